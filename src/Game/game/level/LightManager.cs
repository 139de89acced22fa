using Sleighbound.Engine.Core;

/// <summary>Marks the kind of a crossroad for the traffic lights; scene data without behaviour.</summary>
public sealed class LightManager : Component
{
    public bool TCrossroad;
    public bool standardCrossroad;
}
