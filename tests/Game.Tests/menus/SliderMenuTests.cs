/*
 * Checks SliderMenu, a carousel whose scrollbar runs from 0 to 1 and whose thumbnails lie
 * ScrollSteps apart. Fixture builds a bare one in a scene of its own, opens it and runs it past
 * its set-up, so a test starts from a finished layout. The test then moves it by the bar's value,
 * the arrow methods or the pointer, runs the world long enough for the easing to end, and compares
 * the bar with a multiple of the step. The last test reads the carousel of the LevelSelection
 * scene instead.
 */
using System.Numerics;
using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Menus;

public class SliderMenuTests
{
    private const float Eps = 1e-3f;

    /// <summary>A bare carousel of <paramref name="count"/> thumbnails, started with the given preferences.</summary>
    private sealed class Fixture
    {
        public readonly GameWorld World;
        /// <summary>
        /// Slider and Bar are filled in by the scene's builder, which runs when the constructor
        /// opens the scene, so they are set before a test can see them.
        /// </summary>
        public SliderMenu Slider = null!;
        public UiScrollbar Bar = null!;

        public Fixture(int count, bool desktopPlatform = false, Action<Engine.Prefs.InMemoryPreferenceStore>? prefs = null)
        {
            World = new GameWorld(prefs);
            World.Runtime.Scenes.Register("SliderFixture", _ =>
            {
                new SceneObject("Background", World.Runtime).AddComponent<UiImage>();
                var panel = new SceneObject("Panel", World.Runtime);
                Bar = new SceneObject("Bar", panel).AddComponent<UiScrollbar>(b => b.Vertical = false);
                var content = new SceneObject("Content", panel).AddComponent<UiRect>();
                Slider = panel.AddComponent<SliderMenu>(s =>
                {
                    s.HorizontalScrollBar = Bar;
                    s.ScrollContent = content;
                    s.Background = "gift";
                    s.Element_Width = 100;
                    s.Element_Height = 80;
                    s.Element_Margin = 10;
                    s.Element_Scale = 1.5f;
                    s.DesktopPlatform = desktopPlatform;
                });
                // The list is filled after the component is added, yet in time, because the set-up
                // that lays the row out comes later, in the run after the opening.
                for (int i = 0; i < count; i++)
                {
                    var t = new SceneObject("Thumb" + i, content.Owner);
                    t.AddComponent<UiRect>();
                    Slider.LevelThumbnails.Add(t);
                }
            });
            World.Open("SliderFixture");
            // Past the set-up that follows the enabling.
            World.Run(0.05f);
        }

        public float V => Bar.Value;
        public float S => Slider.ScrollSteps;
        public void Run(float seconds) => World.Run(seconds);
    }

    [Fact]
    public void SetUpLaysTheRowOutAndPutsTheBackground()
    {
        var f = new Fixture(3);
        Assert.Equal("gift", f.World.Runtime.Find("Background")!.GetComponent<UiImage>()!.Picture);
        var positions = f.Slider.LevelThumbnails.Select(t => t.GetComponent<UiRect>()!.AnchoredPosition.X).ToArray();
        // Thumbnails stand 120 apart: a width of 100 with a margin of 10 on either side. The
        // content's 600 is five such places for three thumbnails.
        Assert.Equal([180f, 300f, 420f], positions);
        Assert.Equal(new Vector2(600, 80), f.Slider.ScrollContent!.SizeDelta);
        Assert.Equal(new Vector2(100, 80), f.Slider.LevelThumbnails[0].GetComponent<UiRect>()!.SizeDelta);
        Assert.Equal(2f, f.Slider.n);
        // Three thumbnails leave two gaps between 0 and 1, hence a step of 1 / 2.
        Assert.Equal(0.5f, f.S);
    }

