/*
 * Holds the table of script commands and finds the row that a line names. Each row pairs a check,
 * which sees only the line and the frame time, with a run step, which gets the driver and acts on
 * the live game. The driver passes the whole script through Find and the checks before it runs the
 * first line, so a run step can rely on what its check established, while anything that depends on
 * the game's state can only fail mid-run. For a two-word command the second word stays in Args, so
 * its own values start at index 1. A failed expectation is counted and the script goes on; a
 * ScriptException ends it.
 */
using System.Globalization;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Engine.Hosting;

public sealed partial class ScriptDriver
{
    /// <summary>Every command a script may use, each with its check and its run in one row.</summary>
    public static IReadOnlyList<ScriptCommand> Commands { get; } =
    [
        new("wait", "wait S", (l, frameTime) =>
        {
            l.ArgCount(1, 1, "wait SECONDS");
            float seconds = l.FloatArg(0, "seconds");
            if (seconds < 0) throw new ScriptException(l.Number, "wait needs a positive time");
            if (seconds > MaxSeconds) throw new ScriptException(l.Number, $"wait {l.Args[0]} is longer than the longest wait, {MaxSeconds} s");
            // Rounding to whole frames can give none: at 1/60 s a frame, 0.005 s is 0.3 frames and
            // is refused, while 0.01 s is 0.6 and runs one. FramesIn also caps its answer at
            // MaxFrames, so the upper bound below has to divide again: 3000 s at 1/120 s a frame
            // is 360000 frames, which the cap would silently cut to 216000.
            if (FramesIn(seconds, frameTime) == 0)
                throw new ScriptException(l.Number, $"wait {l.Args[0]} is shorter than one frame ({Format(frameTime)} s) and would do nothing");
            // The frame bound holds for the frames a wait becomes too, whatever the frame time.
            if (Math.Round(seconds / (double)frameTime) > MaxFrames)
                throw new ScriptException(l.Number, $"wait {l.Args[0]} is {Format(Math.Round(seconds / (double)frameTime))} frames of {Format(frameTime)} s, more than the most, {MaxFrames}");
        }, (d, l) => d.Advance(FramesIn(l.FloatArg(0, "seconds"), d.host.FrameTime))),
        new("frames", "frames N", (l, _) =>
        {
            l.ArgCount(1, 1, "frames N");
            int frames = l.IntArg(0, "frames");
            if (frames <= 0) throw new ScriptException(l.Number, "frames needs a positive count");
            if (frames > MaxFrames) throw new ScriptException(l.Number, $"frames {frames} is more than the most, {MaxFrames} (an hour at 60 frames a second)");
        }, (d, l) => d.Advance(l.IntArg(0, "frames"))),
        new("click", "click NAME", (l, _) => l.ArgCount(1, 1, "click NAME"), (d, l) => d.Click(l)),
        new("drag", "drag NAME PIXELS", (l, _) =>
        {
            l.ArgCount(2, 2, "drag NAME PIXELS");
            // The sign is the direction, since Drag adds the pixels to the pointer's X: -300 moves
            // it towards smaller X. Only the size is bounded.
            if (Math.Abs(l.FloatArg(1, "pixels")) is 0 or > 4000) throw new ScriptException(l.Number, $"a drag of {l.Args[1]} pixels is not between 1 and 4000 either way");
        }, (d, l) => d.Drag(l)),
        new("down", "down NAME", (l, _) => l.ArgCount(1, 1, "down NAME"), (d, l) => d.PointerTarget(l, mustReach: true).HandlePointerDown(default)),
        // A release goes to what was pressed, wherever the pointer is by then.
        new("up", "up NAME", (l, _) => l.ArgCount(1, 1, "up NAME"), (d, l) => d.PointerTarget(l, mustReach: false).HandlePointerUp(default)),
        new("key", "key KEY down|up|tap", (l, _) =>
        {
            l.ArgCount(2, 2, "key KEY down|up|tap");
            // Called for its exception alone: an unknown key stops the script before any line has
            // run. The run step parses the name again, because nothing but the line is handed on
            // from the check.
            ParseKey(l);
            if (l.Args[1] is not ("down" or "up" or "tap")) throw new ScriptException(l.Number, $"'{l.Args[1]}' is not down, up or tap");
        }, (d, l) =>
        {
            var key = ParseKey(l);
            switch (l.Args[1])
            {
                // Feeding input runs no frame, so a script needs a later line that does, such as
                // wait or frames, for the game to step with it. A key put down here is let go by a
                // separate "up" line.
                case "down": d.Rt.Input.FeedKey(key, true); break;
                case "up": d.Rt.Input.FeedKey(key, false); break;
                // Only "tap" gets here, as the check has refused every other word. A new word must
                // be added both there and in this switch.
                default: d.Rt.Input.FeedKeyTap(key); break;
            }
        }),
        new("pad", "pad BUTTON down|up|tap", (l, _) =>
        {
            // The usage names both forms because a line meant for "pad axis" lands here when its
            // second word is not exactly "axis"; the lookup heeds case, so "pad Axis" is taken as
            // a button name.
            l.ArgCount(2, 2, "pad BUTTON down|up|tap  or  pad axis NAME VALUE");
            ParseName<PadButton>(l, 0, "pad button");
            if (l.Args[1] is not ("down" or "up" or "tap")) throw new ScriptException(l.Number, $"'{l.Args[1]}' is not down, up or tap");
        }, (d, l) =>
        {
            var button = ParseName<PadButton>(l, 0, "pad button");
            switch (l.Args[1])
            {
                case "down": d.Rt.Input.FeedPadButton(button, true); break;
                case "up": d.Rt.Input.FeedPadButton(button, false); break;
                default: d.Rt.Input.FeedPadButtonTap(button); break;
            }
        }),
        new("pad axis", "pad axis NAME VALUE", (l, _) =>
        {
            l.ArgCount(3, 3, "pad axis NAME VALUE");
            // Args[0] is the word "axis" itself, which is why the name is at 1, the value at 2 and
            // the count is three.
            ParseName<PadAxis>(l, 1, "pad axis");
            if (l.FloatArg(2, "pad axis value") is < -1 or > 1) throw new ScriptException(l.Number, $"pad axis value {l.Args[2]} is not between -1 and 1");
        }, (d, l) => d.Rt.Input.FeedPadAxis(ParseName<PadAxis>(l, 1, "pad axis"), l.FloatArg(2, "pad axis value"))),
        new("axis", "axis NAME VALUE", (l, _) =>
        {
            l.ArgCount(2, 2, "axis NAME VALUE");
            if (!InputState.HeldAxisNames.Contains(l.Args[0]))
                throw new ScriptException(l.Number, $"unknown axis '{l.Args[0]}' (the axes are {string.Join(", ", InputState.HeldAxisNames)})");
            if (l.FloatArg(1, "axis value") is < -1 or > 1) throw new ScriptException(l.Number, $"axis value {l.Args[1]} is not between -1 and 1");
        }, (d, l) => d.Rt.Input.HoldAxis(l.Args[0], l.FloatArg(1, "axis value"))),
        new("call", "call OBJECT COMPONENT.OP [ARG]", (l, _) => { l.ArgCount(2, 3, "call OBJECT COMPONENT.OP [ARG]"); SplitMember(l, 1); }, (d, l) => d.Call(l)),
        new("switch", "switch SCENE", (l, _) => l.ArgCount(1, 1, "switch SCENE"), (d, l) =>
        {
            // This waits until the line runs because a check is given no runtime to ask for
            // scenes. An unknown name therefore stops the script midway, with the earlier lines
            // already played.
            if (!d.Rt.Scenes.Exists(l.Args[0])) throw new ScriptException(l.Number, $"no scene named '{l.Args[0]}'");
            (d.hooks.SwitchScene ?? throw new ScriptException(l.Number, "switch is not available yet"))(l.Args[0]);
        }),
        new("set pref", "set pref KEY VALUE", (l, _) =>
        {
            l.ArgCount(3, 3, "set pref KEY VALUE");
            // Quotes choose the stored type: 5 is kept as an integer and "5" as text, and expect
            // pref tells the two apart. A bare word is refused rather than guessed to be text.
            if (!l.IsQuoted(2) && !int.TryParse(l.Args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int _))
                throw new ScriptException(l.Number, $"'{l.Args[2]}' is neither a whole number nor a \"quoted text\"");
        }, (d, l) => d.SetPref(l)),
        new("go", "go NAME [TIMEOUT]", (l, _) =>
        {
            l.ArgCount(1, 2, "go NAME [TIMEOUT]");
            // The timeout is optional and is bounded only when given; without one, Go uses 120 s.
            if (l.Args.Count == 2 && l.FloatArg(1, "timeout") is <= 0 or > MaxSeconds)
                throw new ScriptException(l.Number, $"go timeout {l.Args[1]} is not above 0 and at most {MaxSeconds} s");
        }, (d, l) => d.Go(l)),
        new("expect scene", "expect scene NAME", (l, _) => l.ArgCount(2, 2, "expect scene NAME"), (d, l) =>
            d.Check(l, d.Rt.Scenes.ActiveSceneName == l.Args[1], $"scene {l.Args[1]}", $"scene {d.Rt.Scenes.ActiveSceneName}")),
        new("expect pref", "expect pref KEY VALUE", (l, _) => l.ArgCount(3, 3, "expect pref KEY VALUE|absent"), (d, l) => d.ExpectPref(l)),
        new("expect log", "expect log \"TEXT\"", (l, _) => l.ArgCount(2, 2, "expect log \"TEXT\""), (d, l) =>
            d.Check(l, d.logLines.Any(x => x.Message.Contains(l.Args[1], StringComparison.Ordinal)), $"a log line containing \"{l.Args[1]}\"", "none")),
        new("expect nolog", "expect nolog \"TEXT\"", (l, _) => l.ArgCount(2, 2, "expect nolog \"TEXT\""), (d, l) =>
        {
            // The search covers all messages logged since the driver was built, not just those
            // since the previous line. With no match FirstOrDefault gives a default tuple, whose
            // null Message is what the check below takes as success.
            var hit = d.logLines.FirstOrDefault(x => x.Message.Contains(l.Args[1], StringComparison.Ordinal));
            d.Check(l, hit.Message == null, $"no log line containing \"{l.Args[1]}\"", $"\"{hit.Message}\"");
        }),
        new("expect active", "expect active NAME true|false", (l, _) =>
        {
            l.ArgCount(3, 3, "expect active NAME true|false");
            if (l.Args[2] is not ("true" or "false")) throw new ScriptException(l.Number, $"'{l.Args[2]}' is not true or false");
        }, (d, l) => d.ExpectActive(l)),
        new("expect text", "expect text NAME \"TEXT\"", (l, _) => l.ArgCount(3, 3, "expect text NAME \"TEXT\""), (d, l) => d.ExpectText(l)),
        new("expect focus", "expect focus NAME|none", (l, _) => l.ArgCount(2, 2, "expect focus NAME|none"), (d, l) =>
        {
            // With nothing focused this reads "none", so "expect focus none" goes through the same
            // comparison as a name.
            var focused = UiFocus.Of(d.Rt).Focused?.Owner.Name ?? "none";
            d.Check(l, focused == l.Args[1], $"the focus on {l.Args[1]}", focused);
        }),
        new("expect field", "expect field OBJECT COMPONENT.FIELD VALUE", (l, _) => { l.ArgCount(4, 4, "expect field OBJECT COMPONENT.FIELD VALUE"); SplitMember(l, 2); }, (d, l) =>
        {
            // A static member can be read even when no object carries the component; an instance
            // member then throws. ValueMatches compares by the value's type, so a float 0.5
            // matches the text "0.50".
            var value = d.ReadField(l);
            d.Check(l, ValueMatches(value, l.Args[3]), l.Args[3], Format(value));
        }),
        new("expect timescale", "expect timescale VALUE", (l, _) => { l.ArgCount(2, 2, "expect timescale VALUE"); l.FloatArg(1, "time scale"); }, (d, l) =>
        {
            float ts = l.FloatArg(1, "time scale");
            // The tolerance absorbs float rounding: 0.50005 passes for 0.5, and 0.501 fails.
            d.Check(l, Math.Abs(d.Rt.Time.TimeScale - ts) <= 1e-4, $"time scale {Format(ts)}", Format(d.Rt.Time.TimeScale));
        }),
        new("screenshot", "screenshot FILE.png", (l, _) => l.ArgCount(1, 1, "screenshot FILE.png"), (d, l) =>
        {
            if (!d.host.CanCapture) throw new ScriptException(l.Number, "screenshot is not available yet: it needs the window (run without --headless)");
            d.host.Capture(l.Args[0]);
        }),
        new("list buttons", "list buttons", (l, _) => l.ArgCount(1, 1, "list buttons|objects"), (d, _) => d.ListButtons()),
        new("list objects", "list objects", (l, _) => l.ArgCount(1, 1, "list buttons|objects"), (d, _) => d.ListObjects()),
        new("dump prefs", "dump prefs", (l, _) => l.ArgCount(1, 1, "dump prefs|render"), (d, _) =>
        {
            // Texts are printed in quotes and integers bare, the same forms that set pref and
            // expect pref read.
            foreach (var (k, v) in d.Rt.Prefs.Entries()) d.output.WriteLine($"  {k} = {FormatPref(v)}");
        }),
        new("dump render", "dump render", (l, _) => l.ArgCount(1, 1, "dump prefs|render"), (d, _) =>
            d.output.WriteLine(d.host.LastDraw is var (triangles, calls)
                ? $"  render: {triangles} triangles, {calls} draw calls"
                : "  render: nothing is drawn without the window")),
    ];

