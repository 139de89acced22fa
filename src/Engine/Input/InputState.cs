using System.Numerics;

namespace Sleighbound.Engine.Input;

/// <summary>
/// What the player is doing this frame. The window (or the script driver) writes the raw state
/// through the Feed methods; at the start of each frame the runtime takes a snapshot, from which
/// "went down" and "went up" are derived.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> rawHeld = new();
    private readonly HashSet<Key> pendingTaps = new();
    private HashSet<Key> held = new();
    private HashSet<Key> previous = new();
    private readonly bool[] rawButtons = new bool[3];
    private readonly bool[] buttons = new bool[3];
    private readonly bool[] previousButtons = new bool[3];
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

    // ---- Reading -------------------------------------------------------------------------

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => held.Contains(key) && !previous.Contains(key);
    public bool GetKeyUp(Key key) => !held.Contains(key) && previous.Contains(key);
    public bool AnyKeyDown => held.Except(previous).Any();

    /// <summary>The device back key went down this frame (Escape on the desktop).</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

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

    public void FeedKey(Key key, bool down)
    {
        if (down) rawHeld.Add(key); else rawHeld.Remove(key);
    }

    /// <summary>A press and release that both happened before the next frame: seen down for one frame, up in the next.</summary>
    public void FeedKeyTap(Key key) => pendingTaps.Add(key);

    public void FeedPointer(Vector2 position, bool left, bool right = false, bool middle = false)
    {
        rawPointer = position;
        rawButtons[0] = left; rawButtons[1] = right; rawButtons[2] = middle;
    }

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

    public void ReleaseAll()
    {
        rawHeld.Clear();
        Array.Clear(rawButtons);
        heldAxes.Clear();
    }

    /// <summary>Takes this frame's snapshot.</summary>
    internal void BeginFrame()
    {
        previous = held;
        held = new HashSet<Key>(rawHeld);
        foreach (var k in pendingTaps) held.Add(k);
        pendingTaps.Clear();
        Array.Copy(buttons, previousButtons, 3);
        Array.Copy(rawButtons, buttons, 3);
        PointerPosition = rawPointer;
        PointerDelta = rawMotion;
        ScrollDelta = rawScroll;
        rawMotion = Vector2.Zero;
        rawScroll = 0;
    }
}
