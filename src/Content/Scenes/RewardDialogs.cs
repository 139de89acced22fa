using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The reward and connectivity pieces of the menus: the ad layer's components, the welcome-bonus
/// dialog, the rewarded-video coins button and the no-internet dialog.
/// </summary>
public static class RewardDialogs
{
    public const int VideoCoins = 200;
    public const int NoInternetSortOrder = 90;

    /// <summary>The dispatcher and the two networks' components of a scene that offers videos.</summary>
    public static SceneObject AdLayer(Runtime rt)
    {
        var ads = new SceneObject("Ads", rt);
        ads.AddComponent<AdsHandler>();
        ads.AddComponent<VideoAdsCustom>();
        ads.AddComponent<NetworkAds>();
        return ads;
    }

    /// <summary>The welcome-bonus dialog over the main menu, authored off: a gift, the bonus and a claim button.</summary>
    public static void WelcomeBonusDialog(Runtime rt, SceneObject canvas)
    {
        var card = DialogCard.Build(rt, "WelcomeBonusDialog", "Coins/WelcomeTitle", "Coins/WelcomeBonus", Palette.Red, "gift", height: 640, parent: canvas);
        // On its own object: the dialog is authored off and its components would not start.
        var bonus = new SceneObject("WelcomeBonus", rt).AddComponent<WelcomeBonus>(w =>
        {
            w.showWelcomeBonus = true;
            w.welcomeBonusDialog = card.Root;
        });
        var pill = UiFactory.Panel("WelcomeBonusPill", card.Panel, UiFactory.Center, DialogCard.BodyCentre, new Vector2(420, 110), Palette.Navy, radius: 55, shadow: false);
        UiFactory.Picture("WelcomeBonusCoin", pill, "coins", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(96, 96));
        UiFactory.Text("WelcomeBonusAmount", pill, "+" + bonus.coinsGiftOnWelcome, UiFactory.Center, new Vector2(40, 0), new Vector2(300, 100), 70, Palette.Gold, bold: true);

        card.Answers(new("ClaimBonusButton", "Coins/Claim", bonus.ClaimWelcomeBonus))
            .Owner.AddComponent<Pulse>(p => { p.Amount = 0.04f; p.Period = 1.2f; });
        card.Root.SetActive(false);
    }

    /// <summary>A gold button with the video symbol and the coins a finished video pays.</summary>
    public static UiButton VideoCoinsButton(string name, SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var b = UiFactory.Button(name, parent, "+" + VideoCoins, anchor, position, new Vector2(300, 100), Palette.Gold, "video", 48);
        b.Owner.AddComponent<Pulse>(p => { p.Amount = 0.04f; p.Period = 1.6f; });
        if (b.Owner.FindChild(name + "Label")?.GetComponent<UiText>() is { } label)
        {
            label.Color = Palette.Navy;
            label.Bold = true;
        }
        return b;
    }

    /// <summary>The no-internet dialog: the card with the filling signal symbol and no answers; it leaves when a route is back.</summary>
    public static ObjectTemplate NoInternetDialog() => new("NoInternetDialog", rt =>
    {
        var card = DialogCard.Build(rt, "NoInternetDialog", "Net/Title", "Net/Check", Palette.Navy, "info", height: 640, sortOrder: NoInternetSortOrder);
        // With no answers the signal has the card's foot to itself. The faint full symbol lies behind the one that fills.
        var at = new Vector2(0, -130);
        UiFactory.Picture("NoInternetSignalBack", card.Panel, "wifi", UiFactory.Center, at, new Vector2(220, 220), new Color(0.8f, 0.84f, 0.9f));
        var signal = UiFactory.Picture("NoInternetSignal", card.Panel, "wifi", UiFactory.Center, at, new Vector2(220, 220), Palette.Red);
        signal.FillMethod = FillMethod.Vertical;
        signal.Owner.AddComponent<WifiSignalAnimation>(w => w.wifiSprite = signal);
        return card.Root;
    });

    /// <summary>The connectivity watcher, checking on.</summary>
    public static void Watcher(Runtime rt) =>
        new SceneObject("InternetCheck", rt).AddComponent<InternetCheck>(c =>
        {
            c.isToCheckInternetConnection = true;
            c.noInternetDialog = NoInternetDialog();
        });
}
