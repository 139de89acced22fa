/*
 * Exercises UpdateInt, which reads an integer, passes it to a delegate and stores what the
 * delegate returns. Each test works on a database in its own TestFolder and opens stores whose
 * error callback fails the test, so a reported problem cannot go unnoticed. Where the file's
 * content matters, a store opened afresh on the same path confirms it.
 */
namespace Sleighbound.Engine.Prefs.Tests;

/// <summary>A counter changed in one step on the file's own value: two writers of one file lose no increment.</summary>
public class CounterTests
{
    [Fact]
    public void Two_stores_on_one_file_adding_in_turn_keep_every_increment()
    {
        using var folder = new TestFolder();
        var path = folder.File("prefs.db");
        using var first = SqlitePreferenceStore.Open(path, e => Assert.Fail(e));
        using var second = SqlitePreferenceStore.Open(path, e => Assert.Fail(e));

        // Each has read the file once; a plain read-add-write by either would keep its stale total.
        for (int i = 0; i < 15; i++)
        {
            // The delegate must get the file's current value, not this store's last one: round one
            // goes 0 to 100 here and 100 to 200 below, and 15 rounds of 200 end at 3000.
            first.UpdateInt("TotalCoins", v => v + 100);
            second.UpdateInt("TotalCoins", v => v + 100);
        }

        Assert.Equal(3000, second.GetInt("TotalCoins"));
        using var reopened = SqlitePreferenceStore.Open(path, e => Assert.Fail(e));
        Assert.Equal(3000, reopened.GetInt("TotalCoins"));
    }

    [Theory]
    [InlineData("absent", 0, 5)]
    [InlineData("a string there", 0, 5)]
    [InlineData("a number there", 40, 45)]
    public void The_change_sees_the_default_unless_the_file_holds_an_int(string stored, int seen, int after)
    {
        using var folder = new TestFolder(stored);
        using var store = SqlitePreferenceStore.Open(folder.File("prefs.db"), e => Assert.Fail(e));
        // A string under the key counts as no int: the delegate sees 0, and the resulting 5
        // replaces "many".
        if (stored == "a string there") store.SetString("Count", "many");
        if (stored == "a number there") store.SetInt("Count", 40);

        // No row expects -1, so a delegate that never ran fails the check on the value seen.
        int given = -1;
        Assert.Equal(after, store.UpdateInt("Count", v => { given = v; return v + 5; }));
        Assert.Equal(seen, given);
        Assert.Equal(after, store.GetInt("Count"));
    }

    [Fact]
    public void A_change_that_throws_leaves_file_and_memory_as_they_were()
    {
        using var folder = new TestFolder();
        var path = folder.File("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path, e => Assert.Fail(e)))
        {
            store.SetInt("TotalCoins", 10);
            Assert.Throws<InvalidOperationException>(() => store.UpdateInt("TotalCoins", _ => throw new InvalidOperationException()));
            Assert.Equal(10, store.GetInt("TotalCoins"));
            store.SetInt("Other", 1);   // the file takes writes: no transaction was left open
        }
        using var reopened = SqlitePreferenceStore.Open(path, e => Assert.Fail(e));
        Assert.Equal(10, reopened.GetInt("TotalCoins"));
    }
}
