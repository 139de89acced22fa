using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;

namespace Sleighbound.Engine.Ui;

/// <summary>
/// The keyboard and gamepad way through the screens. On a screen or dialog that names a way on
/// (<see cref="UiButton.FocusDefault"/>) one control holds the focus: the arrows or the D-pad move it to
/// the nearest control in that direction, Tab and Shift+Tab go round in order, Enter, Space or pad A
/// press it, and left and right move a focused slider. Only what the pointer could press is focusable,
/// so a button behind a dialog never is. When a dialog covers the focused control the focus goes to
/// the dialog's way on and comes back once the dialog is gone. Where no way on is named (the play
/// screen) nothing holds the focus and the keys are left to play.
/// Escape or pad B first closes the latest of the game's own layers (<see cref="BackLayers"/>), else presses
/// a screen's own <see cref="UiButton.BackButton"/>; either way nothing else sees it. The keys of an action
/// press a button that carries it as <see cref="UiButton.Shortcut"/>, wherever the pointer could; so does a
/// button's own <see cref="UiButton.ScreenKey"/>.
/// </summary>
public sealed class UiFocus
{
    /// <summary>How much of a slider's range one press of left or right moves it.</summary>
    public const float SliderStep = 0.1f;

    private static readonly Key[] ConfirmKeys = [Key.Enter, Key.Space];
    private static readonly (Key Key, PadButton Pad, Vector2 Direction)[] Moves =
    [
        (Key.Up, PadButton.DPadUp, new Vector2(0, -1)),
        (Key.Down, PadButton.DPadDown, new Vector2(0, 1)),
        (Key.Left, PadButton.DPadLeft, new Vector2(-1, 0)),
        (Key.Right, PadButton.DPadRight, new Vector2(1, 0)),
    ];

    private readonly Runtime runtime;
    // Controls a dialog covered while they held the focus, latest last.
    private readonly List<Component> covered = new();

    private UiFocus(Runtime runtime) => this.runtime = runtime;

    /// <summary>The focus of a runtime; the event system updates it every frame.</summary>
    public static UiFocus Of(Runtime runtime) => runtime.Service(r => new UiFocus(r));

    /// <summary>The control that holds the focus, if any: a button, slider or toggle.</summary>
    public Component? Focused { get; private set; }

    /// <summary>
    /// Puts the focus on a control the screen itself chose (the card a carousel brought to the middle); it
    /// keeps it only while the pointer could press it.
    /// </summary>
    public void MoveTo(Component control) => Focused = control;

    /// <summary>Every control the pointer could press on this layout, in layout order.</summary>
    public static List<(Component Control, UiScreenRect Rect)> Focusable(List<UiNode> nodes, Vector2 screen)
    {
        var list = new List<(Component, UiScreenRect)>();
        foreach (var n in nodes)
            if (Control(n.Object) is { } c && Shown(n.Object) && UiReach.Find(nodes, screen, c).Reachable) list.Add((c, n.Rect));
        return list;
    }

    internal void Update(List<UiNode> nodes, Vector2 screen)
    {
        var input = runtime.Input;
        if (Focused != null && !Reachable(nodes, screen, Focused))
        {
            if (Focused.IsActiveAndEnabled) covered.Add(Focused);
            Focused = null;
        }
        Focused ??= Returning(nodes, screen) ?? Default(nodes, screen);

        if (Focused != null)
        {
            Navigate(input, nodes, screen);
            if (Confirmed(input)) Press(Focused);
        }
        if (input.BackPressed && BackLayers.Of(runtime).AnyOpen)
        {
            TakeBack(input);
            BackLayers.Of(runtime).CloseTop();
        }
        else if (input.BackPressed && Topmost(nodes, screen, b => b.BackButton) is { } back)
        {
            TakeBack(input);
            back.Click();
        }
        var bindings = KeyBindings.Of(runtime);
        foreach (var action in KeyBindings.Actions)
            if (bindings.WentDown(action) && Topmost(nodes, screen, b => b.Shortcut == action) is { } shortcut) shortcut.Click();
        if (Topmost(nodes, screen, b => b.ScreenKey is var (key, pad) && (input.GetKeyDown(key) || input.GetPadButtonDown(pad))) is { } keyed)
        {
            var (key, pad) = keyed.ScreenKey!.Value;
            input.ConsumeKeyDown(key);
            input.ConsumePadButtonDown(pad);
            keyed.Click();
        }
    }

    private static void TakeBack(InputState input)
    {
        input.ConsumeKeyDown(Key.Escape);
        input.ConsumePadButtonDown(PadButton.B);
    }

