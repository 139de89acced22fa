using Sleighbound.Engine.Core;

/// <summary>One step of a <see cref="TimedObjectHandler"/>: wait <see cref="time"/> game seconds, then fire.</summary>
public sealed class ObjectsWithTime
{
    public float time;
    public SceneEvent timedEvent = new();
}
