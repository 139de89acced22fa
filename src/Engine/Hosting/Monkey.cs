using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Engine.Hosting;

/// <summary>
/// A seeded monkey: over and over it does one thing a player could do (press a button where the pointer
/// reaches it, tap or hold a key or a pad button, push a stick, hold an axis, drag the pointer across the
/// screen as on the joystick or a carousel) and lets a few frames run. It writes down what no player should meet: an exception in the
/// log, or a screen that offers no way out (no button within reach and no change of scene for a long
/// while). The same seed plays the same game.
/// </summary>
public sealed class Monkey
{
    /// <summary>The keys the game answers; the screenshot tool's keys are left out, they only write files.</summary>
    public static readonly Key[] GameKeys =
        [Key.Escape, Key.E, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.U, Key.J, Key.H, Key.K, Key.R, Key.Space, Key.Enter,
         Key.Tab, Key.LeftShift, Key.T, Key.P];

    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
    private static readonly PadAxis[] PadAxes = Enum.GetValues<PadAxis>();

    private readonly IFrameHost host;
    private readonly Random random;
    private readonly Func<UiButton, bool> mayPress;
    private readonly List<string> problems = new();
    private string scene = "";
    private double sceneSince, lastWayOut;

    /// <param name="host">The game to play.</param>
    /// <param name="seed">Every choice follows from it.</param>
    /// <param name="mayPress">Buttons to leave alone, such as the one that quits: quitting ends a run, not a fault.</param>
    public Monkey(IFrameHost host, int seed, Func<UiButton, bool>? mayPress = null)
    {
        this.host = host;
        random = new Random(seed);
        this.mayPress = mayPress ?? (_ => true);
        // Presses go through the pointer, as a player's do; headless, nothing else has hooked it up.
        UiEventSystem.Attach(host.Runtime);
        host.Runtime.Log.MessageLogged += (m, _, k) =>
        {
            if (k is LogKind.Exception or LogKind.Assertion) problems.Add($"{Scene}: {k}: {m}");
        };
        host.Runtime.Scenes.SceneLoaded += _ => SceneSwitches++;
    }

    /// <summary>Seconds of real time on one screen with no button within reach before it counts as a dead end.</summary>
    public float DeadEndSeconds { get; init; } = 30f;

    /// <summary>What went wrong, one line each, naming the scene.</summary>
    public IReadOnlyList<string> Problems => problems;
    public int Presses { get; private set; }
    /// <summary>What the monkey last pressed, in which scene: the way to read a quit or a problem.</summary>
    public string LastPress { get; private set; } = "nothing";
    public int SceneSwitches { get; private set; }
    public long Frames { get; private set; }
    public HashSet<string> ScenesSeen { get; } = new(StringComparer.Ordinal);

    private Runtime Rt => host.Runtime;
    private string Scene => Rt.Scenes.ActiveSceneName;
    private Vector2 ScreenSize => new(Rt.App.ScreenWidth, Rt.App.ScreenHeight);

    /// <summary>Plays for at least the given number of frames, or until the game quits.</summary>
    public void Play(long frames)
    {
        long until = Frames + frames;
        while (Frames < until && !host.ShouldStop) Act();
        Rt.Input.ReleaseAll();
    }

    private void Act()
    {
        switch (random.Next(100))
        {
            case < 40: PressAButton(); break;
            case < 52: if (MayConfirm(GameKeys[random.Next(GameKeys.Length)]) is { } tap) Rt.Input.FeedKeyTap(tap); break;
            case < 60: if (MayConfirm(GameKeys[random.Next(1, GameKeys.Length)]) is { } hold) Rt.Input.FeedKey(hold, random.Next(2) == 0); break;
            case < 66:
                var button = PadButtons[random.Next(PadButtons.Length)];
                if (button == PadButton.A && !MayConfirmFocus()) break;
                if (random.Next(2) == 0) Rt.Input.FeedPadButtonTap(button); else Rt.Input.FeedPadButton(button, random.Next(2) == 0);
                break;
            case < 72: Rt.Input.FeedPadAxis(PadAxes[random.Next(PadAxes.Length)], random.Next(4) == 0 ? 0 : (float)(random.NextDouble() * 2 - 1)); break;
            case < 85: Rt.Input.HoldAxis(InputState.HeldAxisNames[random.Next(InputState.HeldAxisNames.Count)], random.Next(4) == 0 ? float.NaN : (float)(random.NextDouble() * 2 - 1)); break;
            default: Drag(); break;
        }
        Run(random.Next(1, 30));
    }

    // Enter and Space press the focused button: never one the monkey is to leave alone.
    private Key? MayConfirm(Key key) => key is Key.Enter or Key.Space && !MayConfirmFocus() ? null : key;

    private bool MayConfirmFocus() => UiFocus.Of(Rt).Focused is not UiButton b || mayPress(b);

    private void PressAButton()
    {
        var reachable = Rt.FindComponents<UiButton>()
            .Where(b => b.Interactable && mayPress(b))
            .Select(b => (Button: b, Reach: UiReach.Find(Rt, b)))
            .Where(x => x.Reach.Reachable)
            .ToList();
        if (reachable.Count == 0) return;
        var (button, reach) = reachable[random.Next(reachable.Count)];
        var point = reach.Point!.Value;
        Presses++;
        LastPress = $"{button.Owner.Name} in {Scene}";
        Pointer(point, true);
        Pointer(point, false);
    }

    // As a finger on the joystick or a carousel would: down, a few moves, up.
    private void Drag()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        // A drag that starts and ends on one button presses it: never one the monkey is to leave alone.
        for (int tries = 0; tries < 10 && Forbidden(to); tries++) to = RandomPoint();
        if (Forbidden(to)) return;
        int steps = random.Next(2, 12);
        for (int i = 0; i <= steps && !host.ShouldStop; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
        Pointer(to, false);
    }

    private bool Forbidden(Vector2 point) =>
        UiEventSystem.HitTest(UiLayout.Walk(Rt, ScreenSize), point).Handler is UiButton b && !mayPress(b);

    private Vector2 RandomPoint() => new((float)random.NextDouble() * ScreenSize.X, (float)random.NextDouble() * ScreenSize.Y);

    private void Pointer(Vector2 at, bool down)
    {
        Rt.Input.FeedPointer(at, down);
        Run(1);
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames && !host.ShouldStop; i++)
        {
            host.Frame();
            Frames++;
            Watch();
        }
    }

    private void Watch()
    {
        double now = Rt.Time.RealTime;
        if (Scene != scene)
        {
            scene = Scene;
            ScenesSeen.Add(scene);
            sceneSince = lastWayOut = now;
            return;
        }
        // Only every half second: asking every button where it lies is the dearest thing the monkey does.
        if (now - lastWayOut < 0.5) return;
        if (Rt.FindComponents<UiButton>().Any(b => b.Interactable && UiReach.Find(Rt, b).Reachable)) lastWayOut = now;
        else if (now - lastWayOut > DeadEndSeconds)
        {
            problems.Add($"{scene}: no button within reach and no change of scene for {DeadEndSeconds} s (on it since {sceneSince:0.#} s, time scale {Rt.Time.TimeScale})");
            lastWayOut = now;
        }
    }
}
