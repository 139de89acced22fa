/*
 * Puts one workshop item in each slot through the preferences, opens real scenes and compares
 * renderers, sounds and particles with the catalogue. WearEverySlot writes what the workshop would
 * have saved, and In finds the item expected for a slot. Preferences have to be written before the
 * scene under test loads, so most tests pass them in as the world is made, while the ghost test
 * writes them between the recorded run and the retry. Several tests repeat themselves with nothing
 * worn, to show the default look as well.
 */
using Sleighbound.Content.Models;
using Sleighbound.Content.Shop;
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.team;

/// <summary>What is worn from the workshop shows wherever the sleigh and Santa do: the menu, game play, the result, the ghost.</summary>
public class WornLooksTests
{
    /// <summary>One item worn in every slot.</summary>
    private static readonly WorkshopItem[] Worn = new[] { "paint.gold", "lights.candle", "bells.chimes", "hat.gold", "scarf.berry", "trail.ribbon" }
        .Select(id => WorkshopCatalog.Items.Single(i => i.id == id)).ToArray();

    /// <summary>
    /// Single fails unless exactly one worn item has the slot, so a slot asked for here must be
    /// represented in Worn.
    /// </summary>
    private static WorkshopItem In(WorkshopSlot slot) => Worn.Single(i => i.slot == slot);

    private static void WearEverySlot(InMemoryPreferenceStore p)
    {
        // Owning and wearing are stored apart: a comma-separated list of owned ids, and one key
        // per slot holding the worn id.
        p.SetString("WorkshopOwned", string.Join(",", Worn.Select(i => i.id)));
        foreach (var item in Worn) p.SetString(WorkshopLedger.WornKey(item.slot), item.id);
    }

