/*
 * Puts a pair of traffic lights on each listed crossing that is a node of the street network. For
 * each one the code builds poles, heads, colliders and lamps in the crossing's own frame, then
 * makes a north–south and an east–west light, the second timed from the first. Last, it hands each
 * light the approaches it governs. The network's nodes and connections must already be in place,
 * because both are read here once.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;
using Sleighbound.Packages.Traffic;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The lights of the lit crossings: two poles on the corners that the street lamps leave free, each with a head
/// for the traffic coming up to it and one for the traffic across; the north–south way and the east–west way
/// change out of phase, with a moment of red on both between.
/// </summary>
public static class GamePlayTrafficLights
{
    public const float GreenTime = 9, YellowTime = 2, Clearance = 1;
    /// <summary>From a crossing's centre to its poles, along both streets.</summary>
    private const float PoleSet = 4.8f;
    /// <summary>
    /// Height of a head's middle. The poles go 0.7 higher, to 3.8, which clears the head's top at
    /// 3.1 + 1.15 / 2 = 3.675.
    /// </summary>
    private const float HeadHeight = 3.1f;
    private static readonly Color Pole = new(0.2f, 0.22f, 0.25f);
    private static readonly Color Head = new(0.1f, 0.12f, 0.12f);

    public static void Build(SceneObject root, TrafficNetwork network, IEnumerable<Vector2> crossings)
    {
        int k = 0;
        foreach (var c in crossings)
        {
            int node = network.NodeAt(new Vector3(c.X, 0, c.Y));
            // A point with no node is skipped before k grows, so it leaves no gap in the staggered
            // start offsets.
            if (node < 0) continue;
            Crossing(root, network, node, c, k++);
        }
    }

    private static void Crossing(SceneObject root, TrafficNetwork network, int node, Vector2 c, int index)
    {
        var crossing = new SceneObject($"Crossing_{c.X}_{c.Y}", root);
        crossing.Transform.Position = new Vector3(c.X, 0, c.Y);
        // Heads face the traffic they hold: a pole on the south-east corner faces south and west, the north-west one north and east.
        var southEast = new Vector3(PoleSet, 0, -PoleSet);
        var northWest = new Vector3(-PoleSet, 0, PoleSet);
        (Vector3 Pole, Vector3 Faces)[] northSouth = [(southEast, -Axes.Forward), (northWest, Axes.Forward)];
        (Vector3 Pole, Vector3 Faces)[] eastWest = [(southEast, -Axes.Right), (northWest, Axes.Right)];

        var posts = new MeshBuilder();
        foreach (var p in new[] { southEast, northWest })
        {
            posts.Cylinder(p, 0.09f, HeadHeight + 0.7f, 6, Pole);
            posts.Box(p + new Vector3(0, 0.1f, 0), new Vector3(0.3f, 0.2f, 0.3f), Pole);
        }
        // The box is 0.42 wide across the facing, 0.3 deep along it and 1.15 tall. Abs is needed
        // because a south or west facing would give negative sizes.
        foreach (var (pole, faces) in northSouth.Concat(eastWest))
            posts.Box(pole + new Vector3(0, HeadHeight, 0) + faces * 0.2f, Abs(faces * 0.3f + Perpendicular(faces) * 0.42f) + new Vector3(0, 1.15f, 0), Head);
        var postObject = new SceneObject(crossing.Name + "Poles", crossing) { IsStatic = true };
        postObject.AddComponent<MeshRenderer>(r => r.Mesh = posts.Build());
        foreach (var p in new[] { southEast, northWest })
        {
            // The poles' mesh has no collider, so each pole gets a solid of its own, raised by
            // half its height to stand on the ground.
            var solid = new SceneObject(crossing.Name + "Post", crossing) { IsStatic = true, Layer = TownPieces.CityLayer };
            solid.Transform.LocalPosition = p;
            solid.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.3f, HeadHeight + 0.7f, 0.3f); b.Center = new Vector3(0, (HeadHeight + 0.7f) / 2, 0); });
        }

        // Crossings start 6 apart (0, 6, 12 and so on), so they don't all change together. This
        // light must come first, as the other takes its offset from it.
        var ns = Light(crossing, "NorthSouth", northSouth, index * 6f);
        var ew = Light(crossing, "EastWest", eastWest, ns.CrossOffset(Clearance));
        foreach (int from in network.Exits(node))
        {
            // Headings run along the grid, so Z is near 1 or near 0 in size: a car driving north
            // or south goes to ns, the rest to ew.
            var approach = network.Approach(node, from);
            (MathF.Abs(approach.Heading.Z) > 0.5f ? ns : ew).Approaches.Add(approach);
        }
    }

    private static TrafficLight Light(SceneObject crossing, string way, (Vector3 Pole, Vector3 Faces)[] heads, float offset)
    {
        var o = new SceneObject(crossing.Name + way, crossing);
        // One mesh holds this colour's discs for both heads, so a single renderer lights or
        // darkens the pair.
        MeshRenderer Lamp(string colour, float y)
        {
            var b = new MeshBuilder();
            foreach (var (pole, faces) in heads)
            {
                // Tips the upright disc onto +Z, then turns it to the facing: east (1, 0, 0) gives
                // 90 degrees. At 0.36 out it pokes through the head's front, which lies at 0.2 +
                // 0.15 = 0.35.
                b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationY(MathF.Atan2(faces.X, faces.Z))
                    * Matrix4x4.CreateTranslation(pole + new Vector3(0, HeadHeight + y, 0) + faces * 0.36f);
                b.Cylinder(new Vector3(0, -0.03f, 0), 0.12f, 0.06f, 6, Color.White);
            }
            var lamp = new SceneObject($"{o.Name}{colour}", o);
            return lamp.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        }
        var red = Lamp("Red", 0.36f);
        var yellow = Lamp("Yellow", 0);
        var green = Lamp("Green", -0.36f);
        var light = o.AddComponent<TrafficLight>(l =>
        {
            l.GreenTime = GreenTime;
            l.YellowTime = YellowTime;
            l.StartOffset = offset;
            l.StopRadius = 1.5f;
            l.RedLamp = red;
            l.YellowLamp = yellow;
            l.GreenLamp = green;
        });
        // Asked of the light only after its green and yellow times are set, with the same
        // clearance that spaces the crossing way.
        light.RedTime = light.CrossRedTime(Clearance);
        return light;
    }

    private static Vector3 Perpendicular(Vector3 v) => new(v.Z, 0, -v.X);
    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
