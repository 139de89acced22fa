/*
 * Builds the garage's browsing canvas and wires it to an AnimalManager: clicks go out to the
 * manager's methods, and the pieces it has to reach later are stored back in its fields. Build
 * needs the manager's team and sleigh lists filled first, because it pairs their models by index
 * with the captions and stat bars made by the helpers, and gives those pairs to GarageCaptions.
 * Pieces that belong to one phase go into the manager's two phase lists, with the sleigh list
 * switched off at the end. The returned canvas is then searched by child name by GarageWorkshop,
 * which also takes over the coin label.
 */
using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The garage's screen: back, title and coins along the top, browsing arrows at the sides, the name of
/// the choice on show and the button that moves on along the bottom.
/// </summary>
public static class GarageScreen
{
    /// <summary>
    /// Indexed by sleigh number, in the order in which GarageScene adds the sleighs to the manager;
    /// SleighColors follows the same order, so a new sleigh needs an entry in both.
    /// </summary>
    private static readonly string[] SleighTerms = ["Garage/Sleigh0", "Garage/Sleigh1", "Garage/Sleigh2"];
    // The badge's sleigh wears the colour of the sleigh on show.
    private static readonly Color[] SleighColors = [Palette.Red, Color.FromBytes(0x8C, 0x5A, 0x32), Color.FromBytes(0x33, 0x66, 0xCC)];

