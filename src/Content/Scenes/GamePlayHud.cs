/*
 * Builds the screen canvas of a play scene and hands back an object that holds the parts other
 * code has to reach. Build makes the HUD first, then the group of in-level controls, then the
 * objective screen and the two end dialogs, because later siblings are drawn over earlier ones.
 * The screens start switched off and carry CoversPlay, the marker by which RaiseScreens finds
 * them. Other builders, such as the free ride's, add their own children to the same canvas, so
 * RaiseScreens has to run after them to bring the marked screens back on top.
 */
using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Sleighbound.Packages.TouchInput;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The game-play screens: the HUD (countdown, hurry warning, coins, pause), the in-level controls (the
/// stick, the righting button, and the room the flight and the mount put their buttons in), the objective
/// screen with its OK button, and the completion and failure dialogs. Every screen over the play hides the
/// in-level controls while it is up.
/// </summary>
public sealed class GamePlayHud
{
    /// <summary>
    /// The free ride's builder hangs its cards and banners here and throws if it finds no
    /// PausePanel below it. Build adds no such panel, so one must be put on the canvas before that
    /// builder runs.
    /// </summary>
    public required SceneObject Canvas { get; init; }
    /// <summary>Where every control of play goes: hidden while a screen lies over the play.</summary>
    public required SceneObject Controls { get; init; }
    public required Joystick Joystick { get; init; }
    public required UiText TimeText { get; init; }
    /// <summary>
    /// The text's owner rather than the text itself, since the warning is shown and hidden by
    /// switching the whole object. It starts off.
    /// </summary>
    public required SceneObject HurryText { get; init; }
    public required SceneObject ObjectiveScreen { get; init; }
    public required UiText ObjectiveText { get; init; }
    public required UiButton ObjectiveOkButton { get; init; }
    public required SceneObject CompleteDialog { get; init; }
    /// <summary>The completion dialog's line; each level puts its own on it.</summary>
    public required LocalizedText CompleteLine { get; init; }
    public required SceneObject FailedDialog { get; init; }

    /// <summary>
    /// The reward is only printed on the completion dialog here; nothing in this method pays it
    /// out. A reward of 0 still shows its coin row, as "+0 coins" is not an empty string.
    /// </summary>
    public static GamePlayHud Build(Runtime rt, int coinsReward)
    {
        var canvas = UiFactory.Canvas(rt, "GamePlayCanvas");

        var timer = UiFactory.Panel("TimerPanel", canvas, UiFactory.Top, new Vector2(0, -80), new Vector2(330, 110), Palette.HudPanel, radius: 55);
        UiFactory.Picture("TimerIcon", timer, "clock", new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(66, 66), Palette.Gold);
        var time = UiFactory.Text("TimeText", timer, "00:00", UiFactory.Center, new Vector2(34, 0), new Vector2(220, 100), 68, Palette.Snow, bold: true);
        time.ShadowColor = new Color(0, 0, 0, 0.5f);

        var hurry = UiFactory.Text("HurryText", canvas, "Hurry up!", UiFactory.Top, new Vector2(0, -178), new Vector2(600, 80), 60, Palette.Red, bold: true);
        hurry.ShadowColor = new Color(1, 1, 1, 0.9f);
        hurry.Owner.AddComponent<Pulse>();
        hurry.Owner.SetActive(false);

        var coins = UiFactory.Panel("CoinPanel", canvas, UiFactory.TopRight, new Vector2(-190, -72), new Vector2(300, 92), Palette.HudPanel, radius: 46);
        UiFactory.Picture("CoinIcon", coins, "coin", new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(70, 70));
        var coinText = UiFactory.Text("CoinsText", coins, "0", new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(185, 80), 52, Palette.Gold, bold: true, align: TextAlign.Left);
        // With the pivot on the left edge, x = 100 is where the text begins: past the coin, which
        // ends at 50 + 35 = 85, and ending at 285 inside the 300 wide panel. A centred pivot would
        // lay the text over the coin.
        coinText.Owner.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        coinText.Owner.AddComponent<StoredCoinsText>();

        // Hangs on the canvas and not on the controls group, so switching the controls off leaves
        // it on.
        KeyCap.On(UiFactory.Button("PauseButton", canvas, "", UiFactory.TopLeft, new Vector2(90, -80), new Vector2(104, 104), Palette.Red, icon: "pause"), InputAction.Pause);

        var controls = UiFactory.Group("InLevelControls", canvas, UiFactory.Center, Vector2.Zero, new Vector2(1920, 1080));
        controls.GetComponent<UiRect>()!.Stretch();
        controls.AddComponent<InLevelControls>();
        // Puts an overturned team back on the road (the key T does the same).
        KeyCap.On(UiFactory.Button("ResetTeamButton", controls, "", UiFactory.TopLeft, new Vector2(90, -200), new Vector2(104, 104), Palette.Navy, icon: "retry"), InputAction.RightTeam);
        var stick = Stick(controls);

        var (objective, objectiveText, ok) = Objective(canvas);
        var (complete, completeLine) = Dialog(canvas, "LevelCompleteDialog", "Level/Complete", "trophy", Palette.Gold, $"+{coinsReward} coins", "Level/CompleteLine");
        // The failure line is dropped from the result, so it keeps its one term, while the
        // completion line is handed out for levels to change.
        var (failed, _) = Dialog(canvas, "LevelFailedDialog", "Level/Failed", "clock", Palette.Red, "", "Level/FailedLine");

        return new GamePlayHud
        {
            Canvas = canvas, Controls = controls, Joystick = stick, TimeText = time, HurryText = hurry.Owner,
            ObjectiveScreen = objective, ObjectiveText = objectiveText, ObjectiveOkButton = ok,
            CompleteDialog = complete, CompleteLine = completeLine, FailedDialog = failed,
        };
    }

    /// <summary>Draws every screen over the play above the rest of the canvas, whatever was built after it.</summary>
    public static void RaiseScreens(SceneObject canvas)
    {
        // The list is copied first because SetAsLastSibling reorders the children being walked.
        // Moving the screens one by one keeps their order among themselves: A, hud, B becomes hud,
        // A, B. Only direct children of the canvas are looked at, so a screen nested deeper is not
        // raised.
        foreach (var child in canvas.Children.Where(c => c.GetComponent<CoversPlay>() != null).ToList()) child.SetAsLastSibling();
    }

    /// <summary>The stick in the bottom-left corner: a navy pad with the four ways marked, and a red knob the pointer drags.</summary>
    private static Joystick Stick(SceneObject controls)
    {
        const float size = 300;
        var stick = Joystick.Create(controls, "Joystick", UiFactory.BottomLeft, new Vector2(230, 230), size);
        // Relies on Joystick.Create putting a UiImage on the stick's own object, and on the knob's
        // object too.
        var pad = stick.GetComponent<UiImage>()!;
        pad.Color = new Color(0.08f, 0.14f, 0.3f, 0.55f);
        pad.Outline = new Color(1, 1, 1, 0.85f);
        pad.Shadow = true;
        // The icon name is also the end of the object's name, as in "Joystickarrow_up". At 112
        // from the centre, a 44 wide mark reaches 134, inside the pad's half size of 150.
        foreach (var (icon, at) in new[]
        {
            ("arrow_up", new Vector2(0, 112)), ("arrow_down", new Vector2(0, -112)),
            ("arrow_left", new Vector2(-112, 0)), ("arrow_right", new Vector2(112, 0)),
        })
            UiFactory.Picture("Joystick" + icon, stick.Owner, icon, UiFactory.Center, at, new Vector2(44, 44), new Color(1, 1, 1, 0.7f));
        // The knob is drawn over the marks.
        stick.Knob!.Owner.SetAsLastSibling();
        stick.Knob.Owner.GetComponent<UiImage>()!.Color = Palette.Red;
        // A child of the knob, so it travels with it when dragged.
        UiFactory.Picture("JoystickKnobFlake", stick.Knob.Owner, "snowflake", UiFactory.Center, Vector2.Zero, new Vector2(64, 64), new Color(1, 1, 1, 0.9f));
        return stick;
    }

    private static (SceneObject Screen, UiText Text, UiButton Ok) Objective(SceneObject canvas)
    {
        var screen = UiFactory.FullScreen("ObjectiveScreen", canvas, new Color(0.03f, 0.06f, 0.16f, 0.55f));
        screen.AddComponent<CoversPlay>();
        var panel = UiFactory.Panel("ObjectivePanel", screen, UiFactory.Center, new Vector2(0, -10), new Vector2(1060, 600));
        var band = UiFactory.Panel("ObjectiveBand", panel, UiFactory.Top, new Vector2(0, -70), new Vector2(1060, 140), Palette.Red, radius: 36, shadow: false);
        UiFactory.Picture("ObjectiveIcon", band, "gift", new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(100, 100), Color.White);
        UiFactory.Text("ObjectiveTitle", band, new Term("Level/Objective"), UiFactory.Center, new Vector2(20, 0), new Vector2(700, 110), 70, Palette.Snow, bold: true);
        // Fills the gap between band and button: measured from the panel's centre it spans 150 to
        // -110, with the band ending at 160 and the button starting at -140. A larger text box
        // needs those moved too.
        var text = UiFactory.Text("ObjectiveText", panel, "Deliver the gifts before the time runs out.", UiFactory.Center, new Vector2(0, 20),
            new Vector2(900, 260), 50, Palette.Ink);
        var ok = UiFactory.Button("ObjectiveOkButton", panel, new Term("Common/OK"), UiFactory.Bottom, new Vector2(0, 100), new Vector2(340, 120), Palette.Green, icon: "check", fontSize: 60);
        ok.FocusDefault = true;
        screen.SetActive(false);
        return (screen, text, ok);
    }

    private static (SceneObject Dialog, LocalizedText Line) Dialog(SceneObject canvas, string name, string titleTerm, string icon, Color accent,
        string reward, string lineTerm)
    {
        var dialog = UiFactory.FullScreen(name, canvas, new Color(0.03f, 0.06f, 0.16f, 0.6f));
        dialog.AddComponent<CoversPlay>();
        var panel = UiFactory.Panel(name + "Panel", dialog, UiFactory.Center, Vector2.Zero, new Vector2(900, 560));
        // Centred 20 below the panel's top edge and 190 high, so it stands 75 above the panel.
        UiFactory.Picture(name + "Icon", panel, icon, UiFactory.Top, new Vector2(0, -20), new Vector2(190, 190), accent);
        var t = UiFactory.Text(name + "Title", panel, new Term(titleTerm), UiFactory.Center, new Vector2(0, 40), new Vector2(820, 120), 86, accent, bold: true);
        t.ShadowColor = new Color(0, 0, 0, 0.25f);
        // An empty reward leaves the coin row out; the other parts have fixed places and do not
        // close the gap.
        if (reward.Length > 0)
        {
            UiFactory.Picture(name + "Coin", panel, "coin", UiFactory.Center, new Vector2(-190, -60), new Vector2(76, 76));
            UiFactory.Text(name + "Reward", panel, reward, UiFactory.Center, new Vector2(40, -60), new Vector2(360, 90), 62, Palette.Gold, bold: true);
        }
        var text = UiFactory.Text(name + "Line", panel, new Term(lineTerm), UiFactory.Bottom, new Vector2(0, 90), new Vector2(800, 120), 42, Palette.Ink);
        // Depends on the text being built from a Term, which brings the LocalizedText along; with
        // a plain string the component would have to be added by hand.
        var localized = text.Owner.GetComponent<LocalizedText>()!;
        dialog.SetActive(false);
        return (dialog, localized);
    }
}
