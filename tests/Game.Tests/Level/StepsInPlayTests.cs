/*
 * Opens the real GamePlay scene at a chosen mode and level and checks how its steps, stops, gates,
 * crossings, checkpoints and bonuses respond. Play saves the choice, opens the scene and presses
 * OK; a test then looks objects up by name, sends trigger contacts by hand and runs game time so
 * that walks, drops and barriers can play out. Results are read from active flags, animator flags,
 * HUD texts and the log. Object names carry mode, level and step, so the numbers given to Play
 * must match the names a test asks for. Calling stepDone directly skips steps a test does not
 * need.
 */
using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Logging;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The kinds of step and obstacle as the real game-play scene builds them, played by sending the contacts the team would make.</summary>
public class StepsInPlayTests
{
    /// <summary>
    /// The choice has to be stored before Open, because the scene is built from it. The run after
    /// the click means that a test starts 0.1 s after OK, which matters where moments are counted
    /// exactly.
    /// </summary>
    private static GameWorld Play(int mode, int level)
    {
        var w = new GameWorld(p => { p.SetInt("SelectedMode", mode); p.SetInt("SelectedLevel", level); }).Open("GamePlay");
        w.Run(0.1f);
        Assert.True(w.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());
        w.Run(0.1f);
        return w;
    }

    /// <summary>
    /// Finds inactive objects too, which the tests rely on when they ask whether a finished step is
    /// switched off. A wrong name fails with that name instead of a null reference.
    /// </summary>
    private static SceneObject Get(GameWorld w, string name) => w.Runtime.FindAny(name) ?? throw new InvalidOperationException($"no '{name}'");
    private static SceneObject Sleigh(GameWorld w) => w.Runtime.FindWithTag("RidingParent")!;

    /// <summary>
    /// Sends one entry and 250 staying contacts with no game time between them, so the stop fills
    /// from contacts alone. Callers must run the world afterwards to let the children walk.
    /// </summary>
    private static void Park(GameWorld w, string light)
    {
        var target = Get(w, light);
        w.Runtime.SendTriggerEntered(target, Sleigh(w));
        for (int i = 0; i < 250; i++) w.Runtime.SendTriggerStaying(target, Sleigh(w));
    }

    /// <summary>
    /// A rider is a direct child of the sleigh whose animator has Ride set; parts without an
    /// animator give null and drop out.
    /// </summary>
    private static List<SceneObject> Seated(GameWorld w) =>
        Sleigh(w).Children.Where(c => c.GetComponent<AnimatorController>()?.GetBool("Ride") == true).ToList();

