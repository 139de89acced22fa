using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Input;

/// <summary>What the player does in play, whichever key or pad button does it.</summary>
public enum InputAction
{
    Forward, Back, Left, Right,
    FlyUp, FlyDown, FlyLeft, FlyRight,
    Race, Throw, Mount, RightTeam, Pause, Hint,
}

/// <summary>
/// The one table of which keys and pad buttons do each action in play. Several keys may share an action;
/// game code asks <see cref="Held"/> or <see cref="WentDown"/> and never names a key itself. The keys
/// can be changed one action at a time; the pad buttons stay as they are.
/// </summary>
public sealed class KeyBindings
{
    private static readonly Dictionary<InputAction, Key[]> DefaultKeyTable = new()
    {
        [InputAction.Forward] = [Key.W, Key.Up],
        [InputAction.Back] = [Key.S, Key.Down],
        [InputAction.Left] = [Key.A, Key.Left],
        [InputAction.Right] = [Key.D, Key.Right],
        [InputAction.FlyUp] = [Key.U],
        [InputAction.FlyDown] = [Key.J],
        [InputAction.FlyLeft] = [Key.H],
        [InputAction.FlyRight] = [Key.K],
        [InputAction.Race] = [Key.R, Key.LeftShift, Key.RightShift],
        [InputAction.Throw] = [Key.Space],
        [InputAction.Mount] = [Key.E, Key.Enter],
        [InputAction.RightTeam] = [Key.T],
        [InputAction.Pause] = [Key.P],
        // H and the pad's Y are the flight's left turn and the righting already, F1 the log console's.
        [InputAction.Hint] = [Key.N],
    };

    private static readonly Dictionary<InputAction, PadButton[]> PadTable = new()
    {
        [InputAction.FlyUp] = [PadButton.RightShoulder],
        [InputAction.FlyDown] = [PadButton.LeftShoulder],
        [InputAction.Race] = [PadButton.RightTrigger],
        [InputAction.Throw] = [PadButton.A],
        [InputAction.Mount] = [PadButton.A],
        [InputAction.RightTeam] = [PadButton.Y],
        [InputAction.Pause] = [PadButton.Start],
        [InputAction.Hint] = [PadButton.Select],
    };

    private readonly InputState input;
    private readonly Dictionary<InputAction, Key[]> keys = new(DefaultKeyTable);

    public KeyBindings(InputState input) => this.input = input;

    /// <summary>The bindings of a runtime, made with the default keys on first use.</summary>
    public static KeyBindings Of(Runtime runtime) => runtime.Service(r => new KeyBindings(r.Input));

    public static IReadOnlyList<InputAction> Actions { get; } = Enum.GetValues<InputAction>();

    public static IReadOnlyList<Key> DefaultKeys(InputAction action) => DefaultKeyTable[action];

    public IReadOnlyList<Key> KeysOf(InputAction action) => keys[action];

    public static IReadOnlyList<PadButton> PadButtonsOf(InputAction action) => Pads(action);

    private static PadButton[] Pads(InputAction action) => PadTable.TryGetValue(action, out var b) ? b : [];

    /// <summary>Gives an action its keys, in place of the ones it had; no key means the action has none.</summary>
    public void SetKeys(InputAction action, params Key[] newKeys)
    {
        if (newKeys.Contains(Key.None)) throw new ArgumentException("Key.None is not a key to bind", nameof(newKeys));
        keys[action] = newKeys.Distinct().ToArray();
    }

    /// <summary>The actions a key does now (none, one, or several such as E for mounting).</summary>
    public IReadOnlyList<InputAction> ActionsOf(Key key) => Actions.Where(a => keys[a].Contains(key)).ToList();

    public void ResetToDefaults()
    {
        foreach (var a in Actions) keys[a] = DefaultKeyTable[a];
    }

    /// <summary>Whether any key or pad button of the action is held this frame.</summary>
    public bool Held(InputAction action)
    {
        // Loops, not Any with a method group: asked many times a frame, they must allocate nothing.
        foreach (var k in keys[action]) if (input.GetKey(k)) return true;
        foreach (var b in Pads(action)) if (input.GetPadButton(b)) return true;
        return false;
    }

    /// <summary>Whether a key or pad button of the action went down this frame.</summary>
    public bool WentDown(InputAction action)
    {
        foreach (var k in keys[action]) if (input.GetKeyDown(k)) return true;
        foreach (var b in Pads(action)) if (input.GetPadButtonDown(b)) return true;
        return false;
    }
}
