using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Engine.Tests.Physics;

/// <summary>
/// The warm-up runs a throwaway world while a level loads; replays and ghosts stand on the level's own
/// world playing out the same whatever ran before it, so the warm-up must leave nothing behind in it.
/// </summary>
public class PhysicsWarmUpTests
{
    /// <summary>Boxes tumbling off each other onto a ramp, a sphere rolling into them: many contacts, order-sensitive.</summary>
    private static List<Vector3> Pile(Action? between)
    {
        var s = new PhysicsScene();
        var ramp = s.Box("Ramp", new Vector3(0, 0.5f, 0), new Vector3(6, 1, 6));
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var bodies = new List<SceneObject>();
        for (int i = 0; i < 4; i++)
        {
            var box = s.Box("Box" + i, new Vector3(0.2f * i, 2 + 1.1f * i, 0.1f * i), Vector3.One);
            s.Body(box);
            bodies.Add(box);
        }
        var ball = new SceneObject("Ball", null, s.Runtime);
        ball.Transform.Position = new Vector3(-2, 3, 0.3f);
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
        s.Body(ball);
        bodies.Add(ball);
        var track = new List<Vector3>();
        for (int frame = 0; frame < 180; frame++)
        {
            if (frame % 30 == 0) between?.Invoke();
            s.Runtime.Step(1f / 60f);
            track.AddRange(bodies.Select(b => b.Transform.Position));
        }
        return track;
    }

    [Fact]
    public void A_world_plays_out_the_same_with_or_without_warm_ups_run_beside_it()
    {
        var alone = Pile(between: null);
        var beside = Pile(between: PhysicsWarmUp.Run);

        Assert.Equal(alone, beside);
    }

    [Fact]
    public void The_warm_up_runs_once_in_a_process_and_leaves_the_caller_its_own_world()
    {
        var game = new PhysicsScene();
        var crate = game.Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        game.Body(crate);
        int bodies = game.World.BodyCount;

        PhysicsWarmUp.Once();
        PhysicsWarmUp.Once();

        Assert.True(PhysicsWarmUp.Done);
        Assert.Equal(bodies, game.World.BodyCount);
        game.Run(2f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.52f);
    }
}
