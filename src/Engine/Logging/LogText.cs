using System.Globalization;
using System.Text;

namespace Sleighbound.Engine.Logging;

/// <summary>Outside text made safe to put in a log line.</summary>
public static class LogText
{
    /// <summary>
    /// The text with every control character (line breaks, escape sequences, NUL) written as \uXXXX, so a
    /// line from outside can neither split a log line nor drive the terminal that shows it.
    /// </summary>
    public static string Printable(string text)
    {
        if (!HasControl(text)) return text;
        var b = new StringBuilder(text.Length + 16);
        foreach (var c in text)
            if (IsControl(c)) b.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else b.Append(c);
        return b.ToString();
    }

    /// <summary>Whether the text holds a character that <see cref="Printable"/> would write out.</summary>
    public static bool HasControl(string text) => text.Any(IsControl);

    private static bool IsControl(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
