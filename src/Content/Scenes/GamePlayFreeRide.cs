using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// What the free ride shows over the play, all built off and switched on by the free ride's set-up: the
/// card it opens with, the gifts found by district on the pause screen and under the map, the line that
/// announces a lap, and the card of the twelfth gift.
/// </summary>
public static class GamePlayFreeRide
{
    public const string CardName = "FreeRideCard";
    public const string CelebrationName = "FreeRideAllFound";

    public sealed record Parts(FreeRideCard Card, UiText CardGifts, UiText[] PauseCounts, SceneObject HerePanel, LocalizedText HereName, UiText HereCount,
        SceneObject LapBanner, UiText LapBannerText, SceneObject RoundPanel, UiText RoundText, SceneObject Celebration);

    public static Parts Build(Runtime rt, GamePlayHud hud)
    {
        var (card, gifts) = Card(rt, hud.Canvas);
        var pause = PauseCounts(hud.Canvas.FindDescendant("PausePanel") ?? throw new InvalidOperationException("the free ride's counts go beside the pause panel, which the scene lacks"));
        var (herePanel, hereName, hereCount) = UnderTheMap(hud.Controls);
        var (banner, bannerText) = LapBanner(hud.Canvas);
        var (round, roundText) = RoundPanel(hud.Canvas);
        return new Parts(card, gifts, pause, herePanel, hereName, hereCount, banner, bannerText, round, roundText, Celebration(rt, hud.Canvas));
    }

    /// <summary>What there is to find and to ride (the gifts, the lap, the round), and how far the player has got; its one answer lets the ride begin.</summary>
    private static (FreeRideCard Card, UiText Gifts) Card(Runtime rt, SceneObject canvas)
    {
        const float height = 940;
        var card = DialogCard.Build(rt, CardName, "Mode/FreeMode", "FreeRide/CardLine", Palette.Green, "gift", height, canvas, wide: true);
        var body = card.Panel;
        UiText Row(string name, string icon, Color tint, float y, string term)
        {
            UiFactory.Picture(name + "Icon", body, icon, UiFactory.Center, DialogCard.BodyCentre + new Vector2(-470, y), new Vector2(80, 80), tint);
            var text = term.Length > 0
                ? UiFactory.Text(name + "Text", body, new Term(term), UiFactory.Center, DialogCard.BodyCentre + new Vector2(50, y), new Vector2(900, 90), 32, Palette.Ink, align: TextAlign.Left)
                : UiFactory.Text(name + "Text", body, "", UiFactory.Center, DialogCard.BodyCentre + new Vector2(50, y), new Vector2(900, 90), 32, Palette.Ink, align: TextAlign.Left);
            return text;
        }
        var gifts = Row(CardName + "Gifts", "gift", Palette.Red, 165, "");
        Row(CardName + "How", "bell", Palette.Gold, 75, "FreeRide/CardHow");
        Row(CardName + "Lap", "clock", Palette.Green, -15, "FreeRide/CardLap");
        Row(CardName + "Round", "marker", Palette.Red, -105, "FreeRide/CardRound");
        var progress = UiFactory.Text(CardName + "Progress", body, "", UiFactory.Center, DialogCard.BodyCentre + new Vector2(0, -185), new Vector2(1000, 56), 38, Palette.Navy, bold: true);
        var component = card.Root.AddComponent<FreeRideCard>(c => { c.progressText = progress; c.giftsText = gifts; });
        // its one answer is also the back key's: the card tells, it asks nothing
        card.Answers(new DialogCard.Answer(CardName + "Button", "FreeRide/CardGo", component.letsRide, "play")).BackButton = true;
        card.Root.SetActive(false);
        return (component, gifts);
    }

    /// <summary>Beside the pause card: the gifts found in each district.</summary>
    private static UiText[] PauseCounts(SceneObject pausePanel)
    {
        var screen = pausePanel.Parent!;
        float rowHeight = 78;
        var panel = UiFactory.Panel("PauseGiftsPanel", screen, UiFactory.Center, new Vector2(640, -10), new Vector2(440, 130 + rowHeight * FreeRoam.Districts.Length));
        UiFactory.Picture("PauseGiftsIcon", panel, "gift", UiFactory.Top, new Vector2(-170, -60), new Vector2(60, 60), Palette.Red);
        UiFactory.Text("PauseGiftsTitle", panel, new Term("FreeRide/PauseGifts"), UiFactory.Top, new Vector2(35, -60), new Vector2(320, 70), 40, Palette.Ink, bold: true);
        var counts = new UiText[FreeRoam.Districts.Length];
        for (int d = 0; d < counts.Length; d++)
        {
            var district = FreeRoam.Districts[d];
            float y = -140 - d * rowHeight;
            UiFactory.Text($"PauseGifts{district.Key}Name", panel, new Term(district.Term), UiFactory.Top, new Vector2(-55, y), new Vector2(290, 70), 32, Palette.Ink, align: TextAlign.Left);
            counts[d] = UiFactory.Text($"PauseGifts{district.Key}Count", panel, "0 / 0", UiFactory.Top, new Vector2(150, y), new Vector2(110, 70), 36, Palette.Navy, bold: true);
        }
        panel.SetActive(false);
        return counts;
    }

