using static Sleighbound.Engine.Tests.TestWorld;

namespace Sleighbound.Engine.Tests.Timing;

public class GameTimeTests
{
    [Theory]
    [InlineData(1f, 1f / 60f, 60, 50)]        // fifty a second
    [InlineData(1f, 0.1f, 10, 50)]            // however the second is cut into frames
    [InlineData(0.01f, 1f / 60f, 120, 1)]     // paused play creeps on at a hundredth: 2 s real, one tick
    [InlineData(0.01f, 1f / 60f, 110, 0)]
    [InlineData(0f, 1f / 60f, 300, 0)]
    [InlineData(1f, 1f, 1, 16)]               // a one-second stall counts as a third of a second
    [InlineData(1f, 5f, 3, 50)]
    public void PhysicsTicksFollowGameTimeAndALongFrameIsClamped(float scale, float frameTime, int frames, int ticks)
    {
        var w = new TestWorld().Scene("T", scene => Probe(scene.Runtime, "Body"));
        w.Runtime.Time.TimeScale = scale;
        w.Runtime.Scenes.Load("T");
        for (int i = 0; i < frames; i++) w.Step(frameTime);

        var lines = w.Take();
        Assert.Equal(ticks, lines.Count(l => l == "Body:physics"));
        Assert.Equal(frames, lines.Count(l => l == "Body:tick"));
        double expectedGame = Math.Min(frameTime, 1f / 3f) * scale * frames;
        Assert.Equal(expectedGame, w.Runtime.Time.Time, 1e-4);
    }
}
