using Raylib_cs;
using Sleighbound.Engine.Input;

namespace Sleighbound.Desktop;

/// <summary>Hands the keyboard, mouse and gamepad of the window to the engine's input state, once per frame before the step.</summary>
internal static class InputFeeder
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildMap();

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Key);

    private static readonly bool[] RealDown = new bool[Keys.Length];

    private static readonly int[] AltIndex = [Array.FindIndex(Keys, k => k.Key == Key.LeftAlt), Array.FindIndex(Keys, k => k.Key == Key.RightAlt)];

    private static readonly (PadButton Pad, GamepadButton Raylib)[] PadButtons =
    [
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp), (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft), (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    private static readonly bool[] RealPadDown = new bool[PadButtons.Length];
    private static bool realPad;
    // Raylib's first slots; a pad plugged into any of them plays.
    private const int PadSlots = 4;

    /// <summary>Feeds one frame; true when the player pressed the full-screen chord (F11, or Alt+Enter), which the UI never sees.</summary>
    public static bool Feed(InputState input)
    {
        bool f11 = false, enter = false, altTapped = false;
        // Held at the last poll: a quick chord lets go of Alt in the same poll that brings the Enter.
        bool altBefore = RealDown[AltIndex[0]] || RealDown[AltIndex[1]];
        // Only changes of the real keyboard are fed, so a key a script holds stays held in the window too.
        for (int i = 0; i < Keys.Length; i++)
        {
            bool down = Raylib.IsKeyDown(Keys[i].Raylib);
            if (down == RealDown[i]) continue;
            RealDown[i] = down;
            input.FeedKey(Keys[i].Key, down);
            if (down) Pressed(Keys[i].Key, ref f11, ref enter);
        }
        // A press and release between two polls leaves the key up; the queue of presses still has it.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (!ByRaylib.TryGetValue((KeyboardKey)k, out var key) || Raylib.IsKeyDown((KeyboardKey)k)) continue;
            input.FeedKeyTap(key);
            Pressed(key, ref f11, ref enter);
            altTapped |= key is Key.LeftAlt or Key.RightAlt;
        }
        // A quick chord may come and go between two polls: Alt seen in the same poll as Enter counts as held.
        bool alt = altBefore || altTapped || Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool chord = f11 || (alt && enter);
        if (f11) input.FeedKeyTaken(Key.F11);
        if (alt && enter) input.FeedKeyTaken(Key.Enter);

        input.FeedPointerPosition(Raylib.GetMousePosition());
        foreach (var (button, raylib) in PointerButtons)
        {
            bool down = Raylib.IsMouseButtonDown(raylib);
            input.FeedPointerButton(button, down);
            // Pressed and released since the last poll: the state alone says up.
            if (MouseEdges.TakePress((int)raylib) && !down) input.FeedPointerTap(button);
        }
        input.FeedMotion(Raylib.GetMouseDelta());
        input.FeedScroll(Raylib.GetMouseWheelMove());
        input.FeedTouchCount(Raylib.GetTouchPointCount());
        FeedPad(input);
        if (Raylib.IsFileDropped()) FeedDropped(input);
        return chord;
    }

    private static unsafe void FeedDropped(InputState input)
    {
        var list = Raylib.LoadDroppedFiles();
        for (int i = 0; i < list.Count; i++)
            if (System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) is { Length: > 0 } path) input.FeedDroppedFile(path);
        Raylib.UnloadDroppedFiles(list);
    }

    private static readonly (PointerButton, MouseButton)[] PointerButtons =
        [(PointerButton.Left, MouseButton.Left), (PointerButton.Right, MouseButton.Right), (PointerButton.Middle, MouseButton.Middle)];

    private static void Pressed(Key key, ref bool f11, ref bool enter)
    {
        f11 |= key == Key.F11;
        enter |= key == Key.Enter;
    }

    // Asked every frame, so a pad plugged in or pulled out during play is noticed at once.
    private static void FeedPad(InputState input)
    {
        int slot = -1;
        for (int i = 0; i < PadSlots && slot < 0; i++) if (Raylib.IsGamepadAvailable(i)) slot = i;
        if (slot < 0)
        {
            // Only the moment it goes: a script's pad lines in the window must not be let go of every frame.
            if (realPad) input.FeedPadConnected(false);
            realPad = false;
            Array.Clear(RealPadDown);
            return;
        }
        realPad = true;
        input.FeedPadConnected(true);
        for (int i = 0; i < PadButtons.Length; i++)
        {
            bool down = Raylib.IsGamepadButtonDown(slot, PadButtons[i].Raylib);
            // Some pads report the triggers as axes only, resting at -1 or 0.
            if (PadButtons[i].Pad == PadButton.LeftTrigger) down |= Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftTrigger) > 0.5f;
            if (PadButtons[i].Pad == PadButton.RightTrigger) down |= Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightTrigger) > 0.5f;
            if (down == RealPadDown[i]) continue;
            RealPadDown[i] = down;
            input.FeedPadButton(PadButtons[i].Pad, down);
        }
        // Raylib's Y grows downwards; the engine's stick is up-positive.
        input.FeedPadAxis(PadAxis.LeftX, Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX));
        input.FeedPadAxis(PadAxis.LeftY, -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
        input.FeedPadAxis(PadAxis.RightX, Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightX));
        input.FeedPadAxis(PadAxis.RightY, -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightY));
    }

    private static (Key, KeyboardKey)[] BuildMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++) map.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.D0; k <= Key.D9; k++) map.Add((k, KeyboardKey.Zero + (k - Key.D0)));
        for (var k = Key.F1; k <= Key.F12; k++) map.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        map.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return map.ToArray();
    }
}
