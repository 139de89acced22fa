/*
 * Runs one set of mesh checks over a table of town models. Each table entry holds a function that
 * builds the model and its triangle budget; the helpers turn the different model types into one
 * Built shape, so the tests need not know them apart. Models hands the table's keys to the
 * theories, and each test looks its entry up by name and builds afresh. A model added to the table
 * is therefore covered by all the checks at once.
 */
using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Game.Tests.Models;

/// <summary>Every model the town's builders make, checked alike: it builds, keeps to its triangle budget, has true normals, and its bounds are the size it reports.</summary>
public class TownModelTableTests
{
    /// <summary>A built model as the table sees it: the meshes its size covers, those drawn apart (sails), and whether it stands on the ground centred.</summary>
    private sealed record Built(MeshData[] Sized, MeshData[] Apart, Vector3 Size, bool Grounded);

    /// <summary>
    /// The houses and cars in the table share this colour, so their entries differ only by kind and
    /// seed.
    /// </summary>
    private static readonly Color Wall = TownModels.Teal;

    /// <summary>
    /// The functions run when a test calls them, not when the table is made, so a builder that
    /// throws fails its own cases and not the whole class. The windmill puts its sails under Apart
    /// because its reported size leaves them out; the traffic light counts its three lamps as part
    /// of its size.
    /// </summary>
    private static readonly Dictionary<string, (Func<Built> Build, int Budget)> Table = new()
    {
        ["cottage"] = (() => House(HouseKind.Cottage, 0), 500),
        ["townhouse"] = (() => House(HouseKind.Townhouse, 0), 500),
        ["shop"] = (() => House(HouseKind.Shop, 0), 500),
        ["long house"] = (() => House(HouseKind.LongHouse, 0), 500),
        ["wing cottage"] = (() => House(HouseKind.WingCottage, 0), 500),
        ["porch house"] = (() => House(HouseKind.PorchHouse, 0), 500),
        ["timber-framed"] = (() => House(HouseKind.TimberFramed, 0), 500),
        ["shop, other hand"] = (() => House(HouseKind.Shop, 1), 500),
        ["porch house, other hand"] = (() => House(HouseKind.PorchHouse, 3), 500),
        ["church"] = (() => Landmark(Landmarks.Church()), 2500),
        ["clock tower"] = (() => Landmark(Landmarks.ClockTower()), 2500),
        ["water tower"] = (() => Landmark(Landmarks.WaterTower()), 2500),
        ["windmill"] = (() => { var w = Landmarks.Windmill(); return new Built([w.Lit, w.Glow], [w.Sails], w.Size, true); }, 2500),
        ["bench"] = (() => Prop(StreetFurniture.Bench()), 300),
        ["fence"] = (() => Prop(StreetFurniture.Fence(4)), 300),
        ["long fence"] = (() => Prop(StreetFurniture.Fence(11)), 600),
        ["shelter"] = (() => Prop(StreetFurniture.Shelter()), 700),
        ["traffic light"] = (() => { var t = StreetFurniture.TrafficLight(); return new Built([t.Lit, t.Red, t.Yellow, t.Green], [], t.Size, true); }, 500),
        ["bridge"] = (() => { var b = StreetFurniture.Bridge(16, 6); return new Built([b.Lit, b.Glow], [], b.Size, true); }, 1000),
        ["short bridge"] = (() => { var b = StreetFurniture.Bridge(6, 4); return new Built([b.Lit, b.Glow], [], b.Size, true); }, 1000),
        ["river"] = (() => Prop(StreetFurniture.River(40, 7)), 700),
        ["frozen pond"] = (() => Prop(StreetFurniture.FrozenPond(6)), 600),
        ["snowy field"] = (() => Prop(StreetFurniture.SnowyField(20, 14)), 800),
        ["hatchback"] = (() => Prop(Cars.Build(CarKind.Hatchback, Wall)), 400),
        ["van"] = (() => Prop(Cars.Build(CarKind.Van, Wall)), 400),
        ["pickup"] = (() => Prop(Cars.Build(CarKind.Pickup, Wall)), 400),
        ["wagon"] = (() => Prop(Cars.Build(CarKind.Wagon, Wall)), 400),
        ["street board"] = (() => Sign(Signs.StreetBoard(42), true), 400),
        ["house number"] = (() => Sign(Signs.HouseNumber(1234), false), 300),
        ["shop sign"] = (() => Sign(Signs.ShopSign(SignIcon.Bell, TownModels.Red), false), 300),
    };

