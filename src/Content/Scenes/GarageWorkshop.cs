/*
 * Adds the workshop to a garage screen that is already built. Build creates a Workshop component,
 * fills its fields with the catalogue, the sleighs to dress, a camera view and the tab's controls,
 * and points the buttons at its methods; what happens on a click is decided in Workshop. It must
 * run after GarageScreen.Build, since it takes the coin label from the manager and finds the
 * browsing pieces on the canvas by name. The tab and both cards are switched off as the last step,
 * so the garage opens on browsing.
 */
using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Content.Shop;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The garage's workshop tab: its button beside the browsing, its own ribbon, a bar along the foot with
/// the item on show, its price and the one action, and the two cards it asks and refuses with.
/// </summary>
public static class GarageWorkshop
{
    public static void Build(Runtime rt, SceneObject canvas, AnimalManager manager)
    {
        // The component lives on an object of its own, outside the tab, so switching the tab off
        // does not switch off the object that has to open it again. Sleighs without a model are
        // skipped.
        var workshop = new SceneObject("Workshop", rt).AddComponent<Workshop>(w =>
        {
            w.items.AddRange(WorkshopCatalog.Items);
            w.manager = manager;
            w.coinsText = manager.totalCoinsText;
            foreach (var s in manager.sleighWithProperties)
                if (s.sleighModel is { } sleigh) Dressed(rt, w, sleigh);
        });
        // Kept from playing by itself: the preview bells should sound when asked for and not when
        // the garage loads.
        workshop.bellsPreview = workshop.Owner.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        workshop.cam = manager.cam?.Transform;
        workshop.view = View(rt);

        var tabButton = UiFactory.Button("WorkshopButton", canvas, new Term("Workshop/Tab"), UiFactory.BottomLeft, new Vector2(220, 115), new Vector2(380, 120), Palette.Gold, "star", 40);
        tabButton.OnClick.Add(workshop.openWorkshop);
        // A missing name stops the scene from building, instead of leaving a browsing control
        // lying over the open workshop. CoinsPanel is not in the list: its label is the one the
        // workshop holds as coinsText.
        foreach (var name in new[] { "BackButton", "TitleRibbon", "PreviousButton", "NextButton", "SelectButton", "SleighCaptionPanel" })
            workshop.hiddenWhileOpen.Add(canvas.FindChild(name) ?? throw new InvalidOperationException($"Garage: no {name} for the workshop to hide"));
        workshop.hiddenWhileOpen.Add(tabButton.Owner);

        var tab = new SceneObject("WorkshopTab", canvas);
        tab.AddComponent<UiRect>(r => r.Stretch());
        workshop.panel = tab;
        // Same corner, size and icon as the browsing BackButton, which is hidden while the
        // workshop is open, so the arrow seems to stay put but now closes the tab.
        var close = UiFactory.Button("WorkshopCloseButton", tab, "", UiFactory.TopLeft, new Vector2(105, -95), new Vector2(130, 130), Palette.Navy, icon: "arrow_left");
        close.Owner.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
        close.OnClick.Add(workshop.closeWorkshop);
        close.BackButton = true;
        var ribbon = UiFactory.Panel("WorkshopRibbon", tab, UiFactory.Top, new Vector2(0, -95), new Vector2(860, 130), Palette.Green, 50);
        UiFactory.Text("WorkshopTitle", ribbon, new Term("Workshop/Title"), UiFactory.Center, Vector2.Zero, new Vector2(820, 120), 62, Color.White, bold: true);

        var bar = UiFactory.Panel("WorkshopBar", tab, UiFactory.Bottom, new Vector2(0, 150), new Vector2(1240, 230), null, 44);
        var previous = UiFactory.Button("WorkshopPreviousButton", bar, "", new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(130, 130), Palette.Red, icon: "arrow_left");
        previous.Owner.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
        previous.OnClick.Add(workshop.previousItem);
        var next = UiFactory.Button("WorkshopNextButton", bar, "", new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(130, 130), Palette.Red, icon: "arrow_right");
        next.Owner.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
        next.OnClick.Add(workshop.nextItem);
        // Name and price are placed by their centres. The name starts at 455 - 280 = 175, clear of
        // the arrow's edge at 155; the price starts at 425 - 180 = 245, just past the coin's edge
        // at 242.
        workshop.itemNameText = UiFactory.Text("WorkshopItemName", bar, "", new Vector2(0, 0.5f), new Vector2(455, 40), new Vector2(560, 90), 54, Palette.Ink, bold: true, align: TextAlign.Left);
        UiFactory.Picture("WorkshopPriceCoin", bar, "coin", new Vector2(0, 0.5f), new Vector2(210, -45), new Vector2(64, 64));
        workshop.itemPriceText = UiFactory.Text("WorkshopItemPrice", bar, "", new Vector2(0, 0.5f), new Vector2(425, -45), new Vector2(360, 80), 48, Palette.Gold, bold: true, align: TextAlign.Left);
        var action = UiFactory.Button("WorkshopActionButton", bar, "", new Vector2(1, 0.5f), new Vector2(-370, 0), new Vector2(340, 130), Palette.Green, "check");
        action.OnClick.Add(workshop.itemAction);
        action.FocusDefault = true;
        // The button's own caption is left empty and this separate text stands in for it, giving
        // the workshop a label it can reword to suit the item.
        workshop.actionLabel = UiFactory.Text("WorkshopActionLabel", action.Owner, "", UiFactory.Center, new Vector2(40, 0), new Vector2(240, 120), 50, Color.White, bold: true);

        SlotChips(tab, workshop);

        // The cards hang on the canvas and not on the tab, so each is shown and hidden by itself
        // through the root stored in the workshop.
        var buy = DialogCard.Build(rt, "WorkshopBuyDialog", "Workshop/BuyTitle", "Workshop/BuyLine", Palette.Green, "coins", parent: canvas);
        buy.Answers(new("WorkshopBuyYesButton", "Workshop/Buy", workshop.confirmPurchase, "coins"), new("WorkshopBuyNoButton", "Common/No", workshop.cancelPurchase));
        workshop.buyDialog = buy.Root;
        workshop.buyLine = Unlocalized(buy.Panel, "WorkshopBuyDialogLine");

        var refusal = DialogCard.Build(rt, "WorkshopRefusalDialog", "Workshop/NotEnoughTitle", "Workshop/NotEnoughLine", Palette.Red, "coins", parent: canvas);
        refusal.Answers(new("WorkshopRefusalOkButton", "Common/OK", workshop.closeRefusal));
        workshop.refusalDialog = refusal.Root;
        // The refusal gives up both its title and its line to the workshop, while the purchase
        // card gives up its line and keeps its title's term.
        workshop.refusalTitle = Unlocalized(refusal.Panel, "WorkshopRefusalDialogTitle");
        workshop.refusalLine = Unlocalized(refusal.Panel, "WorkshopRefusalDialogLine");
        foreach (var o in new[] { tab, buy.Root, refusal.Root }) o.SetActive(false);
    }

