using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Content.Levels;

/// <summary>
/// Turns the level tables into the controller's level records. Each level's whole life is wired here:
/// its start points and objective; the objective's OK starting the countdown and the first step; the
/// chain of steps (<see cref="StepBuilder"/>); and the last step completing the level. Only the chosen
/// level is built; every other record keeps its table's values and has no objects.
/// </summary>
public sealed class LevelBuilder(LevelKit kit)
{
    public const string RidingChildTag = Tags.RidingChild;
    public const string DestinationTag = StepBuilder.DestinationTag;
    public const string PlayerTag = StepBuilder.PlayerTag;
    public const float TargetZoneSize = StepBuilder.TargetZoneSize;

    private readonly StepBuilder steps = new(kit);
    private readonly Dictionary<Hour, SceneObject> hourSwitches = new();
    // The runtime the game-play scene is built in: the levels hang under its root.
    private Runtime rt => kit.LevelsParent.Runtime;

    /// <summary>Gives the controller a record for every level of every mode, the chosen one built, and binds the objective's OK.</summary>
    public void Build(LevelChoice choice)
    {
        var controller = kit.Controller;
        controller.levelInfo = Records(DeliveryLevels.All, 0, choice, Delivery, Unbuilt<LevelInfo>);
        foreach (var (record, plan) in controller.levelInfo.Zip(DeliveryLevels.All))
        {
            record.toShowSantaBag = plan.ShowSantaBag;
            record.isToShowDefaultGifts = plan.ShowDefaultGifts;
        }
        controller.ridingInfo = Records(RidingLevels.All, 1, choice, Riding, Unbuilt<RidingInfo>);
        controller.flyingInfo = Records(FlyingLevels.All, 2, choice, Flying, Unbuilt<FlyingInfo>);
        controller.freeMode = choice.Free ? Free(FreeRoam.Plan) : new FreeModeInfo();
        controller.objectiveOkButton?.OnClick.Add(controller.objectiveOkClickListener);
    }

    private static List<T> Records<T>(LevelPlan[] plans, int mode, LevelChoice choice, Func<LevelPlan, T> build, Func<LevelPlan, T> unbuilt) =>
        plans.Select((plan, level) => choice.Builds(mode, level) ? build(plan) : unbuilt(plan)).ToList();

    /// <summary>A level not being played: its time and words from the table, nothing in the scene.</summary>
    private static T Unbuilt<T>(LevelPlan plan) where T : TimedLevelRecord, new() => new()
    {
        levelTime = plan.Time,
        objectiveInfo = new ObjectiveInfo { objectiveText = plan.ObjectiveText, term = new LocalizedString(plan.ObjectiveTerm) },
        completionTerm = new LocalizedString(plan.CompletionTerm),
    };

    public LevelInfo Delivery(LevelPlan plan)
    {
        var record = Timed(new LevelInfo(), plan);
        record.toShowSantaBag = plan.ShowSantaBag;
        record.isToShowDefaultGifts = plan.ShowDefaultGifts;
        LevelProps.GiftPile(plan.Name + "Gifts", record.parentLevelObject!, Beside(plan.SantaStart, 1.8f, 0.5f), plan.Name.Length);
        return record;
    }

    public RidingInfo Riding(LevelPlan plan)
    {
        var record = Timed(new RidingInfo(), plan);
        // "aboard / to carry": every child of the level, those at the start and those picked up on the way.
        int toCarry = plan.Children + plan.Steps.Sum(s => s.Boarding);
        if (kit.Aboard is { } aboard && toCarry > 0)
            record.objectiveInfo.objectiveOkEvent.Add($"AboardCounter.carry({toCarry})", () => aboard.carry(toCarry));
        if (plan.Children == 0) return record;
        // Children waiting by the sleigh at the start climb in a moment after OK.
        for (int k = 0; k < plan.Children; k++)
        {
            int look = k;
            var template = new ObjectTemplate("RidingChild", r => FiguresPeople.Child(r, "RidingChildCopy", look));
            var child = rt.Instantiate(template);
            child.Name = $"{plan.Name}Child{k}";
            child.Tag = RidingChildTag;
            child.SetParent(record.parentLevelObject!, worldPositionStays: false);
            child.Transform.LocalPosition = Beside(plan.SantaStart, 1.2f + 0.8f * k, -0.8f);
            child.Transform.LocalEulerAngles = new Vector3(0, plan.SantaStart.Yaw + 90, 0);
            child.AddComponent<CopySource>(c => c.template = template);
        }
        float delay = plan.BoardingDelay;
        record.objectiveInfo.objectiveOkEvent.Add($"GameController.TimedStartRiding({delay})", () => kit.Controller.TimedStartRiding(delay));
        return record;
    }