    /// <summary>Under the map's corner, with the controls of play (a screen over the play hides both): the district the team is in and what it has left to find.</summary>
    private static (SceneObject Panel, LocalizedText Name, UiText Count) UnderTheMap(SceneObject controls)
    {
        // In the canvas's reference units, y down from the top: the width of the map, just under its bottom edge.
        var v = GamePlayObjects.MapViewport;
        float bottom = (1 - v.Y) * 1080, width = v.Z * 1920;
        var panel = UiFactory.Panel("MapDistrictPanel", controls, UiFactory.TopLeft, new Vector2(v.X * 1920 + width / 2, -bottom - 36), new Vector2(width, 64),
            Palette.HudPanel, radius: 28);
        var name = UiFactory.Text("MapDistrictName", panel, "", new Vector2(0, 0.5f), new Vector2(20 + (width - 150) / 2, 0), new Vector2(width - 150, 56), 28, Palette.Snow, bold: true, align: TextAlign.Left);
        var localized = name.Owner.AddComponent<LocalizedText>();
        var count = UiFactory.Text("MapDistrictCount", panel, "", new Vector2(1, 0.5f), new Vector2(-70, 0), new Vector2(120, 56), 34, Palette.Gold, bold: true);
        UiFactory.Picture("MapDistrictIcon", panel, "gift", new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(40, 40));
        panel.SetActive(false);
        return (panel, localized, count);
    }

    /// <summary>Under the free ride's panel: the lap announced at its first arch.</summary>
    private static (SceneObject Panel, UiText Text) LapBanner(SceneObject canvas)
    {
        var panel = UiFactory.Panel("FreeRideLapBanner", canvas, UiFactory.Top, new Vector2(0, -190), new Vector2(1300, 90), Palette.Green, radius: 45);
        UiFactory.Picture("FreeRideLapBannerIcon", panel, "clock", new Vector2(0, 0.5f), new Vector2(55, 0), new Vector2(56, 56), Palette.Snow);
        var text = UiFactory.Text("FreeRideLapBannerText", panel, "", UiFactory.Center, new Vector2(30, 0), new Vector2(1180, 80), 36, Palette.Snow, bold: true);
        panel.SetActive(false);
        return (panel, text);
    }

    /// <summary>Under the lap's line: the round for every district, while it runs and a while after.</summary>
    private static (SceneObject Panel, UiText Text) RoundPanel(SceneObject canvas)
    {
        var panel = UiFactory.Panel("FreeRideRoundPanel", canvas, UiFactory.Top, new Vector2(0, -290), new Vector2(900, 84), Palette.Red, radius: 42);
        UiFactory.Picture("FreeRideRoundIcon", panel, "gift", new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(54, 54));
        var text = UiFactory.Text("FreeRideRoundText", panel, "", UiFactory.Center, new Vector2(30, 0), new Vector2(790, 76), 38, Palette.Snow, bold: true);
        panel.SetActive(false);
        return (panel, text);
    }

    /// <summary>The twelfth gift: the card of every dialog with the gold paint's news, its fanfare and a shower of stars.</summary>
    private static SceneObject Celebration(Runtime rt, SceneObject canvas)
    {
        var card = DialogCard.Build(rt, CelebrationName, "FreeRide/AllFoundTitle", "FreeRide/AllFoundLine", Palette.Gold, "trophy", 640, canvas);
        UiFactory.Text(CelebrationName + "Text", card.Panel, new Term("FreeRide/AllFoundText"), UiFactory.Center, DialogCard.BodyCentre + new Vector2(0, 20), new Vector2(800, 80), 38, Palette.Navy, bold: true);
        for (int i = 0; i < 14; i++)
        {
            float x = -880 + i * 135;
            var star = UiFactory.Picture($"{CelebrationName}Star{i}", card.Root, i % 2 == 0 ? "star" : "snowflake", UiFactory.Top, new Vector2(x, -60 - 170 * (i % 5)), new Vector2(80, 80),
                i % 3 == 0 ? Palette.Gold : i % 3 == 1 ? Palette.Red : Palette.Snow);
            star.Owner.AddComponent<Velcast.Utilities.SwayHandler>(s =>
            {
                s.drift = new Vector3(0, -260 - 30 * (i % 4), 0);
                s.wrapMin = new Vector3(0, -1100, 0);
                s.wrapMax = new Vector3(0, 0, 0);
                s.angles = new Vector3(0, 0, 40);
                s.period = 1.6f + 0.2f * (i % 3);
                s.phase = i * 0.37f;
            });
            // behind the card, over the shade: the stars fall past it, never over its words
            star.Owner.SetSiblingIndex(1);
        }
        var sound = Sounds.SceneSounds.Clip(rt, Sounds.SoundLibrary.AllGifts);
        var celebration = card.Root.AddComponent<FreeRideCelebration>(c => c.fanfare = sound);
        card.Answers(new DialogCard.Answer(CelebrationName + "Button", "Common/OK", celebration.close));
        card.Root.SetActive(false);
        return card.Root;
    }
}
