using System.Numerics;
using Sleighbound.Content.Sounds;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Scenes;
using Sleighbound.Engine.Ui;
using Velcast;
using Velcast.Utilities;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The main menu: Santa's team circling the tree of a snowy square at dusk, the title, the coin total,
/// Play, Settings, Rate and Exit, the settings dialog (<see cref="MainMenuSettings"/>), and the exit dialog the back key opens.
/// </summary>
public sealed class MainMenuScene : ISceneContent
{
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly string[] LanguageCodes = ["en-US", "zh-CN", "es-ES", "pt-BR"];

    public string SceneName => PrefsConstants.MAIN_MENU_SCENE_NAME;

    public void Build(SceneBuilder scene)
    {
        var rt = scene.Runtime;
        SceneKit.WinterEvening(rt);
        SceneKit.MainCamera(rt, new Vector3(-4, 6.5f, -27), new Vector3(-7.5f, 3.2f, 0), 50);
        SceneKit.Sound(rt);
        MainMenuBackdrop.Build(rt);
        SceneSounds.MenuMusic(rt);

        var canvas = UiFactory.Canvas(rt, "MainMenuCanvas");
        Title(canvas);
        var coins = CoinDisplay(canvas);
        Progress(rt, canvas);
        new SceneObject("CoinManager", rt).AddComponent<CoinManager>(m => m.coinsTextWithCountingAnim = [coins]);
        RewardDialogs.AdLayer(rt);
        var videos = new SceneObject("RewardedVideos", rt).AddComponent<RewardedVideoHandler>();
        RewardDialogs.VideoCoinsButton("VideoCoinsButton", canvas, UiFactory.TopRight, new Vector2(-240, -210))
            .OnClick.Add("RewardedVideoHandler.AddCoinsOnVideoReward " + RewardDialogs.VideoCoins, () => videos.AddCoinsOnVideoReward(RewardDialogs.VideoCoins));

        var buttons = new SceneObject("MainMenuButtons", rt).AddComponent<MainMenuButtonHandler>();
        var dialogs = new SceneObject("MainMenuDialogs", rt).AddComponent<MainMenuDialogHandler>();
        var column = UiFactory.Group("MenuColumn", canvas, Left, new Vector2(340, -110), new Vector2(600, 640));
        var play = MenuButton(column, "PlayButton", "Menu/Play", "play", Palette.Green, 210, new Vector2(580, 160), 64);
        play.FocusDefault = true;
        play.Owner.AddComponent<Pulse>(p => { p.Amount = 0.035f; p.Period = 1.4f; });
        play.OnClick.Add(buttons.startGarage);
        PressedButton(column, "SettingsButton", "Menu/Settings", "settings", Palette.Navy, 40).Add(dialogs.settingsBtnClicked);
        PressedButton(column, "RateButton", "Menu/Rate", "rate", Palette.Red, -110).Add(buttons.rateUsButtonPressed);
        var back = new SceneObject("BackKey", rt).AddComponent<GameBackHandler>(h => h.exitDialogTemplate = MenuDialogs.MainMenuExitDialog());
        PressedButton(column, "ExitButton", "Menu/Exit", "exit", Palette.DarkRed, -260)
            .Add("GameBackHandler.showBackDialog", () => { SoundManager.Instance[rt]?.playButtonClickSound(); back.showBackDialog(); });

        MainMenuSettings.Build(rt, canvas, dialogs, buttons);
        RewardDialogs.WelcomeBonusDialog(rt, canvas);
        FloatingBonus(rt, canvas);
        new SceneObject("ScreenResolution", rt).AddComponent<ScreenResolutionHandler>();
        GhostDropDialog.Build(rt, canvas);
    }

    private static void Title(SceneObject canvas)
    {
        var group = UiFactory.Group("TitleGroup", canvas, UiFactory.TopLeft, new Vector2(600, -165), new Vector2(1000, 250));
        // Floats up and down and rocks a little, at half the pace, so the menu never stands still.
        group.AddComponent<SwayHandler>(s =>
        {
            s.offset = new Vector3(0, 12, 0);
            s.angles = new Vector3(0, 0, 1.5f);
            s.period = 3.2f;
            s.turnRate = 0.5f;
        });
        var title = UiFactory.Text("Title", group, "Sleighbound", UiFactory.Top, new Vector2(0, -75), new Vector2(1000, 150), 132, Palette.Gold, bold: true);
        title.ShadowColor = new Color(0.35f, 0.05f, 0.08f, 0.85f);
        var subtitle = UiFactory.Text("Subtitle", group, new Term("Menu/Subtitle"), UiFactory.Top, new Vector2(0, -190), new Vector2(1000, 70), 46, Palette.Snow, bold: true);
        subtitle.ShadowColor = new Color(0, 0, 0, 0.45f);
        UiFactory.Picture("TitleSnowflake", group, "snowflake", UiFactory.TopRight, new Vector2(-40, -40), new Vector2(90, 90), Palette.Ice);
    }

