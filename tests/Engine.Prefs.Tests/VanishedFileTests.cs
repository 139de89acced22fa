/*
 * Runs a GuardedPreferenceStore over a real SQLite file, takes that file away underneath it, and
 * checks what is logged, kept in memory and found on disk. Each test builds a Rig, writes some
 * values, removes or replaces the file, then lets a write, CheckFile, Poll or Dispose discover the
 * loss. Rig gathers log lines and banners as they come, and its Reopened method reads the path
 * through a second store, so the result does not rest on the first store's memory.
 */
using Sleighbound.Engine.Logging;

namespace Sleighbound.Engine.Prefs.Tests;

/// <summary>
/// The file or its folder deleted while the game runs: SQLite would go on writing into the unlinked file,
/// every write would succeed, and nothing would be left after exit.
/// </summary>
public class VanishedFileTests
{
    private sealed class Rig : IDisposable
    {
        public readonly TestFolder Folder;
        public readonly string SaveFolder;
        public readonly string Path;
        public readonly LogStream Log = new() { EchoToStandardError = false };
        public readonly List<(string Message, LogKind Kind)> Lines = [];
        public readonly List<string> Banners = [];
        public readonly SqlitePreferenceStore File;
        public readonly GuardedPreferenceStore Store;

        public Rig(string test)
        {
            // Passed by name because the first parameter is the suffix; left out, the caller's
            // name would be filled in as the constructor's.
            Folder = new TestFolder(test: test);
            SaveFolder = Folder.File("sleighbound");
            Path = System.IO.Path.Combine(SaveFolder, "prefs.db");
            Log.MessageLogged += (m, _, k) => Lines.Add((m, k));
            // Errors from the SQLite store join the log's lines in one list, so the error counts
            // below cover both sources in the order they came.
            File = SqlitePreferenceStore.Open(Path, e => Lines.Add((e, LogKind.Error)));
            Store = new GuardedPreferenceStore(File, Log, TimeSpan.Zero);
            Store.WriteFailed += Banners.Add;
        }

        public List<string> Errors => Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message).ToList();

        public IReadOnlyList<KeyValuePair<string, object>> Reopened()
        {
            // An error reported by this second store fails the test at once, so a damaged file
            // cannot pass for an empty one.
            using var again = SqlitePreferenceStore.Open(Path, e => Assert.Fail(e));
            return again.Entries();
        }

