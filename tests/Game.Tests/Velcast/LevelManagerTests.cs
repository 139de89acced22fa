/*
 * Follows level selection from choosing a mode card to starting GamePlay, using the real
 * LevelSelection scene and its named buttons. Opening a mode's panel starts its manager, which
 * stores the level count and unlocks the levels; choosing a level then stores the selection and
 * switches scene. The panels share the TotalLevels and SelectedMode keys, so several tests check
 * which panel or key wins. One test works without a scene and covers the helper that collects
 * child objects.
 */
using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;
using LevelManager = global::Velcast.LevelManager;

namespace Sleighbound.Game.Tests.Velcast;

public class LevelManagerTests
{
    /// <summary>
    /// Indexed by mode, as is the list of prefixes below: 0 is delivery, 1 riding and 2 flying.
    /// Both must keep this order, since button names are built from them.
    /// </summary>
    private static readonly string[] Cards = ["DeliveryModeButton", "RidingModeButton", "FlyingModeButton"];
    private static readonly string[] Prefixes = ["Delivery", "Riding", "Flying"];

    private static GameWorld Arrive(Action<Engine.Prefs.InMemoryPreferenceStore>? prefs = null) => new GameWorld(prefs).Open("LevelSelection");

    private static void Click(GameWorld w, string button) => Assert.True(w.Runtime.FindAny(button)!.GetComponent<UiButton>()!.Click(), button);

    /// <summary>
    /// The short run gives the panel's manager time to start, which is when the level count and the
    /// unlock keys are written.
    /// </summary>
    private static void OpenPanel(GameWorld w, int mode)
    {
        Click(w, Cards[mode]);
        w.Run(0.1f);
    }

    [Fact]
    public void ChildrenAreTakenByTheirOwnFlagAndSkippedOnesLeaveEmptySlotsAtTheEnd()
    {
        var runtime = new Runtime();
        var parent = new SceneObject("Parent", runtime: runtime);
        var a = new SceneObject("A", parent);
        var b = new SceneObject("B", parent);
        var c = new SceneObject("C", parent);
        // A grandchild is added to show that only direct children are collected.
        new SceneObject("Grandchild", a);
        b.SetActive(false);
        parent.SetActive(false);

        // The inactive parent does not hide a and c, because each child's own flag decides. The
        // result still has three slots, so skipping b leaves a null at the end, and callers must
        // expect it.
        Assert.Equal([a, c, null], HelperFunctions.GetAllChildObjects(parent, false));
        Assert.Equal([a, b, c], HelperFunctions.GetAllChildObjects(parent, true));
        Assert.Empty(HelperFunctions.GetAllChildObjects(a.Children[0], false));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EachPanelOffersExactlyTheLevelsOfItsModeAllOpen(int mode)
    {
        var w = Arrive();
        OpenPanel(w, mode);
        int count = GamePlayScene.LevelCount(mode);
        Assert.Equal(count, w.Prefs.GetInt("TotalLevels", -1));
        for (int i = 0; i < count; i++)
        {
            Assert.True(w.Runtime.FindAny($"{Prefixes[mode]}LevelButton{i}")!.GetComponent<UiButton>()!.Interactable);
            Assert.Equal(1, w.Prefs.GetInt($"UnlockedLevel{mode}{i}"));
        }
        // The index equal to the count is one past the last level, so neither a button nor an
        // unlock key may exist for it.
        Assert.Null(w.Runtime.FindAny($"{Prefixes[mode]}LevelButton{count}"));
        Assert.False(w.Prefs.HasKey($"UnlockedLevel{mode}{count}"));
    }

    [Fact]
    public void TheSharedLevelCountFollowsThePanelStartedLastButALevelStartLeavesItsOwn()
    {
        var w = Arrive();
        OpenPanel(w, 0);
        Click(w, "DeliveryBackButton");
        OpenPanel(w, 1);
        Assert.Equal(GamePlayScene.LevelCount(1), w.Prefs.GetInt("TotalLevels"));
        Click(w, "RidingBackButton");
        OpenPanel(w, 0);
        // Reopening the first panel does not start its manager again, so the count of mode 1
        // remains until a level is chosen.
        Assert.Equal(GamePlayScene.LevelCount(1), w.Prefs.GetInt("TotalLevels"));

        // The result screen clamps its next-level button with this count.
        Click(w, "DeliveryLevelButton2");
        Assert.Equal(GamePlayScene.LevelCount(0), w.Prefs.GetInt("TotalLevels"));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void ALevelButtonStoresTheLevelForTheStoredModeAndStartsGamePlay(int mode, int level)
    {
        // An old value of 7 is stored first, so the check below shows that the key is overwritten
        // and not just created.
        var w = Arrive(p => p.SetInt("LastTimePlayedLevel" + mode, 7));
        OpenPanel(w, mode);
        Click(w, $"{Prefixes[mode]}LevelButton{level}");
        Assert.Equal(level, w.Prefs.GetInt("SelectedLevel", -1));
        Assert.Equal(level, w.Prefs.GetInt("LastTimePlayedLevel" + mode, -1));
        Assert.Equal(0, w.Prefs.GetInt("FreeMode", -1));
        Assert.Equal("GamePlay", w.Prefs.GetString("SceneToLoad"));
        w.Run(2.2f);
        Assert.Equal("GamePlay", w.Scene);
    }

    [Fact]
    public void TheLastPlayedKeyFollowsTheStoredModeNotThePanel()
    {
        var w = Arrive();
        OpenPanel(w, 0);
        // The stored mode is changed while the delivery panel is open, so the panel and the
        // preference disagree. The key must end in 2, taken from the preference.
        w.Prefs.SetInt("SelectedMode", 2);
        Click(w, "DeliveryLevelButton1");
        Assert.Equal(1, w.Prefs.GetInt("LastTimePlayedLevel2", -1));
        Assert.False(w.Prefs.HasKey("LastTimePlayedLevel0"));
    }

    [Fact]
    public void ALevelTurnedOffAfterTheStartOrOutOfRangeDoesNothing()
    {
        var w = Arrive();
        OpenPanel(w, 0);
        var manager = w.Runtime.FindComponent<LevelManager>()!;
        w.Runtime.FindAny("DeliveryLevelButton1")!.GetComponent<UiButton>()!.Interactable = false;
        // The method is called directly because the button would refuse the click, so the manager
        // must check the button's state itself.
        manager.selectLevel(1);
        // The count is the first index past the end and -1 the last before the start, so both
        // edges are covered.
        manager.selectLevel(Content.Scenes.GamePlayScene.LevelCount(0));
        manager.selectLevel(-1);
        // The -1 default tells a missing key from a stored 0, so this also shows that a selection
        // of 0 is present and unchanged.
        Assert.Equal(0, w.Prefs.GetInt("SelectedLevel", -1));
        Assert.False(w.Prefs.HasKey("LastTimePlayedLevel0"));
        Assert.NotEqual("GamePlay", w.Prefs.GetString("SceneToLoad"));
    }

    [Fact]
    public void ThePlayButtonStartsTheLevelInTheMiddle()
    {
        var w = Arrive(p => p.SetInt("LastTimePlayedLevel0", 0));
        OpenPanel(w, 0);
        w.Run(2f);
        Click(w, "DeliveryPlayButton");
        // The last played level is 0, so getting 1 shows that the button does not simply repeat
        // that level.
        Assert.Equal(1, w.Prefs.GetInt("SelectedLevel", -1));
    }
}
