/*
 * Drives the level selection scene through its buttons and the manager's methods, checking which
 * panels show and what is stored. Arrive seeds the preferences and opens the scene, so each test
 * begins after the manager has done its arrival work. Click and On look objects up by name with
 * FindAny, which finds hidden ones too. Buttons that leave the scene store a target under
 * SceneToLoad, and the world must then run on before the Loading scene and its successor appear.
 */
using Sleighbound.Engine.Ui;
using Velcast;

namespace Sleighbound.Game.Tests.Velcast;

public class SelectionScreensManagerTests
{
    /// <summary>
    /// The index is the stored mode number: 0 for delivery, 1 for riding, 2 for flying. Tests index
    /// this array with the mode, so the order must match.
    /// </summary>
    private static readonly string[] Highlights = ["DeliveryModeHighlight", "RidingModeHighlight", "FlyingModeHighlight"];
    private const string Gift = "DeliveryLevelSelectionPanel", Riding = "RidingLevelSelectionPanel", Flying = "FlyingLevelSelectionPanel";

    /// <summary>
    /// Level 3 and free mode 1 differ from the values expected after arrival, which makes a reset
    /// to 0 visible. A null storedMode leaves the key out altogether.
    /// </summary>
    private static GameWorld Arrive(int? storedMode = null) =>
        new GameWorld(p =>
        {
            p.SetInt("SelectedLevel", 3);
            p.SetInt("FreeMode", 1);
            if (storedMode is { } m) p.SetInt("SelectedMode", m);
        }).Open("LevelSelection");

    /// <summary>
    /// The click itself must succeed: a button that refuses it fails here, with its name as the
    /// message, and not in a later check.
    /// </summary>
    private static void Click(GameWorld w, string button) => Assert.True(w.Runtime.FindAny(button)!.GetComponent<UiButton>()!.Click(), button);

    private static bool On(GameWorld w, string name) => w.Runtime.FindAny(name)!.ActiveSelf;

    /// <summary>
    /// With no stored mode, 0 is written and highlighted. An unknown 5 is kept as it is and lights
    /// nothing, which the row expresses with -1, an index the loop never reaches.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(2, 2, 2)]
    [InlineData(5, 5, -1)]
    public void ArrivingResetsLevelAndFreeModeAndHighlightsTheStoredMode(int? stored, int expectedMode, int highlighted)
    {
        var w = Arrive(stored);
        // The default of -1 tells a stored 0 from a missing key, which a default of 0 would hide.
        Assert.Equal(0, w.Prefs.GetInt("SelectedLevel", -1));
        Assert.Equal(0, w.Prefs.GetInt("FreeMode", -1));
        Assert.Equal(expectedMode, w.Prefs.GetInt("SelectedMode", -1));
        for (int i = 0; i < Highlights.Length; i++) Assert.Equal(i == highlighted, On(w, Highlights[i]));
        Assert.True(On(w, "GameModePanel"));
    }

    [Theory]
    [InlineData(0, Gift)]
    [InlineData(1, Riding)]
    [InlineData(2, Flying)]
    public void ShowSelectedLevelSelectionOpensThePanelOfTheStoredMode(int mode, string panel)
    {
        var w = Arrive(mode);
        SelectionScreensManager.Instance[w.Runtime]!.showSelectedLevelSelection();
        Assert.True(On(w, panel));
        Assert.False(On(w, "GameModePanel"));
    }

    /// <summary>
    /// Mode 5 matches no panel, so the mode cards stay open, and the stored 5 is neither corrected
    /// nor cleared.
    /// </summary>
    [Fact]
    public void AnUnknownStoredModeOpensNothing()
    {
        var w = Arrive(5);
        SelectionScreensManager.Instance[w.Runtime]!.showSelectedLevelSelection();
        Assert.True(On(w, "GameModePanel"));
        Assert.False(On(w, Gift) || On(w, Riding) || On(w, Flying));
        Assert.Equal(5, w.Prefs.GetInt("SelectedMode"));
    }

    [Theory]
    [InlineData("DeliveryModeButton", 0, Gift)]
    [InlineData("RidingModeButton", 1, Riding)]
    [InlineData("FlyingModeButton", 2, Flying)]
    public void AModeCardStoresItsModeHighlightsItAndOpensItsPanel(string card, int mode, string panel)
    {
        // Arriving without a stored mode leaves 0 in place, so the riding and flying rows also
        // show that the click overwrites it.
        var w = Arrive();
        Click(w, card);
        Assert.Equal(mode, w.Prefs.GetInt("SelectedMode", -1));
        Assert.True(On(w, panel));
        Assert.True(On(w, Highlights[mode]));
        Assert.False(On(w, "GameModePanel"));
    }

