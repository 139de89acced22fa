/*
 * Runs short text scripts through ScriptDriver on a headless host and checks the exit code, the
 * printed lines and the effect on the game. Each test makes a Rig, which opens scene T and runs
 * its first frame; Rig.Run cuts one string at each bar into script lines. Exit code 0 means the
 * script ran and passed, 1 that an expectation or a press failed, and 2 that a line was wrong or
 * could not be run. Lines found wrong on reading stop the script before its first command, others
 * stop it where they stand. The components in the scene give scripts fields, calls, keys and a
 * quit to work on.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Tests.Ui;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Engine.Tests.Hosting;

public class ScriptDriverTests
{
    /// <summary>
    /// Scripts must use the names: Gallop has the value 2, yet an expectation of 2 for it fails.
    /// </summary>
    public enum Gait { Walk, Trot, Gallop }

    public sealed class ScriptGauge : Component
    {
        /// <summary>
        /// Private and changed only by Add, so reading it shows that the driver can see fields that
        /// other code cannot.
        /// </summary>
        private int hits;
        public float Level = 0.5f;
        public Gait Mode = Gait.Trot;
        public string Label = "";

        public void Add(int n) => hits += n;
        public void Rename(string label) => Label = label;
        public void Shift(Gait gait) => Mode = gait;
    }

    /// <summary>Carried by no object: its static field is read through the type alone.</summary>
    public sealed class ScriptLedger : Component
    {
        /// <summary>
        /// Static, so a value outlives the test that set it; a test that reads it must set it
        /// first.
        /// </summary>
        public static int Count;
        /// <summary>Kept per run, as the game keeps a level's outcome.</summary>
        public static readonly RunValue<Gait> Last = new();
    }

    /// <summary>Writes what it saw of the E key each frame: "down", "held", "up", or "-".</summary>
    public sealed class KeyWatcher : Component
    {
        public readonly List<string> Seen = new();

        protected internal override void OnFrameTick()
        {
            // More than one state can hold in a frame: on the frame of the press, down and held
            // are both true and the entry reads "down held".
            var parts = new List<string>();
            if (Input.GetKeyDown(Key.E)) parts.Add("down");
            if (Input.GetKey(Key.E)) parts.Add("held");
            if (Input.GetKeyUp(Key.E)) parts.Add("up");
            Seen.Add(parts.Count == 0 ? "-" : string.Join(" ", parts));
        }
    }

    /// <summary>Quits the game a number of frames after it is asked to.</summary>
    public sealed class Quitter : Component
    {
        /// <summary>
        /// Below zero means that nobody has asked to quit.
        /// </summary>
        private int countdown = -1;
        public void QuitAfter(int frames) => countdown = frames;

        protected internal override void OnFrameTick()
        {
            // QuitAfter(3) counts 3, 2, 1 and quits on the third tick. A count of 0 or less never
            // quits, and after quitting the counter rests at 0, so it does not fire again.
            if (countdown > 0 && --countdown == 0) Runtime.App.Quit();
        }
    }

    /// <summary>
    /// Scene "T" after its first frame: a gauge, a quitter, a key watcher and, on a 1920×1080 canvas, a row
    /// of buttons: one to press, one switched off, one not interactable, one past the screen's edge, one
    /// under a dialog's shade and one that the dialog covers only in part, and a quit button.
    /// </summary>
    private sealed class Rig
    {
        public readonly TestWorld World = new();
        public readonly StringWriter Out = new();
        /// <summary>
        /// Set by the scene builder, which runs within the constructor's call to Open.
        /// </summary>
        public KeyWatcher Keys = null!;
        public int Clicks;

        public Rig(bool dialog = false)
        {
            // The positions below are given for this size, so the screen is set before the scene
            // is opened.
            World.Runtime.App.ScreenWidth = 1920;
            World.Runtime.App.ScreenHeight = 1080;
            World.Scene("T", scene =>
            {
                scene.Root("Counter").AddComponent<ScriptGauge>();
                scene.Root("Quitter").AddComponent<Quitter>();
                var canvas = UiFixture.Canvas(scene.Runtime, "Canvas");
                Button("PlayButton", canvas, new Vector2(200, 200));
                Button("OffButton", canvas, new Vector2(400, 200)).Owner.SetActive(false);
                Button("StuckButton", canvas, new Vector2(600, 200)).Interactable = false;
                // 160 wide around x 2400, so it begins at 2320, beyond the right edge at 1920.
                Button("AwayButton", canvas, new Vector2(2400, 200));
                Button("UnderButton", canvas, new Vector2(800, 800));
                Button("EdgeButton", canvas, new Vector2(1400, 800));
                // Has two handlers, the count added by the helper and then the quit, so a press is
                // counted and ends the game.
                Button("QuitButton", canvas, new Vector2(1000, 200)).OnClick.Add("quit", () => World.Runtime.App.Quit());
                // A dialog over the top of the screen: UnderButton lies wholly under its shade, EdgeButton half.
                var dialogCanvas = UiFixture.Canvas(scene.Runtime, "Dialog", 10);
                // The shade spans x 600 to 1400 and y 600 to 1000. UnderButton, x 720 to 880 and y
                // 760 to 840, lies inside it. EdgeButton, x 1320 to 1480, has its right half free.
                UiFixture.Solid("DialogShade", dialogCanvas, new Vector2(1000, 800), new Vector2(800, 400));
                // The dialog is built for every rig and only switched on when asked for, so the
                // rest of the scene is the same in both kinds.
                dialogCanvas.SetActive(dialog);
                Keys = scene.Root("Watcher").AddComponent<KeyWatcher>();
            });
            World.Open("T");
        }

        private UiButton Button(string name, SceneObject canvas, Vector2 centre)
        {
            var b = UiFixture.Button(name, canvas, centre, new Vector2(160, 80));
            // Every button adds to the same counter, so a press that landed on the wrong button
            // would be counted too and show up in the tests.
            b.OnClick.Add("count", () => Clicks++);
            return b;
        }

        public Runtime Runtime => World.Runtime;

        /// <summary>
        /// Each run gets its own driver and host, but they work on the same runtime and writer, so
        /// game state and output carry over from one run to the next.
        /// </summary>
        public int Run(string script, float frameTime = 1f / 60f) =>
            new ScriptDriver(new HeadlessHost(Runtime, frameTime), new ScriptHooks(), Out).Run(script.Split('|'));

        /// <summary>
        /// Empty entries are dropped, so the last element is the last line printed, which is the
        /// summary.
        /// </summary>
        public string[] Output => Out.ToString().Split(Out.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Each case pairs a wrong line with a fragment of its message, since the check looks for the
    /// text within the line; "key 5 tap" comes twice to check two parts of one message. Enum
    /// parsing in .NET accepts numbers and names joined by commas, so "27", "-1" and "Escape,E"
    /// check that a key must be given by one name.
    /// </summary>
    [Theory]
    [InlineData("sing carols", "unknown command 'sing'")]
    [InlineData("wait abc", "'abc' is not a number")]
    [InlineData("frames", "usage: frames N")]
    [InlineData("expect log \"the sleigh", "a quoted text is not closed")]
    [InlineData("key Foo tap", "unknown key 'Foo'")]
    [InlineData("key E hold", "'hold' is not down, up or tap")]
    [InlineData("expect snow true", "unknown expectation 'snow'")]
    [InlineData("set pref Coins lots", "'lots' is neither a whole number nor a \"quoted text\"")]
    [InlineData("wait 3.4e38", "wait 3.4e38 is longer than the longest wait, 3600 s")]
    [InlineData("wait 3600.5", "wait 3600.5 is longer than the longest wait, 3600 s")]
    [InlineData("wait 0.001", "wait 0.001 is shorter than one frame (0.016667 s) and would do nothing")]
    [InlineData("wait 0", "wait 0 is shorter than one frame")]
    [InlineData("frames 2147483647", "frames 2147483647 is more than the most, 216000")]
    [InlineData("frames 0", "frames needs a positive count")]
    [InlineData("go Counter 2147483647", "go timeout 2147483647 is not above 0 and at most 3600 s")]
    [InlineData("go Counter 0", "go timeout 0 is not above 0")]
    [InlineData("axis Bogus 1", "unknown axis 'Bogus' (the axes are Horizontal, Vertical)")]
    [InlineData("axis Vertical 2", "axis value 2 is not between -1 and 1")]
    [InlineData("axis Vertical NaN", "'NaN' is not a number")]
    [InlineData("key \"Escape,E\" tap", "unknown key 'Escape,E'")]
    [InlineData("key 27 tap", "unknown key '27'")]
    [InlineData("key 5 tap", "unknown key '5' (the keys are A, B, C")]
    [InlineData("key 5 tap", "a digit key is D0 to D9")]
    [InlineData("key -1 tap", "unknown key '-1'")]
    [InlineData("key None tap", "unknown key 'None'")]
    [InlineData("expect text Counter \"a\0b\"", "the line holds the control character U+0000; a script is plain text")]
    [InlineData("set pref Name \"\u001b[2J\"", "the line holds the control character U+001B")]
    [InlineData("pad Z tap", "unknown pad button 'Z' (the names are A, B, X, Y, LeftShoulder")]
    [InlineData("pad A hold", "'hold' is not down, up or tap")]
    [InlineData("pad A", "usage: pad BUTTON down|up|tap")]
    [InlineData("pad axis Vertical 1", "unknown pad axis 'Vertical' (the names are LeftX, LeftY, RightX, RightY)")]
    [InlineData("pad axis LeftY 1.5", "pad axis value 1.5 is not between -1 and 1")]
    [InlineData("pad axis LeftY", "usage: pad axis NAME VALUE")]
    [InlineData("expect focus", "usage: expect focus NAME|none")]
    [InlineData("drag Carousel", "usage: drag NAME PIXELS")]
    [InlineData("drag Carousel 0", "a drag of 0 pixels is not between 1 and 4000 either way")]
    [InlineData("drag Carousel -5000", "a drag of -5000 pixels is not between 1 and 4000 either way")]
    [InlineData("expect", "'expect' needs what to expect")]
    [InlineData("set volume 3 4", "usage: set pref KEY VALUE")]
    [InlineData("list cars", "usage: list buttons|objects")]
    [InlineData("dump", "usage: dump prefs|render")]
    public void AWrongLineExitsTwoWithItsNumberBeforeAnythingRuns(string wrong, string message) =>
        AWrongLineAtThisFrameTimeExitsTwoBeforeAnythingRuns(1f / 60f, wrong, message);

    // A wait is bounded by the frames it becomes as well as by its seconds, so a tiny frame time cannot
    // turn a short wait into hours.
    [Theory]
    [InlineData(1e-3f, "wait 216.5", "wait 216.5 is 216500 frames of 0.001 s, more than the most, 216000")]
    [InlineData(1e-3f, "wait 3600", "wait 3600 is 3600000 frames of 0.001 s, more than the most, 216000")]
    [InlineData(1e-10f, "wait 2.5", "more than the most, 216000")]
    [InlineData(1f / 60f, "wait 3600.5", "longer than the longest wait, 3600 s")]
    public void AWrongLineAtThisFrameTimeExitsTwoBeforeAnythingRuns(float frameTime, string wrong, string message)
    {
        // At 0.001 s a frame, "wait 216.5" is 216500 frames and breaks the limit of 216000, though
        // its seconds are far below 3600. At 1e-10 s, 2.5 s would be 25 thousand million frames,
        // more than an int can hold, and the refusal must still come.
        var rig = new Rig();
        long frame = rig.Runtime.Time.FrameCount;

        // The two good lines ahead of the wrong one would leave a stored pref and three frames
        // behind. That neither is found afterwards shows that the whole script is checked before
        // any of it runs.
        int exit = rig.Run($"set pref Ran 1|frames 3|{wrong}|frames 1", frameTime);

        Assert.Equal(2, exit);
        Assert.Contains(rig.Output, l => l.StartsWith("ERROR line 3: ") && l.Contains(message));
        Assert.DoesNotContain(rig.Output, l => l.StartsWith("[frame"));
        // No command counts as run or failed, which sets this apart from a line that fails while
        // the script is running.
        Assert.Equal("script: 0 commands, 0 failed", rig.Output[^1]);
        Assert.Equal(frame, rig.Runtime.Time.FrameCount);
        Assert.False(rig.Runtime.Prefs.HasKey("Ran"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("# a comment, and nothing else||   ")]
    public void AScriptWithNoCommandsExitsTwoAndSaysSo(string script)
    {
        var rig = new Rig();
        // An empty script is an error rather than a pass, so one that lost its content cannot look
        // like success. Splitting keeps empty entries, so the second case is a comment, an empty
        // line and a line of blanks.
        Assert.Equal(2, rig.Run(script));
        Assert.Equal(["ERROR the script has no commands (it is empty, or only blank lines and comments)", "script: 0 commands, 0 failed"], rig.Output);
    }

    [Fact]
    public void FailedExpectationsAreReportedAndTheRunGoesOnToExitOne()
    {
        var rig = new Rig();

        int exit = rig.Run("frames 1|expect scene Nowhere|expect pref Coins 3|frames 1|expect scene T");

        Assert.Equal(1, exit);
        Assert.Equal(
            ["[frame 1] 1: frames 1",
             "[frame 2] 2: expect scene Nowhere", "FAIL line 2: expected scene Nowhere, got scene T",
             "[frame 2] 3: expect pref Coins 3", "FAIL line 3: expected 3, got absent",
             "[frame 2] 4: frames 1",
             "[frame 3] 5: expect scene T",
             "script: 5 commands, 2 failed"],
            rig.Output);
    }

    /// <summary>
    /// The quotes decide the type: a bare value is a whole number or the word absent, while a
    /// quoted one is text even when it reads 5 or absent.
    /// </summary>
    [Theory]
    [InlineData("set pref Coins 5|expect pref Coins 5", 0)]
    [InlineData("set pref Coins -2|expect pref Coins -2", 0)]
    [InlineData("set pref Coins 5|expect pref Coins 6", 1)]
    [InlineData("set pref Name \"Rudolph the Red\"|expect pref Name \"Rudolph the Red\"", 0)]
    [InlineData("set pref Name \"Rudolph\"|expect pref Name \"Blitzen\"", 1)]
    [InlineData("expect pref Missing absent", 0)]
    [InlineData("set pref Coins 5|expect pref Coins absent", 1)]
    [InlineData("set pref Code \"5\"|expect pref Code \"5\"", 0)]
    [InlineData("set pref Coins 5|expect pref Coins \"5\"", 1)] // the number is not the text
    [InlineData("set pref Code \"5\"|expect pref Code 5", 1)]   // nor the text the number: the game would read 0
    [InlineData("set pref Word \"absent\"|expect pref Word \"absent\"", 0)]
    [InlineData("set pref Word \"absent\"|expect pref Word absent", 1)]
    public void PrefsAreWrittenAndExpectedAsNumbersTextsOrAbsent(string script, int exit)
    {
        var rig = new Rig();
        Assert.Equal(exit, rig.Run(script));
    }

    [Fact]
    public void SetPrefStoresNumbersAsIntegersAndQuotedTextsAsStrings()
    {
        var rig = new Rig();
        Assert.Equal(0, rig.Run("set pref Coins 5|set pref Code \"5\"|set pref Name \"Mrs Claus\""));
        Assert.Equal(5, rig.Runtime.Prefs.GetInt("Coins"));
        // Asking for a number where a text is stored gives back the default passed in, so the -1
        // shows that Code was not stored as the number 5.
        Assert.Equal(-1, rig.Runtime.Prefs.GetInt("Code", -1));
        Assert.Equal("5", rig.Runtime.Prefs.GetString("Code"));
        Assert.Equal("Mrs Claus", rig.Runtime.Prefs.GetString("Name"));
    }

    /// <summary>
    /// A null failure means that the expectation must hold. The allowed gap for floats is 1e-4:
    /// 0.50005 is 0.00005 away from 0.5 and passes, 0.5002 is 0.0002 away and fails.
    /// </summary>
    [Theory]
    [InlineData("expect field Counter ScriptGauge.hits 3", null)]         // private, set through a call with an argument
    [InlineData("expect field Counter ScriptGauge.hits 4", "expected 4, got 3")]
    [InlineData("expect field * ScriptGauge.hits 3", null)]
    [InlineData("expect field * ScriptLedger.Count 7", null)]             // static
    [InlineData("expect field * ScriptLedger.Count 8", "expected 8, got 7")]
    [InlineData("expect field Counter ScriptGauge.Level 0.50005", null)]  // floats within 1e-4
    [InlineData("expect field Counter ScriptGauge.Level 0.5002", "expected 0.5002, got 0.5")]
    [InlineData("expect field Counter ScriptGauge.Mode Gallop", null)]    // enumerations by name
    [InlineData("expect field Counter ScriptGauge.Mode Trot", "expected Trot, got Gallop")]
    [InlineData("expect field Counter ScriptGauge.Mode 2", "expected 2, got Gallop")]
    [InlineData("expect field Counter ScriptGauge.Label \"North Pole\"", null)]
    [InlineData("expect field * ScriptLedger.Last Trot", null)]             // a value kept per run: this run's
    [InlineData("expect field * ScriptLedger.Last Walk", "expected Walk, got Trot")]
    public void ExpectFieldReadsPrivateStaticFloatAndEnumFields(string expectation, string? failure)
    {
        var rig = new Rig();
        ScriptLedger.Count = 7;
        ScriptLedger.Last[rig.Runtime] = Gait.Trot;
        // Written last and for another runtime. The script must still read Trot, so a lookup that
        // took the latest value would fail.
        ScriptLedger.Last[new Runtime()] = Gait.Walk;

        int exit = rig.Run("call Counter ScriptGauge.Add 3|call Counter ScriptGauge.Rename \"North Pole\"|" +
                           $"call * ScriptGauge.Shift Gallop|{expectation}");

        if (failure == null)
        {
            Assert.Equal(0, exit);
            return;
        }
        Assert.Equal(1, exit);
        Assert.Contains($"FAIL line 4: {failure}", rig.Output);
    }

    /// <summary>
    /// A button that exists but is switched off or not interactable is a failed expectation with
    /// exit 1. One that is missing, off the screen or covered is an error with exit 2.
    /// </summary>
    [Theory]
    [InlineData(false, "PlayButton", 0, 1, null)]
    [InlineData(false, "OffButton", 1, 0, "FAIL line 1: expected button OffButton to be on screen")]
    [InlineData(false, "StuckButton", 1, 0, "FAIL line 1: expected button StuckButton to be pressable")]
    [InlineData(false, "NoSuchButton", 2, 0, "ERROR line 1: no button named 'NoSuchButton'")]
    [InlineData(false, "AwayButton", 2, 0, "ERROR line 1: AwayButton is not visible: it lies outside the screen")]
    [InlineData(false, "UnderButton", 0, 1, null)]
    [InlineData(true, "UnderButton", 2, 0, "ERROR line 1: UnderButton is covered by Dialog")]
    [InlineData(true, "EdgeButton", 0, 1, null)]   // the half outside the dialog is still there to press
    [InlineData(true, "PlayButton", 0, 1, null)]
    public void ClickPressesTheNamedButtonOnlyWhereAPointerWouldReachIt(bool dialog, string name, int exit, int clicks, string? line)
    {
        var rig = new Rig(dialog);
        Assert.Equal(exit, rig.Run($"click {name}"));
        // Checked in the refused cases too: the driver must not press first and complain
        // afterwards.
        Assert.Equal(clicks, rig.Clicks);
        if (line != null) Assert.Contains(rig.Output, l => l.StartsWith(line));
    }

    [Fact]
    public void APointerAtTheCoveredButtonPressesTheDialogAndNothingBelow()
    {
        var rig = new Rig(dialog: true);
        // No driver runs in this test, so the event system is attached here and the pointer is fed
        // by hand.
        UiEventSystem.Attach(rig.Runtime);
        // Canvas heights grow upwards while the pointer's grow downwards, so the button's y of 800
        // becomes 280.
        var centre = new Vector2(800, 1080 - 800);
        rig.Runtime.Input.FeedPointer(centre, true);
        rig.World.Step();
        // Press and release each get a frame of their own, which makes a full click at that point.
        rig.Runtime.Input.FeedPointer(centre, false);
        rig.World.Step();
        Assert.Equal(0, rig.Clicks);
    }

    [Theory]
    [InlineData(true, "down UnderButton", "ERROR line 1: UnderButton is covered by Dialog")]
    [InlineData(false, "down AwayButton", "ERROR line 1: AwayButton is not visible: it lies outside the screen")]
    public void APointerDownNeedsTheElementWithinReachToo(bool dialog, string line, string error)
    {
        var rig = new Rig(dialog);
        // Pressing and holding is subject to the same check of reach as click, and a refusal ends
        // the script with exit 2.
        Assert.Equal(2, rig.Run(line));
        Assert.Contains(error, rig.Output);
    }

    /// <summary>
    /// With QuitAfter 3, only three of the ten frames run, because the quit cuts the frames line
    /// short; that line still counts as run. In the last case the quit comes on the final line,
    /// nothing is left over, and the exit code is 0.
    /// </summary>
    [Theory]
    [InlineData("click QuitButton|expect scene Nowhere|expect scene Nowhere", 2, "ERROR 2 lines not run: the game quit at line 1", 1, 0)]
    [InlineData("call Quitter Quitter.QuitAfter 3|frames 10|expect scene Nowhere", 2, "ERROR 1 line not run: the game quit at line 2", 2, 3)]
    [InlineData("frames 1|click QuitButton", 0, null, 2, 1)]
    public void LinesLeftWhenTheGameQuitsAreAnErrorNeverAPass(string script, int exit, string? error, int commandsRun, int framesRun)
    {
        var rig = new Rig();
        long frame = rig.Runtime.Time.FrameCount;

        Assert.Equal(exit, rig.Run(script));

        // "expect scene Nowhere" would fail if it ran, so the absence of a FAIL line shows that
        // lines after the quit are not carried out.
        Assert.DoesNotContain(rig.Output, l => l.StartsWith("FAIL"));
        if (error != null) Assert.Contains(error, rig.Output);
        Assert.Equal($"script: {commandsRun} commands, 0 failed", rig.Output[^1]);
        // A click or a call adds no frame of its own; only the frames lines move the count.
        Assert.Equal(frame + framesRun, rig.Runtime.Time.FrameCount);
    }

    /// <summary>
    /// Key lines run no frame themselves; their effect is seen in the frames that follow. A tap is
    /// down and held in the first of these and up in the next.
    /// </summary>
    [Theory]
    [InlineData("key E tap|frames 2", "down held|up")]
    [InlineData("key E down|frames 2|key E up|frames 2", "down held|held|up|-")]
    public void KeysAreSeenDownHeldAndUpFrameByFrame(string script, string frames)
    {
        var rig = new Rig();
        // Removes the entry from the frame that Open ran, so the list starts with the script's own
        // first frame.
        rig.Keys.Seen.Clear();
        Assert.Equal(0, rig.Run(script));
        Assert.Equal(frames, string.Join("|", rig.Keys.Seen));
    }

    /// <summary>
    /// The state is read once, after the last frame of the script. Button names may be written in
    /// lower case, and the dead zone turns a push of 0.6 into 0.5 and drops one of 0.1 to 0.
    /// </summary>
    [Theory]
    [InlineData("pad A tap|frames 1", "A down")]
    [InlineData("pad a down|frames 2", "A held")]
    [InlineData("pad Start down|frames 1|pad Start up|frames 1", "Start up")]
    [InlineData("pad axis LeftY 0.6|frames 1", "LeftY 0.5")]
    [InlineData("pad axis LeftX -0.1|frames 1", "LeftX 0")]
    public void PadLinesPressButtonsAndPushSticksThroughTheDeadZone(string script, string seen)
    {
        var rig = new Rig();
        Assert.Equal(0, rig.Run(script));
        var input = rig.Runtime.Input;
        var (name, state) = (seen.Split(' ')[0], seen.Split(' ')[1]);
        // One column of the data serves both kinds: a name that parses as an axis is compared as a
        // number, to four places, and any other must be a button.
        if (Enum.TryParse<PadAxis>(name, out var axis))
            Assert.Equal(float.Parse(state, System.Globalization.CultureInfo.InvariantCulture), input.GetPadAxis(axis), 4);
        else
        {
            var b = Enum.Parse<PadButton>(name);
            // Down is asked before held, because a button may count as held already in the frame
            // of its press.
            var now = input.GetPadButtonDown(b) ? "down" : input.GetPadButton(b) ? "held" : input.GetPadButtonUp(b) ? "up" : "-";
            Assert.Equal(state, now);
        }
    }

    [Theory]
    [InlineData("go Counter", "ERROR line 2: go is not available yet")]
    [InlineData("screenshot shot.png", "ERROR line 2: screenshot is not available yet: it needs the window (run without --headless)")]
    public void WhatTheHeadlessHostCannotDoExitsTwo(string line, string error)
    {
        var rig = new Rig();
        long frame = rig.Runtime.Time.FrameCount;

        // The middle line is well formed and fails only when its turn comes, so the first frame
        // has already run and the last line is left over.
        Assert.Equal(2, rig.Run($"frames 1|{line}|frames 1"));

        Assert.Contains(error, rig.Output);
        Assert.Contains("ERROR 1 line not run after line 2", rig.Output);
        // The refused line counts both as run and as failed, which gives two commands and one
        // failure.
        Assert.Equal("script: 2 commands, 1 failed", rig.Output[^1]);
        Assert.Equal(frame + 1, rig.Runtime.Time.FrameCount);
    }
}
