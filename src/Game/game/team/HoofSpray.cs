using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;

/// <summary>
/// Snow kicked up behind the animals' hooves while the team moves at a walk or faster, as the sleigh's
/// trails are behind its runners. Sprays of animals not shown stay dark with their animals.
/// </summary>
public sealed class HoofSpray : Component
{
    public List<ParticleEmitter> sprays = new();
    public RigidBody? team;
    public float movingSpeed = 1.5f;

    protected override void OnFrameTick()
    {
        if (team == null) return;
        bool on = team.Velocity.Length() >= movingSpeed;
        foreach (var spray in sprays)
            if (spray.Emitting != on)
            {
                if (on) spray.Play();
                else spray.Stop();
            }
    }
}
