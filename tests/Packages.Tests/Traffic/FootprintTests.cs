using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Packages.Traffic;

namespace Sleighbound.Packages.Tests.Traffic;

public class FootprintTests
{
    private static Footprint Box(float x, float z, float hx, float hz, float yaw = 0)
    {
        float a = yaw * MathF.PI / 180;
        return new Footprint(new Vector2(x, z), new Vector2(MathF.Sin(a), MathF.Cos(a)), new Vector2(hx, hz));
    }

    [Theory]
    [InlineData(3, 0, 0, false)]      // apart along x
    [InlineData(1.5f, 0.5f, 0, true)] // sharing a strip
    [InlineData(0, 0, 30, true)]      // one inside the other
    // Diagonal neighbours whose boxes round them overlap, but which themselves do not touch.
    [InlineData(1.9f, 1.9f, 45, false)]
    public void Two_footprints_overlap_only_where_they_share_ground(float x, float z, float yaw, bool expected)
    {
        var a = Box(0, 0, 1, 1);
        var b = Box(x, z, 1, 1, yaw);
        Assert.Equal(expected, a.Overlaps(b));
        Assert.Equal(expected, b.Overlaps(a));
    }

    // A mover at the origin heading +Z, 1.6 wide and 3.4 long; a 2 × 2 thing at (x, z) turned by yaw.
    [Theory]
    [InlineData(0, 10, 0, 7.3f)]       // straight ahead: 10 - 1 - 1.7
    [InlineData(1.6f, 10, 0, 7.3f)]    // its near corner grazes the strip
    [InlineData(2, 10, 0, float.NaN)]  // beside the way
    [InlineData(0, -10, 0, float.NaN)] // behind
    [InlineData(0, 2, 0, -0.7f)]       // already touching the front
    [InlineData(0, -2, 0, float.NaN)]  // touching only the back half: driving on draws away
    [InlineData(0, 10, 45, 6.886f)]    // a turned thing meets the way with its corner: 10 - √2 - 1.7
    public void The_distance_ahead_is_how_far_the_mover_can_go_before_it_touches(float x, float z, float yaw, float expected)
    {
        var d = Box(x, z, 1, 1, yaw).DistanceAhead(Vector2.Zero, new Vector2(0, 1), 0.8f, 1.7f);
        if (float.IsNaN(expected)) Assert.Null(d);
        else Assert.Equal(expected, d!.Value, 2);
    }

    [Theory]
    [InlineData(0.5f, 0.2f, 1.6f, 0.2f)]   // nearer the right side: out to the right
    [InlineData(-0.2f, -1.8f, -0.2f, -2.6f)] // nearer the back: out behind
    [InlineData(3, 3, 3, 3)]               // outside already: left where it is
    public void Push_out_moves_a_point_to_the_nearest_side_past_the_margin(float x, float z, float ex, float ez)
    {
        var p = Box(0, 0, 1, 2).PushOut(new Vector2(x, z), 0.6f);
        Assert.Equal(ex, p.X, 2);
        Assert.Equal(ez, p.Y, 2);
    }

    [Fact]
    public void An_objects_footprint_is_its_box_collider_turned_with_it()
    {
        var s = new PackageScene(ground: false);
        var o = new SceneObject("Cart", null, s.Runtime).At(new Vector3(10, 0, 5));
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        var box = o.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2, 1, 4); c.Center = new Vector3(0, 0.5f, 1); });

        var f = Footprint.Of(o.Transform, box, 0.3f);

        // Turned to face +X: the box's length lies along x, its centre one unit ahead.
        Assert.Equal(new Vector2(11, 5), f.Centre);
        Assert.True(f.Contains(new Vector2(12.9f, 5)));
        Assert.False(f.Contains(new Vector2(11, 6.2f)));
    }
}
