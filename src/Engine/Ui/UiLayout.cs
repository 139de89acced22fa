using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Ui;

/// <summary>A UI element's place on the screen in pixels, origin at the top left, y down.</summary>
public readonly record struct UiScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
}

/// <summary>
/// One laid-out element: its object, its canvas, its screen rectangle, and how many pixels one canvas
/// unit covers there (the canvas scale times every scale on the way down).
/// </summary>
public readonly record struct UiNode(SceneObject Object, UiCanvas Canvas, UiScreenRect Rect, Vector2 PixelsPerUnit, float Rotation, int Depth);

/// <summary>
/// Where UI elements land on a screen of a given size. The same math serves drawing and pointer
/// hits, so what is seen is what is pressed.
/// </summary>
public static class UiLayout
{
    /// <summary>Root canvases (not nested in another canvas) in drawing order: sort order, then creation.</summary>
    public static List<UiCanvas> RootCanvases(Runtime runtime)
    {
        var list = new List<UiCanvas>();
        RootCanvases(runtime, list);
        return list;
    }

    // Asked every frame (by the pointer and by the drawing): the scene is searched again only when its
    // components came, went or were switched, and the few canvases are sorted each time.
    private static void RootCanvases(Runtime runtime, List<UiCanvas> into)
    {
        into.Clear();
        into.AddRange((canvases ??= new KeptComponents<UiCanvas>()).Of(runtime));
        into.RemoveAll(static c => c.Owner.Parent?.GetComponentInParent<UiCanvas>() != null);
        // Serials are unique, so the unstable sort gives the one order.
        into.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Owner.Serial.CompareTo(b.Owner.Serial));
    }

    [ThreadStatic] private static List<UiCanvas>? roots;
    [ThreadStatic] private static KeptComponents<UiCanvas>? canvases;

    /// <summary>Every active element of every canvas, in drawing order: later entries are on top.</summary>
    public static List<UiNode> Walk(Runtime runtime, Vector2 screen)
    {
        var nodes = new List<UiNode>();
        Walk(runtime, screen, nodes);
        return nodes;
    }

    /// <summary>The same into a list kept by the caller (cleared first), for those who walk every frame.</summary>
    public static void Walk(Runtime runtime, Vector2 screen, List<UiNode> into)
    {
        into.Clear();
        var list = roots ??= new List<UiCanvas>();
        RootCanvases(runtime, list);
        foreach (var canvas in list) WalkCanvas(canvas, screen, into);
        list.Clear();
    }

    public static void WalkCanvas(UiCanvas canvas, Vector2 screen, List<UiNode> into)
    {
        float s = canvas.ScaleFactor(screen);
        if (!(s > 0) || float.IsInfinity(s)) return;
        var frame = new Frame(0, 0, screen.X / s, screen.Y / s, new Vector2(s, s), Vector2.Zero, screen.Y);
        Visit(canvas.Owner, canvas, frame, isRoot: true, depth: 0, into);
    }

    /// <summary>The screen rectangle of one element, or null when it is not under an active canvas.</summary>
    public static UiScreenRect? ScreenRect(UiRect rect, Vector2 screen)
    {
        var chain = new List<SceneObject>();
        UiCanvas? canvas = null;
        for (var o = rect.Owner; o != null; o = o.Parent)
        {
            chain.Add(o);
            if (o.GetComponent<UiCanvas>() is { } c) canvas = c;
        }
        if (canvas == null) return null;
        float s = canvas.ScaleFactor(screen);
        var frame = new Frame(0, 0, screen.X / s, screen.Y / s, new Vector2(s, s), Vector2.Zero, screen.Y);
        int start = chain.IndexOf(canvas.Owner);
        for (int i = start; i >= 0; i--)
            frame = i == start && IsStretchedRoot(chain[i]) ? frame : Place(chain[i], frame);
        return frame.ToScreen();
    }

    // A canvas always covers the screen, whatever its own rectangle says.
    private static bool IsStretchedRoot(SceneObject o) => o.GetComponent<UiCanvas>() != null;

    private static void Visit(SceneObject o, UiCanvas canvas, Frame parent, bool isRoot, int depth, List<UiNode> into)
    {
        // Below the root the parent is known to be active, so the object's own switch settles it.
        if (isRoot ? !o.ActiveInHierarchy : !o.ActiveSelf || o.IsDestroyed) return;
        var rect = o.GetComponent<UiRect>();
        var frame = isRoot ? parent : Place(rect, parent);
        into.Add(new UiNode(o, canvas, frame.ToScreen(), frame.Scale, rect?.Rotation ?? 0, depth));
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], canvas, frame, isRoot: false, depth + 1, into);
    }

    /// <summary>
    /// A rectangle in its parent's local canvas units (y up), plus how those units reach the screen:
    /// screen = origin + local × scale, with y flipped at the end.
    /// </summary>
    private readonly record struct Frame(float X, float Y, float W, float H, Vector2 Scale, Vector2 Origin, float ScreenHeight)
    {
        public UiScreenRect ToScreen()
        {
            float x0 = Origin.X + X * Scale.X, x1 = Origin.X + (X + W) * Scale.X;
            float yTop = Origin.Y + (Y + H) * Scale.Y, yBottom = Origin.Y + Y * Scale.Y;
            return new UiScreenRect(MathF.Min(x0, x1), ScreenHeight - MathF.Max(yTop, yBottom), MathF.Abs(x1 - x0), MathF.Abs(yTop - yBottom));
        }
    }

    private static Frame Place(SceneObject o, Frame parent) => Place(o.GetComponent<UiRect>(), parent);

    private static Frame Place(UiRect? r, Frame parent)
    {
        if (r == null) return parent;
        float ax0 = parent.X + parent.W * r.AnchorMin.X, ay0 = parent.Y + parent.H * r.AnchorMin.Y;
        float ax1 = parent.X + parent.W * r.AnchorMax.X, ay1 = parent.Y + parent.H * r.AnchorMax.Y;
        float w = ax1 - ax0 + r.SizeDelta.X, h = ay1 - ay0 + r.SizeDelta.Y;
        float px = ax0 + (ax1 - ax0) * r.Pivot.X + r.AnchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * r.Pivot.Y + r.AnchoredPosition.Y;
        float x = px - w * r.Pivot.X, y = py - h * r.Pivot.Y;
        if (r.Scale == Vector2.One) return parent with { X = x, Y = y, W = w, H = h };
        // Scale about the pivot: the element and its children shrink or grow around that point.
        var pivotScreen = parent.Origin + new Vector2(px, py) * parent.Scale;
        var scale = parent.Scale * r.Scale;
        var origin = pivotScreen - new Vector2(px, py) * scale;
        return new Frame(x, y, w, h, scale, origin, parent.ScreenHeight);
    }
}
