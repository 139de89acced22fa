/*
 * Counts how often the runtime really asks the machine while the game reads the answer several
 * times a frame. The constructor puts a counting reader in place that returns the machine field,
 * so a test can change the network midway. xUnit makes a new instance for each case, so the count
 * starts at zero.
 */
using Sleighbound.Engine.Application;

namespace Sleighbound.Engine.Tests.Application;

/// <summary>The network answer: asked of the machine about once a real second, yet a change is seen within that second.</summary>
public class ReachabilityTests
{
    private readonly TestWorld world = new();
    private InternetReachability machine = InternetReachability.ReachableViaLocalAreaNetwork;
    private int asked;

    public ReachabilityTests() =>
        world.Runtime.App.ReachabilityReader = () => { asked++; return machine; };

    private InternetReachability Read() => world.Runtime.App.Reachability;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]   // paused: game time stands still, the network does not
    public void AnswersOncePerSecondAndSeesAChangeWithinASecond(float timeScale)
    {
        world.Runtime.Time.TimeScale = timeScale;
        // 600 frames of 1/60 s are ten seconds with 1800 reads, yet only 10 or 11 may reach the
        // machine.
        for (int i = 0; i < 600; i++)
        {
            world.Step();
            for (int reads = 0; reads < 3; reads++) Read();
        }
        Assert.InRange(asked, 10, 11);

        machine = InternetReachability.NotReachable;
        int frames = 0;
        // Reads before it steps, so frames is the number of steps the old answer outlived. The cap
        // of 120 ends the loop if the change is never seen, and the range check then fails.
        while (Read() != InternetReachability.NotReachable && frames <= 120) { world.Step(); frames++; }
        Assert.InRange(frames, 0, (int)(AppServices.ReachabilityKeptFor / TestWorld.Frame) + 1);
    }

    [Fact]
    public void TheOverrideWinsAtOnceWithoutAskingTheMachine()
    {
        Assert.Equal(InternetReachability.ReachableViaLocalAreaNetwork, Read());
        world.Runtime.App.ReachabilityOverride = InternetReachability.NotReachable;
        Assert.Equal(InternetReachability.NotReachable, Read());
        world.Runtime.App.ReachabilityOverride = null;
        Assert.Equal(InternetReachability.ReachableViaLocalAreaNetwork, Read());
        // Only the first read asked. The last one, with no time passed, gets the kept answer back.
        Assert.Equal(1, asked);
    }
}
