using Raylib_cs;
using Sleighbound.Engine.Input;

namespace Sleighbound.Desktop;

/// <summary>Hands the keyboard, mouse and gamepad of the window to the engine's input state, once per frame before the step.</summary>
internal static class InputFeeder
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildMap();

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Key);

    private static readonly bool[] RealDown = new bool[Keys.Length];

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

    public static void Feed(InputState input)
    {
        // Only changes of the real keyboard are fed, so a key a script holds stays held in the window too.
        for (int i = 0; i < Keys.Length; i++)
        {
            bool down = Raylib.IsKeyDown(Keys[i].Raylib);
            if (down == RealDown[i]) continue;
            RealDown[i] = down;
            input.FeedKey(Keys[i].Key, down);
        }
        // A press and release between two polls leaves the key up; the queue of presses still has it.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (ByRaylib.TryGetValue((KeyboardKey)k, out var key) && !Raylib.IsKeyDown((KeyboardKey)k)) input.FeedKeyTap(key);
        input.FeedPointer(Raylib.GetMousePosition(),
            Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.IsMouseButtonDown(MouseButton.Middle));
        input.FeedMotion(Raylib.GetMouseDelta());
        input.FeedScroll(Raylib.GetMouseWheelMove());
        input.FeedTouchCount(Raylib.GetTouchPointCount());
        FeedPad(input);
        if (Raylib.IsFileDropped()) FeedDropped(input);
    }

    private static unsafe void FeedDropped(InputState input)
    {
        var list = Raylib.LoadDroppedFiles();
        for (int i = 0; i < list.Count; i++)
            if (System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) is { Length: > 0 } path) input.FeedDroppedFile(path);
        Raylib.UnloadDroppedFiles(list);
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
