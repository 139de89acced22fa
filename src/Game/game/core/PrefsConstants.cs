using Velcast;

/// <summary>
/// The keys under which the game keeps its state in the preference store, and copies of the scene
/// names taken from the shipped game settings the first time this class is used.
/// </summary>
public static class PrefsConstants
{
    public static readonly string AFTER_LOADING_SCENE_NAME = "SceneToLoad";
    public static readonly string SELECTED_MODE = "SelectedMode";
    public static readonly string SELECTED_LEVEL = "SelectedLevel";
    public static readonly string FREE_MODE = "FreeMode";
    public static readonly string TOTAL_LEVELS = "TotalLevels";
    public static readonly string SELECTED_VEHICLE = "SelectedVehicle";
    public static readonly string SELECTED_SLEIGH = "SelectedSleigh";
    public static readonly string SELECTED_ANIMAL_TYPE = "SelectedAnimalType";
    public static readonly string SELECTED_ANIMAL_COUNT = "SelectedAnimalCount";
    public static readonly string TOTAL_COINS = "TotalCoins";
    public static readonly string RATE_US_DIALOG_COUNT = "RateUsDialogCount";
    public static readonly string WELCOME_BONUS_CLAIMED = "WelcomeBonusClaimed";
    /// <summary>Followed directly by the mode number.</summary>
    public static readonly string LAST_TIME_PLAYED_LEVEL = "LastTimePlayedLevel";
    /// <summary>Followed directly by the mode number and the level number.</summary>
    public static readonly string UNLOCKED_LEVEL = "UnlockedLevel";
    /// <summary>Followed by "_" and the mode number.</summary>
    public static readonly string UNLOCKED_LEVELS_COUNT = "UnlockedLevelsCount";
    /// <summary>Followed by "_", the mode, "_" and the level: the best time in milliseconds.</summary>
    public static readonly string BEST_TIME = "BestTime";
    /// <summary>Followed by "_", the mode, "_" and the level: the best <see cref="LevelMedal"/> won.</summary>
    public static readonly string MEDAL = "Medal";
    /// <summary>The last won level's time in milliseconds, whether it beat the best, and the medal coins it paid.</summary>
    public static readonly string LAST_LEVEL_TIME = "LastLevelTime";
    public static readonly string LAST_LEVEL_NEW_BEST = "LastLevelNewBest";
    public static readonly string LAST_MEDAL_BONUS = "LastMedalBonus";
    /// <summary>What the last won level's time was made of: the level clock and the bonus seconds off, in milliseconds, and the cocoa spilled in whole percent.</summary>
    public static readonly string LAST_LEVEL_CLOCK_TIME = "LastLevelClockTime";
    public static readonly string LAST_LEVEL_BONUS_OFF = "LastLevelBonusOff";
    public static readonly string LAST_LEVEL_SPILLED = "LastLevelSpilled";
    /// <summary>1 (the default) shows the ghost of the level's best run, 0 hides it.</summary>
    public static readonly string SHOW_GHOSTS = "ShowGhosts";
    /// <summary>The workshop items bought, their ids joined by commas.</summary>
    public static readonly string WORKSHOP_OWNED = "WorkshopOwned";
    /// <summary>Followed directly by the slot's name ("WornPaint", "WornLights"): the id of the item worn there.</summary>
    public static readonly string WORN = "Worn";

    public static readonly string MAIN_MENU_SCENE_NAME = GameSettings.getMainMenuSceneName(GameSettings.Shipped);
    public static readonly string LOADING_SCENE_NAME = GameSettings.getLoadingSceneName(GameSettings.Shipped);
    public static readonly string GAMEPLAY_SCENE_NAME = GameSettings.getGamePlaySceneName(GameSettings.Shipped);
    public static readonly string GAME_COMPLETE_SCENE_NAME = GameSettings.getGameCompleteSceneName(GameSettings.Shipped);
    public static readonly string LEVEL_SELECTION_SCENE_NAME = GameSettings.getLevelSelectionSceneName(GameSettings.Shipped);
    public static readonly string GARAGE_SCENE_NAME = GameSettings.getGarageSceneName(GameSettings.Shipped);
    public static readonly string START_UP_LOADING_SCENE_NAME = GameSettings.getStartupLoadingSceneName(GameSettings.Shipped);
}