    /// <summary>
    /// The theories receive names and not models, so a failing case is shown by its key.
    /// </summary>
    public static TheoryData<string> Models() => new(Table.Keys);

    private static Built House(HouseKind kind, int seed)
    {
        var h = TownHouses.Build(kind, Wall, seed);
        return new Built([h.Lit, h.Glow], [], h.Size, true);
    }

    private static Built Landmark(LandmarkModel m) => new([m.Lit, m.Glow], [], m.Size, true);
    private static Built Prop(PropModel m) => new([m.Lit, m.Glow], [], m.Size, true);
    /// <summary>
    /// Signs that hang on a wall pass false for grounded, which skips the ground and centring
    /// checks; the street board passes true.
    /// </summary>
    private static Built Sign(SignModel m, bool grounded) => new([m.Lit, m.Glow], [], m.Size, grounded);

    /// <summary>
    /// Joins both groups for checks that concern every mesh. Bounds are the exception and use Sized
    /// alone.
    /// </summary>
    private static MeshData[] All(Built b) => [.. b.Sized, .. b.Apart];

    [Theory]
    [MemberData(nameof(Models))]
    public void Builds_whole_meshes_within_its_triangle_budget(string name)
    {
        var (build, budget) = Table[name];
        var built = build();
        // The first sized mesh is the Lit one in every entry, and it may not be empty; the others
        // may.
        Assert.True(built.Sized[0].TriangleCount > 0, $"{name}: nothing to draw");
        foreach (var m in All(built))
        {
            // Normals and colours run parallel to positions, so one vertex index has to be valid
            // in all three lists.
            Assert.Equal(m.Positions.Count, m.Normals.Count);
            Assert.Equal(m.Positions.Count, m.Colors.Count);
            Assert.Equal(0, m.Indices.Count % 3);
            Assert.All(m.Indices, i => Assert.InRange(i, 0, m.Positions.Count - 1));
        }
        // The budget covers the whole model, with parts drawn apart included.
        int triangles = All(built).Sum(m => m.TriangleCount);
        Assert.True(triangles <= budget, $"{name}: {triangles} triangles, the budget is {budget}");
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_normal_is_a_unit_vector_and_every_triangle_has_an_area(string name)
    {
        foreach (var m in All(Table[name].Build()))
        {
            Assert.All(m.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
            // Reads three indices at a time and relies on their count being a multiple of three,
            // which the budget test asserts.
            for (int t = 0; t < m.Indices.Count; t += 3)
            {
                var (a, b, c) = (m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]]);
                // The cross product's length is twice the triangle's area, so anything of 5e-8 or
                // less is refused. Such a triangle has no usable direction for a normal.
                Assert.True(Vector3.Cross(b - a, c - a).Length() > 1e-7f, $"{name}: triangle {t / 3} is a sliver of no area at {a}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Its_bounds_are_the_size_it_reports_and_it_stands_on_the_ground_centred(string name)
    {
        var built = Table[name].Build();
        var (min, max) = MeshProbe.Bounds(built.Sized);
        // The distance between the two size vectors takes in all three axes at once: together they
        // may be off by less than a thousandth.
        Assert.True(Vector3.Distance(max - min, built.Size) < 1e-3f, $"{name}: bounds {max - min}, reported {built.Size}");
        if (!built.Grounded) return;
        // Standing on the ground means the lowest vertex is at y = 0, and centred means the bounds
        // reach equally far either side of zero in x and z.
        Assert.Equal(0, min.Y, 3);
        Assert.Equal(0, (min.X + max.X) / 2, 3);
        Assert.Equal(0, (min.Z + max.Z) / 2, 3);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void The_same_call_builds_the_same_model(string name)
    {
        // Two separate builds are compared element by element, so a builder that drew on unseeded
        // randomness or on state left by an earlier call would show up here.
        var first = All(Table[name].Build());
        var second = All(Table[name].Build());
        for (int i = 0; i < first.Length; i++)
        {
            Assert.Equal(first[i].Positions, second[i].Positions);
            Assert.Equal(first[i].Colors, second[i].Colors);
        }
    }
}
