using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

/// <summary>
/// A little key cap on an on-screen button: the key bound to its action, or the pad's button, for the
/// device in the player's hands. It steps aside while the player plays by pointer (the button itself is
/// the control then) and where the pad has no button for the action (a stick).
/// </summary>
public sealed class DeviceCap : Component
{
    public InputAction action;
    public SceneObject? cap;
    public UiText? text;

    protected override void OnEnabled() => Refresh();

    protected override void OnFrameTick() => Refresh();

    private void Refresh()
    {
        if (cap == null || text == null) return;
        var device = Input.LastDevice;
        bool shown = device switch
        {
            InputDevice.Pad => KeyBindings.PadButtonsOf(action).Count > 0,
            InputDevice.Keyboard => KeyBindings.Of(Runtime).KeysOf(action).Count > 0,
            _ => false,
        };
        if (cap.ActiveSelf != shown) cap.SetActive(shown);
        if (!shown) return;
        var name = DevicePrompt.NameOf(action, device, KeyBindings.Of(Runtime), Localization.Of(Runtime).TranslateOrFallback);
        if (text.Text != name) text.Text = name;
    }
}
