using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Figures;

namespace Sleighbound.Packages.Tests.Figures;

public class FigureAnimationTests
{
    [Theory]
    [InlineData(0f, false, "Stand")]
    [InlineData(1f, false, "Walk")]
    [InlineData(2f, false, "Trot")]
    [InlineData(3f, false, "Run")]
    [InlineData(4f, false, "Run")]
    [InlineData(1.5f, true, "Stand")]
    public void The_gait_follows_vertical_and_stand(float vertical, bool stand, string gait)
    {
        var s = new PackageScene(ground: false);
        var horse = FiguresAnimals.Horse("Horse", white: false);
        var animator = horse.GetComponent<AnimatorController>()!;
        animator.SetFloat("Vertical", vertical);
        animator.SetBool("Stand", stand);
        var leg = horse.FindChild("LegFL")!;
        var seen = new HashSet<Quaternion>();

        for (int i = 0; i < 30; i++) { s.Frames(1); seen.Add(leg.Transform.LocalRotation); }

        Assert.Equal(gait, horse.GetComponent<QuadrupedGait>()!.Gait);
        Assert.Equal(gait != "Stand", seen.Count > 1);
    }

    [Theory]
    [InlineData("Walk", true, "Walk")]
    [InlineData("Sit", true, "Sit")]
    [InlineData("Ride", true, "Ride")]
    [InlineData("Climb", true, "Climb")]
    [InlineData("Cheer", true, "Cheer")]
    [InlineData("Walk", false, "Idle")]
    public void A_person_takes_the_pose_its_parameters_name(string parameter, bool value, string pose)
    {
        var s = new PackageScene(ground: false);
        var santa = FiguresPeople.Santa();
        santa.GetComponent<AnimatorController>()!.SetBool(parameter, value);

        s.Frames(3);

        Assert.Equal(pose, santa.GetComponent<HumanPoser>()!.Pose);
    }

    [Fact]
    public void A_throw_plays_once_and_ends()
    {
        var s = new PackageScene(ground: false);
        var santa = FiguresPeople.Santa();
        var poser = santa.GetComponent<HumanPoser>()!;
        santa.GetComponent<AnimatorController>()!.SetTrigger("Throw");

        s.Frames(2);
        Assert.Equal("Throw", poser.Pose);
        s.Run(HumanPoser.ThrowDuration + 0.1f);
        Assert.Equal("Idle", poser.Pose);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_sleigh_has_seats_and_a_hitch(int index)
    {
        _ = new PackageScene(ground: false);
        var sleigh = FiguresSleighs.Sleigh(index);

        Assert.NotNull(sleigh.FindChild("DriverSeat"));
        Assert.NotNull(sleigh.FindChild("BackSeat"));
        Assert.NotNull(sleigh.FindChild("Hitch"));
    }
}
