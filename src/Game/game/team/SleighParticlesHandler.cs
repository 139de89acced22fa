/*
 * Reads the chosen sleigh's index once at scene start, then on each frame tick measures the length
 * of the body's velocity, vertical part included, and sets both trails active or inactive to
 * match.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

/// <summary>Switches the chosen sleigh's two trails on while it moves at 1 unit per second or more.</summary>
public sealed class SleighParticlesHandler : Component
{
    public List<SleighParticles> sleighParticles = new();
    public RigidBody? sleigh;
    public int curretnSleighIndex;

    private const float movingSpeed = 1f;

    protected override void OnSceneStart() => curretnSleighIndex = Prefs.GetInt(PrefsConstants.SELECTED_SLEIGH, 0);

    protected override void OnFrameTick()
    {
        // Without a body or a matching entry the trails keep their state.
        if (sleigh == null || curretnSleighIndex < 0 || curretnSleighIndex >= sleighParticles.Count) return;
        float speed = sleigh.Velocity.Length();
        var entry = sleighParticles[curretnSleighIndex];
        bool on = speed >= movingSpeed;
        entry.leftParticle?.SetActive(on);
        entry.rightParticle?.SetActive(on);
    }
}
