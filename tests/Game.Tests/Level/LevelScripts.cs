using System.Globalization;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Scenes;

namespace Sleighbound.Game.Tests.Level;

/// <summary>
/// The play-through of a level as a player would do it, written as a script from the level's own plan: a
/// fresh install, the welcome bonus, the team in the garage, the mode and the level in the selection
/// (through the carousel's arrows), OK, the sleigh, and each step with the guide, ending on the result
/// screen. Nothing but buttons, keys, the stick and the guide.
/// </summary>
public static class LevelScripts
{
    public sealed record Team(string Name, int GarageIndex);

    /// <summary>The garage's teams in its order; which is slowest differs from level to level (see <see cref="SlowestFor"/>).</summary>
    public static readonly Team[] Teams =
    [
        new("two horses", 0), new("four horses", 1), new("six horses", 2),
        new("two deer", 3), new("four deer", 4), new("six deer", 5),
    ];

    /// <summary>The garage's first team, two horses; six deer is the fastest.</summary>
    public static readonly Team Slowest = Teams[0], Fastest = Teams[5];

    /// <summary>
    /// How a run hesitates. <see cref="PausesOnly"/>: 3 s before mounting and 2 s before each step;
    /// <see cref="Hesitant"/> adds one 3 s overshoot, driving (or flying) on past the first goal before turning back.
    /// </summary>
    public enum Pace { Clean, PausesOnly, Hesitant }

    /// <summary>Levels from this number on need forgive only the pauses of a hesitant run, not its overshoot.</summary>
    public const int PausesOnlyFrom = 7;

    /// <summary>The pace a level's countdown must forgive with its slowest team.</summary>
    public static Pace Forgiven(int level) => level < PausesOnlyFrom ? Pace.Hesitant : Pace.PausesOnly;

    public static readonly string[] ModeNames = ["Delivery", "Riding", "Flying"];

    public static LevelPlan Plan(int mode, int level) => mode switch
    {
        0 => DeliveryLevels.All[level],
        1 => RidingLevels.All[level],
        _ => FlyingLevels.All[level],
    };

    public static IEnumerable<(int Mode, int Level)> All()
    {
        for (int mode = 0; mode < 3; mode++)
            for (int level = 0; level < GamePlayScene.LevelCount(mode); level++) yield return (mode, level);
    }

    public static string PathOf(int mode, int level) => $"scripts/levels/{Plan(mode, level).Name}.txt";
    public static string HesitantPathOf(int mode, int level) => $"scripts/levels/{Plan(mode, level).Name}-hesitant.txt";

    /// <summary>The level's slowest team as measured: the one its committed play-through names (tools/levels-doc.sh writes it).</summary>
    public static Team SlowestFor(int mode, int level)
    {
        var path = GameWorld.RepoFile(PathOf(mode, level));
        string header = File.Exists(path) ? File.ReadLines(path).Skip(1).FirstOrDefault() ?? "" : "";
        return Teams.FirstOrDefault(t => header.Contains($" with {t.Name},")) ?? Slowest;
    }

    /// <summary>
    /// The level's fastest team as measured: the one docs/LEVELS.md names beside the fastest run (tools/levels-doc.sh
    /// writes it); six deer where the page has none.
    /// </summary>
    public static Team FastestFor(int mode, int level)
    {
        var path = GameWorld.RepoFile("docs/LEVELS.md");
        string name = Plan(mode, level).Name;
        string row = File.Exists(path) ? File.ReadLines(path).FirstOrDefault(l => l.StartsWith($"| {name} | ", StringComparison.Ordinal) && l.Contains(" s (")) ?? "" : "";
        return Teams.FirstOrDefault(t => row.Contains($" s ({t.Name}) |")) ?? Fastest;
    }

    /// <summary>Which measured run of the medal table a clean play-through is: it must win that run's medal and its coins.</summary>
    public enum Judged { SlowestRun, FastestRun, Unjudged }

    /// <summary>
    /// The whole run; with <paramref name="play"/> false the player sets off and then does nothing, and the clock wins.
    /// A clean run is judged as the medal table's slowest run, or its fastest for six deer, unless told otherwise.
    /// </summary>
    public static List<string> For(int mode, int level, Team team, bool play = true, Pace pace = Pace.Clean) =>
        For(mode, level, team, team == Fastest ? Judged.FastestRun : Judged.SlowestRun, play, pace);

