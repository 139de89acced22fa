using Microsoft.Data.Sqlite;
using Sleighbound.Engine.Logging;

namespace Sleighbound.Engine.Prefs.Tests;

/// <summary>
/// Values written together (coins taken, an item kept) land together or not at all: a write refused
/// halfway, a file locked by another writer, a process killed at any moment.
/// </summary>
public class WriteTogetherTests
{
    private static IReadOnlyList<PreferenceWrite> Purchase(IPreferenceReader stored) =>
    [
        PreferenceWrite.Int("TotalCoins", stored.GetInt("TotalCoins") - 1500),
        PreferenceWrite.Text("WorkshopOwned", "paint.frost"),
    ];

    private static void BothOrNeither(IPreferenceStore store, bool both)
    {
        Assert.Equal(both ? 500 : 2000, store.GetInt("TotalCoins"));
        Assert.Equal(both ? "paint.frost" : "", store.GetString("WorkshopOwned"));
    }

    public enum Fault { None, SecondWriteRefused, FileLockedByAnotherWriter }

    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.SecondWriteRefused)]
    [InlineData(Fault.FileLockedByAnotherWriter)]
    public void A_purchase_lands_whole_or_not_at_all_in_memory_and_in_the_file(Fault fault)
    {
        using var folder = new TestFolder(fault.ToString());
        var path = folder.File("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path, e => Assert.Fail(e)))
        {
            store.SetInt("TotalCoins", 2000);
            using var other = new SqliteConnection($"Data Source={path};Default Timeout=1");
            other.Open();
            using var sql = other.CreateCommand();
            // The coins' row is written first; the item's row is then refused by the file, as a full disk would.
            if (fault == Fault.SecondWriteRefused)
                sql.CommandText = "CREATE TRIGGER refuse_item BEFORE INSERT ON prefs WHEN NEW.key = 'WorkshopOwned' BEGIN SELECT RAISE(ABORT, 'disk full'); END";
            if (fault == Fault.FileLockedByAnotherWriter) sql.CommandText = "BEGIN IMMEDIATE";
            if (fault != Fault.None) sql.ExecuteNonQuery();

            if (fault == Fault.None) Assert.True(store.WriteTogether(Purchase));
            else Assert.Throws<PreferenceWriteException>(() => store.WriteTogether(Purchase));
            BothOrNeither(store, fault == Fault.None);
            // The fault goes away again: the reopened file must hold what the refused write left, and nothing else.
            if (fault != Fault.None)
            {
                sql.CommandText = fault == Fault.FileLockedByAnotherWriter ? "ROLLBACK" : "DROP TRIGGER refuse_item";
                sql.ExecuteNonQuery();
            }
        }
        using var reopened = SqlitePreferenceStore.Open(path, e => Assert.Fail(e));
        BothOrNeither(reopened, fault == Fault.None);
    }

    [Fact]
    public void The_decision_reads_the_file_as_it_is_now_and_may_change_nothing()
    {
        using var folder = new TestFolder();
        var path = folder.File("prefs.db");
        using var first = SqlitePreferenceStore.Open(path, e => Assert.Fail(e));
        using var second = SqlitePreferenceStore.Open(path, e => Assert.Fail(e));
        first.SetInt("TotalCoins", 2000);
        // The second store read the file before the coins arrived; it must not buy on its stale zero, nor refuse on it.
        Assert.True(second.WriteTogether(Purchase));
        BothOrNeither(second, both: true);

        int writes = second.DiskWrites;
        Assert.False(second.WriteTogether(_ => null));
        Assert.Equal(writes, second.DiskWrites);
        BothOrNeither(second, both: true);
    }

    [Fact]
    public void The_guarded_store_refuses_a_purchase_while_the_file_refuses_and_keeps_no_half_of_it()
    {
        var file = new InMemoryPreferenceStore();
        var log = new LogStream { EchoToStandardError = false };
        var store = new GuardedPreferenceStore(file, log, TimeSpan.Zero);
        store.SetInt("TotalCoins", 2000);
        file.RefuseWrites = true;
        store.SetInt("Waiting", 1);

        Assert.Throws<PreferenceWriteException>(() => store.WriteTogether(Purchase));
        BothOrNeither(store, both: false);

        file.RefuseWrites = false;
        Assert.True(store.WriteTogether(Purchase));
        BothOrNeither(file, both: true);
        Assert.Equal(1, file.GetInt("Waiting"));
    }

    /// <summary>
    /// A buyer child is SIGKILLed at random moments, many of them inside a write; after each kill the file
    /// holds the coins and the items of a whole number of purchases, and at least every acknowledged one.
    /// </summary>
    [Fact]
    public void A_buyer_killed_at_any_moment_never_pays_without_the_item_nor_gets_it_free()
    {
        using var folder = new TestFolder();
        var path = folder.File("prefs.db");
        var seed = Environment.TickCount;
        var rng = new Random(seed);
        int bought = 0;
        for (int round = 0; round < 12; round++)
        {
            int acked = RunAndKill(path, rng.Next(1, 300), $"seed {seed}, round {round}");
            using var store = SqlitePreferenceStore.Open(path, e => Assert.Fail(e));
            int items = int.Parse(store.GetString("Owned", "0"));
            int coins = store.GetInt("Coins", 1_000_000);
            Assert.True(coins == 1_000_000 - 7 * items, $"seed {seed}, round {round}: {coins} coins with {items} items");
            Assert.True(items >= bought + acked, $"seed {seed}, round {round}: {items} items, {bought + acked} acknowledged");
            bought = items;
        }
    }

    private static int RunAndKill(string path, int killAfterAcks, string context)
    {
        using var process = WriterProcess.Start(path, "together");
        int acks = 0;
        try
        {
            while (acks < killAfterAcks && process.StandardOutput.ReadLine() is { } line && line.StartsWith("ok ")) acks++;
            if (process.HasExited) Assert.Fail($"{context}: buyer stopped by itself: {process.StandardError.ReadToEnd()}");
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
        }
        while (process.StandardOutput.ReadLine() is { } line) if (line.StartsWith("ok ")) acks++;
        return acks;
    }
}
