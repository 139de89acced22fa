/*
 * Simulates a preference file that starts refusing writes and follows what the player and the log
 * get to see. The game runs on a GuardedPreferenceStore wrapped round an in-memory store. Tests
 * read rt.Prefs for what the game believes and the inner store for what really reached the file.
 * SaveFailureBanner is the notice on screen, and the rest of the tests check that it blocks no
 * presses and covers neither the coin counter nor the way back.
 */
using Sleighbound.Content;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.ui;

/// <summary>A preference file that stops taking writes mid-game: the game goes on, says so once on screen and in the log.</summary>
public class SaveFailureNoticeTests
{
    private readonly InMemoryPreferenceStore file = new();
    private readonly Runtime rt;
    /// <summary>
    /// Collects from two streams, the guard's own log and the runtime's, so the count of errors
    /// covers both.
    /// </summary>
    private readonly List<(string Message, LogKind Kind)> lines = [];

    public SaveFailureNoticeTests()
    {
        // The guard needs a log before the runtime exists, since the runtime is built on top of
        // the guard; hence the separate stream.
        var log = new LogStream { EchoToStandardError = false };
        log.MessageLogged += (m, _, k) => lines.Add((m, k));
        rt = new Runtime(new GuardedPreferenceStore(file, log, TimeSpan.Zero));
        rt.Log.EchoToStandardError = false;
        rt.Log.MessageLogged += (m, _, k) => lines.Add((m, k));
        ContentCatalog.Register(rt);
        rt.Scenes.Load("MainMenu");
        Run(0.1f);
    }

    private void Run(float seconds)
    {
        // Time is turned into whole frames at 60 a second: 0.1 gives 6 and 2.2 gives 132. Rounding
        // comes before the cast, because a product just below a whole number would otherwise lose
        // a frame.
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++) rt.Step(1f / 60f);
    }

    private UiButton Button(string name) => rt.FindComponents<UiButton>().Single(b => b.Owner.Name == name);
    /// <summary>
    /// Null until a notice has first been shown. Afterwards the object is still found when it has
    /// been switched off, which the test relies on once the notice has expired.
    /// </summary>
    private SceneObject? Banner => rt.FindAny("SaveFailureBanner");

    [Fact]
    public void TheBonusAndPlayWorkWhileTheFileRefusesAndTheNoticeShowsOverEveryScene()
    {
        Assert.Null(Banner);
        file.RefuseWrites = true;

        Assert.True(UiReach.Find(rt, Button("ClaimBonusButton")).Reachable);
        Button("ClaimBonusButton").Click();
        Run(0.1f);
        // The game reads its 1000 coins although the file has refused them, so play goes on with
        // the right total.
        Assert.Equal(1000, rt.Prefs.GetInt("TotalCoins"));
        Assert.True(Banner!.ActiveInHierarchy);
        // A notice, not a dialog: the menu's buttons stay within reach under it.
        Assert.True(UiReach.Find(rt, Button("PlayButton")).Reachable);

        Button("PlayButton").Click();
        Run(2.2f);
        Assert.Equal("Garage", rt.Scenes.ActiveSceneName);
        Assert.True(Banner!.ActiveInHierarchy);
        // The notice is still up after the change of scene, then must take itself down within
        // these ten seconds.
        Run(10f);
        Assert.False(Banner!.ActiveInHierarchy);

        // Claiming the bonus and leaving the menu both save while the file refuses, yet the log
        // may hold one error, not one per refused write.
        Assert.Single(lines, l => l.Kind == LogKind.Error);
        Assert.DoesNotContain(lines, l => l.Kind == LogKind.Exception);
        Assert.Equal(0, file.GetInt("TotalCoins"));

        // One write of another key is enough to bring the held-back ones along: the coins and
        // SceneToLoad reach the file together with SelectedVehicle.
        file.RefuseWrites = false;
        rt.Prefs.SetInt("SelectedVehicle", 1);
        Assert.Equal(1000, file.GetInt("TotalCoins"));
        Assert.Equal("Garage", file.GetString("SceneToLoad"));
    }

    [Fact]
    public void TheNoticeIsOneCanvasOverEverythingThatTakesNoPresses()
    {
        // Shown twice on purpose: the second call must reuse the canvas already there, or Single
        // would find two.
        SaveFailureBanner.Show(rt);
        SaveFailureBanner.Show(rt);

        var canvas = Assert.Single(rt.Objects, o => o.Name == SaveFailureBanner.Name);
        Assert.True(canvas.GetComponent<UiCanvas>()!.SortOrder > DialogCard.SortOrder);
        var parts = canvas.SelfAndDescendants().SelectMany(o => o.Components).ToList();
        // A graphic that took raycasts would swallow presses meant for the buttons beneath it.
        Assert.All(parts.OfType<UiGraphic>(), g => Assert.False(g.RaycastTarget, g.Owner.Name));
        Assert.Empty(parts.OfType<UiButton>());
    }

    // The notice warns about coins; it must not hide the counter that shows them, nor the way back.
    [Theory]
    [InlineData("MainMenu", 1280, 720)]
    [InlineData("Garage", 1280, 720)]
    [InlineData("LevelSelection", 1280, 720)]
    [InlineData("GamePlay", 1280, 720)]
    [InlineData("Garage", 1024, 768)]
    [InlineData("LevelSelection", 800, 600)]
    [InlineData("GamePlay", 2560, 1080)]
    public void TheNoticeLeavesTheCoinCounterAndTheBackButtonsInSight(string scene, int width, int height)
    {
        // The size is set before the scene loads, so the scene and the notice are both laid out
        // for the screen being tested.
        rt.App.ScreenWidth = width;
        rt.App.ScreenHeight = height;
        rt.Scenes.Load(scene);
        Run(0.1f);
        SaveFailureBanner.Show(rt);
        Run(0.05f);

        var screen = new System.Numerics.Vector2(width, height);
        UiScreenRect RectOf(SceneObject o) => UiLayout.ScreenRect(o.GetComponent<UiRect>()!, screen)!.Value;
        var banner = RectOf(Banner!);
        // Each scene's coin pill: the panel round its total.
        var counters = rt.FindComponents<UiText>().Where(t => t.Owner.ActiveInHierarchy && t.Owner.Name is "CoinsText" or "TotalCoinsText")
            .Select(t => t.Owner.Parent!).ToList();
        // The alternatives belong to the name pattern, so the check for being active applies to
        // all of the names.
        var buttons = rt.FindComponents<UiButton>().Where(b => b.Owner.ActiveInHierarchy && b.Owner.Name is "BackButton" or "HomeButton" or "PauseButton").Select(b => b.Owner);
        // Without a counter the loop could pass having checked nothing. The buttons may be
        // missing, since a scene need not have one.
        Assert.NotEmpty(counters);
        foreach (var o in counters.Concat(buttons))
        {
            var r = RectOf(o);
            Assert.False(banner.X < r.Right && r.X < banner.Right && banner.Y < r.Bottom && r.Y < banner.Bottom, $"the notice {banner} covers {o.Name} {r}");
        }
        // Guards against dodging the counters by shrinking: at a width of 1280 the notice must be
        // wider than about 427.
        Assert.True(banner.Width > width / 3f, $"the notice {banner} is too narrow to read");
    }
}