    /// <summary>
    /// The manager must already hold one model for each entry of GarageScene.Teams, in the same
    /// order: a shorter list throws at the indexing below, and a different order would put captions
    /// on the wrong teams.
    /// </summary>
    public static SceneObject Build(Runtime rt, AnimalManager manager)
    {
        var canvas = UiFactory.Canvas(rt, "GarageCanvas");
        var captions = canvas.AddComponent<GarageCaptions>();

        // BackButton, TitleRibbon, PreviousButton, NextButton, SelectButton and SleighCaptionPanel
        // are looked up by these names in GarageWorkshop, which throws when one is missing. Rename
        // them in both places.
        var back = UiFactory.Button("BackButton", canvas, "", UiFactory.TopLeft, new Vector2(105, -95), new Vector2(130, 130), Palette.Navy, icon: "arrow_left");
        Round(back);
        back.OnClick.Add(manager.showBackButtonScene);
        back.BackButton = true;

        var title = UiFactory.Panel("TitleRibbon", canvas, UiFactory.Top, new Vector2(0, -95), new Vector2(860, 130), Palette.Red, 50);
        title.AddComponent<Pulse>(p => { p.Amount = 0.025f; p.Period = 2.6f; });
        // Both titles fill the same spot on the ribbon, so one of them has to be off at any time;
        // the phase lists at the end of the method see to that.
        var teamTitle = UiFactory.Text("TeamTitle", title, new Term("Garage/ChooseTeam"), UiFactory.Center, Vector2.Zero, new Vector2(820, 120), 62, Color.White, bold: true).Owner;
        var sleighTitle = UiFactory.Text("SleighTitle", title, new Term("Garage/ChooseSleigh"), UiFactory.Center, Vector2.Zero, new Vector2(820, 120), 62, Color.White, bold: true).Owner;

        var coins = UiFactory.Panel("CoinsPanel", canvas, UiFactory.TopRight, new Vector2(-205, -95), new Vector2(340, 116), Palette.Navy, 58);
        UiFactory.Picture("CoinsIcon", coins, "coin", new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(88, 88));
        // Stored on the manager before GarageWorkshop.Build runs, which copies this reference so
        // that browsing and workshop share one coin label.
        manager.totalCoinsText = UiFactory.Text("TotalCoinsText", coins, "0", UiFactory.Center, new Vector2(40, 0), new Vector2(230, 100), 56, Palette.Gold, bold: true);

        // The arrows go into neither phase list, so the same two handlers take the clicks whether
        // teams or sleighs are being browsed.
        var previous = UiFactory.Button("PreviousButton", canvas, "", new Vector2(0, 0.5f), new Vector2(130, 30), new Vector2(160, 160), Palette.Red, icon: "arrow_left");
        Round(previous);
        previous.OnClick.Add(manager.selectAnimalPrevBtn);
        var next = UiFactory.Button("NextButton", canvas, "", new Vector2(1, 0.5f), new Vector2(-130, 30), new Vector2(160, 160), Palette.Red, icon: "arrow_right");
        Round(next);
        next.OnClick.Add(manager.selectAnimalNextBtn);

        var teamPanel = CaptionPanel("TeamCaptionPanel", canvas);
        // One index picks both the model and its caption. GarageScene fills the manager's array by
        // walking Teams, which keeps the two in step.
        for (int i = 0; i < GarageScene.Teams.Length; i++)
            captions.captions.Add((manager.animalsWithPropsArray[i].animalModel!, TeamCaption(teamPanel, i)));
        var statsPanel = UiFactory.Panel("TeamStatsPanel", canvas, UiFactory.TopLeft, new Vector2(265, -318), new Vector2(450, 196), null, 36);
        // Each team model is paired a second time, now with its stat bars, so a team has two
        // entries in the captions list and a sleigh has one.
        for (int i = 0; i < GarageScene.Teams.Length; i++)
            captions.captions.Add((manager.animalsWithPropsArray[i].animalModel!, TeamStats(statsPanel, i)));
        var sleighPanel = CaptionPanel("SleighCaptionPanel", canvas);
        for (int s = 0; s < manager.sleighWithProperties.Count; s++)
            captions.captions.Add((manager.sleighWithProperties[s].sleighModel!, SleighCaption(sleighPanel, s, manager.sleighWithProperties.Count)));

        var select = UiFactory.Button("SelectButton", canvas, "", UiFactory.BottomRight, new Vector2(-245, 115), new Vector2(400, 140), Palette.Green, icon: "check");
        select.OnClick.Add(manager.showNextButtonScene);
        select.FocusDefault = true;
        select.Owner.AddComponent<Pulse>(p => { p.Amount = 0.04f; p.Period = 1.4f; });
        // Two labels share the button's one place, one for each phase. They are separate objects,
        // so a change of phase swaps them by activity and leaves the button and its click handler
        // alone.
        var selectTeam = UiFactory.Text("SelectButtonTeamLabel", select.Owner, new Term("Garage/Select"), UiFactory.Center, new Vector2(55, 0), new Vector2(250, 130), 54, Color.White, bold: true).Owner;
        var selectSleigh = UiFactory.Text("SelectButtonSleighLabel", select.Owner, new Term("Garage/Go"), UiFactory.Center, new Vector2(55, 0), new Vector2(250, 130), 54, Color.White, bold: true).Owner;
        manager.nextScreenButton = select.Owner;

        // Anything that differs between the phases must be in one of these lists; a piece left out
        // stays up in both. The sleigh list is switched off here, so the screen opens on the
        // teams.
        manager.animalSelectionObjects.AddRange([teamTitle, teamPanel, statsPanel, selectTeam]);
        manager.sleighSelectionObjects.AddRange([sleighTitle, sleighPanel, selectSleigh]);
        foreach (var o in manager.sleighSelectionObjects) o.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// Team and sleigh captions use the same rectangle, which works because their panels sit in
    /// opposite phase lists.
    /// </summary>
    private static SceneObject CaptionPanel(string name, SceneObject canvas) =>
        UiFactory.Panel(name, canvas, UiFactory.Bottom, new Vector2(-130, 115), new Vector2(820, 160), null, 44);

    /// <summary>A red badge with the team size, the kind's name, and one small animal per member.</summary>
    private static SceneObject TeamCaption(SceneObject panel, int index)
    {
        // The enum value is used as a number: it is printed on the badge and counts the icons,
        // just as GarageScene.TeamModel uses it to place the animals.
        var (kind, count) = GarageScene.Teams[index];
        bool deer = kind == AnimalType.Deer;
        var caption = UiFactory.Group("TeamCaption" + index, panel, UiFactory.Center, Vector2.Zero, new Vector2(820, 160));
        Badge(caption, "TeamCaption" + index, "×" + (int)count);
        UiFactory.Text($"TeamCaption{index}Name", caption, new Term(deer ? "Garage/Deer" : "Garage/Horses"), new Vector2(0, 0.5f), new Vector2(345, 22),
            new Vector2(390, 90), 56, Palette.Ink, bold: true, align: TextAlign.Left);
        // Icons are 58 wide at a step of 62, leaving gaps of 4. The first starts at 180 - 29 =
        // 151, under the name's left edge at 345 - 195 = 150; the sixth is centred at 180 + 5 * 62
        // = 490.
        for (int k = 0; k < (int)count; k++)
            UiFactory.Picture($"TeamCaption{index}Icon{k}", caption, deer ? "deer" : "horse", new Vector2(0, 0.5f), new Vector2(180 + k * 62, -44),
                new Vector2(58, 58), deer ? new Color(0.74f, 0.55f, 0.35f) : FiguresAnimals.HorseBrown);
        Dots(caption, "TeamCaption" + index, index, GarageScene.Teams.Length);
        caption.SetActive(false);
        return caption;
    }

    /// <summary>The team's speed on the road, its handling and its flight, as gold bars against the other teams.</summary>
    private static SceneObject TeamStats(SceneObject panel, int index)
    {
        var (kind, count) = GarageScene.Teams[index];
        var traits = TeamTraits.For(kind, (int)count);
        var stats = UiFactory.Group("TeamStats" + index, panel, UiFactory.Center, Vector2.Zero, new Vector2(450, 196));
        // Each row's name serves twice, in the object names and as the end of the localization
        // term: "Speed" reads "Garage/Speed". A new row needs a term to match.
        var rows = new[] { ("Speed", traits.SpeedBar), ("Handling", traits.HandlingBar), ("Flight", traits.FlightBar) };
        for (int r = 0; r < rows.Length; r++)
        {
            var (stat, fill) = rows[r];
            float y = 58 - r * 58;
            UiFactory.Text($"TeamStats{index}{stat}", stats, new Term("Garage/" + stat), new Vector2(0, 0.5f), new Vector2(112, y),
                new Vector2(190, 54), 34, Palette.Ink, bold: true, align: TextAlign.Left);
            var track = UiFactory.Panel($"TeamStats{index}{stat}Track", stats, new Vector2(0, 0.5f), new Vector2(325, y), new Vector2(200, 24), Palette.Ice, 12, shadow: false);
            // The bar is placed by its centre, so half its width as the offset pins its left end
            // to the track's. A fill of 0.5 gives a width of 100 centred at 50, covering the left
            // half of the track. Fills are expected between 0 and 1, as nothing here clamps them.
            float width = 200 * fill;
            UiFactory.Panel($"TeamStats{index}{stat}Bar", track, new Vector2(0, 0.5f), new Vector2(width / 2, 0), new Vector2(width, 24), Palette.Gold, 12, shadow: false);
        }
        stats.SetActive(false);
        return stats;
    }

    private static SceneObject SleighCaption(SceneObject panel, int index, int total)
    {
        var caption = UiFactory.Group("SleighCaption" + index, panel, UiFactory.Center, Vector2.Zero, new Vector2(820, 160));
        // The empty text makes Badge leave out the count label, which frees the middle of the
        // circle for the sleigh picture.
        var badge = Badge(caption, "SleighCaption" + index, "");
        badge.GetComponent<UiImage>()!.Color = Palette.Ice;
        // The index is clamped to the table's end, here and for the name: a fourth sleigh, index
        // 3, would show the third one's colour and term instead of throwing.
        UiFactory.Picture($"SleighCaption{index}Icon", badge, "sleigh", UiFactory.Center, Vector2.Zero, new Vector2(86, 86), SleighColors[Math.Min(index, SleighColors.Length - 1)]);
        UiFactory.Text($"SleighCaption{index}Name", caption, new Term(SleighTerms[Math.Min(index, SleighTerms.Length - 1)]), new Vector2(0, 0.5f), new Vector2(385, 12),
            new Vector2(470, 100), 56, Palette.Ink, bold: true, align: TextAlign.Left);
        Dots(caption, "SleighCaption" + index, index, total);
        caption.SetActive(false);
        return caption;
    }

    /// <summary>
    /// Returns the badge so that a caller can recolour it or add to it, as SleighCaption does. The
    /// prefix has to differ between captions to keep the object names apart.
    /// </summary>
    private static SceneObject Badge(SceneObject caption, string prefix, string text)
    {
        var badge = UiFactory.Panel(prefix + "Badge", caption, new Vector2(0, 0.5f), new Vector2(95, 0), new Vector2(122, 122), Palette.Red, 61);
        badge.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
        if (text.Length > 0) UiFactory.Text(prefix + "Count", badge, text, UiFactory.Center, new Vector2(0, 2), new Vector2(120, 100), 52, Color.White, bold: true);
        return badge;
    }

    /// <summary>Where the choice on show stands in its list: one dot per choice, the current one gold.</summary>
    private static void Dots(SceneObject caption, string prefix, int index, int total)
    {
        for (int k = 0; k < total; k++)
        {
            // Dots are laid out from the right edge: the last sits 40 in and each earlier one 34
            // further left. With three choices they stand at -108, -74 and -40, so the row keeps
            // its right end whatever the total.
            var dot = UiFactory.Panel($"{prefix}Dot{k}", caption, new Vector2(1, 0.5f), new Vector2(-40 - (total - 1 - k) * 34, 46), new Vector2(24, 24),
                k == index ? Palette.Gold : Palette.Ice, 12, shadow: false);
            dot.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
        }
    }

    private static void Round(UiButton button)
    {
        // Changes the image's shape and not its size; the callers pass square buttons, which come
        // out as true circles.
        var image = button.Owner.GetComponent<UiImage>()!;
        image.Kind = ImageKind.Circle;
    }
}
