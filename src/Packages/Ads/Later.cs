using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Ads;

/// <summary>
/// Runs the networks' callbacks on the main thread a while later, in real time. The host object is
/// kept across scenes so a callback due during a scene switch is not lost.
/// </summary>
internal sealed class Later : Component
{
    private readonly List<(double Due, Action Call)> waiting = new();

    public static void Run(Runtime runtime, float realSeconds, Action call)
    {
        var host = runtime.FindComponent<Later>(includeInactive: true);
        if (host == null)
        {
            var o = new SceneObject("(ad network callbacks)", runtime);
            runtime.KeepAcrossScenes(o);
            host = o.AddComponent<Later>();
        }
        host.waiting.Add((runtime.Time.RealTime + realSeconds, call));
    }

    protected override void OnFrameTick()
    {
        var due = waiting.Where(w => w.Due <= Time.RealTime).ToList();
        if (due.Count == 0) return;
        waiting.RemoveAll(w => w.Due <= Time.RealTime);
        foreach (var (_, call) in due)
        {
            try { call(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
