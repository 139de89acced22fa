/*
 * Checks that editing any of a mesh's four streams raises its version. EditsByName maps a readable
 * name to an edit, Edits hands the names to the theory, and the test looks the edit up again and
 * applies it to a fresh triangle.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Engine.Tests.Rendering;

/// <summary>A mesh's version follows every edit of its streams: the renderer uploads again whoever edited it.</summary>
public class MeshDataTests
{
    private static MeshData Triangle()
    {
        var m = new MeshData();
        m.Positions.AddRange([Vector3.Zero, Vector3.UnitX, Axes.Up]);
        m.Normals.AddRange([Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ]);
        m.Colors.AddRange([Color.White, Color.White, Color.White]);
        m.Indices.AddRange([0, 1, 2]);
        return m;
    }

    /// <summary>
    /// Only the names are passed on, which keeps the test cases readable; a new entry in the
    /// dictionary becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Edits() => new(EditsByName.Keys);

    /// <summary>
    /// The entries cover replacing an element by index, adding one or several, clearing, and
    /// appending a whole mesh, as each may reach the version by a different route.
    /// </summary>
    private static readonly Dictionary<string, Action<MeshData>> EditsByName = new()
    {
        ["a vertex moved"] = m => m.Positions[1] += Vector3.UnitZ,
        ["a normal turned"] = m => m.Normals[0] = Axes.Up,
        ["a colour changed"] = m => m.Colors[2] = Color.Black,
        ["a triangle added"] = m => m.Indices.AddRange([2, 1, 0]),
        ["a vertex added"] = m => m.Positions.Add(Vector3.One),
        ["the indices cleared"] = m => m.Indices.Clear(),
        ["another mesh appended"] = m => m.Append(Triangle(), Matrix4x4.CreateTranslation(1, 0, 0)),
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void EveryEditRaisesTheVersion(string edit)
    {
        var mesh = Triangle();
        // Filling the triangle may already have raised the version, so the test compares with this
        // value and not with zero.
        int before = mesh.Version;
        EditsByName[edit](mesh);
        Assert.True(mesh.Version > before, $"{edit} left the version at {before}");
    }
}
