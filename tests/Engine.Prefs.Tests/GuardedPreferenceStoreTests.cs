/*
 * Checks the guard that stands between the game and a preference store whose writes can fail. Most
 * tests use a rig in which an in-memory store plays the file and refuses writes on demand, while
 * log lines and failure events are collected. They follow a refused change from memory to the
 * file, either with a later write or at dispose. The last test repeats this with a real SQLite
 * file locked by a second connection.
 */
using Microsoft.Data.Sqlite;
using Sleighbound.Engine.Logging;

namespace Sleighbound.Engine.Prefs.Tests;

/// <summary>A file that stops taking writes costs the player nothing: the game goes on and saves later.</summary>
public class GuardedPreferenceStoreTests
{
    private sealed class Rig
    {
        public readonly InMemoryPreferenceStore File = new();
        public readonly LogStream Log = new() { EchoToStandardError = false };
        public readonly List<(string Message, LogKind Kind)> Lines = [];
        public readonly List<string> Events = [];
        public readonly GuardedPreferenceStore Store;

        public Rig(TimeSpan? retryAfter = null)
        {
            Log.MessageLogged += (m, _, k) => Lines.Add((m, k));
            // With a retry delay of zero, the next write tries the file again at once, so tests
            // need no waiting unless they ask for a delay.
            Store = new GuardedPreferenceStore(File, Log, retryAfter ?? TimeSpan.Zero);
            Store.WriteFailed += Events.Add;
        }

        public int Errors => Lines.Count(l => l.Kind == LogKind.Error);
    }

    [Fact]
    public void RefusedWritesLiveOnInMemoryWithOneErrorAndReachTheFileWhenItTakesWritesAgain()
    {
        var rig = new Rig();
        var s = rig.Store;
        s.SetInt("TotalCoins", 500);
        s.SetString("Kept", "yes");
        s.SetInt("Gone", 1);

        // From here four changes are refused, but they touch three keys: TotalCoins twice,
        // SceneToLoad and Gone. That is why the unsaved count below is 3.
        rig.File.RefuseWrites = true;
        s.SetInt("TotalCoins", 1500);
        s.SetString("SceneToLoad", "Garage");
        s.DeleteKey("Gone");
        s.SetInt("TotalCoins", 2500);

        Assert.Equal(2500, s.GetInt("TotalCoins"));
        Assert.Equal("Garage", s.GetString("SceneToLoad"));
        Assert.False(s.HasKey("Gone"));
        // The listing merges both sides: Kept comes from the file, the other two from memory, and
        // the deleted Gone is hidden although the file still has it.
        Assert.Equal(["Kept", "SceneToLoad", "TotalCoins"], s.Entries().Select(e => e.Key));
        Assert.Equal(500, rig.File.GetInt("TotalCoins"));
        Assert.True(s.Failing);
        Assert.Equal(3, s.UnsavedCount);
        // Four refusals in a row make one error line and one event, not four.
        Assert.Equal(1, rig.Errors);
        var error = Assert.Single(rig.Events);
        Assert.Contains("database or disk is full", error);

        rig.File.RefuseWrites = false;
        // A write to an unrelated key is enough to carry the waiting changes along, the deletion
        // of Gone included.
        s.SetInt("Other", 7);

        Assert.False(s.Failing);
        Assert.Equal(0, s.UnsavedCount);
        Assert.Equal(
            [new("Kept", "yes"), new("Other", 7), new("SceneToLoad", "Garage"), new("TotalCoins", 2500)],
            rig.File.Entries());
        Assert.Contains(rig.Lines, l => l.Kind == LogKind.Message && l.Message.Contains("takes writes again"));

        rig.File.RefuseWrites = true;
        s.SetInt("Other", 8);
        Assert.Equal(2, rig.Events.Count);   // a new spell of refusals is told again
    }

    [Fact]
    public void ADeleteAllThatIsRefusedEmptiesTheStoreNowAndTheFileLater()
    {
        var rig = new Rig();
        rig.Store.SetInt("a", 1);
        rig.File.RefuseWrites = true;

        rig.Store.DeleteAll();
        rig.Store.SetInt("b", 2);

        Assert.Equal([new("b", 2)], rig.Store.Entries());
        Assert.Equal(0, rig.Store.GetInt("a", 0));
        rig.File.RefuseWrites = false;
        // Nothing was written after the file recovered, so dispose has to catch up. The clearing
        // must reach the file before b does, or b would be lost with the rest.
        rig.Store.Dispose();
        Assert.Equal([new("b", 2)], rig.File.Entries());
    }

    [Fact]
    public void AfterARefusalTheFileIsLeftAloneForAWhileAndDisposeMakesTheLastTry()
    {
        // The hour cannot pass during the test, so only dispose can bring the changes to the file.
        var rig = new Rig(TimeSpan.FromHours(1));
        rig.File.RefuseWrites = true;
        rig.Store.SetInt("a", 1);
        rig.File.RefuseWrites = false;

        // The file would accept this write, but the delay since the refusal is still running, so b
        // waits in memory beside a.
        rig.Store.SetInt("b", 2);
        Assert.Empty(rig.File.Entries());

        rig.Store.Dispose();
        Assert.Equal([new("a", 1), new("b", 2)], rig.File.Entries());
    }

    [Fact]
    public void WhatStillCannotBeSavedAtTheEndIsNamedInOneErrorLine()
    {
        var rig = new Rig();
        rig.File.RefuseWrites = true;
        rig.Store.SetInt("a", 1);
        rig.Store.SetInt("b", 1);

        rig.Store.Dispose();

        // One error for the first refusal and one for the summary at dispose. The second refused
        // write adds none.
        Assert.Equal(2, rig.Errors);
        Assert.Contains(rig.Lines, l => l.Message == "2 change(s) of this session could not be saved to the preference file.");
    }

    [Fact]
    public void ARealFileHeldByAnotherProgramRefusesAndLosesNothingOnceLetGo()
    {
        using var folder = new TestFolder();
        var path = folder.File("prefs.db");
        var log = new LogStream { EchoToStandardError = false };
        var errors = new List<string>();
        // Errors logged by the guard and errors reported by the SQLite store land in the same
        // list, so the single-error check below covers both.
        log.MessageLogged += (m, _, k) => { if (k == LogKind.Error) errors.Add(m); };

        // Usings are disposed in reverse order, so the guard can still write to the file before
        // the file is closed.
        using (var file = SqlitePreferenceStore.Open(path, errors.Add))
        using (var store = new GuardedPreferenceStore(file, log, TimeSpan.Zero))
        {
            store.SetInt("TotalCoins", 500);
            using (var holder = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                holder.Open();
                using var hold = holder.CreateCommand();
                // Left uncommitted, this keeps other connections from writing until the holder is
                // disposed, and the change is then rolled back.
                hold.CommandText = "BEGIN EXCLUSIVE; UPDATE prefs SET int_value = int_value";
                hold.ExecuteNonQuery();

                store.SetInt("TotalCoins", 1500);
                Assert.Equal(1500, store.GetInt("TotalCoins"));
                Assert.True(store.Failing);
            }
            // The lock is gone, so this write also saves the 1500 coins that were refused above.
            store.SetString("SceneToLoad", "Garage");
            Assert.False(store.Failing);
        }

        var error = Assert.Single(errors);
        Assert.Contains(path, error);
        using var reopened = SqlitePreferenceStore.Open(path, errors.Add);
        Assert.Equal(1500, reopened.GetInt("TotalCoins"));
        Assert.Equal("Garage", reopened.GetString("SceneToLoad"));
    }
}
