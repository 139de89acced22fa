using System.Globalization;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;

/// <summary>
/// Each level's best time and medal in the preference store, read with the checks a hand-edited store
/// needs: a best that is not a time at all, longer than an hour or under the quickest possible run is
/// ignored with one error line (once, however often it is read), and a medal out of range too; nothing is
/// overwritten until a real win.
/// </summary>
public static class LevelRecords
{
    /// <summary>No level's countdown comes near it: a longer stored best is not one.</summary>
    public const int longestBestMs = 3_600_000;

    // what each log has been told already: a bad entry read by every card and thumbnail is one line, not one a look
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<LogStream, HashSet<string>> reported = new();

    private static void errorOnce(LogStream log, string line)
    {
        if (reported.GetOrCreateValue(log).Add(line)) log.Error(line);
    }

    public sealed record Win(float time, float best, bool newBest, LevelMedal medal, LevelMedal previousMedal, int bonus);

    public static string bestKey(int mode, int level) => $"{PrefsConstants.BEST_TIME}_{mode}_{level}";
    public static string medalKey(int mode, int level) => $"{PrefsConstants.MEDAL}_{mode}_{level}";

    /// <summary>The stored best in seconds, or null when there is none or it cannot be true.</summary>
    public static float? best(IPreferenceStore prefs, LogStream log, string levelName, int mode, int level, LevelTargets targets)
    {
        var key = bestKey(mode, level);
        if (!prefs.HasKey(key)) return null;
        int ms = prefs.GetInt(key, -1);
        string? wrong = ms <= 0 ? "not a time"
            : ms > longestBestMs ? "longer than an hour"
            : ms < targets.quickestTime * 1000 ? $"under the quickest possible {targets.quickestTime.ToString("0", CultureInfo.InvariantCulture)} s"
            : null;
        if (wrong == null) return ms / 1000f;
        errorOnce(log, $"Best time of {levelName} ignored: {ms} ms under \"{key}\" is {wrong}.");
        return null;
    }

    /// <summary>The medal won on a level; none when its best is not to be trusted.</summary>
    public static LevelMedal medal(IPreferenceStore prefs, LogStream log, string levelName, int mode, int level, LevelTargets targets)
    {
        if (best(prefs, log, levelName, mode, level, targets) == null) return LevelMedal.None;
        var key = medalKey(mode, level);
        int stored = prefs.GetInt(key, 0);
        if (stored is >= (int)LevelMedal.None and <= (int)LevelMedal.Gold) return (LevelMedal)stored;
        errorOnce(log, $"Medal of {levelName} ignored: {stored} under \"{key}\" is no medal.");
        return LevelMedal.None;
    }

    /// <summary>
    /// Keeps a won level's time: a new best when there was none or it is faster, the better medal, and the
    /// coins of a first silver and a first gold, each paid once since a kept medal never goes down.
    /// </summary>
    public static Win win(IPreferenceStore prefs, LogStream log, string levelName, int mode, int level, float seconds, LevelTargets targets,
        int silverBonus, int goldBonus)
    {
        if (!(seconds >= targets.quickestTime))
        {
            // a level ended by a binding with no drive behind it: nothing to keep, nothing to pay
            log.Message($"{levelName}: a time of {format(seconds)} is under the quickest possible {format(targets.quickestTime)}; not kept as a best.");
            prefs.SetInt(PrefsConstants.LAST_LEVEL_TIME, (int)Math.Round(Math.Max(0, seconds) * 1000));
            prefs.SetInt(PrefsConstants.LAST_LEVEL_NEW_BEST, 0);
            prefs.SetInt(PrefsConstants.LAST_MEDAL_BONUS, 0);
            return new Win(seconds, best(prefs, log, levelName, mode, level, targets) ?? 0, false, LevelMedal.None,
                medal(prefs, log, levelName, mode, level, targets), 0);
        }
        var previousBest = best(prefs, log, levelName, mode, level, targets);
        var previousMedal = medal(prefs, log, levelName, mode, level, targets);
        var earned = targets.medalFor(seconds);
        int ms = (int)Math.Round(seconds * 1000);
        bool newBest = previousBest == null || ms < (int)Math.Round(previousBest.Value * 1000);
        if (newBest) prefs.SetInt(bestKey(mode, level), ms);
        var kept = (LevelMedal)Math.Max((int)earned, (int)previousMedal);
        if (kept != previousMedal || !prefs.HasKey(medalKey(mode, level))) prefs.SetInt(medalKey(mode, level), (int)kept);

        int bonus = (earned >= LevelMedal.Silver && previousMedal < LevelMedal.Silver ? silverBonus : 0)
            + (earned == LevelMedal.Gold && previousMedal < LevelMedal.Gold ? goldBonus : 0);
        if (bonus > 0)
        {
            long total = (long)prefs.GetInt(PrefsConstants.TOTAL_COINS, 0) + bonus;
            prefs.SetInt(PrefsConstants.TOTAL_COINS, (int)Math.Clamp(total, int.MinValue, int.MaxValue));
        }
        prefs.SetInt(PrefsConstants.LAST_LEVEL_TIME, ms);
        prefs.SetInt(PrefsConstants.LAST_LEVEL_NEW_BEST, newBest ? 1 : 0);
        prefs.SetInt(PrefsConstants.LAST_MEDAL_BONUS, bonus);
        float bestNow = newBest ? ms / 1000f : previousBest!.Value;
        log.Message($"{levelName}: time {format(seconds)}, best {format(bestNow)}{(newBest ? ", new best" : "")}, medal {earned}{(bonus > 0 ? $", +{bonus} coins" : "")}");
        return new Win(ms / 1000f, bestNow, newBest, earned, previousMedal, bonus);
    }

    /// <summary>Medals won in a mode, a gold counting its bronze and silver too: out of three a level.</summary>
    public static int medalsWon(IPreferenceStore prefs, LogStream log, IReadOnlyList<(string Name, LevelTargets Targets)> levels, int mode)
    {
        int won = 0;
        for (int level = 0; level < levels.Count; level++) won += (int)medal(prefs, log, levels[level].Name, mode, level, levels[level].Targets);
        return won;
    }

    /// <summary>A set time in whole seconds, "00:45".</summary>
    public static string wholeSeconds(float seconds) => format(seconds)[..5];

    /// <summary>A level time as the result screen shows it: minutes, seconds and hundredths, "01:05.40".</summary>
    public static string format(float seconds)
    {
        int hundredths = (int)Math.Round(Math.Max(0, seconds) * 100);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}.{2:D2}", hundredths / 6000, hundredths / 100 % 60, hundredths % 100);
    }
}
