using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.team;

/// <summary>The flight in the real game-play scene.</summary>
public class FlightSceneTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void MountingTakesOffOnlyInAFlyingLevel(int mode, bool flies)
    {
        // Only mode 2 flies: its controls and sensors come on, the harness turns kinematic and the
        // main camera goes off. The gift button is hidden in all three modes this soon after
        // mounting.
        var rt = GamePlayRide.Mounted(mode).Runtime;
        Assert.Equal(flies, rt.FindAny("FlightControls")!.ActiveInHierarchy);
        Assert.Equal(flies, rt.FindAny("FlightSensors")!.ActiveInHierarchy);
        Assert.Equal(flies, rt.FindAny("Harness")!.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal(!flies, rt.FindAny("Main Camera")!.ActiveInHierarchy);
        Assert.False(rt.FindAny("ThrowGiftButton")!.ActiveSelf);
    }

    /// <summary>The first flying level flown as its script flies it, with one device's own presses in place of the buttons.</summary>
    [Theory]
    [InlineData("key Enter tap", "key E tap", "key LeftShift", "key W", "key Space tap")]
    [InlineData("key Space tap", "key Enter tap", "key RightShift", "key Up", "key Space tap")]
    [InlineData("pad A tap", "pad A tap", "pad RightTrigger", "pad RightShoulder", "pad A tap")]
    public void TheFirstFlightIsWonByTheKeyboardOrThePadAlone(string ok, string mount, string race, string climb, string throwGift)
    {
        string[] script =
        [
            "set pref SelectedMode 2", "set pref SelectedLevel 0", "set pref SelectedAnimalType 0", "set pref SelectedAnimalCount 2",
            "set pref SelectedSleigh 0", "set pref TotalCoins 0", "switch GamePlay", "wait 2.5",
            ok, "wait 0.3", mount, "frames 2", "expect active FlightControls true", "wait 1.5",
            race + " down", "wait 3", "expect field * SleighAirController.Race false", race + " up",
            climb + " down", "wait 0.1", climb + " up", "wait 4.5",
            "expect active ThrowGiftButton true", throwGift, "wait 3.2",
            // the reward, and 250 coins for a first silver
            "expect active LevelCompleteDialog true", "expect pref TotalCoins 1250",
        ];
        var (exit, output) = new GameWorld().RunScriptLines(script);
        Assert.True(exit == 0, output);
    }

    [Fact]
    public void TheSleighStaysUprightBehindTheTeamThroughADash()
    {
        // The 1.5 seconds after mounting let the glide begin before the dash is pressed.
        var world = GamePlayRide.Mounted(2, afterwards: 1.5f);
        var rt = world.Runtime;
        var race = rt.FindAny("FlyRaceButton")!.GetComponent<UiButton>()!;
        race.PointerDown();
        world.Run(1f);
        race.PointerUp();
        var harness = rt.FindAny("Harness")!.Transform;
        var sleigh = rt.FindAny("Sleigh0")!.Transform;
        // Twelve looks a quarter of a second apart cover the three seconds after the button is let
        // go. The lean must stay below 30 degrees, which is an upward part above about 0.87.
        for (int i = 0; i < 12; i++)
        {
            world.Run(0.25f);
            Assert.True(System.Numerics.Vector3.Dot(sleigh.Up, Axes.Up) > MathF.Cos(30 * MathF.PI / 180), $"sleigh up {sleigh.Up}");
            Assert.True(System.Numerics.Vector3.Distance(harness.Position, sleigh.Position) < 5, "the sleigh hangs on the team");
        }
    }

    [Fact]
    public void TheFlyingLevelScriptPassesHeadless()
    {
        var (exit, output) = new GameWorld().RunScript("scripts/flying-level.txt");
        Assert.True(exit == 0, output);
    }

    [Fact]
    public void AFlightAcrossTownThatRunsIntoATowerClimbsOutAndReachesItsRing()
    {
        // The clock tower moved into the straight line from the west edge to the ring over the mill, where
        // the fastest team once flew nose first into it and hovered there until the time ran out.
        // the level's play-through with six deer, and the coins and medal their run wins
        var lines = Level.LevelScripts.For(2, 1, Level.LevelScripts.Fastest);
        var world = new GameWorld();
        world.Runtime.Scenes.SceneLoaded += name =>
        {
            if (name == "GamePlay" && world.Runtime.FindAny("ClockTower") is { } tower) tower.Transform.Position = new System.Numerics.Vector3(-31, 0, 31);
        };
        var (exit, output) = world.RunScriptLines(lines);
        Assert.True(exit == 0, output);
    }

    [Fact]
    public void ASlipOnTheLastFlyingLevelMissesARingAndCostsSecondsNotTheLevel()
    {
        var lines = File.ReadAllLines(GameWorld.RepoFile("scripts/flying-level9-slip.txt"));
        Assert.DoesNotContain(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^\s*(call|set|switch)\b"));
        var slipped = new GameWorld();
        var (exit, output) = slipped.RunScriptLines(lines);
        Assert.True(exit == 0, output);
        Assert.Contains("expect text CheckpointCountText \"6 / 13\"", output);
        Assert.Contains("expect scene GameComplete", output);
        // against the same flight without the slip: the ring missed and flown again costs seconds, not a circle
        int slip = Array.FindIndex(lines, l => l.Trim() == "key K down");
        var withoutSlip = lines.Take(slip).Concat(lines.Skip(slip + 6)).ToList();
        Assert.DoesNotContain(withoutSlip, l => l.Contains("key K") || l.Contains("\"6 / 13\""));
        var clean = new GameWorld();
        var (cleanExit, cleanOutput) = clean.RunScriptLines(withoutSlip);
        Assert.True(cleanExit == 0, cleanOutput);
        float cost = (slipped.Prefs.GetInt(PrefsConstants.LAST_LEVEL_CLOCK_TIME) - clean.Prefs.GetInt(PrefsConstants.LAST_LEVEL_CLOCK_TIME)) / 1000f;
        Assert.InRange(cost, 0.5f, 8f);
    }
}
