/*
 * Brings up each dialog by the route a player would take and checks that it is built as the shared
 * card. Open maps a dialog's name to a helper that returns a world with that dialog showing. The
 * theory then finds the card's parts by name, as the dialog's own name plus a suffix such as
 * Panel, Shade or Title. From there it compares the width, the button order, the colours and the
 * left-to-right placing with the constants in DialogCard.
 */
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Application;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Game.Tests.ui;

/// <summary>Every dialog that asks or tells, opened as the game opens it, wears the one card with its answers on their fixed colours.</summary>
public class DialogCardTests
{
    /// <summary>
    /// The tap is merely fed to the input here; the Step after it runs the frame in which the scene
    /// answers, so the dialog is up on return.
    /// </summary>
    private static GameWorld Back(GameWorld world)
    {
        world.Runtime.Input.FeedKeyTap(Key.Escape);
        world.Runtime.Step(GameWorld.Frame);
        return world;
    }

    /// <summary>
    /// The objective screen is answered first, so a later Escape meets the play itself and not the
    /// screen over it.
    /// </summary>
    private static GameWorld Playing()
    {
        var world = new GameWorld(p => { p.SetInt("SelectedMode", 0); p.SetInt("SelectedLevel", 0); }).Open("GamePlay");
        Assert.True(world.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());
        world.Runtime.Step(GameWorld.Frame);
        return world;
    }

    private static GameWorld SecondWinInARow()
    {
        // Both conditions are in place before GameComplete opens, because the dialog is expected
        // without any further input. The status is stored per runtime, so it has to be set on this
        // world's own.
        var world = new GameWorld(p => { p.SetInt("SelectedMode", 0); p.SetInt("RateUsDialogCount", 1); });
        GameController.levelCompleteStatus[world.Runtime] = LevelCompleteStatus.Successful;
        return world.Open("GameComplete");
    }

    private static GameWorld Offline()
    {
        var world = new GameWorld();
        // The route is cut before the scene opens, so the first check made there already finds it
        // missing.
        world.Runtime.App.ReachabilityOverride = InternetReachability.NotReachable;
        world.Open("StartupLoading");
        world.Runtime.Step(GameWorld.Frame);
        return world;
    }

    private static GameWorld Settings()
    {
        var world = new GameWorld().Open("MainMenu");
        Assert.True(world.Runtime.Find("SettingsButton")!.GetComponent<UiButton>()!.Click());
        world.Runtime.Step(GameWorld.Frame);
        return world;
    }

    /// <summary>
    /// A dialog added to the theory needs its route here too, or the name falls through to the
    /// exception. The welcome bonus needs no press: a world with no saved claim shows it on opening
    /// the menu.
    /// </summary>
    private static GameWorld Open(string dialog) => dialog switch
    {
        "SettingsDialog" => Settings(),
        "ExitDialog" => Back(new GameWorld().Open("MainMenu")),
        "GamePlayExitDialog" => Back(Playing()),
        "RateUsDialogBox" => SecondWinInARow(),
        "WelcomeBonusDialog" => new GameWorld().Open("MainMenu"),
        "NoInternetDialog" => Offline(),
        _ => throw new ArgumentException(dialog),
    };

    /// <summary>
    /// A null answer means the dialog has no such button. The wide flag marks a dialog that carries
    /// other buttons above its answers.
    /// </summary>
    [Theory]
    [InlineData("ExitDialog", "ExitYesButton", "ExitNoButton")]
    [InlineData("GamePlayExitDialog", "ExitYesButton", "ExitNoButton")]
    [InlineData("RateUsDialogBox", "RateUsRateButton", "RateUsNotNowButton")]
    [InlineData("WelcomeBonusDialog", "ClaimBonusButton", null)]
    [InlineData("NoInternetDialog", null, null)]
    [InlineData("SettingsDialog", "SettingsOkButton", null, true)]
    public void TheDialogWearsTheOneCardWithActingGreenOnTheLeftAndKeepingNavyOnTheRight(string dialog, string? act, string? keep, bool wide = false)
    {
        var world = Open(dialog);
        var root = world.Runtime.Find(dialog);
        // The pattern fails both for a dialog that was not created and for one that exists but is
        // switched off.
        Assert.True(root is { ActiveInHierarchy: true }, $"{dialog} is not showing");

        var panel = root!.FindDescendant(dialog + "Panel")!.GetComponent<UiRect>()!;
        Assert.Equal(wide ? DialogCard.WideWidth : DialogCard.Width, panel.SizeDelta.X);
        foreach (var part in new[] { "Shade", "Band", "Badge", "Icon" })
            Assert.NotNull(root.FindDescendant(dialog + part));
        foreach (var part in new[] { "Title", "Line" })
            Assert.NotEmpty(root.FindDescendant(dialog + part)!.GetComponent<LocalizedText>()!.Term);

        // OfType drops the nulls, so NoInternetDialog expects an empty list and WelcomeBonusDialog
        // a single name. The order counts: the acting button must also come first among the
        // children.
        var expected = new[] { act, keep }.OfType<string>().ToList();
        var buttons = root.GetComponentsInChildren<UiButton>().Select(b => b.Owner.Name).ToList();
        // A dialog of choices has its own buttons above the answers; a question has nothing but its answers.
        Assert.Equal(expected, wide ? buttons.TakeLast(expected.Count) : buttons);
        if (act != null) Assert.Equal(DialogCard.ActColor, Face(root, act).Color);
        // A keeping answer is given only together with an acting one; the comparison of positions
        // below relies on that.
        if (keep != null)
        {
            Assert.Equal(DialogCard.KeepColor, Face(root, keep).Color);
            Assert.True(X(root, act!) < X(root, keep), $"{act} is not left of {keep}");
        }
    }

    private static UiImage Face(Engine.Core.SceneObject root, string button) => root.FindDescendant(button)!.GetComponent<UiImage>()!;
    private static float X(Engine.Core.SceneObject root, string button) => root.FindDescendant(button)!.GetComponent<UiRect>()!.AnchoredPosition.X;
}
