using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Velcast.Utilities;

/// <summary>Moves its rectangle to a scene-set place each time it is shown, whatever the UI-animation switch says.</summary>
public sealed class EffectApplier : Component
{
    public Vector2 requiredPosition;
    public float duration = 0.6f;

    protected override void OnEnabled()
    {
        if (GetComponent<UiRect>() is { } rect) StartRoutine(EffectControl.MoveAnchor(rect, requiredPosition, duration));
    }
}
