/*
 * Builds the result scene: a small winter stage with Santa and his sleigh, and over it the canvas
 * that reports how the level ended. Build sets up the evening, camera and sound, has Stage place
 * the props, then calls Screen twice, for success and for failure. Both screens come back inactive
 * and go to one GameCompleteButtonHandler, whose methods the buttons call. The coin total and its
 * video button sit on the canvas itself, outside both screens. Texts that depend on the run are
 * left to components such as ResultRecord and ModeTerm, which are given their targets here.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Content.Sounds;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Scenes;
using Sleighbound.Engine.Ui;
using Velcast;
using Velcast.Utilities;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The result scene after every level: Santa and his sleigh by a cottage in the snow, and the success
/// or the failure screen, chosen by how the level ended.
/// </summary>
public sealed class GameCompleteScene : ISceneContent
{
    /// <summary>The line after a loss, by mode: delivery, riding, flying.</summary>
    public static readonly string[] LostTerms = ["Result/LostDelivery", "Result/LostRiding", "Result/LostFlying"];

    public string SceneName => PrefsConstants.GAME_COMPLETE_SCENE_NAME;

    /// <summary>
    /// Order matters: Stage returns the Santa that gets StageCheer, the canvas must exist before
    /// the screens, and the screens before the handler that holds them. The button bindings come
    /// after that, since they need the handler itself.
    /// </summary>
    public void Build(SceneBuilder scene)
    {
        var rt = scene.Runtime;
        SceneKit.WinterEvening(rt);
        SceneKit.MainCamera(rt, new Vector3(-5, 2.2f, -6.5f), new Vector3(-3.5f, 1.5f, 1.35f), 50);
        SceneKit.Sound(rt);
        SceneSounds.MenuMusic(rt);
        var santa = Stage(rt);

        var canvas = UiFactory.Canvas(rt, "GameCompleteCanvas");
        var success = Screen(rt, canvas, "LevelCompleteScreen", "Level/Complete", "trophy", Palette.Gold, success: true);
        var failure = Screen(rt, canvas, "LevelFailedScreen", "Level/Failed", "clock", Palette.Red, success: false);
        santa.AddComponent<StageCheer>();
        // Made before the screens' handler, which counts towards the prompt when the scene starts.
        new SceneObject("RateUsDialog", rt).AddComponent<RateUsDialog>(r => r.rateUsDialogTemplate = MenuDialogs.RateUsDialog());
        var handler = new SceneObject("ResultScreens", rt).AddComponent<GameCompleteButtonHandler>(c =>
        {
            c.levelCompleteScreen = success;
            c.levelFailedScreen = failure;
        });
        // Buttons are found by name within their screen, so these strings must match the names
        // listed in Screen; rename them in both places. Retry and home share one handler method
        // across the two screens, while next exists only after a success.
        UiFactory.Bind(success, "NextLevelButton", handler.NextLevelBtnClicked);
        UiFactory.Bind(success, "SuccessRetryButton", handler.RestartBtnClicked);
        UiFactory.Bind(success, "SuccessHomeButton", handler.BackToHomeBtnClicked);
        UiFactory.Bind(failure, "FailRetryButton", handler.RestartBtnClicked);
        UiFactory.Bind(failure, "FailHomeButton", handler.BackToHomeBtnClicked);
        VideoReward(rt, canvas);
        GhostDropDialog.Build(rt, canvas);
    }

    /// <summary>The stored total in a pill, and a video that adds coins to it.</summary>
    private static void VideoReward(Runtime rt, SceneObject canvas)
    {
        RewardDialogs.AdLayer(rt);
        var pill = UiFactory.Panel("ResultCoinsPanel", canvas, UiFactory.TopRight, new Vector2(-240, -85), new Vector2(400, 110), new Color(0.08f, 0.14f, 0.3f, 0.88f), radius: 55);
        UiFactory.Picture("ResultCoinsIcon", pill, "coin", new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(88, 88));
        // The "0" is only a starting text. StoredCoinsText sits on the same object, and the video
        // manager below is handed this same label, so a reward shows in the pill and not in a
        // second counter.
        var total = UiFactory.Text("ResultCoinsText", pill, "0", UiFactory.Center, new Vector2(55, 0), new Vector2(270, 100), 58, Palette.Gold, bold: true, align: TextAlign.Left);
        total.Owner.AddComponent<StoredCoinsText>();
        var videos = new SceneObject("ResultVideoReward", rt).AddComponent<RewardedVideoCompletionManager>(m => m.coinsText = [total]);
        // The amount stands in both the action's label and the call, taken from the one constant
        // RewardDialogs.VideoCoins, so the two can't drift apart.
        RewardDialogs.VideoCoinsButton("ResultVideoCoinsButton", canvas, UiFactory.TopRight, new Vector2(-240, -210))
            .OnClick.Add("RewardedVideoCompletionManager.showRewardedVideoAd " + RewardDialogs.VideoCoins, () => videos.showRewardedVideoAd(RewardDialogs.VideoCoins));
    }

    /// <summary>
    /// Places the scenery and the player's own sleigh, and returns Santa so that Build can animate
    /// him.
    /// </summary>
    private static SceneObject Stage(Runtime rt)
    {
        var stage = new SceneObject("Stage", rt) { IsStatic = true };
        var ground = new Engine.Rendering.MeshBuilder();
        // The centre is sunk by the vertical radius, 3, so the top of the mound touches y = 0 at x
        // = 0, z = 4 and the snow falls away gently from there. The props are placed at y = 0, so
        // changing only one of the two numbers would lift the ground over their feet or drop it
        // from under them.
        ground.Ellipsoid(new Vector3(0, -3, 4), new Vector3(40, 3, 30), 6, 16, TownColors.Snow);
        var g = new SceneObject("StageGround", stage) { IsStatic = true };
        g.AddComponent<Engine.Rendering.MeshRenderer>(r => r.Mesh = ground.Build());
        TownPieces.House("Cottage", stage, new Vector3(-7, 0, 9), 160, 0, 9, 5.5f);
        TownPieces.ChristmasTree("StageTree", stage, new Vector3(3.5f, 0, 9));
        // Numbers the pines and also sizes them. Arguments are evaluated left to right, so the
        // name reads n before n++ raises it: StagePine0 gets 1.3, StagePine1 gets 1.5, up to
        // StagePine3 with 1.9.
        int n = 0;
        foreach (var p in new[] { new Vector3(-14, 0, 16), new Vector3(12, 0, 15), new Vector3(16, 0, 4), new Vector3(-16, 0, 2) })
            TownPieces.Pine("StagePine" + n, stage, p, 1.3f + 0.2f * n++, dark: true);
        TownPieces.Lamp("StageLamp", stage, new Vector3(-4.5f, 0, 5f));
        LevelProps.GiftPile("StageGifts", stage, new Vector3(-0.6f, 0, 2.6f), 3);

        // Santa is made on the runtime, not under the stage, so he is placed in world space, while
        // the sleigh is placed relative to the stage. The stage is not moved here; if it were, the
        // sleigh would go with it and Santa would stay behind.
        var santa = FiguresPeople.Santa(rt, "StageSanta");
        santa.Transform.Position = new Vector3(-0.8f, 0, 0.5f);
        santa.Transform.EulerAngles = new Vector3(0, 205, 0);
        // With nothing stored the first sleigh is used. A stored index outside the list is pulled
        // to the nearest end, so -1 gives 0 and a value equal to Count gives the last one.
        // Math.Clamp throws when the upper bound is below the lower, so the list must hold at
        // least one sleigh.
        int chosen = Math.Clamp(rt.Prefs.GetInt(PrefsConstants.SELECTED_SLEIGH, 0), 0, FiguresSleighs.Count - 1);
        var sleigh = FiguresSleighs.Sleigh(rt, chosen, "StageSleigh", stage);
        sleigh.Transform.LocalPosition = new Vector3(1.9f, 0, 2.2f);
        sleigh.Transform.LocalEulerAngles = new Vector3(0, 240, 0);
        // Comes last because it needs both the finished sleigh and Santa.
        Shop.WorkshopCatalog.WornOn(stage, sleigh, santa);
        return santa;
    }

    /// <summary>
    /// Builds one result screen. The name prefixes the objects inside, which keeps the two screens'
    /// parts apart; the buttons carry full names of their own, which Build looks up.
    /// </summary>
    private static SceneObject Screen(Runtime rt, SceneObject canvas, string name, string titleTerm, string icon, Color accent, bool success)
    {
        var screen = UiFactory.Group(name, canvas, UiFactory.Center, Vector2.Zero, new Vector2(1920, 1080));
        // On the left, so Santa and his sleigh stay in view on the right.
        var panel = UiFactory.Panel(name + "Panel", screen, UiFactory.Center, new Vector2(-400, 0), new Vector2(980, 760));
        panel.AddComponent<UiAnimationHandler>(h => h.animationStyle = AnimationStyle.FromLeft);
        // A festive ribbon under the title: the accent colour alone is too pale on the white card.
        var band = UiFactory.Panel(name + "Band", panel, UiFactory.Top, new Vector2(0, -225), new Vector2(900, 130), success ? Palette.Red : Palette.Navy, radius: 40, shadow: false);
        UiFactory.Picture(name + "SnowLeft", band, "snowflake", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(64, 64), Palette.Snow);
        UiFactory.Picture(name + "SnowRight", band, "snowflake", new Vector2(1, 0.5f), new Vector2(-70, 0), new Vector2(64, 64), Palette.Snow);
        var badge = UiFactory.Picture(name + "Badge", panel, icon, UiFactory.Top, new Vector2(0, 10), new Vector2(210, 210), accent);
        badge.Owner.AddComponent<Pulse>(p => { p.Amount = 0.06f; p.Period = 1.4f; });
        var t = UiFactory.Text(name + "Title", band, new Term(titleTerm), UiFactory.Center, Vector2.Zero, new Vector2(720, 120), 80, success ? Palette.Gold : Palette.Snow, bold: true);
        t.ShadowColor = new Color(0, 0, 0, 0.35f);
        // the result scene stays at the paused time scale until a button is pressed: the gap is in game time
        t.Owner.AddComponent<Typer>(ty => ty.characterTimeGap = 0.04f * GameSettings.getPausedTimeScale(rt));
        if (success)
        {
            // the medal the run won, its time against the best and the times that win silver and gold
            var medal = UiFactory.Picture(name + "Medal", panel, "medal", UiFactory.Center, new Vector2(-330, -20), new Vector2(130, 130));
            medal.Owner.AddComponent<Pulse>(p => { p.Amount = 0.05f; p.Period = 1.6f; });
            // Left empty, like the time, best, targets and counted texts below: ResultRecord
            // receives them all and has the run's values to show.
            var medalName = UiFactory.Text(name + "MedalName", panel, "", UiFactory.Center, new Vector2(-330, -105), new Vector2(260, 44), 32, Palette.Ink, bold: true);
            var time = UiFactory.Text(name + "Time", panel, "", UiFactory.Center, new Vector2(30, 22), new Vector2(400, 76), 64, Palette.Navy, bold: true);
            var best = UiFactory.Text(name + "Best", panel, "", UiFactory.Center, new Vector2(30, -30), new Vector2(400, 46), 36, Palette.Ink);
            var targets = UiFactory.Text(name + "Targets", panel, "", UiFactory.Center, new Vector2(30, -64), new Vector2(440, 40), 30, Palette.Ink);
            // what moved the counted time: the clock, the bonus gifts and the spilled cocoa
            var counted = UiFactory.Text(name + "Counted", panel, "", UiFactory.Center, new Vector2(30, -104), new Vector2(460, 56), 22, Palette.Ink);
            var newBest = UiFactory.Text(name + "NewBest", panel, new Term("Result/NewBest"), UiFactory.Center, new Vector2(335, 22), new Vector2(230, 60), 40, Palette.Red, bold: true);
            newBest.Owner.AddComponent<Pulse>(p => { p.Amount = 0.08f; p.Period = 0.9f; });
            var pill = UiFactory.Panel(name + "RewardPill", panel, UiFactory.Center, new Vector2(0, -178), new Vector2(400, 92), Palette.Navy, radius: 46, shadow: false);
            UiFactory.Picture(name + "Coin", pill, "coin", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(76, 76));
            var reward = UiFactory.Text(name + "Reward", pill, $"+{GamePlayScene.CoinsReward}", UiFactory.Center, new Vector2(35, 0), new Vector2(300, 90), 64, Palette.Gold, bold: true);
            // Sits on the screen's root, so it belongs to the success screen alone and is inactive
            // along with it until that screen is shown.
            screen.AddComponent<ResultRecord>(r =>
            {
                r.modes = MedalTimes.Modes();
                r.timeText = time;
                r.bestText = best;
                // The owner is passed, not the text, so the whole object with its pulse can be
                // handled as one.
                r.newBest = newBest.Owner;
                r.medalImage = medal;
                r.medalText = medalName;
                r.targetsText = targets;
                r.countedText = counted;
                r.rewardText = reward;
                // The same constant the reward label starts from, so the text and the amount
                // agree.
                r.levelReward = GamePlayScene.CoinsReward;
            });
        }
        else
        {
            // Starts on the delivery term so the line is never blank; ModeTerm then gets this text
            // and its own copy of LostTerms, whose order must follow the modes.
            var line = UiFactory.Text(name + "Line", panel, new Term(LostTerms[0]), UiFactory.Center, new Vector2(0, -20),
                new Vector2(820, 160), 46, Palette.Ink);
            // Each mode loses something of its own: the gifts, the ride, the throw.
            line.Owner.AddComponent<ModeTerm>(m => { m.text = line.Owner.GetComponent<LocalizedText>(); m.termsByMode = [.. LostTerms]; });
        }
        // Position in the list carries meaning in the loop below: the first entry becomes the back
        // button and the last takes the default focus. That is why retry stands in the middle
        // after a success but last after a failure.
        var buttons = success
            ? new[] { ("SuccessHomeButton", "Level/Home", "home", Palette.Navy), ("SuccessRetryButton", "Level/Retry", "retry", Palette.Red), ("NextLevelButton", "Level/Next", "play", Palette.Green) }
            : new[] { ("FailHomeButton", "Level/Home", "home", Palette.Navy), ("FailRetryButton", "Level/Retry", "retry", Palette.Green) };
        // Wide enough for "Reintentar" and "Siguiente" beside their icons, three within the 980 of the panel.
        float spacing = 312;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (buttonName, term, buttonIcon, color) = buttons[i];
            // Centres the row whatever its length: three buttons land at -312, 0 and 312, two at
            // -156 and 156. At 300 wide they keep a gap of 12, and three take up 924.
            var button = UiFactory.Button(buttonName, panel, new Term(term), UiFactory.Bottom, new Vector2((i - (buttons.Length - 1) / 2f) * spacing, 90), new Vector2(300, 110), color, icon: buttonIcon, fontSize: 46);
            // Home first, the way on last: Escape goes home, the keys land on next (or retry).
            button.BackButton = i == 0;
            button.FocusDefault = i == buttons.Length - 1;
            // Matches by suffix, so SuccessRetryButton and FailRetryButton both get the retry
            // keys; a new name without that ending would lose them.
            if (buttonName.EndsWith("RetryButton", StringComparison.Ordinal)) button.ScreenKey = GamePlayPause.RetryKeys;
        }
        // Both screens put their panel in the same spot, so each starts hidden and only the one
        // for the outcome should be switched on.
        screen.SetActive(false);
        return screen;
    }
}
