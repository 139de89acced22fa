/*
 * Runs one set of cases against three kinds of store, so that they cannot drift apart in
 * behaviour. State cases arrange a store, check it, reopen it and check again; write cases count
 * how many writes one more operation costs. Each case name is paired with each kind, and the
 * theory finds the delegates by that name. The harness builds the store for the kind, gathers
 * errors from it and hides the differences in reopening, counting and closing.
 */
using System.Runtime.CompilerServices;

namespace Sleighbound.Engine.Prefs.Tests;

/// <summary>The same behaviour table run against the in-memory store, the SQLite store and the guard over it.</summary>
public class PreferenceStoreBehaviourTests
{
    /// <summary>
    /// These names are both the row data of the theories and the values that the harness compares
    /// to choose a store.
    /// </summary>
    public const string Memory = "memory";
    public const string Sqlite = "sqlite";
    public const string Guarded = "guarded sqlite";

    /// <summary>Puts a store in some state and checks it; the check runs again after a reopen.</summary>
    private static readonly Dictionary<string, (Action<IPreferenceStore> Arrange, Action<IPreferenceStore> Check)> StateCases = new()
    {
        ["absent keys give the caller's default"] = (
            _ => { },
            s =>
            {
                Assert.Equal(0, s.GetInt("missing"));
                Assert.Equal(-7, s.GetInt("missing", -7));
                Assert.Equal("", s.GetString("missing"));
                Assert.Equal("fallback", s.GetString("missing", "fallback"));
                Assert.False(s.HasKey("missing"));
                Assert.Empty(s.Entries());
            }),
        ["ints round trip, extremes included"] = (
            s =>
            {
                s.SetInt("zero", 0);
                s.SetInt("min", int.MinValue);
                s.SetInt("max", int.MaxValue);
                s.SetInt("neg", -1);
            },
            s =>
            {
                // The default differs from the stored value, so a stored zero cannot be mistaken
                // for a missing key.
                Assert.Equal(0, s.GetInt("zero", 99));
                Assert.Equal(int.MinValue, s.GetInt("min"));
                Assert.Equal(int.MaxValue, s.GetInt("max"));
                Assert.Equal(-1, s.GetInt("neg"));
                Assert.True(s.HasKey("zero"));
            }),
        ["strings round trip, empty and non-ASCII included"] = (
            s =>
            {
                s.SetString("empty", "");
                s.SetString("name", "Rudolph ❄ Größe 雪");
                s.SetString("long", new string('x', 100_000));
                // A store that took text to end at the first NUL would give back only "a".
                s.SetString("nul", "a\0b");
                s.SetString("null becomes empty", null!);
            },
            s =>
            {
                // The default is not empty here, which tells a stored empty string from an absent
                // key.
                Assert.Equal("", s.GetString("empty", "default"));
                Assert.True(s.HasKey("empty"));
                Assert.Equal("Rudolph ❄ Größe 雪", s.GetString("name"));
                Assert.Equal(new string('x', 100_000), s.GetString("long"));
                Assert.Equal("a\0b", s.GetString("nul"));
                Assert.Equal("", s.GetString("null becomes empty", "default"));
            }),
        ["reading with the other type gives the default"] = (
            s =>
            {
                s.SetInt("number", 5);
                s.SetString("text", "5");
            },
            s =>
            {
                // No conversion happens in either direction: the number 5 is not read as "5", nor
                // the text "5" as 5. The key still counts as present.
                Assert.Equal("d", s.GetString("number", "d"));
                Assert.Equal(7, s.GetInt("text", 7));
                Assert.True(s.HasKey("number"));
            }),
        ["a write of the other type replaces the value"] = (
            s =>
            {
                // Both directions are covered: a goes from int to string, b from string to int.
                // The old value must not stay readable through its former type.
                s.SetInt("a", 5);
                s.SetString("a", "five");
                s.SetString("b", "six");
                s.SetInt("b", 6);
            },
            s =>
            {
                Assert.Equal(-1, s.GetInt("a", -1));
                Assert.Equal("five", s.GetString("a"));
                Assert.Equal(6, s.GetInt("b"));
                Assert.Equal("d", s.GetString("b", "d"));
            }),
        ["the last write wins"] = (
            s =>
            {
                s.SetInt("volume", 3);
                s.SetInt("volume", 8);
                s.SetString("lang", "en");
                s.SetString("lang", "de");
            },
            s =>
            {
                Assert.Equal(8, s.GetInt("volume"));
                Assert.Equal("de", s.GetString("lang"));
            }),
        ["DeleteKey removes only that key"] = (
            s =>
            {
                s.SetInt("keep", 1);
                s.SetString("drop", "x");
                s.DeleteKey("drop");
                // Deleting a key that was never set must pass quietly and leave the others alone.
                s.DeleteKey("never there");
            },
            s =>
            {
                Assert.False(s.HasKey("drop"));
                Assert.Equal("gone", s.GetString("drop", "gone"));
                Assert.Equal(1, s.GetInt("keep"));
                Assert.Single(s.Entries());
            }),
        ["DeleteAll leaves only defaults"] = (
            s =>
            {
                s.SetInt("a", 1);
                s.SetString("b", "x");
                s.DeleteAll();
            },
            s =>
            {
                Assert.Empty(s.Entries());
                Assert.False(s.HasKey("a"));
                Assert.Equal(4, s.GetInt("a", 4));
                Assert.Equal("d", s.GetString("b", "d"));
            }),
        ["writes after DeleteAll stick"] = (
            s =>
            {
                s.SetInt("a", 1);
                s.DeleteAll();
                // The key existed before the clearing, so this also catches a deletion that is
                // applied too late and wipes the new value.
                s.SetInt("a", 2);
            },
            s => Assert.Equal(2, s.GetInt("a"))),
        ["Entries are sorted by ordinal key and keep their types"] = (
            s =>
            {
                // Written out of order on purpose. By ordinal comparison B (66) comes before a
                // (97), and a comes before the longer aa; a culture-aware sort could place B after
                // a.
                s.SetString("b", "1");
                s.SetInt("a", 1);
                s.SetInt("B", 2);
                s.SetString("aa", "");
            },
            s => Assert.Equal(
                new KeyValuePair<string, object>[] { new("B", 2), new("a", 1), new("aa", ""), new("b", "1") },
                s.Entries())),
    };

