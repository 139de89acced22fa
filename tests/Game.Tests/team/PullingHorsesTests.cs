/*
 * Checks how the pulling component moves the harness according to its lead animals. Some tests
 * write a lead's MovementAxis or position by hand and call Pull once with a fixed time step, using
 * a fixture without input so that nothing else sets the axis first. Others hold the fixture's
 * stick, run whole frames and look at the resulting speed, path and places of the animals.
 */
using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Game.Tests.team;

public class PullingHorsesTests
{
    private const float Dt = 0.1f;

    /// <summary>
    /// Folds a heading of 0 to 360 into -180 to 180, so a small left turn is a small negative
    /// number: 350 becomes 530, then 170, then -10.
    /// </summary>
    private static float Yaw(SceneObject o) => (o.Transform.EulerAngles.Y + 180) % 360 - 180;

    [Fact]
    public void AStandingTeamTurnsInPlaceAtTwiceItsTurnInput()
    {
        var f = new TeamFixture(withInput: false);
        f.Pulling.CanRotateInPlace = true;
        var pivot = f.Pulling.RotationPivot!.Transform.Position;
        f.HorseLead.MovementAxis = new Vector3(0.5f, 0, 0);

        f.Pulling.Pull(Dt);

        // The lead's 0.5 is doubled to 1 and scaled by the 0.1 s step, so the harness turns by a
        // tenth of TurnSpeed0. The doubled value is also written back to the lead, as the next
        // check shows.
        Assert.Equal(0.5f * 2 * Dt * f.Pulling.TurnSpeed0, Yaw(f.Harness), 3);
        Assert.Equal(1f, f.HorseLead.MovementAxis.X, 5);
        // Turned about the pivot, which therefore stays put.
        Assert.True((f.Pulling.RotationPivot.Transform.Position - pivot).Length() < 1e-4f);
    }

