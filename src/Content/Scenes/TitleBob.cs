using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Content.Scenes;

/// <summary>Lets a title float up and down and rock a little, in real time, so the menu never stands still.</summary>
public sealed class TitleBob : Component
{
    public float Height = 12f;
    public float Tilt = 1.5f;
    public float Period = 3.2f;
    private UiRect? rect;
    private Vector2 rest;

    protected override void OnSceneStart()
    {
        rect = GetComponent<UiRect>();
        if (rect != null) rest = rect.AnchoredPosition;
    }

    protected override void OnFrameTick()
    {
        if (rect == null) return;
        float t = (float)Time.RealTime * MathF.Tau / Period;
        rect.AnchoredPosition = rest + new Vector2(0, Height * MathF.Sin(t));
        rect.Rotation = Tilt * MathF.Sin(t * 0.5f);
    }
}
