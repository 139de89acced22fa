using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Content.Scenes;
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Velcast.Utilities;

namespace Sleighbound.Content.Levels;

/// <summary>
/// Builds each kind of level step from the game's components: its objects under a step root that is on
/// only while the step is played, and the event that tells the level's <see cref="LevelSteps"/> it is done.
/// The target of the last step is named after the level ("DeliveryLevel0Goal"), earlier ones after their
/// step ("DeliveryLevel3Step0Goal"); scripts steer to them by those names.
/// </summary>
public sealed class StepBuilder(LevelKit kit)
{
    public const string DestinationTag = Tags.DestinationPoint;
    public const string PlayerTag = Tags.Player;
    public const string SleighTag = Tags.RidingParent;
    public const string DeliveredGiftTag = Tags.DeliveredGift;
    public const string CheckPointCountTag = Tags.CheckPointCount;
    /// <summary>Edge of the cube around a flying level's ring inside which a gift can be thrown.</summary>
    public const float TargetZoneSize = 18f;
    /// <summary>How long the people of a house cheer before the sleigh may go on.</summary>
    public const float CheerSeconds = 1.6f;
    /// <summary>How long the delivery's camera cut stays on the house after the gift is down the chimney.</summary>
    public const float DeliveryShotAfterLanding = 0.8f;
    /// <summary>Above this height a place is in the air: it gets a ring instead of a light on the road.</summary>
    private const float AirHeight = 3f;

    /// <summary>One step of a level, built under the level's root and switched off until its turn.</summary>
    public LevelStepInfo Build(LevelPlan plan, int index, SceneObject levelRoot, LevelSteps steps)
    {
        var rt = levelRoot.Runtime;
        var step = plan.Steps[index];
        bool last = index == plan.Steps.Length - 1;
        var root = new SceneObject($"{plan.Name}Step{index}", levelRoot);
        var ctx = new Step(plan, index, last, root, last ? plan.Name + "Goal" : $"{plan.Name}Step{index}Goal", levelRoot, steps);
        var info = new LevelStepInfo { stepObject = root, description = Describe(step) };
        switch (step)
        {
            case GoTo s: GoTo(rt, ctx, s); break;
            case RideGently s: RideGently(rt, ctx, s, info); break;
            case DeliverAt s: DeliverAt(rt, ctx, s); break;
            case DeliverAny s: DeliverAny(rt, ctx, s, info); break;
            case PickUp s: ctx.Done(Stop(rt, ctx, s.Stop, ctx.Target, ctx.Root.Name, board: s.Children, drop: 0).doneEvent); break;
            case PickUpWhenReady s: ctx.Done(Stop(rt, ctx, s.Stop, ctx.Target, ctx.Root.Name, board: s.Children, drop: 0, readyAfter: s.After).doneEvent); break;
            case PickUpAny s: PickUpAny(rt, ctx, s, info); break;
            case DropOff s: ctx.Done(Stop(rt, ctx, s.Stop, ctx.Target, ctx.Root.Name, board: 0, drop: s.Children).doneEvent); break;
            case Checkpoints s: Checkpoints(rt, ctx, s, info); break;
            case ChimneyRun s: ChimneyRun(rt, ctx, s, info); break;
            case Park s: Park(rt, ctx, s); break;
            case ThrowAt s: ThrowAt(rt, ctx, s); break;
            default: throw new InvalidOperationException($"{plan.Name}: no builder for a step of kind {step.GetType().Name}");
        }
        root.SetActive(false);
        // A learning level says what to do in each step; a step without a hint clears the last one.
        if (step.Hint.Length > 0) info.startedEvent.Add($"StepHint.show({step.Hint})", () => kit.Hint.show(step.Hint));
        else info.startedEvent.Add(kit.Hint.hide);
        return info;
    }

