/*
 * Runs the reward features inside the game's own scenes rather than on hand-built objects. A
 * helper opens a scene with the network reported as reachable, and the tests then click its
 * buttons, let time pass and read the stored coins, the audio requests or the objects present. The
 * last test begins at the start-up scene and follows the connection watcher into the menu, through
 * a loss of network and back.
 */
using Sleighbound.Engine.Application;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>The rewards as the real scenes carry them: the menu's bonus and video button, the result scene's video, the watcher from start-up.</summary>
public class RewardScenesTests
{
    private static GameWorld Reachable(string scene)
    {
        var world = new GameWorld();
        // Set before the scene opens, so components that look at the connection as they start
        // already find one.
        world.Runtime.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
        return world.Open(scene);
    }

    /// <summary>
    /// Looks through inactive objects as well, because a button may sit in a closed dialog. Single
    /// throws on a missing or repeated name, so the lookup depends on button names being unique
    /// within a scene.
    /// </summary>
    private static UiButton Button(GameWorld world, string name) =>
        world.Runtime.FindComponents<UiButton>(includeInactive: true).Single(b => b.Owner.Name == name);

    [Fact]
    public void TheWelcomeBonusScriptPassesHeadless()
    {
        var (exit, output) = new GameWorld().RunScript("scripts/welcome-bonus.txt");
        Assert.True(exit == 0, output);
    }

    [Theory]
    [InlineData("MainMenu", "ClaimBonusButton")]
    [InlineData("MainMenu", "VideoCoinsButton")]
    [InlineData("GameComplete", "ResultVideoCoinsButton")]
    public void EveryRewardButtonClicksOnce(string scene, string name)
    {
        var world = Reachable(scene);
        // Throws away requests made while the scene opened, leaving just the click's own to count.
        world.Runtime.Audio.Drain();
        var button = Button(world, name);
        // Switches on the button and its whole chain of parents, since one inactive parent keeps
        // it inactive in the hierarchy.
        for (var o = button.Owner; o != null; o = o.Parent) o.SetActive(true);
        Assert.True(button.Click());
        Assert.Single(world.Runtime.Audio.Drain(), r => r is { Kind: AudioMixer.RequestKind.Play, Clip.Name: "click" });
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("GameComplete")]
    public void ButtonNamesStayUniqueWithTheRewardButtons(string scene)
    {
        var names = Reachable(scene).Runtime.FindComponents<UiButton>(includeInactive: true).Select(b => b.Owner.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [InlineData("MainMenu", "VideoCoinsButton")]
    [InlineData("GameComplete", "ResultVideoCoinsButton")]
    public void TheScenesVideoButtonPaysTwoHundredAfterAFinishedVideo(string scene, string name)
    {
        var world = Reachable(scene);
        world.Run(0.1f);
        int before = world.Prefs.GetInt("TotalCoins", 0);
        Assert.True(Button(world, name).Click());
        world.Run(Packages.Ads.VideoNetwork.Of(world.Runtime).VideoLength + 0.3f);
        // The video has run its full length by now, yet nothing is paid until the close button is
        // clicked; the 200 coins arrive after that.
        Assert.Equal(before, world.Prefs.GetInt("TotalCoins", 0));
        Assert.True(Button(world, "AdCloseButton").Click());
        world.Run(0.1f);
        Assert.Equal(before + 200, world.Prefs.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void TheStartUpWatcherFollowsThePlayerAndShowsTheDialogOffline()
    {
        var world = Reachable(PrefsConstants.START_UP_LOADING_SCENE_NAME);
        world.Run(2.5f);
        Assert.Equal("MainMenu", world.Scene);
        // One watcher in the menu shows that it came along from the start-up scene and that no
        // second one was added on the way.
        var watcher = Assert.Single(world.Runtime.FindComponents<InternetCheck>());
        Assert.True(watcher.isToCheckInternetConnection);
        world.Runtime.App.ReachabilityOverride = InternetReachability.NotReachable;
        world.Run(0.6f);
        var dialog = world.Runtime.Find("NoInternetDialog");
        Assert.NotNull(dialog);
        Assert.NotNull(dialog!.GetComponentInChildren<WifiSignalAnimation>());
        // Carrier data differs from the local network used at the start, so this also shows that
        // either kind of connection removes the dialog.
        world.Runtime.App.ReachabilityOverride = InternetReachability.ReachableViaCarrierDataNetwork;
        world.Run(0.1f);
        Assert.Null(world.Runtime.Find("NoInternetDialog"));
    }
}
