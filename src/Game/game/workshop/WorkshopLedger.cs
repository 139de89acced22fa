using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;

/// <summary>
/// What the player owns and wears from the workshop, read from the preference store. Stored values that
/// could not have come from the game (an unknown item, one owned twice, a worn item not owned, an item of
/// the table with a negative price) are ignored, with one error line for all of them. A purchase is one
/// write: the coins are taken and the item kept together, or neither.
/// </summary>
public sealed class WorkshopLedger
{
    public enum Purchase { Bought, AlreadyOwned, NotEnoughCoins, NotSaved }

    private readonly IPreferenceStore prefs;
    private readonly Dictionary<string, WorkshopItem> items = new(StringComparer.Ordinal);
    private readonly List<string> owned = new();

    public WorkshopLedger(IPreferenceStore prefs, IEnumerable<WorkshopItem> table, Action<string> logError)
    {
        this.prefs = prefs;
        var ignored = new List<string>();
        foreach (var item in table)
        {
            if (item.price < 0) ignored.Add($"item {item.id} priced {item.price}");
            else if (!items.TryAdd(item.id, item)) ignored.Add($"item {item.id} listed twice");
        }
        foreach (var id in Split(prefs.GetString(PrefsConstants.WORKSHOP_OWNED)))
        {
            if (!items.TryGetValue(id, out var item)) ignored.Add($"unknown item '{LogText.Printable(id)}' in {PrefsConstants.WORKSHOP_OWNED}");
            else if (owned.Contains(id) || item.ownedFromStart) ignored.Add($"item {id} owned more than once");
            else owned.Add(id);
        }
        foreach (WorkshopSlot slot in Enum.GetValues<WorkshopSlot>())
        {
            var key = WornKey(slot);
            if (!prefs.HasKey(key)) continue;
            var id = prefs.GetString(key);
            if (id.Length > 0 && !(items.TryGetValue(id, out var item) && item.slot == slot && Owns(item)))
                ignored.Add($"'{LogText.Printable(id)}' worn in {key} but not owned");
        }
        if (ignored.Count > 0) logError("Workshop: ignored " + string.Join("; ", ignored) + ".");
    }

    public IEnumerable<WorkshopItem> Items => items.Values;

    public WorkshopItem? Find(string id) => items.GetValueOrDefault(id);

    public bool Owns(WorkshopItem item) => item.ownedFromStart || owned.Contains(item.id);

    /// <summary>The item worn in <paramref name="slot"/>, or none (the sleigh's own look).</summary>
    public WorkshopItem? Worn(WorkshopSlot slot)
    {
        var id = prefs.GetString(WornKey(slot));
        return items.TryGetValue(id, out var item) && item.slot == slot && Owns(item) ? item : null;
    }

    /// <summary>Takes the price from "TotalCoins" and keeps the item, in one write on the values stored now.</summary>
    public Purchase Buy(WorkshopItem item, out string? refusal)
    {
        refusal = null;
        if (Owns(item)) return Purchase.AlreadyOwned;
        var answer = Purchase.NotEnoughCoins;
        try
        {
            prefs.WriteTogether(stored =>
            {
                int coins = stored.GetInt(PrefsConstants.TOTAL_COINS);
                if (coins < item.price) return null;
                // Only what the file holds and the table knows is carried on.
                var list = Split(stored.GetString(PrefsConstants.WORKSHOP_OWNED)).Where(id => items.ContainsKey(id)).Distinct().ToList();
                list.Add(item.id);
                answer = Purchase.Bought;
                return [PreferenceWrite.Int(PrefsConstants.TOTAL_COINS, coins - item.price), PreferenceWrite.Text(PrefsConstants.WORKSHOP_OWNED, string.Join(",", list))];
            });
        }
        catch (PreferenceWriteException e)
        {
            refusal = e.Message;
            return Purchase.NotSaved;
        }
        if (answer == Purchase.Bought) owned.Add(item.id);
        return answer;
    }

    /// <summary>Wears an owned item in its slot; answers false (and changes nothing) for one not owned.</summary>
    public bool Wear(WorkshopItem item)
    {
        if (!Owns(item)) return false;
        prefs.SetString(WornKey(item.slot), item.id);
        return true;
    }

    /// <summary>The stored owned list with <paramref name="id"/> in it once.</summary>
    public static string WithItem(string ownedList, string id) =>
        string.Join(",", Split(ownedList).Append(id).Distinct());

    public static string WornKey(WorkshopSlot slot) => PrefsConstants.WORN + slot;

    private static IEnumerable<string> Split(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
