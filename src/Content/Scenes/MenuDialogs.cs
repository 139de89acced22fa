using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast;
using Velcast.Utilities;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The passing dialogs of the menus, as object templates: the exit dialogs the back key opens and the
/// rate-us prompt. Each copy is its own canvas over the scene, and destroys itself when answered.
/// </summary>
public static class MenuDialogs
{
    public const int DialogSortOrder = 50;

    /// <summary>The main menu's exit dialog: yes quits the game.</summary>
    public static ObjectTemplate MainMenuExitDialog() => new("ExitDialog", () =>
    {
        var (root, panel) = Frame("ExitDialog", "exit", Palette.Red, "Menu/Exit", "Exit", "Exit/Question", "Do you really want to leave?");
        var handler = root.AddComponent<ExitDialogButtonHandlerMainMenu>();
        Answers(panel, "ExitYesButton", "ExitNoButton", "Common/Yes", "Yes", "Common/No", "No",
            ("ExitDialogButtonHandlerMainMenu.ExitYesPressed", handler.ExitYesPressed),
            ("ExitDialogButtonHandlerMainMenu.ExitNoPressed", handler.ExitNoPressed));
        return root;
    });

    /// <summary>A generic exit dialog: from the main menu yes quits, from other scenes it returns to the menu.</summary>
    public static ObjectTemplate ExitDialog(ExitDialogButtonHandler.ExitDialogScene target) => new("ExitDialog", () =>
    {
        bool home = target == ExitDialogButtonHandler.ExitDialogScene.OtherScene;
        var (root, panel) = Frame("ExitDialog", home ? "home" : "exit", Palette.Red, "Menu/Exit", "Exit", "Exit/Question", "Do you really want to leave?");
        var handler = root.AddComponent<ExitDialogButtonHandler>(h => h.exitDialogScene = target);
        Answers(panel, "ExitYesButton", "ExitNoButton", "Common/Yes", "Yes", "Common/No", "No",
            ("ExitDialogButtonHandler.ExitYesPressed", handler.ExitYesPressed),
            ("ExitDialogButtonHandler.ExitNoPressed", handler.ExitNoPressed));
        return root;
    });

    /// <summary>The rate-us prompt of the result screen.</summary>
    public static ObjectTemplate RateUsDialog() => new("RateUsDialog", () =>
    {
        var (root, panel) = Frame("RateUsDialog", "rate", Palette.Gold, "Menu/Rate", "Rate us", "Rate/Question", "Enjoying the ride? Please rate us!");
        for (int i = 0; i < 5; i++)
            UiFactory.Picture("RateUsStar" + i, panel, "star", UiFactory.Center, new Vector2((i - 2) * 86, -70), new Vector2(70, 70));
        var handler = root.AddComponent<RateDialogButtonHandler>();
        Answers(panel, "RateUsNowButton", "RateUsNotNowButton", "Rate/Now", "Rate now", "Rate/NotNow", "Not now",
            ("RateDialogButtonHandler.rateUsButtonClicked", handler.rateUsButtonClicked),
            ("RateDialogButtonHandler.notNowButtonClicked", handler.notNowButtonClicked));
        return root;
    });

    /// <summary>A shaded screen with a rounded card: a badge, a title and a question.</summary>
    private static (SceneObject Root, SceneObject Panel) Frame(string name, string icon, Color accent,
        string titleTerm, string title, string questionTerm, string question)
    {
        var root = UiFactory.Canvas(name, DialogSortOrder);
        // The shade takes the presses meant for the screen underneath.
        UiFactory.FullScreen(name + "Shade", root, new Color(0.04f, 0.07f, 0.16f, 0.62f));
        var panel = UiFactory.Panel(name + "Panel", root, UiFactory.Center, new Vector2(0, -30), new Vector2(900, 600));
        panel.AddComponent<UiAnimationHandler>(h => h.animationStyle = AnimationStyle.FromTop);
        UiFactory.Panel(name + "Band", panel, UiFactory.Top, new Vector2(0, -95), new Vector2(900, 190), accent, radius: 36, shadow: false);
        // The badge sits on the card's top edge, above the title.
        var badge = UiFactory.Panel(name + "Badge", panel, UiFactory.Top, Vector2.Zero, new Vector2(150, 150), Color.White, radius: 75);
        UiFactory.Picture(name + "Icon", badge, icon, UiFactory.Center, Vector2.Zero, new Vector2(100, 100), accent);
        UiFactory.Text(name + "Title", panel, title, UiFactory.Top, new Vector2(0, -130), new Vector2(700, 90), 58, Color.White, bold: true)
            .Owner.AddComponent<LocalizedText>(l => l.Term = titleTerm);
        var q = UiFactory.Text(name + "Question", panel, question, UiFactory.Center, new Vector2(0, 10), new Vector2(780, 140), 48, Palette.Ink, bold: true);
        q.Owner.AddComponent<LocalizedText>(l => l.Term = questionTerm);
        return (root, panel);
    }

    private static void Answers(SceneObject panel, string yesName, string noName, string yesTerm, string yes, string noTerm, string no,
        (string Description, Action Call) onYes, (string Description, Action Call) onNo)
    {
        var yesButton = UiFactory.Button(yesName, panel, yes, UiFactory.Bottom, new Vector2(-200, 100), new Vector2(340, 120), Palette.Green, "check", 48);
        yesButton.OnClick.Add(onYes.Description, onYes.Call);
        yesButton.Owner.FindChild(yesName + "Label")?.AddComponent<LocalizedText>(l => l.Term = yesTerm);
        var noButton = UiFactory.Button(noName, panel, no, UiFactory.Bottom, new Vector2(200, 100), new Vector2(340, 120), Palette.Red, "close", 48);
        noButton.OnClick.Add(onNo.Description, onNo.Call);
        noButton.Owner.FindChild(noName + "Label")?.AddComponent<LocalizedText>(l => l.Term = noTerm);
    }
}
