using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>
/// Sits on a carousel thumbnail ahead of its button: a tap presses the button, a drag that starts on
/// the thumbnail scrolls the carousel instead.
/// </summary>
public sealed class CarouselPress : Component, IPointerHandler
{
    public CarouselScroll? carousel;
    /// <summary>Pointer travel, in screen pixels, that turns a tap into a drag.</summary>
    public float DragThreshold = 12f;
    private float travelled;
    private bool held;

    private UiButton? Button => GetComponent<UiButton>();

    public void HandlePointerDown(Vector2 screenPosition)
    {
        travelled = 0;
        held = true;
        Button?.PointerDown();
    }

    public void HandleDrag(Vector2 screenPosition, Vector2 delta)
    {
        travelled += MathF.Abs(delta.X) + MathF.Abs(delta.Y);
        if (travelled >= DragThreshold) carousel?.Drag(delta);
    }

    public void HandlePointerUp(Vector2 screenPosition)
    {
        if (!held) return;
        held = false;
        var button = Button;
        if (button == null) return;
        button.PointerUp();
        bool tapped = travelled < DragThreshold && Contains(screenPosition);
        if (tapped && button.Interactable && (carousel == null || carousel.InView(Owner))) button.OnClick.Invoke(Log);
    }

    private bool Contains(Vector2 point)
    {
        var screen = new Vector2(Runtime.App.ScreenWidth, Runtime.App.ScreenHeight);
        foreach (var node in UiLayout.Walk(Runtime, screen))
            if (node.Object == Owner) return node.Rect.Contains(point);
        return false;
    }
}
