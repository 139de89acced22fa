namespace Sleighbound.Engine.Input;

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space, Enter, Escape, Tab, Backspace,
    Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public enum PointerButton { Left = 0, Right = 1, Middle = 2 }

/// <summary>The buttons of a gamepad, named by their place on the usual layout (A the bottom face button).</summary>
public enum PadButton
{
    A, B, X, Y,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Start, Select,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}

/// <summary>The sticks of a gamepad, each from -1 to 1; Y is positive when the stick is pushed up.</summary>
public enum PadAxis { LeftX, LeftY, RightX, RightY }
