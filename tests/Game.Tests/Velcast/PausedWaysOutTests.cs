/*
 * Plays scripted routes through the game to check that a pause ends with the screen that caused
 * it. Each row of the theory joins three pieces: steps that reach a paused screen, the button that
 * leaves it and the scene expected afterwards. The script runner does the clicking and checking,
 * and its exit code and output decide the result. A separate test drives raw pointer input at the
 * menu to show that an open exit dialog shields the button behind it.
 */
using System.Numerics;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>
/// A pause (time scale 0.01) must never outlive the screen that made it: every way out of it, by a
/// button a player can reach, leaves the game running at the full time scale in the scene it leads to.
/// </summary>
public class PausedWaysOutTests
{
    /// <summary>
    /// The constants are script fragments with steps parted by a bar, so they can be joined with
    /// more bars and split once at the end.
    /// </summary>
    private const string Level = "set pref SelectedMode 0|set pref SelectedLevel 0|switch GamePlay|wait 2.1|click ObjectiveOkButton|wait 0.5";
    private const string Paused = "click PauseButton|expect timescale 0.01";
    private const string BackKey = "key Escape tap|frames 2|expect timescale 0.01";
    /// <summary>
    /// The time scale is expected to be 0.01 on the result screen too, so leaving that screen has
    /// to restore it just as leaving the pause panel does.
    /// </summary>
    private const string Won = "call * GameController.LevelCompleted|wait 3.05|expect scene GameComplete|expect timescale 0.01";
    private const string Lost = "call * GameController.levelFailed|wait 3.05|expect scene GameComplete|expect timescale 0.01";

    [Theory]
    [InlineData("wait 2.5|" + BackKey, "click ExitNoButton|frames 2", "MainMenu")]
    [InlineData(Level + "|" + Paused, "click ResumeButton|frames 2", "GamePlay")]
    [InlineData(Level + "|" + Paused, "click PauseHomeButton|wait 2.1", "MainMenu")]
    [InlineData(Level + "|" + Paused, "click PauseRestartButton|wait 2.1", "GamePlay")]
    [InlineData(Level + "|" + BackKey, "click ExitNoButton|frames 2", "GamePlay")]
    [InlineData(Level + "|" + BackKey, "click ExitYesButton|wait 2.1", "MainMenu")]
    [InlineData(Level + "|" + Won, "click NextLevelButton|wait 2.1", "LevelSelection")]
    [InlineData(Level + "|" + Won, "click SuccessRetryButton|wait 2.1", "GamePlay")]
    [InlineData(Level + "|" + Won, "click SuccessHomeButton|wait 2.1", "MainMenu")]
    [InlineData(Level + "|" + Lost, "click FailRetryButton|wait 2.1", "GamePlay")]
    [InlineData(Level + "|" + Lost, "click FailHomeButton|wait 2.1", "MainMenu")]
    public void EveryWayOutOfAPauseRunsOnAtTheFullTimeScale(string pause, string wayOut, string scene)
    {
        // A stored flag of 1 keeps the welcome bonus dialog from being offered over the menu.
        var world = new GameWorld(p => p.SetInt("WelcomeBonusClaimed", 1));
        // The first row becomes nine lines: two waits of 2.5, the Escape tap, two frames, the 0.01
        // check, the click on ExitNoButton, two frames, then the scene and time scale checks.
        var lines = $"wait 2.5|{pause}|{wayOut}|expect scene {scene}|expect timescale 1".Split('|');

        var (exit, output) = world.RunScriptLines(lines);

        Assert.True(exit == 0, output);
    }

    [Fact]
    public void NoPointerPressReachesPlayBehindTheOpenExitDialog()
    {
        var world = new GameWorld(p => p.SetInt("WelcomeBonusClaimed", 1)).Open("MainMenu");
        var rt = world.Runtime;
        rt.Input.FeedKeyTap(Key.Escape);
        world.Run(2 * GameWorld.Frame);
        var play = rt.FindComponents<UiButton>().Single(b => b.Owner.Name == "PlayButton");
        var rect = UiLayout.ScreenRect(play.Owner.GetComponent<UiRect>()!, new Vector2(rt.App.ScreenWidth, rt.App.ScreenHeight))!.Value;

        Assert.Equal("is covered by ExitDialog", UiReach.Find(rt, play).Why);
        // Tries the middle and two opposite corners, each 2 units inside the edge so the point
        // still lies on the button. Press and release get a frame each, so both states are seen.
        foreach (var point in new[] { rect.Center, new Vector2(rect.X + 2, rect.Y + 2), new Vector2(rect.Right - 2, rect.Bottom - 2) })
        {
            rt.Input.FeedPointer(point, true);
            rt.Step(GameWorld.Frame);
            rt.Input.FeedPointer(point, false);
            rt.Step(GameWorld.Frame);
        }
        world.Run(0.5f);

        Assert.Equal("MainMenu", world.Scene);
        // Leaving through the loading scene stores its target first, so this catches a press that
        // got through even if the scene had not changed yet.
        Assert.NotEqual("Garage", world.Prefs.GetString("SceneToLoad"));
        Assert.True(rt.FindAny("ExitDialog")!.ActiveInHierarchy);
    }
}
