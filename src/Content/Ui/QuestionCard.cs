using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Content.Ui;

/// <summary>
/// A dialog that asks one question over a dimmed screen: a white card with the question and two answer
/// buttons, each label localized and each button bound to one call.
/// </summary>
public static class QuestionCard
{
    public sealed record Answer(string Name, string Label, string Term, string Icon, Color Color, string Binding, Action Call);

    /// <summary>Builds the card on its own canvas; answers' buttons are named as given, their labels Name + "Label".</summary>
    public static (SceneObject Root, SceneObject Panel) Build(string rootName, string prefix, Vector2 size,
        string question, string questionTerm, Answer yes, Answer no, float buttonWidth = 300, float buttonOffset = 170, float fontSize = 52, float dim = 0.6f)
    {
        var root = UiFactory.Canvas(rootName, sortOrder: 20);
        var shade = UiFactory.FullScreen(prefix + "Shade", root, new Color(0.03f, 0.06f, 0.16f, dim));
        var panel = UiFactory.Panel(prefix + "Panel", shade, UiFactory.Center, Vector2.Zero, size);
        UiFactory.Text(prefix + "Question", panel, question, UiFactory.Center, new Vector2(0, 20), new Vector2(size.X - 80, 150), fontSize + 2, Palette.Ink, bold: true)
            .Owner.AddComponent<LocalizedText>(l => l.Term = questionTerm);
        AnswerButton(panel, yes, -buttonOffset, buttonWidth, fontSize);
        AnswerButton(panel, no, buttonOffset, buttonWidth, fontSize);
        return (root, panel);
    }

    private static void AnswerButton(SceneObject panel, Answer a, float x, float width, float fontSize)
    {
        var button = UiFactory.Button(a.Name, panel, a.Label, UiFactory.Bottom, new Vector2(x, 95),
            new Vector2(width, 120), a.Color, icon: a.Icon, fontSize: fontSize);
        button.Owner.FindChild(a.Name + "Label")?.AddComponent<LocalizedText>(l => l.Term = a.Term);
        button.OnClick.Add(a.Binding, a.Call);
    }
}
