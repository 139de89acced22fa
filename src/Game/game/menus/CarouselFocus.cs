using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>
/// Brings a level thumbnail to the middle of its carousel when the keyboard's focus moves onto it, so the
/// arrows walk along the levels as the carousel's own arrows do and the next one comes into sight.
/// </summary>
public sealed class CarouselFocus : Component
{
    public SliderMenu? slider;

    // The thumbnail last brought to the middle: the focus resting there leaves a drag by the pointer alone.
    private SceneObject? followed;

    protected override void OnFrameTick()
    {
        if (slider == null || UiFocus.Of(Runtime).Focused?.Owner is not { } focused || focused == followed) return;
        int index = slider.LevelThumbnails.IndexOf(focused);
        if (index < 0) return;
        followed = focused;
        slider.k = Math.Clamp(index * slider.ScrollSteps, 0, 1);
        slider.ButtonClicked = true;
    }

    protected override void OnDisabled() => followed = null;
}
