using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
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

    /// <summary>The most gifts one store entry can mark: one bit each of a positive int.</summary>
    public const int MaxGifts = 31;

    public int Found => CountBits(Masked(Prefs.GetInt(FoundKey, 0), gifts.Count));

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
        int found = Masked(Prefs.GetInt(FoundKey, 0), gifts.Count);
        if ((found & (1 << index)) != 0) return;
        Prefs.SetInt(FoundKey, found | (1 << index));
        gifts[index].SetActive(false);
        Log.Message($"Free ride: gift {index + 1} found, {Found} of {gifts.Count}");
        Show();
    }

    private void Show()
    {
        if (countText != null) countText.Text = $"{Found} / {gifts.Count}";
    }

    private static int CountBits(int v) => System.Numerics.BitOperations.PopCount((uint)v);
}
