using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Level;

/// <summary>What tells a free rider what there is to find: the entry card, the counts by district, and the twelfth gift's card.</summary>
public class FreeRideExploringTests
{
    private static GameWorld Ride(Action<Engine.Prefs.InMemoryPreferenceStore>? prefs = null) => FreeRideTests.Ride(prefs);
    private static SceneObject Get(GameWorld w, string name) => FreeRideTests.Get(w, name);
    private static string Text(GameWorld w, string name) => FreeRideTests.Text(w, name);

    private static void Click(GameWorld w, string button) => Assert.True(Get(w, button).GetComponent<UiButton>()!.Click(), button);

    private static void Find(GameWorld w, int gift)
    {
        w.Runtime.SendTriggerEntered(Get(w, "FreeRoamLevelHiddenGift" + gift), Get(w, "Harness"));
        w.Run(0.1f);
    }

    [Fact]
    public void EveryGiftHidesInExactlyOneDistrict()
    {
        foreach (var spot in FreeRoam.GiftSpots)
            Assert.Single(FreeRoam.Districts, d => d.Holds(spot));
        Assert.Equal(FreeRoam.GiftSpots.Length, FreeRoam.GiftsByDistrict().Sum(g => g.Length));
        Assert.All(FreeRoam.GiftsByDistrict(), g => Assert.NotEmpty(g));
        // each count's place on the map lies in its own district
        Assert.All(FreeRoam.Districts, d => Assert.True(d.Holds(d.MapAt), d.Key));
    }

    [Fact]
    public void TheCardSaysWhatThereIsAndHowFarThePlayerHasGotAndHidesThePlayUntilAnswered()
    {
        var w = Ride(p => { p.SetInt(FreeRideGifts.FoundKey, 0b101); p.SetInt(FreeRideLap.BestKey, 834); p.SetInt(FreeRideRound.BestKey, 1250); });
        Assert.True(Get(w, "FreeRideCard").ActiveSelf);
        Assert.Equal("Found 2 / 12  ·  Best lap 1:23.4  ·  Best round 2:05.0", Text(w, "FreeRideCardProgress"));
        Assert.Equal("12 gifts are hidden round the town. Each pays 250 coins; find them all for the gold paint.", Text(w, "FreeRideCardGiftsText"));
        Assert.False(Get(w, "MountButton").ActiveInHierarchy);
        // the park's gift is within hearing of the start, but the chime waits for the card's answer
        var chime = w.Runtime.FindComponent<FreeRideChime>()!;
        w.Run(2f);
        Assert.Equal(0, chime.chimes);

        Click(w, "FreeRideCardButton");
        w.Run(0.1f);
        Assert.False(Get(w, "FreeRideCard").ActiveSelf);
        Assert.True(Get(w, "MountButton").ActiveInHierarchy);
        Assert.Equal(1, chime.chimes);
    }

    // Enter (the card's way on) and Escape (the back key) both let the ride begin; Escape opens no exit dialog over it.
    [Theory]
    [InlineData(Engine.Input.Key.Enter)]
    [InlineData(Engine.Input.Key.Escape)]
    public void TheKeyboardAnswersTheCardToo(Engine.Input.Key key)
    {
        var w = Ride();
        Engine.Ui.UiEventSystem.Attach(w.Runtime);
        w.Run(1f);   // slid in
        w.Runtime.Input.FeedKeyTap(key);
        w.Run(0.1f);
        Assert.Null(w.Runtime.FindAny(Content.Scenes.GamePlayPause.ExitDialogName));
        Assert.False(Get(w, "FreeRideCard").ActiveSelf);
        Assert.True(Get(w, "MountButton").ActiveInHierarchy);
    }

    [Fact]
    public void ATimedLevelHasNoFreeRideCardNorDistrictCounts()
    {
        var w = new GameWorld(p => { p.SetInt("SelectedMode", 0); p.SetInt("SelectedLevel", 0); }).Open("GamePlay");
        w.Run(0.2f);
        Assert.False(Get(w, "FreeRideCard").ActiveSelf);
        Assert.False(Get(w, "PauseGiftsPanel").ActiveSelf);
        Assert.False(Get(w, "MapDistrictPanel").ActiveInHierarchy);
    }