    /// <summary>
    /// Side false blocks positive turns and side true blocks negative ones. A blocked turn clears
    /// the whole axis, while an allowed one is doubled, -0.5 becoming -1. The harness itself keeps
    /// its heading in all four cases, since turning in place is off.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, true)]
    [InlineData(false, -0.5f, false)]
    [InlineData(true, -0.5f, true)]
    [InlineData(true, 0.5f, false)]
    public void AStandingTeamMayNotTurnFurtherTowardsTheSleighsAngle(bool angleSide, float turn, bool wiped)
    {
        var f = new TeamFixture(withInput: false);
        f.Pulling.CanRotateInPlace = false;
        f.Pulling.CurrentAngleSide = angleSide;
        f.HorseLead.MovementAxis = new Vector3(turn, 0, 0);

        f.Pulling.Pull(Dt);

        Assert.Equal(wiped ? Vector3.Zero : new Vector3(2 * turn, 0, 0), f.HorseLead.MovementAxis);
        Assert.Equal(0f, Yaw(f.Harness), 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheOrderOfTheBuildersLinesDoesNotChangeHowTheTeamMoves(int animalType)
    {
        // Drives one fixed course of 120 frames: straight ahead, ahead while turning, turning
        // only, then backing with a slight turn. The state is recorded after each frame, so a
        // difference that later evens out still shows.
        List<(Vector3 Harness, float Yaw, float Speed, Vector3 Sleigh)> Drive(bool reversed)
        {
            var f = new TeamFixture(p => p.SetInt("SelectedAnimalType", animalType), withSleigh: true, linesReversed: reversed);
            var track = new List<(Vector3, float, float, Vector3)>();
            foreach (var (vertical, horizontal, frames) in new[] { (1f, 0f, 40), (1f, 0.6f, 30), (0f, -1f, 20), (-1f, 0.3f, 30) })
            {
                f.Stick(vertical, horizontal);
                for (int i = 0; i < frames; i++)
                {
                    f.Runtime.Step(TeamFixture.Frame);
                    var lead = animalType == 1 ? f.DeerLead : f.HorseLead;
                    track.Add((f.Harness.Transform.Position, Yaw(f.Harness), lead.GroundSpeed, f.SleighBody.Owner.Transform.Position));
                }
            }
            return track;
        }

        var asWritten = Drive(reversed: false);
        // Two teams that stood still would also match, so movement is proved first. The tracks are
        // then compared without tolerance, and even a rounding difference fails.
        Assert.True(asWritten[^1].Harness != asWritten[0].Harness, "the team never moved");
        Assert.Equal(asWritten, Drive(reversed: true));
    }

    [Fact]
    public void AHorseTeamBacksAtTheSummedSpeedOfItsLeads()
    {
        var f = new TeamFixture();
        float startZ = f.Harness.Transform.Position.Z;
        f.Stick(-1);
        f.Run(2f);
        // A horse team's two leads are the same controller, so its speed counts twice.
        float expected = 2 * f.HorseLead.BackSpeed;
        Assert.Equal(-expected, f.Pulling.PullingDirection.Z, 2);
        // More than 2 units in 2 s is well under the full speed, which leaves room for the team to
        // gather pace.
        Assert.True(f.Harness.Transform.Position.Z < startZ - 2f);
    }

    [Fact]
    public void ADeerTeamPullsAtExactlyItsDeerSpeed()
    {
        var f = new TeamFixture(p => p.SetInt("SelectedAnimalType", 1));
        f.Stick(1);
        f.Run(3f);
        // The animation speed, the pulling direction and the body's velocity must agree on 8; a
        // deer's speed is not doubled as a horse team's is.
        Assert.Equal(8, f.Pulling.deerAnimVelicoty);
        Assert.Equal(8f, f.Pulling.PullingDirection.Z, 3);
        Assert.Equal(8f, f.Harness.GetComponent<Engine.Physics.RigidBody>()!.Velocity.Z, 3);
    }

    [Fact]
    public void ChoosingDeerKeepsTheSwitchedOffHorseAsLeftLead()
    {
        var f = new TeamFixture();
        f.Pulling.setSelectedAnimal(AnimalType.Deer);
        Assert.Same(f.DeerLead, f.Pulling.rightAnimals[0]);
        // The left lead stays the horse although it is disabled, so code that reads leftAnimals[0]
        // in a deer team gets a controller that is switched off.
        Assert.Same(f.HorseLead, f.Pulling.leftAnimals[0]);
        Assert.False(f.HorseLead.Enabled);
        Assert.True(f.DeerLead.Enabled);
        Assert.True(f.Pulling.isDeer);
        Assert.Same(f.DeerLead, f.Pulling.allAnimalsOtherThenParent[0]);

        // A value outside the two kinds used here leaves the earlier choice of deer standing.
        f.Pulling.setSelectedAnimal((AnimalType)7);
        Assert.Same(f.DeerLead, f.Pulling.rightAnimals[0]);
        Assert.True(f.Pulling.isDeer);
    }

    [Fact]
    public void TheHeightIsTheMeanOfTheTwoLeads()
    {
        var f = new TeamFixture(p => p.SetInt("SelectedAnimalType", 1), withInput: false);
        f.DeerLead.Transform.Position = f.DeerLead.Transform.Position with { Y = 1f };
        // Read before Pull, which moves the harness the animals hang on. The switched-off horse
        // still counts: with it at 0 and the deer at 1, the harness goes to 0.5.
        float horseY = f.HorseLead.Transform.Position.Y;
        f.Pulling.Pull(Dt);
        Assert.Equal((1f + horseY) / 2, f.Harness.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    public void EveryAnimalKeepsItsHarnessPlaceAndStandsUprightWithTheTeam(int type, int count)
    {
        var f = new TeamFixture(p => { p.SetInt("SelectedAnimalType", type); p.SetInt("SelectedAnimalCount", count); });
        var places = f.Handler.currentAnimals.Select(a => a.Transform.LocalPosition).ToList();
        f.Stick(1, 0.6f);
        f.Run(4f);
        // Without a real turn the checks below would pass for animals that do not follow the
        // harness at all.
        Assert.True(Math.Abs(Yaw(f.Harness)) > 20f, "the team turned");
        for (int i = 0; i < places.Count; i++)
        {
            var now = f.Handler.currentAnimals[i].Transform;
            Assert.Equal(places[i].X, now.LocalPosition.X, 4);
            Assert.Equal(places[i].Z, now.LocalPosition.Z, 4);
            // A dot product above 0.9999 allows less than one degree between the two directions.
            Assert.True(Vector3.Dot(now.Forward, f.Harness.Transform.Forward) > 0.9999f, $"{now.Owner.Name} faces the team's way");
            Assert.True(Vector3.Dot(now.Up, Axes.Up) > 0.9999f, $"{now.Owner.Name} stands upright on flat ground");
        }
    }
}