        public void Dispose()
        {
            // The guarded store goes first because its Dispose may still make the file again,
            // which needs the SQLite store open and the folder in place. One test disposes it
            // early, so a second Dispose must do no harm.
            Store.Dispose();
            File.Dispose();
            Folder.Dispose();
        }
    }

    /// <summary>Ways the file can go from under the store, each leaving the path naming no file or another one.</summary>
    private static readonly Dictionary<string, Action<Rig>> Removals = new()
    {
        ["the folder deleted"] = rig => Directory.Delete(rig.SaveFolder, recursive: true),
        ["the file deleted"] = rig => System.IO.File.Delete(rig.Path),
        ["the folder deleted and made again empty"] = rig =>
        {
            Directory.Delete(rig.SaveFolder, recursive: true);
            Directory.CreateDirectory(rig.SaveFolder);
        },
        ["the file replaced by a copy"] = rig =>
        {
            // Afterwards the path names a file again, but not the one the store has open, so a
            // check that only asks whether the file exists would miss this case.
            System.IO.File.Copy(rig.Path, rig.Path + ".copy");
            System.IO.File.Delete(rig.Path);
            System.IO.File.Move(rig.Path + ".copy", rig.Path);
        },
    };

    /// <summary>
    /// The rows carry only the names; each test looks its action up in Removals.
    /// </summary>
    public static TheoryData<string> RemovalRows() => new(Removals.Keys);

    [Theory]
    [MemberData(nameof(RemovalRows))]
    public void The_next_write_notices_says_so_once_and_makes_the_file_again_with_every_value(string removal)
    {
        using var rig = new Rig(removal);
        rig.Store.SetInt("TotalCoins", 1500);
        rig.Store.SetString("SceneToLoad", "Garage");
        rig.Store.UpdateInt("UnlockedLevelsCount_0", v => v + 1);

        Removals[removal](rig);
        // The first write after the loss: 1500 + 1000 must give 2500, so the update has to start
        // from the value in memory and not from an empty new file.
        rig.Store.UpdateInt("TotalCoins", v => v + 1000);
        rig.Store.SetInt("MusicVolume", 40);

        var error = Assert.Single(rig.Errors);
        Assert.Contains(rig.Path, error);
        Assert.Contains("deleted or replaced", error);
        Assert.Single(rig.Banners);
        // Three values, not four: the coins, the scene and the level count. MusicVolume is written
        // only after the file has been made again.
        Assert.Contains(rig.Lines, l => l.Kind == LogKind.Message && l.Message.Contains("made again from the 3 value(s)"));
        Assert.False(rig.Store.Failing);
        Assert.Equal(
            [new("MusicVolume", 40), new("SceneToLoad", "Garage"), new("TotalCoins", 2500), new("UnlockedLevelsCount_0", 1)],
            rig.Reopened());
    }

    [Theory]
    [MemberData(nameof(RemovalRows))]
    public void A_file_gone_after_the_last_write_is_made_again_at_exit(string removal)
    {
        using var rig = new Rig(removal);
        rig.Store.SetInt("TotalCoins", 4000);
        Removals[removal](rig);

        // Nothing is written or checked after the removal, so Dispose itself has to find the loss
        // and put the 4000 back.
        rig.Store.Dispose();

        Assert.Single(rig.Errors);
        Assert.Equal([new("TotalCoins", 4000)], rig.Reopened());
    }

    [Fact]
    public void A_file_left_in_its_place_is_moved_aside_not_overwritten()
    {
        using var rig = new Rig(nameof(A_file_left_in_its_place_is_moved_aside_not_overwritten));
        rig.Store.SetInt("TotalCoins", 10);
        System.IO.File.Delete(rig.Path);
        System.IO.File.WriteAllText(rig.Path, "someone's notes");

        rig.Store.SetInt("TotalCoins", 20);

        // SQLite's -wal and -shm companions may be moved aside too; they are filtered out so that
        // just the main file is counted.
        var aside = Assert.Single(Directory.GetFiles(rig.SaveFolder, "prefs.db.corrupt-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal("someone's notes", System.IO.File.ReadAllText(aside));
        Assert.Equal([new("TotalCoins", 20)], rig.Reopened());
    }

    [Fact]
    public void A_check_with_nothing_to_write_finds_the_file_gone_too()
    {
        using var rig = new Rig(nameof(A_check_with_nothing_to_write_finds_the_file_gone_too));
        rig.Store.SetInt("TotalCoins", 7);
        // With the file in place a check must stay silent, or the single error below would prove
        // nothing.
        rig.Store.CheckFile();
        Assert.Empty(rig.Errors);

        Directory.Delete(rig.SaveFolder, recursive: true);
        rig.Store.CheckFile();
        // The second check finds the file made again and must not report the same loss twice.
        rig.Store.CheckFile();

        Assert.Single(rig.Errors);
        Assert.Equal([new("TotalCoins", 7)], rig.Reopened());
    }

    [Fact]
    public void Polled_every_frame_a_file_gone_between_writes_is_noticed_and_made_again()
    {
        using var rig = new Rig(nameof(Polled_every_frame_a_file_gone_between_writes_is_noticed_and_made_again));
        rig.Store.SetInt("TotalCoins", 7);
        Directory.Delete(rig.SaveFolder, recursive: true);

        // Poll need not look at the file on each call, so the loop goes on until the first error,
        // for three seconds at most, instead of counting calls.
        var until = DateTime.UtcNow.AddSeconds(3);
        while (rig.Errors.Count == 0 && DateTime.UtcNow < until)
        {
            rig.Store.Poll();
            Thread.Sleep(50);
        }

        Assert.Single(rig.Errors);
        Assert.Single(rig.Banners);
        Assert.Equal([new("TotalCoins", 7)], rig.Reopened());
    }

    [Fact]
    public void A_file_that_cannot_be_made_again_is_said_once_and_made_when_it_can()
    {
        using var rig = new Rig(nameof(A_file_that_cannot_be_made_again_is_said_once_and_made_when_it_can));
        rig.Store.SetInt("TotalCoins", 100);
        // A file where the folder belongs: nothing can be made under it.
        Directory.Delete(rig.SaveFolder, recursive: true);
        System.IO.File.WriteAllText(rig.SaveFolder, "in the way");

        // Five updates of 10 take 100 to 150 in memory while no file can be made; these and the
        // check after them must add just one error about the failure.
        for (int i = 0; i < 5; i++) rig.Store.UpdateInt("TotalCoins", v => v + 10);
        rig.Store.CheckFile();

        Assert.Equal(150, rig.Store.GetInt("TotalCoins"));
        Assert.Equal(2, rig.Errors.Count);   // the file gone, and that it cannot be made yet
        Assert.Contains("Cannot make preference file", rig.Errors[1]);

        System.IO.File.Delete(rig.SaveFolder);
        // With the way clear, this check can make the file from memory; the write after it then
        // lands beside the restored 150.
        rig.Store.CheckFile();
        rig.Store.SetInt("Other", 1);
        Assert.Equal([new("Other", 1), new("TotalCoins", 150)], rig.Reopened());
        Assert.Equal(2, rig.Errors.Count);
    }

    [Fact]
    public void A_path_another_copy_has_taken_meanwhile_is_left_to_it()
    {
        using var rig = new Rig(nameof(A_path_another_copy_has_taken_meanwhile_is_left_to_it));
        using var held = StoreLock.Take(rig.Path);
        // The store asks this before making the file again. Renew answers false once another lock
        // holds the path, and the store then has to leave the file there alone.
        rig.Store.MayRecreate = held.Renew;
        rig.Store.SetInt("TotalCoins", 100);

        Directory.Delete(rig.SaveFolder, recursive: true);
        // The other copy must take the lock and write its 5 before the rig writes again; otherwise
        // the rig could renew its own lock and recreate the file.
        using var other = StoreLock.Take(rig.Path);
        using (var theirs = SqlitePreferenceStore.Open(rig.Path, e => Assert.Fail(e))) theirs.SetInt("TotalCoins", 5);
        rig.Store.SetInt("TotalCoins", 200);
        rig.Store.CheckFile();

        // One error for the lost file and one for the path being taken; the later CheckFile
        // repeats neither.
        Assert.Equal(2, rig.Errors.Count);
        Assert.Contains("Another copy of the game now plays on", rig.Errors[1]);
        Assert.Equal([new("TotalCoins", 5)], rig.Reopened());   // the other copy's file, untouched
        Assert.Equal(200, rig.Store.GetInt("TotalCoins"));
    }
}
