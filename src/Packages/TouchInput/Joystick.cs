using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Packages.TouchInput;

/// <summary>
/// The on-screen stick: a round base with a knob that the pointer drags. While held, the knob's offset
/// from the centre, as a fraction of its reach, is the value of the horizontal and vertical axes
/// (up is positive). Released, the knob springs back and the axes fall to 0. A joystick whose base image
/// is disabled is hidden and takes no presses.
/// </summary>
public sealed class Joystick : Component, IPointerHandler
{
    public string HorizontalAxis { get; set; } = VirtualAxes.Horizontal;
    public string VerticalAxis { get; set; } = VirtualAxes.Vertical;
    /// <summary>How far the knob travels, as a fraction of the base's half width.</summary>
    public float Reach { get; set; } = 0.6f;
    /// <summary>Offsets smaller than this fraction of the reach read as 0.</summary>
    public float DeadZone { get; set; } = 0.08f;
    /// <summary>The knob's rectangle, a child of the base.</summary>
    public UiRect? Knob { get; set; }

    public Vector2 Value { get; private set; }
    public bool IsHeld { get; private set; }

    private UiImage? baseImage;

    protected override void OnCreated() => baseImage = GetComponent<UiImage>();

    protected override void OnEnabled() => VirtualAxes.Of(Runtime).Register(this);

    protected override void OnDisabled()
    {
        VirtualAxes.Of(Runtime).Unregister(this);
        Release();
    }

    public void HandlePointerDown(Vector2 screenPosition)
    {
        if (baseImage is { Enabled: false }) return;
        IsHeld = true;
        Follow(screenPosition);
    }

    public void HandleDrag(Vector2 screenPosition, Vector2 delta)
    {
        if (IsHeld) Follow(screenPosition);
    }

    public void HandlePointerUp(Vector2 screenPosition) => Release();

    /// <summary>Holds the stick at a value (each part -1..1), as a finger would.</summary>
    public void Hold(Vector2 value)
    {
        IsHeld = true;
        SetValue(value);
    }

    public void Release()
    {
        IsHeld = false;
        SetValue(Vector2.Zero);
    }

    internal float? Read(string axis)
    {
        if (axis == HorizontalAxis) return Value.X;
        if (axis == VerticalAxis) return Value.Y;
        return null;
    }

    private void Follow(Vector2 pointer)
    {
        if (GetComponent<UiRect>() is not { } rect) return;
        var screen = new Vector2(Runtime.App.ScreenWidth, Runtime.App.ScreenHeight);
        if (UiLayout.ScreenRect(rect, screen) is not { } r) return;
        float reachPixels = MathF.Max(1, r.Width / 2 * Reach);
        var offset = (pointer - r.Center) / reachPixels;
        SetValue(new Vector2(offset.X, -offset.Y));
    }

    private void SetValue(Vector2 v)
    {
        if (v.Length() > 1) v = Vector2.Normalize(v);
        if (v.Length() < DeadZone) v = Vector2.Zero;
        Value = v;
        if (Knob != null && GetComponent<UiRect>() is { } rect)
            Knob.AnchoredPosition = v * (rect.SizeDelta.X / 2 * Reach);
    }

    /// <summary>Builds a joystick (base and knob images) on a canvas object, anchored at a corner.</summary>
    public static Joystick Create(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size = 300)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().Place(anchor, position, new Vector2(size, size));
        o.AddComponent<UiImage>(i => { i.Kind = ImageKind.Circle; i.Color = new Color(1, 1, 1, 0.35f); i.Outline = new Color(1, 1, 1, 0.8f); });
        var knob = new SceneObject(name + "Knob", o);
        var knobRect = knob.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.42f, size * 0.42f));
        knob.AddComponent<UiImage>(i => { i.Kind = ImageKind.Circle; i.Color = new Color(0.85f, 0.15f, 0.15f, 0.9f); i.Shadow = true; i.RaycastTarget = false; });
        return o.AddComponent<Joystick>(j => j.Knob = knobRect);
    }
}
