using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Sleighbound.Engine.Hosting;

namespace Sleighbound.Engine.Tests.Hosting;

/// <summary>The script parser on every line a hand could type, not only the ones in the scripts.</summary>
public class ScriptLinePropertyTests
{
    public static class Lines
    {
        /// <summary>
        /// A small alphabet rich in quotes, backslashes and comment signs makes awkward
        /// combinations come up often.
        /// </summary>
        private static readonly Gen<char> Typed = Gen.Elements("abcXYZ019 .,:-_\"\\#\t/é雪".ToCharArray());

        /// <summary>Lines from the characters that matter to the parser: quotes, escapes, comments, spaces.</summary>
        public static Arbitrary<string> Line() => Gen.ArrayOf(Typed).Select(cs => new string(cs)).ToArbitrary();

        /// <summary>Words a script writes bare: no space, quote or comment sign.</summary>
        public static Arbitrary<string[]> BareWords() =>
            Gen.NonEmptyListOf(Gen.NonEmptyListOf(Gen.Elements("abcXYZ019.,:-_/é雪".ToCharArray())).Select(cs => new string(cs.ToArray())))
                .Select(ws => ws.ToArray()).ToArbitrary();
    }

    [Property(Arbitrary = [typeof(Lines)], MaxTest = 500)]
    public bool AnyLineParsesOrFailsAsAScriptErrorNamingItsLine(string line, int number)
    {
        // Brings any integer into 1 to 1000: -1234 becomes -234, then 234, then 235. Taking the
        // remainder first matters, as Math.Abs overflows on the smallest integer.
        number = Math.Abs(number % 1000) + 1;
        try
        {
            // The empty lines put the generated one at the wanted number; they must yield no
            // parsed line themselves, or the number check below would fail.
            foreach (var l in ScriptLine.ParseAll(Enumerable.Repeat("", number - 1).Append(line)))
            {
                Assert.Equal(number, l.Number);
                ScriptDriver.Validate(l, 1f / 60f);
            }
            return true;
        }
        catch (ScriptException e)
        {
            return e.Line == number && e.Message.StartsWith($"line {number}: ");
        }
    }

    [Property(MaxTest = 500)]
    public bool AnyTextsWrittenInQuotesComeBackAsTheyWereAndMarkedQuoted(NonNull<string>[] texts)
    {
        var words = texts.Select(t => t.Get).ToList();
        var line = string.Join(" ", words.Select(w => "\"" + w.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\""));
        var quoted = new List<bool>();
        // A control character (a NUL, an escape) is refused, naming it, rather than passed on or lost.
        if (line.Cast<char?>().FirstOrDefault(c => char.IsControl(c!.Value) && c != '\t') is { } control)
        {
            var e = Assert.Throws<ScriptException>(() => ScriptLine.Tokenize(line, 1, quoted));
            return e.Message.Contains($"control character U+{(int)control:X4}");
        }
        var tokens = ScriptLine.Tokenize(line, 1, quoted);
        return tokens.SequenceEqual(words) && quoted.Count == words.Count && quoted.All(q => q);
    }

    [Property(Arbitrary = [typeof(Lines)], MaxTest = 300)]
    public bool BareWordsSplitOnAnyRunOfSpacesAndAreNotQuoted(string[] words, PositiveInt gap)
    {
        // The gap is 1 to 5 spaces: 7 gives 7 % 5 + 1 = 3. The quotes inside the comment must add
        // neither a word nor a quoted mark.
        var line = "  " + string.Join(new string(' ', gap.Get % 5 + 1), words) + "\t# a comment with \"quotes\"";
        var quoted = new List<bool>();
        var tokens = ScriptLine.Tokenize(line, 1, quoted);
        return tokens.SequenceEqual(words) && quoted.All(q => !q);
    }
}