    /// <summary>A navy pill with a gold coin and the counted total.</summary>
    private static UiText CoinDisplay(SceneObject canvas)
    {
        var pill = UiFactory.Panel("CoinsPanel", canvas, UiFactory.TopRight, new Vector2(-240, -85), new Vector2(400, 110), new Color(0.08f, 0.14f, 0.3f, 0.88f), radius: 55);
        pill.AddComponent<CoinsShowHandler>();
        UiFactory.Picture("CoinsIcon", pill, "coin", new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(88, 88));
        var text = UiFactory.Text("CoinsText", pill, "0", UiFactory.Center, new Vector2(55, 0), new Vector2(270, 100), 58, Palette.Gold, bold: true, align: TextAlign.Left);
        text.ShadowColor = new Color(0, 0, 0, 0.4f);
        return text;
    }

    /// <summary>Under the coins: the levels won with a medal, the free ride's gifts found and its best lap.</summary>
    private static void Progress(Runtime rt, SceneObject canvas)
    {
        var pill = UiFactory.Panel("ProgressPanel", canvas, UiFactory.TopRight, new Vector2(-240, -375), new Vector2(400, 190), new Color(0.08f, 0.14f, 0.3f, 0.88f), radius: 40);
        UiFactory.Picture("ProgressMedalIcon", pill, "medal", new Vector2(0, 0.5f), new Vector2(50, 58), new Vector2(52, 52));
        var medals = UiFactory.Text("ProgressMedalsText", pill, "0 / 30", new Vector2(0, 0.5f), new Vector2(215, 58), new Vector2(260, 60), 44, Color.White, bold: true, align: TextAlign.Left);
        UiFactory.Picture("ProgressGiftIcon", pill, "gift", new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(52, 52));
        var gifts = UiFactory.Text("ProgressGiftsText", pill, "0 / 12", new Vector2(0, 0.5f), new Vector2(215, 0), new Vector2(260, 60), 44, Color.White, bold: true, align: TextAlign.Left);
        UiFactory.Picture("ProgressLapIcon", pill, "clock", new Vector2(0, 0.5f), new Vector2(50, -58), new Vector2(52, 52), Palette.Gold);
        var lap = UiFactory.Text("ProgressBestLapText", pill, "--:--", new Vector2(0, 0.5f), new Vector2(215, -58), new Vector2(260, 60), 44, Palette.Gold, bold: true, align: TextAlign.Left);
        new SceneObject("MenuProgress", rt).AddComponent<MenuProgress>(m =>
        {
            m.giftCount = Levels.FreeRoam.GiftSpots.Length;
            m.giftsText = gifts;
            m.bestLapText = lap;
            m.modes = Levels.MedalTimes.Modes();
            m.medalsText = medals;
        });
    }

    /// <summary>A "+1000" that rises beside the coin total when the welcome bonus is claimed.</summary>
    private static void FloatingBonus(Runtime rt, SceneObject canvas)
    {
        var text = UiFactory.Text("CoinsFloatText", canvas, "", UiFactory.TopRight, new Vector2(-590, -130), new Vector2(320, 90), 64, Color.White, bold: true);
        text.ShadowColor = new Color(0, 0, 0, 0.45f);
        text.RaycastTarget = false;
        var floating = text.Owner.AddComponent<AnimateText>();
        text.Owner.SetActive(false);
        // Under every dialog: a reward still rising when the settings open is covered by them, not drawn over them.
        if (canvas.Children.FirstOrDefault(c => c.GetComponent<CoversPlay>() != null) is { } firstDialog) text.Owner.SetSiblingIndex(firstDialog.SiblingIndex);
        var claim = canvas.FindDescendant("ClaimBonusButton")?.GetComponent<UiButton>();
        var bonus = rt.FindComponent<WelcomeBonus>(includeInactive: true);
        if (bonus == null || claim == null) return;
        claim.OnClick.Add("AnimateText.showAnimatedText +" + bonus.coinsGiftOnWelcome, () => floating.showAnimatedText("+" + bonus.coinsGiftOnWelcome));
    }

    /// <summary>
    /// A menu button with the press animation; its action, bound to what it answers, runs in the frame of
    /// the press and once a press, so a quick double click cannot open the store page twice.
    /// </summary>
    private static SceneEvent PressedButton(SceneObject column, string name, string term, string icon, Color color, float y)
    {
        var button = MenuButton(column, name, term, icon, color, y, new Vector2(520, 130), 52);
        return button.Owner.AddComponent<OnClickCanvasButton>().onPress;
    }

    private static UiButton MenuButton(SceneObject parent, string name, string term, string icon, Color color, float y, Vector2 size, float fontSize) =>
        UiFactory.Button(name, parent, new Term(term), UiFactory.Center, new Vector2(0, y), size, color, icon, fontSize);

    /// <summary>What the game keeps and sends, told in the game itself when there is no privacy page to open.</summary>
    internal static SceneObject PrivacyNotice(Runtime rt, SceneObject canvas, MainMenuButtonHandler buttons)
    {
        var card = DialogCard.Build(rt, "PrivacyNotice", "Menu/Privacy", "Menu/PrivacyLine", Palette.Navy, "info", height: 760, parent: canvas);
        UiFactory.Text("PrivacyNoticeText", card.Panel, new Term("Menu/PrivacyText"), UiFactory.Center, DialogCard.BodyCentre + new Vector2(0, 10),
            new Vector2(800, 230), 36, Palette.Ink);
        card.Answers(new("PrivacyOkButton", "Common/OK", buttons.privacyNoticeOkPressed));
        card.Root.SetActive(false);
        return card.Root;
    }
}
