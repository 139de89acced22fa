/*
 * Builds one hidden level panel for a mode and wires its carousel. LevelPanel creates the
 * LevelManager, the scroll bar and the SliderMenu, then fills the slider's list with one Thumbnail
 * per level, in level order. A thumbnail press and the play button both end in the same
 * LevelManager's selectLevel; play finds its level by passing the bar's value to Centred. The mode
 * number indexes Modes and LevelPictures and picks the plans, so these must keep the same order.
 */
using System.Globalization;
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast;

namespace Sleighbound.Content.Scenes;

/// <summary>The level panels: a header, the carousel of level thumbnails, arrows, the play and back buttons.</summary>
public sealed partial class LevelSelectionScene
{
    /// <summary>
    /// The margin counts on both sides of a thumbnail, so one carousel step is 320 + 2 * 40 = 400.
    /// </summary>
    public const float ThumbnailWidth = 320, ThumbnailHeight = 340, ThumbnailMargin = 40;

    /// <summary>Thumbnail pictures per mode, in level order.</summary>
    private static readonly string[][] LevelPictures =
    [
        ["gift", "chimney", "bell"],
        ["tree", "santa"],
        ["star", "trophy"],
    ];

    /// <summary>
    /// The mode must be 0, 1 or 2, since it indexes the Modes table. The manager's methods are
    /// bound to the buttons here, so it has to exist before the call.
    /// </summary>
    private static SceneObject LevelPanel(SceneObject canvas, SelectionScreensManager manager, int mode)
    {
        var (prefix, term, _, picture, accent) = Modes[mode];
        var screen = UiFactory.Group(prefix + "LevelSelectionPanel", canvas, UiFactory.Center, Vector2.Zero, new Vector2(1920, 1080));
        var panel = UiFactory.Panel(prefix + "LevelCard", screen, UiFactory.Center, new Vector2(0, -45), new Vector2(1580, 820));

        // The carousel puts its mode's picture here whenever it opens.
        var badge = UiFactory.Panel(prefix + "LevelBadge", panel, UiFactory.TopLeft, new Vector2(130, -40), new Vector2(170, 170), Palette.Snow, shadow: true);
        // Panel makes a rectangle; changing its image to a circle afterwards gives the round
        // badge.
        badge.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
        badge.GetComponent<UiImage>()!.Outline = accent;
        UiFactory.Picture("Background", badge, picture, UiFactory.Center, Vector2.Zero, new Vector2(120, 120), accent);
        UiFactory.Text(prefix + "PanelTitle", panel, new Term(term), UiFactory.Top, new Vector2(0, -75), new Vector2(1000, 100), 68, accent, bold: true);
        UiFactory.Text(prefix + "PanelSubtitle", panel, new Term("Select/ChooseLevel"), UiFactory.Top, new Vector2(0, -150), new Vector2(1000, 60), 38, Palette.Ink);

        var back = UiFactory.Button(prefix + "BackButton", panel, "", UiFactory.TopRight, new Vector2(-90, -80), new Vector2(110, 110), Palette.Red, icon: "close");
        back.OnClick.Add(manager.showGameModePanel);
        back.BackButton = true;

        float step = ThumbnailWidth + 2 * ThumbnailMargin;
        // Three steps wide, 1200, so three thumbnails fit side by side. The height leaves a
        // quarter more than a thumbnail, room for the 1.15 scale set on the slider below.
        var window = UiFactory.Group(prefix + "Carousel", panel, UiFactory.Center, new Vector2(0, 10), new Vector2(3 * step, ThumbnailHeight * 1.25f));
        var content = new SceneObject(prefix + "Levels", window);
        // Anchored at the window's left edge and only one step wide, whatever the number of
        // levels.
        var contentRect = content.AddComponent<UiRect>(r => r.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(step, ThumbnailHeight), new Vector2(0, 0.5f)));

        // One manager per panel, carrying its mode, so that selectLevel needs no more than the
        // level number.
        var levels = content.AddComponent<LevelManager>(l => { l.levelsParent = content; l.ModeNo = mode; });
        // The bar comes before the slider because both the slider and the play button's handler
        // hold on to it.
        var bar = ScrollBar(prefix, panel, GamePlayScene.LevelCount(mode));
        var slider = screen.AddComponent<SliderMenu>(s =>
        {
            s.Enable_Show_ScrollBar = true;
            s.HorizontalScrollBar = bar;
            s.Background = picture;
            s.ScrollContent = contentRect;
            s.Element_Width = ThumbnailWidth;
            s.Element_Height = ThumbnailHeight;
            s.Element_Margin = ThumbnailMargin;
            s.Element_Scale = 1.15f;
            s.Transition_In = 0.2f;
            s.Transition_Out = 0.2f;
            s.DesktopPlatform = false;
        });
        screen.AddComponent<CarouselFocus>(f => f.slider = slider);
        // The scroll component sits on the window and passes drags to the slider. The thumbnails
        // get it too, through CarouselPress, so a drag may also begin on a card.
        var carousel = window.AddComponent<CarouselScroll>(c => c.slider = slider);
        carousel.OnContentDrag.Add(slider.ContentDrag);

