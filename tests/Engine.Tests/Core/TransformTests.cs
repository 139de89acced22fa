using System.Numerics;
using FsCheck.Xunit;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Tests.Core;

/// <summary>World values are kept between reads: whatever moves, a read must match the chain of local values.</summary>
public class TransformTests
{
    /// <summary>The world matrix and rotation worked out afresh from the local values up the parents.</summary>
    private static (Matrix4x4 World, Quaternion Rotation) Reference(SceneObject o)
    {
        var t = o.Transform;
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        if (o.Parent == null) return (local, t.LocalRotation);
        var (pw, pr) = Reference(o.Parent);
        return (local * pw, Quaternion.Normalize(pr * t.LocalRotation));
    }

    // A tree of six (a root with two branches, one three deep) and a second root, moved at random between reads
    // of random members: a read after any change anywhere above must see that change.
    [Property(MaxTest = 200)]
    public bool ReadsFollowEveryChangeAboveThem(int seed)
    {
        var rt = new TestWorld().Runtime;
        var random = new Random(seed);
        var root = new SceneObject("Root", rt);
        var a = new SceneObject("A", root);
        var b = new SceneObject("B", a);
        var c = new SceneObject("C", b);
        var d = new SceneObject("D", root);
        var other = new SceneObject("Other", rt);
        SceneObject[] all = [root, a, b, c, d, other];
        float R() => (float)(random.NextDouble() * 4 - 2);

        for (int step = 0; step < 40; step++)
        {
            var o = all[random.Next(all.Length)];
            var t = o.Transform;
            switch (random.Next(7))
            {
                case 0: t.LocalPosition = new Vector3(R(), R(), R()); break;
                case 1: t.LocalRotation = Transform.FromEuler(R() * 90, R() * 90, R() * 90); break;
                case 2: t.LocalScale = new Vector3(1 + R() / 4, 1 + R() / 4, 1 + R() / 4); break;
                case 3: t.Position = new Vector3(R(), R(), R()); break;
                case 4: t.Rotation = Transform.FromEuler(0, R() * 90, 0); break;
                case 5:
                    var to = all[random.Next(all.Length)];
                    // A parent of its own ancestor is refused; the tree stays as it was.
                    try { o.SetParent(to == o ? null : to, worldPositionStays: random.Next(2) == 0); }
                    catch (InvalidOperationException) { }
                    break;
                default: o.SetParent(null, worldPositionStays: random.Next(2) == 0); break;
            }
            for (int reads = 0; reads < 3; reads++) _ = all[random.Next(all.Length)].Transform.Position;
            foreach (var x in all)
            {
                var (world, rotation) = Reference(x);
                if (x.Transform.LocalToWorld != world || x.Transform.Rotation != rotation) return false;
                var p = x.Parent == null ? x.Transform.LocalPosition : Vector3.Transform(x.Transform.LocalPosition, Reference(x.Parent).World);
                if (x.Transform.Position != p) return false;
            }
        }
        return true;
    }

    // The heading alone must be the very value the full angles give, or what steers by it drifts from what reads them.
    [Property(MaxTest = 300)]
    public bool YawIsTheYOfTheEulerAngles(float x, float y, float z, float parentY)
    {
        var rt = new TestWorld().Runtime;
        var parent = new SceneObject("Parent", rt);
        parent.Transform.Rotation = Transform.FromEuler(0, parentY % 720, 0);
        var o = new SceneObject("O", parent);
        o.Transform.LocalRotation = Transform.FromEuler(x % 720, y % 720, z % 720);
        return float.IsNaN(x + y + z + parentY) || o.Transform.Yaw.Equals(o.Transform.EulerAngles.Y);
    }
}
