using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Rendering;

/// <summary>
/// Builds low-poly meshes from primitives with a colour per part: boxes, rounded boxes, cylinders,
/// cones, spheres, gable roofs. Flat parts get one normal per face (the faceted look); round parts get
/// smooth normals unless asked otherwise. Every primitive can be placed by a matrix.
/// </summary>
public sealed class MeshBuilder
{
    public MeshData Mesh { get; } = new();

    /// <summary>Placement applied to the primitives that follow (a part's pose inside the model).</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public MeshData Build() => Mesh;

    // ---- Primitives -------------------------------------------------------------------------

    public MeshBuilder Box(Vector3 center, Vector3 size, Color color) => Box(center, size, color, Quaternion.Identity);

    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Quaternion rotation)
    {
        var h = size / 2;
        var m = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);
        foreach (var (n, u, v) in Faces)
        {
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            Quad(Vector3.Transform(c - du - dv, m), Vector3.Transform(c + du - dv, m),
                 Vector3.Transform(c + du + dv, m), Vector3.Transform(c - du + dv, m), color);
        }
        return this;
    }

    /// <summary>A box with rounded edges and corners (figures, cushions, snow caps).</summary>
    public MeshBuilder RoundedBox(Vector3 center, Vector3 size, float radius, Color color, int segments = 2)
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var steps = BandSteps(segments);
        foreach (var (n, u, v) in Faces)
        {
            int start = Mesh.Positions.Count;
            int count = steps.Length;
            for (int j = 0; j < count; j++)
            for (int i = 0; i < count; i++)
            {
                // A point on the box surface, pulled onto the rounded shell around the inner box.
                var q = n * half + u * Along(u, half, inner, steps[i]) + v * Along(v, half, inner, steps[j]);
                var c = Vector3.Clamp(q, -inner, inner);
                var d = q - c;
                var normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                AddVertex(center + c + normal * radius, normal, color);
            }
            for (int j = 0; j < count - 1; j++)
            for (int i = 0; i < count - 1; i++)
            {
                int a = start + j * count + i;
                Tri(a, a + 1, a + count + 1);
                Tri(a, a + count + 1, a + count);
            }
        }
        return this;
    }

    /// <summary>An upright cylinder standing on <paramref name="baseCenter"/>.</summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float radius, float height, int slices, Color color, bool smooth = true, bool caps = true) =>
        Frustum(baseCenter, radius, radius, height, slices, color, smooth, caps);

    /// <summary>A cone standing on <paramref name="baseCenter"/> (pines, roofs of towers).</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, int slices, Color color, bool smooth = false) =>
        Frustum(baseCenter, radius, 0, height, slices, color, smooth, caps: true);

    /// <summary>A cut cone: bottom and top radius (trunks, lamp posts, chimneys).</summary>
    public MeshBuilder Frustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int slices, Color color,
        bool smooth = true, bool caps = true)
    {
        slices = Math.Max(3, slices);
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        Vector3 Ring(int i, float r, float y)
        {
            float a = i * MathF.Tau / slices;
            return baseCenter + new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
        }
        Vector3 SideNormal(float a) => Vector3.Normalize(new Vector3(MathF.Cos(a), slope, MathF.Sin(a)));
        for (int i = 0; i < slices; i++)
        {
            var b0 = Ring(i, bottomRadius, 0); var b1 = Ring(i + 1, bottomRadius, 0);
            var t0 = Ring(i, topRadius, height); var t1 = Ring(i + 1, topRadius, height);
            float a0 = i * MathF.Tau / slices, a1 = (i + 1) * MathF.Tau / slices;
            if (smooth)
            {
                var n0 = SideNormal(a0); var n1 = SideNormal(a1);
                int s = Mesh.Positions.Count;
                AddVertex(b0, n0, color); AddVertex(b1, n1, color); AddVertex(t1, n1, color); AddVertex(t0, n0, color);
                if (topRadius > 0) Tri(s, s + 3, s + 2);   // a cone's top edge is a point: that half would be empty
                Tri(s, s + 2, s + 1);
            }
            else
            {
                var n = SideNormal((a0 + a1) / 2);
                int s = Mesh.Positions.Count;
                AddVertex(b0, n, color); AddVertex(b1, n, color); AddVertex(t1, n, color); AddVertex(t0, n, color);
                if (topRadius > 0) Tri(s, s + 3, s + 2);
                Tri(s, s + 2, s + 1);
            }
        }
        if (caps)
        {
            Disc(baseCenter, bottomRadius, slices, -Axes.Up, color);
            if (topRadius > 0) Disc(baseCenter + new Vector3(0, height, 0), topRadius, slices, Axes.Up, color);
        }
        return this;
    }

    public MeshBuilder Sphere(Vector3 center, float radius, int rings, int slices, Color color, bool smooth = true) =>
        Ellipsoid(center, new Vector3(radius), rings, slices, color, smooth);

    /// <summary>A sphere stretched per axis (bodies, heads, snowballs with squash).</summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int rings, int slices, Color color, bool smooth = true)
    {
        rings = Math.Max(2, rings);
        slices = Math.Max(3, slices);
        Vector3 Unit(int ring, int slice)
        {
            float phi = MathF.PI * ring / rings;
            float theta = MathF.Tau * slice / slices;
            return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
        }
        Vector3 Normal(Vector3 unit) => Vector3.Normalize(unit / radii);
        if (smooth)
        {
            int start = Mesh.Positions.Count;
            for (int r = 0; r <= rings; r++)
            for (int s = 0; s <= slices; s++)
            {
                var u = Unit(r, s);
                AddVertex(center + u * radii, Normal(u), color);
            }
            int row = slices + 1;
            for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = start + r * row + s;
                if (r > 0) Tri(a, a + 1, a + row + 1);
                if (r < rings - 1) Tri(a, a + row + 1, a + row);
            }
            return this;
        }
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < slices; s++)
        {
            var p00 = center + Unit(r, s) * radii; var p01 = center + Unit(r, s + 1) * radii;
            var p10 = center + Unit(r + 1, s) * radii; var p11 = center + Unit(r + 1, s + 1) * radii;
            if (r > 0) Triangle(p00, p01, p11, color);
            if (r < rings - 1) Triangle(p00, p11, p10, color);
        }
        return this;
    }

    /// <summary>
    /// A gable roof over a rectangle: the ridge runs along X, the slopes fall towards ±Z, with an
    /// overhang; <paramref name="baseCenter"/> is the middle of the eaves line.
    /// </summary>
    public MeshBuilder GableRoof(Vector3 baseCenter, float length, float depth, float height, Color color)
    {
        float hx = length / 2, hz = depth / 2;
        var a = baseCenter + new Vector3(-hx, 0, -hz); var b = baseCenter + new Vector3(hx, 0, -hz);
        var c = baseCenter + new Vector3(hx, 0, hz); var d = baseCenter + new Vector3(-hx, 0, hz);
        var r0 = baseCenter + new Vector3(-hx, height, 0); var r1 = baseCenter + new Vector3(hx, height, 0);
        Quad(b, a, r0, r1, color);
        Quad(d, c, r1, r0, color);
        Triangle(a, d, r0, color);
        Triangle(c, b, r1, color);
        Quad(a, b, c, d, color);
        return this;
    }

    /// <summary>A flat quad with its own face normal; corners in order around the face.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var n = FaceNormal(a, b, c);
        if (n == Vector3.Zero) n = FaceNormal(a, c, d);
        int s = Mesh.Positions.Count;
        AddVertex(a, n, color); AddVertex(b, n, color); AddVertex(c, n, color); AddVertex(d, n, color);
        Tri(s, s + 1, s + 2);
        Tri(s, s + 2, s + 3);
        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = FaceNormal(a, b, c);
        int s = Mesh.Positions.Count;
        AddVertex(a, n, color); AddVertex(b, n, color); AddVertex(c, n, color);
        Tri(s, s + 1, s + 2);
        return this;
    }

    /// <summary>Adds a finished mesh, placed by a matrix and optionally recoloured.</summary>
    public MeshBuilder Add(MeshData other, Matrix4x4 placement, Color? tint = null)
    {
        Mesh.Append(other, placement * Transform, tint);
        return this;
    }

    // ---- One-call shortcuts ------------------------------------------------------------------

    public static MeshData CreateBox(Vector3 size, Color color) => new MeshBuilder().Box(Vector3.Zero, size, color).Build();
    public static MeshData CreateRoundedBox(Vector3 size, float radius, Color color) => new MeshBuilder().RoundedBox(Vector3.Zero, size, radius, color).Build();
    public static MeshData CreateCylinder(float radius, float height, int slices, Color color) => new MeshBuilder().Cylinder(Vector3.Zero, radius, height, slices, color).Build();
    public static MeshData CreateCone(float radius, float height, int slices, Color color) => new MeshBuilder().Cone(Vector3.Zero, radius, height, slices, color).Build();
    public static MeshData CreateSphere(float radius, Color color, int rings = 8, int slices = 12) => new MeshBuilder().Sphere(Vector3.Zero, radius, rings, slices, color).Build();

    // ---- Helpers -------------------------------------------------------------------------------

    // Each face: outward normal and two in-plane axes with u × v = n.
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, Axes.Up, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Axes.Up),
        (Axes.Up, Vector3.UnitZ, Vector3.UnitX),
        (-Axes.Up, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Axes.Up),
        (-Vector3.UnitZ, Axes.Up, Vector3.UnitX),
    ];

    // Grid steps across a rounded face: the band of each edge is split, the flat middle is one cell.
    private static float[] BandSteps(int segments)
    {
        segments = Math.Max(1, segments);
        var s = new List<float>();
        for (int i = 0; i <= segments; i++) s.Add(-1 + (float)i / segments);   // -1 .. 0 is the low band
        for (int i = 0; i <= segments; i++) s.Add((float)i / segments);        // 0 .. 1 is the high band
        return s.ToArray();
    }

    // Maps a band step (-1..0 low band, 0..1 high band) to a coordinate along one face axis.
    private static float Along(Vector3 axis, Vector3 half, Vector3 inner, float step)
    {
        float h = MathF.Abs(Vector3.Dot(axis, half));
        float i = MathF.Abs(Vector3.Dot(axis, inner));
        return step <= 0 ? -h + (h - i) * (1 + step) : i + (h - i) * step;
    }

    private void Disc(Vector3 center, float radius, int slices, Vector3 normal, Color color)
    {
        int s = Mesh.Positions.Count;
        AddVertex(center, normal, color);
        for (int i = 0; i <= slices; i++)
        {
            float a = i * MathF.Tau / slices;
            AddVertex(center + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius), normal, color);
        }
        for (int i = 0; i < slices; i++)
            if (normal.Y > 0) Tri(s, s + i + 2, s + i + 1); else Tri(s, s + i + 1, s + i + 2);
    }

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.Zero;
    }

    // Positions already in builder space (before Transform); normals follow the transform's rotation.
    private void AddVertex(Vector3 p, Vector3 n, Color c)
    {
        Mesh.Positions.Add(Vector3.Transform(p, Transform));
        var tn = Vector3.TransformNormal(n, Transform);
        Mesh.Normals.Add(tn.LengthSquared() > 0 ? Vector3.Normalize(tn) : Axes.Up);
        Mesh.Colors.Add(c);
    }

    private void Tri(int a, int b, int c)
    {
        Mesh.Indices.Add(a);
        Mesh.Indices.Add(b);
        Mesh.Indices.Add(c);
    }
}