        int count = GamePlayScene.LevelCount(mode);
        // The loop below reads plans[i] up to the level count, so LevelCount must not exceed the
        // number of plans for the mode, or the index throws.
        var plans = Plans(mode);
        for (int i = 0; i < count; i++)
            slider.LevelThumbnails.Add(Thumbnail(content, carousel, levels, mode, i, plans[i].Time));

        var previous = UiFactory.Button(prefix + "PreviousLevelArrow", panel, "", UiFactory.Center, new Vector2(-690, 10), new Vector2(120, 150), Palette.Red, icon: "arrow_left");
        previous.OnClick.Add(slider.PreviousButton);
        var next = UiFactory.Button(prefix + "NextLevelArrow", panel, "", UiFactory.Center, new Vector2(690, 10), new Vector2(120, 150), Palette.Red, icon: "arrow_right");
        next.OnClick.Add(slider.NextButton);

        // The level is worked out when play is pressed, not now. Centred spreads the bar's 0 to 1
        // over the levels: with five, 0.6 * 4 = 2.4 rounds to level 2, and a value above 1 is held
        // at 4. An exact half goes to the even number, so with two levels 0.5 gives level 0. One
        // level or none gives 0.
        var play = UiFactory.Button(prefix + "PlayButton", panel, new Term("Menu/Play"), UiFactory.Bottom, new Vector2(0, 80), new Vector2(420, 120), Palette.Green, icon: "play", fontSize: 54);
        // The play button starts the level in the middle of the carousel, as if its thumbnail were pressed.
        play.OnClick.Add("LevelManager.selectLevel(centred level)", () => levels.selectLevel(Centred(bar, count)));
        play.Owner.AddComponent<Pulse>(p => { p.Amount = 0.035f; p.Period = 1.4f; });

        // Hidden once everything is wired; the selection manager receives the panel in Build.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The level whose thumbnail sits nearest the middle for a scroll-bar value.</summary>
    public static int Centred(UiScrollbar bar, int count) =>
        count <= 1 ? 0 : Math.Clamp((int)MathF.Round(bar.Value * (count - 1)), 0, count - 1);

    /// <summary>
    /// A mode other than 0 or 1 falls through to the flying levels here, but Modes has three
    /// entries and would already have thrown for a number above 2.
    /// </summary>
    private static LevelPlan[] Plans(int mode) => mode switch
    {
        0 => DeliveryLevels.All,
        1 => RidingLevels.All,
        _ => FlyingLevels.All,
    };

    /// <summary>
    /// The handle's share of the bar is one level's worth, 0.2 for five levels. Math.Max keeps the
    /// divisor at 1 or more when a mode has no levels.
    /// </summary>
    private static UiScrollbar ScrollBar(string prefix, SceneObject panel, int count)
    {
        var o = new SceneObject(prefix + "ScrollBar", panel);
        o.AddComponent<UiRect>(r => r.Place(UiFactory.Bottom, new Vector2(0, 190), new Vector2(520, 26)));
        o.AddComponent<UiImage>(i => { i.Color = Palette.Navy; i.Kind = ImageKind.Rounded; i.CornerRadius = 13; });
        return o.AddComponent<UiScrollbar>(b => { b.Vertical = false; b.Size = 1f / Math.Max(count, 1); });
    }

    /// <summary>A level button: a card with the level's picture, number, name and countdown.</summary>
    private static SceneObject Thumbnail(SceneObject content, CarouselScroll carousel, LevelManager levels, int mode, int level, float seconds)
    {
        var (prefix, _, _, _, accent) = Modes[mode];
        var o = new SceneObject($"{prefix}LevelButton{level}", content);
        // Every thumbnail gets the same place, so their spread along the row doesn't come from
        // here; the slider is given the sizes, the margin and the list.
        o.AddComponent<UiRect>(r => r.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(ThumbnailWidth, ThumbnailHeight)));
        o.AddComponent<UiImage>(i => { i.Color = Palette.Snow; i.Kind = ImageKind.Rounded; i.CornerRadius = 30; i.Shadow = true; i.Outline = Palette.Ice; });
        // Ahead of the button, so a drag that starts on the card scrolls instead of pressing.
        o.AddComponent<CarouselPress>(p => p.carousel = carousel);
        // Every thumbnail may take the focus: the one in the middle when the carousel opens does.
        var button = o.AddComponent<UiButton>(b => b.FocusDefault = true);
        // The level is a parameter of this method, so each handler keeps its own number; a
        // captured loop variable would have ended up the same for all.
        button.OnClick.Add($"LevelManager.selectLevel({level})", () => levels.selectLevel(level));

