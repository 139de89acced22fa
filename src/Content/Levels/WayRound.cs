using System.Numerics;
using Sleighbound.Content.Scenes;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Levels;

/// <summary>
/// When a gate shuts across the way to the current step's goal, a line of dots on the map from the team to
/// the goal along the streets that are still open, the far-off marker leading along them, and a hint that says so. The dots belong to the step and
/// go with it.
/// </summary>
public static class WayRound
{
    /// <summary>Map units between two dots of the way round.</summary>
    public const float DotSpacing = 7f;
    /// <summary>A way longer than the straight one by less than this did not need the gate.</summary>
    private const float Detour = 2f;

    /// <summary>For a step that begins with the gate already shut.</summary>
    public static void ShowIfShut(ClosingGate closing, SceneObject levelRoot, LevelKit kit)
    {
        if (closing.IsShut && closing.gate != null) Show(levelRoot, closing.gate, kit);
    }

    public static void Show(SceneObject levelRoot, SceneObject gate, LevelKit kit)
    {
        var rt = levelRoot.Runtime;
        if (levelRoot.GetComponent<LevelSteps>()?.Current?.stepObject is not { ActiveInHierarchy: true } step) return;
        var goal = step.SelfAndDescendants().FirstOrDefault(o => o.Tag == StepBuilder.DestinationTag && o.ActiveInHierarchy);
        var team = rt.FindWithTag(StepBuilder.PlayerTag);
        if (goal == null || team == null) return;
        var from = Flat(team.Transform.Position);
        var to = Flat(goal.Transform.Position);
        var round = RoadGraph.Town(RoadGraph.Shut(rt)).Route(from, to);
        var straight = RoadGraph.Town(RoadGraph.Shut(rt, gate)).Route(from, to);
        if (round.Count == 0 || RoadGraph.Length(round) < RoadGraph.Length(straight) + Detour) return;
        var way = round.Prepend(from).ToList();
        var holder = Dots(step, way);
        ShutMark(holder, gate);
        // the far-off marker leads along the same way as the dots
        if (goal.SelfAndDescendants().Select(o => o.GetComponent<MapPoint>()).FirstOrDefault(p => p != null)?.MapPointMidPointInstance?.GetComponent<MidPoint>() is { } mid)
            mid.Way = way[^1] == to ? way : [.. way, to];
        kit.Hint.show("Hint/WayRound");
        rt.Log.Message($"{gate.Name} shut across the way to {goal.Name}: the way round is on the map");
    }

    /// <summary>A red bar on the map where the gate stands shut, so the detour reads at a glance.</summary>
    private static void ShutMark(SceneObject holder, SceneObject gate)
    {
        var mark = new SceneObject(holder.Name + "ShutGate", holder) { Layer = GamePlayObjects.MapLayer };
        mark.Transform.Position = gate.Transform.Position with { Y = 0 };
        mark.Transform.Rotation = gate.Transform.Rotation;
        mark.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Box(new Vector3(0, GamePlayObjects.MarkerHeight - 1, 0), new Vector3(9, 0.4f, 2.4f), Palette.Red).Build();
            r.Emissive = true;
        });
    }

    private static SceneObject Dots(SceneObject step, List<Vector2> route)
    {
        var holder = new SceneObject(step.Name + "WayRound", step);
        var mesh = new MeshBuilder()
            .Cylinder(new Vector3(0, GamePlayObjects.MarkerHeight - 1, 0), 1.6f, 0.3f, 10, Palette.Gold)
            .Build();
        int n = 0;
        for (int i = 1; i < route.Count; i++)
        {
            var a = route[i - 1];
            var b = route[i];
            float length = Vector2.Distance(a, b);
            for (float d = 0; d < length; d += DotSpacing)
            {
                var p = Vector2.Lerp(a, b, d / length);
                var dot = new SceneObject($"{holder.Name}Dot{n++}", holder) { Layer = GamePlayObjects.MapLayer };
                dot.Transform.Position = new Vector3(p.X, 0, p.Y);
                dot.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Emissive = true; });
            }
        }
        return holder;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
