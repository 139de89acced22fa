/*
 * Measures how a flying team answers the stick and the race key in the real game-play scene.
 * HighAndLevel mounts a team, lifts it clear of the town and levels it; the tests then hold an
 * axis or key, run the world and read the harness's angles or its movement over one frame. The
 * ring test instead plays a whole scripted level with two teams and compares the frame numbers in
 * their output.
 */
using Sleighbound.Game.Tests.Level;
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;

namespace Sleighbound.Game.Tests.team;

/// <summary>The flight as the player feels it, in the real game-play scene with each team of the garage, high above the town.</summary>
public class FlightHandlingTests
{
    /// <summary>
    /// One case for each entry of TeamTraits.All, so a team added there is measured without
    /// touching the tests.
    /// </summary>
    public static TheoryData<AnimalType, int> Teams()
    {
        var data = new TheoryData<AnimalType, int>();
        foreach (var t in TeamTraits.All) data.Add(t.Kind, t.Count);
        return data;
    }

    [Theory]
    [MemberData(nameof(Teams))]
    public void AFullStickPitchesThirtyDegreesInASecondAndTurnsAFullCircleInSixSeconds(AnimalType kind, int count)
    {
        var (world, t) = HighAndLevel(kind, count);
        var input = world.Runtime.Input;

        input.HoldAxis("Vertical", 1);
        world.Run(1f);
        // Nose up reads as an angle just below 360: 320 means 40 degrees up. A team that stayed
        // level at 0 gives 360 and fails the upper limit.
        float noseUp = 360 - t.EulerAngles.X;
        Assert.True(noseUp >= 30 && noseUp <= 80, $"{count} {kind}: {noseUp:0.0} degrees of pitch after a second");
        // NaN lets go of the held axis, so no pitch input runs into the measured turn.
        input.HoldAxis("Vertical", float.NaN);
        Level(world, t);

        input.HoldAxis("Horizontal", 1);
        var lead = world.Runtime.FindAny(kind + "0")!.Transform;
        float turned = 0, lean = 0;
        int frames = 0;
        // Adds up the turn frame by frame, because after a full circle the heading equals the
        // first one and comparing the ends would show nothing. The limit of 600 frames ends the
        // loop for a team that does not come round.
        for (var heading = Flat(t.Forward); turned < 360 && frames < 600; frames++)
        {
            world.Run(GameWorld.Frame);
            turned += PlayerAngle(heading, Flat(t.Forward));
            heading = Flat(t.Forward);
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN; the clamp prevents that.
            lean = MathF.Max(lean, MathF.Acos(Math.Clamp(Vector3.Dot(lead.Up, t.Up), -1, 1)) * 180 / MathF.PI);
        }
        float seconds = frames * GameWorld.Frame;
        Assert.True(seconds <= 6, $"{count} {kind}: a full turn took {seconds:0.00} s");
        // The team object stays level; the animals lean into the turn.
        Assert.Equal(0, t.EulerAngles.Z, 3);
        Assert.True(lean > 10, $"{count} {kind}: the lead leaned {lean:0.0} degrees");
    }

    [Fact]
    public void TheRaceIsABurstThatStopsTheMomentItIsLetGo()
    {
        var (world, t) = HighAndLevel(AnimalType.Deer, 6);
        float glide = Speed(world, t);
        world.Runtime.Input.FeedKey(Key.R, true);
        world.Run(0.5f);
        float race = Speed(world, t);
        world.Runtime.Input.FeedKey(Key.R, false);
        // One frame passes with the key up before the speed is read again, so the release has
        // taken effect.
        world.Run(GameWorld.Frame);
        Assert.True(race > 3 * glide, $"racing at {race:0.0} against a glide of {glide:0.0} units a second");
        Assert.Equal(glide, Speed(world, t), 1);
    }

    [Fact]
    public void SixDeerFlyTheSameRingsFasterThanTwoHorses()
    {
        float Flown(LevelScripts.Team team)
        {
            var (exit, output) = new GameWorld().RunScriptLines(LevelScripts.For(2, 3, team));
            Assert.True(exit == 0, $"{team.Name}:\n{output}");
            // Frames from closing the objective to the completed level, so a smaller number is a
            // faster flight.
            return FrameOf(output, "expect active LevelCompleteDialog true") - FrameOf(output, "click ObjectiveOkButton");
        }
        float horses = Flown(LevelScripts.Slowest), deer = Flown(LevelScripts.Fastest);
        Assert.True(deer < 0.9f * horses, $"six deer took {deer / 60:0.0} s, two horses {horses / 60:0.0} s");
    }

    /// <summary>
    /// Reads 120 from a line such as "[frame 120] 7: click ObjectiveOkButton". The text is escaped
    /// to match literally, and the end anchor rejects longer lines that merely begin with it.
    /// </summary>
    private static int FrameOf(string output, string line)
    {
        var m = System.Text.RegularExpressions.Regex.Match(output, @"\[frame (\d+)\] \d+: " + System.Text.RegularExpressions.Regex.Escape(line) + "$",
            System.Text.RegularExpressions.RegexOptions.Multiline);
        Assert.True(m.Success, $"no line '{line}'");
        return int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static (GameWorld, Transform) HighAndLevel(AnimalType kind, int count)
    {
        var world = GamePlayRide.Mounted(2, afterwards: 1.5f, kind, count);
        var t = world.Runtime.FindAny("Harness")!.Transform;
        Assert.True(world.Runtime.FindAny("SleighAirController")!.GetComponent<SleighAirController>()!.isStartedFlying);
        // Well above every roof, so no sensor steers while the stick is measured.
        t.Position = t.Position with { Y = 70 };
        Level(world, t);
        return (world, t);
    }

    private static void Level(GameWorld world, Transform t)
    {
        // Let the team settle after the stick is let go, then fly level.
        world.Run(0.5f);
        t.EulerAngles = new Vector3(0, t.EulerAngles.Y, 0);
    }

    /// <summary>
    /// Moves the world on by one frame to measure, so each call also changes the flight's state.
    /// </summary>
    private static float Speed(GameWorld world, Transform t)
    {
        var from = t.Position;
        world.Run(GameWorld.Frame);
        return Vector3.Distance(from, t.Position) / GameWorld.Frame;
    }

    /// <summary>
    /// Drops the height, so climbing or diving does not count as turning.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float PlayerAngle(Vector2 from, Vector2 to) => MathF.Abs(Sleighbound.Scripting.PlayerGuide.TurnAngle(from, to));
}
