using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Velcast.Utilities;

/// <summary>
/// Sways its object about where it stood when the scene started: it moves by up to <see cref="offset"/>
/// and turns by up to <see cref="angles"/> degrees, one swing every <see cref="period"/> seconds, and
/// travels on by <see cref="drift"/> per second, coming round again inside <see cref="wrapMin"/> ..
/// <see cref="wrapMax"/>. On a UI element it moves the anchored position (x, y) and turns it on the
/// screen (z); otherwise it moves the local position and turns the local rotation. It writes only what
/// it sways. Real time: it is decoration, and must go on while play is paused.
/// </summary>
public sealed class SwayHandler : Component
{
    public Vector3 offset;
    public Vector3 angles;
    public float period = 2.4f;
    /// <summary>Swings of the turn per swing of the move (0.5: the turn at half the pace).</summary>
    public float turnRate = 1f;
    /// <summary>Seconds ahead of the common beat, so swayers side by side do not move in step.</summary>
    public float phase;
    public Vector3 drift;
    /// <summary>Along an axis that drifts, the object leaving this span comes back in at its other end.</summary>
    public Vector3 wrapMin, wrapMax;

    private UiRect? rect;
    private Vector3 restPosition;
    private Quaternion restRotation;
    private float restTilt;
    private double startTime;

    protected override void OnSceneStart()
    {
        rect = GetComponent<UiRect>();
        restPosition = rect != null ? new Vector3(rect.AnchoredPosition, 0) : Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
        restTilt = rect?.Rotation ?? 0;
        startTime = Time.RealTime;
    }

    protected override void OnFrameTick()
    {
        if (period <= 0) return;
        float beat = ((float)Time.RealTime + phase) * MathF.Tau / period;
        if (offset != Vector3.Zero || drift != Vector3.Zero)
        {
            var position = Travelled((float)(Time.RealTime - startTime)) + offset * MathF.Sin(beat);
            if (rect != null) rect.AnchoredPosition = new Vector2(position.X, position.Y);
            else Transform.LocalPosition = position;
        }
        if (angles != Vector3.Zero)
        {
            var turn = angles * MathF.Sin(beat * turnRate);
            if (rect != null) rect.Rotation = restTilt + turn.Z;
            else Transform.LocalRotation = restRotation * Transform.FromEuler(turn);
        }
    }

    private Vector3 Travelled(float seconds)
    {
        var p = restPosition + drift * seconds;
        return new Vector3(Wrap(p.X, drift.X, wrapMin.X, wrapMax.X), Wrap(p.Y, drift.Y, wrapMin.Y, wrapMax.Y), Wrap(p.Z, drift.Z, wrapMin.Z, wrapMax.Z));
    }

    private static float Wrap(float value, float speed, float min, float max)
    {
        if (speed == 0 || max <= min) return value;
        float span = max - min;
        float into = (value - min) % span;
        return min + (into < 0 ? into + span : into);
    }
}
