using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Velcast;

/// <summary>
/// The coin wallet. The total lives only in the preference store under "TotalCoins"; every operation
/// changes it in one step on the value stored now. It never goes below 0 and never wraps past the largest integer.
/// </summary>
public sealed class CoinManager : Component
{
    public static readonly Published<CoinManager> Instance = new();

    public UiText[] coinsTextArray = [];
    public UiText[] coinsTextWithCountingAnim = [];
    /// <summary>Raised after every change of the total, with the total from before the change.</summary>
    public IntEvent OnCoinsUpgrade { get; } = new();

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnDestroyed()
    {
        if (Instance[Runtime] == this) Instance[Runtime] = null;
    }

    protected override void OnSceneStart() => ShowAtOnce(getTotalCoins());

    // A fresh install thus holds the key from the first frame on.
    protected override void OnFrameTick() => Prefs.SetInt(PrefsConstants.TOTAL_COINS, getTotalCoins());

    public void AddCoins(int coins)
    {
        int old = 0;
        int now = Prefs.UpdateInt(PrefsConstants.TOTAL_COINS, stored =>
        {
            old = Math.Max(0, stored);
            return (int)Math.Clamp((long)old + coins, 0, int.MaxValue);
        });
        OnCoinsUpgrade.Invoke(old, Log);

        int step = coins / 50;
        Log.Message("couting speed " + step);
        foreach (var t in coinsTextArray) Show(t, now);
        foreach (var t in coinsTextWithCountingAnim)
        {
            if (t == null) continue;
            Show(t, now);
            if (!t.Owner.ActiveInHierarchy)
            {
                Log.Message("Not Active in hierarchy");
                continue;
            }
            var counter = t.Owner.GetComponent<CoinCounter>() ?? t.Owner.AddComponent<CoinCounter>();
            counter.playCountingAnimation(old, now, coins < 50 ? 1 : step);
        }
    }

    /// <summary>Takes coins away when the total holds them; otherwise nothing happens.</summary>
    public void RemoveCoins(int coins)
    {
        // Removing a negative amount would quietly add coins.
        if (coins < 0)
        {
            Log.Warning("RemoveCoins refused a negative amount " + coins);
            return;
        }
        int old = 0;
        bool paid = false;
        int now = Prefs.UpdateInt(PrefsConstants.TOTAL_COINS, stored =>
        {
            old = Math.Max(0, stored);
            paid = old >= coins;
            return paid ? old - coins : stored;
        });
        if (!paid) return;
        OnCoinsUpgrade.Invoke(old, Log);
        ShowAtOnce(now);
        // A count still running towards the old total would overwrite the lower one.
        foreach (var t in coinsTextWithCountingAnim)
            t?.Owner.GetComponent<CoinCounter>()?.stopAt(now);
    }

    public bool hasCoins(int coins, bool playSound)
    {
        int total = getTotalCoins();
        Log.Message("total Coins are : " + total);
        if (total >= coins) return true;
        if (playSound) SoundManager.Instance[Runtime]?.PlayClip(GameSettings.getUnSuccessfulEventSound(Runtime));
        return false;
    }

    /// <summary>The stored total; a negative value left in the store counts as 0.</summary>
    /// <summary>Shows the stored total at once, after coins were paid in a write made with other values.</summary>
    public void showTotal() => ShowAtOnce(getTotalCoins());

    public int getTotalCoins() => Math.Max(0, Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0));

    private void ShowAtOnce(int total)
    {
        foreach (var t in coinsTextArray) Show(t, total);
        foreach (var t in coinsTextWithCountingAnim) Show(t, total);
    }

    private static void Show(UiText? text, int total)
    {
        if (text != null) text.Text = total.ToString(CultureInfo.InvariantCulture);
    }
}