    /// <summary>An obstacle of a level: off until the step it starts with begins, then on for the rest of the level.</summary>
    public void Build(LevelPlan plan, int index, SceneObject levelRoot, IReadOnlyList<LevelStepInfo> steps)
    {
        var rt = levelRoot.Runtime;
        var obstacle = plan.Obstacles[index];
        if (obstacle.FromStep < 0 || obstacle.FromStep >= steps.Count)
            throw new InvalidOperationException($"{plan.Name}: obstacle {index} starts with step {obstacle.FromStep}, which the level lacks");
        var root = new SceneObject($"{plan.Name}Obstacle{index}", levelRoot);
        switch (obstacle)
        {
            case GateCloses g: GateCloses(rt, root, g, levelRoot, steps); break;
            case CrossingBlocks c: CrossingBlocks(rt, root, c); break;
            case UpdraftOver u: UpdraftOver(rt, root, u); break;
            case BonusGifts b: BonusGifts(rt, root, b); break;
            case CycleGate c: CycleGate(rt, root, c); break;
            case MillSails m: RingGuards.MillSails(rt, root, m, RingGuards.GuardedRing(plan, m, m.Place, levelRoot)); break;
            case FireworksOver f: RingGuards.Fireworks(rt, root, f, RingGuards.GuardedRing(plan, f, f.Place, levelRoot)); break;
            default: throw new InvalidOperationException($"{plan.Name}: no builder for an obstacle of kind {obstacle.GetType().Name}");
        }
        root.SetActive(false);
        steps[obstacle.FromStep].startedEvent.Add($"{root.Name}.SetActive(true)", () => root.SetActive(true));
    }

    private sealed record Step(LevelPlan Plan, int Index, bool Last, SceneObject Root, string Target, SceneObject LevelRoot, LevelSteps Steps)
    {
        public void Done(SceneEvent e) => e.Add($"LevelSteps.stepDone({Index})", () => Steps.stepDone(Index));
    }

    private static string Describe(LevelStep step) => step switch
    {
        GoTo s => $"go to {s.Place}",
        RideGently s => $"ride gently to {s.Place}",
        DeliverAt s => $"deliver at {s.House}",
        DeliverAny s => $"deliver at {string.Join(", ", s.Houses)} in any order",
        PickUp s => $"pick up {s.Children} at {s.Stop}",
        PickUpWhenReady s => $"pick up {s.Children} at {s.Stop}, out {s.After:0} s after the start",
        PickUpAny s => $"in any order, {string.Join("; ", s.Stops.Select(Describe))}",
        DropOff s => $"drop off {s.Children} at {s.Stop}",
        Checkpoints s => $"pass {s.Places.Length} checkpoints",
        ChimneyRun s => $"drop gifts into {s.Houses.Length} chimneys",
        Park s => $"park at {s.Place}",
        ThrowAt s => $"throw a gift at {s.Place}",
        _ => step.GetType().Name,
    };

    // ---- Steps --------------------------------------------------------------------------------

    private void GoTo(Runtime rt, Step s, GoTo step)
    {
        var at = Town(rt, step.Place).Transform.Position;
        var target = at.Y > AirHeight ? LevelProps.Ring(s.Target, s.Root, at, Facing(s.Plan, at)) : LevelProps.Beacon(s.Target, s.Root, at);
        var size = at.Y > AirHeight ? new Vector3(12) : new Vector3(7, 4, 7);
        var zone = Goal(target, size, at.Y > AirHeight ? Vector3.Zero : new Vector3(0, 2, 0));
        s.Done(zone.onReached);
    }

    /// <summary>A leg to a light on the road with the cocoa cup on the HUD: it spills with every jolt of the sleigh.</summary>
    private void RideGently(Runtime rt, Step s, RideGently step, LevelStepInfo info)
    {
        var at = Town(rt, step.Place).Transform.Position;
        var target = LevelProps.Beacon(s.Target, s.Root, at);
        var zone = Goal(target, new Vector3(7, 4, 7), new Vector3(0, 2, 0));
        var cup = new SceneObject($"{s.Root.Name}Cocoa", s.LevelRoot);
        var comfort = cup.AddComponent<CocoaComfort>(c =>
        {
            c.sleighTag = SleighTag;
            c.meter = kit.ComfortMeter;
        });
        cup.SetActive(false);
        // The cup stays with the level once the leg is over, so what is left still counts.
        info.startedEvent.Add($"{cup.Name}.SetActive(true)", () => cup.SetActive(true));
        zone.onReached.Add(comfort.endRide);
        s.Done(zone.onReached);
    }