    /// <summary>A store arranged, reopened, then one more operation and how many writes it may cost.</summary>
    private static readonly Dictionary<string, (Action<IPreferenceStore> Arrange, Action<IPreferenceStore> Act, int Writes)> WriteCases = new()
    {
        ["same int again"] = (s => s.SetInt("k", 5), s => s.SetInt("k", 5), 0),
        ["same string again"] = (s => s.SetString("k", "snow"), s => s.SetString("k", "snow"), 0),
        ["empty string again as null"] = (s => s.SetString("k", ""), s => s.SetString("k", null!), 0),
        ["delete of an absent key"] = (s => s.SetInt("other", 1), s => s.DeleteKey("k"), 0),
        ["DeleteAll when empty"] = (_ => { }, s => s.DeleteAll(), 0),
        ["a different int"] = (s => s.SetInt("k", 5), s => s.SetInt("k", 6), 1),
        ["same text but as a string"] = (s => s.SetInt("k", 5), s => s.SetString("k", "5"), 1),
        ["string differing only in case"] = (s => s.SetString("k", "Snow"), s => s.SetString("k", "snow"), 1),
        ["empty string for a new key"] = (_ => { }, s => s.SetString("k", ""), 1),
        ["zero for a new key"] = (_ => { }, s => s.SetInt("k", 0), 1),
        ["delete of a present key"] = (s => s.SetInt("k", 1), s => s.DeleteKey("k"), 1),
        ["DeleteAll of many keys is one write"] = (s => { s.SetInt("a", 1); s.SetInt("b", 2); s.SetString("c", "3"); }, s => s.DeleteAll(), 1),
    };

    public static TheoryData<string, string> StateRows() => Cross(StateCases.Keys);
    public static TheoryData<string, string> WriteRows() => Cross(WriteCases.Keys);

