using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>Pulses its element between scale 1 and a limit, one fixed step per frame tick.</summary>
public sealed class UIPopUpAnimationHandler : Component
{
    private UiRect? originalSize;
    public float limitOfScale = 1.5f;
    public float speedOfScalling = 0.05f;
    public bool limitReached;

    protected override void OnSceneStart() => originalSize = GetComponent<UiRect>();

    // per tick, not per second: the pulse follows the frame rate
    protected override void OnFrameTick()
    {
        if (originalSize == null) return;
        var step = new Vector2(speedOfScalling, speedOfScalling);
        if (!limitReached)
        {
            originalSize.Scale += step;
            if (originalSize.Scale.X >= limitOfScale) limitReached = true;
        }
        else
        {
            originalSize.Scale -= step;
            if (originalSize.Scale.X <= 1) limitReached = false;
        }
    }
}