    /// <summary>
    /// The sleigh stops in front of the house; Santa steps down beside it and throws the gift in an arc
    /// into the chimney; the people of the house come to the door and cheer; then the sleigh goes on.
    /// </summary>
    private void DeliverAt(Runtime rt, Step s, DeliverAt step)
    {
        var (zone, delivered) = House(rt, s, step.House, s.Target, s.Root.Name);
        s.Done(delivered);
        // The clock stops once the last house is reached: the rest is Santa's show.
        if (s.Last) zone.onReached.Add(kit.Timer.PauseTimer);
    }

    /// <summary>
    /// Every house of the round lit at once, delivered in the order the player drives them; the counter shows how
    /// many are done, and the step is done with the last one.
    /// </summary>
    private void DeliverAny(Runtime rt, Step s, DeliverAny step, LevelStepInfo info)
    {
        var round = s.Root.AddComponent<HouseRound>(r =>
        {
            r.houses = step.Houses.Length;
            r.countTextTag = CheckPointCountTag;
        });
        for (int k = 0; k < step.Houses.Length; k++)
        {
            int index = k;
            var (zone, delivered) = House(rt, s, step.Houses[k], s.Target + k, $"{s.Root.Name}House{k}");
            zone.onReached.Add($"HouseRound.houseReached({k})", () => round.houseReached(index));
            delivered.Add($"HouseRound.houseDelivered({k})", () => round.houseDelivered(index));
        }
        // The clock stops once the last house of the round is reached: the rest is Santa's show.
        if (s.Last) round.allReachedEvent.Add(kit.Timer.PauseTimer);
        var panel = kit.CheckpointPanel;
        info.startedEvent.Add("CheckpointPanel.SetActive(true)", () => panel.SetActive(true)).Add(round.showCount);
        round.allDeliveredEvent.Add("CheckpointPanel.SetActive(false)", () => panel.SetActive(false));
        s.Done(round.allDeliveredEvent);
    }