    public FlyingInfo Flying(LevelPlan plan) => Timed(new FlyingInfo(), plan);

    public FreeModeInfo Free(LevelPlan plan)
    {
        var root = Root(plan.Name);
        // The set-up hides only the timed levels' roots; the free mode's is authored off and switched on by its own set-up.
        root.SetActive(false);
        TownPieces.Snowman(plan.Name + "Snowman0", root, new Vector3(-6, 0, -12), 160).IsStatic = false;
        TownPieces.Snowman(plan.Name + "Snowman1", root, new Vector3(26, 0, -6), 20).IsStatic = false;
        FreeRideGifts(plan, root);
        FreeRideLap(plan, root);
        FreeRideRound(plan, root);
        return new FreeModeInfo
        {
            vehiclePosition = Marker(plan.Name + "TeamStart", plan.TeamStart),
            personPosition = Marker(plan.Name + "SantaStart", plan.SantaStart),
            parentLevelObject = root,
            objectsToEnable = [.. Find(plan.Enable), HourSwitch(Hour.Day)],
            objectsToDisable = Find(plan.Disable),
        };
    }

    /// <summary>
    /// Gifts hidden round the town, each collected for good when the team drives into it: each glints from
    /// afar, a chime grows as the team comes near, and the map and the pause screen count them by district.
    /// </summary>
    private void FreeRideGifts(LevelPlan plan, SceneObject root)
    {
        var holder = new SceneObject(plan.Name + "HiddenGifts", root);
        var free = kit.FreeRide;
        var gifts = holder.AddComponent<FreeRideGifts>(g =>
        {
            g.countText = kit.FreeRideGifts;
            g.playerTag = PlayerTag;
            g.unlockedAtAll = Shop.WorkshopCatalog.GoldPaint;
            g.celebration = free?.Celebration;
        });
        for (int i = 0; i < FreeRoam.GiftSpots.Length; i++)
        {
            int index = i;
            var gift = new SceneObject($"{plan.Name}HiddenGift{i}", holder);
            gift.Transform.Position = FreeRoam.GiftSpots[i] + new Vector3(0, 1.2f, 0);
            gift.AddComponent<Engine.Rendering.MeshRenderer>(r => r.Mesh = LevelProps.GiftBox(Vector3.Zero, 0.8f, i).Build());
            gift.AddComponent<Velcast.Utilities.RotationHandler>(h => h.speed = 70);
            gift.AddComponent<Engine.Physics.BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 3, 4); });
            gift.AddComponent<GoalZone>(z =>
            {
                z.playerTag = PlayerTag;
                z.onReached.Add($"FreeRideGifts.collect({index})", () => gifts.collect(index));
            });
            StepProps.Glint(gift.Name + "Glint", gift, i);
            gifts.gifts.Add(gift);
        }
        holder.AddComponent<FreeRideChime>(c =>
        {
            c.gifts = gifts;
            c.playerTag = PlayerTag;
            c.clip = Sounds.SceneSounds.Clip(rt, Sounds.SoundLibrary.GiftChime);
            c.controls = rt.FindComponent<InLevelControls>(includeInactive: true);
        });
        if (free == null) return;
        free.Card.gifts = gifts;
        var byDistrict = FreeRoam.GiftsByDistrict();
        var districts = holder.AddComponent<FreeRideDistricts>(d =>
        {
            d.gifts = gifts;
            d.playerTag = PlayerTag;
            d.herePanel = free.HerePanel;
            d.hereName = free.HereName;
            d.hereCount = free.HereCount;
            d.map = rt.FindAny("MapCamera");
        });
        for (int k = 0; k < FreeRoam.Districts.Length; k++)
        {
            var where = FreeRoam.Districts[k];
            var district = new FreeRideDistricts.District
            {
                term = where.Term,
                min = where.Min,
                max = where.Max,
                gifts = [.. byDistrict[k]],
                pauseCount = free.PauseCounts[k],
            };
            StepProps.DistrictBadge($"{plan.Name}District{where.Key}", root, where.MapAt, byDistrict[k].Length, district.mapHidden, district.mapFound);
            districts.districts.Add(district);
        }
        gifts.foundEvent.Add(districts.refresh);
    }

    /// <summary>The lap past the landmarks: arches of light shown one at a time, each marked on the map.</summary>
    private void FreeRideLap(LevelPlan plan, SceneObject root)
    {
        var holder = new SceneObject(plan.Name + "Lap", root);
        var lap = holder.AddComponent<FreeRideLap>(l =>
        {
            l.lapText = kit.FreeRideLap;
            l.banner = kit.FreeRide?.LapBanner;
            l.bannerText = kit.FreeRide?.LapBannerText;
            l.clock = kit.Clock;
            l.recorder = kit.Recorder;
            l.ghost = kit.Ghost;
        });
        for (int i = 0; i < FreeRoam.LapGates.Length; i++)
        {
            int index = i;
            var (at, yaw) = FreeRoam.LapGates[i];
            var gate = StepProps.Arch($"{plan.Name}LapGate{i}", holder, at, yaw);
            gate.AddComponent<Engine.Physics.BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(9, 5, 4); c.Center = new Vector3(0, 2.5f, 0); });
            gate.AddComponent<Velcast.Utilities.TriggerHandler>(t =>
            {
                t.comparingTag = PlayerTag;
                t.TriggerEnterEvent.Add($"FreeRideLap.passed({index})", () => lap.passed(index));
            });
            kit.Mark(gate);
            lap.gates.Add(gate);
        }
    }

    /// <summary>The round for every district: a red light to start it, and a stop of light at each district's corner, each marked on the map.</summary>
    private void FreeRideRound(LevelPlan plan, SceneObject root)
    {
        var holder = new SceneObject(plan.Name + "Round", root);
        var round = holder.AddComponent<FreeRideRound>(r =>
        {
            r.panel = kit.FreeRide?.RoundPanel;
            r.panelText = kit.FreeRide?.RoundText;
        });
        SceneObject Light(string name, Vector3 at, float yaw, Color color, Action reached, string description)
        {
            var light = StepProps.ParkingLight(name, holder, at, yaw, new Vector2(7, 7));
            foreach (var r in light.GetComponentsInChildren<Engine.Rendering.MeshRenderer>()) r.Tint = color;
            light.AddComponent<Engine.Physics.BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(7, 4, 7); c.Center = new Vector3(0, 2, 0); });
            light.AddComponent<Velcast.Utilities.TriggerHandler>(t =>
            {
                t.comparingTag = PlayerTag;
                t.TriggerEnterEvent.Add(description, reached);
            });
            kit.Mark(light);
            return light;
        }
        var (startAt, startYaw) = FreeRoam.RoundStart;
        round.start = Light(plan.Name + "RoundStart", startAt, startYaw, new Color(1f, 0.35f, 0.35f), round.begin, "FreeRideRound.begin");
        for (int k = 0; k < FreeRoam.Districts.Length; k++)
        {
            int index = k;
            var district = FreeRoam.Districts[k];
            round.stops.Add(Light($"{plan.Name}RoundStop{district.Key}", district.MapAt, 0, Color.White, () => round.reached(index), $"FreeRideRound.reached({index})"));
        }
    }

    private T Timed<T>(T record, LevelPlan plan) where T : TimedLevelRecord
    {
        if (plan.Steps.Length == 0) throw new InvalidOperationException($"{plan.Name} has no steps");
        var root = Root(plan.Name);
        record.sleighPosition = Marker(plan.Name + "TeamStart", plan.TeamStart);
        record.personPosition = Marker(plan.Name + "SantaStart", plan.SantaStart);
        record.levelTime = plan.Time;
        record.parentLevelObject = root;
        record.objectiveInfo = new ObjectiveInfo { objectiveText = plan.ObjectiveText, term = new LocalizedString(plan.ObjectiveTerm) };
        record.completionTerm = new LocalizedString(plan.CompletionTerm);
        record.targets = MedalTimes.For(plan.Name);
        record.objectsToEnable = Find(plan.Enable);
        record.objectsToEnable.Add(HourSwitch(plan.Hour));
        record.objectsToDisable = Find(plan.Disable);

        var traffic = root.AddComponent<LevelTraffic>(t => t.trafficSeed = TrafficSeed(plan.Name));
        var chain = root.AddComponent<LevelSteps>();
        for (int i = 0; i < plan.Steps.Length; i++) chain.steps.Add(steps.Build(plan, i, root, chain));
        for (int i = 0; i < plan.Obstacles.Length; i++) steps.Build(plan, i, root, chain.steps);

        // OK on the objective screen sets the level going; the last step ends it.
        var ok = record.objectiveInfo.objectiveOkEvent;
        ok.Add(kit.Timer.ResumeTimer);
        ok.Add(traffic.releaseTraffic);
        ok.Add(chain.beginSteps);
        if (kit.Clock is { } clock) ok.Add(clock.begin);
        if (kit.Ghost is { } ghost) ok.Add($"GhostRunner.race({plan.Name})", () => ghost.race(plan.Name));
        // the clock stops at the last step itself: a flying level's throw, not its completion 3 s later
        if (kit.Clock is { } stop) chain.lastStepEvent.Add(stop.stop);
        chain.lastStepEvent.Add(kit.Hint.hide);
        if (kit.GatePanel is { } gatePanel) chain.lastStepEvent.Add("GatePanel.SetActive(false)", () => gatePanel.SetActive(false));
        chain.lastStepEvent.Add("LevelBuilder.WinShot(the team at its goal)", () => WinShot(kit));
        chain.lastStepEvent.Add(kit.Controller.LevelCompleted);
        return record;
    }

    /// <summary>
    /// The win seen from beside the team, a little ahead of it, looking over it: the team at its goal sits in the
    /// lower half of the screen, under the completion card.
    /// </summary>
    public static void WinShot(LevelKit kit)
    {
        if (kit.Cut == null || kit.Controller.Owner.Runtime?.FindWithTag(PlayerTag) is not { } team) return;
        var t = team.Transform;
        var forward = Vector3.Normalize(t.Forward with { Y = 0 });
        var right = Vector3.Cross(Axes.Up, forward);
        var middle = t.Position - forward * 2.5f;
        kit.Cut.cut(middle + forward * 7.5f + right * 7f + Axes.Up * 2.4f, middle + Axes.Up * 3.6f, 0);
    }

    private SceneObject Root(string name) => new(name, kit.LevelsParent);

    /// <summary>A level's traffic seed from its name alone (string hashes differ between runs), so a retry meets the same street.</summary>
    public static int TrafficSeed(string levelName)
    {
        uint h = 2166136261;
        foreach (char c in levelName) h = (h ^ c) * 16777619;
        return (int)(h & 0x7FFFFFFF);
    }

    /// <summary>The one switch of an hour, shared by all its levels; off until a level's set-up switches it on.</summary>
    private SceneObject HourSwitch(Hour hour)
    {
        if (hourSwitches.TryGetValue(hour, out var o)) return o;
        o = new SceneObject("Hour" + hour, kit.Hour.Owner);
        o.SetActive(false);
        o.AddComponent<HourSwitch>(h => { h.hourOfDay = kit.Hour; h.hour = hour.ToString(); });
        return hourSwitches[hour] = o;
    }

    private Transform Marker(string name, Pose pose)
    {
        var o = new SceneObject(name, kit.StartPoints);
        o.Transform.Position = pose.Position;
        o.Transform.EulerAngles = new Vector3(0, pose.Yaw, 0);
        return o.Transform;
    }

    /// <summary>A point to the right of and ahead of a pose, in its own frame.</summary>
    private static Vector3 Beside(Pose pose, float right, float ahead)
    {
        var rot = Quaternion.CreateFromYawPitchRoll(pose.Yaw * MathF.PI / 180, 0, 0);
        return pose.Position + Vector3.Transform(new Vector3(right, 0, ahead), rot);
    }

    private List<SceneObject> Find(string[] names) =>
        names.Select(n => rt.FindAny(n) ?? throw new InvalidOperationException($"level table names '{n}', which the scene lacks")).ToList();
}
