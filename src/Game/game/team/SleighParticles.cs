using Sleighbound.Engine.Core;

/// <summary>The two particle trails of one sleigh.</summary>
public sealed class SleighParticles
{
    public SceneObject? rightParticle;
    public SceneObject? leftParticle;
}