    /// <summary>A row of chips over the bar, one per slot, so twenty items are a jump away rather than twenty presses.</summary>
    private static void SlotChips(SceneObject tab, Workshop workshop)
    {
        // The chips follow the enum's order, and each slot needs a term named "Workshop/Slot" plus
        // the enum name.
        var slots = Enum.GetValues<WorkshopSlot>();
        const float width = 190, gap = 14;
        // Centre of the first chip, chosen so that the row is centred on the screen. Three slots
        // would give -(2 * 204) / 2 = -204, with chips at -204, 0 and 204.
        float left = -(slots.Length - 1) * (width + gap) / 2;
        workshop.chipColor = Palette.Navy;
        workshop.shownChipColor = Palette.Red;
        for (int k = 0; k < slots.Length; k++)
        {
            // Declared inside the loop so that each click handler captures its own slot; a handler
            // that used k would see its final value after the loop.
            var slot = slots[k];
            var chip = UiFactory.Button($"WorkshopSlot{slot}Button", tab, new Term($"Workshop/Slot{slot}"), UiFactory.Bottom,
                new Vector2(left + k * (width + gap), 315), new Vector2(width, 72), Palette.Navy, fontSize: 34);
            chip.OnClick.Add($"Workshop.showSlot({slot})", () => workshop.showSlot(slot));
            workshop.slotChips.Add((slot, chip.Owner.GetComponent<UiImage>()!));
        }
    }

    /// <summary>From the front and above the sleigh's right side: Santa's hat and scarf, the paint and the trail in one view.</summary>
    private static Transform View(Runtime rt)
    {
        // The view hangs on the scene and not on the turntable, so it holds still while the stage
        // sways. It must be placed before LookAt, which turns it from where it stands.
        var target = new Vector3(0, 1.7f, GarageScene.SleighZ + 0.1f);
        var view = new SceneObject("WorkshopView", rt).At(target + new Vector3(5.6f, 1.8f, 0.7f));
        view.Transform.LookAt(target);
        return view.Transform;
    }

    /// <summary>A garage sleigh that tries things on: its paint and lights, a trail that streams at once, and Santa in the driver's seat.</summary>
    private static void Dressed(Runtime rt, Workshop workshop, SceneObject sleigh)
    {
        // The sleigh must come with a SleighLooks and Santa with a SantaLooks. Both join the same
        // wearers list, so an item on trial can reach either. The seat, not Santa, goes into
        // seatedSantas; he is its child and goes with it.
        FiguresSleighs.Trail(sleigh, inFlightOnly: false);
        workshop.wearers.Add(sleigh.GetComponent<SleighLooks>()!);
        var seat = new SceneObject("WorkshopSantaSeat", sleigh).At(new Vector3(0, 0.62f, 0.3f));
        var santa = FiguresPeople.Santa(rt, "WorkshopSanta", seat);
        santa.GetComponent<Engine.Animation.AnimatorController>()!.SetBool("Sit", true);
        workshop.wearers.Add(santa.GetComponent<SantaLooks>()!);
        workshop.seatedSantas.Add(seat);
    }

    // The card's line says what the workshop formats into it: its term must not write over that.
    private static UiText Unlocalized(SceneObject panel, string name)
    {
        // The name is the card's name plus "Line" or "Title", and a mismatch throws while the
        // scene is built. A text with no LocalizedText is returned as it is.
        var o = panel.FindChild(name) ?? throw new InvalidOperationException($"Garage: the card has no {name}");
        if (o.GetComponent<LocalizedText>() is { } l) l.Term = "";
        return o.GetComponent<UiText>()!;
    }
}
