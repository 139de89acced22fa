using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

/// <summary>
/// Keeps a UI text's action marks filled for the device in the player's hands (<see cref="DevicePrompt"/>):
/// whatever writes the text (its term, a step's hint) writes the marks, and this fills them again when the
/// player switches device or gives an action a new key.
/// </summary>
public sealed class PromptText : Component
{
    private UiText? text;
    private string source = "";
    private string written = "";
    private string filledFor = "";

    // After the text's own term is written on enabling (it comes first on the object), so no frame shows bare marks.
    protected override void OnEnabled() => Refresh();

    protected override void OnFrameTick() => Refresh();

    /// <summary>Fills the marks now: whoever wrote the text calls this, so no frame shows them bare.</summary>
    public void Refresh()
    {
        text ??= GetComponent<UiText>();
        if (text == null) return;
        if (text.Text != written) source = text.Text;
        if (!source.Contains('{')) return;
        var bindings = KeyBindings.Of(Runtime);
        var device = Input.LastDevice;
        string state = device + string.Concat(KeyBindings.Actions.Select(a => "|" + string.Join(",", bindings.KeysOf(a))));
        if (text.Text == written && state == filledFor) return;
        filledFor = state;
        var localization = Localization.Of(Runtime);
        written = DevicePrompt.Fill(source, device, bindings, localization.TranslateOrFallback);
        text.Text = written;
    }
}
