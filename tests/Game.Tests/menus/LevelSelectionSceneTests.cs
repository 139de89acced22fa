/*
 * Exercises the level selection scene in a headless GameWorld: button names and clicks, the
 * carousel under a dragging pointer, and the team hints on the level cards. Each test gets its own
 * world from Arrive, and the click theory takes its cases from the scene itself through Buttons.
 * The drag test works in screen coordinates: CentreOf turns a named object's rectangle into a
 * point and Pointer feeds it to the input, one frame per call.
 */
using System.Numerics;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Menus;

public class LevelSelectionSceneTests
{
    private static GameWorld Arrive(Action<Engine.Prefs.InMemoryPreferenceStore>? prefs = null) => new GameWorld(prefs).Open("LevelSelection");

    /// <summary>
    /// Opens the scene once to list its buttons, inactive ones included, so a new button gets its
    /// click test without an edit here. The names must be unique, as the theory looks each button
    /// up by name in another world.
    /// </summary>
    public static TheoryData<string> Buttons()
    {
        var w = Arrive();
        var data = new TheoryData<string>();
        foreach (var b in w.Runtime.FindComponents<UiButton>(includeInactive: true)) data.Add(b.Owner.Name);
        return data;
    }

    [Fact]
    public void EveryButtonHasANameOfItsOwnAndEveryModeButtonAHighlight()
    {
        var w = Arrive();
        var names = w.Runtime.FindComponents<UiButton>(includeInactive: true).Select(b => b.Owner.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        var cards = w.Runtime.FindAny("ModeCards")!.Children;
        Assert.Equal(["DeliveryModeButton", "RidingModeButton", "FlyingModeButton"], cards.Select(c => c.Name));
        // Relies on child order: the highlight must be the second child of each mode card.
        Assert.All(cards, c => Assert.EndsWith("ModeHighlight", c.Children[1].Name));
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EveryButtonClicksOnce(string name)
    {
        var w = Arrive();
        var button = w.Runtime.FindAny(name)!;
        // Switches on the button and its ancestors up to the root, so buttons inside closed panels
        // can be clicked too. The play count is read only after the short run that follows, so
        // sounds played in that time are not charged to the click.
        for (var o = button; o != null; o = o.Parent) o.SetActive(true);
        w.Run(0.1f);
        var click = global::Velcast.SoundManager.Instance[w.Runtime]!.Owner.GetComponent<AudioSource>()!;
        int before = click.PlayCount;
        Assert.True(button.GetComponent<UiButton>()!.Click());
        Assert.Equal(before + 1, click.PlayCount);
    }

    private static Vector2 CentreOf(GameWorld w, string name)
    {
        var rect = UiLayout.ScreenRect(w.Runtime.FindAny(name)!.GetComponent<UiRect>()!, new Vector2(w.Runtime.App.ScreenWidth, w.Runtime.App.ScreenHeight))!.Value;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    private static void Pointer(GameWorld w, Vector2 at, bool held)
    {
        w.Runtime.Input.FeedPointer(at, held);
        w.Runtime.Step(GameWorld.Frame);
    }

    [Fact]
    public void DraggingAThumbnailScrollsTheCarouselAndATapStartsItsLevel()
    {
        var w = Arrive();
        UiEventSystem.Attach(w.Runtime);
        w.Runtime.FindAny("DeliveryModeButton")!.GetComponent<UiButton>()!.Click();
        w.Run(1.5f);
        var bar = w.Runtime.FindAny("DeliveryScrollBar")!.GetComponent<UiScrollbar>()!;
        Assert.Equal(0f, bar.Value, 3);

        var start = CentreOf(w, "DeliveryLevelButton0");
        Pointer(w, start, true);
        // Ten moves of 20 pull the pointer 200 to the left. With N levels the stops lie 1/(N-1)
        // apart, 0.1 for eleven levels, so the bar must pass half a step, 0.05, while still held;
        // after release it settles on the second stop, 0.1.
        for (int i = 1; i <= 10; i++) Pointer(w, start - new Vector2(20 * i, 0), true);
        Assert.True(bar.Value > 0.5f / (Content.Scenes.GamePlayScene.LevelCount(0) - 1), $"dragged to {bar.Value}");
        Pointer(w, start - new Vector2(200, 0), false);
        w.Run(2);
        Assert.Equal(1 / (Content.Scenes.GamePlayScene.LevelCount(0) - 1f), bar.Value, 3);
        // The drag must not count as a tap: level 0 stays selected and GamePlay is not requested,
        // although the press began on a thumbnail.
        Assert.Equal(0, w.Prefs.GetInt("SelectedLevel", -1));
        Assert.NotEqual("GamePlay", w.Prefs.GetString("SceneToLoad"));

        var tap = CentreOf(w, "DeliveryLevelButton1");
        Pointer(w, tap, true);
        Pointer(w, tap, false);
        Assert.Equal(1, w.Prefs.GetInt("SelectedLevel", -1));
        Assert.Equal("GamePlay", w.Prefs.GetString("SceneToLoad"));
    }

    /// <summary>
    /// Works in both directions: a level whose plan names a helping team needs the text, and a
    /// level whose plan names none must not have it.
    /// </summary>
    [Fact]
    public void ACardSaysWhichTeamHelpsOnlyWhereTheLevelSaysSo()
    {
        var world = Arrive();
        foreach (var (mode, level) in Sleighbound.Game.Tests.Level.LevelScripts.All())
        {
            var plan = Sleighbound.Game.Tests.Level.LevelScripts.Plan(mode, level);
            string prefix = Sleighbound.Game.Tests.Level.LevelScripts.ModeNames[mode];
            var text = world.Runtime.FindAny($"{prefix}LevelTeamHelpText{level}");
            Assert.Equal(plan.TeamHelps != Sleighbound.Content.Levels.TeamHelp.None, text != null);
            if (text != null)
                Assert.Equal(plan.TeamHelps == Sleighbound.Content.Levels.TeamHelp.Fast ? "Select/FastTeamHelps" : "Select/AgileTeamHelps",
                    text.GetComponent<Sleighbound.Packages.Localization.LocalizedText>()!.Term);
        }
    }
}