    /// <summary>
    /// Pairs each case with the three kinds, so the twelve write cases become 36 rows.
    /// </summary>
    private static TheoryData<string, string> Cross(IEnumerable<string> cases)
    {
        var rows = new TheoryData<string, string>();
        foreach (var c in cases)
        {
            rows.Add(Memory, c);
            rows.Add(Sqlite, c);
            rows.Add(Guarded, c);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(StateRows))]
    public void State_holds_and_survives_reopen(string kind, string name)
    {
        var (arrange, check) = StateCases[name];
        using var h = new Harness(kind, name);

        arrange(h.Store);
        check(h.Store);
        // Kept to compare the full listing after the reopen, which also catches stray keys and
        // changed types that a case's own check does not look at.
        var before = h.Store.Entries();

        h.Reopen();
        check(h.Store);
        Assert.Equal(before, h.Store.Entries());
        Assert.Empty(h.Errors);
    }

    [Theory]
    [MemberData(nameof(WriteRows))]
    public void Only_changing_writes_cost_a_write(string kind, string name)
    {
        var (arrange, act, writes) = WriteCases[name];
        using var h = new Harness(kind, name);
        arrange(h.Store);
        // Reopening first makes the comparison run against values loaded from disk.
        h.Reopen();

        // Only the difference counts. The in-memory store keeps its counter through a reopen, so
        // the writes made while arranging must be subtracted.
        var before = h.Writes;
        act(h.Store);
        Assert.Equal(writes, h.Writes - before);
    }

    /// <summary>Wraps any of the stores so one table of cases drives them all.</summary>
    private sealed class Harness : IDisposable
    {
        private readonly TestFolder? folder;
        private readonly bool guarded;
        private readonly Logging.LogStream log = new() { EchoToStandardError = false };
        private SqlitePreferenceStore? sqlite;

        /// <summary>
        /// The compiler fills in the calling test's name, which is handed on to the folder; left to
        /// the folder's own call, it would not be the test method.
        /// </summary>
        public Harness(string kind, string caseName, [CallerMemberName] string test = "")
        {
            // The guard reports through the log and the SQLite store through its callback. Both
            // end up in Errors, so one check for emptiness covers them.
            log.MessageLogged += (m, _, k) => { if (k == Logging.LogKind.Error) Errors.Add(m); };
            if (kind == Memory)
            {
                Store = new InMemoryPreferenceStore();
                // Leaves folder and sqlite null, which is how reopening and closing recognise the
                // in-memory kind.
                return;
            }
            folder = new TestFolder(caseName, test);
            guarded = kind == Guarded;
            Store = Open(folder.File("prefs.db"));
        }

        public IPreferenceStore Store { get; private set; }
        public List<string> Errors { get; } = [];

        /// <summary>
        /// The guard has no case of its own: its writes are counted at the SQLite store beneath it.
        /// That field is set for each kind but the in-memory one.
        /// </summary>
        public int Writes => Store switch
        {
            InMemoryPreferenceStore m => m.ChangingWrites,
            _ => sqlite!.DiskWrites,
        };

        /// <summary>
        /// Also replaces the sqlite field, so the write count and the next close refer to the newly
        /// opened store.
        /// </summary>
        private IPreferenceStore Open(string path)
        {
            sqlite = SqlitePreferenceStore.Open(path, Errors.Add);
            return guarded ? new GuardedPreferenceStore(sqlite, log) : sqlite;
        }

        /// <summary>The in-memory store has nothing to reopen from, so it stays as it is.</summary>
        public void Reopen()
        {
            if (sqlite == null) return;
            Close();
            // The field still holds the closed store at this point, and its path is read before
            // Open replaces it.
            Store = Open(sqlite.Path);
        }

        /// <summary>
        /// The guard goes first because its dispose may still write waiting changes to the SQLite
        /// store, which must be open for that.
        /// </summary>
        private void Close()
        {
            (Store as GuardedPreferenceStore)?.Dispose();
            sqlite?.Dispose();
        }

        public void Dispose()
        {
            // The database is closed before its folder is disposed, so no open file is left in it.
            Close();
            folder?.Dispose();
        }
    }
}
