/*
 * Runs the game through scripts of text commands and checks which button has the keyboard's focus,
 * or which scene Escape leads to. A test joins its commands with bars, splits them into lines and
 * ends them with an expect command. RunScriptLines returns an exit code and the output, and a code
 * of 0 means each expectation held. The waits belong to the scripts: they give scene changes and
 * panels time to finish before the next command.
 */
namespace Sleighbound.Game.Tests.Menus;

/// <summary>Where the keyboard's focus lands on each screen, and where Escape leads where no scene answers it.</summary>
public class KeyboardFocusTests
{
    // From start-up with the bonus claimed, on to a scene as its buttons would go.
    private const string Claimed = "set pref WelcomeBonusClaimed 1|set pref TotalCoins 1000";
    /// <summary>
    /// Stores mode and level itself because the switch bypasses the level selection, where a
    /// player's choice would be stored.
    /// </summary>
    private const string Play = "set pref SelectedMode 0|set pref SelectedLevel 0|switch GamePlay|wait 2.1";

    /// <summary>
    /// The first column only labels a failure. The rows cover several ways into the same state,
    /// such as pausing by button, pad and key, and "none" is expected during play, where no button
    /// should hold the focus.
    /// </summary>
    [Theory]
    [InlineData("main menu, welcome bonus", "wait 2.2", "ClaimBonusButton")]
    [InlineData("main menu", Claimed + "|wait 2.2", "PlayButton")]
    [InlineData("exit dialog over the menu", Claimed + "|wait 2.2|key Escape tap|wait 0.5", "ExitNoButton")]
    [InlineData("garage, team", Claimed + "|switch Garage|wait 2.1", "SelectButton")]
    [InlineData("garage, sleigh", Claimed + "|switch Garage|wait 2.1|click SelectButton|frames 2", "SelectButton")]
    [InlineData("level selection", Claimed + "|switch LevelSelection|wait 2.1", "DeliveryModeButton")]
    [InlineData("delivery levels", Claimed + "|switch LevelSelection|wait 2.1|click DeliveryModeButton|wait 0.5", "DeliveryLevelButton0")]
    [InlineData("objective", Claimed + "|" + Play, "ObjectiveOkButton")]
    [InlineData("play", Claimed + "|" + Play + "|click ObjectiveOkButton|frames 2", "none")]
    [InlineData("pause", Claimed + "|" + Play + "|click ObjectiveOkButton|click PauseButton|wait 0.5", "ResumeButton")]
    [InlineData("pause by pad Start", Claimed + "|" + Play + "|pad A tap|frames 2|pad Start tap|wait 0.5", "ResumeButton")]
    [InlineData("pause by P", Claimed + "|" + Play + "|key Enter tap|frames 2|key P tap|wait 0.5", "ResumeButton")]
    [InlineData("exit dialog in play", Claimed + "|" + Play + "|click ObjectiveOkButton|key Escape tap|wait 0.5", "ExitNoButton")]
    [InlineData("result", Claimed + "|" + Play + "|click ObjectiveOkButton|call * GameController.LevelCompleted|wait 3.1", "NextLevelButton")]
    public void EachScreenOpensWithTheFocusOnItsWayOn(string screen, string script, string focused)
    {
        // For the plain main menu this makes four lines: the two set pref commands from Claimed,
        // "wait 2.2" and "expect focus PlayButton".
        var (exit, output) = new GameWorld().RunScriptLines([.. script.Split('|'), $"expect focus {focused}"]);
        Assert.True(exit == 0, $"{screen}:\n{output}");
    }

    [Theory]
    [InlineData("garage, team", "switch Garage|wait 2.1", "MainMenu")]
    [InlineData("level selection", "switch LevelSelection|wait 2.1", "Garage")]
    [InlineData("result", Play + "|click ObjectiveOkButton|call * GameController.LevelCompleted|wait 3.1", "MainMenu")]
    public void EscapePressesTheScreensOwnWayBack(string screen, string script, string scene)
    {
        // Claimed goes in front of each row, as the main menu opens on the bonus button without
        // it. The final wait lets the scene change complete before the scene is checked.
        var (exit, output) = new GameWorld().RunScriptLines([.. (Claimed + "|" + script).Split('|'), "key Escape tap", "wait 2.2", $"expect scene {scene}"]);
        Assert.True(exit == 0, $"{screen}:\n{output}");
    }

    [Fact]
    public void TheArrowsWalkAlongTheCarouselBringingEachLevelToTheMiddle()
    {
        // Opens the delivery levels with Enter on the focused mode card, then walks right to level
        // 2. Going left and right again must land on 2 once more, and Enter must store that level,
        // which shows that the focused button is the one that starts.
        var (exit, output) = new GameWorld().RunScriptLines([.. Claimed.Split('|'), "set pref UnlockedLevelsCount_0 9", "switch LevelSelection", "wait 2.1",
            "key Enter tap", "wait 0.5", "expect focus DeliveryLevelButton0",
            "key Right tap", "wait 0.6", "expect focus DeliveryLevelButton1",
            "key Right tap", "wait 0.6", "expect focus DeliveryLevelButton2",
            "key Left tap", "wait 0.6", "key Right tap", "wait 0.6", "expect focus DeliveryLevelButton2",
            "key Enter tap", "frames 2", "expect pref SelectedLevel 2"]);
        Assert.True(exit == 0, output);
    }

    [Fact]
    public void EscapeInALevelPanelGoesBackToTheModesWithTheFocusOnTheFirstCard()
    {
        // Escape acts one step at a time: with a level panel open it returns to the mode cards and
        // the scene stays LevelSelection, whereas from the cards it leaves for the garage.
        var (exit, output) = new GameWorld().RunScriptLines([.. Claimed.Split('|'), "switch LevelSelection", "wait 2.1",
            "click RidingModeButton", "wait 0.5", "expect focus RidingLevelButton0", "key Escape tap", "wait 0.5",
            "expect active GameModePanel true", "expect focus DeliveryModeButton", "expect scene LevelSelection"]);
        Assert.True(exit == 0, output);
    }
}