    /// <summary>
    /// Opening the riding panel leaves an open flying panel alone, so both show at once; going back
    /// to the mode cards closes both.
    /// </summary>
    [Fact]
    public void TheFlyingPanelIsSwitchedOnlyByTheRowsThatNameIt()
    {
        var w = Arrive();
        var m = SelectionScreensManager.Instance[w.Runtime]!;
        m.showFlyingLevelSelectionPanel();
        m.showRidingLevelSelectionPanel();
        Assert.True(On(w, Riding));
        Assert.True(On(w, Flying));
        m.showGameModePanel();
        Assert.False(On(w, Riding) || On(w, Flying));
        Assert.True(On(w, "GameModePanel"));
    }

    /// <summary>
    /// LEVEL_SELECTION and the undefined value 7 behave alike: they close the mode cards and the
    /// car panel and open nothing in their place.
    /// </summary>
    [Theory]
    [InlineData(SELECTION_SCREENS_ENUM.GAME_MODE, true, false)]
    [InlineData(SELECTION_SCREENS_ENUM.CAR_SELECTION, false, true)]
    [InlineData(SELECTION_SCREENS_ENUM.LEVEL_SELECTION, false, false)]
    [InlineData((SELECTION_SCREENS_ENUM)7, false, false)]
    public void ShowSelectionScreenShowsOnlyTheNamedScreen(SELECTION_SCREENS_ENUM screen, bool gameMode, bool car)
    {
        var w = Arrive();
        // Opens the delivery panel first, so every row also shows that switching screens closes
        // it.
        SelectionScreensManager.Instance[w.Runtime]!.showGiftDeliveryLevelSelectionPanel();
        SelectionScreensManager.Instance[w.Runtime]!.showSelectionScreen(screen);
        Assert.Equal(gameMode, On(w, "GameModePanel"));
        Assert.Equal(car, On(w, "CarSelectionPanel"));
        Assert.False(On(w, Gift) || On(w, Riding));
    }

    [Fact]
    public void FreeRideStartsGamePlayBehindTheNoticeAndTheNextVisitClearsIt()
    {
        var w = Arrive(2);
        Click(w, "FreeModeButton");
        // Arrival had already reset this to 0, so the 1 comes from the click and not from the
        // seeded value.
        Assert.Equal(1, w.Prefs.GetInt("FreeMode"));
        Assert.Equal(0, w.Prefs.GetInt("SelectedLevel", -1));
        Assert.Equal(2, w.Prefs.GetInt("SelectedMode"));
        Assert.Equal("GamePlay", w.Prefs.GetString("SceneToLoad"));
        // Read before any frame runs, because the next frame already replaces this scene with
        // Loading.
        Assert.True(On(w, "NoticeScreen"));
        w.Run(1f / 60);
        Assert.Equal("Loading", w.Scene);

        // Opening the scene again repeats the arrival reset, so free mode does not leak into a
        // level chosen later.
        w.Open("LevelSelection");
        Assert.Equal(0, w.Prefs.GetInt("FreeMode", -1));
    }

    [Fact]
    public void TheNoticeOkButtonClosesTheNotice()
    {
        var w = Arrive();
        // Switched on directly, without the free ride button, so no scene change is pending when
        // OK is clicked.
        w.Runtime.FindAny("NoticeScreen")!.SetActive(true);
        Click(w, "NoticeOkButton");
        Assert.False(On(w, "NoticeScreen"));
    }

    [Theory]
    [InlineData("BackButton", "Garage")]
    [InlineData("HomeButton", "MainMenu")]
    [InlineData("ChangeTeamButton", "Garage")]
    public void LeavingButtonsGoThroughTheLoadingScene(string button, string target)
    {
        var w = Arrive();
        w.Runtime.FindAny("CarSelectionPanel")!.SetActive(true);
        Click(w, button);
        Assert.Equal(target, w.Prefs.GetString("SceneToLoad"));
        // One frame is enough to bring up Loading; the further 2.1 seconds cover its stay before
        // it hands over to the stored target.
        w.Run(1f / 60);
        Assert.Equal("Loading", w.Scene);
        w.Run(2.1f);
        Assert.Equal(target, w.Scene);
    }

    [Fact]
    public void ThePanelBackButtonsReturnToTheModeCards()
    {
        var w = Arrive();
        // The three pairs share one world, so each round starts from the state the previous back
        // button left behind.
        foreach (var (card, back) in new[] { ("DeliveryModeButton", "DeliveryBackButton"), ("RidingModeButton", "RidingBackButton"), ("FlyingModeButton", "FlyingBackButton") })
        {
            Click(w, card);
            w.Run(0.1f);
            Click(w, back);
            Assert.True(On(w, "GameModePanel"), back);
            Assert.False(On(w, Gift) || On(w, Riding) || On(w, Flying), back);
        }
    }
}
