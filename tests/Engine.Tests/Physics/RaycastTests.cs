/*
 * Checks which collider a ray reports, and at what distance, given its length, layer mask, skipped
 * root or custom test. Scenes have no ground, and the rays run along +Z at boxes whose near faces
 * are easy to work out: centre minus half the depth. Both the static Raycast, which takes a
 * runtime, and the one on the world are used.
 */
using System.Numerics;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Engine.Tests.Physics;

public class RaycastTests
{
    private static readonly LayerMask City = LayerMask.Of("City");

    /// <summary>A wall whose near face is 2 units ahead of the origin along +Z.</summary>
    private static PhysicsScene WallAhead(string layer)
    {
        var s = new PhysicsScene(ground: false);
        s.Box("Wall", new Vector3(0, 0, 2.5f), new Vector3(6, 6, 1), layer);
        return s;
    }

    /// <summary>
    /// The face is at 2, so a start at 0.6 leaves 1.4 to go: length 1.5 reaches it and 1.39 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, false, 0f)]
    [InlineData(0.6f, 1.5f, true, 1.4f)]
    [InlineData(0f, 2.1f, true, 2f)]
    [InlineData(0.6f, 1.39f, false, 0f)]
    public void A_ray_hits_a_city_wall_only_within_its_length(float startZ, float length, bool hits, float distance)
    {
        var s = WallAhead("City");

        bool hit = PhysicsWorld.Raycast(s.Runtime, new Vector3(0, 0, startZ), Vector3.UnitZ, length, City, out var info);

        Assert.Equal(hits, hit);
        if (!hits) return;
        Assert.Equal(distance, info.Distance, 3);
        Assert.Equal("Wall", info.Object.Name);
        // The normal points back at the ray, against its +Z direction.
        Assert.Equal(-1f, info.Normal.Z, 3);
    }

    /// <summary>
    /// The lower-case "city" row shows that layer names are matched by case.
    /// </summary>
    [Theory]
    [InlineData("Default")]
    [InlineData("Ground")]
    [InlineData("Team")]
    [InlineData("city")]
    public void A_city_ray_never_hits_other_layers(string layer)
    {
        var s = WallAhead(layer);

        Assert.False(PhysicsWorld.Raycast(s.Runtime, new Vector3(0, 0, 0.6f), Vector3.UnitZ, 10f, City, out _));
        // The same ray with every layer allowed does hit, so the miss above comes from the mask
        // and not from the placing of the wall.
        Assert.True(PhysicsWorld.Raycast(s.Runtime, new Vector3(0, 0, 0.6f), Vector3.UnitZ, 10f, LayerMask.Everything, out _));
    }

    [Fact]
    public void A_city_ray_passes_other_layers_to_reach_the_city_behind()
    {
        var s = WallAhead("City");
        // The post's near face is at 0.75, well before the wall at 2, so a ray that stopped at the
        // first shape would miss the city.
        s.Box("Post", new Vector3(0, 0, 1f), new Vector3(0.5f, 6, 0.5f), "Default");

        Assert.True(PhysicsWorld.Raycast(s.Runtime, Vector3.Zero, Vector3.UnitZ, 5f, City, out var hit));
        Assert.Equal(2f, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_finds_geometry_moved_or_added_in_the_same_frame()
    {
        var s = new PhysicsScene(ground: false);
        var wall = s.Box("Wall", new Vector3(0, 0, 10.5f), new Vector3(6, 6, 1), "City");
        Assert.True(PhysicsWorld.Raycast(s.Runtime, Vector3.Zero, Vector3.UnitZ, 20f, City, out var first));
        Assert.Equal(10f, first.Distance, 3);

        // The first ray ran with no step after the wall was added; the second runs one step after
        // this move. The new near face is 5.5 - 0.5 = 5.
        wall.Transform.Position = new Vector3(0, 0, 5.5f);
        s.Runtime.Step(1f / 60f);

        Assert.True(PhysicsWorld.Raycast(s.Runtime, Vector3.Zero, Vector3.UnitZ, 20f, City, out var second));
        Assert.Equal(5f, second.Distance, 3);
    }

    [Fact]
    public void Triggers_and_switched_off_colliders_are_not_hit()
    {
        var s = new PhysicsScene(ground: false);
        // The trigger's face at 1 comes before the wall's at 3, so hitting the wall proves the ray
        // passed through the zone.
        s.Box("Zone", new Vector3(0, 0, 1.5f), new Vector3(6, 6, 1), "City", trigger: true);
        var wall = s.Box("Wall", new Vector3(0, 0, 3.5f), new Vector3(6, 6, 1), "City");

        Assert.True(PhysicsWorld.Raycast(s.Runtime, Vector3.Zero, Vector3.UnitZ, 10f, City, out var hit));
        Assert.Equal("Wall", hit.Object.Name);
        wall.SetActive(false);
        Assert.False(PhysicsWorld.Raycast(s.Runtime, Vector3.Zero, Vector3.UnitZ, 10f, City, out _));
    }
    [Fact]
    public void A_ray_that_skips_a_root_passes_through_its_whole_hierarchy_and_nothing_else()
    {
        var s = WallAhead("City");
        var sleigh = s.Box("Sleigh", new Vector3(0, 0, 0.5f), new Vector3(2, 2, 0.2f), "City");
        var runner = s.Box("Runner", new Vector3(0, 0, 1f), new Vector3(2, 2, 0.2f), "City");
        runner.SetParent(sleigh);

        // Both the sleigh and its child stand in front of the wall, so reaching the wall means the
        // two were skipped together.
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, City, sleigh, out var skipped));
        Assert.Equal("Wall", skipped.Object.Name);
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, City, runner, out var own));
        Assert.Equal("Sleigh", own.Object.Name);   // a child is no root: only what is under it is skipped
    }

    [Fact]
    public void A_ray_cast_from_inside_another_rays_test_leaves_the_outer_test_as_it_was()
    {
        // The outer test wants only the far wall; the inner ray would take the near city post.
        var s = WallAhead("Default");
        s.Box("Post", new Vector3(0, 0, 1f), new Vector3(0.5f, 6, 0.5f), "City");
        int asked = 0;

        // The callback decides whether a collider counts: false for the post sends the ray on to
        // the wall. The inner ray hits that post, so any state shared between the two casts would
        // spoil the outer result.
        bool hit = s.World.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, c =>
        {
            asked++;
            s.World.Raycast(new Vector3(0, 0, 0.6f), Vector3.UnitZ, 10f, City, out _);
            return c.Owner.Name == "Wall";
        }, out var outer);

        Assert.True(hit);
        Assert.Equal("Wall", outer.Object.Name);
        // One question for the post and one for the wall; the inner ray, which uses a mask, adds
        // none.
        Assert.Equal(2, asked);
    }
}
