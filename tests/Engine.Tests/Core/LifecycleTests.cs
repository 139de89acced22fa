/*
 * Pins the order in which a runtime calls the hooks of its components, from creation through
 * start, physics and frame ticks to destruction. Each test builds a scene through TestWorld whose
 * components write lines such as "Zed:tick" to the runtime's journal, then steps frames and
 * compares the lines. Take empties the journal as it reads it, so an assertion sees only what
 * happened since the last Take, and a Take whose result is dropped discards the opening lines.
 * Open loads the scene and runs its first frame, while Scenes.Load leaves that frame to the test's
 * own Step.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using static Sleighbound.Engine.Tests.TestWorld;

namespace Sleighbound.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void SceneObjectsHearCreatedEnabledStartThenTicksInCreationOrder()
    {
        // Named against the alphabet so the order can only come from creation.
        var w = new TestWorld().Scene("T", scene => { Probe(scene.Runtime, "Zed"); Probe(scene.Runtime, "Alpha"); });
        w.Runtime.Scenes.Load("T");

        w.Step(); // 1/60 s of game time: no physics tick owed yet
        Assert.Equal(
            ["Zed:created", "Zed:enabled", "Alpha:created", "Alpha:enabled", "Zed:start", "Alpha:start", "Zed:tick", "Alpha:tick"],
            w.Take());

        // Two frames make 2/60 s of game time, enough for one physics tick, which runs ahead of
        // the frame ticks. No start line appears, as both objects started in the first frame.
        w.Step();
        Assert.Equal(["Zed:physics", "Alpha:physics", "Zed:tick", "Alpha:tick"], w.Take());
    }

    [Fact]
    public void AnObjectMadeDuringAFrameStartsAtTheNextFrameBeforeItsPhysics()
    {
        var w = new TestWorld().Scene("T", scene =>
        {
            // The frame run by Open has count 1, so Late is made once, in the middle of that
            // frame's ticks.
            Probe(scene.Runtime, "Zed").WhenTicked = p => { if (p.Time.FrameCount == 1) Probe(scene.Runtime, "Late"); };
            Probe(scene.Runtime, "Alpha");
        });
        w.Open("T");
        // Late hears created and enabled at once, inside Zed's tick, but gets neither start nor
        // tick in the frame that made it.
        Assert.Equal(
            ["Zed:created", "Zed:enabled", "Alpha:created", "Alpha:enabled", "Zed:start", "Alpha:start",
             "Zed:tick", "Late:created", "Late:enabled", "Alpha:tick"],
            w.Take());

        w.Step();
        Assert.Equal(
            ["Late:start", "Zed:physics", "Alpha:physics", "Late:physics", "Zed:tick", "Alpha:tick", "Late:tick"],
            w.Take());
    }

    [Fact]
    public void TicksReachHooksInheritedFromABaseTypeInCreationOrderAmongComponentsWithoutHooks()
    {
        // Components without a hook stand before and between those that have one, so a mistake in
        // skipping them would show as a missing or misplaced line.
        var w = new TestWorld().Scene("T", scene =>
        {
            scene.Root("Quiet").AddComponent<NoHooks>();
            scene.Root("Frames").AddComponent<FrameOnly>();
            Probe(scene.Runtime, "Zed");
            scene.Root("Quiet2").AddComponent<NoHooks>();
            scene.Root("Physics").AddComponent<PhysicsOnly>();
        });
        w.Open("T");
        w.Take();

        w.Step();
        // Frames has no physics hook and Physics has no frame hook, so each appears once. Zed has
        // both and keeps its place by creation: ahead of Physics, behind Frames.
        Assert.Equal(["Zed:physics", "Physics:physics", "Frames:tick", "Zed:tick"], w.Take());
    }

    private sealed class NoHooks : Component;

    // The hooks come from a base type, as with a family of controllers sharing one.
    private abstract class Ticker : Component
    {
        /// <summary>
        /// Writes to the journal of its own runtime, the one the probes write to as well, so the
        /// lines of both kinds stand in the order of the calls.
        /// </summary>
        protected internal override void OnFrameTick() => Journal.Of(Runtime).Add(Name, "tick");
    }

    private sealed class FrameOnly : Ticker;

    private abstract class PhysicsTicker : Component
    {
        protected internal override void OnPhysicsTick() => Journal.Of(Runtime).Add(Name, "physics");
    }

    private sealed class PhysicsOnly : PhysicsTicker;

    [Fact]
    public void OneFrameRunsStartPhysicsTicksCallsRoutinesThenDestructions()
    {
        var w = new TestWorld().Scene("T", scene =>
        {
            var a = Probe(scene.Runtime, "Alpha");
            // Both requests are made at start, in the frame run by Open, yet the ring and the
            // resume show up in the second frame: a zero delay still waits for the next frame.
            a.WhenStarted = p =>
            {
                p.Schedule(p.Ring, 0f);
                p.StartRoutine(p.After(null));
            };
            a.WhenTicked = p =>
            {
                if (p.Time.FrameCount == 1) Probe(scene.Runtime, "Late");
                // Asked for during the tick, but the ring and the resume still come before the
                // disabled and destroyed lines, because destruction closes the frame.
                if (p.Time.FrameCount == 2) p.Runtime.Destroy(p.Owner);
            };
        });
        w.Open("T");
        w.Take();

        w.Step();
        Assert.Equal(
            ["Late:start", "Alpha:physics", "Late:physics", "Alpha:tick", "Late:tick",
             "Alpha:ring", "Alpha:resumed", "Alpha:disabled", "Alpha:destroyed"],
            w.Take());
    }

    [Fact]
    public void AnObjectAuthoredOffHearsNothingUntilSwitchedOn()
    {
        SceneObject off = null!;
        var w = new TestWorld().Ignore("physics").Scene("T", scene =>
        {
            off = Probe(scene.Runtime, "Off").Owner;
            // Switched off while the scene is still being built, before any hook has been sent, so
            // the object misses even created.
            off.SetActive(false);
            // Open runs frame 1 and the first Step frame 2, so the switch comes in the second
            // Step.
            Probe(scene.Runtime, "Alpha").WhenTicked = p => { if (p.Time.FrameCount == 3) off.SetActive(true); };
        });
        w.Open("T");
        w.Step();
        Assert.DoesNotContain(w.Take(), l => l.StartsWith("Off:"));

        w.Step(); // switched on during Alpha's tick
        // Switching on gives created and enabled within Alpha's tick; start and the first tick
        // wait for the next frame.
        Assert.Equal(["Alpha:tick", "Off:created", "Off:enabled"], w.Take());
        w.Step(); // it ticks in creation order, ahead of Alpha, however late it was switched on
        Assert.Equal(["Off:start", "Off:tick", "Alpha:tick"], w.Take());

        off.SetActive(false);
        Assert.Equal(["Off:disabled"], w.Take());
        w.Step();
        Assert.Equal(["Alpha:tick"], w.Take());

        off.SetActive(true); // created and started once only
        Assert.Equal(["Off:enabled"], w.Take());
        w.Step();
        Assert.Equal(["Off:tick", "Alpha:tick"], w.Take());
    }

    /// <summary>Scene: "Parent" holding the probe "Kid", and an empty "Shelf" that is switched off.</summary>
    private sealed class Stage
    {
        public Probe Kid = null!;
        public SceneObject Parent = null!, Shelf = null!;
    }

    /// <summary>
    /// Each pair holds one way to silence Kid and the way to undo it. The second action must
    /// restore the starting state fully, since the test expects Kid to tick again after it.
    /// </summary>
    private static readonly Dictionary<string, (Action<Stage> Off, Action<Stage> On)> SwitchOffCases = new()
    {
        ["component disabled"] = (s => s.Kid.Enabled = false, s => s.Kid.Enabled = true),
        ["object switched off"] = (s => s.Kid.Owner.SetActive(false), s => s.Kid.Owner.SetActive(true)),
        ["parent switched off"] = (s => s.Parent.SetActive(false), s => s.Parent.SetActive(true)),
        ["moved under a switched-off object"] = (s => s.Kid.Owner.SetParent(s.Shelf), s => s.Kid.Owner.SetParent(s.Parent)),
    };

    public static TheoryData<string> SwitchOffNames => new(SwitchOffCases.Keys);

    [Theory]
    [MemberData(nameof(SwitchOffNames))]
    public void SwitchingOffGivesDisabledAndSwitchingBackGivesEnabledOnly(string how)
    {
        // The scene builder fills this in when Open runs, so the actions can be used only after
        // that.
        var s = new Stage();
        var w = new TestWorld().Ignore("physics").Scene("T", scene =>
        {
            s.Parent = scene.Root("Parent");
            s.Kid = Probe("Kid", s.Parent);
            s.Shelf = scene.Root("Shelf");
            s.Shelf.SetActive(false);
        });
        w.Open("T");
        w.Take();
        var (off, on) = SwitchOffCases[how];

        off(s);
        Assert.Equal(["Kid:disabled"], w.Take());
        // Two silent frames show that Kid is not ticked while off and that disabled is not sent
        // again.
        w.Frames(2);
        Assert.Empty(w.Take());

        // Neither created nor start comes back; the next frame goes straight to the tick.
        on(s);
        Assert.Equal(["Kid:enabled"], w.Take());
        w.Step();
        Assert.Equal(["Kid:tick"], w.Take());
    }

    [Fact]
    public void ChildrenOfASwitchedOffParentWaitForItAndForTheirOwnFlag()
    {
        SceneObject sled = null!, bell = null!;
        var w = new TestWorld().Ignore("physics").Scene("T", scene =>
        {
            sled = scene.Root("Sled");
            Probe("Runner", sled);
            bell = Probe("Bell", sled).Owner;
            // Bell is off by its own flag and by its parent's, so switching on the parent alone
            // must not wake it.
            bell.SetActive(false);
            sled.SetActive(false);
        });
        w.Open("T");
        w.Step();
        Assert.Empty(w.Take());

        // Runner was held back only by the parent and wakes now. Bell's own flag still holds it
        // until the separate call further down.
        sled.SetActive(true);
        Assert.Equal(["Runner:created", "Runner:enabled"], w.Take());
        w.Step();
        Assert.Equal(["Runner:start", "Runner:tick"], w.Take());

        bell.SetActive(true);
        Assert.Equal(["Bell:created", "Bell:enabled"], w.Take());

        // One call on the parent reaches both children, each now enabled, in the order they were
        // made.
        sled.SetActive(false);
        Assert.Equal(["Runner:disabled", "Bell:disabled"], w.Take());
    }

    [Fact]
    public void DestroyGivesDisabledThenDestroyedAtTheEndOfTheFrame()
    {
        SceneObject ghost = null!;
        var w = new TestWorld().Ignore("physics").Scene("T", scene =>
        {
            var alpha = Probe(scene.Runtime, "Alpha");
            // Frame 1 belongs to Open, so the destruction is asked for in the Step that follows,
            // while Kid and Zed still have their ticks to come.
            alpha.WhenTicked = p => { if (p.Time.FrameCount == 2) p.Runtime.Destroy(p.Owner); };
            Probe("Kid", alpha.Owner);
            Probe(scene.Runtime, "Zed");
            ghost = Probe(scene.Runtime, "Ghost").Owner;
            ghost.SetActive(false);
        });
        w.Open("T");
        w.Take();
        w.Runtime.Destroy(ghost); // never switched on: it never heard "created", so it hears no goodbye

        w.Step();
        var lines = w.Take();
        // Alpha's request cuts nothing short: its child Kid still ticks in the same frame, and
        // destruction follows all three ticks.
        Assert.Equal(["Alpha:tick", "Kid:tick", "Zed:tick"], lines[..3]);
        // Sorted, so the test does not fix whether parent or child goes first. The two index
        // checks below hold the order that matters, disabled before destroyed for each object.
        Assert.Equal(["Alpha:destroyed", "Alpha:disabled", "Kid:destroyed", "Kid:disabled"], lines[3..].Order());
        Assert.True(Array.IndexOf(lines, "Alpha:disabled") < Array.IndexOf(lines, "Alpha:destroyed"));
        Assert.True(Array.IndexOf(lines, "Kid:disabled") < Array.IndexOf(lines, "Kid:destroyed"));
        Assert.True(ghost.IsDestroyed);
        Assert.Null(w.Runtime.FindAny("Alpha"));
        Assert.Null(w.Runtime.FindAny("Kid"));

        w.Step();
        Assert.Equal(["Zed:tick"], w.Take());
    }

    /// <summary>Three probes, the middle one broken in one hook; each probe also rings and runs a routine.</summary>
    [Theory]
    [InlineData("created")]
    [InlineData("start")]
    [InlineData("physics")]
    [InlineData("tick")]
    [InlineData("delayed call")]
    [InlineData("routine")]
    public void AnExceptionInOneHookIsLoggedAndTheOthersStillRun(string where)
    {
        var w = new TestWorld().Scene("T", scene =>
        {
            foreach (var name in new[] { "Before", "Broken", "After" })
            {
                scene.Root(name).AddComponent<Probe>(p =>
                {
                    // Set in the callback given to AddComponent, so the probe knows which hook to
                    // break before created is sent.
                    if (name == "Broken") p.ThrowIn = where;
                    p.WhenStarted = q =>
                    {
                        // Queued ahead of the ring, so the broken call comes before the later
                        // probes' rings, which must still sound.
                        if (q.ThrowIn == "delayed call") q.Schedule(q.Break, 0f);
                        q.Schedule(q.Ring, 0f);
                        q.StartRoutine(q.ThrowIn == "routine" ? Throwing() : q.After(null));
                    };
                });
            }
        });
        w.Runtime.Scenes.Load("T");
        // Load runs no frame of its own here, so three frames give each healthy probe exactly
        // three ticks.
        w.Frames(3);

        // One exception is expected across three frames, also where the broken hook is one that
        // recurs, such as tick.
        Assert.Equal(1, w.ExceptionCount);
        Assert.Contains(w.Lines, l => l.Kind == LogKind.Exception && l.Message.Contains(Probe.Crack));
        var lines = w.Take();
        foreach (var name in new[] { "Before", "After" })
        {
            Assert.Equal(3, lines.Count(l => l == $"{name}:tick"));
            Assert.Contains($"{name}:ring", lines);
            Assert.Contains($"{name}:resumed", lines);
        }

        // Yields before it throws, so the exception comes when the runtime resumes the routine,
        // not on its first advance.
        static IEnumerator<object?> Throwing()
        {
            yield return null;
            throw new InvalidOperationException(Probe.Crack);
        }
    }
}