    /// <summary>
    /// Static initializers run in textual order within a file, so this must stay below Commands, or
    /// it would read a null list. Two rows with the same words make ToDictionary throw, which fails
    /// the whole type's initialization.
    /// </summary>
    private static readonly Dictionary<string, ScriptCommand> ByWords = Commands.ToDictionary(c => c.Words, StringComparer.Ordinal);

    /// <summary>What a first word alone says when the word after it names none of its commands.</summary>
    private static readonly Dictionary<string, string> UsageOfFirstWord = new(StringComparer.Ordinal)
    {
        ["set"] = "usage: set pref KEY VALUE",
        ["list"] = "usage: list buttons|objects",
        ["dump"] = "usage: dump prefs|render",
    };

    /// <summary>The command a line names: two words ("pad axis") before one ("pad").</summary>
    public static ScriptCommand Find(ScriptLine l)
    {
        // The longer name has to be tried first, or "pad" would swallow "pad axis". For "pad A
        // tap" the key "pad A" finds nothing and the next lookup finds "pad"; "wait 2" falls
        // through in the same way.
        if (l.Args.Count > 0 && ByWords.TryGetValue($"{l.Command} {l.Args[0]}", out var two)) return two;
        if (ByWords.TryGetValue(l.Command, out var one)) return one;
        if (l.Command == "expect") throw new ScriptException(l.Number, $"unknown expectation '{l.Arg(0, "what to expect")}'");
        // Reached by words that exist only as the start of a two-word command: "set volume 3"
        // matches neither "set volume" nor "set", so the author gets the usage instead of an
        // unknown command.
        if (UsageOfFirstWord.TryGetValue(l.Command, out var usage)) throw new ScriptException(l.Number, usage);
        throw new ScriptException(l.Number, $"unknown command '{l.Command}'");
    }
}
