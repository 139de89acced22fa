/*
 * Checks when routines started on a scene component resume after a wait and what ends them. Each
 * test opens a small world holding one probe, starts a routine, steps the world frame by frame and
 * compares what was logged or recorded with the expected timing. Reading the log with Take also
 * empties it, so an assertion covers just what happened since the last read. A routine runs up to
 * its first wait inside StartRoutine and goes on from there as frames are stepped.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Timing;
using static Sleighbound.Engine.Tests.TestWorld;

namespace Sleighbound.Engine.Tests.Timing;

public class RoutinesTests
{
    private static (TestWorld World, Probe Elf) Open()
    {
        // The scene builder assigns elf, so it holds a probe once the scene has been built, before
        // this method returns. The Take below drops the lines logged while opening, so tests start
        // from an empty log.
        Probe elf = null!;
        var w = new TestWorld().Ignore("physics", "tick").Scene("T", scene => elf = Probe("Elf", scene.Root("Workshop")));
        w.Open("T");
        w.Take();
        return (w, elf);
    }

    [Theory]
    [InlineData("real", 1f, 1f, 1f)]
    [InlineData("real", 1f, 0.01f, 1f)]
    [InlineData("real", 1f, 0f, 1f)]                        // a paused game still counts real seconds
    [InlineData("game", 1f, 1f, 1f)]
    [InlineData("game", 0.5f, 0.5f, 1f)]
    [InlineData("game", 1f, 0.01f, 100f)]
    [InlineData("game", 1f, 0f, float.PositiveInfinity)]
    public void SecondsWaitsFollowTheirOwnClock(string clock, float seconds, float scale, float realSeconds)
    {
        var (w, elf) = Open();
        w.Runtime.Time.TimeScale = scale;
        // NaN means the routine has not resumed yet; the callback replaces it with the real time
        // of the resumption.
        double start = w.Runtime.Time.RealTime, resumedAt = double.NaN;
        elf.StartRoutine(elf.After(clock == "real" ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds),
            () => resumedAt = w.Runtime.Time.RealTime));

        // The loop gives up after half as much again as the expected wait, 150 s for the 100 s
        // case, so a routine that never resumes fails the range check below. The case that must
        // not resume is watched for 300 real seconds.
        double limit = float.IsInfinity(realSeconds) ? 300 : realSeconds * 1.5;
        while (double.IsNaN(resumedAt) && w.Runtime.Time.RealTime - start < limit) w.Step();

        if (float.IsInfinity(realSeconds)) { Assert.True(double.IsNaN(resumedAt)); return; }
        // A wait can end up to a frame late, because routines resume on a step, but it may not end
        // early beyond rounding.
        Assert.InRange(resumedAt - start, realSeconds - 1e-6, realSeconds + Frame * 1.01);
    }

    [Theory]
    [InlineData(0, 1)]  // yielding null waits one frame
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void FrameWaitsResumeThatManyFramesLater(int waitFrames, int frames)
    {
        var (w, elf) = Open();
        elf.StartRoutine(elf.After(waitFrames == 0 ? null : Wait.Frames(waitFrames)));
        Assert.Equal(["Elf:begun"], w.Take()); // runs at once up to its first wait

        // For three frames, two pass in silence here and the third resumes the routine; for one
        // frame, this runs none.
        w.Frames(frames - 1);
        Assert.Empty(w.Take());
        w.Step();
        Assert.Equal(["Elf:resumed"], w.Take());
    }

    /// <summary>How the routine's owner is stopped, how it is brought back (if it can be), and the beats still heard after stopping.</summary>
    private static readonly Dictionary<string, (Action<Probe, Routine> Stop, Action<Probe>? Revive, int BeatsAfter)> StopCases = new()
    {
        ["object switched off"] = ((p, _) => p.Owner.SetActive(false), p => p.Owner.SetActive(true), 0),
        ["parent switched off"] = ((p, _) => p.Owner.Parent!.SetActive(false), p => p.Owner.Parent!.SetActive(true), 0),
        ["StopRoutine"] = ((p, r) => p.StopRoutine(r), null, 0),
        ["StopAllRoutines"] = ((p, _) => p.StopAllRoutines(), null, 0),
        // A destruction is applied at the end of the frame, after that frame's routines.
        ["object destroyed"] = ((p, _) => p.Runtime.Destroy(p.Owner), null, 1),
        ["component destroyed"] = ((p, _) => p.Runtime.Destroy(p), null, 1),
        ["object destroyed at once"] = ((p, _) => p.Runtime.DestroyNow(p.Owner), null, 0),
    };

    public static TheoryData<string> StopNames => new(StopCases.Keys);

    [Theory]
    [MemberData(nameof(StopNames))]
    public void ARoutineEndsWithItsObjectAndDoesNotComeBack(string how)
    {
        var (w, elf) = Open();
        var routine = elf.StartRoutine(elf.Heartbeat());
        w.Frames(2);
        // One beat at the start and one for each of the two frames.
        Assert.Equal(3, w.Take().Count(l => l == "Elf:beat"));
        var (stop, revive, beatsAfter) = StopCases[how];

        stop(elf, routine);
        w.Frames(3);
        Assert.Equal(beatsAfter, w.Take().Count(l => l == "Elf:beat"));
        Assert.False(routine.IsRunning);

        // The two switched-off cases go on from here: switching the object back on must not bring
        // the routine back with it.
        if (revive == null) return;
        revive(elf);
        w.Frames(3);
        Assert.DoesNotContain("Elf:beat", w.Take());
    }

    [Fact]
    public void AYieldedRoutineRunsToItsEndBeforeTheOuterOneGoesOn()
    {
        var (w, elf) = Open();
        var heard = new List<string>();
        System.Collections.IEnumerator Inner(string name)
        {
            heard.Add(name + " in");
            yield return Wait.Frames(2);
            heard.Add(name + " out");
        }
        System.Collections.IEnumerator Outer()
        {
            yield return Inner("wrap");
            heard.Add("between");
            yield return Inner("ribbon");
            heard.Add("done");
        }
        elf.StartRoutine(Outer());
        Assert.Equal(["wrap in"], heard);
        w.Frames(1);
        Assert.Equal(["wrap in"], heard);
        w.Step();
        // The outer routine goes on in the frame the inner one ends, straight into the next one.
        Assert.Equal(["wrap in", "wrap out", "between", "ribbon in"], heard);
        // The second inner routine waits two frames of its own, counted from the frame it began
        // in.
        w.Frames(2);
        Assert.Equal(["wrap in", "wrap out", "between", "ribbon in", "ribbon out", "done"], heard);
        // Neither the outer routine nor the ones it yielded may stay registered once they have
        // ended.
        Assert.Equal(0, w.Runtime.Routines.Count);
    }
}
