using System.Collections;
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Timing;
using Sleighbound.Engine.Ui;

namespace Velcast.Utilities;

/// <summary>The shared move routine of the UI effects.</summary>
public static class EffectControl
{
    // Below this time scale the game counts as paused and the motion runs on real time.
    private const float pausedBelowTimeScale = 0.5f;
    private const float pausedStep = 0.02f;

    /// <summary>Moves <paramref name="rect"/> linearly from where it is to <paramref name="to"/> in <paramref name="duration"/> seconds.</summary>
    public static IEnumerator MoveAnchor(UiRect rect, Vector2 to, float duration)
    {
        float elapsed = 0;
        Vector2 from = rect.AnchoredPosition;
        while (elapsed <= duration)
        {
            elapsed += getElapsedTime(rect.Runtime);
            // a zero duration would divide 0 by 0 on a zero-length frame
            float fraction = duration > 0 ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
            rect.AnchoredPosition = Vector2.Lerp(from, to, fraction);
            yield return IsPaused(rect.Runtime) ? Wait.RealSeconds(pausedStep) : null;
        }
    }

    /// <summary>The step of motion: 0.02 while the game is paused, so dialogs still slide in; the frame time otherwise.</summary>
    public static float getElapsedTime(Runtime runtime) => IsPaused(runtime) ? pausedStep : runtime.Time.DeltaTime;

    private static bool IsPaused(Runtime runtime) => runtime.Time.TimeScale < pausedBelowTimeScale;
}
