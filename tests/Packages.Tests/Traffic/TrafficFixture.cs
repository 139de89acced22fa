using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Packages.Traffic;

namespace Sleighbound.Packages.Tests.Traffic;

/// <summary>Small traffic scenes: straight roads, a box that traffic gives way to, walkers, and a grid of streets.</summary>
internal static class TrafficFixture
{
    public static readonly Vector3 CarSize = new(1.6f, 1.4f, 3.4f);

    public static TrafficPath Route(PackageScene s, bool loop, params Vector3[] points)
    {
        var path = new SceneObject("Route", null, s.Runtime).AddComponent<TrafficPath>(p => p.Loop = loop);
        path.Points.AddRange(points);
        return path;
    }

    /// <summary>A solid car, a kinematic box, placed at <paramref name="at"/> facing <paramref name="yaw"/>.</summary>
    public static TrafficAgent Car(PackageScene s, Vector3 at, float yaw = 0, TrafficPath? path = null, TrafficNetwork? network = null, string name = "Car")
    {
        var car = new SceneObject(name, null, s.Runtime).At(at);
        car.Transform.EulerAngles = new Vector3(0, yaw, 0);
        car.AddComponent<BoxCollider>(c => { c.Size = CarSize; c.Center = new Vector3(0, CarSize.Y / 2, 0); });
        car.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        return car.AddComponent<TrafficAgent>(a => { a.Path = path; a.Network = network; a.Speed = 7; a.SensorLength = 5; a.Gap = 1; });
    }

    /// <summary>The player's stand-in: a box that the traffic gives way to.</summary>
    public static SceneObject Team(PackageScene s, Vector3 at, float yaw = 0, Vector3? size = null)
    {
        var box = size ?? new Vector3(2, 1.6f, 5);
        var team = new SceneObject("Team", null, s.Runtime).At(at);
        team.Transform.EulerAngles = new Vector3(0, yaw, 0);
        team.AddComponent<BoxCollider>(c => { c.Size = box; c.Center = new Vector3(0, box.Y / 2, 0); });
        team.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        team.AddComponent<TrafficYield>();
        return team;
    }

    public static TrafficAgent Walker(PackageScene s, TrafficPath path, Vector3 at, bool reversed = false)
    {
        var o = new SceneObject("Walker", null, s.Runtime).At(at);
        return o.AddComponent<TrafficAgent>(a =>
        {
            a.Path = path;
            a.Reversed = reversed;
            a.Speed = 1.3f;
            a.StepsAside = true;
            a.HalfSize = new Vector2(0.25f);
        });
    }

    /// <summary>Streets on a square grid of <paramref name="size"/> × <paramref name="size"/> crossings, <paramref name="spacing"/> apart.</summary>
    public static TrafficNetwork Grid(PackageScene s, int size = 3, float spacing = 40)
    {
        var net = new SceneObject("Streets", null, s.Runtime).AddComponent<TrafficNetwork>(n => { n.LaneOffset = 2.2f; n.CrossingHalf = 4; });
        for (int i = 0; i < size; i++)
            for (int j = 0; j < size; j++)
                net.AddNode(new Vector3(i * spacing, 0, j * spacing));
        for (int i = 0; i < size; i++)
            for (int j = 0; j < size; j++)
            {
                if (i + 1 < size) net.Connect(i * size + j, (i + 1) * size + j);
                if (j + 1 < size) net.Connect(i * size + j, i * size + j + 1);
            }
        return net;
    }

    /// <summary>Moves an object along the ground by <paramref name="velocity"/> for a while, a frame at a time, checking after each.</summary>
    public static void Drive(PackageScene s, SceneObject o, Vector3 velocity, float seconds, Action? afterEachFrame = null)
    {
        for (int i = 0; i < seconds / PackageScene.Frame; i++)
        {
            o.Transform.Position += velocity * PackageScene.Frame;
            s.Frames(1);
            afterEachFrame?.Invoke();
        }
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
