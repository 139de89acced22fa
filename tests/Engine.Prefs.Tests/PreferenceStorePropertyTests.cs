/*
 * Random runs of writes go through Apply, which makes the same change to a store and to a
 * dictionary, and Holds then compares the two. Ops generates those runs, and IsWellFormed says
 * which texts are expected to survive as UTF-8. The SQLite tests each work on a file in their own
 * TestFolder, and where the file itself is in question they close the store and open it again. The
 * guard test wraps an in-memory store whose refusal is switched before each write, and in the end
 * reads that inner store directly.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Sleighbound.Engine.Logging;

namespace Sleighbound.Engine.Prefs.Tests;

/// <summary>
/// The stores against a dictionary, over any run of writes: every read answers what the dictionary holds,
/// after a reopen too, and a guard over a file that refuses writes at random loses nothing.
/// </summary>
public class PreferenceStorePropertyTests
{
    /// <summary>One write: its kind, a key from a few (so writes meet), and a value.</summary>
    public sealed record Op(int Kind, string Key, int Number, string Text, bool Refused)
    {
        /// <summary>
        /// Reads the kind as Apply does: anything but 0, 1 or 2 means DeleteAll. A refused SetInt
        /// of 5 to "k" shows as "SetInt(k, 5) refused".
        /// </summary>
        public override string ToString() => Kind switch
        {
            0 => $"SetInt({Key}, {Number})",
            1 => $"SetString({Key}, \"{Text}\")",
            2 => $"DeleteKey({Key})",
            _ => "DeleteAll()",
        } + (Refused ? " refused" : "");
    }

    /// <summary>
    /// Found by FsCheck through the Arbitrary argument of the properties that take an Op array.
    /// </summary>
    public static class Ops
    {
        /// <summary>
        /// "k" and "K" differ only in case, so a store that folds case would merge two entries the
        /// ordinal dictionary keeps apart.
        /// </summary>
        private static readonly Gen<string> Keys = Gen.Elements("TotalCoins", "SceneToLoad", "", "k", "K", "ключ", "雪");

        // Texts the store must keep as they are: the empty one, spaces, quotes, NUL and other scripts.
        private static readonly Gen<string> Texts = Gen.OneOf(
            Gen.Elements("", " ", "\"", "'; DROP TABLE prefs; --", "a\0b", "Mrs Claus", "北极", "ñandú", "\U0001F385"),
            ArbMap.Default.GeneratorFor<NonNull<string>>().Select(s => s.Get).Where(IsWellFormed));

        /// <summary>
        /// The weights add up to 11, so about one write in eleven empties the store and runs still
        /// build up some content. One in four is marked refused, which only the guard property
        /// looks at. A run may be empty.
        /// </summary>
        public static Arbitrary<Op[]> Runs() =>
            Gen.ListOf(
                    from kind in Gen.Frequency((4, Gen.Constant(0)), (4, Gen.Constant(1)), (2, Gen.Constant(2)), (1, Gen.Constant(3)))
                    from key in Keys
                    from number in ArbMap.Default.GeneratorFor<int>()
                    from text in Texts
                    from refused in Gen.Frequency((3, Gen.Constant(false)), (1, Gen.Constant(true)))
                    select new Op(kind, key, number, text, refused))
                .Select(ops => ops.ToArray())
                .ToArbitrary();
    }

    /// <summary>
    /// A high surrogate must be followed at once by a low one, and the extra i++ steps over that
    /// partner. D83C DF85 passes as one pair; a lone DC00, or a D800 at the end, fails.
    /// </summary>
    private static bool IsWellFormed(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (!char.IsSurrogate(s[i])) continue;
            if (!char.IsHighSurrogate(s[i]) || i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])) return false;
            i++;
        }
        return true;
    }

    /// <summary>
    /// Numbers go into the model as boxed ints and texts as strings, and Holds picks the getter by
    /// that type. Setting a key replaces a value of the other kind too.
    /// </summary>
    private static void Apply(Op op, IPreferenceStore store, Dictionary<string, object> model)
    {
        switch (op.Kind)
        {
            case 0: store.SetInt(op.Key, op.Number); model[op.Key] = op.Number; break;
            case 1: store.SetString(op.Key, op.Text); model[op.Key] = op.Text; break;
            case 2: store.DeleteKey(op.Key); model.Remove(op.Key); break;
            default: store.DeleteAll(); model.Clear(); break;
        }
    }

    /// <summary>
    /// Entries must come in ordinal key order with equal values, where a boxed 1 and "1" differ.
    /// The single reads are then checked as well: the fallback i ^ 1 is never i (5 gives 4), so a
    /// missing number cannot pass as found.
    /// </summary>
    private static bool Holds(IPreferenceStore store, Dictionary<string, object> model) =>
        store.Entries().SequenceEqual(model.OrderBy(p => p.Key, StringComparer.Ordinal))
        && model.All(p => store.HasKey(p.Key) && (p.Value is int i ? store.GetInt(p.Key, i ^ 1) == i : store.GetString(p.Key, "?") == (string)p.Value));

    [Property(Arbitrary = [typeof(Ops)], MaxTest = 40)]
    public bool TheSqliteStoreHoldsWhatADictionaryHoldsAndKeepsItAcrossAReopen(Op[] run)
    {
        using var folder = new TestFolder();
        var path = folder.File("prefs.db");
        var model = new Dictionary<string, object>(StringComparer.Ordinal);
        // The callback throws, so an error the store reports cannot go unnoticed. The block closes
        // the store before the file is opened again.
        using (var store = SqlitePreferenceStore.Open(path, _ => throw new InvalidOperationException("no error expected")))
        {
            foreach (var op in run)
            {
                Apply(op, store, model);
                // Compared after each write, so a failure belongs to the write just made.
                if (!Holds(store, model)) return false;
            }
        }
        using var reopened = SqlitePreferenceStore.Open(path, _ => throw new InvalidOperationException("no error expected"));
        return Holds(reopened, model);
    }

    // As char codes: the test runner would turn half a pair written in an attribute into U+FFFD.
    [Theory]
    [InlineData(new[] { 0xD800 }, false)]
    [InlineData(new[] { 'g', 'i', 'f', 't', 0xDC00 }, false)]
    [InlineData(new[] { 0xD83C, 0xDF85 }, true)]   // a whole pair: Father Christmas
    public void HalfASurrogatePairIsRefusedAndAWholeOneKept(int[] chars, bool kept)
    {
        var text = new string(chars.Select(c => (char)c).ToArray());
        using var folder = new TestFolder();
        var path = folder.File("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path, _ => { }))
        {
            // An earlier value is stored first, so the reopened file shows whether a refused write
            // left it alone.
            store.SetString("k", "before");
            if (kept) store.SetString("k", text);
            else Assert.Throws<ArgumentException>(() => store.SetString("k", text));
        }
        using var reopened = SqlitePreferenceStore.Open(path, _ => { });
        Assert.Equal(kept ? text : "before", reopened.GetString("k"));
    }

    [Property(MaxTest = 300)]
    public bool TextThatUtf8CannotKeepIsRefusedAndChangesNothing(NonNull<string> text, bool asKey)
    {
        using var folder = new TestFolder();
        using var store = SqlitePreferenceStore.Open(folder.File("prefs.db"), _ => { });
        store.SetString("k", "before");
        try
        {
            // The text is tried both as a key and as a value, since either has to be stored as
            // UTF-8.
            if (asKey) store.SetInt(text.Get, 1); else store.SetString("k", text.Get);
        }
        catch (ArgumentException)
        {
            // A refusal is right only for malformed text, and the one entry written before must be
            // all there is.
            return !IsWellFormed(text.Get) && store.Entries().SequenceEqual([new KeyValuePair<string, object>("k", "before")]);
        }
        return IsWellFormed(text.Get);
    }

    [Property(Arbitrary = [typeof(Ops)], MaxTest = 300)]
    public bool AGuardOverAFileThatRefusesAtRandomLosesNothing(Op[] run)
    {
        var file = new InMemoryPreferenceStore();
        var log = new LogStream { EchoToStandardError = false };
        var model = new Dictionary<string, object>(StringComparer.Ordinal);
        using (var guard = new GuardedPreferenceStore(file, log, TimeSpan.Zero))
        {
            foreach (var op in run)
            {
                // Set before the write, so the file's willingness changes from one operation to
                // the next while reads through the guard must stay correct.
                file.RefuseWrites = op.Refused;
                Apply(op, guard, model);
                if (!Holds(guard, model)) return false;
            }
            // Writes are allowed again before the guard is disposed, so whatever it still holds
            // can reach the file by the end of the block.
            file.RefuseWrites = false;
        }
        return Holds(file, model);
    }
}
