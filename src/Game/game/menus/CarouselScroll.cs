using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>
/// The window of a level carousel: places the scrolled content so the thumbnail at the scroll bar's
/// position sits in the middle, fades the ones far off, and turns a drag into scroll-bar movement
/// and the content's drag event.
/// </summary>
public sealed class CarouselScroll : Component, IPointerHandler
{
    public SliderMenu? slider;
    /// <summary>Thumbnails this many steps off the centre are gone; nearer ones fade in.</summary>
    public float VisibleSteps = 2f;
    public SceneEvent OnContentDrag { get; } = new();
    private UiRect? rect;

    protected override void OnSceneStart() => rect = GetComponent<UiRect>();

    protected override void OnFrameTick()
    {
        if (slider?.ScrollContent is not { } content || rect == null || slider.HorizontalScrollBar is not { } bar) return;
        int count = slider.LevelThumbnails.Count;
        float step = slider.Element_Width + 2 * slider.Element_Margin;
        float centre = bar.Value * Math.Max(count - 1, 1);
        // The first thumbnail's centre lies one and a half steps into the content.
        content.AnchoredPosition = new Vector2(rect.SizeDelta.X / 2 - (1.5f + centre) * step, 0);
        foreach (var thumbnail in slider.LevelThumbnails)
        {
            int index = slider.LevelThumbnails.IndexOf(thumbnail);
            float alpha = Math.Clamp(VisibleSteps - MathF.Abs(index - centre), 0, 1);
            foreach (var g in thumbnail.GetComponentsInChildren<UiGraphic>(includeInactive: true))
                if (MathF.Abs(g.FadeAlpha - alpha) > 1e-3f) g.CrossFadeAlpha(alpha, 0, true);
        }
    }

    /// <summary>Moves the carousel by a drag of the pointer, in screen pixels.</summary>
    public void Drag(Vector2 delta)
    {
        if (slider?.HorizontalScrollBar is not { } bar) return;
        int count = slider.LevelThumbnails.Count;
        float step = slider.Element_Width + 2 * slider.Element_Margin;
        float pixelsPerUnit = Owner.GetComponentInParent<UiCanvas>() is { } canvas
            ? canvas.ScaleFactor(new Vector2(Runtime.App.ScreenWidth, Runtime.App.ScreenHeight)) : 1;
        bar.Value -= delta.X / pixelsPerUnit / (Math.Max(count - 1, 1) * step);
        OnContentDrag.Invoke(Log);
    }

    /// <summary>Whether a thumbnail is far enough in view to take a tap.</summary>
    public bool InView(SceneObject thumbnail)
    {
        if (slider?.HorizontalScrollBar is not { } bar) return true;
        int index = slider.LevelThumbnails.IndexOf(thumbnail);
        return MathF.Abs(index - bar.Value * Math.Max(slider.LevelThumbnails.Count - 1, 1)) < VisibleSteps - 0.5f;
    }

    public void HandlePointerDown(Vector2 screenPosition) { }
    public void HandlePointerUp(Vector2 screenPosition) { }
    public void HandleDrag(Vector2 screenPosition, Vector2 delta) => Drag(delta);
}
