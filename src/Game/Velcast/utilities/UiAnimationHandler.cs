using System.Collections;
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Velcast.Utilities;

/// <summary>Slides its panel in from an offset each time it is shown, when the UI-animation switch is on.</summary>
public sealed class UiAnimationHandler : Component
{
    public AnimationStyle animationStyle;
    public float animationDuration = 0.2f;
    public int animationDistance;
    private UiRect? uiRect;
    public Vector2 requiredPosition;

    protected override void OnCreated()
    {
        uiRect = GetComponent<UiRect>();
        requiredPosition = uiRect?.AnchoredPosition ?? Vector2.Zero;
        animationDuration = GameSettings.getUIAnimationDuration(Runtime);
        animationDistance = GameSettings.getUiAnimationDistance(Runtime);
    }

    protected override void OnEnabled()
    {
        if (!GameSettings.getIsShowUiAnimation(Runtime) || uiRect == null) return;
        setStartPosition();
        StartRoutine(slideIn(uiRect));
    }

    // The first frame shows the panel at its offset; moving at once would skip that picture, and a
    // whole tenth of the slide when paused play steps 0.02 s at a time.
    private IEnumerator slideIn(UiRect rect)
    {
        yield return null;
        yield return EffectControl.MoveAnchor(rect, requiredPosition, animationDuration);
    }

    /// <summary>The start offset of a style at distance d; zero for a style outside 1..8.</summary>
    public static Vector2 StartOffset(AnimationStyle style, float d) => style switch
    {
        AnimationStyle.FromLeft => new(-d, 0),
        AnimationStyle.FromRight => new(d, 0),
        AnimationStyle.FromTop => new(0, d),
        AnimationStyle.FromBottom => new(0, -d),
        AnimationStyle.FromTopLeft => new(-d, d),
        AnimationStyle.FromTopRight => new(d, d),
        AnimationStyle.FromBottomLeft => new(-d, -d),
        AnimationStyle.FromBottomRight => new(d, -d),
        _ => Vector2.Zero,
    };

    // Added to where the panel stands now: a panel hidden mid-slide starts from there.
    private void setStartPosition()
    {
        var style = animationStyle;
        if (style == AnimationStyle.Random) style = (AnimationStyle)Runtime.Random.Next(1, 9);
        uiRect!.AnchoredPosition += StartOffset(style, animationDistance);
    }
}
