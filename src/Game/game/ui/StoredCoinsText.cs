using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>Shows the coin total of the preference store; the level's reward goes straight there.</summary>
public sealed class StoredCoinsText : Component
{
    private UiText? text;
    private int shown = -1;

    protected override void OnSceneStart() => text = GetComponent<UiText>();

    protected override void OnFrameTick()
    {
        if (text == null) return;
        int coins = Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0);
        if (coins == shown) return;
        shown = coins;
        // Plain decimal, as every other coin total in the game is written.
        text.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
