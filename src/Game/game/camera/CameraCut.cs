using System.Numerics;
using Sleighbound.Engine.Core;

/// <summary>
/// A short cut away from the following view to a shot of a big moment (a gift going down a chimney, the team at
/// its goal): the main camera stands at the shot for some real seconds, so a paused ending still holds it, and
/// then the rig's follow takes over again. A cut of no length holds until the scene ends.
/// </summary>
public sealed class CameraCut : Component
{
    public FreeLookCamera? follow;
    /// <summary>The main camera: a child of the rig, put back in its place when the cut ends.</summary>
    public Transform? view;

    private float left;
    private bool holding, cutting;
    private Vector3 placeInRig;
    private Quaternion turnInRig;

    public bool IsCutting => cutting;

    /// <summary>Shows the view from <paramref name="from"/> towards <paramref name="lookAt"/> for <paramref name="seconds"/> (0: for good).</summary>
    public void cut(Vector3 from, Vector3 lookAt, float seconds)
    {
        if (view == null) return;
        if (!cutting)
        {
            placeInRig = view.LocalPosition;
            turnInRig = view.LocalRotation;
        }
        cutting = true;
        holding = seconds <= 0;
        left = seconds;
        if (follow != null) follow.Enabled = false;
        view.Position = from;
        view.LookAt(lookAt);
    }

    protected override void OnFrameTick()
    {
        if (!cutting || holding) return;
        left -= Time.UnscaledDeltaTime;
        if (left > 0) return;
        cutting = false;
        view!.LocalPosition = placeInRig;
        view.LocalRotation = turnInRig;
        if (follow != null) follow.Enabled = true;
    }
}
