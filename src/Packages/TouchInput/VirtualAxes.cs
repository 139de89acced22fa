using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;

namespace Sleighbound.Packages.TouchInput;

/// <summary>
/// The virtual axes of one runtime, each from -1 to 1. An axis held by a script (or by game code
/// through <see cref="InputState.HoldAxis"/>) wins; otherwise the keys and every joystick being dragged
/// add up, clamped, so a player who uses both never has one input silence the other.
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
        Bind(Vertical, Key.W, Key.S);
        Bind(Vertical, Key.Up, Key.Down);
        Bind(Horizontal, Key.D, Key.A);
        Bind(Horizontal, Key.Right, Key.Left);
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
        float v = KeysEnabled ? FromKeys(axis, input) : 0f;
        foreach (var stick in sticks)
            if (stick.IsHeld && stick.Read(axis) is { } s) v += s;
        return Math.Clamp(v, -1f, 1f);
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
        if (!keys.TryGetValue(axis, out var list)) return 0f;
        float v = 0;
        foreach (var (plus, minus) in list)
        {
            if (input.GetKey(plus)) v += 1;
            if (input.GetKey(minus)) v -= 1;
        }
        return Math.Clamp(v, -1f, 1f);
    }
}
