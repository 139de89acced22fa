/*
 * Drives a mounted team through FlightFixture and checks how SleighAirController makes it fly: the
 * conversion out of physics, the glide, pitch and yaw, racing, and the pushes away from walls. A
 * test mounts the team, or calls Gliding when the glide must already be under way, then sets a
 * heading, a flag or a key and runs some frames before reading the transform. Run counts frames
 * rather than seconds, so an expected distance is a step per frame times that count. The
 * corrections moveLeft, moveRight and moveUp act within the call and need no frame.
 */
using System.Numerics;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Physics;
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Game.Tests.team;

public class SleighAirControllerTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void OnlyAMountInTheFlyingModeStartsTheFlight(int mode, bool flies)
    {
        var f = new FlightFixture(mode);
        var start = f.T.Position;
        f.Mount();
        f.Run(120);
        Assert.Equal(flies ? 1 : 0, f.FlyMountEvents);
        Assert.Equal(flies, f.Flight.Owner.ActiveSelf);
        Assert.Equal(flies, f.T.Owner.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal(flies, f.T.Position.Z > start.Z + 1);
    }

    [Fact]
    public void TheConversionTakesTheTeamOutOfThePhysicsAndTiltsItNoseUp()
    {
        var f = new FlightFixture();
        f.Mount();
        var team = f.T.Owner.GetComponent<RigidBody>()!;
        Assert.True(team.IsKinematic);
        Assert.False(team.UseGravity);
        Assert.True(f.Animal.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(f.Animal.GetComponent<AnimalController>()!.Enabled);
        Assert.False(f.Animal.GetComponent<AnimalInput>()!.Enabled);
        Assert.False(f.Runner.ActiveSelf);
        Assert.False(f.Joint.Owner.GetComponent<RigidBody>()!.UseGravity);
        Assert.False(f.Joint.Owner.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal(JointMotion.Limited, f.Joint.AngularYMotion);
        Assert.Equal(JointMotion.Locked, f.Joint.AngularZMotion);
        Assert.Equal(1e9f, f.Joint.MassScale, 1);
        // Pitch falls as the nose rises and wraps at 360, so 350 is 10 degrees up.
        Assert.Equal(350f, f.T.EulerAngles.X, 2);
        Assert.Equal(f.Animal.Transform.Owner.Name, f.Flight.animalsArray.Single().Name);
    }

    [Fact]
    public void TheTeamClimbsWhereTheFlightTakesItAndTheSleighHangsOnBehind()
    {
        var f = new FlightFixture();
        f.Gliding();
        var sleigh = f.Joint.Transform;
        float gap = Vector3.Distance(f.T.Position, sleigh.Position);
        f.Run(300);
        // At a tenth a frame with the nose held 10 degrees up, 300 frames rise about 30 × sin 10°
        // = 5.2, clear of the 3 asked for.
        Assert.True(f.T.Position.Y > 3, $"the team climbed to {f.T.Position.Y}");
        // Precision 0 rounds both distances to whole units, which leaves the joint a little room
        // to stretch and swing.
        Assert.Equal(gap, Vector3.Distance(f.T.Position, sleigh.Position), 0);
    }

    [Fact]
    public void BeforeTheGlideBeginsOnlyTheRaceMovesTheTeam()
    {
        var f = new FlightFixture();
        f.Mount();
        var z = f.T.Position.Z;
        // Thirty frames stay inside the wait before the glide, so the race step below is measured
        // with no glide step mixed in.
        f.Run(30);
        Assert.False(f.Flight.isStartedFlying);
        Assert.Equal(z, f.T.Position.Z, 4);
        f.Runtime.Input.FeedKey(Key.R, true);
        f.Run(1);
        // One race step of 1 along a heading tilted 10 degrees up.
        Assert.Equal(z + MathF.Cos(10 * MathF.PI / 180), f.T.Position.Z, 2);
    }

    [Fact]
    public void TheGlideMovesATenthPerFrameTickOnceStarted()
    {
        var f = new FlightFixture();
        f.Gliding();
        f.Pitch(0);
        var p = f.T.Position;
        f.Run(10);
        Assert.Equal(1f, Vector3.Distance(p, f.T.Position), 3);
    }

    [Theory]
    // Paused play (and the ending's pause) creeps on at a hundredth instead of flying on at full speed.
    [InlineData(1f, 0.1f)]
    [InlineData(0.01f, 0.001f)]
    public void TheGlideFollowsTheTimeScale(float scale, float step)
    {
        var f = new FlightFixture();
        f.Gliding();
        f.Pitch(0);
        f.Runtime.Time.TimeScale = scale;
        var p = f.T.Position;
        f.Run(10);
        // The slow row expects 10 × 0.001 = 0.01 in total, hence four decimals.
        Assert.Equal(10 * step, Vector3.Distance(p, f.T.Position), 4);
    }

    [Fact]
    public void AReportedHitStopsTheGlideButNotTheRace()
    {
        var f = new FlightFixture();
        f.Gliding();
        f.Pitch(0);
        f.Flight.isCollidedWithWall = true;
        var p = f.T.Position;
        f.Run(5);
        Assert.Equal(p, f.T.Position);
        f.Flight.Race = true;
        f.Run(1);
        // The hit is still reported, so the whole unit is the race step; a glide step on top would
        // make it 1.1.
        Assert.Equal(1f, Vector3.Distance(p, f.T.Position), 3);
    }

    [Theory]
    // The nose rises (pitch falls) until 280, never past it; the nose sinks up to about 80 and stops.
    [InlineData(285f, true, false, 280f)]
    [InlineData(280f, true, false, 280f)]
    [InlineData(79.95f, false, true, 80.01f)]
    [InlineData(81f, false, true, 81f)]
    [InlineData(5f, true, true, 5f)]
    public void PitchStopsAtItsLimits(float start, bool up, bool down, float expected)
    {
        var f = new FlightFixture();
        f.Mount();
        f.Pitch(start);
        f.Flight.Up = up;
        f.Flight.Down = down;
        // Pitch moves 0.015 degrees a frame. From 285 to 280 takes 333 frames, and the 30 extra
        // would carry it past the limit if nothing stopped it there. Rows that expect no change
        // run just those 30; the cap of 700 is not reached by these rows.
        f.Run(Math.Min(700, (int)(Math.Abs(expected - start) / 0.015f) + 30));
        float p = f.T.EulerAngles.X;
        Assert.Equal(expected, p, 1);
        // One decimal would let 279.96 pass as 280, so the upper limit gets a tighter check: not
        // past it, and short of it by no more than about one step.
        if (up && !down && start > 270) Assert.True(p <= 280.001f && p > 279.98f, $"pitch {p}");
    }

    [Theory]
    [InlineData(true, false, -1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, -1)]
    public void TurningFollowsTheHeldSideAndLeftWinsOverRight(bool left, bool right, int sign)
    {
        var f = new FlightFixture();
        f.Mount();
        f.Pitch(0);
        f.Flight.Left = left;
        f.Flight.Right = right;
        f.Run(60);
        // SignedYaw reports a left turn as about -20 rather than 340, so the row's sign can
        // multiply the expected angle.
        float yaw = SleighAirController.SignedYaw(f.T);
        // 20 degrees a second.
        Assert.Equal(sign * 20f, yaw, 0);
    }

    [Fact]
    public void ReleasingTheRaceButtonEmptiesTheGaugeWhileReleasingTheKeyKeepsIt()
    {
        var f = new FlightFixture();
        f.Mount();
        f.Runtime.Input.FeedKey(Key.R, true);
        f.Run(3);
        f.Runtime.Input.FeedKey(Key.R, false);
        f.Run(1);
        // Ten a frame: three frames with the key down give 30, and the frame after its release
        // takes nothing away.
        Assert.Equal(30f, f.Gauge.Value);
        f.Flight.raceButtonDown();
        f.Run(2);
        Assert.Equal(50f, f.Gauge.Value);
        f.Flight.raceButtonUp();
        // Read without running a frame, because raceButtonUp empties the gauge itself.
        Assert.Equal(0f, f.Gauge.Value);
        Assert.False(f.Flight.Race);
    }

    [Theory]
    // The race key alone: 4 before the glide, then the glide's 1.5 overrides it; the race button keeps 4.
    [InlineData(false, false, 4f)]
    [InlineData(false, true, 1.5f)]
    [InlineData(true, true, 4f)]
    public void TheAnimalsGaitFollowsRaceAndGlide(bool button, bool gliding, float vertical)
    {
        var f = new FlightFixture();
        if (gliding) f.Gliding(); else f.Mount();
        if (button) f.Flight.Race = true;
        else f.Runtime.Input.FeedKey(Key.R, true);
        f.Run(2);
        Assert.Equal(vertical, f.Animator.GetFloat("Vertical"));
        Assert.False(f.Animator.GetBool("Stand"));
    }

    [Theory]
    [InlineData(0f, "left", 0f)]
    [InlineData(0f, "right", 0f)]
    [InlineData(45f, "left", -1f)]
    [InlineData(45f, "right", 0f)]
    [InlineData(-45f, "right", 1f)]
    [InlineData(-45f, "left", 0f)]
    [InlineData(-0.5f, "right", 0f)]
    [InlineData(100f, "left", 0f)]
    public void CorrectionsTurnBackTowardsTheLevelsAxisOnlyWithinTheirWindows(float yaw, string side, float sign)
    {
        var f = new FlightFixture();
        f.Mount();
        f.Pitch(0);
        f.Yaw(yaw);
        // At sixty frames a second the step is about 0.83 degrees, so 45 goes to 44.17 and -45 to
        // -44.17, while -0.5 and 100 lie outside the windows and stay put.
        if (side == "left") f.Flight.moveLeft(); else f.Flight.moveRight();
        // 50 degrees a second for one frame.
        Assert.Equal(yaw + sign * 50f * FlightFixture.Frame, SleighAirController.SignedYaw(f.T), 2);
    }

    [Fact]
    public void MoveUpBacksOffATenthAndRisesATenth()
    {
        var f = new FlightFixture();
        f.Mount();
        f.Pitch(0);
        f.Yaw(90);
        var p = f.T.Position;
        f.Flight.moveUp();
        // Yaw 90 turns forward to +X, so backing off a tenth is -0.1 on X.
        Assert.True(Vector3.Distance(p + new Vector3(-0.1f, 0.1f, 0), f.T.Position) < 1e-4f, $"{f.T.Position}");
        Assert.Contains("Move Up", f.Lines);
    }

    [Theory]
    // Walls on both sides push the team both ways at once and the glide never starts again: it climbs out.
    // A wall on one side only turns it away, and the glide waits for the sensor to clear.
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ATeamHeldBetweenTwoWallsClimbsOutOfThem(bool leftWall, bool rightWall, bool climbs)
    {
        var f = new FlightFixture();
        f.Gliding();
        // With a level heading a glide would not change the height, so a rise can come from the
        // climb alone.
        f.Pitch(0);
        float y = f.T.Position.Y;
        for (int i = 0; i < 60; i++)
        {
            // Raised again before each frame, as by a sensor still touching the wall, so the glide
            // gets no chance to resume.
            f.Flight.isCollidedWithWall = true;
            if (leftWall) f.Flight.moveLeft();
            if (rightWall) f.Flight.moveRight();
            f.Run(1);
        }
        // Sixty steps of a tenth, the size moveUp uses, would rise 6; asking for more than 5
        // leaves room for a few frames before the climb starts.
        Assert.Equal(climbs, f.T.Position.Y > y + 5);
        if (!climbs) Assert.Equal(y, f.T.Position.Y, 3);
    }
}
