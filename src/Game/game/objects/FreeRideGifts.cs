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

    public int Found => CountBits(Prefs.GetInt(FoundKey, 0));

    protected override void OnSceneStart()
    {
        int found = Prefs.GetInt(FoundKey, 0);
        for (int i = 0; i < gifts.Count && i < 31; i++)
            if ((found & (1 << i)) != 0) gifts[i].SetActive(false);
        Show();
    }

    /// <summary>Bound to a gift's zone with its index.</summary>
    public void collect(int index)
    {
        if (index < 0 || index >= gifts.Count || index >= 31) return;
        int found = Prefs.GetInt(FoundKey, 0);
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