    /// <summary>
    /// The whole run, judged as <paramref name="judged"/>: a run being measured (<see cref="Judged.Unjudged"/>) proves only
    /// that it gets there, so what it measures never hangs on the medal table the measuring is about to write.
    /// </summary>
    public static List<string> For(int mode, int level, Team team, Judged judged, bool play = true, Pace pace = Pace.Clean)
    {
        var plan = Plan(mode, level);
        string m = ModeNames[mode];
        bool pauses = pace != Pace.Clean;
        string how = pace switch
        {
            Pace.PausesOnly => ", pausing 3 s before mounting and 2 s before each step",
            Pace.Hesitant => ", pausing 3 s before mounting and 2 s before each step, and overshooting once by 3 s",
            _ => "",
        };
        var s = new List<string>
        {
            $"# {plan.Name}: {plan.ObjectiveText}",
            $"# Played from a fresh install with {team.Name}, by the player's inputs alone{how}.",
            "wait 2.2",
            "expect scene MainMenu",
            "click ClaimBonusButton",
            "click PlayButton",
            "wait 2.1",
            "expect scene Garage",
        };
        for (int i = 0; i < team.GarageIndex; i++) s.Add("click NextButton");
        s.AddRange(["click SelectButton", "click SelectButton", "wait 2.1", "expect scene LevelSelection", $"click {m}ModeButton", "wait 0.5"]);
        for (int i = 0; i < level; i++) s.AddRange([$"click {m}NextLevelArrow", "wait 0.6"]);
        s.AddRange(["wait 0.5", $"click {m}LevelButton{level}", "wait 2.1", "expect scene GamePlay",
            $"expect pref SelectedMode {mode}", $"expect pref SelectedLevel {level}", "click ObjectiveOkButton"]);
        if (mode == 2) s.Add("wait 0.3");
        if (pauses) s.Add("wait 3");
        // Aboard, the mount button has done its work.
        s.AddRange(["click MountButton", "frames 2", "expect active MountButton false"]);
        // With one step there is no goal to overshoot: the team drives 3 s straight on, unsteered, instead.
        bool overshoot = pace == Pace.Hesitant;
        if (overshoot && plan.Steps.Length == 1 && play)
        {
            s.AddRange(Overshoot(mode));
            overshoot = false;
        }
        if (!play)
        {
            s.AddRange([$"wait {Seconds(plan.Time + 1)}", "expect active LevelFailedDialog true"]);
            s.AddRange(ControlsHidden(mode));
            s.AddRange(["wait 3.5", "expect scene GameComplete",
                "expect active LevelFailedScreen true", "expect pref TotalCoins 1000"]);
            return s;
        }
        float timeout = plan.Time + 5;
        for (int i = 0; i < plan.Steps.Length; i++)
        {
            string target = i == plan.Steps.Length - 1 ? plan.Name + "Goal" : $"{plan.Name}Step{i}Goal";
            string go = $"go {{0}} {Seconds(timeout)}";
            if (pauses) s.Add("wait 2");
            switch (plan.Steps[i])
            {
                case Checkpoints c:
                    for (int k = 0; k < c.Places.Length; k++) s.Add(string.Format(go, $"{plan.Name}Step{i}Checkpoint{k}"));
                    break;
                case ChimneyRun c:
                    for (int k = 0; k < c.Houses.Length; k++) s.Add(string.Format(go, $"{plan.Name}Step{i}Checkpoint{k}"));
                    break;
                case DeliverAt:
                    s.Add(string.Format(go, target));
                    // Santa steps down, throws, the family cheers, and he is back in his seat.
                    s.Add("wait 3.5");
                    break;
                case DeliverAny d:
                    // The round in the order the level lists it, which is the order it was planned to be driven.
                    for (int k = 0; k < d.Houses.Length; k++)
                    {
                        s.Add(string.Format(go, target + k));
                        s.Add("wait 3.5");
                    }
                    break;
                case PickUpAny round:
                    // The round in the order the level lists it: the order that keeps no one waiting.
                    for (int k = 0; k < round.Stops.Length; k++)
                    {
                        s.Add(string.Format(go, target + k));
                        s.Add("wait 1.5");
                    }
                    break;
                case PickUp or PickUpWhenReady or DropOff:
                    s.Add(string.Format(go, target));
                    s.Add("wait 1.5");
                    break;
                case ThrowAt:
                    s.Add(string.Format(go, target));
                    s.Add("expect active ThrowGiftButton true");
                    s.Add("click ThrowGiftButton");
                    s.Add("wait 3.2");
                    break;
                default:
                    s.Add(string.Format(go, target));
                    break;
            }
            if (overshoot)
            {
                s.AddRange(Overshoot(mode));
                overshoot = false;
            }
        }
        s.AddRange(["wait 0.5", "expect active LevelCompleteDialog true"]);
        s.AddRange(ControlsHidden(mode));
        s.AddRange(["wait 3.2", "expect scene GameComplete", "expect active LevelCompleteScreen true"]);
        // The medal table holds the clean runs' times: a paused or hesitant run proves the win, its medal is its own.
        if (!pauses && judged != Judged.Unjudged)
        {
            // the medal this team's measured run wins, and with it the coins of a first silver or gold
            var measured = MedalTimes.All[plan.Name];
            var medal = MedalTimes.For(plan.Name).medalFor(judged == Judged.FastestRun ? measured.FastestRun : measured.SlowestRun);
            s.AddRange([$"expect pref TotalCoins {2000 + GamePlayRecords.BonusFor(medal)}",
                $"expect pref {LevelRecords.medalKey(mode, level)} {(int)medal}"]);
        }
        return s;
    }

    /// <summary>3 s on past where the player meant to stop: the stick held forward, or in the air the sleigh gliding on.</summary>
    private static IEnumerable<string> Overshoot(int mode) =>
        mode == 2 ? ["wait 3"] : ["axis Vertical 1", "wait 3", "axis Vertical 0"];

    /// <summary>Under a level's ending no control of play is left on top of it: the stick and righting button, and in the air every flight button and the throw.</summary>
    public static IEnumerable<string> ControlsHidden(int mode)
    {
        string[] names = mode == 2
            ? ["Joystick", "ResetTeamButton", "ThrowGiftButton", "FlyUpButton", "FlyDownButton", "FlyLeftButton", "FlyRightButton", "FlyRaceButton"]
            : ["Joystick", "ResetTeamButton"];
        return names.Select(n => $"expect active {n} false");
    }

    private static string Seconds(float s) => s.ToString("0.#", CultureInfo.InvariantCulture);
}
