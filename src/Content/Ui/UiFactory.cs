using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Content.Ui;

/// <summary>Builders for the UI pieces every scene uses, so screens share one look.</summary>
public static class UiFactory
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static SceneObject Canvas(Runtime rt, string name, int sortOrder = 0, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent, rt);
        o.AddComponent<UiCanvas>(c => { c.SortOrder = sortOrder; c.MatchWidthOrHeight = 0.5f; });
        o.AddComponent<UiRect>(r => r.Stretch());
        return o;
    }

    /// <summary>An empty rectangle to group elements.</summary>
    public static SceneObject Group(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>(r => r.Place(anchor, position, size));
        return o;
    }

    public static SceneObject FullScreen(string name, SceneObject parent, Color color)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>(r => r.Stretch());
        o.AddComponent<UiImage>(i => { i.Color = color; i.Kind = ImageKind.Plain; });
        return o;
    }

    public static SceneObject Panel(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, float radius = 36, bool shadow = true)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>(r => r.Place(anchor, position, size));
        o.AddComponent<UiImage>(i =>
        {
            i.Color = color ?? Palette.PanelWhite;
            i.Kind = ImageKind.Rounded;
            i.CornerRadius = radius;
            i.Shadow = shadow;
        });
        return o;
    }

    public static UiImage Picture(string name, SceneObject parent, string picture, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>(r => r.Place(anchor, position, size));
        return o.AddComponent<UiImage>(i =>
        {
            i.Picture = picture;
            i.Color = color ?? Color.White;
            i.Kind = ImageKind.Plain;
            i.RaycastTarget = false;
        });
    }

    public static UiText Text(string name, SceneObject parent, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 44, Color? color = null, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>(r => r.Place(anchor, position, size));
        return o.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color ?? Palette.Ink;
            t.Bold = bold;
            t.Align = align;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A label that shows a term of the tables in the current language.</summary>
    public static UiText Text(string name, SceneObject parent, Term term, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 44, Color? color = null, bool bold = false, TextAlign align = TextAlign.Center) =>
        Localized(Text(name, parent, term.English, anchor, position, size, fontSize, color, bold, align), term);

    /// <summary>A rounded button with a label and an optional icon; the name is what scripts press.</summary>
    public static UiButton Button(string name, SceneObject parent, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, string? icon = null, float fontSize = 46)
    {
        var button = Plate(name, parent, anchor, position, size, color, icon);
        if (label.Length > 0) Caption(button, label, size, fontSize);
        return button;
    }

    /// <summary>A rounded button whose label shows a term of the tables in the current language.</summary>
    public static UiButton Button(string name, SceneObject parent, Term label, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, string? icon = null, float fontSize = 46)
    {
        // Looked up first: a key missing from the tables leaves no half-made button behind.
        string english = label.English;
        var button = Plate(name, parent, anchor, position, size, color, icon);
        Localized(Caption(button, english, size, fontSize), label);
        return button;
    }

    /// <summary>Binds a method to the button of that name under <paramref name="under"/>; a missing button fails the build, naming it.</summary>
    public static UiButton Bind(SceneObject under, string name, Action method)
    {
        var button = under.FindDescendant(name)?.GetComponent<UiButton>()
            ?? throw new InvalidOperationException($"No button '{name}' under {under.Name}.");
        button.OnClick.Add(method);
        return button;
    }

    public static UiSlider Slider(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color? fill = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>(r => r.Place(anchor, position, size));
        return o.AddComponent<UiSlider>(s => { s.FillColor = fill ?? Palette.Red; s.Min = 0; s.Max = 1; });
    }

    private static UiButton Plate(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color? color, string? icon)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>(r => r.Place(anchor, position, size));
        o.AddComponent<UiImage>(i =>
        {
            i.Color = color ?? Palette.Red;
            i.Kind = ImageKind.Rounded;
            i.CornerRadius = Math.Min(size.Y / 2, 40);
            i.Shadow = true;
        });
        return o.AddComponent<UiButton>(b => b.Icon = icon);
    }

    // Beside an icon the label moves right, clear of it: the icon ends 0.83 of the height in from the left,
    // the label's box starts at 0.9. Scripts and tests find it as the button's name + "Label".
    private static UiText Caption(UiButton button, string label, Vector2 size, float fontSize) =>
        Text(button.Owner.Name + "Label", button.Owner, label, Center, button.Icon != null ? new Vector2(size.Y * 0.35f, 0) : Vector2.Zero,
            new Vector2(size.X - (button.Icon != null ? size.Y * 1.1f : 20), size.Y), fontSize, Color.White, bold: true);

    private static UiText Localized(UiText text, Term term)
    {
        text.Owner.AddComponent<LocalizedText>(l => l.Term = term.Key);
        return text;
    }
}
