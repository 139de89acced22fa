using System.Numerics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// The one place where the game's left-handed world (Z forward) meets raylib's right-handed one:
/// Z is negated for positions, directions and model matrices, and every triangle's corner order is
/// set here so that raylib sees it front-facing from the side its normals point to.
/// </summary>
internal static class WorldMirror
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>A game world matrix as raylib wants it: mirrored, in raylib's (transposed) layout.</summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 world) => Matrix4x4.Transpose(world * Mirror);

    /// <summary>
    /// Triangle corners for raylib. Mirroring turns every triangle over, so one that agrees with its
    /// normals in the game is handed over reversed; one that disagrees (authored the other way) is
    /// handed over as it is. Either way the face shows on its normals' side.
    /// </summary>
    public static void OrientedTriangle(MeshData mesh, int t, out int a, out int b, out int c)
    {
        a = mesh.Indices[t]; b = mesh.Indices[t + 1]; c = mesh.Indices[t + 2];
        var p = mesh.Positions;
        var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        var n = mesh.Normals;
        var normal = a < n.Count && b < n.Count && c < n.Count ? n[a] + n[b] + n[c] : face;
        if (Vector3.Dot(face, normal) >= 0) (b, c) = (c, b);
    }
}