    [Theory]
    [InlineData("MainMenu", "MenuSleigh", "MenuSanta")]
    [InlineData("LevelSelection", "BackdropSleigh", null)]
    [InlineData("GameComplete", "StageSleigh", "StageSanta")]
    [InlineData("GamePlay", "Sleigh0", "Santa")]
    public void TheSceneSleighAndSantaWearWhatIsWornAndTheirOwnLookWhenNothingIs(string scene, string sleighName, string? santaName)
    {
        // Each pass opens a world of its own, so nothing worn in the first carries over to the
        // second.
        foreach (bool worn in new[] { true, false })
        {
            var world = new GameWorld(p => { if (worn) WearEverySlot(p); }).Open(scene);
            var sleigh = world.Runtime.FindAny(sleighName)!.GetComponent<SleighLooks>()!;
            var bulbs = sleigh.lights!.GetComponent<MeshRenderer>()!;

            Assert.Equal(worn ? In(WorkshopSlot.Paint).color : sleigh.ownPaint, sleigh.paintRenderer!.Tint);
            Assert.Equal(worn, sleigh.lights.ActiveSelf);
            // Without worn lights the bulbs are switched off, so their tint is left unchecked.
            if (worn) Assert.Equal(In(WorkshopSlot.Lights).color, bulbs.Tint);
            // Checked before the scene without a Santa moves on, and again at the end to cover
            // what making the delivery's Santa logs.
            Assert.DoesNotContain(world.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
            if (santaName == null) continue;
            var santa = world.Runtime.FindAny(santaName)!.GetComponent<SantaLooks>()!;
            // A bare Santa keeps a hat in his own red, whereas the scarf has no default and is
            // hidden.
            Assert.Equal(worn ? In(WorkshopSlot.Hat).color : FiguresPeople.SantaRed, santa.hatRenderer!.Tint);
            Assert.Equal(worn, santa.scarfRenderer!.Owner.ActiveSelf);
            if (worn) Assert.Equal(In(WorkshopSlot.Scarf).color, santa.scarfRenderer.Tint);
            if (scene == "GamePlay")
            {
                // the Santa a delivery's scene events make for his throws and cheers wears the same
                var handler = world.Runtime.FindComponent<SantaAnimHandler>()!;
                handler.setSantaPosition(0);
                var made = handler.santaClone!.GetComponent<SantaLooks>()!;
                Assert.Equal(santa.hatRenderer.Tint, made.hatRenderer!.Tint);
                Assert.Equal(worn, made.scarfRenderer!.Owner.ActiveSelf);
            }
            Assert.DoesNotContain(world.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
        }
    }

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(2, false, true)]
    [InlineData(0, true, false)]
    public void TheWornTrailStreamsOnlyInFlightAndThinsAtLowEffects(int mode, bool fullEffects, bool flies)
    {
        var world = GamePlayRide.Mounted(mode, afterwards: 0.5f, prefs: p => { WearEverySlot(p); EffectsSetting.Set(p, fullEffects); });
        var trail = world.Runtime.FindAny("Sleigh0")!.GetComponent<SleighLooks>()!.trail!;
        var look = In(WorkshopSlot.Trail).trail!;

        // mounted, not yet gliding: the sleigh is still on the ground
        Assert.True(trail.Owner.ActiveInHierarchy);
        Assert.False(trail.IsPlaying);
        // Time enough for the glide to begin in mode 2; in mode 0 the team stays on the road and
        // the trail stays quiet.
        world.Run(1.5f);
        Assert.Equal(flies, trail.IsPlaying);
        // Low effects scale the rate by the item's lowShare. The rate and colour hold in mode 0
        // too, so they are set whether or not the trail plays.
        Assert.Equal(look.rate * (fullEffects ? 1 : look.lowShare), trail.Rate, 3);
        Assert.Equal(In(WorkshopSlot.Trail).color, trail.StartColor);
    }

    [Fact]
    public void TheTeamRingsTheWornBellsAndItsOwnWhenNoneAre()
    {
        foreach (bool worn in new[] { true, false })
        {
            var world = GamePlayRide.Mounted(0, afterwards: 0.5f, prefs: p => { if (worn) WearEverySlot(p); });
            var bells = world.Runtime.FindAny("SleighBells")!.GetComponent<SpeedSound>()!;
            // drive, so the loop rings
            world.Runtime.Input.HoldAxis("Vertical", 1);
            world.Run(2f);
            // The same source plays either clip, so the worn bells replace the team's own rather
            // than ringing along with them.
            Assert.Equal(worn ? SoundLibrary.BellsChimes : SoundLibrary.SleighBells, bells.Source!.Clip!.Name);
            Assert.True(bells.Source.IsPlaying);
        }
    }

    [Fact]
    public void TheGhostWearsWhatIsWornNowAndStaysSeeThrough()
    {
        var (world, _) = Records.GhostReplayTests.Recorded();
        // Written after the run was recorded, so the ghost can show these items only by reading
        // what is worn now.
        WearEverySlot(world.Prefs);
        // Retrying loads game play afresh, and closing the objective lets the ride begin;
        // fromStartUp: false carries on in the world that holds the recording.
        var (exit, output) = world.RunScriptLines(["click SuccessRetryButton", "wait 2.1", "expect scene GamePlay", "click ObjectiveOkButton", "frames 2"], fromStartUp: false);
        Assert.True(exit == 0, output);

        var ghost = world.Runtime.FindAny("Ghost")!;
        var looks = ghost.GetComponentsInChildren<SleighLooks>().Single();
        Assert.Equal("paint.gold", looks.paint);
        var tint = looks.paintRenderer!.Tint;
        Assert.True(tint.A < 0.5f, $"the painted ghost is see-through, alpha {tint.A}");
        // The ghost's tint is not the catalogue colour unchanged, its alpha being lowered, so gold
        // is recognised by more red than blue.
        Assert.True(tint.R > tint.B, $"and golden, {tint}");
        Assert.True(looks.lights!.ActiveSelf);
        Assert.True(looks.lights.GetComponent<MeshRenderer>()!.Tint.A < 0.5f);
        // a ghost leaves no trail to draw the eye from the road
        Assert.Null(looks.trail);
    }
}
