/*
 * Checks what SqlitePreferenceStore.Open does when the file at its path is damaged, half set up,
 * locked or no regular file. Tables of named cases hold the code or SQL that prepares each state,
 * and the theories look a case up by its name. A file that is no store is moved aside with one
 * error line and replaced by an empty store, while a single bad value costs its own key. Where no
 * store can be had, Open throws an IOException and the folder stays as it was. Store prepares
 * files through the store itself, Raw through plain SQL.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Sleighbound.Engine.Prefs.Tests;

public class DamagedFileTests
{
    /// <summary>
    /// The end anchor matters: a side file moved along, whose name ends in -wal or -shm, does not
    /// match, so one damaged store counts as one match. The optional number tells apart names with
    /// the same time.
    /// </summary>
    private static readonly Regex AsideName = new(@"^prefs\.db\.corrupt-\d{8}T\d{6}Z(-\d+)?$");

    /// <summary>Ways the file at the store's path can fail to be a store of ours.</summary>
    private static readonly Dictionary<string, Action<string>> Damages = new()
    {
        ["garbage bytes"] = path => File.WriteAllBytes(path, Garbage(8192, 1)),
        ["garbage with side files"] = path =>
        {
            File.WriteAllBytes(path, Garbage(8192, 2));
            // SQLite finds side files by the database's name, so if these stayed behind they would
            // lie next to the new store made at the same path.
            File.WriteAllBytes(path + "-wal", Garbage(4096, 3));
            File.WriteAllBytes(path + "-shm", Garbage(32768, 4));
        },
        ["text file"] = path => File.WriteAllText(path, "volume=7\nlanguage=en\n"),
        ["another program's database"] = path =>
            Raw(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('elf', 12)"),
        ["prefs table with other columns"] = path =>
            Raw(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT); INSERT INTO prefs VALUES ('volume', '7')"),
        ["our table next to a foreign one"] = path =>
        {
            // Store closes the file before Raw opens it. The prefs table is then a proper one, and
            // the extra table alone makes the file foreign.
            Store(path, s => s.SetInt("volume", 7));
            Raw(path, "CREATE TABLE extra (x)");
        },
        ["a b-tree page overwritten"] = path =>
        {
            Store(path, s =>
            {
                // 300 values of 200 characters come to 60,000 characters, well past the 16,384
                // bytes that the length check below asks for.
                for (var i = 0; i < 300; i++) s.SetString("key" + i, new string((char)('a' + i % 26), 200));
            });
            using var file = File.OpenWrite(path);
            Assert.True(file.Length > 4 * 4096, "the store should span several pages");
            // Offset 12,288 is the start of the fourth 4096-byte page. The file's header in the
            // first page stays intact, so the damage lies deeper than a look at the file's first
            // bytes would reach.
            file.Position = 3 * 4096;
            file.Write(Garbage(64, 5));
        },
    };

    /// <summary>
    /// Rows carry the names alone, because xUnit can serialise a string for its test list but not a
    /// delegate.
    /// </summary>
    public static TheoryData<string> DamageRows() => new(Damages.Keys);

    /// <summary>Rows of a sound store that the game cannot hold as an int or a string, by the SQL that plants them.</summary>
    private static readonly Dictionary<string, (string Sql, string Said)> BadValues = new()
    {
        ["a value of an unknown kind"] = ("UPDATE prefs SET kind = 7 WHERE key = 'volume'", "unknown kind 7"),
        ["an int out of 32-bit range"] = ("UPDATE prefs SET int_value = 1099511627776 WHERE key = 'volume'", "1099511627776"),
        ["an int just past the top"] = ("UPDATE prefs SET int_value = 2147483648 WHERE key = 'volume'", "2147483648"),
        ["an int with no value"] = ("UPDATE prefs SET int_value = NULL WHERE key = 'volume'", "no value"),
    };

    public static TheoryData<string> BadValueRows() => new(BadValues.Keys);

    [Theory]
    [MemberData(nameof(BadValueRows))]
    public void A_value_the_game_cannot_hold_costs_that_key_alone_with_one_error_line(string row)
    {
        using var folder = new TestFolder(row);
        var path = folder.File("prefs.db");
        Store(path, s =>
        {
            s.SetInt("volume", 7);
            s.SetInt("TotalCoins", 2500);
            s.SetString("Name", "Holly");
        });
        // The SQL changes the volume row only, after Store has closed the file, so the other two
        // keys remain as the store wrote them.
        Raw(path, BadValues[row].Sql);

        var errors = new List<string>();
        using (var store = SqlitePreferenceStore.Open(path, errors.Add))
        {
            var line = Assert.Single(errors);
            Assert.Contains("'volume'", line);
            // The line must quote what the row held. For 2147483648, one past int.MaxValue, a
            // plain cast would wrap to -2147483648, and 1099511627776 would become 0.
            Assert.Contains(BadValues[row].Said, line);
            // The comparison includes order, Name before TotalCoins, and the bad key must not be
            // listed at all.
            Assert.Equal([new("Name", "Holly"), new("TotalCoins", 2500)], store.Entries());
            Assert.Equal(100, store.GetInt("volume", 100));
            // Writing another key must neither fail because of the bad row nor clear it away; the
            // next open still reports that row.
            store.SetInt("TotalCoins", 2600);
        }
        // SQLite's own side files may or may not remain, so they are left out. Any other extra
        // name, such as a copy moved aside, fails the check.
        Assert.Equal(["prefs.db"], folder.Names().Where(n => !n.EndsWith("-wal") && !n.EndsWith("-shm")));

        // Written again, the key is the game's once more.
        errors.Clear();
        using (var store = SqlitePreferenceStore.Open(path, errors.Add))
        {
            Assert.Single(errors);
            store.SetInt("volume", 5);
        }
        errors.Clear();
        using (var store = SqlitePreferenceStore.Open(path, errors.Add))
        {
            // Setting volume replaced the bad row, so there is nothing left to report. The 2600
            // shows that a write made while the bad row was there lasted too.
            Assert.Empty(errors);
            Assert.Equal(5, store.GetInt("volume"));
            Assert.Equal(2600, store.GetInt("TotalCoins"));
        }
    }

    [Theory]
    [MemberData(nameof(DamageRows))]
    public void A_file_that_is_not_a_store_is_moved_aside_and_reported(string damage)
    {
        using var folder = new TestFolder(damage);
        var path = folder.File("prefs.db");
        Damages[damage](path);
        // Taken before Open, which renames the files.
        var original = Snapshot(path);

        var errors = new List<string>();
        using (var store = SqlitePreferenceStore.Open(path, errors.Add))
        {
            var aside = Assert.Single(folder.Names(), n => AsideName.IsMatch(n));
            var asidePath = folder.File(aside);
            // Each file present before, side files included, must now lie under the aside name
            // with its old suffix and the same bytes.
            foreach (var (suffix, bytes) in original)
                Assert.Equal(bytes, File.ReadAllBytes(asidePath + suffix));

            var line = Assert.Single(errors);
            // The trailing space is needed: the aside path begins with the original path, so
            // without the space the aside path alone would satisfy this check.
            Assert.Contains(path + " ", line);
            Assert.Contains(asidePath, line);
            Assert.DoesNotContain('\n', line);

            Assert.Empty(store.Entries());
            store.SetInt("volume", 3);
            store.SetString("name", "Holly");
        }

        errors.Clear();
        using (var reopened = SqlitePreferenceStore.Open(path, errors.Add))
        {
            Assert.Empty(errors);
            Assert.Equal(3, reopened.GetInt("volume"));
            Assert.Equal("Holly", reopened.GetString("name"));
        }
        // Still one match after the second open: the replacement was accepted as a sound store and
        // not moved aside in its turn.
        Assert.Single(folder.Names(), n => AsideName.IsMatch(n));
    }

    /// <summary>
    /// Both opens can fall within the same second, where a name built from the time alone would be
    /// the same twice. The two seeds give different bytes, so the test can tell that both files
    /// survived.
    /// </summary>
    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_one_moved_aside()
    {
        using var folder = new TestFolder();
        var path = folder.File("prefs.db");
        var errors = new List<string>();

        File.WriteAllBytes(path, Garbage(1000, 6));
        SqlitePreferenceStore.Open(path, errors.Add).Dispose();
        File.WriteAllBytes(path, Garbage(1000, 7));
        SqlitePreferenceStore.Open(path, errors.Add).Dispose();

        var asides = folder.Names().Where(n => AsideName.IsMatch(n)).Select(n => File.ReadAllBytes(folder.File(n))).ToList();
        Assert.Equal(2, asides.Count);
        Assert.Contains(asides, b => b.SequenceEqual(Garbage(1000, 6)));
        Assert.Contains(asides, b => b.SequenceEqual(Garbage(1000, 7)));
        Assert.Equal(2, errors.Count);
    }

    /// <summary>Files a crash can leave while the store is first set up: these are empty stores, not damage.</summary>
    private static readonly Dictionary<string, Action<string>> Unfinished = new()
    {
        ["zero-length file"] = path => File.WriteAllBytes(path, []),
        ["WAL switched on, no table yet"] = path => Raw(path, "PRAGMA journal_mode = WAL"),
    };

    public static TheoryData<string> UnfinishedRows() => new(Unfinished.Keys);

    [Theory]
    [MemberData(nameof(UnfinishedRows))]
    public void A_file_left_half_set_up_opens_as_an_empty_store(string state)
    {
        using var folder = new TestFolder(state);
        var path = folder.File("prefs.db");
        Unfinished[state](path);

        var errors = new List<string>();
        using (var store = SqlitePreferenceStore.Open(path, errors.Add))
        {
            Assert.Empty(store.Entries());
            store.SetInt("volume", 4);
        }
        using (var reopened = SqlitePreferenceStore.Open(path, errors.Add))
            Assert.Equal(4, reopened.GetInt("volume"));

        // Both opens report into this one list, so neither the first set-up nor the reopening may
        // complain.
        Assert.Empty(errors);
        Assert.DoesNotContain(folder.Names(), n => n.Contains(".corrupt-"));
    }

    /// <summary>Places where no store can be had; the call must fail loudly and move nothing.</summary>
    private static readonly Dictionary<string, Func<TestFolder, string>> Unusable = new()
    {
        ["the folder is a file"] = f =>
        {
            File.WriteAllText(f.File("notes"), "keep me");
            return Path.Combine(f.File("notes"), "prefs.db");
        },
        ["the path is a folder"] = f =>
        {
            Directory.CreateDirectory(f.File("prefs.db"));
            return f.File("prefs.db");
        },
    };

    public static TheoryData<string> UnusableRows() => new(Unusable.Keys);

    [Theory]
    [MemberData(nameof(UnusableRows))]
    public void No_usable_location_throws_naming_the_path(string place)
    {
        using var folder = new TestFolder(place);
        var path = Unusable[place](folder);
        // Listed after the case has prepared its place, so the comparison at the end shows only
        // what Open did.
        var before = folder.Names();
        var errors = new List<string>();

        var e = Assert.Throws<IOException>(() => SqlitePreferenceStore.Open(path, errors.Add));
        Assert.Contains(path, e.Message);
        Assert.Empty(errors);
        Assert.Equal(before, folder.Names());
    }

    [Fact]
    public async Task A_pipe_at_the_path_is_refused_at_once_and_left_alone()
    {
        using var folder = new TestFolder();
        var path = folder.File("prefs.db");
        // Runs the system's mkfifo command, so the test needs it on the PATH.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
        var errors = new List<string>();

        // Opened for reading, a pipe with no writer would hold the game's start for ever.
        var open = Task.Run(() => SqlitePreferenceStore.Open(path, errors.Add));
        // A blocked open cannot be cancelled, so it runs on another thread and races a one-minute
        // delay. A hang then fails this test and does not stall the whole run.
        Assert.True(await Task.WhenAny(open, Task.Delay(TimeSpan.FromMinutes(1))) == open, "opening a pipe hung");

        var e = await Assert.ThrowsAsync<IOException>(() => open);
        Assert.Contains($"{path} is not a regular file", e.Message);
        Assert.Empty(errors);
        Assert.Equal(["prefs.db"], folder.Names());
    }

    [Fact]
    public void A_store_locked_by_another_process_is_not_taken_for_damage()
    {
        using var folder = new TestFolder();
        var path = folder.File("prefs.db");
        Store(path, s => s.SetInt("volume", 9));

        // With pooling off, disposing the connection really closes the file and ends the lock,
        // which the open at the end of the test depends on.
        using (var holder = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            holder.Open();
            using var lockIt = holder.CreateCommand();
            // In WAL mode BEGIN EXCLUSIVE alone still lets others read; the exclusive locking mode
            // shuts them out as well. The update changes no value and is never committed, so
            // volume is still 9 afterwards.
            lockIt.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE prefs SET int_value = int_value";
            lockIt.ExecuteNonQuery();

            var errors = new List<string>();
            var e = Assert.Throws<IOException>(() => SqlitePreferenceStore.Open(path, errors.Add));
            Assert.Contains(path, e.Message);
            Assert.Empty(errors);
        }

        Assert.DoesNotContain(folder.Names(), n => n.Contains(".corrupt-"));
        using var store = SqlitePreferenceStore.Open(path, _ => Assert.Fail("unexpected error"));
        Assert.Equal(9, store.GetInt("volume"));
    }

    /// <summary>
    /// The same length and seed give the same bytes again, so a test can rebuild the expected
    /// content without keeping it.
    /// </summary>
    private static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// The store is disposed before this returns, so callers may then edit the file by SQL or byte
    /// by byte.
    /// </summary>
    private static void Store(string path, Action<SqlitePreferenceStore> fill)
    {
        using var store = SqlitePreferenceStore.Open(path, e => Assert.Fail(e));
        fill(store);
    }

    private static void Raw(string path, string sql)
    {
        // Pooling is off so that no idle connection keeps the file open when the store under test
        // comes to open or rename it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Suffixes with no file are skipped, so the list holds just what the damage left; the empty
    /// suffix is the database itself.
    /// </summary>
    private static List<(string Suffix, byte[] Bytes)> Snapshot(string path) =>
        new[] { "", "-wal", "-shm" }
            .Where(s => File.Exists(path + s))
            .Select(s => (s, File.ReadAllBytes(path + s)))
            .ToList();
}
