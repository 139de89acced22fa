/*
 * Drives InternetCheck through changes of reachability and of scene, counting the dialogs after a
 * few frames. Reachability comes from an override on the runtime's App, so the result does not
 * depend on the network of the machine running the tests. The constructor starts with a route
 * present and registers three small scenes: two that bring a watcher of their own and one that has
 * none. Reach changes the route, but the watcher acts on it during the frames that follow, so a
 * call to Frames must come between Reach and a check.
 */
using Sleighbound.Engine.Application;
using Sleighbound.Engine.Core;

namespace Sleighbound.Game.Tests.ui;

/// <summary>The connectivity watcher: one dialog while the route is lost, kept across scenes, later watchers removed.</summary>
public class InternetCheckTests
{
    private readonly GameWorld world = new();
    private Runtime Rt => world.Runtime;

    public InternetCheckTests()
    {
        Rt.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
        Rt.Scenes.Register("WatchA", _ => Watcher("WatcherA"));
        Rt.Scenes.Register("WatchB", _ => Watcher("WatcherB"));
        Rt.Scenes.Register("Plain", _ => new SceneObject("Nothing", Rt));
    }

    /// <summary>
    /// The settings are applied in the AddComponent callback, so a watcher is created with its
    /// switch and dialog template filled in.
    /// </summary>
    private InternetCheck Watcher(string name, bool checking = true) =>
        new SceneObject(name, Rt).AddComponent<InternetCheck>(c =>
        {
            c.isToCheckInternetConnection = checking;
            c.noInternetDialog = new ObjectTemplate("NoInternetDialog", r => new SceneObject("NoInternetDialog", r));
        });

    /// <summary>
    /// Destroyed objects are left out, so a dialog still listed after its removal does not count.
    /// </summary>
    private int Dialogs => Rt.Objects.Count(o => o.Name == "NoInternetDialog" && !o.IsDestroyed);
    private void Frames(int n) { for (int i = 0; i < n; i++) Rt.Step(GameWorld.Frame); }
    private void Reach(InternetReachability r) => Rt.App.ReachabilityOverride = r;

    [Theory]
    [InlineData(InternetReachability.NotReachable)]
    [InlineData(InternetReachability.ReachableViaCarrierDataNetwork)]
    [InlineData(InternetReachability.ReachableViaLocalAreaNetwork)]
    public void WithCheckingOffThereIsNeverADialog(InternetReachability reachability)
    {
        Watcher("Off", checking: false);
        Reach(reachability);
        Frames(5);
        Assert.Equal(0, Dialogs);
    }

    [Theory]
    [InlineData(InternetReachability.ReachableViaCarrierDataNetwork)]
    [InlineData(InternetReachability.ReachableViaLocalAreaNetwork)]
    public void ALostRouteShowsOneDialogAndARouteBackRemovesIt(InternetReachability back)
    {
        var watcher = Watcher("Watcher");
        Frames(2);
        Assert.Equal(0, Dialogs);
        Reach(InternetReachability.NotReachable);
        // Ten frames with the route gone must still give one dialog; a watcher that opened one per
        // frame would show ten.
        Frames(10);
        Assert.Equal(1, Dialogs);
        Assert.True(watcher.isDialogShown);
        // The dialog stands at the root of the scene, not under the watcher.
        Assert.Null(Rt.FindAny("NoInternetDialog")!.Parent);
        Reach(back);
        Frames(2);
        Assert.Equal(0, Dialogs);
        Assert.False(watcher.isDialogShown);
    }

    /// <summary>
    /// WatcherA comes from the first scene and must survive both later loads. WatcherB finds it
    /// already there and has to go. Inactive objects are searched as well, so a watcher that was
    /// just switched off would be caught.
    /// </summary>
    [Fact]
    public void TheWatcherOutlivesSceneSwitchesAndLaterWatchersRemoveThemselves()
    {
        Rt.Scenes.Load("WatchA");
        Frames(2);
        Rt.Scenes.Load("WatchB");
        Frames(2);
        Rt.Scenes.Load("Plain");
        Frames(2);
        var left = Rt.FindComponents<InternetCheck>(includeInactive: true).ToList();
        Assert.Single(left);
        Assert.Equal("WatcherA", left[0].Owner.Name);
    }

    [Fact]
    public void TwoWatchersInOneSceneKeepTheFirst()
    {
        // Both watchers are made in the same load, so the order of creation decides which one
        // stays.
        Rt.Scenes.Register("Both", _ => { Watcher("First"); Watcher("Second"); });
        Rt.Scenes.Load("Both");
        Frames(2);
        Assert.Equal(["First"], Rt.FindComponents<InternetCheck>(includeInactive: true).Select(c => c.Owner.Name));
    }

    [Fact]
    public void AfterASceneSwitchWithTheRouteStillLostTheNewSceneGetsItsOwnDialog()
    {
        Rt.Scenes.Load("WatchA");
        Frames(2);
        Reach(InternetReachability.NotReachable);
        Frames(2);
        Assert.Equal(1, Dialogs);
        // The watcher outlives this load but its dialog does not. It has to notice that and open
        // another while the route is still gone, without leaving two behind.
        Rt.Scenes.Load("Plain");
        Frames(3);
        // The old dialog left with its scene; one fresh dialog stands in the new one.
        Assert.Equal(1, Dialogs);
        Reach(InternetReachability.ReachableViaCarrierDataNetwork);
        Frames(2);
        Assert.Equal(0, Dialogs);
    }
}
