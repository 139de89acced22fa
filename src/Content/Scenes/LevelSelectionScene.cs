/*
 * Assembles the level-selection screen: lighting, camera, sound, a backdrop, then the panels on
 * one canvas. SelectionScreensManager is the hub. It is created before the panels because their
 * buttons bind its methods, and it receives the finished panels afterwards. The mode panel is left
 * showing, while the level panels, the team card and the notice start hidden. The Modes table
 * drives both the cards and the level panels, and its order fixes the mode numbers 0 delivery, 1
 * riding and 2 flying. Stored choices of team and sleigh are read once, while the scene is built.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Content.Sounds;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Scenes;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Velcast;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The level-selection scene over a snowy square: the mode cards and free ride, one level panel per
/// mode with its carousel, the team notice and the free-ride notice.
/// </summary>
public sealed partial class LevelSelectionScene : ISceneContent
{
    /// <summary>Per mode: the name prefix of its buttons, its title term, card picture and accent.</summary>
    private static readonly (string Prefix, string Term, string Info, string Picture, Color Accent)[] Modes =
    [
        ("Delivery", "Mode/GiftDelivery", "Select/DeliveryInfo", "gift", Palette.Red),
        ("Riding", "Mode/Riding", "Select/RidingInfo", "santa", Palette.Green),
        ("Flying", "Mode/Flying", "Select/FlyingInfo", "sleigh", Palette.Navy),
    ];

    public string SceneName => PrefsConstants.LEVEL_SELECTION_SCENE_NAME;

    /// <summary>
    /// Keep the order of canvas, manager, panels and then the manager's fields. Until the last of
    /// these assignments has run, the manager has buttons bound to it but no panels to show.
    /// </summary>
    public void Build(SceneBuilder scene)
    {
        var rt = scene.Runtime;
        SceneKit.WinterEvening(rt);
        // Set after WinterEvening, so that 160 holds whatever fog distance that call leaves
        // behind.
        rt.Environment.FogEnd = 160;
        SceneKit.MainCamera(rt, new Vector3(0, 5.5f, -15), new Vector3(0, 3.2f, 8), 55);
        SceneKit.Sound(rt);
        SceneSounds.MenuMusic(rt);
        Backdrop(rt);

        var canvas = UiFactory.Canvas(rt, "LevelSelectionCanvas");
        var manager = new SceneObject("SelectionScreensManager", rt).AddComponent<SelectionScreensManager>();

        var modePanel = ModePanel(rt, canvas, manager);
        var panels = new SceneObject[Modes.Length];
        // One panel per row of Modes, stored under its mode number. The manager has a separate
        // field for each, so a new mode needs a row in the table and a further assignment below.
        for (int mode = 0; mode < Modes.Length; mode++) panels[mode] = LevelPanel(canvas, manager, mode);
        var carPanel = TeamPanel(rt, canvas, manager);
        var notice = Notice(canvas, manager);
        CoinDisplay(canvas);

        manager.gameModePanel = modePanel;
        // Found by name, so it must match the group ModePanel creates. Its children are the cards
        // in mode order.
        manager.levelModesParent = modePanel.FindChild("ModeCards");
        // The indexes tie the fields to the rows of Modes; reordering the table without changing
        // these would open the wrong carousel.
        manager.giftDeliveryLevelSelectionPanel = panels[0];
        manager.ridingLevelSelectionPanel = panels[1];
        manager.flyingLevelSelectionPanel = panels[2];
        manager.carSelectionPanel = carPanel;
        manager.noticeScreen = notice;
        // Built last on the same canvas. The returned component isn't needed here, as the dialog
        // wires its own buttons.
        GhostDropDialog.Build(rt, canvas);
    }

    /// <summary>
    /// Returns the panel visible, unlike the other builders in this class, so it is the first the
    /// player sees. The stored animal decides the team button's icon at this moment; a later change
    /// of the setting doesn't alter it.
    /// </summary>
    private static SceneObject ModePanel(Runtime rt, SceneObject canvas, SelectionScreensManager manager)
    {
        var panel = UiFactory.Group("GameModePanel", canvas, UiFactory.Center, Vector2.Zero, new Vector2(1920, 1080));
        var title = UiFactory.Text("ModeTitle", panel, new Term("Select/ChooseMode"), UiFactory.Top, new Vector2(0, -120), new Vector2(1300, 130),
            86, Palette.Snow, bold: true);
        title.ShadowColor = new Color(0, 0, 0, 0.45f);
        title.Owner.AddComponent<Pulse>(p => { p.Amount = 0.025f; p.Period = 2.4f; });

        // The group is 1620 wide, three cards at a spacing of 540. It should hold nothing but the
        // cards, since the manager gets it as their parent.
        var cards = UiFactory.Group("ModeCards", panel, UiFactory.Center, new Vector2(0, 10), new Vector2(1620, 600));
        for (int mode = 0; mode < Modes.Length; mode++) ModeCard(cards, manager, mode);

        var free = UiFactory.Button("FreeModeButton", panel, new Term("Mode/FreeMode"), UiFactory.Bottom, new Vector2(0, 105), new Vector2(520, 120),
            Palette.Gold, icon: "map", fontSize: 52);
        free.OnClick.Add(manager.startFreeMode);
        free.Owner.AddComponent<Pulse>(p => { p.Amount = 0.04f; p.Period = 1.6f; });

        var back = UiFactory.Button("BackButton", panel, "", UiFactory.TopLeft, new Vector2(110, -100), new Vector2(120, 120), Palette.Red, icon: "arrow_left");
        back.OnClick.Add(manager.backToGarage);
        // Marks the arrow as the panel's way back, which leads to the garage; the home button
        // beside it is an ordinary one.
        back.BackButton = true;
        var home = UiFactory.Button("HomeButton", panel, "", UiFactory.TopLeft, new Vector2(250, -100), new Vector2(120, 120), Palette.Navy, icon: "home");
        home.OnClick.Add(manager.backToMainMenu);
        // A missing setting reads as 0. Any value other than the deer's shows the horse.
        var team = UiFactory.Button("TeamButton", panel, "", UiFactory.BottomLeft, new Vector2(110, 105), new Vector2(120, 120), Palette.Green,
            icon: rt.Prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_TYPE, 0) == (int)AnimalType.Deer ? "deer" : "horse");
        team.OnClick.Add(manager.showCarSelectionPanel);
        return panel;
    }

    /// <summary>A big mode button; child 0 is its face, child 1 the highlight that marks the stored mode.</summary>
    private static UiButton ModeCard(SceneObject cards, SelectionScreensManager manager, int mode)
    {
        // The info text is used on this card alone; the level panels take the remaining values of
        // the same row.
        var (prefix, term, info, picture, accent) = Modes[mode];
        // Subtracting 1 centres the row of three: x -540, 0 and 540. Cards of 480 leave gaps of
        // 60. A fourth mode would need another offset to stay centred.
        var card = UiFactory.Button(prefix + "ModeButton", cards, "", UiFactory.Center, new Vector2((mode - 1) * 540, 0), new Vector2(480, 580), Palette.PanelWhite);
        // The choice is registered before the panel change, because showSelectedLevelSelection is
        // given no mode and has to rely on the one just selected. The lambda captures the method's
        // own mode parameter, so each card keeps its number.
        card.OnClick.Add($"SelectionScreensManager.selectMode({mode})", () => manager.selectMode(mode));
        card.OnClick.Add(manager.showSelectedLevelSelection);
        // Only the first card asks for the focus when the panel opens, even if another mode is the
        // stored one.
        card.FocusDefault = mode == 0;

        // Created before the highlight, so that it becomes the first child and the highlight the
        // second. Anything new on the card belongs inside the face, where it doesn't shift these
        // places.
        var face = UiFactory.Group(prefix + "ModeFace", card.Owner, UiFactory.Center, Vector2.Zero, new Vector2(480, 580));
        UiFactory.Panel(prefix + "ModeBand", face, UiFactory.Top, new Vector2(0, -150), new Vector2(440, 260), accent, radius: 30, shadow: false)
            .GetComponent<UiImage>()!.RaycastTarget = false;
        var disc = UiFactory.Panel(prefix + "ModeDisc", face, UiFactory.Top, new Vector2(0, -150), new Vector2(210, 210), Palette.Snow, shadow: true);
        disc.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
        // The disc and the band behind it let the pointer through, so that the whole card acts as
        // one button.
        disc.GetComponent<UiImage>()!.RaycastTarget = false;
        UiFactory.Picture(prefix + "ModePicture", disc, picture, UiFactory.Center, Vector2.Zero, new Vector2(150, 150), accent);
        UiFactory.Text(prefix + "ModeTitle", face, new Term(term), UiFactory.Center, new Vector2(0, -40), new Vector2(440, 80), 50, Palette.Ink, bold: true);
        UiFactory.Text(prefix + "ModeInfo", face, new Term(info), UiFactory.Center, new Vector2(0, -130), new Vector2(400, 110), 32, Palette.Ink);
        // the medals won in the mode, out of three a level
        UiFactory.Picture($"{prefix}ModeMedalIcon", face, "medal", UiFactory.Bottom, new Vector2(-80, 62), new Vector2(72, 72));
        var count = UiFactory.Text($"{prefix}ModeMedals", face, "", UiFactory.Bottom, new Vector2(45, 60), new Vector2(200, 70), 48, Palette.Ink, bold: true);
        // The text stays empty until this component fills it. The levels come from
        // MedalTimes.Modes by mode number, so that list must run in the same order as Modes.
        face.AddComponent<ModeMedalCount>(c =>
        {
            c.mode = mode;
            c.levels = MedalTimes.Modes()[mode];
            c.countText = count;
        });

        // The stored mode is marked by its check alone: a gold frame is the keyboard's focus ring, and two would
        // look like two cards chosen at once.
        var highlight = UiFactory.Panel(prefix + "ModeHighlight", card.Owner, UiFactory.Center, Vector2.Zero, new Vector2(500, 600),
            new Color(1, 1, 1, 0), radius: 44, shadow: false);
        // The highlight is fully transparent but larger than the card, 500 by 600 against 480 by
        // 580, so it would catch the card's presses if it took the pointer.
        highlight.GetComponent<UiImage>()!.RaycastTarget = false;
        UiFactory.Picture(prefix + "ModeCheck", highlight, "check", UiFactory.TopRight, new Vector2(-40, -40), new Vector2(70, 70), Palette.Green);
        // Starts hidden on every card; nothing here looks up the stored mode.
        highlight.SetActive(false);
        return card;
    }

    /// <summary>
    /// A summary of the stored team, read once when the scene is built. It offers a way to the
    /// garage to change it and an OK that goes back to the mode cards.
    /// </summary>
    private static SceneObject TeamPanel(Runtime rt, SceneObject canvas, SelectionScreensManager manager)
    {
        var screen = UiFactory.Group("CarSelectionPanel", canvas, UiFactory.Center, Vector2.Zero, new Vector2(1920, 1080));
        var panel = UiFactory.Panel("TeamCard", screen, UiFactory.Center, Vector2.Zero, new Vector2(900, 560));
        UiFactory.Text("TeamTitle", panel, new Term("Select/YourTeam"), UiFactory.Top, new Vector2(0, -80), new Vector2(800, 100), 64, Palette.Red, bold: true);
        var prefs = rt.Prefs;
        bool deer = prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_TYPE, 0) == (int)AnimalType.Deer;
        // Shown as stored, with two animals when nothing has been saved.
        int count = prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_COUNT, (int)Count_Of_Animal.Two);
        // Held between 0 and the last sleigh, because the number becomes part of a translation
        // term: with four sleighs a stored 7 would name Garage/Sleigh3 and not a term without a
        // text.
        int sleigh = Math.Clamp(prefs.GetInt(PrefsConstants.SELECTED_SLEIGH, 0), 0, GamePlayScene.SleighCount - 1);
        UiFactory.Picture("TeamAnimalPicture", panel, deer ? "deer" : "horse", UiFactory.Center, new Vector2(-220, 40), new Vector2(160, 160), Palette.Navy);
        UiFactory.Text("TeamCount", panel, "× " + count, UiFactory.Center, new Vector2(-60, 40), new Vector2(160, 110), 64, Palette.Ink, bold: true);
        UiFactory.Picture("TeamSleighPicture", panel, "sleigh", UiFactory.Center, new Vector2(160, 40), new Vector2(160, 160), Palette.Red);
        UiFactory.Text("TeamSleighName", panel, new Term("Garage/Sleigh" + sleigh), UiFactory.Center, new Vector2(160, -70), new Vector2(360, 60), 36, Palette.Ink);
        UiFactory.Text("TeamKind", panel, new Term(deer ? "Garage/Deer" : "Garage/Horses"), UiFactory.Center, new Vector2(-150, -70), new Vector2(360, 60), 36, Palette.Ink);
        UiFactory.Button("ChangeTeamButton", panel, new Term("Select/ChangeTeam"), UiFactory.Bottom, new Vector2(-190, 90), new Vector2(360, 110), Palette.Red, icon: "sleigh", fontSize: 36)
            .OnClick.Add(manager.backToGarage);
        var ok = UiFactory.Button("TeamOkButton", panel, new Term("Common/OK"), UiFactory.Bottom, new Vector2(190, 90), new Vector2(340, 110), Palette.Green, icon: "check", fontSize: 44);
        ok.OnClick.Add(manager.showGameModePanel);
        // Focus starts on OK, so confirming at once leaves the team as it is.
        ok.FocusDefault = true;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Shown before free ride, with a shade over the full screen behind the card. It starts hidden,
    /// and its one button reports to the manager, which decides what follows.
    /// </summary>
    private static SceneObject Notice(SceneObject canvas, SelectionScreensManager manager)
    {
        var screen = UiFactory.FullScreen("NoticeScreen", canvas, Palette.Shade);
        var panel = UiFactory.Panel("NoticePanel", screen, UiFactory.Center, Vector2.Zero, new Vector2(900, 480));
        UiFactory.Picture("NoticeIcon", panel, "map", UiFactory.Top, new Vector2(0, -90), new Vector2(130, 130), Palette.Gold);
        UiFactory.Text("NoticeText", panel, new Term("Select/FreeNotice"), UiFactory.Center, new Vector2(0, 0), new Vector2(800, 150), 42, Palette.Ink);
        var ok = UiFactory.Button("NoticeOkButton", panel, new Term("Common/OK"), UiFactory.Bottom, new Vector2(0, 90), new Vector2(300, 110), Palette.Green, icon: "check");
        ok.OnClick.Add(manager.NoticeOkButton);
        ok.FocusDefault = true;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Hangs on the canvas and not on a panel, so hiding or switching panels leaves the coins in
    /// view. The 0 is a first text; StoredCoinsText sits on the same object to supply the amount.
    /// </summary>
    private static void CoinDisplay(SceneObject canvas)
    {
        var pill = UiFactory.Panel("CoinPill", canvas, UiFactory.TopRight, new Vector2(-210, -100), new Vector2(330, 100), Palette.Navy, radius: 50);
        UiFactory.Picture("CoinIcon", pill, "coin", UiFactory.Center, new Vector2(-115, 0), new Vector2(80, 80));
        UiFactory.Text("CoinsText", pill, "0", UiFactory.Center, new Vector2(35, 0), new Vector2(220, 90), 52, Palette.Gold, bold: true)
            .Owner.AddComponent<StoredCoinsText>();
    }

    /// <summary>A snowy square at dusk behind the panels: cottages, a lit tree, pines, lamps and a waiting sleigh.</summary>
    private static void Backdrop(Runtime rt)
    {
        // Parent of the scenery that stands still. The ground and houses are placed in front of
        // the camera, which looks from z -15 towards positive z.
        var stage = new SceneObject("Backdrop", rt) { IsStatic = true };
        var ground = new MeshBuilder();
        // The centre depth and the height cancel, -3 + 3 = 0, so the snow reaches y 0 at its crown
        // and falls away towards the edges.
        ground.Ellipsoid(new Vector3(0, -3, 15), new Vector3(60, 3, 45), 6, 16, TownColors.Snow);
        new SceneObject("BackdropGround", stage) { IsStatic = true }.AddComponent<MeshRenderer>(r => r.Mesh = ground.Build());
        TownPieces.House("BackdropHouse0", stage, new Vector3(-15, 0, 16), 200, 0, 9, 5.5f);
        TownPieces.House("BackdropHouse1", stage, new Vector3(-3, 0, 24), 180, 1, 10, 6.5f);
        TownPieces.House("BackdropHouse2", stage, new Vector3(11, 0, 22), 165, 2, 9, 5.5f);
        TownPieces.House("BackdropHouse3", stage, new Vector3(22, 0, 12), 140, 3, 8, 5f);
        TownPieces.ChristmasTree("BackdropTree", stage, new Vector3(4, 0, 12), 10);
        // The counter names and sizes the pines. The size uses it before n++ and dark after it, as
        // arguments are evaluated from left to right: pine 0 is 1.2 large and light, pine 1 is
        // 1.35 and dark, and pine 4 reaches 1.8.
        int n = 0;
        foreach (var p in new[] { new Vector3(-24, 0, 8), new Vector3(-20, 0, 26), new Vector3(18, 0, 30), new Vector3(28, 0, 22), new Vector3(-9, 0, 12) })
            TownPieces.Pine("BackdropPine" + n, stage, p, 1.2f + 0.15f * n++, dark: n % 2 == 0);
        TownPieces.Lamp("BackdropLamp0", stage, new Vector3(-6, 0, 6));
        TownPieces.Lamp("BackdropLamp1", stage, new Vector3(9, 0, 5));
        TownPieces.Snowman("BackdropSnowman", stage, new Vector3(-11, 0, 5), 150);
        LevelProps.GiftPile("BackdropGifts", stage, new Vector3(2, 0, 8), 3);
        // The stored number is held within the list of sleigh figures, so an outdated setting
        // still yields a model.
        int chosen = Math.Clamp(rt.Prefs.GetInt(PrefsConstants.SELECTED_SLEIGH, 0), 0, FiguresSleighs.Count - 1);
        // Created on the runtime and not under the static stage, so its position and turn are set
        // here directly in world space.
        var sleigh = FiguresSleighs.Sleigh(rt, chosen, "BackdropSleigh");
        sleigh.Transform.Position = new Vector3(-3.5f, 0, 4);
        sleigh.Transform.EulerAngles = new Vector3(0, 120, 0);
        // Comes after the sleigh is placed and takes the stage as well as the sleigh.
        Shop.WorkshopCatalog.WornOn(stage, sleigh);
    }
}
