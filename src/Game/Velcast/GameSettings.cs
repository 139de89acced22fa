using System.Text.Json.Serialization;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Settings;

namespace Velcast;

/// <summary>
/// The shell's settings asset "Game Settings": scene names, time scales, the shell's sounds, the
/// test-build flag and the slide-in animation values. Loaded once per run of the game (its runtime) on first use; missing, unreadable or
/// holding a value the game cannot use (see <see cref="Problem"/>), the defaults below apply.
/// </summary>
public sealed class GameSettings : ICheckedSettings
{
    private const string gameSettingsAssetName = "Game Settings";
    private const string gameSettingsPath = "Velcast/Resources";
    private const string gameSettingsAssetExtension = ".asset";

    private const string mainMenuDefaultSceneName = "MainMenu";
    private const string levelSelectionDefaultSceneName = "LevelSelection";
    private const string garageDefaultSceneName = "Garage";
    private const string gamePlayDefaultSceneName = "GamePlay";
    private const string gameCompleteDefaultSceneName = "GameComplete";
    private const string loadingDefaultSceneName = "Loading";
    private const string startUpLoadingDefaultSceneName = "StartupLoading";
    private const float resumedDefaultTimeScale = 1.0f;
    private const float pausedDefaultTimeScale = 0.01f;
    // Beyond these the game stops or races: 0 leaves the loading scene's wait unending, 1e30 makes the
    // first resume owe more physics steps than time has.
    private const float minResumedTimeScale = 0.1f;
    private const float maxResumedTimeScale = 10f;
    private const float maxUiAnimationDuration = 10f;

    /// <summary>Preference key of the slide-in animation switch; it lives in the store, not in the asset.</summary>
    private const string showUIAnimationKey = "SHOW_UI_ANIMATION_VELCAST";

    // The run that loaded the asset: its store holds the animation switch, its sounds the named clips.
    [JsonIgnore] private Runtime? runtime;

    [JsonInclude] private string mainMenuSceneName = mainMenuDefaultSceneName;
    [JsonInclude] private string loadingSceneName = loadingDefaultSceneName;
    [JsonInclude] private string levelSelectionSceneName = levelSelectionDefaultSceneName;
    [JsonInclude] private string garageSceneName = garageDefaultSceneName;
    [JsonInclude] private string gamePlaySceneName = gamePlayDefaultSceneName;
    [JsonInclude] private string startupLoadingSceneName = startUpLoadingDefaultSceneName;
    [JsonInclude] private string gameCompleteSceneName = gameCompleteDefaultSceneName;
    [JsonInclude] private float pausedTimeScale = pausedDefaultTimeScale;
    [JsonInclude] private float resumedTimeScale = resumedDefaultTimeScale;
    private string? buttonClickSoundName;
    private string? coinsCountingSoundName;
    private string? successfulEventSoundName;
    private string? unsuccessfulEventSoundName;
    // Sound keys the file gives as null or "": a slip that would silence the sound without a word.
    private readonly List<string> emptySounds = new();

    [JsonInclude, JsonPropertyName("buttonClickSound")] private string? ButtonClickSoundJson { get => buttonClickSoundName; set => buttonClickSoundName = Given("buttonClickSound", value); }
    [JsonInclude, JsonPropertyName("coinsCountingSound")] private string? CoinsCountingSoundJson { get => coinsCountingSoundName; set => coinsCountingSoundName = Given("coinsCountingSound", value); }
    [JsonInclude, JsonPropertyName("successfulEventSound")] private string? SuccessfulEventSoundJson { get => successfulEventSoundName; set => successfulEventSoundName = Given("successfulEventSound", value); }
    [JsonInclude, JsonPropertyName("unsuccessfulEventSound")] private string? UnsuccessfulEventSoundJson { get => unsuccessfulEventSoundName; set => unsuccessfulEventSoundName = Given("unsuccessfulEventSound", value); }

