using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Content.Ui;

/// <summary>The little cap on an on-screen button's top right that names its key or pad button (<see cref="DeviceCap"/>).</summary>
public static class KeyCap
{
    public static DeviceCap On(UiButton button, InputAction action)
    {
        // Half over the button's top edge, so it marks the button without covering its picture or label;
        // a small button gets a smaller cap.
        var buttonSize = button.GetComponent<UiRect>()!.SizeDelta;
        var size = new Vector2(MathF.Min(120, buttonSize.X * 0.62f), 50);
        var cap = UiFactory.Panel(button.Owner.Name + "Cap", button.Owner, UiFactory.TopRight, new Vector2(-size.X / 2 + 10, 0), size, Palette.Navy, radius: 18, shadow: false);
        var plate = cap.GetComponent<UiImage>()!;
        plate.RaycastTarget = false;
        plate.Outline = Palette.Gold;
        var text = UiFactory.Text(button.Owner.Name + "CapText", cap, "", UiFactory.Center, Vector2.Zero, size - new Vector2(16, 8), 30, Palette.Gold, bold: true);
        cap.SetActive(false);
        return button.Owner.AddComponent<DeviceCap>(d => { d.action = action; d.cap = cap; d.text = text; });
    }
}
