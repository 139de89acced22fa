/*
 * Checks how WorkshopLedger reads owned and worn items from a preference store, sells items for
 * coins and records what is worn. Each test seeds an in-memory store, builds a ledger over it with
 * Open, and then compares the ledger's answers with the raw stored values. Stored keys are spelled
 * out as literals, so a renamed key fails here instead of silently dropping a player's purchases.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Game.Tests.workshop;

/// <summary>What is owned and worn, read from a store a player may have edited, and a purchase as one write.</summary>
public class WorkshopLedgerTests
{
    /// <summary>
    /// The colour plays no part in these tests, so the whole table shares one.
    /// </summary>
    private static readonly Color Any = new(1, 1, 1);
    /// <summary>
    /// Frost is the item most tests buy; its price of 1500 sets the coin amounts used below.
    /// </summary>
    private static readonly WorkshopItem Frost = new("paint.frost", WorkshopSlot.Paint, "Workshop/PaintFrost", 1500, Any);
    private static readonly WorkshopItem Gold = new("paint.gold", WorkshopSlot.Paint, "Workshop/PaintGold", 25000, Any);
    private static readonly WorkshopItem Fairy = new("lights.fairy", WorkshopSlot.Lights, "Workshop/LightsFairy", 3000, Any);
    private static readonly WorkshopItem GoldHat = new("hat.gold", WorkshopSlot.Hat, "Workshop/HatGold", 6000, Any);
    private static readonly WorkshopItem[] Table = [Frost, Gold, Fairy, GoldHat];

    /// <summary>
    /// The ledger reports bad data while it is being built, so the error list can be checked as
    /// soon as this returns.
    /// </summary>
    private static (WorkshopLedger Ledger, List<string> Errors) Open(IPreferenceStore prefs, IEnumerable<WorkshopItem>? table = null)
    {
        var errors = new List<string>();
        return (new WorkshopLedger(prefs, table ?? Table, errors.Add), errors);
    }

    /// <summary>
    /// Every row owns Frost and does not own Gold, so the shared assertions hold whichever value
    /// was tampered with. An empty second value means that no worn key is written at all.
    /// </summary>
    [Theory]
    [InlineData("paint.frost,paint.mauve", "", "unknown item 'paint.mauve' in WorkshopOwned")]
    [InlineData("paint.frost,paint.frost,paint.frost", "", "item paint.frost owned more than once")]
    [InlineData("paint.frost", "paint.gold", "'paint.gold' worn in WornPaint but not owned")]
    [InlineData("paint.frost", "lights.fairy", "'lights.fairy' worn in WornPaint but not owned")]
    [InlineData("paint.frost,\u0007bell", "", "unknown item '\\u0007bell'")]
    // an owned hat worn as a trail, and a scarf worn that the table does not sell
    [InlineData("paint.frost,hat.gold", "hat.gold", "'hat.gold' worn in WornTrail but not owned", "WornTrail")]
    [InlineData("paint.frost", "scarf.tartan", "'scarf.tartan' worn in WornScarf but not owned", "WornScarf")]
    public void TamperedStoredValuesAreIgnoredWithOneErrorLine(string owned, string wornPaint, string said, string wornKey = "WornPaint")
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetString("WorkshopOwned", owned);
        if (wornPaint.Length > 0) prefs.SetString(wornKey, wornPaint);

        var (ledger, errors) = Open(prefs);

        // One line is expected even for the row that lists paint.frost three times, where two
        // entries are surplus.
        var line = Assert.Single(errors);
        Assert.StartsWith("Workshop: ignored ", line);
        Assert.Contains(said, line);
        Assert.True(ledger.Owns(Frost));
        Assert.False(ledger.Owns(Gold));
        Assert.Null(ledger.Worn(WorkshopSlot.Paint));
        // The slot comes from the key's name: "WornTrail" without "Worn" gives "Trail", which
        // parses to WorkshopSlot.Trail.
        Assert.Null(ledger.Worn(Enum.Parse<WorkshopSlot>(wornKey["Worn".Length..])));
        // Only the game writes the store; reading it changes nothing.
        Assert.Equal(owned, prefs.GetString("WorkshopOwned"));
    }

    [Fact]
    public void ATableItemWithANegativePriceIsNeitherSoldNorGiven()
    {
        // Taking -25000 from 100 coins would leave 25100, so such an item must not be on sale.
        var free = Gold with { price = -25000 };
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("TotalCoins", 100);
        var (ledger, errors) = Open(prefs, [Frost, free]);
        Assert.Contains("item paint.gold priced -25000", Assert.Single(errors));
        Assert.Null(ledger.Find("paint.gold"));
        Assert.Equal(100, prefs.GetInt("TotalCoins"));
    }

    /// <summary>
    /// The rows sit around the price of 1500: one coin short is refused, the exact price leaves 0,
    /// and 2000 leaves 500.
    /// </summary>
    [Theory]
    [InlineData(1499, WorkshopLedger.Purchase.NotEnoughCoins, 1499, "")]
    [InlineData(1500, WorkshopLedger.Purchase.Bought, 0, "paint.frost")]
    [InlineData(2000, WorkshopLedger.Purchase.Bought, 500, "paint.frost")]
    public void APurchaseTakesThePriceAndKeepsTheItemOrChangesNothing(int coins, WorkshopLedger.Purchase answer, int left, string owned)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("TotalCoins", coins);
        var (ledger, errors) = Open(prefs);

        Assert.Equal(answer, ledger.Buy(Frost, out _));
        Assert.Equal(left, prefs.GetInt("TotalCoins"));
        Assert.Equal(owned, prefs.GetString("WorkshopOwned"));
        // The expected stored text doubles as the expected ownership: empty means that nothing was
        // bought.
        Assert.Equal(owned.Length > 0, ledger.Owns(Frost));
        // A second purchase of the same item takes nothing more.
        Assert.NotEqual(WorkshopLedger.Purchase.Bought, ledger.Buy(Frost, out _));
        Assert.Equal(left, prefs.GetInt("TotalCoins"));
        Assert.Empty(errors);
    }

    [Fact]
    public void AStoreThatRefusesTheWriteKeepsTheCoinsAndGivesNothing()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("TotalCoins", 5000);
        var (ledger, _) = Open(prefs);
        // Writes are refused only after the coins are seeded and the ledger is built, so the
        // purchase is the first write to fail.
        prefs.RefuseWrites = true;

        Assert.Equal(WorkshopLedger.Purchase.NotSaved, ledger.Buy(Frost, out var why));
        Assert.Contains("refused", why);
        Assert.False(ledger.Owns(Frost));
        Assert.Equal(5000, prefs.GetInt("TotalCoins"));
        // Neither half of the purchase may be kept: the coins are untouched and the owned key was
        // never created.
        Assert.False(prefs.HasKey("WorkshopOwned"));
    }

    [Fact]
    public void OnlyAnOwnedItemIsWornAndEachSlotWearsItsOwn()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("TotalCoins", 10000);
        var (ledger, _) = Open(prefs);
        Assert.False(ledger.Wear(Frost));
        Assert.False(prefs.HasKey("WornPaint"));

        // Both purchases fit the budget: 10000 - 1500 - 3000 leaves 5500. Wearing would fail below
        // if either had not gone through.
        ledger.Buy(Frost, out _);
        ledger.Buy(Fairy, out _);
        Assert.True(ledger.Wear(Frost));
        Assert.True(ledger.Wear(Fairy));
        Assert.Equal(Frost, ledger.Worn(WorkshopSlot.Paint));
        Assert.Equal(Fairy, ledger.Worn(WorkshopSlot.Lights));

        // Read again, as after a restart.
        var (again, errors) = Open(prefs);
        Assert.Equal(Frost, again.Worn(WorkshopSlot.Paint));
        Assert.Equal(Fairy, again.Worn(WorkshopSlot.Lights));
        Assert.Empty(errors);
    }
}
