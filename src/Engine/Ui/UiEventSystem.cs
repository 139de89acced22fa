using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;

namespace Sleighbound.Engine.Ui;

/// <summary>
/// Turns the pointer of each frame's input snapshot into UI events: hover, pointer down and up on
/// held elements, drags, and a click when press and release land on the same button. The topmost
/// element under the pointer wins (later canvases and later siblings are on top); elements whose
/// graphic is not a raycast target let the press through to what lies below. Then the keyboard's
/// focus (<see cref="UiFocus"/>) over the same layout.
/// </summary>
public sealed class UiEventSystem
{
    private readonly Runtime runtime;
    private Component? pressed;
    private UiButton? hovered;
    private Vector2 lastPointer;

    private UiEventSystem(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.InputTaken += Dispatch;
    }

    /// <summary>The event system of a runtime, hooked to its input stage on first use.</summary>
    public static UiEventSystem Attach(Runtime runtime) => runtime.Service(r => new UiEventSystem(r));

    /// <summary>The element a press started on, while the pointer is held.</summary>
    public Component? Pressed => pressed;

    private Vector2 Screen => new(runtime.App.ScreenWidth, runtime.App.ScreenHeight);

    private readonly List<UiNode> nodes = new();

    private void Dispatch()
    {
        var input = runtime.Input;
        var pos = input.PointerPosition;
        UiLayout.Walk(runtime, Screen, nodes);
        var (target, targetRect) = HitTest(nodes, pos);

        SetHover(target as UiButton);

        if (pressed is { IsActiveAndEnabled: false })
        {
            Release(pressed, pos);
            pressed = null;
        }

        if (input.GetPointerDown())
        {
            pressed = target;
            if (target != null) Press(target, pos, targetRect);
        }
        else if (pressed != null && input.GetPointer() && pos != lastPointer)
        {
            Drag(pressed, pos, pos - lastPointer, nodes);
        }

        if (input.GetPointerUp() && pressed != null)
        {
            var was = pressed;
            pressed = null;
            Release(was, pos);
            if (was == target) Click(was);
        }
        lastPointer = pos;
        UiFocus.Of(runtime).Update(nodes, Screen);
    }

    /// <summary>The topmost handler under a point, and the rectangle of the element that took the hit.</summary>
    public static (Component? Handler, UiScreenRect Rect) HitTest(List<UiNode> nodes, Vector2 point)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var n = nodes[i];
            if (!n.Rect.Contains(point) || !TakesHits(n.Object)) continue;
            for (var o = n.Object; o != null; o = o.Parent)
            {
                if (Handler(o) is { } h) return (h, RectOf(nodes, o) ?? n.Rect);
                if (o.GetComponent<UiCanvas>() != null) break;
            }
            return (null, n.Rect);   // a solid panel swallows the press
        }
        return (null, default);
    }

    private static UiScreenRect? RectOf(List<UiNode> nodes, SceneObject o)
    {
        foreach (var n in nodes) if (n.Object == o) return n.Rect;
        return null;
    }

    internal static bool TakesHits(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed || !c.Enabled) continue;
            if (c is UiGraphic g) { if (g.RaycastTarget) return true; continue; }
            if (c is UiButton or UiSlider or UiScrollbar or UiToggle or IPointerHandler) return true;
        }
        return false;
    }

    private static Component? Handler(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            if (c is UiButton or UiToggle or UiSlider or UiScrollbar or IPointerHandler) return c;
        }
        return null;
    }

    private void SetHover(UiButton? b)
    {
        if (hovered == b) return;
        if (hovered != null) hovered.IsHovered = false;
        hovered = b;
        if (b != null) b.IsHovered = true;
    }

    private void Press(Component target, Vector2 pos, UiScreenRect rect)
    {
        switch (target)
        {
            case UiButton b: b.PointerDown(); break;
            case UiSlider s when s.Interactable: s.Value = s.Min + (s.Max - s.Min) * Fraction(rect, pos, vertical: false); break;
            case UiScrollbar bar: bar.Value = ScrollFraction(bar, rect, pos); break;
            case IPointerHandler h: h.HandlePointerDown(pos); break;
        }
    }

    private void Drag(Component target, Vector2 pos, Vector2 delta, List<UiNode> nodes)
    {
        var rect = RectOf(nodes, target.Owner);
        switch (target)
        {
            case UiSlider s when s.Interactable && rect is { } r: s.Value = s.Min + (s.Max - s.Min) * Fraction(r, pos, vertical: false); break;
            case UiScrollbar bar when rect is { } r: bar.Value = ScrollFraction(bar, r, pos); break;
            case IPointerHandler h: h.HandleDrag(pos, delta); break;
        }
    }

    private static void Release(Component target, Vector2 pos)
    {
        switch (target)
        {
            case UiButton b: b.PointerUp(); break;
            case IPointerHandler h: h.HandlePointerUp(pos); break;
        }
    }

    private static void Click(Component target)
    {
        switch (target)
        {
            case UiButton { Interactable: true, IsActiveAndEnabled: true } b: b.OnClick.Invoke(b.Log); break;
            case UiToggle t: t.Flip(); break;
        }
    }

    private static float Fraction(UiScreenRect r, Vector2 p, bool vertical) => vertical
        ? Math.Clamp((r.Bottom - p.Y) / MathF.Max(1, r.Height), 0, 1)
        : Math.Clamp((p.X - r.X) / MathF.Max(1, r.Width), 0, 1);

    // The handle's centre follows the pointer; a vertical bar reads 0 at the top, as lists scroll.
    private static float ScrollFraction(UiScrollbar bar, UiScreenRect r, Vector2 p)
    {
        float length = bar.Vertical ? r.Height : r.Width;
        float handle = length * Math.Clamp(bar.Size, 0.05f, 1f);
        float travel = MathF.Max(1, length - handle);
        float along = bar.Vertical ? p.Y - r.Y : p.X - r.X;
        return Math.Clamp((along - handle / 2) / travel, 0, 1);
    }
}
