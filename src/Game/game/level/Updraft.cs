using Velcast.Utilities;
using System.Numerics;
using Sleighbound.Engine.Core;

/// <summary>
/// Warm air rising over the chimneys: while the flying team is inside the trigger volume it is lifted, at
/// <see cref="lift"/> units a second of game time on top of its own flight. On the ground nothing is lifted.
/// </summary>
public sealed class Updraft : Component
{
    [TagSelector] public string playerTag = "Player";
    public float lift = 6f;
    /// <summary>Seconds of game time in the physics step that reports the contact.</summary>
    public float stepSeconds = 0.02f;

    protected override void OnTriggerStaying(SceneObject other)
    {
        if (SleighAirController.Instance[Runtime] is not { isStartedFlying: true } flight || PlayerOf(other) is not { } player) return;
        if (flight.horsesParent != player) return;
        player.Transform.Position += new Vector3(0, lift * stepSeconds, 0);
    }

    private SceneObject? PlayerOf(SceneObject o)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x.Tag == playerTag) return x;
        return null;
    }
}
