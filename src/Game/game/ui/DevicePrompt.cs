using System.Text.RegularExpressions;
using Sleighbound.Engine.Input;

/// <summary>
/// Fills a text's action marks ("{Mount}", "{FlyUp}/{FlyDown}") with what does the action on the device
/// the player holds: the key bound on the Keys page, the pad's button or stick, or the on-screen control.
/// Two marks that name the same control ("{Left}/{Right}" on a stick) read as that control once, and
/// "{Cancel}" names the back key.
/// </summary>
public static partial class DevicePrompt
{
    /// <summary>The back key's mark, which is no action of play: Escape, or B on the pad.</summary>
    public const string Cancel = "Cancel";

    [GeneratedRegex(@"\{(\w+)\}(?:/\{(\w+)\})?")]
    private static partial Regex Marks();

    /// <summary>The text with its marks filled; a mark that names no action is left as it is.</summary>
    public static string Fill(string text, InputDevice device, KeyBindings bindings, Func<string, string> term)
    {
        if (!text.Contains('{')) return text;
        return Marks().Replace(text, m =>
        {
            if (m.Groups[1].Value == Cancel) return (device == InputDevice.Pad ? PadName(PadButton.B) : KeyRebinding.NameOf(Key.Escape)) + m.Value[(m.Groups[1].Length + 2)..];
            if (!Enum.TryParse<InputAction>(m.Groups[1].Value, out var first)) return m.Value;
            string one = NameOf(first, device, bindings, term);
            if (!m.Groups[2].Success) return one;
            if (!Enum.TryParse<InputAction>(m.Groups[2].Value, out var second)) return one + "/{" + m.Groups[2].Value + "}";
            string other = NameOf(second, device, bindings, term);
            return one == other ? one : one + "/" + other;
        });
    }

    /// <summary>What does an action on a device, as the player reads it there.</summary>
    public static string NameOf(InputAction action, InputDevice device, KeyBindings bindings, Func<string, string> term) => device switch
    {
        InputDevice.Pad => KeyBindings.PadButtonsOf(action) is [var b, ..] ? PadName(b) : term("Prompt/Pad/LeftStick"),
        InputDevice.Pointer => term("Prompt/Screen/" + ScreenControl(action)),
        _ => bindings.KeysOf(action) is [var k, ..] ? KeyRebinding.NameOf(k) : term("Prompt/Unbound"),
    };

    /// <summary>A pad button as its face or its place reads.</summary>
    public static string PadName(PadButton b) => b switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DPadUp or PadButton.DPadDown or PadButton.DPadLeft or PadButton.DPadRight => "D-pad",
        _ => b.ToString(),
    };

    // The on-screen control of each action in play.
    private static string ScreenControl(InputAction action) => action switch
    {
        InputAction.Forward or InputAction.Back or InputAction.Left or InputAction.Right => "Stick",
        InputAction.FlyUp or InputAction.FlyDown or InputAction.FlyLeft or InputAction.FlyRight => "Arrows",
        InputAction.Mount => "Mount",
        InputAction.Race => "Race",
        InputAction.Throw => "Throw",
        InputAction.Pause => "Pause",
        _ => "Reset",
    };
}
