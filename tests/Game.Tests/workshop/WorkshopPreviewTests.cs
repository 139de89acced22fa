using Sleighbound.Content.Shop;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.workshop;

/// <summary>
/// The garage's workshop tab on the real scene: each kind of item shows on the garage's own model while it
/// is on show (bells are heard), and closing the tab puts back what is worn.
/// </summary>
public class WorkshopPreviewTests
{
    private static GameWorld Garage(Action<Engine.Prefs.InMemoryPreferenceStore>? prefs = null)
    {
        var world = new GameWorld(prefs).Open("Garage");
        Click(world, "WorkshopButton");
        return world;
    }

    private static void Click(GameWorld world, string button)
    {
        Assert.True(world.Runtime.Find(button)!.GetComponent<UiButton>()!.Click(), button);
        world.Runtime.Step(GameWorld.Frame);
    }

    private static Workshop Tab(GameWorld world) => world.Runtime.FindComponent<Workshop>()!;

    private static void BrowseTo(GameWorld world, string id)
    {
        for (int i = 0; i < WorkshopCatalog.Items.Count && Tab(world).shownItem?.id != id; i++) Click(world, "WorkshopNextButton");
        Assert.Equal(id, Tab(world).shownItem?.id);
    }

    /// <summary>The sleigh on show in the garage, and the Santa seated in it.</summary>
    private static (SleighLooks Sleigh, SantaLooks Santa) OnShow(GameWorld world)
    {
        var sleigh = world.Runtime.FindComponents<SleighLooks>().Single(s => s.IsActiveAndEnabled);
        return (sleigh, sleigh.Owner.GetComponentInChildren<SantaLooks>(includeInactive: true)!);
    }

    /// <summary>What the model on show (and the tab's bells) shows in <paramref name="slot"/>: the item's id and colour, or "" for the own look.</summary>
    private static (string Id, Color? Color) Shown(GameWorld world, WorkshopSlot slot)
    {
        var (sleigh, santa) = OnShow(world);
        switch (slot)
        {
            case WorkshopSlot.Hat:
                return (santa.hat, santa.hatRenderer!.Tint);
            case WorkshopSlot.Scarf:
                return (santa.scarf, santa.scarfRenderer!.Owner.ActiveInHierarchy ? santa.scarfRenderer.Tint : null);
            case WorkshopSlot.Trail:
                var trail = sleigh.trail!;
                return (sleigh.trailWorn, trail.IsPlaying ? trail.StartColor : null);
            case WorkshopSlot.Bells:
                var bells = Tab(world).bellsPreview!;
                var ringing = WorkshopCatalog.Items.SingleOrDefault(i => i.slot == slot && bells.IsPlaying && bells.Clip?.Name == i.sound);
                return (ringing?.id ?? "", ringing?.color);
            default:
                throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }

    [Theory]
    [InlineData("bells.brass")]
    [InlineData("hat.gold")]
    [InlineData("scarf.holly")]
    [InlineData("trail.sparkles")]
    public void AnItemOnShowIsOnTheGarageModelAndClosingPutsBackWhatIsWorn(string id)
    {
        var item = WorkshopCatalog.Items.Single(i => i.id == id);
        var world = Garage();
        Assert.True(OnShow(world).Santa.Owner.ActiveInHierarchy, "Santa sits in the sleigh while the tab is open");

        BrowseTo(world, id);

        Assert.Equal((id, item.color), Shown(world, item.slot));
        Click(world, "WorkshopCloseButton");
        var (sleigh, santa) = OnShow(world);
        Assert.False(santa.Owner.ActiveInHierarchy);
        // the bells fall silent with the tab
        Assert.Equal("", Shown(world, item.slot).Id);
        Assert.Equal(Content.Models.FiguresPeople.SantaRed, santa.hatRenderer!.Tint);
        Assert.False(santa.scarfRenderer!.Owner.ActiveSelf);
        Assert.False(sleigh.trail!.Owner.ActiveSelf);
        Assert.DoesNotContain(world.Lines, l => l.Kind is Engine.Logging.LogKind.Error or Engine.Logging.LogKind.Exception);
    }

    [Fact]
    public void EachSlotChipJumpsToItsFirstItemAndIsLitWhileItsSlotIsOnShow()
    {
        var world = Garage();
        foreach (var slot in Enum.GetValues<WorkshopSlot>().Reverse())
        {
            Click(world, $"WorkshopSlot{slot}Button");
            Assert.Equal(WorkshopCatalog.Items.First(i => i.slot == slot), Tab(world).shownItem);
            var lit = Tab(world).slotChips.Where(c => c.Chip.Color == Tab(world).shownChipColor).Select(c => c.Slot);
            Assert.Equal([slot], lit);
        }
        // browsing on from a jump crosses into the next slot, and the lit chip follows
        Click(world, "WorkshopSlotHatButton");
        for (int i = 0; i < WorkshopCatalog.Items.Count(i => i.slot == WorkshopSlot.Hat); i++) Click(world, "WorkshopNextButton");
        Assert.Equal(WorkshopSlot.Scarf, Tab(world).shownItem!.slot);
        Assert.Equal(Tab(world).shownChipColor, Tab(world).slotChips.Single(c => c.Slot == WorkshopSlot.Scarf).Chip.Color);
    }

    [Fact]
    public void TheTabLooksFromCloseByAndClosingItPutsTheBrowsingViewBack()
    {
        var world = new GameWorld().Open("Garage");
        var cam = world.Runtime.FindAny("Main Camera")!.Transform;
        Click(world, "SelectButton");
        var browsing = cam.Position;
        Click(world, "WorkshopButton");
        Assert.Equal(world.Runtime.FindAny("WorkshopView")!.Transform.Position, cam.Position);
        Click(world, "WorkshopNextButton");
        Click(world, "WorkshopCloseButton");
        Assert.Equal(browsing, cam.Position);
        // and the browsing goes on from there
        Click(world, "NextButton");
        Assert.NotEqual(world.Runtime.FindAny("WorkshopView")!.Transform.Position, cam.Position);
    }

    [Fact]
    public void BrowsingPastAWornItemPreviewsTheNextAndLeavesTheWornOneInTheOtherSlots()
    {
        var world = Garage(p =>
        {
            p.SetString("WorkshopOwned", "hat.royal,trail.snow");
            p.SetString("WornHat", "hat.royal");
            p.SetString("WornTrail", "trail.snow");
        });
        var royal = WorkshopCatalog.Items.Single(i => i.id == "hat.royal");
        var snow = WorkshopCatalog.Items.Single(i => i.id == "trail.snow");
        Assert.Equal(("hat.royal", (Color?)royal.color), Shown(world, WorkshopSlot.Hat));

        BrowseTo(world, "hat.gold");
        Assert.Equal("hat.gold", Shown(world, WorkshopSlot.Hat).Id);
        // the other slots keep what is worn, the trail streaming in its own colour
        Assert.Equal(("trail.snow", (Color?)snow.color), Shown(world, WorkshopSlot.Trail));
        Assert.Equal(("", (Color?)null), Shown(world, WorkshopSlot.Scarf));

        // the sets of bells ring one at a time, each stopping the last
        BrowseTo(world, "bells.silver");
        BrowseTo(world, "bells.brass");
        Assert.Equal("bells.brass", Shown(world, WorkshopSlot.Bells).Id);
        BrowseTo(world, "hat.holly");
        Assert.Equal("", Shown(world, WorkshopSlot.Bells).Id);

        Click(world, "WorkshopCloseButton");
        Assert.Equal(("hat.royal", (Color?)royal.color), Shown(world, WorkshopSlot.Hat));
    }
}