    /// <summary>One house's delivery under a step: its goal zone, and the event that ends its show.</summary>
    private (GoalZone Zone, SceneEvent Delivered) House(Runtime rt, Step s, string houseName, string target, string prefix)
    {
        var kerb = Town(rt, houseName + TownPlan.KerbSuffix).Transform;
        var chimney = Town(rt, houseName + TownPlan.ChimneySuffix).Transform;
        var forward = kerb.Forward;
        var beacon = LevelProps.Beacon(target, s.Root, kerb.Position);
        var floating = beacon.FindChild(target + "Gift");
        var zone = Goal(beacon, new Vector3(7, 4, 7), new Vector3(0, 2, 0));

        // The people of the house wait inside the door and stay on the doorstep once they have come out.
        var elders = new List<EldersCharacterWithPos>();
        for (int k = 0; k < 2; k++)
        {
            float side = k == 0 ? -1 : 1;
            var across = Vector3.Cross(Axes.Up, forward) * side;
            var elder = FiguresPeople.Elder(rt, $"{prefix}Elder{k}", k, s.LevelRoot);
            elder.Transform.Position = kerb.Position - forward * 5f + across * 0.5f;
            elder.Transform.Rotation = kerb.Rotation;
            var second = new SceneObject(elder.Name + "SecondPlace", s.LevelRoot);
            second.Transform.Position = kerb.Position - forward * 2.2f + across * 1.6f;
            second.Transform.Rotation = kerb.Rotation * Quaternion.CreateFromAxisAngle(Axes.Up, side * 12 * MathF.PI / 180);
            elders.Add(new EldersCharacterWithPos { character = elder, charSecondPos = second.Transform });
        }
        var house = s.LevelRoot.AddComponent<ChimneyAnimHandler>(c =>
        {
            c.giftTag = DeliveredGiftTag;
            c.eldersCharacterWithPos = elders;
            c.eldersAnimBooleans = ["Cheer"];
        });

        // Santa throws from beside the sleigh, wherever it has stopped, facing the chimney.
        var pose = new SceneObject($"{prefix}SantaPlace", s.LevelRoot);
        var spot = pose.AddComponent<ThrowSpot>(t => { t.sleighTag = SleighTag; t.target = chimney; });
        var santa = kit.Santa;
        int poseIndex = santa.santaAnimTransform.Count;
        santa.santaAnimTransform.Add(new SantaAnimTransform { description = $"{houseName}: throwing at the chimney", animSantaTransform = pose.Transform });

        // Soot puffs from the chimney as the gift goes down it.
        var soot = new SceneObject($"{prefix}Soot", s.Root);
        soot.Transform.Position = chimney.Position;
        soot.Transform.EulerAngles = new Vector3(90, 0, 0);
        var puff = soot.AddComponent<Engine.Rendering.ParticleEmitter>(p =>
        {
            p.PlayOnAwake = false;
            p.Rate = 70;
            p.Lifetime = 1.1f;
            p.StartSpeed = 2.2f;
            p.Size = 0.55f;
            p.Spread = 35;
            p.Gravity = new Vector3(0, 0.4f, 0);
            // Grey enough to read against a night sky.
            p.StartColor = new Color(0.38f, 0.36f, 0.35f, 0.95f);
            p.EndColor = new Color(0.75f, 0.75f, 0.78f, 0);
        });

        var gift = new SceneObject($"{prefix}ThrownGift", s.Root) { Tag = DeliveredGiftTag };
        gift.AddComponent<Engine.Rendering.MeshRenderer>(r => r.Mesh = LevelProps.GiftBox(Vector3.Zero, 0.45f, s.Index + 2).Build());
        var toss = gift.AddComponent<GiftToss>();
        toss.landedEvent
            .Add(house.giftsToDisable)
            .Add(house.setEldersCharPositoion)
            .Add("ChimneyAnimHandler.setEldersAnimBool(0)", () => house.setEldersAnimBool(0))
            .Add("ParticleEmitter.Play", puff.Play)
            .PlaySound(rt, SoundLibrary.Delivery);
        gift.SetActive(false);

        var scene = new SceneObject($"{prefix}Delivery", s.Root);
        var chain = scene.AddComponent<TimedObjectHandler>();
        chain.objectsWithTime.Add(Timed(0,
            ("AnimalsHandler.setTeamInputOff", () => AnimalsHandler.Instance[s.Root.Runtime]?.setTeamInputOff()),
            ("SantaAnimHandler.toggleSantaRider", santa.toggleSantaRider),
            ("ThrowSpot.placeBesideSleigh", spot.placeBesideSleigh),
            ($"SantaAnimHandler.setSantaPosition({poseIndex})", () => santa.setSantaPosition(poseIndex)),
            ("SantaAnimHandler.turnGiftOn(0)", () => santa.turnGiftOn(0)),
            ($"{target}Gift.SetActive(false)", () => floating?.SetActive(false)),
            // Reached, the goal's light goes out: it would stand between the camera and the chimney.
            ($"{target}.SetActive(false)", () => beacon.SetActive(false))));
        chain.objectsWithTime.Add(Timed(0.5f, ("SantaAnimHandler.setAnimTrigger(0)", () => santa.setAnimTrigger(0))));
        // From across the street the camera follows the gift up and in, and sees the family come out.
        var shotFrom = kerb.Position + forward * 9f + Vector3.Cross(Axes.Up, forward) * 4.5f + Axes.Up * 2.6f;
        float shotSeconds = toss.flightSeconds + DeliveryShotAfterLanding;
        chain.objectsWithTime.Add(Timed(0.35f,
            ($"GiftToss.Launch(SantaHandGift, {chimney.Owner.Name})", () => toss.Launch(santa.giftsClone?.Transform.Position ?? pose.Transform.Position + Axes.Up, chimney.Position)),
            ("SantaAnimHandler.turnGiftOff", santa.turnGiftOff),
            ($"CameraCut.cut(across from {houseName}, {chimney.Owner.Name}, {shotSeconds:0.0} s)", () => kit.Cut?.cut(shotFrom, Vector3.Lerp(kerb.Position, chimney.Position, 0.6f), shotSeconds))));
        chain.objectsWithTime.Add(Timed(toss.flightSeconds + CheerSeconds,
            ("SantaAnimHandler.removeSanta", santa.removeSanta),
            ("SantaAnimHandler.toggleSantaRider", santa.toggleSantaRider),
            ("AnimalsHandler.setTeamInputOn", () => AnimalsHandler.Instance[s.Root.Runtime]?.setTeamInputOn()),
            ("ParticleEmitter.Stop", puff.Stop)));
        scene.SetActive(false);

        zone.onReached.Add($"{scene.Name}.SetActive(true)", () => scene.SetActive(true));
        return (zone, chain.objectsWithTime[^1].timedEvent);
    }

