using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;

namespace Sleighbound.Game.Tests.Level;

/// <summary>Rings that the mill's sails or fireworks shut on a rhythm: in a small physics scene, and as the flying levels build them.</summary>
public class RingGuardTests
{
    private const float Step = 0.02f;

    /// <summary>A thin ring zone at the origin facing +Z, fireworks quiet 1 s, a rocket 0.5 s, a burst 1 s, and a body tagged Player.</summary>
    private sealed class Crossing
    {
        public readonly Runtime Runtime = new(new InMemoryPreferenceStore());
        public SceneObject Body = null!;
        public FireworksGate Gate = null!;
        public int Passes, Knocks;

        public Crossing()
        {
            Runtime.Log.EchoToStandardError = false;
            Runtime.Scenes.Register("Ring", _ =>
            {
                var ring = new SceneObject("Ring", Runtime);
                ring.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(12, 12, 4); });
                ring.AddComponent<TriggerHandler>(t => { t.comparingTag = "Player"; t.TriggerEnterEvent.Add("count", () => Passes++); });
                var light = new SceneObject("RingLight", ring);
                var shut = new SceneObject("RingShut", ring);
                Gate = new SceneObject("Fireworks", Runtime).AddComponent<FireworksGate>(g =>
                {
                    g.ring = ring;
                    g.openLook = light;
                    g.shutLook = shut;
                    g.quietSeconds = 1;
                    g.warningSeconds = 0.5f;
                    g.burstSeconds = 1;
                    g.shutPassEvent.Add("knock", () => Knocks++);
                });
                Body = new SceneObject("Team", Runtime) { Tag = "Player" };
                Body.Transform.Position = new Vector3(0, 0, -100);
                Body.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
                Body.AddComponent<BoxCollider>();
            });
            Runtime.Scenes.Load("Ring");
            Runtime.Step(Step);
        }

        public void Run(float seconds, float speed = 0)
        {
            for (int i = 0; i < (int)MathF.Round(seconds / Step); i++)
            {
                Body.Transform.Position += new Vector3(0, 0, speed * Step);
                Runtime.Step(Step);
            }
        }
    }

    [Theory]
    // The body crosses the ring's plane at 10 units a second, this many seconds after the fireworks came on, this
    // far beside its middle.
    [InlineData(0.5f, 0f, 1, 0)]
    [InlineData(1.2f, 0f, 1, 0)]   // a rocket is climbing: the gap is still open
    [InlineData(2.0f, 0f, 0, 1)]   // the burst: flown through, not counted, and a knock says so
    [InlineData(2.0f, 9f, 0, 0)]   // beside the ring: no pass at all
    [InlineData(3.0f, 0f, 1, 0)]   // quiet again
    public void APassCountsOnlyWhileTheRingIsOpen(float crossAt, float beside, int passes, int knocks)
    {
        var c = new Crossing();
        c.Body.Transform.Position = new Vector3(beside, 0, -10 * crossAt);
        c.Run(crossAt + 0.6f, speed: 10);
        Assert.Equal(passes, c.Passes);
        Assert.Equal(knocks, c.Knocks);
    }

    [Fact]
    public void ASleighStillInTheRingAsItOpensCountsThenAndTheRedRingShowsOnlyWhileShut()
    {
        var c = new Crossing();
        c.Run(1.7f);
        Assert.True(c.Gate.isShut);
        Assert.True(c.Runtime.FindAny("RingShut")!.ActiveSelf);
        Assert.False(c.Runtime.FindAny("RingLight")!.ActiveSelf);
        c.Body.Transform.Position = Vector3.Zero;
        c.Run(0.6f);
        Assert.Equal(0, c.Passes);
        c.Run(0.3f);
        Assert.False(c.Gate.isShut);
        Assert.True(c.Runtime.FindAny("RingLight")!.ActiveSelf);
        Assert.False(c.Runtime.FindAny("RingShut")!.ActiveSelf);
        Assert.Equal(1, c.Passes);
    }

    [Theory]
    // Sails at 25° a second from 135°, the ring straight above the hub (90°), shut within 18° of a sail: a gap
    // every quarter turn (3.6 s), shut from 1.08 s to 2.52 s of it.
    [InlineData(0f, false)]
    [InlineData(1.0f, false)]
    [InlineData(1.2f, true)]
    [InlineData(1.8f, true)]   // a sail straight across the ring
    [InlineData(2.6f, false)]
    [InlineData(3.6f, false)]
    [InlineData(5.4f, true)]
    public void TheSailsShutTheRingWhileOneCoversItsMiddle(float seconds, bool shut)
    {
        var gate = new MillSailsGate { ringAngle = 90, firstSailAngle = 135, degreesPerSecond = 25, shutHalfAngle = 18 };
        Assert.Equal(shut, gate.shutAt(seconds));
    }

    private static GameWorld Play(int level)
    {
        var w = new GameWorld(p => { p.SetInt("SelectedMode", 2); p.SetInt("SelectedLevel", level); }).Open("GamePlay");
        w.Run(0.1f);
        Assert.True(w.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());
        w.Run(0.1f);
        return w;
    }

    [Fact]
    public void OnChristmasEveTheSailsTurnThroughTheirRingAndTheFireworksWarnBeforeTheyShutTheirs()
    {
        var w = Play(9);
        var sails = w.Runtime.FindComponent<MillSailsGate>()!;
        var fireworks = w.Runtime.FindComponent<FireworksGate>()!;
        var mill = w.Runtime.FindAny(TownPlan.MillSailsName)!;
        Assert.Same(mill, sails.sails);
        Assert.True(mill.Transform.LocalScale.X > 1.5f, "the sails are grown for the gate");
        // the ring faces along the sails' axis and counts only as its plane is passed
        Assert.True(MathF.Abs(Vector3.Dot(sails.ring!.Transform.Forward, mill.Transform.Forward)) > 0.999f);
        Assert.Equal(4f, sails.ring.GetComponent<BoxCollider>()!.Size.Z);
        Assert.Equal(4f, fireworks.ring!.GetComponent<BoxCollider>()!.Size.Z);

        // What a player reads ahead is what comes: the guide times its race by it.
        var said = Enumerable.Range(1, 12).Select(k => (sails.shutIn(k * 0.5f), fireworks.shutIn(k * 0.5f))).ToList();
        var came = new List<(bool, bool)>();
        var trail = w.Runtime.FindAny("FlyingLevel9Obstacle3Rocket")!.GetComponent<ParticleEmitter>()!;
        var burst = w.Runtime.FindAny("FlyingLevel9Obstacle3Burst")!.GetComponent<ParticleEmitter>()!;
        bool trailBeforeShut = false, sailsTurned = false;
        var turnedFrom = mill.Transform.LocalRotation;
        for (int k = 1; k <= 12; k++)
        {
            for (int f = 0; f < 30; f++)
            {
                w.Runtime.Step(1f / 60);
                trailBeforeShut |= trail.IsPlaying && !fireworks.isShut;
                Assert.Equal(fireworks.isShut, burst.IsPlaying);
                Assert.False(trail.IsPlaying && fireworks.isShut);
            }
            came.Add((sails.isShut, fireworks.isShut));
            sailsTurned |= Quaternion.Dot(turnedFrom, mill.Transform.LocalRotation) < 0.99f;
        }
        Assert.Equal(said, came);
        Assert.Contains(came, c => c.Item1);
        Assert.Contains(came, c => !c.Item1);
        Assert.Contains(came, c => c.Item2);
        Assert.True(trailBeforeShut, "a rocket climbs before the burst shuts the ring");
        Assert.True(sailsTurned);
    }
}
