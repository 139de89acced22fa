using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Content.Levels;

/// <summary>
/// Turns the level tables into the controller's level records: a root object per level holding its
/// own objects, start markers, the objective term and its OK event, and the town objects it switches.
/// </summary>
public sealed class LevelBuilder(SceneObject levelsParent, SceneObject startPoints, Func<Timer> timer, Func<GameController> controller)
{
    public const string RidingChildTag = "RidingChild";
    public const string DestinationTag = "DestinationPoint";
    public const string PlayerTag = "Player";
    /// <summary>Edge of the cube around a flying level's ring inside which a gift can be thrown.</summary>
    public const float TargetZoneSize = 18f;

    public LevelInfo Delivery(LevelPlan plan)
    {
        var record = Timed(new LevelInfo(), plan);
        record.toShowSantaBag = plan.ShowSantaBag;
        record.isToShowDefaultGifts = plan.ShowDefaultGifts;
        var root = record.parentLevelObject!;
        var beacon = LevelProps.Beacon(plan.Name + "Goal", root, plan.Goal);
        beacon.Tag = DestinationTag;
        CompletesOnArrival(beacon);
        LevelProps.GiftPile(plan.Name + "Gifts", root, Beside(plan.SantaStart, 1.8f, 0.5f), plan.Name.Length);
        return record;
    }

    public RidingInfo Riding(LevelPlan plan)
    {
        var record = Timed(new RidingInfo(), plan);
        var root = record.parentLevelObject!;
        var beacon = LevelProps.Beacon(plan.Name + "Goal", root, plan.Goal);
        beacon.Tag = DestinationTag;
        CompletesOnArrival(beacon);
        for (int k = 0; k < plan.Children; k++)
        {
            int look = k;
            var template = new ObjectTemplate("RidingChild", () => FiguresPeople.Child("RidingChildCopy", look));
            var child = Runtime.Current!.Instantiate(template);
            child.Name = $"{plan.Name}Child{k}";
            child.Tag = RidingChildTag;
            child.SetParent(root, worldPositionStays: false);
            child.Transform.LocalPosition = Beside(plan.SantaStart, 1.2f + 0.8f * k, -0.8f);
            child.Transform.LocalEulerAngles = new Vector3(0, plan.SantaStart.Yaw + 90, 0);
            child.AddComponent<CopySource>(c => c.template = template);
        }
        float delay = plan.BoardingDelay;
        record.objectiveInfo.objectiveOkEvent.Add($"GameController.TimedStartRiding({delay})", () => controller().TimedStartRiding(delay));
        return record;
    }

    public FlyingInfo Flying(LevelPlan plan)
    {
        var record = Timed(new FlyingInfo(), plan);
        var toGoal = plan.Goal - plan.TeamStart.Position;
        float yaw = MathF.Atan2(toGoal.X, toGoal.Z) * 180 / MathF.PI;
        var ring = LevelProps.Ring(plan.Name + "Goal", record.parentLevelObject!, plan.Goal, yaw);
        ring.Tag = DestinationTag;
        // Roomy on purpose: the throw button shows anywhere near the ring, not only dead centre.
        ring.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(TargetZoneSize); });
        ring.AddComponent<TargetZone>(z => z.playerTag = PlayerTag);
        return record;
    }

    public FreeModeInfo Free(LevelPlan plan)
    {
        var root = Root(plan.Name);
        // The set-up hides only the timed levels' roots; the free mode's is authored off and switched on by its own set-up.
        root.SetActive(false);
        int n = 0;
        foreach (var p in new[] { new Vector3(-30, 0, -18), new Vector3(28, 0, 28), new Vector3(-52, 0, -30), new Vector3(52, 0, -52) })
            LevelProps.GiftPile($"{plan.Name}Gifts{n}", root, p, 40 + n++);
        TownPieces.Snowman(plan.Name + "Snowman0", root, new Vector3(-6, 0, -12), 160).IsStatic = false;
        TownPieces.Snowman(plan.Name + "Snowman1", root, new Vector3(26, 0, -6), 20).IsStatic = false;
        return new FreeModeInfo
        {
            vehiclePosition = Marker(plan.Name + "TeamStart", plan.TeamStart),
            personPosition = Marker(plan.Name + "SantaStart", plan.SantaStart),
            parentLevelObject = root,
            objectsToEnable = Find(plan.Enable),
            objectsToDisable = Find(plan.Disable),
        };
    }

    private T Timed<T>(T record, LevelPlan plan) where T : TimedLevelRecord
    {
        record.sleighPosition = Marker(plan.Name + "TeamStart", plan.TeamStart);
        record.personPosition = Marker(plan.Name + "SantaStart", plan.SantaStart);
        record.levelTime = plan.Time;
        record.parentLevelObject = Root(plan.Name);
        record.objectiveInfo = new ObjectiveInfo
        {
            objectiveText = plan.ObjectiveText,
            term = new LocalizedString(plan.ObjectiveTerm),
        };
        record.objectiveInfo.objectiveOkEvent.Add("Timer.ResumeTimer", () => timer().ResumeTimer());
        record.objectsToEnable = Find(plan.Enable);
        record.objectsToDisable = Find(plan.Disable);
        return record;
    }

    private SceneObject Root(string name) => new(name, levelsParent);

    /// <summary>The team driving into the beacon's light completes the level.</summary>
    private void CompletesOnArrival(SceneObject beacon)
    {
        beacon.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(7, 4, 7); c.Center = new Vector3(0, 2, 0); });
        beacon.AddComponent<GoalZone>(z =>
        {
            z.playerTag = PlayerTag;
            z.onReached.Add("GameController.LevelCompleted", () => controller().LevelCompleted());
        });
    }

    private Transform Marker(string name, Pose pose)
    {
        var o = new SceneObject(name, startPoints);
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

    private static List<SceneObject> Find(string[] names) =>
        names.Select(n => Runtime.Current!.FindAny(n) ?? throw new InvalidOperationException($"level table names '{n}', which the scene lacks")).ToList();
}
