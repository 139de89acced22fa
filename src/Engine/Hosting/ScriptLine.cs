using System.Globalization;
using System.Text;

namespace Sleighbound.Engine.Hosting;

/// <summary>One parsed line of a play-through script: the command word and its arguments (quotes removed).</summary>
public sealed record ScriptLine(int Number, string Text, string Command, IReadOnlyList<string> Args, IReadOnlyList<bool> Quoted)
{
    /// <summary>Whether argument i was written in double quotes (a text rather than a number or name).</summary>
    public bool IsQuoted(int i) => i < Quoted.Count && Quoted[i];

    /// <summary>Splits a script into its commands; blank lines and # comments are dropped.</summary>
    public static List<ScriptLine> ParseAll(IEnumerable<string> lines)
    {
        var result = new List<ScriptLine>();
        int n = 0;
        foreach (var raw in lines)
        {
            n++;
            var quoted = new List<bool>();
            var tokens = Tokenize(raw, n, quoted);
            if (tokens.Count == 0) continue;
            result.Add(new ScriptLine(n, raw.Trim(), tokens[0].ToLowerInvariant(), tokens.Skip(1).ToList(), quoted.Skip(1).ToList()));
        }
        return result;
    }

    /// <summary>Words separated by spaces; "double quoted" words may hold spaces and \" escapes; # outside quotes ends the line.</summary>
    public static List<string> Tokenize(string line, int number, List<bool>? quoted = null)
    {
        var tokens = new List<string>();
        var current = new StringBuilder();
        bool inQuotes = false, hasToken = false, wasQuoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char ch = line[i];
            // A NUL or an escape would reach names and texts unseen, or be lost on the way.
            if (char.IsControl(ch) && ch != '\t')
                throw new ScriptException(number, $"the line holds the control character U+{(int)ch:X4}; a script is plain text");
            if (inQuotes)
            {
                if (ch == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\') { current.Append(line[++i]); continue; }
                if (ch == '"') { inQuotes = false; continue; }
                current.Append(ch);
                continue;
            }
            if (ch == '#') break;
            if (ch == '"') { inQuotes = true; hasToken = true; wasQuoted = true; continue; }
            if (char.IsWhiteSpace(ch))
            {
                if (hasToken) { tokens.Add(current.ToString()); quoted?.Add(wasQuoted); current.Clear(); hasToken = false; wasQuoted = false; }
                continue;
            }
            current.Append(ch);
            hasToken = true;
        }
        if (inQuotes) throw new ScriptException(number, "a quoted text is not closed");
        if (hasToken) { tokens.Add(current.ToString()); quoted?.Add(wasQuoted); }
        return tokens;
    }

    public string Arg(int i, string what) =>
        i < Args.Count ? Args[i] : throw new ScriptException(Number, $"'{Command}' needs {what}");

    public float FloatArg(int i, string what)
    {
        var s = Arg(i, what);
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || float.IsNaN(v) || float.IsInfinity(v))
            throw new ScriptException(Number, $"'{s}' is not a number ({what})");
        return v;
    }

    public int IntArg(int i, string what)
    {
        var s = Arg(i, what);
        if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            throw new ScriptException(Number, $"'{s}' is not a whole number ({what})");
        return v;
    }

    public void ArgCount(int min, int max, string usage)
    {
        if (Args.Count < min || Args.Count > max) throw new ScriptException(Number, $"usage: {usage}");
    }
}

/// <summary>A script that cannot run: an unknown command, a missing name or a bad value (exit code 2).</summary>
public sealed class ScriptException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}
