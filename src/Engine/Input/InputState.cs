using System.Numerics;

namespace Sleighbound.Engine.Input;

/// <summary>
/// What the player is doing this frame. The window (or the script driver) writes the raw state
/// through the Feed methods; at the start of each frame the runtime takes a snapshot, from which
/// "went down" and "went up" are derived.
/// </summary>
public sealed class InputState
{
    /// <summary>How far a stick may rest off centre and still read 0.</summary>
    public const float StickDeadZone = 0.2f;

    private readonly Switches<Key> keys = new();
    private readonly Switches<PadButton> pad = new();
    private readonly float[] rawPadAxes = new float[Enum.GetValues<PadAxis>().Length];
    private readonly float[] padAxes = new float[Enum.GetValues<PadAxis>().Length];
    private readonly bool[] rawButtons = new bool[3];
    private readonly bool[] buttons = new bool[3];
    private readonly bool[] previousButtons = new bool[3];
    private readonly bool[] pendingButtonTaps = new bool[3];
    private readonly Dictionary<string, float> heldAxes = new(StringComparer.Ordinal);
    private Vector2 rawPointer;
    private Vector2 rawMotion;
    private float rawScroll;

    /// <summary>The virtual axes a script (or game code) may hold.</summary>
    public const string Vertical = "Vertical";
    public const string Horizontal = "Horizontal";
    public static readonly IReadOnlyList<string> HeldAxisNames = [Horizontal, Vertical];

    public Vector2 PointerPosition { get; private set; }
    /// <summary>Pointer movement in pixels since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }
    public float ScrollDelta { get; private set; }
    public int TouchCount { get; private set; }

    /// <summary>The device of the player's latest press or push: a key, a pad button or stick, or the pointer's button.</summary>
    public InputDevice LastDevice { get; private set; }

    // ---- Reading -------------------------------------------------------------------------

    public bool GetKey(Key key) => keys.Held(key);
    public bool GetKeyDown(Key key) => keys.WentDown(key);
    public bool GetKeyUp(Key key) => keys.WentUp(key);
    public bool AnyKeyDown => keys.AnyWentDown;

    /// <summary>The device back key went down this frame: Escape, or B on a gamepad.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape) || GetPadButtonDown(PadButton.B);

    /// <summary>Whether a gamepad is plugged in (the window checks every frame).</summary>
    public bool PadConnected { get; private set; }
    public bool GetPadButton(PadButton b) => pad.Held(b);
    public bool GetPadButtonDown(PadButton b) => pad.WentDown(b);
    public bool GetPadButtonUp(PadButton b) => pad.WentUp(b);

    /// <summary>A stick's value with the dead zone taken out: 0 near the centre, rising to ±1 at the rim.</summary>
    public float GetPadAxis(PadAxis a)
    {
        float v = padAxes[(int)a];
        float size = MathF.Abs(v);
        return size <= StickDeadZone ? 0f : MathF.Sign(v) * Math.Min(1f, (size - StickDeadZone) / (1 - StickDeadZone));
    }

    /// <summary>
    /// Takes a key's press of this frame for the one who answered it (the UI's focus): the key still reads
    /// held, but nobody else sees it go down, so one Enter never both presses a button and mounts.
    /// </summary>
    public void ConsumeKeyDown(Key key) => keys.Consume(key);
    public void ConsumePadButtonDown(PadButton b) => pad.Consume(b);

    public bool GetPointer(PointerButton b = PointerButton.Left) => buttons[(int)b];
    public bool GetPointerDown(PointerButton b = PointerButton.Left) => buttons[(int)b] && !previousButtons[(int)b];
    public bool GetPointerUp(PointerButton b = PointerButton.Left) => !buttons[(int)b] && previousButtons[(int)b];