    /// <summary>A stop of a riding level: the sleigh stands in the stop's light until it fills, then children climb in or out.</summary>
    private RidingStop Stop(Runtime rt, Step s, string stopName, string targetName, string prefix, int board, int drop, float readyAfter = 0, bool pauseOnReached = true, int lookFrom = 0)
    {
        var stop = Town(rt, stopName).Transform;
        var pavement = stop.Forward;
        var along = Vector3.Cross(Axes.Up, pavement);
        var target = Parking(rt, s, targetName, stop.Position, stop.EulerAngles.Y + 90, pauseOnReached && s.Last);
        var riders = new SceneObject($"{prefix}Riders", s.LevelRoot);
        var doorstep = new SceneObject($"{prefix}Doorstep", riders);
        doorstep.Transform.Position = stop.Position + pavement * 7f;
        var handler = riders.AddComponent<RidingStop>(r =>
        {
            r.ridingParentTag = SleighTag;
            r.dropCount = drop;
            r.doorstep = doorstep.Transform;
            r.readyAfter = readyAfter;
        });
        // The children's clock runs from the level's start, not from this stop's turn.
        if (readyAfter > 0) s.Steps.beganEvent.Add(handler.startGettingReady);
        for (int k = 0; k < board; k++)
        {
            int look = s.Index * 3 + lookFrom + k;
            var template = new ObjectTemplate("RidingChild", r => FiguresPeople.Child(r, "RidingChildCopy", look));
            var child = rt.Instantiate(template);
            child.Name = $"{prefix}Child{k}";
            child.SetParent(riders, worldPositionStays: false);
            child.Transform.Position = stop.Position + pavement * 4.5f + along * ((k - (board - 1) / 2f) * 0.9f);
            child.Transform.Rotation = stop.Rotation * Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI);
            child.AddComponent<CopySource>(c => c.template = template);
            handler.waitingChildren.Add(child);
        }
        target.GetComponent<ParkingHandler>()!.ParkingCompleteEvent.Add(board > 0 ? "RidingStop.boardChildren" : "RidingStop.dropChildren",
            board > 0 ? handler.boardChildren : handler.dropChildren);
        handler.doneEvent.PlaySound(rt, board > 0 ? SoundLibrary.PickUp : SoundLibrary.DropOff);
        return handler;
    }

    /// <summary>
    /// Every stop of the round lit at once, taken in the order the player drives them; a stop whose children are
    /// not ready yet keeps an early sleigh waiting, so the order matters. The counter shows the stops done.
    /// </summary>
    private void PickUpAny(Runtime rt, Step s, PickUpAny step, LevelStepInfo info)
    {
        var round = s.Root.AddComponent<HouseRound>(r =>
        {
            r.houses = step.Stops.Length;
            r.countTextTag = CheckPointCountTag;
        });
        for (int k = 0; k < step.Stops.Length; k++)
        {
            int index = k;
            var (stop, children, after) = step.Stops[k] switch
            {
                PickUp p => (p.Stop, p.Children, 0f),
                PickUpWhenReady p => (p.Stop, p.Children, p.After),
                var other => throw new InvalidOperationException($"{s.Plan.Name}: a round of pick-ups holds a {other.GetType().Name}"),
            };
            var handler = Stop(rt, s, stop, s.Target + k, $"{s.Root.Name}Stop{k}", children, drop: 0, readyAfter: after, pauseOnReached: false, lookFrom: 5 * k);
            var light = s.Root.FindChild(s.Target + k)!;
            light.GetComponent<ParkingHandler>()!.ParkingCompleteEvent.Add($"HouseRound.houseReached({k})", () => round.houseReached(index));
            // Done, its light goes out: the round's other stops are what is left to drive to.
            handler.doneEvent.Add($"HouseRound.houseDelivered({k})", () => round.houseDelivered(index))
                .Add($"{light.Name}.SetActive(false)", () => light.SetActive(false));
        }
        var panel = kit.CheckpointPanel;
        info.startedEvent.Add("CheckpointPanel.SetActive(true)", () => panel.SetActive(true)).Add(round.showCount);
        round.allDeliveredEvent.Add("CheckpointPanel.SetActive(false)", () => panel.SetActive(false));
        s.Done(round.allDeliveredEvent);
    }

    private void Checkpoints(Runtime rt, Step s, Checkpoints step, LevelStepInfo info) =>
        Checkpoints(rt, s, step.Places.Select(p => Town(rt, p).Transform).ToArray(), Vector3.Zero, info, null);

    /// <summary>
    /// Rings just over the chimneys of a street, flown in order low over the roofs; as the sleigh passes through
    /// each, a gift drops from it into the chimney below.
    /// </summary>
    private void ChimneyRun(Runtime rt, Step s, ChimneyRun step, LevelStepInfo info)
    {
        var chimneys = step.Houses.Select(h => Town(rt, h + TownPlan.ChimneySuffix).Transform).ToArray();
        Checkpoints(rt, s, chimneys, new Vector3(0, Levels.ChimneyRun.RingAbove, 0), info, (k, ring) =>
        {
            var gift = new SceneObject($"{ring.Name}Gift", s.LevelRoot);
            gift.AddComponent<Engine.Rendering.MeshRenderer>(r => r.Mesh = LevelProps.GiftBox(Vector3.Zero, 0.5f, k + 1).Build());
            var toss = gift.AddComponent<GiftToss>(g => g.arcHeight = 0.6f);
            toss.landedEvent.Add($"{gift.Name}.SetActive(false)", () => gift.SetActive(false)).PlaySound(rt, SoundLibrary.Delivery);
            gift.SetActive(false);
            var mouth = chimneys[k].Position;
            return ($"GiftToss.Launch({ring.Name}, {chimneys[k].Owner.Name})", () => toss.Launch(ring.Transform.Position, mouth));
        });
    }

    /// <summary>Points passed in order, each shown when its turn comes; in the air a ring, on the road an arch.</summary>
    private void Checkpoints(Runtime rt, Step s, Transform[] places, Vector3 raise, LevelStepInfo info, Func<int, SceneObject, (string, Action)>? onPassed)
    {
        var manager = new SceneObject($"{s.Root.Name}Checkpoints", s.Root);
        var collector = manager.AddComponent<CheckPointCollectorManager>(c => c.checkPointCountTextTag = CheckPointCountTag);
        for (int k = 0; k < places.Length; k++)
        {
            var at = places[k];
            var here = at.Position + raise;
            bool air = here.Y > AirHeight;
            var next = k + 1 < places.Length ? places[k + 1].Position + raise : here + at.Forward;
            string name = $"{s.Root.Name}Checkpoint{k}";
            var point = air
                ? LevelProps.Ring(name, manager, here, Heading(here, next, at))
                : StepProps.Arch(name, manager, here, Heading(here, next, at));
            point.Tag = DestinationTag;
            point.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = air ? new Vector3(12) : new Vector3(9, 5, 4);
                c.Center = air ? Vector3.Zero : new Vector3(0, 2.5f, 0);
            });
            var extra = onPassed?.Invoke(k, point);
            point.AddComponent<TriggerHandler>(t =>
            {
                t.comparingTag = PlayerTag;
                t.TriggerEnterEvent.Add(collector.CheckpointCovered).PlaySound(rt, SoundLibrary.Checkpoint);
                if (extra is var (description, call)) t.TriggerEnterEvent.Add(description, call);
            });
            kit.Mark(point);
        }
        var panel = kit.CheckpointPanel;
        info.startedEvent.Add("CheckpointPanel.SetActive(true)", () => panel.SetActive(true));
        collector.lastCheckPointCompletionEvent.Add("CheckpointPanel.SetActive(false)", () => panel.SetActive(false));
        s.Done(collector.lastCheckPointCompletionEvent);
    }

    private void Park(Runtime rt, Step s, Park step)
    {
        var at = Town(rt, step.Place).Transform;
        var target = Parking(rt, s, s.Target, at.Position, at.EulerAngles.Y, s.Last);
        s.Done(target.GetComponent<ParkingHandler>()!.ParkingCompleteEvent);
    }

    /// <summary>The throw button shows inside the ring's zone; the throw itself completes the level, so this step is never "done".</summary>
    private void ThrowAt(Runtime rt, Step s, ThrowAt step)
    {
        if (!s.Last) throw new InvalidOperationException($"{s.Plan.Name}: the throw at {step.Place} ends the level, so it must be the last step");
        var at = Town(rt, step.Place).Transform.Position;
        var ring = LevelProps.Ring(s.Target, s.Root, at, Facing(s.Plan, at));
        ring.Tag = DestinationTag;
        // Roomy on purpose: the throw button shows anywhere near the ring, not only dead centre.
        ring.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(TargetZoneSize); });
        var zone = ring.AddComponent<TargetZone>(z => z.playerTag = PlayerTag);
        zone.onEntered.Add(kit.AirGifts.triggerEnter);
        zone.onLeft.Add(kit.AirGifts.triggerExit);
        kit.Mark(ring);
    }

    // ---- Obstacles ----------------------------------------------------------------------------

    /// <summary>
    /// The gate stands open with its lamps blinking and the seconds on the HUD from the start of the step it
    /// guards, then swings shut; shut across the way to the step's goal, the map shows the way round.
    /// </summary>
    private void GateCloses(Runtime rt, SceneObject root, GateCloses gate, SceneObject levelRoot, IReadOnlyList<LevelStepInfo> steps)
    {
        var target = Town(rt, gate.Gate);
        var closing = root.AddComponent<ClosingGate>(c =>
        {
            c.gate = target;
            c.closeAfter = gate.After;
            c.countPanel = kit.GatePanel;
            c.countText = kit.GateSeconds;
            c.lamps = target.FindChild(target.Name + "Lights")?.GetComponent<Engine.Rendering.MeshRenderer>();
            c.bellSound = SceneSounds.Clip(rt, SoundLibrary.GateBell);
        });
        closing.closedEvent.Add($"WayRound.Show({levelRoot.Name}, {target.Name}, kit)", () => WayRound.Show(levelRoot, target, kit));
        // A step begun with the gate already shut may need the way round too.
        foreach (var later in steps.Skip(gate.FromStep + 1))
            later.startedEvent.Add($"WayRound.ShowIfShut({root.Name}, {levelRoot.Name}, kit)", () => WayRound.ShowIfShut(closing, levelRoot, kit));
    }

    /// <summary>The first time the team comes to the crossing its barrier drops, and lifts again a while later.</summary>
    private static void CrossingBlocks(Runtime rt, SceneObject root, CrossingBlocks crossing)
    {
        var at = Town(rt, crossing.Place).Transform.Position;
        var barrier = Town(rt, crossing.Barrier);
        var lift = new SceneObject(root.Name + "Lift", root);
        lift.AddComponent<TimedObjectHandler>().objectsWithTime.Add(Timed(crossing.For, ($"{barrier.Name}.SetActive(false)", () => barrier.SetActive(false))));
        lift.SetActive(false);

        var sensor = new SceneObject(root.Name + "Sensor", root);
        sensor.Transform.Position = at;
        sensor.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(9, 4, 5); c.Center = new Vector3(0, 2, 0); });
        sensor.AddComponent<CollisionAndTriggerHandler>(h =>
        {
            h.comparingTag = PlayerTag;
            h.isTriggerToBeCalled = true;
            h.triggerCallBack
                .Add($"{barrier.Name}.SetActive(true)", () => barrier.SetActive(true))
                .Add($"{lift.Name}.SetActive(true)", () => lift.SetActive(true));
        });
    }

    /// <summary>The crossing's barrier on its rhythm, with a post of two lamps beside it and its bell.</summary>
    private static void CycleGate(Runtime rt, SceneObject root, CycleGate gate)
    {
        var at = Town(rt, gate.Place).Transform;
        var (red, green) = StepProps.CrossingLamps(root.Name + "Lamps", root, at.Position + at.Right * 5.2f, at.EulerAngles.Y);
        var cycle = root.AddComponent<CrossingCycle>(c =>
        {
            c.barrier = Town(rt, gate.Barrier);
            c.openSeconds = gate.Open;
            c.closedSeconds = gate.Closed;
            c.redLamp = red;
            c.greenLamp = green;
            c.playerTag = PlayerTag;
        });
        cycle.closingEvent.PlaySound(rt, SoundLibrary.CrossingBell);
    }

    /// <summary>Gift piles at the places on the road, spinning gifts at the places in the air; each counts once.</summary>
    private void BonusGifts(Runtime rt, SceneObject root, BonusGifts bonus)
    {
        var counter = root.AddComponent<LevelBonus>(b =>
        {
            b.secondsEach = bonus.SecondsEach;
            b.bonusText = kit.BonusText;
        });
        for (int k = 0; k < bonus.Places.Length; k++)
        {
            int index = k;
            var at = Town(rt, bonus.Places[k]).Transform.Position;
            bool air = at.Y > AirHeight;
            string name = $"{root.Name}Bonus{k}";
            SceneObject gift;
            if (air)
            {
                gift = new SceneObject(name, root);
                gift.Transform.Position = at;
                gift.AddComponent<Engine.Rendering.MeshRenderer>(r => r.Mesh = LevelProps.GiftBox(Vector3.Zero, 1.4f, k).Build());
                gift.AddComponent<RotationHandler>(h => h.speed = 70);
            }
            else gift = LevelProps.GiftPile(name, root, at, k + 7);
            gift.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = air ? new Vector3(8) : new Vector3(4, 3, 4);
                c.Center = air ? Vector3.Zero : new Vector3(0, 1.5f, 0);
            });
            gift.AddComponent<GoalZone>(z =>
            {
                z.playerTag = PlayerTag;
                z.onReached.Add($"LevelBonus.collect({index})", () => counter.collect(index))
                    .Add($"{name}.SetActive(false)", () => gift.SetActive(false))
                    .PlaySound(rt, SoundLibrary.Checkpoint);
            });
        }
    }

    /// <summary>A column of rising sparks over a chimney; inside it the flying sleigh is lifted.</summary>
    private static void UpdraftOver(Runtime rt, SceneObject root, UpdraftOver updraft)
    {
        var chimney = Town(rt, updraft.House + TownPlan.ChimneySuffix).Transform.Position;
        var column = new SceneObject(root.Name + "Updraft", root);
        column.Transform.Position = chimney;
        column.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(7, updraft.Height, 7);
            c.Center = new Vector3(0, updraft.Height / 2, 0);
        });
        column.AddComponent<Updraft>(u => { u.playerTag = PlayerTag; u.lift = updraft.Lift; });
        StepProps.RisingAir(column.Name + "Sparks", column, updraft.Height);
    }

    // ---- Pieces -------------------------------------------------------------------------------

    /// <summary>A trigger volume on the target that the player's team reaches once; the target is marked on the map.</summary>
    private GoalZone Goal(SceneObject target, Vector3 size, Vector3 centre)
    {
        target.Tag = DestinationTag;
        target.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = size; c.Center = centre; });
        kit.Mark(target);
        return target.AddComponent<GoalZone>(z => z.playerTag = PlayerTag);
    }

    /// <summary>A parking light that the sleigh must stand in until the HUD's gift fills; the countdown pauses only when it ends the level.</summary>
    private SceneObject Parking(Runtime rt, Step s, string name, Vector3 at, float yaw, bool pauseOnReached)
    {
        var target = StepProps.ParkingLight(name, s.Root, at, yaw, new Vector2(4.5f, 6f));
        target.Tag = DestinationTag;
        target.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4.5f, 3, 6); c.Center = new Vector3(0, 1.5f, 0); });
        target.AddComponent<ParkingHandler>(p =>
        {
            p.comparingTag = SleighTag;
            p.parkingImage = kit.ParkingFill;
            p.pauseTimeOnReached = pauseOnReached;
        }).ParkingCompleteEvent.PlaySound(rt, SoundLibrary.Parked);
        kit.Mark(target);
        return target;
    }

    private static ObjectsWithTime Timed(float seconds, params (string Description, Action Call)[] calls)
    {
        var entry = new ObjectsWithTime { time = seconds };
        foreach (var (d, c) in calls) entry.timedEvent.Add(d, c);
        return entry;
    }

    /// <summary>A ring faces the way the player comes from: from the team's start.</summary>
    private static float Facing(LevelPlan plan, Vector3 at)
    {
        var d = at - plan.TeamStart.Position;
        return MathF.Atan2(d.X, d.Z) * 180 / MathF.PI;
    }

    /// <summary>A checkpoint faces the way to the next one, so the player passes through it.</summary>
    private static float Heading(Vector3 from, Vector3 to, Transform fallback)
    {
        var d = to - from;
        return new Vector2(d.X, d.Z).LengthSquared() < 1e-4f ? fallback.EulerAngles.Y : MathF.Atan2(d.X, d.Z) * 180 / MathF.PI;
    }

    private static SceneObject Town(Runtime rt, string name) =>
        rt.FindAny(name) ?? throw new InvalidOperationException($"a level step names '{name}', which the town lacks");
}
