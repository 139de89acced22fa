/*
 * Checks that a SceneryWatch notices each listed change to a list of renderers, and that it
 * matches nothing until it has remembered a list. A Street supplies three houses with meshes, and
 * a table of named actions alters one aspect of it at a time. The main test remembers the street,
 * applies one action, expects a mismatch, then remembers again and expects a match.
 */
using System.Numerics;
using Sleighbound.Desktop.Rendering;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Desktop.Tests.Rendering;

/// <summary>
/// Static batches are rebuilt only when the watch sees a change, so any change to what a batch is built
/// from must be seen, or the scenery would be drawn as it was.
/// </summary>
public sealed class SceneryWatchTests
{
    private sealed class Street
    {
        public readonly Runtime Runtime = new();
        public readonly List<MeshRenderer> Renderers = new();

        public Street()
        {
            Runtime.Log.EchoToStandardError = false;
            var root = new SceneObject("Street", null, Runtime);
            for (int i = 0; i < 3; i++)
            {
                var r = new SceneObject($"House {i}", root, Runtime).AddComponent<MeshRenderer>();
                r.Mesh = Box();
                Renderers.Add(r);
            }
        }

        /// <summary>
        /// The middle of three, so a change here leaves the first and last renderers as they were.
        /// </summary>
        public MeshRenderer House => Renderers[1];
    }

    /// <summary>
    /// Builds a new one-triangle mesh on each call. Swapping one in therefore changes the instance
    /// but not its contents, and the watch must still notice.
    /// </summary>
    private static MeshData Box()
    {
        var m = new MeshData();
        m.Positions.AddRange([Vector3.Zero, Axes.Right, Axes.Up]);
        m.Normals.AddRange([Axes.Forward, Axes.Forward, Axes.Forward]);
        m.Colors.AddRange([Color.White, Color.White, Color.White]);
        m.Indices.AddRange([0, 1, 2]);
        return m;
    }

    /// <summary>
    /// Passes only the names; the test looks up the action, so a new entry in the table becomes a
    /// case by itself.
    /// </summary>
    public static TheoryData<string> Changes() => new(ChangesByName.Keys);

    private static readonly Dictionary<string, Action<Street>> ChangesByName = new()
    {
        ["moved"] = s => s.House.Transform.LocalPosition += Axes.Right,
        ["turned"] = s => s.House.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Axes.Up, 0.5f),
        ["scaled"] = s => s.House.Transform.LocalScale = new Vector3(2),
        ["recoloured"] = s => s.House.Tint = new Color(1, 0, 0, 1),
        ["its mesh edited"] = s => s.House.Mesh!.Positions[0] += Axes.Up,
        ["its mesh emptied without a touch"] = s => s.House.Mesh!.Indices.Clear(),
        ["its mesh swapped"] = s => s.House.Mesh = Box(),
        ["a renderer gone"] = s => s.Renderers.RemoveAt(1),
        ["a renderer added"] = s => s.Renderers.Add(new SceneObject("Shed", null, s.Runtime).AddComponent<MeshRenderer>()),
        ["two swapped in order"] = s => (s.Renderers[0], s.Renderers[2]) = (s.Renderers[2], s.Renderers[0]),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_a_batch_is_built_from_is_seen(string change)
    {
        var street = new Street();
        var watch = new SceneryWatch();
        watch.Remember(street.Renderers);
        // Without this match first, the mismatch below could come from a watch that never matches.
        Assert.True(watch.SameAs(street.Renderers));

        ChangesByName[change](street);

        Assert.False(watch.SameAs(street.Renderers));
        watch.Remember(street.Renderers);
        Assert.True(watch.SameAs(street.Renderers));
    }

    [Fact]
    public void Nothing_is_the_same_before_the_first_look_or_after_forgetting()
    {
        // An empty list shows that having remembered no renderers differs from having remembered
        // nothing.
        var empty = new List<MeshRenderer>();
        var watch = new SceneryWatch();
        Assert.False(watch.SameAs(empty));
        watch.Remember(empty);
        Assert.True(watch.SameAs(empty));
        watch.Forget();
        Assert.False(watch.SameAs(empty));
    }
}