        var art = UiFactory.Panel($"{prefix}LevelArt{level}", o, UiFactory.Top, new Vector2(0, -115), new Vector2(280, 200), accent, radius: 24, shadow: false);
        // The art, the team pill and the number disc don't take the pointer, so a press on them
        // reaches the card underneath.
        art.GetComponent<UiImage>()!.RaycastTarget = false;
        LevelThumbnail.Build($"{prefix}LevelMap{level}", art, Plans(mode)[level], new Vector2(264, 184), accent);
        var pictures = LevelPictures[mode];
        // The pictures repeat when a mode has more levels than pictures: with two pictures, level
        // 3 takes 3 % 2 = 1.
        UiFactory.Picture($"{prefix}LevelPicture{level}", art, pictures[level % pictures.Length], UiFactory.TopRight, new Vector2(-30, -30), new Vector2(52, 52));
        // The pattern names the value and tests it in one go, so a level without a team hint gets
        // no pill. Fast shows the horse; whatever else is left shows the deer and the agile text.
        if (Plans(mode)[level].TeamHelps is var help and not TeamHelp.None)
        {
            // Where a team's strengths pay: the long runs for a fast one, the tight turns for an agile one.
            var pill = UiFactory.Panel($"{prefix}LevelTeamHelp{level}", art, UiFactory.Bottom, new Vector2(0, 24), new Vector2(250, 40), Palette.Navy, radius: 20, shadow: false);
            pill.GetComponent<UiImage>()!.RaycastTarget = false;
            UiFactory.Picture($"{prefix}LevelTeamHelpIcon{level}", pill, help == TeamHelp.Fast ? "horse" : "deer", new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(30, 30), Palette.Gold);
            UiFactory.Text($"{prefix}LevelTeamHelpText{level}", pill, new Term(help == TeamHelp.Fast ? "Select/FastTeamHelps" : "Select/AgileTeamHelps"),
                UiFactory.Center, new Vector2(16, 0), new Vector2(200, 36), 24, Color.White, bold: true);
        }
        // Players count from 1, so level 0 shows 1. The object names and the translation term
        // below keep the zero-based number.
        var number = UiFactory.Panel($"{prefix}LevelNumber{level}", o, UiFactory.TopLeft, new Vector2(30, -28), new Vector2(86, 86), Palette.Gold, shadow: true);
        number.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
        number.GetComponent<UiImage>()!.RaycastTarget = false;
        UiFactory.Text($"{prefix}LevelNumberText{level}", number, (level + 1).ToString(CultureInfo.InvariantCulture), UiFactory.Center, Vector2.Zero,
            new Vector2(86, 86), 50, Palette.DarkRed, bold: true);
        UiFactory.Text($"{prefix}LevelName{level}", o, new Term($"Select/{prefix}{level}"), UiFactory.Bottom, new Vector2(0, 82), new Vector2(300, 60), 36, Palette.Ink, bold: true);
        UiFactory.Picture($"{prefix}LevelClock{level}", o, "clock", UiFactory.Bottom, new Vector2(-122, 34), new Vector2(38, 38), Palette.Navy);
        // The format drops the decimals, so 90 seconds reads 90 s, and the invariant culture keeps
        // the digits alike in every language.
        UiFactory.Text($"{prefix}LevelTime{level}", o, seconds.ToString("0", CultureInfo.InvariantCulture) + " s", UiFactory.Bottom, new Vector2(-62, 34),
            new Vector2(84, 44), 30, Palette.Navy, bold: true);
        // the best time and the medal won, once the level has been won
        var medal = UiFactory.Picture($"{prefix}LevelMedal{level}", o, "medal", UiFactory.Bottom, new Vector2(14, 36), new Vector2(48, 48));
        var best = UiFactory.Text($"{prefix}LevelBest{level}", o, "", UiFactory.Bottom, new Vector2(96, 34), new Vector2(120, 44), 28, Palette.DarkRed, bold: true);
        // The badge gets the empty text and the medal picture to fill in. Its entry is found by
        // level number, so the entries must follow the order of the plans.
        o.AddComponent<LevelBestBadge>(b =>
        {
            b.mode = mode;
            b.level = level;
            b.entry = MedalTimes.Entries(Plans(mode))[level];
            b.medalImage = medal;
            b.bestText = best;
        });
        return o;
    }
}