    [Fact]
    public void AtAStopTheChildrenWalkToTheSleighClimbInAndLaterClimbOutAtTheirOwnStop()
    {
        var w = Play(1, 2);
        var child = Get(w, "RidingLevel2Step0Child0");
        // Taken before parking, since the child starts to move once the stop has filled.
        var waitingAt = child.Transform.Position;
        Park(w, "RidingLevel2Step0Goal");
        // Half a second falls in the middle of the walk; the further second below, 1.5 s in all,
        // is enough for both children to be aboard.
        w.Run(0.5f);
        // On the way: walking, part of the way from the pavement to the sleigh.
        Assert.True(child.ActiveSelf);
        Assert.True(child.GetComponent<AnimatorController>()!.GetBool("Walk"));
        Assert.True(Vector3.Distance(waitingAt, child.Transform.Position) > 0.5f);
        Assert.Empty(Seated(w));

        // Aboard over the level's own children, two here, not over the sleigh's seats.
        Assert.Equal("0 / 2", Get(w, "AboardText").GetComponent<UiText>()!.Text);
        w.Run(1f);
        // The figure at the stop is hidden once its child is aboard, so riders are counted by
        // Seated and not by looking for this object.
        Assert.False(child.ActiveSelf);
        Assert.Equal(2, Seated(w).Count);
        Assert.Equal("2 / 2", Get(w, "AboardText").GetComponent<UiText>()!.Text);
        Assert.True(Get(w, "RidingLevel2Step1").ActiveSelf);
        Assert.False(Get(w, "RidingLevel2Step0").ActiveSelf);

        // Straight on to the last stop: the checkpoints are not this test's business.
        w.Runtime.FindComponent<LevelSteps>()!.stepDone(1);
        w.Run(0.1f);
        // The doorstep is the reference point for the check below that both children end up within
        // 1.5 units of their own door.
        var door = Get(w, "RidingLevel2Step2Doorstep").Transform.Position;
        // The goal of the last step has no step number in its name, unlike the goal of step 0.
        Park(w, "RidingLevel2Goal");
        w.Run(2f);
        Assert.Empty(Seated(w));
        Assert.Equal("0 / 2", Get(w, "AboardText").GetComponent<UiText>()!.Text);
        // Only children with an animator are figures; anything else under this object is left out
        // of the count.
        var off = Get(w, "RidingLevel2Step2Riders").Children.Where(c => c.GetComponent<AnimatorController>() != null).ToList();
        Assert.Equal(2, off.Count);
        Assert.All(off, c => Assert.True(Vector3.Distance(door, c.Transform.Position) < 1.5f));
        Assert.All(off, c => Assert.True(c.GetComponent<AnimatorController>()!.GetBool("Cheer")));
        Assert.True(Get(w, "LevelCompleteDialog").ActiveSelf);
        Assert.DoesNotContain(w.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
    }

    /// <summary>
    /// The level's own two children and two extras make four for three free seats, so three ride,
    /// one stays, and the error line must give both numbers.
    /// </summary>
    [Fact]
    public void MoreChildrenThanFreeSeatsFillTheSeatsAndTheRestWaitWithAClearError()
    {
        var w = Play(1, 2);
        var stop = w.Runtime.FindComponent<RidingStop>()!;
        for (int k = 0; k < 2; k++)
        {
            var template = new ObjectTemplate("RidingChild", _ => FiguresPeople.Child(w.Runtime, "RidingChildCopy", 3));
            var extra = w.Runtime.Instantiate(template, stop.Transform.Position + new Vector3(4 + k, 0, 0));
            extra.Name = "ExtraChild" + k;
            // The extra keeps a reference to the template it was made from, as a CopySource
            // component.
            extra.AddComponent<CopySource>(c => c.template = template);
            // Appended behind the level's own two, so ExtraChild1 is last in the list and is the
            // one expected to be left standing.
            stop.waitingChildren.Add(extra);
        }
        Park(w, "RidingLevel2Step0Goal");
        w.Run(1.6f);
        Assert.Equal(3, Seated(w).Count);
        Assert.True(Get(w, "ExtraChild1").ActiveSelf);
        Assert.Contains(w.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("4 children wait but the sleigh has 3 free seats"));
    }

    /// <summary>
    /// Mode 1 is the riding mode; the first level of each mode is enough to see whether the panel
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnlyRidingLevelsCountTheChildrenAboard(int mode, bool shown) =>
        Assert.Equal(shown, Get(Play(mode, 0), "AboardPanel").ActiveSelf);

    [Fact]
    public void TheGateClosesItsStreetSecondsAfterItsStepBeginsAndStaysClosed()
    {
        var w = Play(0, 3);
        var gate = Get(w, "Gate_NorthRow");
        var closing = Get(w, "DeliveryLevel3Obstacle0").GetComponent<ClosingGate>()!;
        // A long wait during step 0 shows that the gate's clock does not start with the level: the
        // gate is not even active yet.
        w.Run(45f);
        Assert.False(gate.ActiveSelf);

        // Ending step 0 begins the step that owns the gate, and closeAfter counts from here.
        w.Runtime.FindComponent<LevelSteps>()!.stepDone(0);
        // Standing open and counting from the step's start; shut once its time and its swing are over.
        w.Run(closing.closeAfter - 1);
        Assert.True(gate.ActiveSelf);
        Assert.False(closing.IsShut);
        // Covers the last second of waiting, the whole swing and a 0.2 s margin, so changed gate
        // settings do not break the test.
        w.Run(1 + closing.swingSeconds + 0.2f);
        Assert.True(closing.IsShut);
        w.Run(10f);
        Assert.True(closing.IsShut);
    }

    [Fact]
    public void TheCrossingDropsItsBarrierTheFirstTimeTheTeamComesAndLiftsItAgain()
    {
        var w = Play(0, 3);
        var steps = w.Runtime.FindComponent<LevelSteps>()!;
        // The sensor belongs to a later step, so the first two are ended by hand, in order.
        steps.stepDone(0);
        steps.stepDone(1);
        w.Run(0.1f);
        var barrier = Get(w, "Crossing_MillRoad");
        var sensor = Get(w, "DeliveryLevel3Obstacle1Sensor");
        Assert.False(barrier.ActiveSelf);

        w.Runtime.SendTriggerEntered(sensor, Get(w, "Harness"));
        w.Run(0.1f);
        Assert.True(barrier.ActiveSelf);
        // The barrier must have lifted by 4.1 s after the contact.
        w.Run(4f);
        Assert.False(barrier.ActiveSelf);
        // A second contact must leave the barrier up, and the single log line below shows that
        // only one of the two contacts was acted on.
        w.Runtime.SendTriggerEntered(sensor, Get(w, "Harness"));
        w.Run(0.1f);
        Assert.False(barrier.ActiveSelf);
        Assert.Single(w.Lines, l => l.Message == "Trigger Called");
    }

    [Fact]
    public void CheckpointsCountOnTheHudAndOnlyTheNextOneShowsOnTheMap()
    {
        var w = Play(1, 2);
        w.Runtime.FindComponent<LevelSteps>()!.stepDone(0);
        w.Run(0.1f);
        var count = Get(w, "CheckpointCountText").GetComponent<UiText>()!;
        Assert.True(Get(w, "CheckpointPanel").ActiveSelf);
        Assert.Equal("0 / 3", count.Text);
        // Checkpoints of a step are switched on one at a time: passing number 0 hides it and
        // brings up number 1 with its map marker.
        Assert.True(Get(w, "RidingLevel2Step1Checkpoint0").ActiveSelf);
        Assert.False(Get(w, "RidingLevel2Step1Checkpoint1").ActiveSelf);

        w.Runtime.SendTriggerEntered(Get(w, "RidingLevel2Step1Checkpoint0"), Get(w, "Harness"));
        w.Run(0.1f);
        Assert.Equal("1 / 3", count.Text);
        Assert.False(Get(w, "RidingLevel2Step1Checkpoint0").ActiveSelf);
        Assert.True(Get(w, "RidingLevel2Step1Checkpoint1MapMarker").ActiveInHierarchy);
        // A body without the player's tag passes for nothing.
        w.Runtime.SendTriggerEntered(Get(w, "RidingLevel2Step1Checkpoint1"), Get(w, "Santa"));
        Assert.Equal("1 / 3", count.Text);

        // Both contacts are sent before any time runs, so checkpoint 2 has to count as soon as
        // checkpoint 1 has been passed. The third one ends the step, which hides the panel and
        // starts step 2.
        w.Runtime.SendTriggerEntered(Get(w, "RidingLevel2Step1Checkpoint1"), Get(w, "Harness"));
        w.Runtime.SendTriggerEntered(Get(w, "RidingLevel2Step1Checkpoint2"), Get(w, "Harness"));
        w.Run(0.1f);
        Assert.False(Get(w, "CheckpointPanel").ActiveSelf);
        Assert.True(Get(w, "RidingLevel2Step2").ActiveSelf);
    }

    [Fact]
    public void AnyOrderHousesAreAllLitAtOnceAndCountOnceEachInTheOrderDriven()
    {
        var w = Play(0, 5);
        var count = Get(w, "CheckpointCountText").GetComponent<UiText>()!;
        Assert.All(Enumerable.Range(0, 4), k => Assert.True(Get(w, "DeliveryLevel5Goal" + k).ActiveInHierarchy, $"house {k} is lit"));
        Assert.True(Get(w, "CheckpointPanel").ActiveSelf);
        Assert.Equal("0 / 4", count.Text);

        // Four contacts but three different houses, hence 3 / 4 below; house 1 is kept back to
        // finish the level.
        foreach (int k in new[] { 2, 2, 0, 3 })
        {
            w.Runtime.SendTriggerEntered(Get(w, "DeliveryLevel5Goal" + k), Get(w, "Harness"));
            // Gives a delivery time to finish before the next contact arrives.
            w.Run(4f);
        }
        // House 2 twice is one delivery; the level waits for the last house.
        Assert.Equal("3 / 4", count.Text);
        Assert.False(Get(w, "LevelCompleteDialog").ActiveInHierarchy);

        w.Runtime.SendTriggerEntered(Get(w, "DeliveryLevel5Goal1"), Get(w, "Harness"));
        w.Run(4f);
        Assert.True(Get(w, "LevelCompleteDialog").ActiveInHierarchy);
    }

    [Fact]
    public void BonusGiftsEachTakeTheirSecondsOffOnceAndVanish()
    {
        var w = Play(0, 7);
        var text = Get(w, "BonusText").GetComponent<UiText>()!;
        Assert.True(Get(w, "BonusPanel").ActiveInHierarchy);
        Assert.Equal("-0 s", text.Text);

        // Gift 0 is touched twice but counts once, so two gifts at 3 s each give the 6 s shown.
        foreach (int k in new[] { 0, 0, 1 })
            w.Runtime.SendTriggerEntered(Get(w, "DeliveryLevel7Obstacle1Bonus" + k), Get(w, "Harness"));
        w.Run(0.1f);
        Assert.Equal("-6 s", text.Text);
        Assert.False(Get(w, "DeliveryLevel7Obstacle1Bonus0").ActiveSelf);
        var bonus = w.Runtime.FindComponent<LevelBonus>()!;
        // With 6 s earned, 50 becomes 44, while 4 would become -2 and is held at 0.
        Assert.Equal(44f, bonus.countedTime(50f));
        Assert.Equal(0f, bonus.countedTime(4f));
    }

    [Fact]
    public void OnAChimneyRunEachRingDropsAGiftIntoTheChimneyBelowIt()
    {
        var w = Play(2, 6);
        var count = Get(w, "CheckpointCountText").GetComponent<UiText>()!;
        var ring = Get(w, "FlyingLevel6Step0Checkpoint0");
        var chimney = Get(w, "House_MarketStreetOchreChimney").Transform.Position;
        // The ring hangs at a fixed height over its chimney, compared to three decimals.
        Assert.Equal(chimney.Y + ChimneyRun.RingAbove, ring.Transform.Position.Y, 3);

        w.Runtime.SendTriggerEntered(ring, Get(w, "Harness"));
        // At 0.3 s the gift is still falling; by 1.3 s it has landed, is hidden again and has been
        // counted.
        w.Run(0.3f);
        var gift = Get(w, "FlyingLevel6Step0Checkpoint0Gift");
        Assert.True(gift.ActiveSelf);
        Assert.True(gift.Transform.Position.Y > chimney.Y, "the gift is on its way down");
        w.Run(1f);
        Assert.False(gift.ActiveSelf);
        Assert.Equal("1 / 4", count.Text);
        Assert.True(Get(w, "FlyingLevel6Step0Checkpoint1").ActiveSelf);
    }

    [Fact]
    public void AGentleRideShowsTheCupUntilItsLightIsReachedAndKeepsWhatIsLeft()
    {
        var w = Play(1, 1);
        w.Run(0.2f);
        var cup = w.Runtime.FindComponent<CocoaComfort>()!;
        Assert.True(Get(w, "ComfortPanel").ActiveInHierarchy);
        Assert.True(cup.isRiding);
        // A value set by hand makes it plain below that reaching the light neither refills the cup
        // nor drains it further.
        cup.comfort = 70;

        w.Runtime.SendTriggerEntered(Get(w, "RidingLevel1Step0Goal"), Get(w, "Harness"));
        w.Run(0.1f);
        Assert.False(cup.isRiding);
        Assert.False(Get(w, "ComfortPanel").ActiveInHierarchy);
        Assert.Equal(70, cup.comfort);
        Assert.True(Get(w, "RidingLevel1Step1").ActiveSelf, "the drop-off at the church is next");
        Assert.False(Get(w, "LevelCompleteDialog").ActiveInHierarchy);
    }

    [Fact]
    public void AChildWhoIsNotReadyComesOutLateAndAnEarlySleighWaitsForHerWhileTheOtherStopStaysLit()
    {
        var w = Play(1, 3);
        var steps = w.Runtime.FindComponent<LevelSteps>()!;
        var count = Get(w, "CheckpointCountText").GetComponent<UiText>()!;
        var holly = Get(w, "RidingLevel3Step0Goal0");
        var ivy = Get(w, "RidingLevel3Step0Goal1");
        var child = Get(w, "RidingLevel3Step0Stop1Child0");
        // both stops of the round lit at once, the friend on Ivy Lane still indoors
        Assert.True(holly.ActiveInHierarchy && ivy.ActiveInHierarchy);
        Assert.False(child.ActiveSelf);
        Assert.Equal("0 / 2", count.Text);

        // Straight to Ivy Lane, ten seconds in: the stop fills, but nobody is there to climb in.
        w.Run(10f);
        // These contacts are not repeated later, so the stop has to remember that it is full until
        // the child comes out.
        Park(w, "RidingLevel3Step0Goal1");
        w.Run(3f);
        Assert.Equal("0 / 2", count.Text);
        Assert.False(child.ActiveSelf);
        Assert.True(holly.ActiveInHierarchy);

        // Forty seconds after the start she comes out of the door, walks to the sleigh and climbs in; her light goes out.
        w.Run(32f);
        // About 45 s after the start, which leaves her some 5 s to walk over. Step 0 stays current
        // because the Holly Lane stop is still open.
        Assert.Single(Seated(w));
        Assert.Equal("1 / 2", count.Text);
        Assert.False(ivy.ActiveInHierarchy);
        Assert.Equal(0, steps.currentStep);

        // Holly Lane after her: the round is done, on to the clock tower.
        Park(w, "RidingLevel3Step0Goal0");
        w.Run(3f);
        // One child from Ivy Lane and two from Holly Lane.
        Assert.Equal(3, Seated(w).Count);
        Assert.Equal(1, steps.currentStep);
    }

    [Fact]
    public void ACrossingOnARhythmOpensAndClosesWithItsLampsAndBell()
    {
        var w = Play(1, 5);
        var barrier = Get(w, "Crossing_MarketStreet");
        var red = Get(w, "RidingLevel5Obstacle0LampsRed");
        var green = Get(w, "RidingLevel5Obstacle0LampsGreen");
        // Empties the sound queue so that only bells rung from here on are counted.
        w.Runtime.Audio.Drain();
        // Up for 9 s, down for 3, up again: the state at each moment, and whether the bell has rung.
        float now = 0.1f;
        // The cycle lasts 12 s, so the barrier is down from 9 to 12 and from 21 to 24. The moments
        // count from OK, and now starts at 0.1 because Play has already run that long.
        foreach (var (at, closed) in new[] { (1f, false), (8.8f, false), (9.2f, true), (11.8f, true), (12.2f, false), (21.2f, true) })
        {
            w.Run(at - now);
            now = at;
            Assert.Equal(closed, barrier.ActiveSelf);
            Assert.Equal(closed, red.ActiveSelf);
            Assert.Equal(!closed, green.ActiveSelf);
        }
        // One bell for each closing, at 9 s and at 21 s.
        Assert.Equal(2, w.Runtime.Audio.Drain().Count(r => r.Clip?.Name == "crossing-bell"));

        // With the team under it, the barrier waits for it to pass instead of coming down on it.
        Get(w, "AnimalTeam").Transform.Position = barrier.Transform.Position;
        Get(w, "Harness").Transform.Position = barrier.Transform.Position;
        // Runs from 21.2 to 33.6 s, past the closing due at 33, when the barrier would be down if
        // the team were not under it.
        w.Run(12.4f);
        Assert.False(barrier.ActiveSelf);
    }
}
