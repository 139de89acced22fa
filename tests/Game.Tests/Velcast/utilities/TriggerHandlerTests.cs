/*
 * Checks that TriggerHandler raises its enter, stay and exit events only for bodies carrying the
 * compared tag, and separately for each such body. The fixture counts the events of one trigger
 * box at the origin while balls wait far away. Tests move the balls by setting their positions and
 * then step whole physics ticks, since the counts change only when the physics runs.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Velcast.Utilities;

namespace Sleighbound.Game.Tests.Velcast.Utilities;

public class TriggerHandlerTests
{
    private static readonly Vector3 Away = new(30, 0, 0);

    private sealed class Fixture
    {
        public readonly UtilityScene Scene;
        public TriggerHandler Handler = null!;
        public readonly List<SceneObject> Balls = new();
        public int Entered, Stayed, Left;

        public Fixture(params string[] ballTags)
        {
            Scene = new UtilityScene(u =>
            {
                Handler = u.TriggerBox("Zone", Vector3.Zero).AddComponent<TriggerHandler>(h =>
                {
                    h.comparingTag = "Player";
                    h.TriggerEnterEvent.Add("count enter", () => Entered++);
                    h.TriggerStayEvent.Add("count stay", () => Stayed++);
                    h.TriggerExitEvent.Add("count exit", () => Left++);
                });
                // Balls start 30 units away, far outside the box of size 4, so the scene's first
                // step leaves the counts at zero. The spacing of 3 keeps balls of radius 0.5
                // apart.
                for (int i = 0; i < ballTags.Length; i++) Balls.Add(u.Ball("Ball" + i, ballTags[i], Away + new Vector3(0, 0, 3 * i)));
            });
        }

        public void MoveAll(Vector3 to)
        {
            foreach (var b in Balls) b.Transform.Position = to;
        }
    }

    [Fact]
    public void ATaggedBodyFiresEnterOnceStayEveryTickAndExitOnce()
    {
        var f = new Fixture("Player");
        f.MoveAll(Vector3.Zero);
        f.Scene.Ticks(1);
        // The tick that enters raises no stay, so ten more ticks give exactly ten stays.
        Assert.Equal((1, 0, 0), (f.Entered, f.Stayed, f.Left));
        f.Scene.Ticks(10);
        Assert.Equal((1, 10, 0), (f.Entered, f.Stayed, f.Left));
        f.MoveAll(Away);
        f.Scene.Ticks(5);
        Assert.Equal((1, 10, 1), (f.Entered, f.Stayed, f.Left));
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("player")]
    [InlineData("TeamAnimal")]
    public void BodiesWithoutTheTagAreIgnored(string tag)
    {
        var f = new Fixture(tag);
        f.MoveAll(Vector3.Zero);
        f.Scene.Ticks(5);
        f.MoveAll(Away);
        f.Scene.Ticks(2);
        Assert.Equal((0, 0, 0), (f.Entered, f.Stayed, f.Left));
    }

    [Fact]
    public void EachTaggedBodyCountsOnItsOwn()
    {
        var f = new Fixture("Player", "Player", "Untagged");
        f.MoveAll(Vector3.Zero);
        f.Scene.Ticks(1);
        f.Scene.Ticks(3);
        // Two tagged balls over three ticks after entry give six stays; the untagged one adds
        // nothing.
        Assert.Equal((2, 6), (f.Entered, f.Stayed));
        f.Balls[0].Transform.Position = Away;
        f.Scene.Ticks(1);
        // The ball left inside adds the seventh stay in the tick that reports the other's exit.
        Assert.Equal((2, 7, 1), (f.Entered, f.Stayed, f.Left));
    }
}