    /// <summary>
    /// "Mouse X" and "Mouse Y" are pointer motion (a tenth of a pixel per unit), "Mouse ScrollWheel" the wheel;
    /// any other name is a held virtual axis ("Vertical", "Horizontal") or 0.
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => -PointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => ScrollDelta,
        _ => heldAxes.TryGetValue(name, out var v) ? v : 0f,
    };

    public bool HasHeldAxis(string name) => heldAxes.ContainsKey(name);

    // ---- Feeding (window or script) ------------------------------------------------------

    public void FeedKey(Key key, bool down) => keys.Feed(key, down);

    /// <summary>A press and release that both happened before the next frame: seen down for one frame, up in the next.</summary>
    public void FeedKeyTap(Key key) => keys.Tap(key);

    public void FeedPadButton(PadButton b, bool down)
    {
        PadConnected = true;
        pad.Feed(b, down);
    }

    public void FeedPadButtonTap(PadButton b)
    {
        PadConnected = true;
        pad.Tap(b);
    }

    public void FeedPadAxis(PadAxis a, float value)
    {
        PadConnected = true;
        rawPadAxes[(int)a] = float.IsNaN(value) ? 0 : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>A pad pulled out lets go of everything it held, so no button or stick stays pushed.</summary>
    public void FeedPadConnected(bool connected)
    {
        if (!connected && PadConnected) ReleasePad();
        PadConnected = connected;
    }

    public void FeedPointer(Vector2 position, bool left, bool right = false, bool middle = false)
    {
        rawPointer = position;
        rawButtons[0] = left; rawButtons[1] = right; rawButtons[2] = middle;
    }

    /// <summary>
    /// A click that was pressed and released between two frames (a touchpad tap): the button reads down
    /// for one frame and up in the next, so it still clicks once.
    /// </summary>
    public void FeedPointerTap(PointerButton b) => pendingButtonTaps[(int)b] = true;

    /// <summary>
    /// A key press the window took for itself (the full-screen chord): the key reads held, but nobody sees
    /// it go down, so Alt+Enter never also presses the focused button.
    /// </summary>
    public void FeedKeyTaken(Key key) => keys.Take(key);

    public void FeedPointerPosition(Vector2 position) => rawPointer = position;
    public void FeedPointerButton(PointerButton b, bool down) => rawButtons[(int)b] = down;
    public void FeedMotion(Vector2 pixels) => rawMotion += pixels;
    public void FeedScroll(float units) => rawScroll += units;
    public void FeedTouchCount(int count) => TouchCount = count;

    /// <summary>Holds a virtual axis at a value until changed; NaN releases it.</summary>
    public void HoldAxis(string name, float value)
    {
        if (float.IsNaN(value)) heldAxes.Remove(name);
        else heldAxes[name] = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Files dropped on the window this frame, by their full paths.</summary>
    public IReadOnlyList<string> DroppedFiles { get; private set; } = [];
    private readonly List<string> rawDropped = new();

    public void FeedDroppedFile(string path) => rawDropped.Add(path);

    public void ReleaseAll()
    {
        keys.ReleaseAll();
        ReleasePad();
        Array.Clear(rawButtons);
        Array.Clear(pendingButtonTaps);
        heldAxes.Clear();
    }

    private InputDevice LatestDevice()
    {
        if (keys.AnyWentDown) return InputDevice.Keyboard;
        bool stick = false;
        for (int a = 0; a < padAxes.Length; a++) stick |= GetPadAxis((PadAxis)a) != 0;
        if (pad.AnyWentDown || stick) return InputDevice.Pad;
        for (int i = 0; i < buttons.Length; i++) if (buttons[i] && !previousButtons[i]) return InputDevice.Pointer;
        return LastDevice;
    }

    private void ReleasePad()
    {
        pad.ReleaseAll();
        Array.Clear(rawPadAxes);
    }

    /// <summary>Takes this frame's snapshot.</summary>
    internal void BeginFrame()
    {
        keys.BeginFrame();
        pad.BeginFrame();
        Array.Copy(rawPadAxes, padAxes, padAxes.Length);
        Array.Copy(buttons, previousButtons, 3);
        for (int i = 0; i < 3; i++) buttons[i] = rawButtons[i] || pendingButtonTaps[i];
        Array.Clear(pendingButtonTaps);
        PointerPosition = rawPointer;
        PointerDelta = rawMotion;
        LastDevice = LatestDevice();
        ScrollDelta = rawScroll;
        rawMotion = Vector2.Zero;
        rawScroll = 0;
        DroppedFiles = rawDropped.Count == 0 ? [] : rawDropped.ToArray();
        rawDropped.Clear();
    }
}

/// <summary>Held, pressed and released states of a set of keys or buttons, snapshot once a frame.</summary>
internal sealed class Switches<T> where T : notnull
{
    private readonly HashSet<T> rawHeld = new();
    private readonly HashSet<T> pendingTaps = new();
    private readonly HashSet<T> pendingTaken = new();
    private HashSet<T> held = new();
    private HashSet<T> previous = new();

    public bool Held(T k) => held.Contains(k);
    public bool WentDown(T k) => held.Contains(k) && !previous.Contains(k);
    public bool WentUp(T k) => !held.Contains(k) && previous.Contains(k);
    public bool AnyWentDown
    {
        get
        {
            foreach (var k in held) if (!previous.Contains(k)) return true;
            return false;
        }
    }

    public void Feed(T k, bool down)
    {
        if (down) rawHeld.Add(k); else rawHeld.Remove(k);
    }

    public void Tap(T k) => pendingTaps.Add(k);

    public void Take(T k) => pendingTaken.Add(k);

    // Counted as down last frame too: held, but no longer new.
    public void Consume(T k)
    {
        if (held.Contains(k)) previous.Add(k);
    }

    public void ReleaseAll()
    {
        rawHeld.Clear();
        pendingTaps.Clear();
        pendingTaken.Clear();
    }

    public void BeginFrame()
    {
        // The two sets swap roles each frame: a frame allocates none.
        (previous, held) = (held, previous);
        held.Clear();
        held.UnionWith(rawHeld);
        foreach (var k in pendingTaps) held.Add(k);
        pendingTaps.Clear();
        foreach (var k in pendingTaken) Consume(k);
        pendingTaken.Clear();
    }
}