    [Theory]
    // last played, levels whose flag is stored as open, where the carousel opens (in thumbnails)
    [InlineData(null, 1, 0.25f)]      // fresh install: a quarter step, eased onto the first thumbnail later
    [InlineData(2, 4, 3f)]            // the level after the one played last
    [InlineData(3, 3, 3f)]            // the next level is not open: the one played last
    [InlineData(4, 5, 3.75f)]         // the last level: clamped, short of the end until it eases there
    public void OpensAtTheLevelAfterTheOnePlayedLast(int? last, int openLevels, float opening)
    {
        // The desktop setting turns the snapping off, so the opening value is still there to be
        // read.
        var f = new Fixture(5, desktopPlatform: true, prefs: p =>
        {
            if (last is { } l) p.SetInt("LastTimePlayedLevel1", l);
            p.SetInt("SelectedMode", 1);
            for (int i = 0; i < openLevels; i++) p.SetInt($"UnlockedLevel1{i}", 1);
        });
        // Five thumbnails give a step of 0.25, so opening at thumbnail 3 means 0.75, and the
        // clamped 3.75 means 0.9375.
        Assert.Equal(opening * f.S, f.V, Eps);
        // With nothing stored the level counts as -1, so the next one is 0, which is open: "In if
        // -1". After level 4 of five the next would be 5, which is not: "In else 4".
        int played = last ?? -1;
        Assert.Contains(f.World.Lines, l => l.Message == (played + 1 < openLevels ? $"In if {played}" : $"In else {played}"));
    }

    [Fact]
    public void ALastPlayedLevelBeyondTheRowOpensAtItsEnd()
    {
        // No mode is stored, so the key read is that of mode 0.
        var f = new Fixture(3, prefs: p => p.SetInt("LastTimePlayedLevel0", 9));
        f.Run(2);
        Assert.Equal(1f, f.V, Eps);
    }

