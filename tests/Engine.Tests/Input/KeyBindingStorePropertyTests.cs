using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Engine.Tests.Input;

/// <summary>The binding loader on any store: whatever it holds, play gets a table the Keys page could have made.</summary>
public class KeyBindingStorePropertyTests
{
    public static class Stores
    {
        // Names near the right ones come up as often as right ones: tool keys, defaults, numbers, other cases.
        private static readonly string[] Pieces =
            ["Q", "M", "E", "Enter", "W", "Space", "LeftShift", "D5", "5", "0", "Escape", "F1", "F2", "F11", "O", "q", "None", "", " ", ",", "Q,M", "Hyper"];

        public static Arbitrary<Dictionary<InputAction, string>> Entries() =>
            Gen.ListOf(Gen.Zip(Gen.Elements(KeyBindings.Actions.ToArray()), Gen.ListOf(Gen.Elements(Pieces)).Select(ps => string.Concat(ps))))
                .Select(pairs => pairs.GroupBy(p => p.Item1).ToDictionary(g => g.Key, g => g.Last().Item2))
                .ToArbitrary();
    }

    [Property(Arbitrary = [typeof(Stores)], MaxTest = 400)]
    public bool AnyStoredBindingsGiveKeysThePageAllowsAndOneErrorPerEntryNotTaken(Dictionary<InputAction, string> stored)
    {
        var prefs = new InMemoryPreferenceStore();
        foreach (var (action, text) in stored) prefs.SetString(KeyBindingStore.KeyOf(action), text);
        var before = prefs.Entries();
        var errors = new List<string>();
        var bindings = new KeyBindings(new InputState());

        KeyBindingStore.Load(bindings, prefs, errors.Add);

        int taken = 0;
        foreach (var action in KeyBindings.Actions)
        {
            var keys = bindings.KeysOf(action);
            if (keys.Any(KeyRules.Reserved.Contains)) return Fail($"{action} got a tool key: {string.Join(",", keys)}");
            foreach (var key in keys)
                if (bindings.ActionsOf(key).Count > 1)
                    return Fail($"{key} does two actions");
            bool fromStore = stored.TryGetValue(action, out var text)
                             && string.Join(",", keys) == string.Join(",", text.Split(',', StringSplitOptions.TrimEntries).Distinct());
            // An entry that names the action's own default keys reads the same taken or refused (refused when
            // another entry claims the same key): its error, if any, says which.
            if (fromStore && keys.SequenceEqual(KeyBindings.DefaultKeys(action))
                && errors.Any(e => e.StartsWith($"Preference {KeyBindingStore.KeyOf(action)} ", StringComparison.Ordinal))) fromStore = false;
            if (fromStore) taken++;
            else if (!keys.SequenceEqual(KeyBindings.DefaultKeys(action))) return Fail($"{action} has {string.Join(",", keys)}, neither stored nor default");
        }
        int notTaken = stored.Count - taken;
        return (errors.Count == notTaken && errors.All(e => e.StartsWith("Preference Key", StringComparison.Ordinal) && e.EndsWith("keeps its default keys.", StringComparison.Ordinal)))
               && prefs.Entries().SequenceEqual(before)
               || Fail($"{errors.Count} error(s) for {notTaken} entr(ies) not taken: {string.Join(" | ", errors)}");
    }

    private static bool Fail(string why) => throw new Xunit.Sdk.XunitException(why);
}
