namespace Sleighbound.Game.Tests.Menus;

/// <summary>One mode card lit at a time: the focus starts on the stored mode, and the light follows the focus.</summary>
public class ModeCardHighlightTests
{
    [Fact]
    public void TheFocusStartsOnTheStoredModeAndOnlyTheFocusedCardIsLit()
    {
        var world = new GameWorld(p => p.SetInt(PrefsConstants.SELECTED_MODE, 2));
        var (exit, output) = world.RunScriptLines(
        [
            "wait 2.2", "click ClaimBonusButton", "click PlayButton", "wait 2.1", "click SelectButton", "click SelectButton", "wait 2.1",
            "expect scene LevelSelection", "frames 2",
            "expect focus FlyingModeButton", "expect active FlyingModeHighlight true", "expect active DeliveryModeHighlight false", "expect active RidingModeHighlight false",
            "key Left tap", "frames 2",
            "expect focus RidingModeButton", "expect active RidingModeHighlight true", "expect active FlyingModeHighlight false",
            // the stored mode is still the one chosen last; only a press changes it
            "expect pref SelectedMode 2",
        ]);
        Assert.True(exit == 0, output);
    }
}
