using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Physics;

/// <summary>
/// Puts an overturned or stuck team back on the road where it stands: the harness upright at its road
/// height, keeping its heading, each sleigh upright behind it where it hangs at the start, every body at
/// rest. The game controller's reset uses it; the righting key (T) asks for it too.
/// </summary>
public sealed class TeamRighting : Component
{
    public SceneObject? harness;
    public List<SceneObject> sleighs = new();

    private Vector3 roadHeight;
    private readonly List<(Vector3 Offset, Quaternion Turn)> hangs = new();

    protected override void OnSceneStart()
    {
        if (harness == null) return;
        roadHeight = harness.Transform.Position;
        var inverse = Quaternion.Inverse(harness.Transform.Rotation);
        foreach (var s in sleighs)
            hangs.Add((Vector3.Transform(s.Transform.Position - harness.Transform.Position, inverse), inverse * s.Transform.Rotation));
    }

    /// <summary>
    /// The harness stands upright within a few centimetres of its road height, each sleigh upright behind
    /// it: what righting promises, readable from outside.
    /// </summary>
    public bool onTheRoad =>
        harness != null
        && MathF.Abs(harness.Transform.Position.Y - roadHeight.Y) < 0.05f
        && Vector3.Dot(harness.Transform.Up, Axes.Up) > 0.999f
        && sleighs.All(s => Vector3.Dot(s.Transform.Up, Axes.Up) > 0.97f);

    protected override void OnFrameTick()
    {
        if (KeyBindings.Of(Runtime).WentDown(InputAction.RightTeam)) GameController.Instance[Runtime]?.resetCar();
    }

    public void right()
    {
        if (harness == null) return;
        var h = harness.Transform;
        float yaw = h.EulerAngles.Y;
        var upright = Transform.FromEuler(0, yaw, 0);
        h.Position = new Vector3(h.Position.X, roadHeight.Y, h.Position.Z);
        h.Rotation = upright;
        Rest(harness);
        for (int i = 0; i < sleighs.Count && i < hangs.Count; i++)
        {
            var s = sleighs[i].Transform;
            s.Position = h.Position + Vector3.Transform(hangs[i].Offset, upright);
            s.Rotation = upright * hangs[i].Turn;
            Rest(sleighs[i]);
        }
        Log.Message("The team is back on the road");
    }

    private static void Rest(SceneObject o)
    {
        if (o.GetComponent<RigidBody>() is not { } body) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