    [Theory]
    [InlineData(0.24f, 0f)]
    [InlineData(0.25f, 0f)]     // a band's upper edge belongs to it
    [InlineData(0.26f, 0.5f)]
    [InlineData(0.8f, 1f)]
    public void LettingGoEasesOntoTheNearestThumbnailAndEnlargesIt(float from, float to)
    {
        var f = new Fixture(3);
        f.Bar.Value = from;
        f.Run(2);
        Assert.Equal(to, f.V, Eps);
        // Value over step gives the index: 0.5 / 0.5 is thumbnail 1.
        int centred = (int)MathF.Round(to / f.S);
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == centred ? 1.5f : 1f, f.Slider.LevelThumbnails[i].GetComponent<UiRect>()!.Scale.X, 2);
        // The enlarged thumbnail becomes the content's last child while LevelThumbnails keeps its
        // order, so an index has to come from the list and not from the children.
        Assert.Equal(f.Slider.LevelThumbnails[centred], f.Slider.ScrollContent!.Owner.Children[^1]);
    }

    [Fact]
    public void NoSnappingWhileThePointerIsHeldOrOnADesktopBuild()
    {
        var held = new Fixture(3);
        held.Bar.Value = 0.3f;
        held.World.Runtime.Input.FeedPointer(new Vector2(5, 5), left: true);
        held.Run(1);
        Assert.Equal(0.3f, held.V, Eps);
        // Holding the pointer stops the snapping but not the enlarging: 0.3 is nearest to 0.5, so
        // thumbnail 1 grows although the bar stays put.
        Assert.Equal(1.5f, held.Slider.LevelThumbnails[1].GetComponent<UiRect>()!.Scale.X, 2);

        var desktop = new Fixture(3, desktopPlatform: true);
        desktop.Bar.Value = 0.3f;
        desktop.Run(1);
        Assert.Equal(0.3f, desktop.V, Eps);
    }

    [Fact]
    public void TheArrowsMoveOneThumbnailFromWhereTheCarouselOpensAndStopAtTheEnds()
    {
        var f = new Fixture(4);
        f.Run(1);
        Assert.Equal(0f, f.V, Eps);

        f.Slider.NextButton();
        f.Run(2);
        Assert.Equal(f.S, f.V, Eps);
        // Three more steps of 1 / 3 from the first would reach 4 / 3; the end holds them at 1.
        f.Slider.NextButton();
        f.Slider.NextButton();
        f.Slider.NextButton();
        f.Run(2);
        Assert.Equal(1f, f.Slider.k, Eps);
        Assert.Equal(1f, f.V, Eps);
        Assert.Contains(f.World.Lines, l => l.Message == "K : 1");

        for (int i = 0; i < 5; i++) f.Slider.PreviousButton();
        f.Run(3);
        Assert.Equal(0f, f.Slider.k, Eps);
        Assert.Equal(0f, f.V, Eps);
    }

    [Fact]
    public void ADragEndsAnArrowMoveAndTheNextArrowStepsOnFromWhereTheDragLeftIt()
    {
        var f = new Fixture(4);
        f.Slider.NextButton();
        // The bar is set while the arrow's move is still under way, and ContentDrag then reports
        // it as a drag, which must cancel the move.
        f.Bar.Value = 2 * f.S;
        f.Slider.ContentDrag();
        Assert.False(f.Slider.ButtonClicked);
        Assert.Equal(2 * f.S, f.Slider.k, Eps);
        f.Run(1);
        Assert.Equal(2 * f.S, f.V, Eps);

        // One step on from 2 / 3 is 1; a step from the arrow's old target, 1 / 3, would end at 2 /
        // 3.
        f.Slider.NextButton();
        f.Run(2);
        Assert.Equal(1f, f.V, Eps);
    }

    [Fact]
    public void ReopeningThePanelStartsAgainAtTheLastPlayedLevel()
    {
        // Level 0 was played last and level 1 is open, so the panel opens at 0.5. The arrow takes
        // it to 1 before the reopening, so that coming back to 0.5 proves a fresh start.
        var f = new Fixture(3, prefs: p => { p.SetInt("LastTimePlayedLevel0", 0); p.SetInt("UnlockedLevel01", 1); });
        f.Run(1);
        f.Slider.NextButton();
        f.Run(2);
        Assert.Equal(1f, f.V, Eps);
        f.Slider.Owner.SetActive(false);
        f.Slider.Owner.SetActive(true);
        f.Run(1);
        Assert.Equal(0.5f, f.V, Eps);
        Assert.False(f.Slider.ButtonClicked);
    }

    [Fact]
    public void OneThumbnailStandsAtTheStartInsteadOfBreakingTheStep()
    {
        var f = new Fixture(1);
        f.Run(1);
        // One thumbnail has no gaps, and a step of one over zero would be infinite and spoil the
        // bar's value.
        Assert.True(float.IsFinite(f.S));
        Assert.Equal(0f, f.V, Eps);
        f.Slider.NextButton();
        f.Run(1);
        Assert.True(float.IsFinite(f.V));
    }

    [Fact]
    public void SnappingLogsOncePerLetGoNotEveryFrame()
    {
        var f = new Fixture(3);
        f.Run(1);
        f.World.Runtime.Input.FeedPointer(Vector2.Zero, left: true);
        f.Run(0.2f);
        f.World.Runtime.Input.FeedPointer(Vector2.Zero, left: false);
        f.Run(1);
        // One line is for settling after the opening and one for the release; logging in each
        // frame would give dozens in a second.
        Assert.Equal(2, f.World.Lines.Count(l => l.Message == "Desktop platform"));
    }

    [Fact]
    public void SetStartLevelOpensAtTheNextLevelToComplete()
    {
        var f = new Fixture(5, desktopPlatform: true, prefs: p => { p.SetInt("SelectedMode", 2); p.SetInt("UnlockedLevelsCount_2", 3); });
        f.Slider.setStartLevel();
        // A count of 3 means levels 0 to 2, so the next to complete is index 3, at 3 × 0.25 =
        // 0.75.
        Assert.Equal(3 * f.S, f.V, Eps);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(9, 9)]      // the last of the ten stays centred
    public void TheDeliveryCarouselOfTheSceneOpensAfterTheLevelPlayedLast(int last, int centred)
    {
        var w = new GameWorld(p => p.SetInt("LastTimePlayedLevel0", last)).Open("LevelSelection");
        w.Runtime.FindAny("DeliveryModeButton")!.GetComponent<UiButton>()!.Click();
        w.Run(2);
        var bar = w.Runtime.FindAny("DeliveryScrollBar")!.GetComponent<UiScrollbar>()!;
        Assert.Equal(centred, LevelSelectionScene.Centred(bar, GamePlayScene.LevelCount(0)));
        // Ten levels leave nine gaps, so the level with index 3 is centred at 3 / 9 and the last
        // at 9 / 9.
        Assert.Equal(centred / (GamePlayScene.LevelCount(0) - 1f), bar.Value, Eps);
    }
}
