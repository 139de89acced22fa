/*
 * Checks the arithmetic that turns anchors, pivots, margins and scales into screen rectangles, and
 * the order in which elements are walked. Tests build small trees with Canvas and Rect, then ask
 * UiLayout for a result at a given screen size without stepping the runtime. Positions go in with
 * y up, while the resulting rectangles have y down from the top-left corner, so the expected
 * numbers must be converted by hand.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Engine.Tests.Ui;

public sealed class UiLayoutTests
{
    private readonly Runtime runtime = new();

    private SceneObject Canvas(float match = 0.5f, int sort = 0)
    {
        var c = new SceneObject("Canvas", runtime: runtime);
        c.AddComponent<UiCanvas>(x => { x.MatchWidthOrHeight = match; x.SortOrder = sort; });
        c.AddComponent<UiRect>(r => r.Stretch());
        return c;
    }

    /// <summary>
    /// AddComponent takes its component type from the Action&lt;UiRect&gt; argument, and the
    /// returned UiRect leads back to its object through Owner, which tests use as the parent of
    /// further elements.
    /// </summary>
    private static UiRect Rect(string name, SceneObject parent, Action<UiRect> set)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent(set);
    }

    /// <summary>
    /// The expected values fit a 1920×1080 reference. A 3840×1080 screen is 2 times as wide and 1
    /// times as high: match 0 gives 2, match 1 gives 1, and 0.5 gives the geometric mean √2, not
    /// the average 1.5.
    /// </summary>
    [Theory]
    // screen, match: pixels per canvas unit
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 0.6666667f)]
    [InlineData(3840, 1080, 0f, 2f)]
    [InlineData(3840, 1080, 1f, 1f)]
    [InlineData(3840, 1080, 0.5f, 1.4142135f)]
    public void Canvas_scale_follows_width_height_or_between(float w, float h, float match, float expected)
    {
        var canvas = Canvas(match).GetComponent<UiCanvas>()!;
        Assert.Equal(expected, canvas.ScaleFactor(new Vector2(w, h)), 4);
    }

    /// <summary>
    /// Third row: the anchor and pivot are the bottom-right corner, moved 20 left and 30 up. The
    /// right edge is at 1900, so x is 1800; the top edge is 80 above the bottom, so y is 1080 - 80
    /// = 1000.
    /// </summary>
    [Theory]
    // anchor, pivot, anchored position, size → x, y, width, height on a 1920×1080 screen (y down)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 860, 490, 200, 100)]
    [InlineData(0f, 1f, 0f, 1f, 40, -40, 300, 100, 40, 40, 300, 100)]
    [InlineData(1f, 0f, 1f, 0f, -20, 30, 100, 50, 1800, 1000, 100, 50)]
    [InlineData(0.5f, 0f, 0.5f, 0.5f, 0, 200, 400, 120, 760, 820, 400, 120)]
    public void Anchored_rectangles_land_where_the_anchor_and_pivot_say(float ax, float ay, float px, float py, float posX, float posY,
        float w, float h, float ex, float ey, float ew, float eh)
    {
        var canvas = Canvas();
        var r = Rect("R", canvas, r => r.Place(new Vector2(ax, ay), new Vector2(posX, posY), new Vector2(w, h), new Vector2(px, py)));
        var s = UiLayout.ScreenRect(r, new Vector2(1920, 1080))!.Value;
        Assert.Equal(new UiScreenRect(ex, ey, ew, eh), s);
    }

    [Fact]
    public void Stretched_children_follow_their_parent_with_margins_at_any_screen_size()
    {
        var canvas = Canvas();
        var panel = Rect("Panel", canvas, r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200)));
        var inner = Rect("Inner", panel.Owner, r => r.Stretch(20));
        var s = UiLayout.ScreenRect(inner, new Vector2(1280, 720))!.Value;
        // At 1280×720 both ratios are 2/3, so k is the scale at any match. Margins of 20 leave
        // 360×160 of the 400×200 panel, hence the half sizes 180 and 80 taken from the screen
        // centre (640, 360).
        float k = 720f / 1080f;
        Assert.Equal(640 - 180 * k, s.X, 3);
        Assert.Equal(360 - 80 * k, s.Y, 3);
        Assert.Equal(360 * k, s.Width, 3);
        Assert.Equal(160 * k, s.Height, 3);
    }

    [Fact]
    public void Scale_shrinks_an_element_and_its_children_about_its_pivot()
    {
        var canvas = Canvas();
        // Halved about its centre pivot, the 400×200 panel spans 860 to 1060 across and starts at
        // y 490. The child's 40 units become 20, which puts its left edge at 1060 - 20 = 1040.
        var panel = Rect("Panel", canvas, r => { r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200)); r.Scale = new Vector2(0.5f, 0.5f); });
        var child = Rect("Child", panel.Owner, r => r.Place(new Vector2(1, 1), Vector2.Zero, new Vector2(40, 40), new Vector2(1, 1)));
        var screen = new Vector2(1920, 1080);
        Assert.Equal(new UiScreenRect(860, 490, 200, 100), UiLayout.ScreenRect(panel, screen)!.Value);
        // The child sits in the panel's top-right corner, at half size.
        Assert.Equal(new UiScreenRect(1040, 490, 20, 20), UiLayout.ScreenRect(child, screen)!.Value);
    }

    [Fact]
    public void Walk_orders_canvases_by_sort_order_then_siblings_and_skips_switched_off_elements()
    {
        // The higher canvas is created first, so creation order alone would fail. Both roots are
        // named Canvas; the expected list tells them apart by what follows them. OffChild is
        // itself switched on and is left out because its parent is off.
        var top = Canvas(sort: 5);
        var bottom = Canvas(sort: -1);
        Rect("A", top, r => r.Stretch());
        var off = Rect("Off", top, r => r.Stretch());
        Rect("OffChild", off.Owner, r => r.Stretch());
        Rect("B", top, r => r.Stretch());
        Rect("Under", bottom, r => r.Stretch());
        off.Owner.SetActive(false);

        var names = UiLayout.Walk(runtime, new Vector2(800, 600)).Select(n => n.Object.Name).ToList();
        Assert.Equal(["Canvas", "Under", "Canvas", "A", "B"], names);
    }

    [Fact]
    public void An_element_outside_any_canvas_has_no_screen_rectangle()
    {
        // The object belongs to the runtime but has no UiCanvas above it, so there is no scale or
        // screen area to measure against and the answer is null.
        var loose = new SceneObject("Loose", runtime: runtime).AddComponent<UiRect>();
        Assert.Null(UiLayout.ScreenRect(loose, new Vector2(800, 600)));
    }
}
