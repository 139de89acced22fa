using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Velcast;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The passing question dialogs, as object templates on the one dialog card: the exit dialogs the back
/// key opens and the rate-us prompt of the result screen. Each copy is its own canvas over the scene,
/// and its handler answers for it.
/// </summary>
public static class MenuDialogs
{
    public const string RateUsDialogName = "RateUsDialogBox";

    /// <summary>The main menu's exit dialog: yes quits the game.</summary>
    public static ObjectTemplate MainMenuExitDialog() =>
        Exit<ExitDialogButtonHandlerMainMenu>("ExitDialog", "exit", h => (h.ExitYesPressed, h.ExitNoPressed));

    /// <summary>A generic exit dialog: from the main menu yes quits, from other scenes it returns to the menu.</summary>
    public static ObjectTemplate ExitDialog(ExitDialogButtonHandler.ExitDialogScene target) =>
        Exit<ExitDialogButtonHandler>("ExitDialog", target == ExitDialogButtonHandler.ExitDialogScene.OtherScene ? "home" : "exit",
            h => (h.ExitYesPressed, h.ExitNoPressed), h => h.exitDialogScene = target);

    /// <summary>The game-play exit dialog: yes leaves the level for the main menu, no lets the team pull on.</summary>
    public static ObjectTemplate GamePlayExitDialog(string name) =>
        Exit<ExitDialogButtonHandlerGamePlay>(name, "exit", h => (h.ExitYesPressed, h.ExitNoPressed));

    /// <summary>The rate-us prompt of the result screen: five stars, rate now and not now.</summary>
    public static ObjectTemplate RateUsDialog() => new(RateUsDialogName, rt =>
    {
        var card = DialogCard.Build(rt, RateUsDialogName, "Menu/Rate", "Rate/Question", Palette.Red, "rate", height: 640);
        for (int i = 0; i < 5; i++)
        {
            // The middle star stands a little higher and larger, like a crown.
            float size = i == 2 ? 110 : 92;
            UiFactory.Picture("RateUsStar" + i, card.Panel, "star", UiFactory.Center,
                DialogCard.BodyCentre + new Vector2((i - 2) * 118, i == 2 ? 6 : 0), new Vector2(size, size));
        }
        var handler = card.Root.AddComponent<RateDialogButtonHandler>();
        card.Answers(new("RateUsRateButton", "Rate/Now", handler.rateUsButtonClicked, "rate"),
            new("RateUsNotNowButton", "Rate/NotNow", handler.notNowButtonClicked));
        return card.Root;
    });

    private static ObjectTemplate Exit<THandler>(string name, string icon, Func<THandler, (Action Yes, Action No)> answers,
        Action<THandler>? setUp = null) where THandler : Component, new() => new(name, rt =>
    {
        var card = DialogCard.Build(rt, name, "Menu/Exit", "Exit/Question", Palette.Red, icon);
        var handler = card.Root.AddComponent<THandler>(setUp ?? (_ => { }));
        var (yes, no) = answers(handler);
        card.Answers(new("ExitYesButton", "Common/Yes", yes), new("ExitNoButton", "Common/No", no));
        return card.Root;
    });
}
