using Sleighbound.Engine.Core;

/// <summary>The prepared gift piles of one sleigh: the defaults one of which shows at the start, and the others scene events can swap in.</summary>
public sealed class SleighGifts
{
    public List<SceneObject> defaultGifts = new();
    public List<SceneObject> otherGifts = new();
}
