using Sleighbound.Engine.Application;
using Sleighbound.Engine.Core;

/// <summary>
/// A watcher kept across scenes that puts up the no-internet dialog while the device has no route and
/// takes it down when a route comes back. The first watcher stays; later ones remove themselves.
/// </summary>
public sealed class InternetCheck : Component
{
    public bool isToCheckInternetConnection;
    public ObjectTemplate? noInternetDialog;
    public SceneObject? netCheckDialog;
    public bool isDialogShown;

    protected override void OnSceneStart()
    {
        // The oldest active watcher is the one carried over; two in one scene keep the first, not neither.
        if (Runtime.FindComponents<InternetCheck>().First() == this) Runtime.KeepAcrossScenes(Owner);
        else Runtime.Destroy(Owner);
    }

    protected override void OnFrameTick()
    {
        if (!isToCheckInternetConnection) return;
        var reachability = Runtime.App.Reachability;
        // The dialog is not kept: it leaves with its scene, and a route still lost needs a fresh one.
        if (isDialogShown && netCheckDialog is { IsDestroyed: true }) isDialogShown = false;
        if (reachability == InternetReachability.NotReachable && !isDialogShown)
        {
            if (noInternetDialog == null) return;
            netCheckDialog = Runtime.Instantiate(noInternetDialog);
            isDialogShown = true;
        }
        else if (reachability != InternetReachability.NotReachable && isDialogShown)
        {
            if (netCheckDialog != null) Runtime.Destroy(netCheckDialog);
            netCheckDialog = null;
            isDialogShown = false;
        }
    }
}
