namespace Sleighbound.Engine.Input;

/// <summary>
/// What a key must be to do an action of play: the same rule for the Keys page, for bindings read back from
/// the store, and for the names scripts write. A key is named exactly as <see cref="Key"/> names it ("Q",
/// "D5", "LeftShift"); it may not be one the game keeps for its tools, nor one another action has.
/// </summary>
public static class KeyRules
{
    /// <summary>
    /// The tool keys: the back key (Escape), full screen (F11), the log console (F1), photo mode (F2), the
    /// frame counter (F3), and the screenshot tool's shot and recording keys (F, I, O). Bound to an action,
    /// one press would do two things.
    /// </summary>
    public static IReadOnlyList<Key> Reserved { get; } = [Key.Escape, Key.F11, Key.F1, Key.F2, Key.F3, Key.F, Key.I, Key.O];

    /// <summary>Every name a key may be written by, in the order of the keys.</summary>
    public static IReadOnlyList<string> Names { get; } = Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => k.ToString()).ToArray();

    /// <summary>The key of exactly that name; null for anything else: a number, a list, another case, "None".</summary>
    public static Key? Parse(string name, bool ignoreCase = false)
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None && string.Equals(k.ToString(), name, comparison)) return k;
        return null;
    }

    /// <summary>Why the key may not do the action with the bindings as they are, or null when it may.</summary>
    public static KeyRefusal? Check(KeyBindings bindings, InputAction action, Key key)
    {
        if (Reserved.Contains(key)) return new KeyRefusal(key, null);
        foreach (var other in bindings.ActionsOf(key))
            if (other != action) return new KeyRefusal(key, other);
        return null;
    }
}

/// <summary>A key refused for an action: kept for a tool when <see cref="Holder"/> is null, else another action's.</summary>
public readonly record struct KeyRefusal(Key Key, InputAction? Holder)
{
    public bool IsReserved => Holder == null;

    /// <summary>The reason in a log line's words.</summary>
    public override string ToString() =>
        Holder is { } other ? $"{Key} is already {other}'s key" : $"{Key} is kept for the game's tools ({string.Join(", ", KeyRules.Reserved)})";
}
