using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>
/// Brings a level thumbnail to the middle of its carousel when the keyboard's focus moves onto it, so the
/// arrows walk along the levels as the carousel's own arrows do and the next one comes into sight. When
/// the pointer drags or scrolls the carousel instead, the focus follows it to the thumbnail left in the
/// middle, so the ring never stays on a card that went out of sight and Enter starts the level shown.
/// </summary>
public sealed class CarouselFocus : Component
{
    public SliderMenu? slider;

    // The thumbnail last brought to the middle: the focus resting there leaves a drag by the pointer alone.
    private SceneObject? followed;

    protected override void OnFrameTick()
    {
        var focus = UiFocus.Of(Runtime);
        if (slider == null || focus.Focused?.Owner is not { } focused) return;
        int index = slider.LevelThumbnails.IndexOf(focused);
        if (index < 0) return;
        if (focused != followed)
        {
            followed = focused;
            slider.k = Math.Clamp(index * slider.ScrollSteps, 0, 1);
            slider.ButtonClicked = true;
            return;
        }
        // Moved by the pointer (a drag lets go of the arrows' target): once let go, the middle card takes the ring.
        if (slider.ButtonClicked || Input.GetPointer() || slider.HorizontalScrollBar is not { } bar) return;
        int middle = (int)MathF.Round(bar.Value * Math.Max(slider.LevelThumbnails.Count - 1, 1));
        if (middle == index || middle < 0 || middle >= slider.LevelThumbnails.Count) return;
        var card = slider.LevelThumbnails[middle];
        if (card.GetComponent<UiButton>() is not { } button) return;
        followed = card;
        focus.MoveTo(button);
    }

    protected override void OnDisabled() => followed = null;
}
