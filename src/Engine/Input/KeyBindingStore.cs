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

    public static void Load(KeyBindings bindings, IPreferenceStore prefs, Action<string> logError)
    {
        bindings.ResetToDefaults();
        foreach (var action in KeyBindings.Actions)
        {
            string name = KeyOf(action);
            if (!prefs.HasKey(name)) continue;
            string stored = prefs.GetString(name);
            if (Parse(stored) is { } keys) bindings.SetKeys(action, keys);
            else logError($"Preference {name} holds '{stored}', which names no keys; {action} keeps its default keys.");
        }
    }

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
            if (!Enum.TryParse(parts[i], ignoreCase: false, out keys[i]) || keys[i] == Key.None || !Enum.IsDefined(keys[i])) return null;
        return keys;
    }
}
