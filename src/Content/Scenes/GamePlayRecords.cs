using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The game-play scene's memory of runs: the level clock, the keeper of best times and medals with its
/// line on the completion card, the recorder of the run, and the ghost that replays the best one.
/// </summary>
public static class GamePlayRecords
{
    /// <summary>How much of the ghost shows through: enough to read the team, little enough to see past it.</summary>
    private static readonly Color GhostTint = new(0.78f, 0.88f, 1f, 0.42f);

    /// <summary>Coins for a level's first silver and its first gold, paid on top of the level's reward.</summary>
    public const int SilverBonus = 250, GoldBonus = 500;

    /// <summary>The medal coins a level's first win with <paramref name="medal"/> pays.</summary>
    public static int BonusFor(LevelMedal medal) => (medal >= LevelMedal.Silver ? SilverBonus : 0) + (medal == LevelMedal.Gold ? GoldBonus : 0);

    public sealed record Parts(LevelClock Clock, LevelRecordKeeper Keeper, GhostRunner Ghost);

    public static Parts Build(Runtime rt, GamePlayHud hud, GamePlayTeam.Parts team)
    {
        var holder = new SceneObject("LevelRecords", rt);
        var clock = holder.AddComponent<LevelClock>();
        var recorder = holder.AddComponent<GhostRecorder>(r =>
        {
            r.clock = clock;
            r.harness = team.Harness.Transform;
            r.sleighs = team.Sleighs;
        });
        var panel = hud.CompleteDialog.FindChild("LevelCompleteDialogPanel")!;
        panel.GetComponent<UiRect>()!.SizeDelta = new Vector2(900, 640);
        var line = UiFactory.Text("LevelCompleteTime", panel, "", UiFactory.Center, new Vector2(0, -125), new Vector2(860, 70), 48, Palette.Navy, bold: true);
        var keeper = holder.AddComponent<LevelRecordKeeper>(k =>
        {
            k.clock = clock;
            k.completeTimeText = line;
            k.ghostRecorder = recorder;
            k.silverBonus = SilverBonus;
            k.goldBonus = GoldBonus;
        });
        // what to beat, under the objective
        var objective = hud.ObjectiveScreen.FindChild("ObjectivePanel")!;
        // a taller card, so a four-line objective keeps clear of the line and the line of OK
        objective.GetComponent<UiRect>()!.SizeDelta = new Vector2(1060, 660);
        var targets = UiFactory.Text("ObjectiveRecord", objective, "", UiFactory.Center, new Vector2(0, -132), new Vector2(900, 40), 30, Palette.Navy, bold: true);
        hud.ObjectiveScreen.AddComponent<ObjectiveRecordLine>(o =>
        {
            o.modes = Levels.MedalTimes.Modes();
            o.line = targets;
        });
        var ghost = holder.AddComponent<GhostRunner>(g =>
        {
            g.clock = clock;
            g.sleighCount = team.Sleighs.Count;
            g.ghostTemplate = new ObjectTemplate("Ghost", r => GhostTeam(r, team.Sleighs.Count));
        });
        return new Parts(clock, keeper, ghost);
    }

    /// <summary>Every animal in its harness row and every sleigh, see-through, with no body or collider: the runner shows the recorded ones.</summary>
    private static SceneObject GhostTeam(Runtime rt, int sleighs)
    {
        var root = new SceneObject("Ghost", rt);
        var harness = new SceneObject("GhostHarness", root);
        foreach (var kind in new[] { AnimalType.Horse, AnimalType.Deer })
            for (int i = 0; i < GamePlayTeam.AnimalsPerKind; i++)
            {
                string name = kind + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var animal = kind == AnimalType.Deer
                    ? FiguresAnimals.Deer(rt, name, harness, i * 0.13f, redNose: i == GamePlayTeam.AnimalsPerKind - 2)
                    : FiguresAnimals.Horse(rt, name, i % 2 == 1, harness, i * 0.13f);
                animal.Transform.LocalPosition = GamePlayTeam.HarnessPlace(i);
            }
        for (int s = 0; s < sleighs; s++) FiguresSleighs.Sleigh(rt, s, "GhostSleigh" + s, root);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.Tint = GhostTint;
        // What is worn is tinted over by the ghost's own tint, so a painted ghost stays see-through.
        foreach (var looks in root.GetComponentsInChildren<SleighLooks>(includeInactive: true)) { looks.ownPaint = Color.White; looks.veil = GhostTint; }
        return root;
    }
}
