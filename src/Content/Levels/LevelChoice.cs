using Sleighbound.Engine.Prefs;

namespace Sleighbound.Content.Levels;

/// <summary>
/// The level the player chose, read once when the game-play scene is built, from the keys the level
/// controller reads at its start: only this level's objects are built.
/// </summary>
public readonly record struct LevelChoice(int Mode, int Level, bool Free)
{
    public static LevelChoice Read(IPreferenceStore prefs) => new(
        prefs.GetInt(PrefsConstants.SELECTED_MODE, 0),
        prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0),
        prefs.GetInt(PrefsConstants.FREE_MODE, 0) == 1);

    /// <summary>Whether this timed plan is the one to build.</summary>
    public bool Builds(int mode, int level) => !Free && Mode == mode && Level == level;
}
