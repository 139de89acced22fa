using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;

namespace Sleighbound.Packages.TouchInput;

/// <summary>
/// The virtual axes of one runtime, each from -1 to 1. An axis held by a script (or by game code
/// through <see cref="InputState.HoldAxis"/>) wins; otherwise a joystick being dragged; otherwise a
/// gamepad's left stick off its centre; otherwise the keys of the action table and any pair bound here.
/// </summary>
public sealed class VirtualAxes
{
    public const string Vertical = InputState.Vertical;
    public const string Horizontal = InputState.Horizontal;

    private readonly Runtime runtime;
    private readonly List<Joystick> sticks = new();
    private readonly Dictionary<string, List<(Key Positive, Key Negative)>> keys = new(StringComparer.Ordinal);

    private VirtualAxes(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>The axes of a runtime, made on first use.</summary>
    public static VirtualAxes Of(Runtime runtime) => runtime.Service(r => new VirtualAxes(r));

    /// <summary>The value of an axis of a runtime this frame.</summary>
    public static float Get(Runtime runtime, string axis) => Of(runtime).Value(axis);

    /// <summary>Whether the keyboard feeds the axes.</summary>
    public bool KeysEnabled { get; set; } = true;

    public IReadOnlyList<Joystick> Joysticks => sticks;

    public float Value(string axis)
    {
        var input = runtime.Input;
        if (input.HasHeldAxis(axis)) return input.GetAxis(axis);
        foreach (var stick in sticks)
            if (stick.IsHeld && stick.Read(axis) is { } v) return v;
        float pad = axis switch
        {
            Vertical => input.GetPadAxis(PadAxis.LeftY),
            Horizontal => input.GetPadAxis(PadAxis.LeftX),
            _ => 0f,
        };
        if (pad != 0) return pad;
        return KeysEnabled ? FromKeys(axis, input) : 0f;
    }

    /// <summary>Adds a pair of keys that push an axis to +1 and -1.</summary>
    public void Bind(string axis, Key positive, Key negative)
    {
        if (!keys.TryGetValue(axis, out var list)) keys[axis] = list = new();
        list.Add((positive, negative));
    }

    internal void Register(Joystick stick)
    {
        if (!sticks.Contains(stick)) sticks.Add(stick);
    }

    internal void Unregister(Joystick stick) => sticks.Remove(stick);

    private float FromKeys(string axis, InputState input)
    {
        var actions = KeyBindings.Of(runtime);
        float v = axis switch
        {
            Vertical => (actions.Held(InputAction.Forward) ? 1 : 0) - (actions.Held(InputAction.Back) ? 1 : 0),
            Horizontal => (actions.Held(InputAction.Right) ? 1 : 0) - (actions.Held(InputAction.Left) ? 1 : 0),
            _ => 0,
        };
        if (!keys.TryGetValue(axis, out var list)) return v;
        foreach (var (plus, minus) in list)
        {
            if (input.GetKey(plus)) v += 1;
            if (input.GetKey(minus)) v -= 1;
        }
        return Math.Clamp(v, -1f, 1f);
    }
}