    // Found marks as stored, and what the pause screen and the map show for each district.
    [Theory]
    [InlineData(0, new[] { "0 / 3", "0 / 2", "0 / 2", "0 / 2", "0 / 3" })]
    [InlineData((1 << 0) | (1 << 11), new[] { "1 / 3", "0 / 2", "0 / 2", "1 / 2", "0 / 3" })]
    [InlineData((1 << 7) | (1 << 8) | (1 << 10), new[] { "0 / 3", "0 / 2", "0 / 2", "0 / 2", "3 / 3" })]
    [InlineData(-1, new[] { "3 / 3", "2 / 2", "2 / 2", "2 / 2", "3 / 3" })]
    public void ThePauseScreenAndTheMapCountEachDistrictsGifts(int stored, string[] counts)
    {
        var w = Ride(p => p.SetInt(FreeRideGifts.FoundKey, stored));
        var byDistrict = FreeRoam.GiftsByDistrict();
        for (int d = 0; d < FreeRoam.Districts.Length; d++)
        {
            var key = FreeRoam.Districts[d].Key;
            Assert.Equal(counts[d], Text(w, $"PauseGifts{key}Count"));
            int found = int.Parse(counts[d].Split(' ')[0]);
            // the map's boxes: gold for each found, red for each still hidden
            var badge = Get(w, $"FreeRoamLevelDistrict{key}");
            Assert.Equal(found, badge.Children.Count(c => c.Name.Contains("Found") && c.ActiveSelf));
            Assert.Equal(byDistrict[d].Length - found, badge.Children.Count(c => c.Name.Contains("Hidden") && c.ActiveSelf));
            Assert.Equal(Content.Scenes.GamePlayObjects.MapLayer, badge.Layer);
        }
    }

    [Fact]
    public void TheLineUnderTheMapNamesTheDistrictTheTeamIsInAndFollowsAFind()
    {
        var w = Ride();
        Click(w, "FreeRideCardButton");
        w.Run(0.1f);
        var districts = w.Runtime.FindComponent<FreeRideDistricts>()!;
        // the team starts by the park, south of Market Street
        Assert.Equal("Park", FreeRoam.Districts[districts.current].Key);
        Assert.Equal("Pond Park", Text(w, "MapDistrictName"));
        Assert.Equal("0 / 2", Text(w, "MapDistrictCount"));
        Assert.True(Get(w, "MapDistrictPanel").ActiveInHierarchy);

        Find(w, 6);   // the park's gift by the pond
        Assert.Equal("1 / 2", Text(w, "MapDistrictCount"));
        Assert.Equal("1 / 2", Text(w, "PauseGiftsParkCount"));
        Assert.True(Get(w, "FreeRoamLevelDistrictParkFound0").ActiveSelf);

        // the map folded away takes its line with it
        Click(w, "MapHideButton");
        w.Run(0.1f);
        Assert.False(Get(w, "MapDistrictPanel").ActiveSelf);
        Click(w, "MapShowButton");
        w.Run(0.1f);
        Assert.True(Get(w, "MapDistrictPanel").ActiveSelf);
        // a screen over the play hides it with the controls
        Click(w, "PauseButton");
        w.Run(0.05f);
        Assert.False(Get(w, "MapDistrictPanel").ActiveInHierarchy);
    }

    [Fact]
    public void TheTwelfthGiftOpensItsCardWithAFanfareOnceAndNeverAgain()
    {
        var w = Ride(p => p.SetInt(FreeRideGifts.FoundKey, (1 << 12) - 1 - (1 << 9)));
        Click(w, "FreeRideCardButton");
        Assert.False(Get(w, "FreeRideAllFound").ActiveSelf);
        Find(w, 9);
        Assert.True(Get(w, "FreeRideAllFound").ActiveSelf);
        Assert.True(w.Runtime.Audio.IsPlaying(SoundLibrary.AllGifts));
        Assert.Equal("Every gift found!", Text(w, "FreeRideAllFoundTitle"));
        Click(w, "FreeRideAllFoundButton");
        w.Run(0.1f);
        Assert.False(Get(w, "FreeRideAllFound").ActiveSelf);
        Find(w, 9);
        Assert.False(Get(w, "FreeRideAllFound").ActiveSelf);

        // the next ride with all twelve found: the card says so, and there is nothing more to celebrate
        var next = Ride(p => p.SetInt(FreeRideGifts.FoundKey, (1 << 12) - 1));
        Assert.StartsWith("Found 12 / 12", Text(next, "FreeRideCardProgress"));
        next.Run(1f);
        Assert.False(Get(next, "FreeRideAllFound").ActiveSelf);
        Assert.False(next.Runtime.Audio.IsPlaying(SoundLibrary.AllGifts));
    }
}
