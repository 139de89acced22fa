using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Ui;

/// <summary>A pressable button: a click when pressed and released on it, and pointer down/up for held buttons.</summary>
public sealed class UiButton : Component, IPointerHandler
{
    public bool Interactable { get; set; } = true;
    public SceneEvent OnClick { get; } = new();
    public SceneEvent OnPointerDown { get; } = new();
    public SceneEvent OnPointerUp { get; } = new();
    /// <summary>Drawn states: set by the event system.</summary>
    public bool IsHovered { get; set; }
    public bool IsPressed { get; set; }
    /// <summary>Name of an icon drawn on the button by the game's code, if any.</summary>
    [NamedBy(typeof(PictureNames))] public string? Icon { get; set; }
    /// <summary>The screen's way on: the keyboard focus lands here when the button's screen or dialog opens.</summary>
    public bool FocusDefault { get; set; }
    /// <summary>The screen's own way back: Escape (or pad B) presses it where no scene answers the back key.</summary>
    public bool BackButton { get; set; }
    /// <summary>An action in play whose keys press this button while a player could press it (pause, throw).</summary>
    public Input.InputAction? Shortcut { get; set; }
    /// <summary>
    /// A key and a pad button of the screens, outside the play table (as Escape is for back), that press this
    /// button while a player could press it: R and pad Y for retry, which in play race and right the team.
    /// </summary>
    public (Input.Key Key, Input.PadButton Pad)? ScreenKey { get; set; }

    /// <summary>A full press: down, up, click. Refused when not interactable or not active.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        OnPointerDown.Invoke(Log);
        OnPointerUp.Invoke(Log);
        OnClick.Invoke(Log);
        return true;
    }

    public bool PointerDown()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        IsPressed = true;
        OnPointerDown.Invoke(Log);
        return true;
    }

    public bool PointerUp()
    {
        if (!IsActiveAndEnabled) return false;
        IsPressed = false;
        OnPointerUp.Invoke(Log);
        return true;
    }

    public void HandlePointerDown(System.Numerics.Vector2 screenPosition) => PointerDown();
    public void HandlePointerUp(System.Numerics.Vector2 screenPosition) => PointerUp();
    public void HandleDrag(System.Numerics.Vector2 screenPosition, System.Numerics.Vector2 delta) { }
}

/// <summary>A value between Min and Max shown as a bar, draggable when interactable.</summary>
public sealed class UiSlider : Component
{
    private float value;
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool Interactable { get; set; }
    public Color FillColor { get; set; } = new(0.9f, 0.2f, 0.2f);
    public Color BackColor { get; set; } = new(1, 1, 1, 0.6f);
    public SceneEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, Min, Max);
            if (v == this.value) return;
            this.value = v;
            OnValueChanged.Invoke(v, Log);
        }
    }

    public float Normalized => Max > Min ? (value - Min) / (Max - Min) : 0;
}

/// <summary>A scroll bar: a handle of a relative size at a position from 0 to 1.</summary>
public sealed class UiScrollbar : Component
{
    private float value;
    public float Size { get; set; } = 0.2f;
    public bool Vertical { get; set; } = true;
    public SceneEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0, 1);
            if (v == this.value) return;
            this.value = v;
            OnValueChanged.Invoke(v, Log);
        }
    }
}

/// <summary>An on/off switch.</summary>
public sealed class UiToggle : Component
{
    private bool isOn;
    public bool Interactable { get; set; } = true;
    public SceneEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            OnValueChanged.Invoke(value, Log);
        }
    }

    public void Flip()
    {
        if (Interactable && IsActiveAndEnabled) IsOn = !IsOn;
    }
}
