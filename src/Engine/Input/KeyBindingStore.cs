using Sleighbound.Engine.Prefs;

namespace Sleighbound.Engine.Input;

/// <summary>
/// The player's keys in the preference store: one entry an action that differs from its default keys,
/// "Key" + the action's name, holding the key names joined by commas ("KeyThrow" = "Q"). An action
/// with no entry has its default keys; an entry the game cannot read is one error line and the defaults.
/// </summary>
public static class KeyBindingStore
{
    public static string KeyOf(InputAction action) => "Key" + action;

    /// <summary>
    /// Reads every action's keys from the store through the Keys page's own rules: a key name that is not
    /// exactly one of <see cref="KeyRules.Names"/>, a tool key, or a key another action has costs that action
    /// its entry: one error line, and the action keeps its default keys. The entry stays in the store.
    /// </summary>
    public static void Load(KeyBindings bindings, IPreferenceStore prefs, Action<string> logError)
    {
        bindings.ResetToDefaults();
        var wanted = new Dictionary<InputAction, Key[]>();
        foreach (var action in KeyBindings.Actions)
        {
            string name = KeyOf(action);
            if (!prefs.HasKey(name)) continue;
            string stored = prefs.GetString(name);
            if (Parse(stored) is not { } keys)
                logError($"Preference {name} holds '{Printable(stored)}', which names no keys; {action} keeps its default keys.");
            else if (keys.Select(k => (Key?)k).FirstOrDefault(k => KeyRules.Reserved.Contains(k!.Value)) is { } tool)
                logError($"Preference {name} holds '{stored}': {new KeyRefusal(tool, null)}; {action} keeps its default keys.");
            else
                wanted[action] = keys;
        }

        // Keys are weighed against each other as finally bound, so a key moved from one action to another
        // (Mount on Q, Throw on Enter) stays; an entry that clashes is dropped and the rest weighed again.
        foreach (var (action, keys) in wanted) bindings.SetKeys(action, keys);
        while (Clash(bindings, wanted) is { } clash)
        {
            wanted.Remove(clash.Action);
            bindings.SetKeys(clash.Action, [.. KeyBindings.DefaultKeys(clash.Action)]);
            logError($"Preference {KeyOf(clash.Action)} holds '{prefs.GetString(KeyOf(clash.Action))}': {clash.Refusal}; {clash.Action} keeps its default keys.");
        }
    }

    private static (InputAction Action, KeyRefusal Refusal)? Clash(KeyBindings bindings, Dictionary<InputAction, Key[]> wanted)
    {
        foreach (var (action, keys) in wanted)
            foreach (var key in keys)
                if (KeyRules.Check(bindings, action, key) is { } refusal) return (action, refusal);
        return null;
    }

    private static string Printable(string text) => Logging.LogText.Printable(text);

    /// <summary>Keeps an action's keys; keys equal to the defaults leave no entry behind.</summary>
    public static void Save(KeyBindings bindings, InputAction action, IPreferenceStore prefs)
    {
        var keys = bindings.KeysOf(action);
        if (keys.SequenceEqual(KeyBindings.DefaultKeys(action))) prefs.DeleteKey(KeyOf(action));
        else prefs.SetString(KeyOf(action), string.Join(",", keys));
    }

    /// <summary>Every action back on its default keys, in play and in the store.</summary>
    public static void ResetAll(KeyBindings bindings, IPreferenceStore prefs)
    {
        bindings.ResetToDefaults();
        foreach (var action in KeyBindings.Actions) prefs.DeleteKey(KeyOf(action));
    }

    private static Key[]? Parse(string stored)
    {
        var parts = stored.Split(',', StringSplitOptions.TrimEntries);
        var keys = new Key[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // By name alone: the enum's own parser reads "5" as the fifth key.
            if (KeyRules.Parse(parts[i]) is not { } key) return null;
            keys[i] = key;
        }
        return keys;
    }
}
