using System.Globalization;
using System.Numerics;
using System.Reflection;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Engine.Hosting;

/// <summary>What the game adds to the driver: scene switches the game's way, and steering the player.</summary>
public sealed class ScriptHooks
{
    /// <summary>Stores the scene under the hand-off key and loads the loading scene.</summary>
    public Action<string>? SwitchScene { get; init; }
    /// <summary>Steers the player to an object with the player's own inputs; answers null on arrival, else why not.</summary>
    public Func<IFrameHost, string, float, string?>? Go { get; init; }
}

/// <summary>
/// Runs a play-through script against a host, one command per line. Exit code 0 when every
/// expectation held, 1 when one failed, 2 when the script itself is wrong, asks for what a player
/// could not do, or was cut short because the game quit before its last line.
/// </summary>
public sealed partial class ScriptDriver
{
    /// <summary>The longest span one wait (or one go) may ask for; a typo must not run for days.</summary>
    public const float MaxSeconds = 3600f;
    /// <summary>The most frames one "frames" line may ask for: an hour at 60 frames a second.</summary>
    public const int MaxFrames = 216_000;

    private readonly IFrameHost host;
    /// <summary>
    /// Either hook may be null; the "switch" and "go" commands then end the run with a script error
    /// when their line is reached.
    /// </summary>
    private readonly ScriptHooks hooks;
    private readonly TextWriter output;
    /// <summary>
    /// Only grows: "expect log" and "expect nolog" look at everything logged since the driver was
    /// built, not just since the previous line.
    /// </summary>
    private readonly List<(string Message, LogKind Kind)> logLines = new();
    /// <summary>
    /// The first counts lines started, the second outcomes that went through Fail. Run does not
    /// reset them, so they belong to the driver's whole life.
    /// </summary>
    private int commands, failed;

    public ScriptDriver(IFrameHost host, ScriptHooks hooks, TextWriter output)
    {
        this.host = host;
        this.hooks = hooks;
        this.output = output;
        // Keys reach the buttons through the focus, as in the window; headless nothing else hooks it up.
        UiEventSystem.Attach(host.Runtime);
        // Subscribed at construction, so a message logged before the driver exists is invisible to
        // the log expectations. Build the driver before whatever a script has to observe.
        host.Runtime.Log.MessageLogged += (m, _, k) => logLines.Add((m, k));
    }

    private Runtime Rt => host.Runtime;