    /// <summary>The focusable control of an element: its button, interactable slider or toggle.</summary>
    private static Component? Control(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case UiButton { Interactable: true }:
                case UiSlider { Interactable: true }:
                case UiToggle { Interactable: true }:
                    return c;
            }
        }
        return null;
    }

    private static bool Reachable(List<UiNode> nodes, Vector2 screen, Component c) =>
        Control(c.Owner) == c && Shown(c.Owner) && UiReach.Find(nodes, screen, c).Reachable;

    // A control faded out (a carousel's card scrolled off) is not seen: it neither keeps the ring nor takes Enter.
    private static bool Shown(SceneObject o) => o.GetComponent<UiGraphic>() is not { } g || g.FadeAlpha > HiddenAlpha;

    /// <summary>A control faded to this or below is out of sight for the focus.</summary>
    public const float HiddenAlpha = 0.05f;

    private Component? Returning(List<UiNode> nodes, Vector2 screen)
    {
        covered.RemoveAll(c => c.IsDestroyed || !c.IsActiveAndEnabled);
        for (int i = covered.Count - 1; i >= 0; i--)
        {
            if (!Reachable(nodes, screen, covered[i])) continue;
            var back = covered[i];
            covered.RemoveRange(i, covered.Count - i);
            return back;
        }
        return null;
    }

    // Several ways on at once (the thumbnails of a carousel): the one nearest the middle of the screen.
    private static Component? Default(List<UiNode> nodes, Vector2 screen)
    {
        Component? best = null;
        float bestDistance = float.MaxValue;
        foreach (var n in nodes)
        {
            if (n.Object.GetComponent<UiButton>() is not { FocusDefault: true, Interactable: true } b || !Reachable(nodes, screen, b)) continue;
            float d = Vector2.DistanceSquared(n.Rect.Center, screen / 2);
            if (d < bestDistance) { best = b; bestDistance = d; }
        }
        return best;
    }

    private static UiButton? Topmost(List<UiNode> nodes, Vector2 screen, Func<UiButton, bool> wanted)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
            if (nodes[i].Object.GetComponent<UiButton>() is { } b && wanted(b) && Reachable(nodes, screen, b)) return b;
        return null;
    }

    private void Navigate(InputState input, List<UiNode> nodes, Vector2 screen)
    {
        foreach (var (key, pad, direction) in Moves)
        {
            if (!input.GetKeyDown(key) && !input.GetPadButtonDown(pad)) continue;
            input.ConsumeKeyDown(key);
            input.ConsumePadButtonDown(pad);
            if (Focused is UiSlider slider && direction.Y == 0) slider.Value += direction.X * SliderStep * (slider.Max - slider.Min);
            else Focused = Nearest(Focusable(nodes, screen), Focused!, direction) ?? Focused;
        }
        if (input.GetKeyDown(Key.Tab))
        {
            input.ConsumeKeyDown(Key.Tab);
            bool backwards = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            var all = Focusable(nodes, screen);
            int at = all.FindIndex(x => x.Control == Focused);
            if (all.Count > 0) Focused = all[((at < 0 ? 0 : at + (backwards ? -1 : 1)) % all.Count + all.Count) % all.Count].Control;
        }
    }

    /// <summary>
    /// The control nearest in a direction from another: ahead of it, with distance across the direction
    /// counting twice, so the button straight below wins over one far down to the side.
    /// </summary>
    public static Component? Nearest(List<(Component Control, UiScreenRect Rect)> controls, Component from, Vector2 direction)
    {
        var origin = controls.FirstOrDefault(x => x.Control == from);
        if (origin.Control == null) return null;
        Component? best = null;
        float bestScore = float.MaxValue;
        foreach (var (control, rect) in controls)
        {
            if (control == from) continue;
            var d = rect.Center - origin.Rect.Center;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 1) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = ahead + 2 * across;
            if (score < bestScore) { best = control; bestScore = score; }
        }
        return best;
    }

    private static bool Confirmed(InputState input)
    {
        bool pressed = input.GetPadButtonDown(PadButton.A);
        foreach (var k in ConfirmKeys) pressed |= input.GetKeyDown(k);
        if (!pressed) return false;
        foreach (var k in ConfirmKeys) input.ConsumeKeyDown(k);
        input.ConsumePadButtonDown(PadButton.A);
        return true;
    }

    private static void Press(Component c)
    {
        switch (c)
        {
            case UiButton b: b.Click(); break;
            case UiToggle t: t.Flip(); break;
        }
    }
}
