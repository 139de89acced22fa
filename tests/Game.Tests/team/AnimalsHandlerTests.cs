/*
 * Checks how the stored animal kind and team size become a visible team, and how stick, gears and
 * pulling speed play together over simulated time. Each test builds a TeamFixture, whose callback
 * writes preferences for the scene to start with, then sets the stick and steps the game with Run
 * before it looks at the result. Horses change gear on timers started by a push, while deer take
 * their speed from the stick and keep one gear. The waits stop a little short of a timer and then
 * go a little past it, so that both sides of the moment are seen.
 */
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Game.Tests.team;

public class AnimalsHandlerTests
{
    /// <summary>
    /// A null leaves the preference unwritten. Kinds 2 and -1 fall back to horses, and a size of 3
    /// falls back to two animals although it is positive and smaller than the largest team.
    /// </summary>
    [Theory]
    [InlineData(null, null, new[] { "Horse0", "Horse1" })]
    [InlineData(1, 4, new[] { "Deer0", "Deer1", "Deer2", "Deer3" })]
    [InlineData(0, 4, new[] { "Horse0", "Horse1", "Horse2", "Horse3" })]
    [InlineData(2, 2, new[] { "Horse0", "Horse1" })]
    [InlineData(-1, 2, new[] { "Horse0", "Horse1" })]
    [InlineData(1, null, new[] { "Deer0", "Deer1" })]
    // Stored sizes that are no team size give the default pair instead of an empty or broken team.
    [InlineData(0, 0, new[] { "Horse0", "Horse1" })]
    [InlineData(1, -3, new[] { "Deer0", "Deer1" })]
    [InlineData(0, 3, new[] { "Horse0", "Horse1" })]
    public void ShowsTheStoredKindAndSize(int? type, int? count, string[] shown)
    {
        var f = new TeamFixture(p =>
        {
            if (type is { } t) p.SetInt("SelectedAnimalType", t);
            if (count is { } c) p.SetInt("SelectedAnimalCount", c);
        });
        Assert.Equal(shown, f.Shown);
        // The expected kind is read off the first shown name, so a row such as (2, 2) needs no
        // extra column to say that it ends up as horses.
        bool deer = shown[0].StartsWith("Deer");
        Assert.Equal(deer ? AnimalType.Deer : AnimalType.Horse, f.Handler.selectedAnimalType);
        Assert.Equal(deer, f.Pulling.isDeer);
        Assert.Same(deer ? f.DeerLead : f.HorseLead, f.Pulling.rightAnimals[0]);
    }

    [Fact]
    public void AStoredSizeLargerThanTheKindHasShowsEveryAnimalOfIt()
    {
        // Only the size is stored, so the kind is the default horse; the fixture has four of them,
        // and 6 is cut to 4 where an odd size would give the pair.
        var f = new TeamFixture(p => p.SetInt("SelectedAnimalCount", 6));
        Assert.Equal(["Horse0", "Horse1", "Horse2", "Horse3"], f.Shown);
    }

    [Fact]
    public void AHorseTeamWalksTrotsAfterOneSecondAndRunsTwoSecondsLater()
    {
        var f = new TeamFixture();
        Assert.Equal(1, f.HorseLead.Gear);
        f.Stick(1);
        f.Run(0.9f);
        Assert.Equal(1, f.HorseLead.Gear);
        f.Run(0.2f);
        Assert.Equal(2, f.HorseLead.Gear);
        Assert.All(f.Handler.currentAnimals, a => Assert.Equal(2, a.GetComponent<AnimalController>()!.Gear));
        Assert.Equal(5, f.Pulling.deerAnimVelicoty);
        // The push is now 0.9 + 0.2 + 1.8 = 2.9 seconds old, just short of the run at 1 + 2 = 3
        // seconds; the next 0.2 takes it to 3.1.
        f.Run(1.8f);
        Assert.Equal(2, f.HorseLead.Gear);
        f.Run(0.2f);
        Assert.Equal(3, f.HorseLead.Gear);
        Assert.True(f.Handler.isRunningFast);
        Assert.Equal(8, f.Pulling.deerAnimVelicoty);

        f.Stick(0);
        // A single frame with the stick at rest is enough to drop from the run to gear 1 and speed
        // 0.
        f.Run(TeamFixture.Frame);
        Assert.Equal(1, f.HorseLead.Gear);
        Assert.Equal(0, f.Pulling.deerAnimVelicoty);

        // The next push starts the sequence again.
        f.Stick(1);
        f.Run(1.1f);
        Assert.Equal(2, f.HorseLead.Gear);
        f.Run(2f);
        Assert.Equal(3, f.HorseLead.Gear);
    }

