/*
 * Checks what the game-play controller makes of the stored choice of mode, level, team and sleigh.
 * Each test builds its own LevelFixture, usually from the preferences Choice writes, and then
 * reads the scene's state: which roots are on, where the team, Santa and camera stand, the timer
 * text and the log. Some tests then press OK or run game time to see whether the countdown moves,
 * while others call the controller's light, reset and camera methods directly. Object names are
 * put together from mode name and level number, so Delivery1Root belongs to mode 0, level 1.
 */
using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Game.Tests.Level;

public class LevelSetUpTests
{
    /// <summary>
    /// Returns a delegate for the fixture to apply to its preference store. All five keys are
    /// written each time, so a choice left out is stored as 0: no free mode, first team, first
    /// sleigh.
    /// </summary>
    private static Action<Engine.Prefs.InMemoryPreferenceStore> Choice(int mode, int level, int free = 0, int team = 0, int sleigh = 0) => p =>
    {
        p.SetInt("SelectedMode", mode);
        p.SetInt("SelectedLevel", level);
        p.SetInt("FreeMode", free);
        p.SetInt("SelectedVehicle", team);
        p.SetInt("SelectedSleigh", sleigh);
    };

    /// <summary>
    /// The index is the stored mode number and the text is the prefix of the fixture's object
    /// names, so the order must stay as it is.
    /// </summary>
    private static readonly string[] Modes = ["Delivery", "Riding", "Flying"];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    public void ATimedLevelUsesOnlyItsOwnRecord(int mode, int level)
    {
        // Gives all six levels a text of their own, such as Flying1Objective with "Task of
        // Flying1", so a text taken from the wrong level fails the comparison.
        var terms = Modes.SelectMany(m => new[] { $"{m}0", $"{m}1" }).ToDictionary(l => l + "Objective", l => "Task of " + l);
        // Level 0 gets 90 seconds and level 1 gets 45, which the timer must show as 01:30 and
        // 00:45.
        var f = new LevelFixture(Choice(mode, level), times: [90, 45], terms: terms);
        string chosen = $"{Modes[mode]}{level}";

        // Goes through all six roots and demands that the chosen one is on and the other five are
        // off.
        foreach (var m in Modes)
            for (int i = 0; i < 2; i++)
                Assert.Equal($"{m}{i}" == chosen, f.IsOn($"{m}{i}Root"));
        Assert.True(f.IsOn(chosen + "On"));
        Assert.False(f.IsOn(chosen + "Off"));
        Assert.False(f.IsOn(chosen + "Both"));
        // The next mode at the same level must not have applied its record; for mode 2, (2 + 1) %
        // 3 wraps round to Delivery.
        Assert.False(f.IsOn($"{Modes[(mode + 1) % 3]}{level}On"));
        Assert.Equal(f.Object(chosen + "TeamStart").Transform.Position, f.Teams[0].Transform.Position);
        Assert.Equal(f.Object(chosen + "SantaStart").Transform.Position, f.Santa.Transform.Position);
        // The camera rig must share Santa's place and rotation, not the team's.
        Assert.Equal(f.Santa.Transform.Position, f.CameraRig.Transform.Position);
        AssertSameRotation(f.Santa.Transform.Rotation, f.CameraRig.Transform.Rotation);
        AssertSameRotation(f.Object(chosen + "TeamStart").Transform.Rotation, f.Teams[0].Transform.Rotation);
        Assert.Equal(level == 0 ? "01:30" : "00:45", f.TimerText.Text);
        Assert.True(f.IsOn("ObjectiveScreen"));
        Assert.Equal("Task of " + chosen, f.ObjectiveText.Text);

        f.PressOk();
        Assert.Contains(f.Lines, l => l.Message == chosen + " started");
        Assert.False(f.IsOn("ObjectiveScreen"));
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void FreeModeWinsOverTheStoredFlyingMode()
    {
        // Flying level 1 is stored together with the free flag, so a controller that looked at the
        // mode first would switch on Flying1Root and fail here.
        var f = new LevelFixture(Choice(mode: 2, level: 1, free: 1));

        Assert.True(f.IsOn("FreeRoot"));
        Assert.True(f.IsOn("FreeOn"));
        Assert.False(f.IsOn("FreeOff"));
        foreach (var m in Modes)
            for (int i = 0; i < 2; i++) Assert.False(f.IsOn($"{m}{i}Root"));
        Assert.False(f.IsOn("Flying1On"));
        Assert.False(f.IsOn("ObjectiveScreen"));
        Assert.Equal(new Vector3(-50, 0, -50), f.Teams[0].Transform.Position);
        Assert.Equal(new Vector3(-52, 0, -50), f.Santa.Transform.Position);
        Assert.Equal(f.Santa.Transform.Position, f.CameraRig.Transform.Position);
        Assert.Equal("", f.TimerText.Text);
        // An empty text right after the set-up could also mean a timer that has not drawn yet;
        // five more seconds show that no countdown runs.
        f.Run(5);
        Assert.Equal("", f.TimerText.Text);
    }

    [Fact]
    public void AnUnknownModeSetsUpNothingButStillShowsTeamAndSleigh()
    {
        // Modes run from 0 to 2, so 3 matches none. Team 1 and sleigh 1 are chosen because index 0
        // could also be showing by default.
        var f = new LevelFixture(Choice(mode: 3, level: 0, team: 1, sleigh: 1));

        foreach (var m in Modes)
            for (int i = 0; i < 2; i++) Assert.False(f.IsOn($"{m}{i}Root"));
        Assert.False(f.IsOn("FreeRoot"));
        Assert.False(f.IsOn("ObjectiveScreen"));
        Assert.False(f.IsOn("Team0"));
        Assert.True(f.IsOn("Team1"));
        Assert.True(f.IsOn("Team1Sleigh1"));
        Assert.False(f.IsOn("Team1Sleigh0"));
        // No mode means no start place, so the team stays at the origin.
        Assert.Equal(Vector3.Zero, f.Teams[1].Transform.Position);
        f.Run(3);
        Assert.Equal("", f.TimerText.Text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    public void OnlyTheChosenSleighOfTheChosenTeamIsShown(int team, int sleigh)
    {
        var f = new LevelFixture(Choice(0, 0, team: team, sleigh: sleigh));
        for (int t = 0; t < 2; t++)
        {
            Assert.Equal(t == team, f.Teams[t].ActiveSelf);
            // Only the chosen team's sleighs are compared; nothing is claimed about the flags of
            // those under the hidden team.
            for (int s = 0; s < 2; s++)
                if (t == team) Assert.Equal(s == sleigh, f.Sleighs[t][s].ActiveSelf);
        }
        Assert.Equal(f.Object("Delivery0TeamStart").Transform.Position, f.Teams[team].Transform.Position);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void AStoredSleighThatDoesNotExistShowsTheFirstSleighAndSaysSo(int sleigh)
    {
        // Each team has two sleighs, so 2 is the first index past the end, and -1 and int.MaxValue
        // cover the far sides. The fallback is sleigh 0 of the chosen team 1, and the error names
        // the number that was stored.
        var f = new LevelFixture(Choice(0, 0, team: 1, sleigh: sleigh));
        Assert.True(f.Sleighs[1][0].ActiveSelf);
        Assert.False(f.Sleighs[1][1].ActiveSelf);
        Assert.Contains(f.Lines, l => l.Kind == Engine.Logging.LogKind.Error && l.Message.Contains($"No sleigh {sleigh}"));
    }

    [Fact]
    public void AnEmptyTeamListMovesNoTeamButSetsUpTheLevel()
    {
        // Only the controller's list is emptied. The team objects still exist in the scene, which
        // is why Teams[0] can be checked to have stayed at the origin while Santa is moved.
        var f = new LevelFixture(Choice(0, 1), configure: g => g.animalsWithSleighArray.Clear());
        Assert.True(f.IsOn("Delivery1Root"));
        Assert.Equal(Vector3.Zero, f.Teams[0].Transform.Position);
        Assert.Equal(f.Object("Delivery1SantaStart").Transform.Position, f.Santa.Transform.Position);
    }

    [Fact]
    public void WithoutTheObjectiveScreenTheCountdownIsStillPausedAfterTheSetUp()
    {
        // Hiding the objective screen does not start the clock by itself: with no OK pressed,
        // three seconds of running leave the full 90 on display.
        var f = new LevelFixture(Choice(1, 0), configure: g => g.showObjectiveScreen = false);
        Assert.False(f.IsOn("ObjectiveScreen"));
        f.Run(3);
        Assert.Equal("01:30", f.TimerText.Text);
    }

    [Fact]
    public void TheCountdownStandsStillUnderTheObjectiveScreenAndRunsAfterOk()
    {
        var f = new LevelFixture(Choice(0, 0));
        f.Run(4);
        Assert.Equal("01:30", f.TimerText.Text);
        f.PressOk();
        // The extra 0.05 carries the run safely past the one-second mark, so frame rounding cannot
        // leave 01:30 on show. About 88.95 seconds remain and the text must read 01:29.
        f.Run(1.05f);
        Assert.Equal("01:29", f.TimerText.Text);
    }

    [Theory]
    [InlineData("Take the gifts to the houses", "Take the gifts to the houses")]
    [InlineData(null, "scene text")]
    [InlineData("", "scene text")]
    public void TheObjectiveShowsTheTranslatedTermOrKeepsTheSceneText(string? translation, string shown)
    {
        var terms = new Dictionary<string, string>();
        // A null translation leaves the key out, while an empty one is stored as an empty text;
        // both must leave the scene's own text standing.
        if (translation != null) terms["Delivery1Objective"] = translation;
        var f = new LevelFixture(Choice(0, 1), terms: terms);
        Assert.Equal(shown, f.ObjectiveText.Text);
    }

    [Fact]
    public void ALevelNumberPastTheListIsReportedAndSetsUpNoLevel()
    {
        // The fixture has two levels for each mode, so 7 is past the end. It must end in a logged
        // error with no root on, not in an exception.
        var f = new LevelFixture(Choice(0, 7));
        Assert.Contains(f.Lines, l => l.Message.Contains("No level 7 in mode 0") && l.Kind == Engine.Logging.LogKind.Error);
        foreach (var m in Modes)
            for (int i = 0; i < 2; i++) Assert.False(f.IsOn($"{m}{i}Root"));
        Assert.False(f.IsOn("ObjectiveScreen"));
    }

    [Fact]
    public void OriginalLightBeforeAnyDimmingIsBlack()
    {
        var f = new LevelFixture(Choice(0, 0));
        // Called with no dimLight before it, so no ambient colour has been stored from the scene;
        // the value expected is Color.Clear.
        f.Controller.originalLight();
        Assert.Equal(Color.Clear, f.Runtime.Environment.AmbientLight);
    }

    [Fact]
    public void DimmingAndRestoringTheLight()
    {
        var f = new LevelFixture(Choice(0, 0));
        // Three different channel values make sure the restore brings back this very colour, which
        // dimLight has to store before it overwrites it with 0.18 grey.
        f.Runtime.Environment.AmbientLight = new Color(0.5f, 0.6f, 0.7f);
        f.Controller.dimLight();
        Assert.Equal(new Color(0.18f, 0.18f, 0.18f, 1f), f.Runtime.Environment.AmbientLight);
        f.Controller.originalLight();
        Assert.Equal(new Color(0.5f, 0.6f, 0.7f), f.Runtime.Environment.AmbientLight);
    }

    [Fact]
    public void ResettingAnUprightTeamStillLiftsItByThreeUnits()
    {
        var f = new LevelFixture(Choice(0, 1));
        // Read after the set-up, so the lift is measured from where the level placed the team; x
        // and z must not change.
        var before = f.Teams[0].Transform.Position;
        f.Controller.resetCar();
        Assert.Equal(before + new Vector3(0, 3, 0), f.Teams[0].Transform.Position);
        AssertSameRotation(Quaternion.Identity, f.Teams[0].Transform.Rotation);
    }

    [Fact]
    public void TheMainCameraCanBeSwitchedOff()
    {
        var f = new LevelFixture(Choice(2, 0));
        f.Controller.manageMainCamera(false);
        Assert.False(f.MainCamera.ActiveSelf);
    }

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value of the
    /// dot product. For unit quaternions the limit of 0.9999 allows a difference of about 1.6
    /// degrees.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"{expected} differs from {actual}");
}
