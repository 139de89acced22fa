/*
 * Checks that key bindings survive a trip through the preference store, and that entries which
 * cannot be used leave an action on its defaults. Tests either save from one table and load into
 * another, or write raw text under a key such as KeyThrow and load that. Each load starts from a
 * new table and reports refusals through a callback, so a test can compare the resulting keys, the
 * error texts and what the store still holds.
 */
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Engine.Tests.Input;

/// <summary>The player's keys kept in the store and read back into the table play asks.</summary>
public class KeyBindingStoreTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the store and the error list
    /// start empty every time.
    /// </summary>
    private readonly InMemoryPreferenceStore prefs = new();
    private readonly List<string> errors = new();

    /// <summary>
    /// Builds a new table rather than reusing the test's own, so changed keys can only have come
    /// from the store. Refusals are added to the shared error list.
    /// </summary>
    private KeyBindings Loaded()
    {
        var bindings = new KeyBindings(new InputState());
        KeyBindingStore.Load(bindings, prefs, errors.Add);
        return bindings;
    }

    [Fact]
    public void AChangedKeyComesBackInTheNextRunAndTheOthersKeepTheirDefaults()
    {
        var bindings = new KeyBindings(new InputState());
        bindings.SetKeys(InputAction.Throw, Key.Q);
        // Two keys on one action check that the whole list comes back, in the same order.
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

        bindings.SetKeys(InputAction.Throw, [.. KeyBindings.DefaultKeys(InputAction.Throw)]);
        KeyBindingStore.Save(bindings, InputAction.Throw, prefs);
        // Saving keys equal to the defaults removes the entry saved earlier instead of writing the
        // defaults out.
        Assert.False(prefs.HasKey("KeyThrow"));

        // Pause still has its F1 entry here, so the reset has to both empty the store and put the
        // table back.
        KeyBindingStore.ResetAll(bindings, prefs);
        Assert.Empty(prefs.Entries());
        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Pause), bindings.KeysOf(InputAction.Pause));
    }

    /// <summary>
    /// One bad name spoils the whole entry: 'Q,5' does not leave Throw with Q. Names are matched by
    /// case, so 'q' is refused, and a bare number is not taken as a key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Q,,W")]
    [InlineData("Hyperdrive")]
    [InlineData("None")]
    [InlineData("999")]
    [InlineData("5")]
    [InlineData("Q,5")]
    [InlineData("q")]
    public void AnEntryThatNamesNoKeysIsOneErrorAndTheDefaults(string stored)
    {
        prefs.SetString("KeyThrow", stored);
        var bindings = Loaded();
        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Throw), bindings.KeysOf(InputAction.Throw));
        Assert.Single(errors, e => e.Contains("KeyThrow") && e.Contains("default"));
        // Loading leaves the refused text in the store as it was.
        Assert.Equal(stored, prefs.GetString("KeyThrow"));
    }

    // The Keys page's own rules, applied to what the store holds: a tool key or another action's key.
    [Theory]
    [InlineData("Escape", "Escape is kept for the game's tools")]
    [InlineData("F11", "F11 is kept for the game's tools")]
    [InlineData("F1", "F1 is kept for the game's tools")]
    [InlineData("Q,F2", "F2 is kept for the game's tools")]
    [InlineData("O", "O is kept for the game's tools")]
    [InlineData("Enter", "Enter is already Mount's key")]
    [InlineData("W", "W is already Forward's key")]
    [InlineData("Q,LeftShift", "LeftShift is already Race's key")]
    public void AnEntryTheKeysPageWouldRefuseIsOneErrorAndTheDefaults(string stored, string reason)
    {
        prefs.SetString("KeyThrow", stored);
        var bindings = Loaded();
        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Throw), bindings.KeysOf(InputAction.Throw));
        var error = Assert.Single(errors);
        // The message for a tool key also lists the tool keys in brackets; cutting that list out
        // lets one expected format serve both kinds of refusal.
        Assert.Equal($"Preference KeyThrow holds '{stored}': {reason}; Throw keeps its default keys.", error.Replace(" (Escape, F11, F1, F2, F3, F, I, O)", ""));
        Assert.Equal(stored, prefs.GetString("KeyThrow"));
    }

    [Fact]
    public void KeysMovedBetweenActionsAreWeighedAsFinallyBound()
    {
        // Mount gave Enter up, so Throw may have it; Race and Pause both want M, and only one can.
        prefs.SetString("KeyMount", "E");
        // Enter is one of Mount's defaults, so checking Throw against the defaults instead of the
        // stored entries would refuse it.
        prefs.SetString("KeyThrow", "Enter");
        prefs.SetString("KeyRace", "M");
        prefs.SetString("KeyPause", "M");

        var bindings = Loaded();

        Assert.Equal([Key.E], bindings.KeysOf(InputAction.Mount));
        Assert.Equal([Key.Enter], bindings.KeysOf(InputAction.Throw));
        // Only the losing action is reported: Pause keeps M, and Race returns to its defaults.
        var error = Assert.Single(errors);
        Assert.StartsWith("Preference KeyRace holds 'M': M is already Pause's key", error);
        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Race), bindings.KeysOf(InputAction.Race));
        Assert.Equal([Key.M], bindings.KeysOf(InputAction.Pause));
    }

    [Fact]
    public void AnEntryFallingBackToItsDefaultsCanCostAnotherItsKey()
    {
        // Mount's entry is unreadable, so Mount keeps E and Enter, and Throw may not take Enter after all.
        prefs.SetString("KeyMount", "5");
        prefs.SetString("KeyThrow", "Enter");

        var bindings = Loaded();

        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Mount), bindings.KeysOf(InputAction.Mount));
        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Throw), bindings.KeysOf(InputAction.Throw));
        // One error is for Mount's unreadable entry, the other for Throw's clash with the Enter
        // that Mount got back.
        Assert.Equal(2, errors.Count);
    }
}
