using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Velcast;
using Velcast.Utilities;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The game-play scene's ways to stop: the HUD's pause button with the pause screen (resume, restart,
/// settings, home), and the back key with the game-play exit dialog.
/// </summary>
public static class GamePlayPause
{
    public const string ExitDialogName = "GamePlayExitDialog";
    /// <summary>Retry in one key on the pause and the result screens.</summary>
    public static readonly (Key Key, PadButton Pad) RetryKeys = (Key.R, PadButton.Y);

    public static GamePlayButtonHandler Build(Runtime rt, SceneObject canvas)
    {
        var screen = PauseScreen(canvas);
        var handler = new SceneObject("GamePlayButtonHandler", rt).AddComponent<GamePlayButtonHandler>(h => h.pauseScreen = screen);
        UiFactory.Bind(canvas, "PauseButton", handler.PauseBtnClicked).Shortcut = InputAction.Pause;
        // Back and the pause key both resume: the pause screen is one step, and the exit dialog stays shut under it.
        var resume = UiFactory.Bind(screen, "ResumeButton", handler.ResumeBtnClicked);
        resume.FocusDefault = true;
        resume.BackButton = true;
        resume.Shortcut = InputAction.Pause;
        UiFactory.Bind(screen, "PauseRestartButton", handler.RestartBtnClicked).ScreenKey = RetryKeys;
        UiFactory.Bind(screen, "PauseSettingsButton", handler.SettingsBtnClicked);
        UiFactory.Bind(screen, "PauseHomeButton", handler.BackToHomeBtnClicked);
        handler.settingsDialog = MainMenuSettings.BuildForPause(rt, canvas, handler.SettingsOkBtnClicked);

        new SceneObject("GameBackHandler", rt).AddComponent<GameBackHandler>(b => b.exitDialogTemplate = MenuDialogs.GamePlayExitDialog(ExitDialogName));
        return handler;
    }

    private static SceneObject PauseScreen(SceneObject canvas)
    {
        var screen = UiFactory.FullScreen("PauseScreen", canvas, new Color(0.03f, 0.06f, 0.16f, 0.62f));
        screen.AddComponent<CoversPlay>();
        var panel = UiFactory.Panel("PausePanel", screen, UiFactory.Center, new Vector2(0, -10), new Vector2(760, 880));
        // slides in on real time although play is paused
        panel.AddComponent<UiAnimationHandler>(h => h.animationStyle = AnimationStyle.FromBottom);
        var band = UiFactory.Panel("PauseBand", panel, UiFactory.Top, new Vector2(0, -75), new Vector2(760, 150), Palette.Red, radius: 36, shadow: false);
        UiFactory.Picture("PauseSnowLeft", band, "snowflake", new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(76, 76), Palette.Snow);
        UiFactory.Picture("PauseSnowRight", band, "snowflake", new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(76, 76), Palette.Snow);
        var title = UiFactory.Text("PauseTitle", band, new Term("Level/Paused"), UiFactory.Center, Vector2.Zero, new Vector2(480, 120), 78, Palette.Snow, bold: true);
        title.ShadowColor = new Color(0, 0, 0, 0.3f);
        // Play creeps at a hundredth while paused; the pulse runs in real time so the screen still lives.
        title.Owner.AddComponent<Pulse>(p => { p.Amount = 0.05f; p.Period = 1.6f; });

        // One width for all: "Tentar de novo" and "Configurações" stay on one line beside their icons.
        Button(panel, "ResumeButton", "Level/Resume", "play", Palette.Green, 180);
        Button(panel, "PauseRestartButton", "Level/Retry", "retry", Palette.Red, 45);
        Button(panel, "PauseSettingsButton", "Menu/Settings", "settings", Palette.Navy, -90);
        Button(panel, "PauseHomeButton", "Level/Home", "home", Palette.Navy, -225);
        GhostButton(panel, "PauseGhostButton", new Vector2(0, -345), new Vector2(440, 90));
        screen.SetActive(false);
        return screen;
    }

    /// <summary>Shows or hides the ghost of the best run; the settings hold the same button.</summary>
    public static UiButton GhostButton(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var button = UiFactory.Button(name, parent, "", UiFactory.Center, at, size, Palette.Navy, icon: null, fontSize: 38);
        var label = UiFactory.Text(name + "Label", button.Owner, "", UiFactory.Center, Vector2.Zero, size, 38, Color.White, bold: true);
        var toggle = button.Owner.AddComponent<GhostToggle>(t => t.label = label);
        button.OnClick.Add(toggle.toggleGhosts);
        return button;
    }

    private static void Button(SceneObject panel, string name, string term, string icon, Color color, float y) =>
        UiFactory.Button(name, panel, new Term(term), UiFactory.Center, new Vector2(0, y), new Vector2(600, 118), color, icon: icon, fontSize: 50);
}
