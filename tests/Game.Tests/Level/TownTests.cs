/*
 * Compares the town as built in the game-play scene with the figures in TownPlan. The tests that
 * look things up share one world, opened once and never stepped here, so they see everything where
 * building left it. The test that plays a level opens worlds of its own, which keeps movement out
 * of the shared one. The street test needs no scene and asks the road graph for routes directly.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The grown town as built: its districts and landmarks, houses levels can reach, streets that all join up.</summary>
public class TownTests
{
    private static readonly GameWorld World = new GameWorld().Open("GamePlay");

    [Fact]
    public void TheTownHasFiveByFiveBlocksItsDistrictsAndLandmarksTallEnoughToFlyRound()
    {
        // The next check uses these same centres for both x and z, so five entries mean five by
        // five blocks.
        Assert.True(TownPlan.BlockCentres.Length >= 5);
        foreach (var kind in Enum.GetValues<TownPlan.BlockKind>())
            Assert.True(TownPlan.BlockCentres.Any(x => TownPlan.BlockCentres.Any(z => TownPlan.KindOf(x, z) == kind)), $"no {kind} block");
        foreach (var (name, height) in new[] { ("Church", 25f), ("ClockTower", 20f), ("Mill", 13f), ("WaterTower", 17f) })
        {
            var o = World.Runtime.FindAny(name) ?? throw new InvalidOperationException($"no {name}");
            // The top is taken in the collider's own space: a centre at 10 with a size of 20 gives
            // 20. It equals the height above ground only for parts whose origin is on the ground
            // and unscaled.
            float top = o.GetComponentsInChildren<BoxCollider>().Max(c => c.Center.Y + c.Size.Y / 2);
            Assert.True(top >= height, $"{name} is only {top} tall");
        }
        Assert.True(World.Runtime.Objects.Count(o => o.Name.StartsWith("Bridge_") && !o.Name.Contains("Parapet")) >= 4);
        Assert.Contains(TownPlan.Streets, s => s.Width < TownPlan.StreetWidth);
    }

    // The town is the same in every level: a later level shows its houses from the meshes built for the first,
    // and playing a level edits none of them.
    [Fact]
    public void A_later_level_shows_the_towns_houses_from_the_meshes_built_before_and_playing_edits_none()
    {
        static Dictionary<string, Engine.Rendering.MeshData> Houses(GameWorld w) => TownPlan.NamedHouses
            .ToDictionary(h => h.Name, h => w.Runtime.FindAny(h.Name)!.GetComponent<Engine.Rendering.MeshRenderer>()!.Mesh!);
        var first = new GameWorld(p => { p.SetInt("SelectedMode", 0); p.SetInt("SelectedLevel", 3); }).Open("GamePlay");
        var meshes = Houses(first);
        // The versions are noted before play, because the later world should hold the very same
        // mesh objects and would otherwise be compared with itself.
        var versions = meshes.ToDictionary(m => m.Key, m => m.Value.Version);
        first.Run(3);
        var later = new GameWorld(p => { p.SetInt("SelectedMode", 2); p.SetInt("SelectedLevel", 7); }).Open("GamePlay");
        foreach (var (name, mesh) in Houses(later))
        {
            Assert.Same(meshes[name], mesh);
            Assert.Equal(versions[name], mesh.Version);
        }
    }

    [Fact]
    public void EveryStretchOfStreetJoinsEveryOther()
    {
        var graph = RoadGraph.Town();
        var start = graph.Nodes[0];
        // The start node is in this loop too, so a route from a node to itself must also have at
        // least one entry.
        foreach (var node in graph.Nodes)
            Assert.True(graph.Route(start, node).Count > 0, $"no way from {start} to {node}");
    }

    [Fact]
    public void EveryNamedHouseStandsWhereThePlanSaysWithItsKerbOnAStreetAndItsChimneyOnTheRoof()
    {
        foreach (var (name, at, _) in TownPlan.NamedHouses)
        {
            var house = World.Runtime.FindAny(name) ?? throw new InvalidOperationException($"{name} is not in the town");
            Assert.True(Vector2.Distance(at, new Vector2(house.Transform.Position.X, house.Transform.Position.Z)) < 0.01f, name);
            var kerb = World.Runtime.FindAny(name + TownPlan.KerbSuffix)!.Transform.Position;
            Assert.Contains(TownPlan.Streets, s => TownBuilder.DistanceToStreet(new Vector2(kerb.X, kerb.Z), s) <= s.Width / 2 + 0.1f);
            var chimney = World.Runtime.FindAny(name + TownPlan.ChimneySuffix)!.Transform.Position;
            var box = house.GetComponent<BoxCollider>()!;
            // The chimney's world height is held against the box's size, which relies on the house
            // standing at height 0: a box 10 tall allows 8 to 13.
            Assert.InRange(chimney.Y, box.Size.Y * 0.8f, box.Size.Y + 3);
        }
    }

    [Fact]
    public void TheRiverIsCrossedOnlyOnItsBridges()
    {
        // A drive south across the river beside a bridge meets a bank wall; the bridge itself is open.
        bool Blocked(float x) => PhysicsWorld.Raycast(World.Runtime, new Vector3(x, 0.4f, TownPlan.RiverZ + 10), new Vector3(0, 0, -1), 20,
            LayerMask.Of(TownPieces.CityLayer), out _);
        foreach (float street in TownPlan.NorthSouthLines)
        {
            Assert.False(Blocked(street), $"the bridge at x = {street} is closed");
            // The ray runs from 10 before the river line to 10 past it, so a bank on either side
            // blocks it.
            Assert.True(Blocked(street + 14), $"the river beside the bridge at x = {street} has no bank");
        }
    }
}
