using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The cocoa cup of a gentle ride, on a kinematic sleigh whose speed the test sets tick by tick.</summary>
public class CocoaComfortTests
{
    private sealed class Ride
    {
        public readonly Runtime Runtime = new(new InMemoryPreferenceStore());
        public RigidBody Sleigh = null!;
        public CocoaComfort Cup = null!;

        /// <summary>The cup comes on with the sleigh already at <paramref name="speed"/>, as a leg begins on the move.</summary>
        public Ride(float speed)
        {
            Runtime.Log.EchoToStandardError = false;
            Runtime.Scenes.Register("Ride", _ =>
            {
                var sleigh = new SceneObject("Sleigh", Runtime) { Tag = "RidingParent" };
                Sleigh = sleigh.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
                sleigh.AddComponent<BoxCollider>();
                Cup = new SceneObject("Cup", Runtime).AddComponent<CocoaComfort>();
                Cup.Owner.SetActive(false);
            });
            Runtime.Scenes.Load("Ride");
            Runtime.Step(0.02f);
            Sleigh.Velocity = new Vector3(0, 0, speed);
            Runtime.Step(0.02f);
            Cup.Owner.SetActive(true);
        }

        /// <summary>Ticks of 0.02 s, the sleigh's speed along z going from <paramref name="from"/> to <paramref name="to"/>.</summary>
        public void Drive(float from, float to, int ticks)
        {
            for (int i = 1; i <= ticks; i++)
            {
                Sleigh.Velocity = new Vector3(0, 0, from + (to - from) * i / ticks);
                Runtime.Step(0.02f);
            }
        }
    }

    [Theory]
    // Speeding up and easing off over a second or two spill nothing; a stop in one tick, a knock, does.
    [InlineData(0f, 8f, 100, 100f, 100f)]
    [InlineData(8f, 0f, 60, 100f, 100f)]
    [InlineData(8f, 0f, 1, 85f, 99f)]
    [InlineData(0f, 6f, 1, 88f, 99.5f)]
    public void OnlyJoltsBeyondAGentleStartOrStopSpillTheCocoa(float from, float to, int ticks, float atLeast, float atMost)
    {
        var ride = new Ride(from);
        ride.Drive(from, from, 10);
        ride.Drive(from, to, ticks);
        ride.Drive(to, to, 10);
        Assert.InRange(ride.Cup.comfort, atLeast, atMost);
    }

    [Fact]
    public void OnceTheLegIsOverNothingMoreIsSpiltAndWhatIsLeftIsKept()
    {
        var ride = new Ride(8);
        ride.Drive(8, 8, 10);
        ride.Drive(8, 0, 1);
        float left = ride.Cup.comfort;
        Assert.True(left < 100);
        ride.Cup.endRide();
        ride.Drive(0, 8, 1);
        ride.Drive(8, 0, 1);
        Assert.Equal(left, ride.Cup.comfort);
    }
}
