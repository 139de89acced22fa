using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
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
    public static SceneObject AdLayer()
    {
        var ads = new SceneObject("Ads");
        ads.AddComponent<AdsHandler>();
        ads.AddComponent<VideoAdsCustom>();
        ads.AddComponent<NetworkAds>();
        return ads;
    }

    /// <summary>The welcome-bonus dialog over the main menu, authored off: a gift, the bonus and a claim button.</summary>
    public static void WelcomeBonusDialog(SceneObject canvas)
    {
        var dialog = new SceneObject("WelcomeBonusDialog", canvas);
        dialog.AddComponent<UiRect>(r => r.Stretch());
        UiFactory.FullScreen("WelcomeBonusShade", dialog, new Color(0.04f, 0.07f, 0.16f, 0.62f));
        var panel = UiFactory.Panel("WelcomeBonusPanel", dialog, UiFactory.Center, new Vector2(0, -30), new Vector2(900, 640));
        UiFactory.Panel("WelcomeBonusBand", panel, UiFactory.Top, new Vector2(0, -95), new Vector2(900, 190), Palette.Red, radius: 36, shadow: false);
        var badge = UiFactory.Panel("WelcomeBonusBadge", panel, UiFactory.Top, Vector2.Zero, new Vector2(160, 160), Color.White, radius: 80);
        UiFactory.Picture("WelcomeBonusIcon", badge, "gift", UiFactory.Center, Vector2.Zero, new Vector2(110, 110), Palette.Red);
        UiFactory.Text("WelcomeBonusTitle", panel, "Welcome!", UiFactory.Top, new Vector2(0, -130), new Vector2(700, 90), 62, Palette.Gold, bold: true)
            .Owner.AddComponent<LocalizedText>(l => l.Term = "Coins/WelcomeTitle");
        UiFactory.Text("WelcomeBonusLine", panel, "Welcome! Here is a bonus of coins.", UiFactory.Center, new Vector2(0, 40), new Vector2(800, 80), 44, Palette.Ink, bold: true)
            .Owner.AddComponent<LocalizedText>(l => l.Term = "Coins/WelcomeBonus");

        // On its own object: the dialog is authored off and its components would not start.
        var bonus = new SceneObject("WelcomeBonus").AddComponent<WelcomeBonus>(w =>
        {
            w.showWelcomeBonus = true;
            w.welcomeBonusDialog = dialog;
        });
        var pill = UiFactory.Panel("WelcomeBonusPill", panel, UiFactory.Center, new Vector2(0, -70), new Vector2(420, 110), Palette.Navy, radius: 55, shadow: false);
        UiFactory.Picture("WelcomeBonusCoin", pill, "coins", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(96, 96));
        UiFactory.Text("WelcomeBonusAmount", pill, "+" + bonus.coinsGiftOnWelcome, UiFactory.Center, new Vector2(40, 0), new Vector2(300, 100), 70, Palette.Gold, bold: true);

        var claim = UiFactory.Button("ClaimBonusButton", panel, "Claim", UiFactory.Bottom, new Vector2(0, 95), new Vector2(400, 120), Palette.Green, "check", 52);
        claim.Owner.AddComponent<Pulse>(p => { p.Amount = 0.04f; p.Period = 1.2f; });
        claim.Owner.FindChild("ClaimBonusButtonLabel")?.AddComponent<LocalizedText>(l => l.Term = "Coins/Claim");
        claim.OnClick.Add("WelcomeBonus.ClaimWelcomeBonus", bonus.ClaimWelcomeBonus);
        dialog.SetActive(false);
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

    /// <summary>The no-internet dialog: a card with the filling signal symbol; it leaves when a route is back.</summary>
    public static ObjectTemplate NoInternetDialog() => new("NoInternetDialog", () =>
    {
        var root = UiFactory.Canvas("NoInternetDialog", NoInternetSortOrder);
        UiFactory.FullScreen("NoInternetShade", root, new Color(0.04f, 0.07f, 0.16f, 0.7f));
        var panel = UiFactory.Panel("NoInternetPanel", root, UiFactory.Center, new Vector2(0, -20), new Vector2(1000, 720), Palette.Snow);
        UiFactory.Panel("NoInternetBand", panel, UiFactory.Top, new Vector2(0, -80), new Vector2(1000, 160), Palette.Navy, radius: 36, shadow: false);
        UiFactory.Text("NoInternetTitle", panel, "No internet", UiFactory.Top, new Vector2(0, -80), new Vector2(760, 100), 60, Color.White, bold: true)
            .Owner.AddComponent<LocalizedText>(l => l.Term = "Net/Title");
        // The faint full symbol behind the one that fills.
        UiFactory.Picture("NoInternetSignalBack", panel, "wifi", UiFactory.Center, new Vector2(0, 30), new Vector2(240, 240), new Color(0.8f, 0.84f, 0.9f));
        var signal = UiFactory.Picture("NoInternetSignal", panel, "wifi", UiFactory.Center, new Vector2(0, 30), new Vector2(240, 240), Palette.Red);
        signal.FillMethod = FillMethod.Vertical;
        signal.Owner.AddComponent<WifiSignalAnimation>(w => w.wifiSprite = signal);
        UiFactory.Text("NoInternetLine", panel, "Please check your connection.", UiFactory.Bottom, new Vector2(0, 110), new Vector2(780, 90), 44, Palette.Ink, bold: true)
            .Owner.AddComponent<LocalizedText>(l => l.Term = "Net/Check");
        return root;
    });

    /// <summary>The connectivity watcher, checking on.</summary>
    public static void Watcher() =>
        new SceneObject("InternetCheck").AddComponent<InternetCheck>(c =>
        {
            c.isToCheckInternetConnection = true;
            c.noInternetDialog = NoInternetDialog();
        });
}
