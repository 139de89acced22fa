using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Ui;

/// <summary>A piece of text in one colour and weight; a null colour means the element's own colour.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold);

/// <summary>
/// Reads the colour markup of UI texts: &lt;color=#RRGGBB&gt; or &lt;color=red&gt; … &lt;/color&gt; (nesting
/// allowed) and &lt;b&gt; … &lt;/b&gt;. Other tags (size, italics) are dropped; anything that does not read as
/// a tag is printed as it stands.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, bool markup = true)
    {
        var runs = new List<TextRun>();
        if (!markup) { if (text.Length > 0) runs.Add(new TextRun(text, null, false)); return runs; }
        var colours = new Stack<Color?>();
        int boldDepth = 0;
        var current = new System.Text.StringBuilder();
        Color? colour = null;

        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), colour, boldDepth > 0));
            current.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && text.IndexOf('>', i + 1) is var end and > 0 && ReadTag(text[(i + 1)..end]) is { } tag)
            {
                Flush();
                switch (tag.Name)
                {
                    case "color" when !tag.Closing:
                        colours.Push(colour);
                        colour = tag.Value is { } v ? Core.Color.Parse(v) ?? colour : colour;
                        break;
                    case "color":
                        colour = colours.Count > 0 ? colours.Pop() : null;
                        break;
                    case "b": boldDepth = Math.Max(0, boldDepth + (tag.Closing ? -1 : 1)); break;
                }
                i = end + 1;
                continue;
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text as printed, without markup.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));

    private static readonly string[] Known = ["color", "b", "i", "size", "u", "s", "material", "quad"];

    private static (string Name, bool Closing, string? Value)? ReadTag(string inner)
    {
        bool closing = inner.StartsWith('/');
        if (closing) inner = inner[1..];
        int eq = inner.IndexOf('=');
        string name = (eq >= 0 ? inner[..eq] : inner).Trim().ToLowerInvariant();
        if (!Known.Contains(name)) return null;
        string? value = eq >= 0 ? inner[(eq + 1)..].Trim().Trim('"', '\'') : null;
        if (closing && value != null) return null;
        return (name, closing, value);
    }
}