    private string? Given(string key, string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) emptySounds.Add(key);
        return name;
    }
    [JsonInclude] private bool isTestBuild;
    [JsonInclude] private int uiAnimationDistanceValue = 300;
    [JsonInclude] private float uiAnimationDurationValue = 0.2f;

    /// <summary>The run's asset: loaded by name the first time this runtime asks, defaults when not found.</summary>
    public static GameSettings Of(Runtime runtime) => runtime.Service(static r =>
    {
        var loaded = r.Settings.Load<GameSettings>(gameSettingsAssetName) ?? new GameSettings();
        loaded.runtime = r;
        return loaded;
    });

    /// <summary>Every scene name given, the running time scale from 0.1 to 10, the paused one from 0 to 1.</summary>
    public string? Problem()
    {
        (string Field, string? Value)[] scenes =
        [
            (nameof(mainMenuSceneName), mainMenuSceneName), (nameof(loadingSceneName), loadingSceneName),
            (nameof(levelSelectionSceneName), levelSelectionSceneName), (nameof(garageSceneName), garageSceneName),
            (nameof(gamePlaySceneName), gamePlaySceneName), (nameof(startupLoadingSceneName), startupLoadingSceneName),
            (nameof(gameCompleteSceneName), gameCompleteSceneName),
        ];
        foreach (var (field, value) in scenes)
            if (string.IsNullOrWhiteSpace(value)) return $"{field} names no scene";
        // A destination that is itself a loading scene loads for ever, with no button and no way on.
        string[] loading = [loadingSceneName, startupLoadingSceneName, loadingDefaultSceneName, startUpLoadingDefaultSceneName];
        foreach (var (field, value) in scenes)
            if (field is not (nameof(loadingSceneName) or nameof(startupLoadingSceneName)) && loading.Contains(value, StringComparer.Ordinal)) return $"{field} names the loading scene '{value}', which leads nowhere";
        if (loadingSceneName == startupLoadingSceneName) return $"loadingSceneName and startupLoadingSceneName both name '{loadingSceneName}'";
        foreach (var sound in emptySounds) return $"{sound} names no sound (give a sound's name, or leave the key out for none)";
        if (!(resumedTimeScale >= minResumedTimeScale && resumedTimeScale <= maxResumedTimeScale))
            return Invariant($"resumedTimeScale {resumedTimeScale} is not between {minResumedTimeScale} and {maxResumedTimeScale}");
        if (!(pausedTimeScale >= 0 && pausedTimeScale <= 1))
            return Invariant($"pausedTimeScale {pausedTimeScale} is not between 0 and 1");
        if (!(uiAnimationDurationValue >= 0 && uiAnimationDurationValue <= maxUiAnimationDuration))
            return Invariant($"uiAnimationDurationValue {uiAnimationDurationValue} is not between 0 and {maxUiAnimationDuration} seconds");
        return null;
    }

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    /// <summary>Forgets the cached asset so the next access loads it again (tests of the loading rules).</summary>
    /// <summary>
    /// The asset in the game's own resources folder, read once for the whole process: the scene-name copies
    /// of <c>PrefsConstants</c> come from it, whichever runtime asks first.
    /// </summary>
    public static GameSettings Shipped => shipped.Value;

    // Silent: a spoilt file is reported once, by the run that reads it for itself.
    private static readonly Lazy<GameSettings> shipped = new(static () =>
        new SettingsAssets(new LogStream { EchoToStandardError = false }, new AudioClips()).Load<GameSettings>(gameSettingsAssetName) ?? new GameSettings());

    internal static void ForgetLoadedAsset(Runtime runtime) => runtime.Services.Remove(typeof(GameSettings));

    /// <summary>Slide-in UI animation switch, kept in the preference store: on only when it holds 1.</summary>
    public bool showUIAnimation
    {
        get => runtime?.Prefs.GetInt(showUIAnimationKey, 0) == 1;
        set => runtime?.Prefs.SetInt(showUIAnimationKey, value ? 1 : 0);
    }

    public static string getMainMenuSceneName(Runtime runtime) => getMainMenuSceneName(Of(runtime));
    public static string getMainMenuSceneName(GameSettings settings) => settings.mainMenuSceneName;
    public static string getLevelSelectionSceneName(Runtime runtime) => getLevelSelectionSceneName(Of(runtime));
    public static string getLevelSelectionSceneName(GameSettings settings) => settings.levelSelectionSceneName;
    public static string getGarageSceneName(Runtime runtime) => getGarageSceneName(Of(runtime));
    public static string getGarageSceneName(GameSettings settings) => settings.garageSceneName;
    public static string getLoadingSceneName(Runtime runtime) => getLoadingSceneName(Of(runtime));
    public static string getLoadingSceneName(GameSettings settings) => settings.loadingSceneName;
    public static string getStartupLoadingSceneName(Runtime runtime) => getStartupLoadingSceneName(Of(runtime));
    public static string getStartupLoadingSceneName(GameSettings settings) => settings.startupLoadingSceneName;
    public static string getGamePlaySceneName(Runtime runtime) => getGamePlaySceneName(Of(runtime));
    public static string getGamePlaySceneName(GameSettings settings) => settings.gamePlaySceneName;
    public static string getGameCompleteSceneName(Runtime runtime) => getGameCompleteSceneName(Of(runtime));
    public static string getGameCompleteSceneName(GameSettings settings) => settings.gameCompleteSceneName;
    public static float getResumedTimeScale(Runtime runtime) => Of(runtime).resumedTimeScale;
    public static float getPausedTimeScale(Runtime runtime) => Of(runtime).pausedTimeScale;
    public static AudioClip? getButtonClickSound(Runtime runtime) => Clip(runtime, Of(runtime).buttonClickSoundName);
    public static AudioClip? getCoinsCountingSound(Runtime runtime) => Clip(runtime, Of(runtime).coinsCountingSoundName);
    public static AudioClip? getSuccessfulEventSound(Runtime runtime) => Clip(runtime, Of(runtime).successfulEventSoundName);
    public static AudioClip? getUnSuccessfulEventSound(Runtime runtime) => Clip(runtime, Of(runtime).unsuccessfulEventSoundName);
    public static bool getIsTestBuild(Runtime runtime) => Of(runtime).isTestBuild;
    public static bool getIsShowUiAnimation(Runtime runtime) => Of(runtime).showUIAnimation;
    public static int getUiAnimationDistance(Runtime runtime) => Of(runtime).uiAnimationDistanceValue;
    public static float getUIAnimationDuration(Runtime runtime) => Of(runtime).uiAnimationDurationValue;

    // The editing interface: each setter writes only when the value changes.

    public void SetMainMenuSceneName(string id) { if (mainMenuSceneName != id) { mainMenuSceneName = id; DirtyEditor(); } }
    public void SetLevelSelectionSceneName(string id) { if (levelSelectionSceneName != id) { levelSelectionSceneName = id; DirtyEditor(); } }
    public void SetGarageSceneName(string id) { if (garageSceneName != id) { garageSceneName = id; DirtyEditor(); } }
    public void SetLoadingSceneName(string id) { if (loadingSceneName != id) { loadingSceneName = id; DirtyEditor(); } }
    public void SetStartupLoadingSceneName(string id) { if (startupLoadingSceneName != id) { startupLoadingSceneName = id; DirtyEditor(); } }
    public void SetGamePlaySceneName(string id) { if (gamePlaySceneName != id) { gamePlaySceneName = id; DirtyEditor(); } }
    public void SetGameCompleteSceneName(string id) { if (gameCompleteSceneName != id) { gameCompleteSceneName = id; DirtyEditor(); } }
    public void SetResumedTimeScale(float timeScale) { if (resumedTimeScale != timeScale) { resumedTimeScale = timeScale; DirtyEditor(); } }
    public void SetPausedTimeScale(float timeScale) { if (pausedTimeScale != timeScale) { pausedTimeScale = timeScale; DirtyEditor(); } }
    public void SetButtonClickSound(AudioClip? buttonClickSound) { if (buttonClickSoundName != buttonClickSound?.Name) { buttonClickSoundName = buttonClickSound?.Name; DirtyEditor(); } }
    public void SetCoinsCountingSound(AudioClip? coinsCountingSound) { if (coinsCountingSoundName != coinsCountingSound?.Name) { coinsCountingSoundName = coinsCountingSound?.Name; DirtyEditor(); } }
    public void SetSuccessfulEventSound(AudioClip? eventSound) { if (successfulEventSoundName != eventSound?.Name) { successfulEventSoundName = eventSound?.Name; DirtyEditor(); } }
    public void SetUnSuccessfulEventSound(AudioClip? eventSound) { if (unsuccessfulEventSoundName != eventSound?.Name) { unsuccessfulEventSoundName = eventSound?.Name; DirtyEditor(); } }
    public void SetIsTestBuild(bool isTestBuild) { if (this.isTestBuild != isTestBuild) { this.isTestBuild = isTestBuild; DirtyEditor(); } }
    public void SetIsShowUiAnimation(bool isShowAnimation) { if (showUIAnimation != isShowAnimation) showUIAnimation = isShowAnimation; }
    public void SetUiAnimationDistance(int uiAnimationDistance) { if (uiAnimationDistanceValue != uiAnimationDistance) { uiAnimationDistanceValue = uiAnimationDistance; DirtyEditor(); } }
    public void SetUiAnimationDuration(float uiAnimationDuration) { if (uiAnimationDurationValue != uiAnimationDuration) { uiAnimationDurationValue = uiAnimationDuration; DirtyEditor(); } }

    /// <summary>
    /// The asset names its sounds; they are looked up in the asking game's sounds when asked for.
    /// </summary>
    private static AudioClip? Clip(Runtime runtime, string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var clip = runtime.Clips.Find(name);
        if (clip == null) runtime.Log.Error($"Game Settings names the sound '{name}', which the game does not have.");
        return clip;
    }

    /// <summary>Marks the asset changed for the authoring tool; in the game there is nothing to do.</summary>
    public void DirtyEditor() { }

    /// <summary>Where the asset file lives in the authoring project.</summary>
    public static string AuthoringPath => $"{gameSettingsPath}/{gameSettingsAssetName}{gameSettingsAssetExtension}";
}
