/*
 * Saves key bindings to an in-memory preference store and loads them into a fresh table, as a
 * later run of the game would. The tests share the store and the error list as fields, and xUnit
 * makes a new instance of the class for each test, so both start empty. Saving works one action at
 * a time, while loading and resetting work on the whole table.
 */
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Engine.Tests.Input;

/// <summary>The player's keys kept in the store and read back into the table play asks.</summary>
public class KeyBindingStoreTests
{
    private readonly InMemoryPreferenceStore prefs = new();
    private readonly List<string> errors = new();

    private KeyBindings Loaded()
    {
        // A new table holds only defaults, so any other key found in it after loading must have
        // come from the store.
        var bindings = new KeyBindings(new InputState());
        KeyBindingStore.Load(bindings, prefs, errors.Add);
        return bindings;
    }

    [Fact]
    public void AChangedKeyComesBackInTheNextRunAndTheOthersKeepTheirDefaults()
    {
        var bindings = new KeyBindings(new InputState());
        bindings.SetKeys(InputAction.Throw, Key.Q);
        // Two keys for one action check that the entry keeps both of them and their order.
        bindings.SetKeys(InputAction.Race, Key.LeftControl, Key.D1);
        KeyBindingStore.Save(bindings, InputAction.Throw, prefs);
        KeyBindingStore.Save(bindings, InputAction.Race, prefs);

        var again = Loaded();
        Assert.Equal([Key.Q], again.KeysOf(InputAction.Throw));
        Assert.Equal([Key.LeftControl, Key.D1], again.KeysOf(InputAction.Race));
        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Mount), again.KeysOf(InputAction.Mount));
        Assert.Empty(errors);
    }

    [Fact]
    public void KeysSetBackToTheirDefaultsAndAResetLeaveNoEntry()
    {
        var bindings = new KeyBindings(new InputState());
        bindings.SetKeys(InputAction.Throw, Key.Q);
        bindings.SetKeys(InputAction.Pause, Key.F1);
        KeyBindingStore.Save(bindings, InputAction.Throw, prefs);
        KeyBindingStore.Save(bindings, InputAction.Pause, prefs);

        // Saving keys equal to the defaults must remove the entry made above, not write the
        // defaults out.
        bindings.SetKeys(InputAction.Throw, [.. KeyBindings.DefaultKeys(InputAction.Throw)]);
        KeyBindingStore.Save(bindings, InputAction.Throw, prefs);
        Assert.False(prefs.HasKey("KeyThrow"));

        // The entry for Pause is still stored here, so the empty store below is the work of the
        // reset.
        KeyBindingStore.ResetAll(bindings, prefs);
        Assert.Empty(prefs.Entries());
        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Pause), bindings.KeysOf(InputAction.Pause));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Q,,W")]
    [InlineData("Hyperdrive")]
    [InlineData("None")]
    [InlineData("999")]
    [InlineData("q")]
    public void AnEntryThatNamesNoKeysIsOneErrorAndTheDefaults(string stored)
    {
        prefs.SetString("KeyThrow", stored);
        var bindings = Loaded();
        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Throw), bindings.KeysOf(InputAction.Throw));
        Assert.Single(errors, e => e.Contains("KeyThrow") && e.Contains("default"));
        // Loading leaves the unreadable entry as it was: the defaults go into the table, not over
        // the stored text.
        Assert.Equal(stored, prefs.GetString("KeyThrow"));
    }
}
