using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;

namespace Sleighbound.Content.Ui;

/// <summary>
/// The card of every dialog that asks or tells something over a dimmed screen: a white card sliding in
/// from the top, a coloured band with a badge on its edge and the title, one line, room for the
/// dialog's own pieces, and its answers along the foot. Parts are named after the dialog: name +
/// "Shade", "Panel", "Band", "Badge", "Icon", "Title", "Line".
/// </summary>
public sealed class DialogCard
{
    public const int SortOrder = 50;
    public const float Width = 900;
    /// <summary>For a dialog of many choices, such as the settings.</summary>
    public const float WideWidth = 1120;

    /// <summary>The answer that acts (yes, rate, claim): on the left, green.</summary>
    public static readonly Color ActColor = Palette.Green;
    /// <summary>The answer that leaves things as they are (no, not now): on the right, navy.</summary>
    public static readonly Color KeepColor = Palette.Navy;

    /// <summary>
    /// Where the dialog's own pieces go, between the line and the answers, on the card's centre anchor;
    /// the room there is the card's height less <see cref="FrameHeight"/>.
    /// </summary>
    public static readonly Vector2 BodyCentre = new(0, -85);
    public const float FrameHeight = 510;

    private const float BandHeight = 190;
    private static readonly Vector2 AnswerSize = new(380, 120);
    private static readonly Color ShadeColor = new(0.04f, 0.07f, 0.16f, 0.62f);

    /// <summary>One answer: the button's name (what scripts press), its label's term, and the method it calls.</summary>
    public readonly record struct Answer(string Name, string Term, Action Method, string? Icon = null);

    private DialogCard(SceneObject root, SceneObject panel)
    {
        Root = root;
        Panel = panel;
    }

    /// <summary>The object the dialog's handler goes on: its own canvas, or the group under the parent given.</summary>
    public SceneObject Root { get; }
    /// <summary>The white card; the dialog's own pieces go on it.</summary>
    public SceneObject Panel { get; }

    /// <summary>
    /// Builds the card. Without a parent it is its own canvas over everything (a template's copy); with
    /// one it is a full-screen group in that canvas.
    /// </summary>
    public static DialogCard Build(Runtime rt, string name, string titleTerm, string lineTerm, Color accent, string icon,
        float height = 560, SceneObject? parent = null, int sortOrder = SortOrder, bool wide = false)
    {
        float width = wide ? WideWidth : Width;
        SceneObject root;
        if (parent == null) root = UiFactory.Canvas(rt, name, sortOrder);
        else
        {
            root = new SceneObject(name, parent);
            root.AddComponent<UiRect>(r => r.Stretch());
        }
        root.AddComponent<CoversPlay>();
        // The shade takes the presses meant for the screen underneath.
        UiFactory.FullScreen(name + "Shade", root, ShadeColor);
        // Opaque, unlike other panels: a dialog that comes over another must hide the one below.
        var panel = UiFactory.Panel(name + "Panel", root, UiFactory.Center, new Vector2(0, -30), new Vector2(width, height), Color.White);
        panel.AddComponent<UiAnimationHandler>(h => h.animationStyle = AnimationStyle.FromTop);
        UiFactory.Panel(name + "Band", panel, UiFactory.Top, new Vector2(0, -BandHeight / 2), new Vector2(width, BandHeight), accent, radius: 36, shadow: false);
        // On the card's top edge, above the title.
        var badge = UiFactory.Panel(name + "Badge", panel, UiFactory.Top, Vector2.Zero, new Vector2(150, 150), Color.White, radius: 75);
        UiFactory.Picture(name + "Icon", badge, icon, UiFactory.Center, Vector2.Zero, new Vector2(100, 100), accent);
        var title = UiFactory.Text(name + "Title", panel, new Term(titleTerm), UiFactory.Top, new Vector2(0, -130), new Vector2(760, 90), 58, Color.White, bold: true);
        title.ShadowColor = new Color(0, 0, 0, 0.25f);
        UiFactory.Text(name + "Line", panel, new Term(lineTerm), UiFactory.Top, new Vector2(0, -BandHeight - 80), new Vector2(800, 130), 48, Palette.Ink, bold: true);
        return new DialogCard(root, panel);
    }

    /// <summary>The answers along the foot: the one that acts, and the one that keeps things as they are, if any.</summary>
    public UiButton Answers(Answer act, Answer? keep = null)
    {
        float x = keep == null ? 0 : -210;
        var button = AnswerButton(act, x, ActColor, act.Icon ?? "check");
        // The keys land on the answer that changes nothing, so a stray Enter never quits or pays.
        if (keep is { } k) AnswerButton(k, -x, KeepColor, k.Icon ?? "close").FocusDefault = true;
        else button.FocusDefault = true;
        return button;
    }

    private UiButton AnswerButton(Answer a, float x, Color color, string icon)
    {
        var button = UiFactory.Button(a.Name, Panel, new Term(a.Term), UiFactory.Bottom, new Vector2(x, 100), AnswerSize, color, icon, 46);
        button.OnClick.Add(a.Method);
        return button;
    }
}
