using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>Lets a UI element swell and shrink, in real time, to catch the eye.</summary>
public sealed class Pulse : Component
{
    public float Amount = 0.08f;
    public float Period = 0.8f;
    private UiRect? rect;

    protected override void OnSceneStart() => rect = GetComponent<UiRect>();

    protected override void OnFrameTick()
    {
        if (rect == null) return;
        float s = 1 + Amount * MathF.Sin((float)Time.RealTime * MathF.Tau / Period);
        rect.Scale = new Vector2(s, s);
    }
}
