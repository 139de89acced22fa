using System.Numerics;
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Traffic;

namespace Sleighbound.Game.Tests.objects;

/// <summary>
/// The North Row gate of DeliveryLevel3 in the real game-play scene: it counts from the start of the step it
/// guards, blinks and shows its seconds, rings and swings shut over a second, and never shuts on what stands there.
/// </summary>
public class ClosingGateTests
{
    private static (GameWorld World, ClosingGate Closing, SceneObject Gate, Vector3 ShutAt, float ShutYaw) GuardedStepBegun()
    {
        var w = new GameWorld(p =>
        {
            p.SetInt("SelectedMode", 0);
            p.SetInt("SelectedLevel", 3);
        }).Open("GamePlay");
        Assert.True(w.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());
        w.Run(0.1f);
        var gate = w.Runtime.FindAny("Gate_NorthRow")!;
        Assert.False(gate.ActiveInHierarchy);
        var (shutAt, shutYaw) = (gate.Transform.Position, gate.Transform.EulerAngles.Y);
        // The teal house is done: the gate's own step begins and its count with it.
        w.Runtime.FindAny("DeliveryLevel3")!.GetComponent<LevelSteps>()!.stepDone(0);
        var closing = w.Runtime.FindAny("DeliveryLevel3Obstacle0")!.GetComponent<ClosingGate>()!;
        return (w, closing, gate, shutAt, shutYaw);
    }

    private static string Count(GameWorld w) => w.Runtime.FindAny("GateCountText")!.GetComponent<UiText>()!.Text;
    private static bool Bar(SceneObject gate) => gate.GetComponent<BoxCollider>()!.IsActiveAndEnabled;
    private static bool ClosesLane(GameWorld w, SceneObject gate) => TrafficWorld.Of(w.Runtime).Barriers.Any(b => b.Owner == gate);

    [Fact]
    public void It_counts_on_the_HUD_then_rings_and_swings_shut_over_a_second()
    {
        var (w, closing, gate, shutAt, shutYaw) = GuardedStepBegun();
        w.Run(0.05f);
        Assert.True(gate.ActiveInHierarchy);
        Assert.True(w.Runtime.FindAny("GatePanel")!.ActiveInHierarchy);
        Assert.Equal(closing.closeAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), Count(w));
        // Open it is scenery: nothing meets it, no lane is shut, and it stands aside from where it shuts.
        Assert.False(Bar(gate));
        Assert.False(ClosesLane(w, gate));
        Assert.True(Vector3.Distance(shutAt, gate.Transform.Position) > 3);

        var lamps = gate.FindChild("Gate_NorthRowLights")!.GetComponent<MeshRenderer>()!;
        var seen = new HashSet<bool>();
        for (int i = 0; i < 120; i++) { w.Runtime.Step(GameWorld.Frame); seen.Add(lamps.Enabled); }
        Assert.Equal(2, seen.Count);

        w.Run(closing.closeAfter - 2.05f - 0.1f);
        Assert.Equal("1", Count(w));
        Assert.False(w.Runtime.Audio.IsPlaying(SoundLibrary.GateBell));
        w.Run(0.6f);
        Assert.Equal(ClosingGate.Phase.Swinging, closing.phase);
        Assert.True(w.Runtime.Audio.IsPlaying(SoundLibrary.GateBell));
        float halfway = MathF.Abs(Mod(gate.Transform.EulerAngles.Y - shutYaw));
        Assert.InRange(halfway, 20, 80);
        Assert.False(Bar(gate));

        w.Run(0.6f);
        Assert.True(closing.IsShut);
        Assert.True(Vector3.Distance(shutAt, gate.Transform.Position) < 0.01f);
        Assert.True(Bar(gate));
        Assert.True(ClosesLane(w, gate));
        Assert.False(w.Runtime.FindAny("GatePanel")!.ActiveInHierarchy);
    }

    [Fact]
    public void It_waits_while_anything_stands_where_it_shuts()
    {
        var (w, closing, gate, shutAt, _) = GuardedStepBegun();
        w.Run(closing.closeAfter - 1);
        // Someone stops right in the gateway as the count runs out.
        var stander = new SceneObject("StandsInTheGateway", w.Runtime);
        stander.Transform.Position = shutAt + new Vector3(0.5f, 0, 0);
        stander.AddComponent<TrafficYield>(y => y.Radius = 0.5f);
        w.Run(5);
        Assert.False(closing.IsShut);
        Assert.False(Bar(gate));

        stander.SetActive(false);
        w.Run(1.2f);
        Assert.True(closing.IsShut);
        Assert.True(Bar(gate));
    }

    private static float Mod(float degrees) => ((degrees % 360) + 540) % 360 - 180;
}