    [Fact]
    public void ReleasingBeforeTheTrotCancelsIt()
    {
        var f = new TeamFixture();
        f.Stick(1);
        f.Run(0.5f);
        f.Stick(0);
        // The whole wait is 0.5 + 1.5 = 2 seconds, well past the one-second trot, so gear 1 here
        // means the pending call was dropped and not merely late.
        f.Run(1.5f);
        Assert.Equal(1, f.HorseLead.Gear);
        Assert.False(f.Handler.isNormalSpeed);
        Assert.False(f.Handler.IsScheduled("setNormalSpeed"));
    }

    [Theory]
    [InlineData(0.2f, 2)]
    [InlineData(0.19f, 1)]
    public void TheStickCountsAsPushedFromExactlyPointTwo(float stick, int gearAfterASecond)
    {
        var f = new TeamFixture();
        f.Stick(stick);
        f.Run(1.1f);
        Assert.Equal(gearAfterASecond, f.HorseLead.Gear);
    }

    /// <summary>
    /// Any backward push gives 3, even -0.05, while a forward one needs 0.2 before it gives 8;
    /// between 0 and 0.2 the team stands.
    /// </summary>
    [Theory]
    [InlineData(-1f, 3)]
    [InlineData(-0.05f, 3)]
    [InlineData(0f, 0)]
    [InlineData(0.19f, 0)]
    [InlineData(0.2f, 8)]
    [InlineData(1f, 8)]
    public void ADeerTeamsSpeedFollowsTheStick(float stick, int speed)
    {
        var f = new TeamFixture(p => p.SetInt("SelectedAnimalType", 1));
        f.Stick(stick);
        f.Run(0.2f);
        Assert.Equal(speed, f.Pulling.deerAnimVelicoty);
    }

    [Fact]
    public void ADeerTeamRunsOneSecondAfterTheStartAndNeverChangesGear()
    {
        var f = new TeamFixture(p => p.SetInt("SelectedAnimalType", 1));
        // Gear 1 first, so the switch to the run is seen.
        foreach (var a in f.Handler.currentAnimals) a.GetComponent<AnimalController>()!.Speed1 = true;
        f.Run(0.9f);
        Assert.Equal(1, f.DeerLead.Gear);
        f.Run(0.2f);
        Assert.All(f.Handler.currentAnimals, a => Assert.Equal(3, a.GetComponent<AnimalController>()!.Gear));
        // A long push and a release are the two events that shift a horse team's gears; the deer
        // must stay in gear 3 through both.
        f.Stick(1);
        f.Run(4f);
        f.Stick(0);
        f.Run(1f);
        Assert.All(f.Handler.currentAnimals, a => Assert.Equal(3, a.GetComponent<AnimalController>()!.Gear));
    }

    [Fact]
    public void PushingWhileTimeStandsStillTrotsOnlyAfterTheGameResumes()
    {
        var f = new TeamFixture();
        f.Runtime.Time.TimeScale = 0;
        f.Stick(1);
        // Three seconds of frames pass, but at time scale 0 the one-second timer does not advance,
        // so the trot stays scheduled and needs its full second after the resume.
        f.Run(3f);
        Assert.Equal(1, f.HorseLead.Gear);
        Assert.True(f.Handler.IsScheduled("setNormalSpeed"));

        f.Runtime.Time.TimeScale = 1;
        f.Run(1.1f);
        Assert.Equal(2, f.HorseLead.Gear);
    }

    [Fact]
    public void TeamInputSwitchesOffAndBackOn()
    {
        var f = new TeamFixture(p => p.SetInt("SelectedAnimalCount", 4));
        f.Handler.setTeamInputOff();
        Assert.All(f.Handler.currentAnimals, a => Assert.False(a.GetComponent<AnimalInput>()!.Enabled));
        f.Stick(1);
        f.Run(0.5f);
        Assert.Equal(0, f.HorseLead.ForwardMovement);

        // Emptying the list first shows that switching the input on gathers the four shown animals
        // again instead of relying on what the list held.
        f.Handler.currentAnimals.Clear();
        f.Handler.setTeamInputOn();
        Assert.Equal(4, f.Handler.currentAnimals.Count);
        Assert.All(f.Handler.currentAnimals, a => Assert.True(a.GetComponent<AnimalInput>()!.Enabled));
        // The stick is still held at 1 from before, so movement returns without a new push.
        f.Run(0.2f);
        Assert.True(f.HorseLead.ForwardMovement > 0);
    }
}
