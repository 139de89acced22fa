using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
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

    public LevelInfo Delivery(LevelSpec spec)
    {
        var record = Timed(new LevelInfo(), spec);
        record.toShowSantaBag = spec.ShowSantaBag;
        record.isToShowDefaultGifts = spec.ShowDefaultGifts;
        var root = record.parentLevelObject!;
        var beacon = LevelProps.Beacon(spec.Name + "Goal", root, spec.Goal);
        beacon.Tag = DestinationTag;
        LevelProps.GiftPile(spec.Name + "Gifts", root, Beside(spec.SantaStart, 1.8f, 0.5f), spec.Name.Length);
        return record;
    }

    public RidingInfo Riding(LevelSpec spec)
    {
        var record = Timed(new RidingInfo(), spec);
        var root = record.parentLevelObject!;
        LevelProps.Beacon(spec.Name + "Goal", root, spec.Goal).Tag = DestinationTag;
        for (int k = 0; k < spec.Children; k++)
        {
            int look = k;
            var template = new ObjectTemplate("RidingChild", () => FiguresPeople.Child("RidingChildCopy", look));
            var child = Runtime.Current!.Instantiate(template);
            child.Name = $"{spec.Name}Child{k}";
            child.Tag = RidingChildTag;
            child.SetParent(root, worldPositionStays: false);
            child.Transform.LocalPosition = Beside(spec.SantaStart, 1.2f + 0.8f * k, -0.8f);
            child.Transform.LocalEulerAngles = new Vector3(0, spec.SantaStart.Yaw + 90, 0);
            child.AddComponent<CopySource>(c => c.template = template);
        }
        float delay = spec.BoardingDelay;
        record.objectiveInfo.objectiveOkEvent.Add($"GameController.TimedStartRiding({delay})", () => controller().TimedStartRiding(delay));
        return record;
    }

    public FlyingInfo Flying(LevelSpec spec)
    {
        var record = Timed(new FlyingInfo(), spec);
        var toGoal = spec.Goal - spec.TeamStart.Position;
        float yaw = MathF.Atan2(toGoal.X, toGoal.Z) * 180 / MathF.PI;
        LevelProps.Ring(spec.Name + "Goal", record.parentLevelObject!, spec.Goal, yaw).Tag = DestinationTag;
        return record;
    }

    public FreeModeInfo Free(LevelSpec spec)
    {
        var root = Root(spec.Name);
        // The set-up hides only the timed levels' roots; the free mode's is authored off and switched on by its own set-up.
        root.SetActive(false);
        int n = 0;
        foreach (var p in new[] { new Vector3(-30, 0, -18), new Vector3(28, 0, 28), new Vector3(-52, 0, -30), new Vector3(52, 0, -52) })
            LevelProps.GiftPile($"{spec.Name}Gifts{n}", root, p, 40 + n++);
        TownPieces.Snowman(spec.Name + "Snowman0", root, new Vector3(-6, 0, -12), 160).IsStatic = false;
        TownPieces.Snowman(spec.Name + "Snowman1", root, new Vector3(26, 0, -6), 20).IsStatic = false;
        return new FreeModeInfo
        {
            vehiclePosition = Marker(spec.Name + "TeamStart", spec.TeamStart),
            personPosition = Marker(spec.Name + "SantaStart", spec.SantaStart),
            parentLevelObject = root,
            objectsToEnable = Find(spec.Enable),
            objectsToDisable = Find(spec.Disable),
        };
    }

    private T Timed<T>(T record, LevelSpec spec) where T : TimedLevelRecord
    {
        record.sleighPosition = Marker(spec.Name + "TeamStart", spec.TeamStart);
        record.personPosition = Marker(spec.Name + "SantaStart", spec.SantaStart);
        record.levelTime = spec.Time;
        record.parentLevelObject = Root(spec.Name);
        record.objectiveInfo = new ObjectiveInfo
        {
            objectiveText = spec.ObjectiveText,
            term = new LocalizedString(spec.ObjectiveTerm),
        };
        record.objectiveInfo.objectiveOkEvent.Add("Timer.ResumeTimer", () => timer().ResumeTimer());
        record.objectsToEnable = Find(spec.Enable);
        record.objectsToDisable = Find(spec.Disable);
        return record;
    }

    private SceneObject Root(string name) => new(name, levelsParent);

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
