/*
 * Checks delayed and repeating calls against game time, cancelling and destruction. Open builds a
 * scene with two probes and clears the journal; the tests then schedule Ring or Chime and step the
 * world. Ring stores the frame, the game time and the real time, which the timing tests compare,
 * while the others read the order of calls from the journal. Delays count in game time, so the
 * time scale decides how many real frames a test must run.
 */
using static Sleighbound.Engine.Tests.TestWorld;

namespace Sleighbound.Engine.Tests.Timing;

public class DelayedCallsTests
{
    private static (TestWorld World, Probe Bell, Probe Other) Open()
    {
        Probe bell = null!, other = null!;
        // Ticks and physics steps are left out of the journal, so the tests can compare it with
        // the calls alone.
        var w = new TestWorld().Ignore("physics", "tick").Scene("T", scene =>
        {
            bell = Probe(scene.Runtime, "Bell");
            other = Probe(scene.Runtime, "Other");
        });
        w.Open("T");
        w.Take();
        return (w, bell, other);
    }

    /// <summary>Runs frames until the probe rings or the real-time limit passes.</summary>
    private static void RunUntilRung(TestWorld w, Probe p, float limit)
    {
        // The limit is in real time because game time stands still at scale 0 and would never end
        // the loop.
        double end = w.Runtime.Time.RealTime + limit;
        while (p.Rings.Count == 0 && w.Runtime.Time.RealTime < end) w.Step();
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.01f, 100f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void AOneSecondCallFiresAfterOneSecondOfGameTime(float scale, float realSeconds)
    {
        var (w, bell, _) = Open();
        w.Runtime.Time.TimeScale = scale;
        double start = w.Runtime.Time.RealTime;
        bell.Schedule(bell.Ring, 1f);

        // The margin of one half lets a late call still ring and fail the range check; at scale
        // 0.01 that means up to 150 real seconds, run as quick simulated frames.
        RunUntilRung(w, bell, float.IsInfinity(realSeconds) ? 300f : realSeconds * 1.5f);

        // At scale 0 game time does not advance, so the call must still be waiting after 300 real
        // seconds.
        if (float.IsInfinity(realSeconds)) { Assert.Empty(bell.Rings); return; }
        var waited = Assert.Single(bell.Rings).Real - start;
        // Due on the first frame that reaches it; a float scale may leave it a hair short of the mark.
        Assert.InRange(waited, realSeconds - 1e-6, realSeconds + Frame * 1.01);
    }

    /// <summary>Where the zero-delay call is asked for; it always rings in the frame after the asking.</summary>
    [Theory]
    [InlineData("between frames")]
    [InlineData("scene start")]
    [InlineData("frame tick")]
    [InlineData("delayed call")]
    [InlineData("routine")]
    public void ADelayZeroCallRunsInTheNextFrameNeverInTheSamePass(string where)
    {
        Probe bell = null!;
        var w = new TestWorld().Scene("T", scene =>
        {
            bell = Probe(scene.Runtime, "Bell");
            bell.WhenStarted = p => { if (where == "scene start") p.AskRing(); };
            bell.WhenTicked = p =>
            {
                // Limits the asking to one frame. Frame 1 ran inside Open, so this is the first
                // frame run by the test.
                if (p.Time.FrameCount != 2) return;
                if (where == "frame tick") p.AskRing();
                // AskRing is itself a delayed call here, so the ring is asked for while delayed
                // calls are being run: tick in frame 2, asking in frame 3, ring in frame 4.
                if (where == "delayed call") p.Schedule(p.AskRing, 0f);
                // The null wait lets a frame pass before AskRing runs, so the asking happens while
                // a routine is resumed.
                if (where == "routine") p.StartRoutine(p.After(null, p.AskRing));
            };
        });
        w.Open("T");
        if (where == "between frames") bell.AskRing();

        w.Frames(5);

        // AskedFrame starts at -1, so this proves that the chosen place was reached at all.
        Assert.True(bell.AskedFrame > 0);
        Assert.Equal(bell.AskedFrame + 1, Assert.Single(bell.Rings).Frame);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.01f)]
    public void ARepeatingCallFollowsGameTime(float scale)
    {
        var (w, bell, _) = Open();
        w.Runtime.Time.TimeScale = scale;
        double start = w.Runtime.Time.Time;
        bell.ScheduleRepeating(bell.Ring, 1f, 0.5f);

        // Covers 2.6 game seconds at any scale, for example 260 real seconds at 0.01. That lies
        // between the fourth ring at 2.5 and a fifth at 3.
        w.Run(2.6f / scale);

        // The first ring comes after the delay of 1, the others at steps of 0.5. Each may be late
        // by about one frame of game time, but delays must not add up.
        double[] expected = [1, 1.5, 2, 2.5];
        Assert.Equal(expected.Length, bell.Rings.Count);
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(bell.Rings[i].Game - start, expected[i] - 1e-5, expected[i] + Frame * scale * 1.01 + 1e-5);

        bell.CancelScheduled(bell.Ring);
        // Another 1.1 game seconds would bring at least two more rings if the repeating call were
        // still alive.
        w.Run(1.1f / scale);
        Assert.Equal(expected.Length, bell.Rings.Count);
    }

    [Fact]
    public void SeveralCallsOfOneNameArePendingAndCancellingTheNameRemovesThemAll()
    {
        var (w, bell, other) = Open();
        bell.Schedule(bell.Ring, 0.5f);
        bell.Schedule(bell.Ring, 1f);
        // By 0.3 seconds only this call has rung, once at 0.25, so all three calls to Ring are
        // still pending when the name is cancelled.
        bell.ScheduleRepeating(bell.Ring, 0.25f, 0.25f);
        bell.Schedule(bell.Chime, 1f);
        other.Schedule(other.Ring, 1f);
        other.Schedule(other.Ring, 1.2f);

        w.Run(0.3f);
        Assert.Equal(["Bell:ring"], w.Take());
        Assert.True(bell.IsScheduled("Ring"));

        // The text is matched with the name of the scheduled method, and it must reach single and
        // repeating calls of this component only.
        bell.CancelScheduled("Ring");
        Assert.False(bell.IsScheduled("Ring"));
        Assert.True(bell.IsScheduled("Chime"));
        w.Run(2f);

        // Another name of the same component and the same name of another component stay.
        Assert.Equal(["Bell:chime", "Other:ring", "Other:ring"], w.Take());
    }

    [Fact]
    public void CallsDueInOneFrameRunEarliestFirst()
    {
        var (w, bell, _) = Open();
        // The later call is scheduled first, so running them in the order of scheduling would give
        // the wrong result.
        bell.Schedule(bell.Chime, 0.2f);
        bell.Schedule(bell.Ring, 0.1f);
        // One long frame passes both due times, 0.1 and 0.2, which forces the two calls into the
        // same pass.
        w.Step(0.3f);
        Assert.Equal(["Bell:ring", "Bell:chime"], w.Take());
    }

    [Fact]
    public void ACallOfADestroyedComponentNeverRuns()
    {
        var (w, bell, _) = Open();
        bell.Schedule(bell.Ring, 0.5f);
        // The owner is destroyed well before the call is due at 0.5, and the run goes on to 1
        // second to give it the chance to fire.
        w.Runtime.Destroy(bell.Owner);
        w.Run(1f);
        Assert.Empty(bell.Rings);
    }
}
