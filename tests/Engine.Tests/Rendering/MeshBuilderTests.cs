/*
 * Checks the geometry that MeshBuilder produces: outward faces, matching normals, transformed
 * parts and a rising version. Make pairs each named primitive with a point inside it, and the face
 * test walks the triangles and compares them with that point. The remaining tests build boxes
 * directly to look at the builder's transform and at building twice.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    private static readonly Color C = Color.White;

    // Convex primitives around a known centre.
    public static TheoryData<string> Primitives => new() { "box", "turned box", "rounded box", "cylinder", "cone", "frustum", "sphere", "faceted sphere", "ellipsoid", "roof" };

    /// <summary>
    /// The second value must lie strictly inside the shape, because the outward test measures from
    /// it. For a convex shape any inner point will do: the cone stands on height 0 and is 2 tall,
    /// so 0.5 serves. A new primitive needs an entry here and in Primitives.
    /// </summary>
    private static (MeshData Mesh, Vector3 Centre) Make(string name) => name switch
    {
        "box" => (new MeshBuilder().Box(new Vector3(1, 2, 3), new Vector3(2, 1, 4), C).Build(), new Vector3(1, 2, 3)),
        "turned box" => (new MeshBuilder().Box(Vector3.Zero, new Vector3(2, 1, 4), C, Transform.FromEuler(20, 35, 10)).Build(), Vector3.Zero),
        "rounded box" => (new MeshBuilder().RoundedBox(Vector3.Zero, new Vector3(2, 1, 3), 0.3f, C).Build(), Vector3.Zero),
        "cylinder" => (new MeshBuilder().Cylinder(Vector3.Zero, 1, 2, 8, C).Build(), new Vector3(0, 1, 0)),
        "cone" => (new MeshBuilder().Cone(Vector3.Zero, 1, 2, 7, C).Build(), new Vector3(0, 0.5f, 0)),
        "frustum" => (new MeshBuilder().Frustum(Vector3.Zero, 1, 0.5f, 2, 6, C, smooth: false).Build(), new Vector3(0, 1, 0)),
        "sphere" => (new MeshBuilder().Sphere(Vector3.Zero, 1, 6, 8, C).Build(), Vector3.Zero),
        "faceted sphere" => (new MeshBuilder().Sphere(Vector3.Zero, 1, 6, 8, C, smooth: false).Build(), Vector3.Zero),
        "ellipsoid" => (new MeshBuilder().Ellipsoid(Vector3.Zero, new Vector3(2, 1, 0.5f), 6, 8, C).Build(), Vector3.Zero),
        "roof" => (new MeshBuilder().GableRoof(Vector3.Zero, 4, 3, 1.5f, C).Build(), new Vector3(0, 0.5f, 0)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_face_winds_and_points_outward(string name)
    {
        var (m, centre) = Make(name);
        // The streams run in parallel, one normal and one colour per position, and the loop below
        // indexes them with the same numbers.
        Assert.Equal(m.Positions.Count, m.Normals.Count);
        Assert.Equal(m.Positions.Count, m.Colors.Count);
        Assert.True(m.TriangleCount > 0);
        for (int t = 0; t < m.Indices.Count; t += 3)
        {
            var (a, b, c) = (m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]]);
            // The cross product's direction comes from the order of the corners, and its length is
            // twice the area, so a collapsed triangle gives almost zero and has no direction to
            // test.
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue;   // the pole of a sphere
            // Summing the three corner normals gives the triangle's overall direction even where
            // smooth shading makes them differ.
            var normals = m.Normals[m.Indices[t]] + m.Normals[m.Indices[t + 1]] + m.Normals[m.Indices[t + 2]];
            Assert.True(Vector3.Dot(face, normals) > 0, $"{name}: triangle {t / 3} winds against its normals");
            // The vector from the inner point to the triangle's middle points outward, so a
            // positive dot product means the face does too.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3 - centre) > 0, $"{name}: triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void The_builder_transform_places_the_parts_and_turns_their_normals()
    {
        // System.Numerics applies the left matrix first, so the box turns about the origin and
        // then moves. The other order would swing the offset round as well and put the centre at
        // (0, 10, 0).
        var b = new MeshBuilder { Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0) };
        var m = b.Box(Vector3.Zero, Vector3.One, C).Build();
        var (min, max) = m.Bounds();
        Assert.Equal(10, (min.X + max.X) / 2, 4);
        // Normals must be turned but not moved: adding the offset of 10 would spoil their unit
        // length.
        Assert.All(m.Normals, n => Assert.Equal(1, n.Length(), 4));
        // The top face (+Y) now looks along −X.
        Assert.Contains(m.Normals, n => Vector3.Distance(n, -Vector3.UnitX) < 1e-4f);
    }

    [Fact]
    public void Building_more_onto_a_built_mesh_bumps_the_version_so_the_window_uploads_again()
    {
        var b = new MeshBuilder().Box(Vector3.Zero, Vector3.One, C);
        // The number is copied out before the second Box, so the comparison holds even if both
        // builds return one mesh object.
        int before = b.Build().Version;
        b.Box(Vector3.One, Vector3.One, C);
        Assert.True(b.Build().Version > before);
    }
}
