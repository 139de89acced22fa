/*
 * Shows the bonus dialog at scene start until the stored claimed flag is 1; claiming pays the
 * coins, hides the dialog and sets that flag.
 */
using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>Offers the one-time welcome bonus in a dialog until it has been claimed.</summary>
public sealed class WelcomeBonus : Component
{
    public bool showWelcomeBonus;
    public SceneObject? welcomeBonusDialog;
    public int coinsGiftOnWelcome = 1000;

    protected override void OnSceneStart()
    {
        if (showWelcomeBonus && Prefs.GetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 0) != 1)
            welcomeBonusDialog?.SetActive(true);
    }

    public void ClaimWelcomeBonus()
    {
        // The wallet must exist: without one this throws before the flag is stored, leaving the
        // bonus unclaimed.
        CoinManager.Instance[Runtime]!.AddCoins(coinsGiftOnWelcome);
        welcomeBonusDialog?.SetActive(false);
        Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        SoundManager.Instance[Runtime]?.PlayClip(GameSettings.getSuccessfulEventSound(Runtime));
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }
}
