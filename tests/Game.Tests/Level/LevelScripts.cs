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

    /// <summary>The garage's first team, two horses, is the slowest; six deer the fastest.</summary>
    public static readonly Team Slowest = new("two horses", 0), Fastest = new("six deer", 5);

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

    /// <summary>The whole run; with <paramref name="play"/> false the player sets off and then does nothing, and the clock wins.</summary>
    public static List<string> For(int mode, int level, Team team, bool play = true)
    {
        var plan = Plan(mode, level);
        string m = ModeNames[mode];
        var s = new List<string>
        {
            $"# {plan.Name}: {plan.ObjectiveText}",
            $"# Played from a fresh install with {team.Name}, by the player's inputs alone.",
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
        // Aboard, the mount button has done its work.
        s.AddRange(["click MountButton", "frames 2", "expect active MountButton false"]);
        if (!play)
        {
            s.AddRange([$"wait {Seconds(plan.Time + 1)}", "expect active LevelFailedDialog true"]);
            s.AddRange(ControlsHidden(mode));
            s.AddRange(["wait 3.5", "expect scene GameComplete",
                "expect active LevelFailedScreen true", "expect pref TotalCoins 1000"]);
            return s;
        }
        // the medal this team's measured run wins, and with it the coins of a first silver or gold
        var measured = MedalTimes.All[plan.Name];
        var medal = MedalTimes.For(plan.Name).medalFor(team == Slowest ? measured.SlowestRun : measured.FastestRun);
        float timeout = plan.Time + 5;
        for (int i = 0; i < plan.Steps.Length; i++)
        {
            string target = i == plan.Steps.Length - 1 ? plan.Name + "Goal" : $"{plan.Name}Step{i}Goal";
            string go = $"go {{0}} {Seconds(timeout)}";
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
        }
        s.AddRange(["wait 0.5", "expect active LevelCompleteDialog true"]);
        s.AddRange(ControlsHidden(mode));
        s.AddRange(["wait 3.2", "expect scene GameComplete",
            "expect active LevelCompleteScreen true", $"expect pref TotalCoins {2000 + GamePlayRecords.BonusFor(medal)}",
            $"expect pref {LevelRecords.medalKey(mode, level)} {(int)medal}"]);
        return s;
    }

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
