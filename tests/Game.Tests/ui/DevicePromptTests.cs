/*
 * Checks how DevicePrompt.Fill rewrites the {Action} marks of a hint for a keyboard, a pad and a
 * pointer. The bindings are built fresh in each test, so the key names are the defaults unless the
 * test sets others first. Term hands a term key back in angle brackets, so an expected string
 * shows where a translated word is asked for instead of a literal key name.
 */
using Sleighbound.Engine.Input;

namespace Sleighbound.Game.Tests.ui;

/// <summary>A hint's action marks read as the device in hand would name them.</summary>
public class DevicePromptTests
{
    private static string Term(string key) => "<" + key + ">";

    /// <summary>
    /// A mark that names no action, such as {Sing}, must come out untouched, even beside one that
    /// is filled: {Race}/{Sing} gives R/{Sing}. A pair may also fold into one term: on the pointer
    /// {FlyUp}/{FlyDown} becomes the single &lt;Prompt/Screen/Arrows&gt;.
    /// </summary>
    [Theory]
    [InlineData(InputDevice.Keyboard, "Get on with {Mount}, climb with {FlyUp}/{FlyDown}, turn with {Left}/{Right}.", "Get on with E, climb with U/J, turn with A/D.")]
    [InlineData(InputDevice.Pad, "Get on with {Mount}, climb with {FlyUp}/{FlyDown}, turn with {Left}/{Right}.", "Get on with A, climb with RB/LB, turn with <Prompt/Pad/LeftStick>.")]
    [InlineData(InputDevice.Pointer, "Get on with {Mount}, climb with {FlyUp}/{FlyDown}, {Race} races.", "Get on with <Prompt/Screen/Mount>, climb with <Prompt/Screen/Arrows>, <Prompt/Screen/Race> races.")]
    [InlineData(InputDevice.Keyboard, "Race with {Race}; {Sing} is no action; {Race}/{Sing} half of one.", "Race with R; {Sing} is no action; R/{Sing} half of one.")]
    [InlineData(InputDevice.Pad, "No marks at all.", "No marks at all.")]
    [InlineData(InputDevice.Pad, "{Cancel} cancels", "B cancels")]
    [InlineData(InputDevice.Keyboard, "{Cancel} cancels", "Escape cancels")]
    public void TheMarksNameWhatDoesTheActionOnTheDevice(InputDevice device, string text, string expected)
    {
        var bindings = new KeyBindings(new InputState());
        Assert.Equal(expected, DevicePrompt.Fill(text, device, bindings, Term));
    }

    [Fact]
    public void AKeyGivenOnTheKeysPageIsTheOneNamedAndAnActionWithNoKeySaysSo()
    {
        var bindings = new KeyBindings(new InputState());
        // Two keys are given and the hint names the first, LeftShift, in its short form.
        bindings.SetKeys(InputAction.Mount, Key.LeftShift, Key.E);
        // With no keys passed the action is left unbound, and Fill asks for the Prompt/Unbound
        // term.
        bindings.SetKeys(InputAction.Race);
        Assert.Equal("L Shift then <Prompt/Unbound>", DevicePrompt.Fill("{Mount} then {Race}", InputDevice.Keyboard, bindings, Term));
    }
}
