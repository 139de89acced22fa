using Sleighbound.Engine.Core;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;
using Velcast;
using Velcast.Utilities;

/// <summary>
/// The free ride's hidden gifts: each is collected once, for good, when the team drives into it; the store
/// remembers which were found (one bit each), so a found gift stays gone in later rides. The HUD counts them.
/// </summary>
public sealed class FreeRideGifts : Component
{
    public const string FoundKey = "FreeRideGifts";

    public List<SceneObject> gifts = new();
    public UiText? countText;
    [TagSelector] public string playerTag = "Player";
    /// <summary>Paid for each gift, once, in the same write that marks it found.</summary>
    public int coinsPerGift = 250;
    /// <summary>The workshop item the last gift unlocks, kept in that same write; empty for none.</summary>
    public string unlockedAtAll = "";
    /// <summary>Switched on when the last gift is found.</summary>
    public SceneObject? celebration;
    /// <summary>Fired after each gift is found and kept: the counts by district follow it.</summary>
    public SceneEvent foundEvent = new();

    /// <summary>The most gifts one store entry can mark: one bit each of a positive int.</summary>
    public const int MaxGifts = 31;

    public int Found => CountBits(FoundMask);

    /// <summary>One bit for each gift found, by its index.</summary>
    public int FoundMask => Masked(Prefs.GetInt(FoundKey, 0), gifts.Count);

    /// <summary>The marks of the gifts there are; bits past them (a damaged or foreign value) mean nothing.</summary>
    public static int Masked(int stored, int giftCount) => stored & (int)((1u << Math.Clamp(giftCount, 0, MaxGifts)) - 1);

    protected override void OnSceneStart()
    {
        int stored = Prefs.GetInt(FoundKey, 0);
        int found = Masked(stored, gifts.Count);
        if (found != stored)
            Log.Error($"Preference {FoundKey} holds {stored}, which marks gifts the free ride does not have (it has {gifts.Count}); only the marks of those {gifts.Count} count.");
        for (int i = 0; i < gifts.Count && i < MaxGifts; i++)
            if ((found & (1 << i)) != 0) gifts[i].SetActive(false);
        Show();
    }

    /// <summary>Bound to a gift's zone with its index.</summary>
    public void collect(int index)
    {
        if (index < 0 || index >= gifts.Count || index >= MaxGifts) return;
        int bit = 1 << index;
        if ((Masked(Prefs.GetInt(FoundKey, 0), gifts.Count) & bit) != 0) return;
        bool all = false;
        try
        {
            // Marked, paid and (for the last one) rewarded together: a gift is never paid twice nor found unpaid.
            bool made = Prefs.WriteTogether(stored =>
            {
                int found = Masked(stored.GetInt(FoundKey, 0), gifts.Count);
                if ((found & bit) != 0) return null;
                all = CountBits(found | bit) == gifts.Count;
                long coins = Math.Max(0, stored.GetInt(PrefsConstants.TOTAL_COINS)) + (long)coinsPerGift;
                var writes = new List<PreferenceWrite>
                {
                    PreferenceWrite.Int(FoundKey, found | bit),
                    PreferenceWrite.Int(PrefsConstants.TOTAL_COINS, (int)Math.Min(coins, int.MaxValue)),
                };
                if (all && unlockedAtAll.Length > 0)
                    writes.Add(PreferenceWrite.Text(PrefsConstants.WORKSHOP_OWNED, WorkshopLedger.WithItem(stored.GetString(PrefsConstants.WORKSHOP_OWNED), unlockedAtAll)));
                return writes;
            });
            if (!made) return;
        }
        catch (PreferenceWriteException e)
        {
            // The gift stays where it is, to be found again once the file takes writes.
            Log.Error($"Free ride: gift {index + 1} not kept: {e.Message}");
            return;
        }
        gifts[index].SetActive(false);
        Log.Message($"Free ride: gift {index + 1} found, {Found} of {gifts.Count}, {coinsPerGift} coins");
        CoinManager.Instance[Runtime]?.showTotal();
        if (all)
        {
            Log.Message(unlockedAtAll.Length > 0 ? $"Free ride: every gift found; {unlockedAtAll} unlocked" : "Free ride: every gift found");
            celebration?.SetActive(true);
        }
        Show();
        foundEvent.Invoke(Log);
    }

    private void Show()
    {
        if (countText != null) countText.Text = $"{Found} / {gifts.Count}";
    }

    private static int CountBits(int v) => System.Numerics.BitOperations.PopCount((uint)v);
}
