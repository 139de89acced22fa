using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Ui;

/// <summary>
/// Whether a player's pointer could press a UI element right now: it lies on the screen and, at some
/// point of it, the event system's own hit test answers with that element. Scripts and the monkey ask
/// this before they press anything, so neither can do what a player could not.
/// </summary>
public static class UiReach
{
    // A grid of points over the element: a dialog may hide most of a button and leave a corner pressable.
    private const int Samples = 5;

    /// <summary>The answer: a point where a press lands on the element, or why there is none.</summary>
    public readonly record struct Reach(Vector2? Point, string? Why)
    {
        public bool Reachable => Point != null;
    }

    /// <summary>Where the element can be pressed, or why not (switched off, off screen, covered by something).</summary>
    public static Reach Find(Runtime runtime, Component target)
    {
        if (!target.IsActiveAndEnabled) return new(null, "is switched off");
        var screen = new Vector2(runtime.App.ScreenWidth, runtime.App.ScreenHeight);
        return Find(UiLayout.Walk(runtime, screen), screen, target);
    }

    /// <summary>The same answer over a layout already walked this frame.</summary>
    public static Reach Find(List<UiNode> nodes, Vector2 screen, Component target)
    {
        if (!target.IsActiveAndEnabled) return new(null, "is switched off");
        UiNode? own = null;
        foreach (var n in nodes)
            if (n.Object == target.Owner) { own = n; break; }
        if (own is not { } node) return new(null, "is not visible: it is on no canvas on screen");

        float x0 = MathF.Max(node.Rect.X, 0), y0 = MathF.Max(node.Rect.Y, 0);
        float x1 = MathF.Min(node.Rect.Right, screen.X), y1 = MathF.Min(node.Rect.Bottom, screen.Y);
        if (!(x1 > x0 && y1 > y0)) return new(null, "is not visible: it lies outside the screen");

        for (int j = 0; j < Samples; j++)
        for (int i = 0; i < Samples; i++)
        {
            var p = new Vector2(x0 + (x1 - x0) * (i + 0.5f) / Samples, y0 + (y1 - y0) * (j + 0.5f) / Samples);
            if (UiEventSystem.HitTest(nodes, p).Handler?.Owner == target.Owner) return new(p, null);
        }

        var centre = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        return Coverer(nodes, centre, target.Owner) is { } cover
            ? new(null, $"is covered by {cover}")
            : new(null, "takes no presses: nothing under the pointer answers there");
    }

    /// <summary>
    /// The name of what took the press instead: the outermost object of its branch that does not also
    /// hold the target (a dialog's root rather than its shade).
    /// </summary>
    private static string? Coverer(List<UiNode> nodes, Vector2 point, SceneObject target)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var n = nodes[i];
            if (!n.Rect.Contains(point) || !UiEventSystem.TakesHits(n.Object)) continue;
            if (n.Object == target || IsAncestor(n.Object, target)) return null;
            var top = n.Object;
            while (top.Parent != null && !IsAncestor(top.Parent, target)) top = top.Parent;
            return top.Name;
        }
        return null;
    }

    private static bool IsAncestor(SceneObject candidate, SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p == candidate) return true;
        return false;
    }
}
