using System.Collections;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Timing;
using Sleighbound.Engine.Ui;

/// <summary>A signal symbol that fills from empty to full, rests empty for half a second, and starts again.</summary>
public sealed class WifiSignalAnimation : Component
{
    private const float fillStep = 0.02f;
    private const float restSeconds = 0.5f;

    public UiImage? wifiSprite;
    public bool isPlayAnimation;
    private Routine? routine;

    protected override void OnEnabled()
    {
        isPlayAnimation = true;
        if (wifiSprite != null) wifiSprite.FillAmount = 0;
        routine = StartRoutine(animate());
    }

    protected override void OnDisabled()
    {
        isPlayAnimation = false;
        // Stopped at once: re-enabled before its next step, the old routine would run beside the new one.
        routine?.Stop();
        routine = null;
    }

    private IEnumerator animate()
    {
        yield return Wait.Frames(1);
        while (isPlayAnimation)
        {
            if (wifiSprite == null) yield break;
            // The image keeps its amount within 0..1.
            float fill = Math.Clamp(wifiSprite.FillAmount + fillStep, 0f, 1f);
            if (fill >= 1f) fill = 0f;
            wifiSprite.FillAmount = fill;
            if (fill == 0f) yield return Wait.RealSeconds(restSeconds);
            else yield return Wait.Frames(1);
        }
    }
}
