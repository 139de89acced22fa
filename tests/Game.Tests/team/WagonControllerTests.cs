/*
 * Checks the parts that react to the team's motion: the wagon's turning limit, pull and brakes,
 * the sleigh's trails, an animator's toggles and the hoof spray. The wagon and trail tests use
 * TeamFixture, the spray test opens the real game-play scene, and the toggle test builds a bare
 * scene with one rider. Many cases write a velocity, angle or axis straight into a component, step
 * a single frame and read what came of it. Whatever would overwrite that value first, the pull or
 * the physics, is therefore switched off or stopped beforehand.
 */
using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Game.Tests.team;

public class WagonControllerTests
{
    private static TeamFixture Standing()
    {
        var f = new TeamFixture(withInput: false, withSleigh: true);
        // The pull is switched off, so the turn input set here stays as it is.
        f.Pulling.Enabled = false;
        return f;
    }

    [Theory]
    // The steering frame turned 50 degrees one way or the other, past the 45-degree limit.
    [InlineData(50f, 0f, false)]
    [InlineData(50f, -0.5f, true)]
    [InlineData(50f, 0.5f, false)]
    [InlineData(-50f, 0f, false)]
    [InlineData(-50f, 0.5f, true)]
    [InlineData(30f, 0f, true)]
    [InlineData(-30f, 0.5f, true)]
    public void RotatingInPlaceStopsPastTheMaximumAngleUnlessTheTurnLeadsBack(float steerYaw, float turn, bool canRotate)
    {
        // At 50 degrees a turn of -0.5 leads back and is allowed, while 0 and 0.5 are not; at -50
        // the signs swap. At 30 degrees the turn does not matter.
        var f = Standing();
        f.SteerFrame.Transform.LocalEulerAngles = new Vector3(0, steerYaw, 0);
        f.HorseLead.MovementAxis = new Vector3(turn, 0, 0);
        f.Runtime.Step(TeamFixture.Frame);
        // Sizes are compared because the rows do not fix which sign currentAngle gives to a side;
        // the side itself is checked through CurrentAngleSide.
        Assert.Equal(Math.Abs(steerYaw), Math.Abs(f.Wagon.currentAngle), 1);
        Assert.Equal(canRotate, f.Pulling.CanRotateInPlace);
        Assert.Equal(f.Wagon.currentAngle > 0, f.Pulling.CurrentAngleSide);
    }

    [Fact]
    public void ASleighAtRestTakesThePullAndAStandingLeadBrakesEveryRunner()
    {
        var f = Standing();
        // A second lets the sleigh settle on its runners before the brakes are read.
        f.Run(1f);
        Assert.True(f.HorseLead.Stand);
        Assert.All(f.Wheels, w => Assert.Equal(1f, w!.BrakeTorque));
        Assert.Same(f.Harness.GetComponent<Engine.Physics.RigidBody>(), f.Wagon.HorseJoint!.ConnectedBody);

        // Clears what is left of the settling, so the velocity after one step is the pull and
        // nothing else.
        f.SleighBody.Velocity = Vector3.Zero;
        f.Pulling.PullingDirection = new Vector3(0, 0, 3);
        f.Runtime.Step(TeamFixture.Frame);
        Assert.Equal(new Vector3(0, 0, 3), f.SleighBody.Velocity);
    }

    [Fact]
    public void AMovingLeadReleasesTheBrakes()
    {
        var f = new TeamFixture(withSleigh: true);
        f.Stick(1);
        f.Run(1f);
        Assert.False(f.HorseLead.Stand);
        Assert.All(f.Wheels, w => Assert.Equal(0f, w!.BrakeTorque));
        // The sleigh starts at z -2.5, so it must have been drawn at least a tenth forward.
        Assert.True(f.SleighBody.Transform.Position.Z > -2.4f, "the sleigh follows the team");
    }
}

public class SleighParticlesHandlerTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.99f, false)]
    [InlineData(4f, true)]
    public void TheChosenSleighsTrailsShowFromOneUnitASecond(float speed, bool on)
    {
        var f = new TeamFixture(p => p.SetInt("SelectedSleigh", 1), withSleigh: true);
        // Everything starts on, so the 0.99 row shows the chosen trails being switched off, and
        // the other pair has a state that must survive.
        foreach (var t in f.Trails) { t.leftParticle!.SetActive(true); t.rightParticle!.SetActive(true); }
        // Time stands still, so only the frame tick looks at the speed set here.
        f.Runtime.Time.TimeScale = 0;
        // The velocity points sideways, so the speed that counts is not just the forward part.
        f.SleighBody.Velocity = new Vector3(speed, 0, 0);
        f.Runtime.Step(TeamFixture.Frame);
        Assert.Equal(on, f.Trails[1].leftParticle!.ActiveSelf);
        Assert.Equal(on, f.Trails[1].rightParticle!.ActiveSelf);
        Assert.True(f.Trails[0].leftParticle!.ActiveSelf, "another sleigh's trails are left alone");
    }
}

public class MyAnimatorControllerTests
{
    [Fact]
    public void FlipsTheBoolAtTheIndexAndIgnoresAnIndexOutsideTheList()
    {
        var rt = new Runtime();
        rt.Log.EchoToStandardError = false;
        rt.Scenes.Register("A", _ => new SceneObject("Rider", rt).AddComponent<Engine.Animation.AnimatorController>());
        rt.Scenes.Load("A");
        rt.Step(1 / 60f);
        var o = rt.FindAny("Rider")!;
        var toggles = o.AddComponent<MyAnimatorController>(m => m.parametersList = [new("Sit"), new("Wave")]);
        var animator = o.GetComponent<Engine.Animation.AnimatorController>()!;

        toggles.transitAnimations(1);
        Assert.True(animator.GetBool("Wave"));
        Assert.False(animator.GetBool("Sit"));
        toggles.transitAnimations(1);
        Assert.False(animator.GetBool("Wave"));

        // The list holds two entries, so 2 and -1 lie just past either end.
        toggles.transitAnimations(2);
        toggles.transitAnimations(-1);
        // "Sit" was read but not set, so reading adds no name, and neither did the two ignored
        // calls.
        Assert.Equal(["Wave"], animator.ParameterNames);
    }
}

public class HoofSprayTests
{
    [Theory]
    [InlineData(3f, true)]
    [InlineData(1.4f, false)]
    public void TheShownAnimalsKickUpSnowOnlyWhileTheTeamMoves(float speed, bool on)
    {
        // Animal type 1 with a count of 4 shows Deer0 to Deer3, the names expected below.
        var w = new GameWorld(p => { p.SetInt("SelectedAnimalType", 1); p.SetInt("SelectedAnimalCount", 4); }).Open("GamePlay");
        var harness = w.Runtime.FindAny("Harness")!;
        var sprays = harness.GetComponent<HoofSpray>()!.sprays;
        // Time stands still, so only the frame tick looks at the speed set here.
        w.Runtime.Time.TimeScale = 0;
        harness.GetComponent<Engine.Physics.RigidBody>()!.Velocity = new System.Numerics.Vector3(0, 0, speed);
        w.Run(GameWorld.Frame);

        var playing = sprays.Where(s => s.IsPlaying).Select(s => s.Owner.Name).ToList();
        // Sorted by name, so the order in which the component lists its sprays does not matter.
        Assert.Equal(on ? ["Deer0HoofSpray", "Deer1HoofSpray", "Deer2HoofSpray", "Deer3HoofSpray"] : [], playing.Order());
    }
}
