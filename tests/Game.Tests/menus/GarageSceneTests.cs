/*
 * Checks the garage content by opening it in a headless GameWorld and working it the way a player
 * would. Open builds a new world on each call, Click presses a button by name and steps a frame,
 * and Manager fetches the AnimalManager belonging to that world. Some tests compare the manager's
 * lists with the models and viewpoints in the scene; others browse teams, sleighs and the workshop
 * and read captions, stat bars, translated texts or queued sound requests. Object names link test
 * and scene, so renaming a scene object can mean changing the names here.
 */
using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Game.Tests.Menus;

/// <summary>The real garage scene: its content is complete, its buttons reach the manager, its texts are localized.</summary>
public class GarageSceneTests
{
    private static GameWorld Open(Action<Engine.Prefs.InMemoryPreferenceStore>? prefs = null) => new GameWorld(prefs).Open("Garage");

    private static AnimalManager Manager(GameWorld world) => AnimalManager.Instance[world.Runtime]!;

    private static void Click(GameWorld world, string button)
    {
        Assert.True(world.Runtime.Find(button)!.GetComponent<UiButton>()!.Click(), button);
        world.Runtime.Step(GameWorld.Frame);
    }

    [Fact]
    public void EveryTeamModelHoldsItsKindAndSizeAndOnlyTheFirstIsOnShow()
    {
        var world = Open();

        Assert.Equal(GarageScene.Teams.Length, Manager(world).animalsWithPropsArray.Count);
        foreach (var team in Manager(world).animalsWithPropsArray)
        {
            var animals = team.animalModel!.Children.Where(c => c.Name.Contains("Animal")).ToList();
            // The enum's numeric value is compared with the number of children named as animals,
            // so the members of Count_Of_Animal must keep the real team size as their value.
            Assert.Equal((int)team.count_Of_Animal, animals.Count);
            Assert.All(animals, a => Assert.Contains(team.animalType == AnimalType.Deer ? "Deer" : "Horse", a.Name));
        }
        // Pins the number of teams to six as well as the starting choice: a seventh team needs
        // another false here.
        Assert.Equal(new[] { true, false, false, false, false, false }, Manager(world).animalsWithPropsArray.Select(t => t.animalModel!.ActiveSelf));
        Assert.All(Manager(world).sleighWithProperties, s => Assert.False(s.sleighModel!.ActiveSelf));
        Assert.DoesNotContain(world.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
    }

    /// <summary>
    /// Gathers the animal list, the default sleigh list and each alternative sleigh list into one
    /// shape, then demands the three sizes exactly once each and three different positions. Two
    /// sizes sharing a position would leave 2 distinct values and fail.
    /// </summary>
    [Fact]
    public void EveryTeamSizeHasItsOwnViewpointInEveryList()
    {
        var world = Open();
        var lists = new List<IEnumerable<(Count_Of_Animal, Transform?)>>
        {
            Manager(world).animalSelectionCamera.Select(c => (c.count_Of_Animal, c.animalSelectionCam)),
            Manager(world).sleighSelectionCamera.Select(c => (c.count_Of_Animal, c.sleighSelectionCam)),
        };
        lists.AddRange(Manager(world).otherSleighCamera.Select(set => set.otherSleighSelectionCamera.Select(c => (c.count_Of_Animal, c.sleighSelectionCam))));
        foreach (var list in lists)
        {
            var entries = list.ToList();
            Assert.Equal([Count_Of_Animal.Two, Count_Of_Animal.Four, Count_Of_Animal.Six], entries.Select(e => e.Item1).Order());
            Assert.All(entries, e => Assert.NotNull(e.Item2));
            Assert.Equal(3, entries.Select(e => e.Item2!.Position).Distinct().Count());
        }
        // InRange includes both ends, so with two alternative sets the allowed indexes are 0 and
        // 1. Sleighs without the flag are left unchecked.
        Assert.All(Manager(world).sleighWithProperties.Where(s => s.isDifferentCamTransform),
            s => Assert.InRange(s.indexOfOtherTransform, 0, Manager(world).otherSleighCamera.Count - 1));
    }

    /// <summary>
    /// Inactive buttons are included, so panels that are not open are covered too. The names are
    /// sorted ordinally, which does not depend on the machine's culture; a new button's name has to
    /// go at its ordinal place in the list.
    /// </summary>
    [Fact]
    public void ButtonsHaveUniqueNamesAndOneBindingEach()
    {
        var world = Open();
        var buttons = world.Runtime.FindComponents<UiButton>(includeInactive: true).ToList();

        Assert.Equal(buttons.Count, buttons.Select(b => b.Owner.Name).Distinct().Count());
        Assert.All(buttons, b => Assert.Single(b.OnClick.Descriptions));
        Assert.Equal(["BackButton", "NextButton", "PreviousButton", "SelectButton", "WorkshopActionButton", "WorkshopButton", "WorkshopBuyNoButton",
            "WorkshopBuyYesButton", "WorkshopCloseButton", "WorkshopNextButton", "WorkshopPreviousButton", "WorkshopRefusalOkButton",
            "WorkshopSlotBellsButton", "WorkshopSlotHatButton", "WorkshopSlotLightsButton", "WorkshopSlotPaintButton", "WorkshopSlotScarfButton", "WorkshopSlotTrailButton"],
            buttons.Select(b => b.Owner.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheCaptionsAndTheCameraFollowTheBrowsing()
    {
        var world = Open(p => p.SetInt("TotalCoins", 2350));
        var camera = world.Runtime.FindWithTag("MainCamera")!.Transform;
        Assert.Equal("2350", world.Runtime.Find("TotalCoinsText")!.GetComponent<UiText>()!.Text);
        Assert.True(world.Runtime.Find("TeamCaption0")!.ActiveSelf);
        var pair = camera.Position;

        // Going back from team 0 wraps to the last one, index 5, whose model is DeerTeam6. The
        // camera has to move as well, because the team size changes from two to six.
        Click(world, "PreviousButton");

        Assert.True(world.Runtime.Find("DeerTeam6")!.ActiveSelf);
        Assert.NotNull(world.Runtime.Find("TeamCaption5"));
        Assert.Null(world.Runtime.Find("TeamCaption0"));
        Assert.NotEqual(pair, camera.Position);

        Click(world, "SelectButton");

        Assert.NotNull(world.Runtime.Find("SleighCaption0"));
        Assert.NotNull(world.Runtime.Find("SelectButtonSleighLabel"));
        Assert.Null(world.Runtime.Find("SelectButtonTeamLabel"));
        Assert.True(world.Runtime.Find("SleighSpotlight")!.ActiveSelf);
    }

    /// <summary>
    /// Each press must queue one play request for the clip named click, in the team phase as well
    /// as the sleigh phase. The sleigh phase is reached with a real press, so the queue is drained
    /// after it; otherwise that earlier click would raise the count to 2.
    /// </summary>
    [Theory]
    [InlineData("PreviousButton", false, 1)]
    [InlineData("NextButton", false, 1)]
    [InlineData("SelectButton", false, 1)]
    [InlineData("NextButton", true, 1)]
    [InlineData("BackButton", true, 1)]
    // Leaving passes through an operation that clicks on its own: still one click per press.
    [InlineData("BackButton", false, 1)]
    [InlineData("SelectButton", true, 1)]
    public void EveryPressClicksOnce(string button, bool sleighPhase, int clicks)
    {
        var world = Open();
        if (sleighPhase) Click(world, "SelectButton");
        world.Runtime.Audio.Drain();

        Click(world, button);

        var clickSource = world.Runtime.Audio.Drain().Where(r => r.Source.Clip?.Name == "click").ToList();
        Assert.Equal(clicks, clickSource.Count(r => r.Kind == AudioMixer.RequestKind.Play));
    }

    /// <summary>
    /// Opens the garage with the language already stored, then checks the texts on show at three
    /// stops. The numbers 7, 4 and 7 count the active LocalizedText components at each stop, so
    /// adding or removing a translated text means changing the matching number.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("zh-CN")]
    [InlineData("es-ES")]
    [InlineData("pt-BR")]
    public void TheGarageSpeaksEveryLanguage(string language)
    {
        var world = Open(p => p.SetString(Localization.LanguageKey, language));
        var localization = Localization.Of(world.Runtime);
        Assert.Equal(language, localization.CurrentLanguage);
        // The team's title, name and button, its three stat bars' names, and the workshop's tab button.
        AssertTranslated(world, localization, language, 7);
        Click(world, "SelectButton");
        Click(world, "NextButton");
        AssertTranslated(world, localization, language, 4);
        // The workshop's title and its six slot chips; its item, price and action are formatted from the tables as they change.
        Click(world, "WorkshopButton");
        AssertTranslated(world, localization, language, 7);
        Assert.Equal(Capitalised(localization.Translate("Workshop/PaintFrost")!), world.Runtime.Find("WorkshopItemName")!.GetComponent<UiText>()!.Text);
        Assert.Equal(localization.Translate("Workshop/Buy"), world.Runtime.Find("WorkshopActionLabel")!.GetComponent<UiText>()!.Text);
    }

    /// <summary>
    /// Only the first letter changes, so "frost" becomes "Frost"; Chinese characters have no case
    /// and stay as they are. An empty text would throw at text[0].
    /// </summary>
    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>
    /// Counts the active localized texts first, since a loop over too few would pass unnoticed. The
    /// empty check matters because a missing translation and a blank label could otherwise match.
    /// </summary>
    private static void AssertTranslated(GameWorld world, Localization localization, string language, int expectedTexts)
    {
        var shown = world.Runtime.FindComponents<LocalizedText>().Where(t => t.IsActiveAndEnabled).ToList();
        Assert.Equal(expectedTexts, shown.Count);
        foreach (var text in shown)
        {
            var expected = localization.Translate(text.Term);
            Assert.False(string.IsNullOrEmpty(expected), $"{text.Term} has no {language} text");
            Assert.Equal(expected, text.Owner.GetComponent<UiText>()!.Text);
        }
    }

    [Fact]
    public void TheStatBarsFollowTheTeamOnShowAndNoTeamIsBestAtEverything()
    {
        var world = Open();
        var widths = new List<float[]>();
        // At step i only stats panel i may be active, and its three bar widths are kept as [speed,
        // handling, flight] before NextButton moves on. A panel that FindAny does not find fails
        // the pattern and counts as not shown.
        for (int i = 0; i < GarageScene.Teams.Length; i++)
        {
            var shown = Enumerable.Range(0, GarageScene.Teams.Length).Where(k => world.Runtime.FindAny("TeamStats" + k) is { ActiveInHierarchy: true }).ToList();
            Assert.Equal([i], shown);
            widths.Add(new[] { "Speed", "Handling", "Flight" }.Select(stat => world.Runtime.FindAny($"TeamStats{i}{stat}Bar")!.GetComponent<UiRect>()!.SizeDelta.X).ToArray());
            Click(world, "NextButton");
        }
        // Two horses against six deer: the deer handle and fly better, the horses are not slower on the road.
        var (horses, deer) = (widths[0], widths[5]);
        Assert.True(deer[1] > horses[1] && deer[2] > horses[2], $"handling and flight {string.Join(", ", horses)} / {string.Join(", ", deer)}");
        Assert.True(horses[0] >= deer[0], $"speed {horses[0]} / {deer[0]}");
        for (int stat = 0; stat < 3; stat++) Assert.True(widths.Select(w => w[stat]).Distinct().Count() > 1, $"stat {stat} is the same for every team");
    }
}