    /// <summary>Parses every line first (a wrong line stops the run before it starts), then runs them.</summary>
    public int Run(IEnumerable<string> scriptLines)
    {
        List<ScriptLine> lines;
        try
        {
            lines = ScriptLine.ParseAll(scriptLines);
            foreach (var l in lines) Validate(l, host.FrameTime);
        }
        catch (ScriptException e)
        {
            output.WriteLine($"ERROR {e.Message}");
            output.WriteLine($"script: 0 commands, 0 failed");
            return 2;
        }
        if (lines.Count == 0)
        {
            // Nothing run is nothing proved: an empty file must not pass for a script that held.
            output.WriteLine("ERROR the script has no commands (it is empty, or only blank lines and comments)");
            output.WriteLine("script: 0 commands, 0 failed");
            return 2;
        }
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            output.WriteLine($"[frame {Rt.Time.FrameCount}] {line.Number}: {line.Text}");
            commands++;
            try { Execute(line); }
            catch (ScriptException e)
            {
                // A line that could not run is a failed line, and what follows it never ran.
                failed++;
                output.WriteLine($"ERROR {e.Message}");
                int notRun = lines.Count - 1 - i;
                if (notRun > 0) output.WriteLine($"ERROR {notRun} {(notRun == 1 ? "line" : "lines")} not run after line {line.Number}");
                output.WriteLine($"script: {commands} commands, {failed} failed");
                return 2;
            }
            if (!host.ShouldStop) continue;
            // Expectations that never ran must not pass for ones that held.
            int left = lines.Count - 1 - i;
            if (left == 0) break;
            output.WriteLine($"ERROR {left} {(left == 1 ? "line" : "lines")} not run: the game quit at line {line.Number}");
            output.WriteLine($"script: {commands} commands, {failed} failed");
            return 2;
        }
        output.WriteLine($"script: {commands} commands, {failed} failed");
        return failed > 0 ? 1 : 0;
    }

    /// <summary>Checks one line against the commands and their bounds; throws <see cref="ScriptException"/> when it cannot run.</summary>
    public static void Validate(ScriptLine l, float frameTime) => Find(l).Check(l, frameTime);

    private void Execute(ScriptLine l) => Find(l).Run(this, l);

    private static int FramesIn(float seconds, float frameTime) => (int)Math.Min(Math.Round(seconds / (double)frameTime), MaxFrames);

    private void Advance(int frames)
    {
        // Ends early once the host wants to stop, so a wait may step fewer frames than asked. Run
        // sees the same flag after the line and decides whether lines were left over.
        for (int i = 0; i < frames && !host.ShouldStop; i++) host.Frame();
    }

    private void Go(ScriptLine l)
    {
        if (hooks.Go == null) throw new ScriptException(l.Number, "go is not available yet");
        float timeout = l.Args.Count > 1 ? l.FloatArg(1, "timeout") : 120f;
        if (Rt.FindAny(l.Args[0]) == null) throw new ScriptException(l.Number, $"no object named '{l.Args[0]}'");
        var why = hooks.Go(host, l.Args[0], timeout);
        if (why != null) Fail(l, $"to reach {l.Args[0]} within {timeout.ToString(CultureInfo.InvariantCulture)} s", why);
    }

    // ---- UI -----------------------------------------------------------------------------

    /// <summary>
    /// Presses a button only where a player's pointer would land on it: a button under a dialog, off the
    /// screen or on no canvas is a script error, not a press.
    /// </summary>
    private void Click(ScriptLine l)
    {
        var name = l.Args[0];
        var buttons = Rt.FindComponents<UiButton>(includeInactive: true).Where(b => b.Owner.Name == name).ToList();
        var gui = Rt.FindComponents<DebugGuiButton>().Where(b => b.Owner.Name == name || b.Label == name).ToList();
        if (buttons.Count == 0 && gui.Count == 0) throw new ScriptException(l.Number, $"no button named '{name}'");
        // The immediate-mode buttons are drawn over everything else, so nothing can cover them.
        if (gui.FirstOrDefault(g => g.IsActiveAndEnabled) is { } g) { g.OnPressed.Invoke(Rt.Log); return; }
        var active = buttons.Where(b => b.IsActiveAndEnabled).ToList();
        if (active.Count == 0) { Fail(l, $"button {name} to be on screen", "it is switched off"); return; }
        var reaches = active.Select(b => (Button: b, Reach: UiReach.Find(Rt, b))).ToList();
        var (button, reach) = reaches.FirstOrDefault(r => r.Reach.Reachable, reaches[0]);
        if (!reach.Reachable) throw new ScriptException(l.Number, $"{name} {reach.Why}");
        if (!button.Click()) Fail(l, $"button {name} to be pressable", "it is not interactable");
    }

    /// <summary>
    /// The pointer as a player's hand: pressed where it lands on the element, moved sideways over a third
    /// of a second, let go. It goes through the event system like the mouse does.
    /// </summary>
    private void Drag(ScriptLine l)
    {
        var obj = Rt.Find(l.Args[0]) ?? Rt.FindAny(l.Args[0]) ?? throw new ScriptException(l.Number, $"no UI element named '{l.Args[0]}'");
        var target = obj.Components.FirstOrDefault(c => c is UiButton or IPointerHandler) ?? obj.GetComponent<UiRect>()
                     ?? throw new ScriptException(l.Number, $"'{l.Args[0]}' is not a UI element");
        var reach = UiReach.Find(Rt, target);
        if (reach.Point is not { } from) throw new ScriptException(l.Number, $"{l.Args[0]} {reach.Why}");
        const int Steps = 20;
        float pixels = l.FloatArg(1, "pixels");
        Rt.Input.FeedPointer(from, true);
        Advance(1);
        for (int i = 1; i <= Steps; i++)
        {
            Rt.Input.FeedPointerPosition(from + new Vector2(pixels * i / Steps, 0));
            Advance(1);
        }
        Rt.Input.FeedPointer(from + new Vector2(pixels, 0), false);
        Advance(1);
    }

    /// <summary>The element a "down" or "up" goes to; a press must land on it as a player's would.</summary>
    private IPointerHandler PointerTarget(ScriptLine l, bool mustReach)
    {
        var name = l.Args[0];
        var obj = Rt.Find(name) ?? Rt.FindAny(name) ?? throw new ScriptException(l.Number, $"no UI element named '{name}'");
        // The first component that takes pointer events gets the press, in the order the object
        // holds them.
        var handler = obj.Components.OfType<IPointerHandler>().FirstOrDefault()
                      ?? throw new ScriptException(l.Number, $"'{name}' does not take pointer presses");
        // "up" skips this test, so a button that a dialog covered after the press can still be
        // released.
        if (mustReach && handler is Component c && UiReach.Find(Rt, c) is { Reachable: false } reach)
            throw new ScriptException(l.Number, $"{name} {reach.Why}");
        return handler;
    }

    private void ListButtons()
    {
        foreach (var b in Rt.FindComponents<UiButton>())
        {
            // Handlers that fire on the press itself are marked "down: ", which tells the script
            // writer to use "down" rather than "click" for them.
            var calls = b.OnClick.Descriptions.Concat(b.OnPointerDown.Descriptions.Select(d => "down: " + d));
            // The same test that Click applies, so a button listed with a reason here would be
            // refused there for that reason.
            var reach = UiReach.Find(Rt, b);
            var state = (b.Interactable ? "" : " (not interactable)") + (reach.Reachable ? "" : $" ({reach.Why})");
            output.WriteLine($"  {b.Owner.Name}{state}: {string.Join("; ", calls)}");
        }
        foreach (var g in Rt.FindComponents<DebugGuiButton>())
            output.WriteLine($"  {g.Owner.Name} [gui \"{g.Label}\"]: {string.Join("; ", g.OnPressed.Descriptions)}");
    }

    private void ListObjects()
    {
        // Starts from the objects without a parent and reaches the rest through their children, so
        // the output shows the tree. The roots are copied to a list before printing.
        foreach (var root in Rt.Objects.Where(o => o.Parent == null && !o.IsDestroyed).ToList()) Print(root, 1);

        // Indents two spaces per level: a root gets two and its child four. "(off)" shows the
        // object's own switch, so a child of a switched-off parent may carry no mark.
        void Print(SceneObject o, int depth)
        {
            var comps = string.Join(", ", o.Components.Select(c => c.GetType().Name));
            output.WriteLine($"{new string(' ', depth * 2)}{o.Name}{(o.ActiveSelf ? "" : " (off)")}{(comps.Length > 0 ? " [" + comps + "]" : "")}");
            foreach (var c in o.Children) Print(c, depth + 1);
        }
    }

    // ---- Calls and fields ----------------------------------------------------------------

    private static (string Component, string Member) SplitMember(ScriptLine l, int index)
    {
        var s = l.Arg(index, "COMPONENT.MEMBER");
        // Split at the last dot, so the component may be given with its namespace:
        // "Game.Ui.Menu.Open" becomes "Game.Ui.Menu" and "Open".
        int dot = s.LastIndexOf('.');
        // The first test catches both a missing dot (-1) and a leading one (0), the second a
        // trailing one. Neither half can be empty afterwards.
        if (dot <= 0 || dot == s.Length - 1) throw new ScriptException(l.Number, $"'{s}' is not COMPONENT.MEMBER");
        return (s[..dot], s[(dot + 1)..]);
    }

    /// <summary>
    /// Finds a component by object and type name, or on whichever object has one when the name is
    /// "*". An unknown object name throws in either mode; a missing component throws only when
    /// required, and otherwise gives null so that ReadField can still read a static member.
    /// </summary>
    private Component? FindComponentOn(ScriptLine l, string objectName, string componentName, bool required)
    {
        // Compares the component's own type, short or full name; naming its base class does not
        // match.
        bool Matches(Component c) => c.GetType().Name == componentName || c.GetType().FullName == componentName;
        if (objectName == "*")
        {
            var found = Rt.FindComponents<Component>().FirstOrDefault(Matches);
            if (found == null && required) throw new ScriptException(l.Number, $"no active object carries {componentName}");
            return found;
        }
        // Objects may share a name. Active ones are searched first, but a switched-off one is
        // still used when no active one carries the component.
        var candidates = Rt.Objects.Where(o => o.Name == objectName && !o.IsDestroyed).OrderByDescending(o => o.ActiveInHierarchy).ToList();
        if (candidates.Count == 0) throw new ScriptException(l.Number, $"no object named '{objectName}'");
        var comp = candidates.SelectMany(o => o.Components).FirstOrDefault(Matches);
        if (comp == null && required) throw new ScriptException(l.Number, $"'{objectName}' carries no {componentName}");
        return comp;
    }

    private void Call(ScriptLine l)
    {
        var (compName, op) = SplitMember(l, 1);
        var comp = FindComponentOn(l, l.Args[0], compName, required: true)!;
        // Chosen by name and number of parameters only, inherited methods included. With two
        // one-argument overloads the first returned is taken, and the script's text is converted
        // to that one's parameter type.
        var methods = comp.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == op && m.GetParameters().Length == (l.Args.Count > 2 ? 1 : 0)).ToList();
        if (methods.Count == 0) throw new ScriptException(l.Number, $"{compName} has no public operation {op} taking {(l.Args.Count > 2 ? "one argument" : "no arguments")}");
        var method = methods[0];
        object?[] args = l.Args.Count > 2 ? [ConvertValue(l, l.Args[2], method.GetParameters()[0].ParameterType)] : [];
        // Reflection wraps an exception thrown by the game's method. The inner one goes to the
        // runtime's log and the script carries on with its next line.
        try { method.Invoke(comp, args); }
        catch (TargetInvocationException e) { Rt.Log.Exception(e.InnerException ?? e); }
    }

    /// <summary>
    /// Turns script text into the parameter type a method asks for. Numbers use the invariant
    /// culture, so "0.5" reads the same on every machine, and enum names must match in case. Text
    /// that does not fit, such as "1.5" for an int, and types outside this list are both script
    /// errors.
    /// </summary>
    private static object? ConvertValue(ScriptLine l, string text, Type type)
    {
        try
        {
            if (type == typeof(string)) return text;
            if (type == typeof(bool)) return bool.Parse(text);
            if (type.IsEnum) return Enum.Parse(type, text, ignoreCase: false);
            if (type == typeof(int)) return int.Parse(text, CultureInfo.InvariantCulture);
            if (type == typeof(float)) return float.Parse(text, CultureInfo.InvariantCulture);
            if (type == typeof(double)) return double.Parse(text, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
        {
            throw new ScriptException(l.Number, $"'{text}' is not a {type.Name}");
        }
        throw new ScriptException(l.Number, $"cannot pass a value of type {type.Name} from a script");
    }

    private object? ReadField(ScriptLine l)
    {
        var (compName, fieldName) = SplitMember(l, 2);
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        var comp = FindComponentOn(l, l.Args[1], compName, required: false);
        var type = comp?.GetType() ?? FindType(compName) ?? throw new ScriptException(l.Number, $"no component type named {compName}");
        for (var t = type; t != null; t = t.BaseType)
        {
            if (t.GetField(fieldName, Any) is { } f)
            {
                if (!f.IsStatic && comp == null) throw new ScriptException(l.Number, $"no active object carries {compName}");
                return ForThisRun(f.GetValue(f.IsStatic ? null : comp));
            }
            if (t.GetProperty(fieldName, Any) is { } p && p.GetIndexParameters().Length == 0)
            {
                bool isStatic = p.GetMethod?.IsStatic ?? false;
                if (!isStatic && comp == null) throw new ScriptException(l.Number, $"no active object carries {compName}");
                return ForThisRun(p.GetValue(isStatic ? null : comp));
            }
        }
        throw new ScriptException(l.Number, $"{compName} has no field {fieldName}");
    }

    /// <summary>A value kept per run (<see cref="RunValue{T}"/>) reads as this run's value, never as its holder.</summary>
    private object? ForThisRun(object? value) =>
        value?.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition() == typeof(RunValue<>)
            ? t.GetProperty("Item")!.GetValue(value, [Rt])
            : value;

    private static Type? FindType(string name) =>
        AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(a => { try { return a.GetTypes(); } catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); } })
            .FirstOrDefault(t => t.Name == name || t.FullName == name);

    // ---- Expectations -------------------------------------------------------------------

    private void ExpectActive(ScriptLine l)
    {
        var obj = Rt.Objects.FirstOrDefault(o => o.Name == l.Args[1] && !o.IsDestroyed)
                  ?? throw new ScriptException(l.Number, $"no object named '{l.Args[1]}'");
        bool want = l.Args[2] == "true";
        Check(l, obj.ActiveInHierarchy == want, $"{l.Args[1]} active {l.Args[2]}", $"active {obj.ActiveInHierarchy.ToString().ToLowerInvariant()}");
    }

    private void ExpectText(ScriptLine l)
    {
        var holder = Rt.Objects.Where(o => o.Name == l.Args[1] && !o.IsDestroyed).OrderByDescending(o => o.ActiveInHierarchy).FirstOrDefault()
                     ?? throw new ScriptException(l.Number, $"no object named '{l.Args[1]}'");
        var text = holder.GetComponent<UiText>() ?? holder.GetComponentInChildren<UiText>(true)
                   ?? throw new ScriptException(l.Number, $"'{l.Args[1]}' shows no text");
        Check(l, text.Text == l.Args[2], $"text \"{l.Args[2]}\"", $"\"{text.Text}\"");
    }

    private void ExpectPref(ScriptLine l)
    {
        var key = l.Args[1];
        var wanted = l.Args[2];
        // A key that is not stored yields a default entry whose Key is null, and that is the test
        // for "absent" here and below.
        var entry = Rt.Prefs.Entries().FirstOrDefault(e => e.Key == key);
        string got = entry.Key == null ? "absent" : FormatPref(entry.Value);
        bool quoted = IsQuoted(l, 2);
        // Only the bare word means a missing key; a quoted "absent" is compared as a text.
        bool absent = !quoted && wanted == "absent";
        // Needs a starting value because a quoted argument skips the TryParse that would assign
        // it.
        int w = 0;
        // A stored integer 5 matches a bare 5 but not "5", and a stored text "5" matches only the
        // quoted form. A bare word that is no number, such as bob, matches the stored text bob.
        bool wantsNumber = !quoted && int.TryParse(wanted, NumberStyles.Integer, CultureInfo.InvariantCulture, out w);
        // A text that reads "5" is not the integer 5: the game's integer read would see nothing there.
        bool ok = absent ? entry.Key == null
            : entry.Value is int i ? wantsNumber && w == i
            : entry.Value is string s && s == wanted && !wantsNumber;
        Check(l, ok, absent ? "absent" : quoted ? $"\"{wanted}\"" : wanted, got);
    }

    private static bool IsQuoted(ScriptLine l, int argIndex) => l.IsQuoted(argIndex);

    /// <summary>
    /// Compares by the value's runtime type. Floating-point numbers may differ by 0.0001, so
    /// 0.30000001 matches 0.3 but 0.3002 does not. Booleans ignore case while enum names do not,
    /// and objects and components are compared by object name. Whatever is left is compared as
    /// invariant text.
    /// </summary>
    private static bool ValueMatches(object? value, string wanted) => value switch
    {
        null => wanted is "null" or "none",
        float f => float.TryParse(wanted, NumberStyles.Float, CultureInfo.InvariantCulture, out var w) && Math.Abs(f - w) <= 1e-4,
        double d => double.TryParse(wanted, NumberStyles.Float, CultureInfo.InvariantCulture, out var w) && Math.Abs(d - w) <= 1e-4,
        bool b => wanted.Equals(b ? "true" : "false", StringComparison.OrdinalIgnoreCase),
        Enum e => e.ToString() == wanted,
        SceneObject o => o.Name == wanted,
        Component c => c.Owner.Name == wanted,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) == wanted,
    };

    /// <summary>
    /// Used for messages, not for comparing. Six decimals are finer than the 0.0001 tolerance, so
    /// two numbers that failed to match also look different in the output.
    /// </summary>
    private static string Format(object? value) => value switch
    {
        null => "null",
        float f => f.ToString("0.######", CultureInfo.InvariantCulture),
        double d => d.ToString("0.######", CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        SceneObject o => o.Name,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null",
    };

    /// <summary>
    /// Texts are quoted so that the integer 5 and the text "5" can be told apart in a dump or a
    /// failure message.
    /// </summary>
    private static string FormatPref(object v) => v is string s ? $"\"{s}\"" : Convert.ToString(v, CultureInfo.InvariantCulture)!;

    private void SetPref(ScriptLine l)
    {
        var key = l.Args[1];
        var value = l.Args[2];
        // The same rule as in Validate: a bare whole number is stored as an integer and a quoted
        // value as a text, even when it contains only digits.
        if (!IsQuoted(l, 2) && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) Rt.Prefs.SetInt(key, i);
        else if (IsQuoted(l, 2)) Rt.Prefs.SetString(key, value);
        else throw new ScriptException(l.Number, $"'{value}' is neither a whole number nor a \"quoted text\"");
    }

    private static Key ParseKey(ScriptLine l) =>
        KeyRules.Parse(l.Args[0], ignoreCase: true)
        ?? throw new ScriptException(l.Number, $"unknown key '{l.Args[0]}' (the keys are {string.Join(", ", KeyRules.Names)}; a digit key is D0 to D9)");

    /// <summary>A pad button or axis by its exact name, any case; the error lists the names there are.</summary>
    private static T ParseName<T>(ScriptLine l, int index, string what) where T : struct, Enum
    {
        foreach (var v in Enum.GetValues<T>())
            if (string.Equals(v.ToString(), l.Args[index], StringComparison.OrdinalIgnoreCase)) return v;
        throw new ScriptException(l.Number, $"unknown {what} '{l.Args[index]}' (the names are {string.Join(", ", Enum.GetNames<T>())})");
    }

    /// <summary>
    /// Callers build both texts before the result is known, so those expressions must be able to
    /// run when the check holds too.
    /// </summary>
    private void Check(ScriptLine l, bool ok, string expected, string got)
    {
        if (ok) return;
        Fail(l, expected, got);
    }

    private void Fail(ScriptLine l, string expected, string got)
    {
        // Counts and reports without throwing, so the caller goes on after this and must return by
        // itself where the rest makes no sense. Run turns a count above 0 into exit code 1.
        failed++;
        output.WriteLine($"FAIL line {l.Number}: expected {expected}, got {got}");
    }
}
