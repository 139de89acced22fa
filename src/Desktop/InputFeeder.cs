using Raylib_cs;
using Sleighbound.Engine.Input;

namespace Sleighbound.Desktop;

/// <summary>Hands the keyboard and mouse of the window to the engine's input state, once per frame before the step.</summary>
internal static class InputFeeder
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildMap();

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Key);

    private static readonly bool[] RealDown = new bool[Keys.Length];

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
