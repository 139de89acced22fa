/*
 * Drives one car along a straight path and checks the basics: turning round at the end, holding at
 * a red light, and waiting at an obstacle before passing through it. Each test gets a fresh scene
 * from Road, adds what the car should meet, then runs simulated time and reads the car's position
 * and waiting state.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Packages.Traffic;

namespace Sleighbound.Packages.Tests.Traffic;

public class TrafficTests
{
    /// <summary>A straight road along +Z from z = 0 to z = 40 and a car at its start.</summary>
    private static (PackageScene Scene, TrafficAgent Car) Road(bool loop = false)
    {
        var s = new PackageScene();
        var path = new SceneObject("Route", null, s.Runtime).AddComponent<TrafficPath>(p => p.Loop = loop);
        path.Points.AddRange([new Vector3(0, 0, 0), new Vector3(0, 0, 20), new Vector3(0, 0, 40)]);
        var car = new SceneObject("Car", null, s.Runtime);
        car.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.8f, 1.2f, 3.6f); c.Center = new Vector3(0, 0.6f, 0); });
        car.AddComponent<RigidBody>(b => b.IsKinematic = true);
        // Sensor length, gap and the waiting times keep the component's own defaults, so the tests
        // read values such as GiveUpAfter from the agent.
        var agent = car.AddComponent<TrafficAgent>(a => { a.Path = path; a.Speed = 8; });
        return (s, agent);
    }

    [Fact]
    public void A_car_drives_along_its_path_and_turns_round_at_the_end()
    {
        var (s, car) = Road();

        // The 40 units take about 5 seconds at speed 8, half the limit. The path does not loop, so
        // two seconds later the car must be on its way back.
        Assert.True(s.RunUntil(() => car.Transform.Position.Z > 39.5f, 10f));
        s.Run(2f);

        Assert.True(car.Transform.Position.Z < 39f, "it heads back along the path");
        Assert.Equal(0f, car.Transform.Position.X, 3);
    }

    [Fact]
    public void A_red_light_holds_the_car_until_it_turns_green()
    {
        var (s, car) = Road();
        var light = new SceneObject("Light", null, s.Runtime).At(new Vector3(0, 0, 12)).AddComponent<TrafficLight>();
        s.Frames(1);
        light.Set(LightState.Red);
        // Keeps the light red well past the six seconds the car is watched.
        light.RedTime = 100;

        s.Run(4f);
        float stoppedAt = car.Transform.Position.Z;
        Assert.True(car.IsWaiting);
        // This light has no approaches added, and the car is expected to halt short of the light's
        // own position at z = 12, within its stop radius.
        Assert.InRange(stoppedAt, 12 - light.StopRadius, 11.8f);
        s.Run(2f);
        Assert.Equal(stoppedAt, car.Transform.Position.Z, 3);

        light.Set(LightState.Green);
        s.Run(1f);
        Assert.True(car.Transform.Position.Z > 14f);
    }

    [Fact]
    public void Something_in_the_way_holds_the_car_only_a_few_seconds_then_it_passes_through()
    {
        var (s, car) = Road();
        // The sleigh carries no TrafficYield, so it is an ordinary solid obstacle to the car.
        var sleigh = new SceneObject("Sleigh", null, s.Runtime).At(new Vector3(0, 0, 10));
        sleigh.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2, 1.5f, 3); c.Center = new Vector3(0, 0.75f, 0); });
        sleigh.AddComponent<RigidBody>(b => b.IsKinematic = true);

        s.Run(2f);
        Assert.True(car.IsWaiting);
        Assert.True(car.Transform.Position.Z < 8f);

        // At z = 14 the car's tail is at 12.2, past the sleigh's far side at 11.5. The limit
        // follows the car's own patience, plus 3 seconds to drive through.
        Assert.True(s.RunUntil(() => car.Transform.Position.Z > 14f, car.GiveUpAfter + 3f), "the car never got past");
        Assert.Equal(new Vector3(0, 0, 10), sleigh.Transform.Position);
        s.Run(car.PassThroughTime + 0.5f);
        Assert.False(car.IsPassingThrough);
        Assert.True(car.GetComponent<BoxCollider>()!.Enabled, "solid again afterwards");
    }
}
