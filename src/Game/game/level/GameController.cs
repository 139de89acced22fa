using System.Collections;
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Timing;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Figures;
using Sleighbound.Packages.Localization;
using Velcast;
using Velcast.Utilities;

/// <summary>
/// The level controller of the game-play scene. It holds every level of every mode, turns the scene
/// into the one level the player chose when the scene starts, and ends that level once: completed
/// (reward, completion dialog, the success sound) or failed (failure dialog, the failure sound), then
/// opens the result scene.
/// </summary>
public sealed class GameController : Component
{
    public static readonly Published<GameController> Instance = new();
    private int currentLevelNo;
    private int currentMode;
    public List<LevelInfo> levelInfo = new();
    public List<RidingInfo> ridingInfo = new();
    public List<FlyingInfo> flyingInfo = new();
    public FreeModeInfo freeMode = new();
    public List<AnimalsArray> animalsWithSleighArray = new();
    private SceneObject? currentAnimal;
    public SceneObject? Santa;
    public List<ChildrenArray> childrenArray = new();
    public float gameCompleteSceneTime = 3f;
    public SceneObject? gameCompleteDialog;
    /// <summary>The completion dialog's line; the chosen level's own completion line is put on it at set-up.</summary>
    public LocalizedText? completionLine;
    public float gameFailedSceneTime = 3f;
    public SceneObject? gameFailedDialog;
    public bool showObjectiveScreen;
    public UiButton? objectiveOkButton;
    public UiText? objectiveText;
    public SceneObject? objectiveScreen;
    public int coinsReward = 1000;
    [TagSelector] public string ridingChildrenTag = "";
    [TagSelector] public string instantiatingParentTag = "";
    [NamedBy(typeof(AnimatorParameters))] public string startRidingBool = "Ride";
    private Color originalAmbientColor = Color.Clear;
    public Transform? freeLookCamera;
    public SceneObject? mainCamera;
    // The run's, not the scene's: the result scene reads it after this one is gone.
    public static readonly RunValue<LevelCompleteStatus> levelCompleteStatus = new();
    /// <summary>Keeps the level's time, best and medal when it is won.</summary>
    public LevelRecordKeeper? recordKeeper;

    private static readonly Color dimmedAmbientColor = new(0.18f, 0.18f, 0.18f, 1f);
    private const int defaultProgressBound = 9;
    private const float resetLift = 3.0f;

    /// <summary>Set by the first ending; a level pays and moves on once.</summary>
    private bool levelEnded;

    // The objective's OK is bound with the rest of the level's wiring, where the level is built.
    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnSceneStart()
    {
        currentLevelNo = Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0);
        currentMode = PlayMode.Of(Prefs);
        foreach (var record in AllTimedRecords()) record.parentLevelObject?.SetActive(false);
        showSelectedTeam();
        if (PlayMode.IsFree(Prefs)) initFreeMode();
        else
        {
            switch (currentMode)
            {
                case 0: initGiftDeliveryLevel(); break;
                case 1: initRidingLevel(); break;
                case 2: initFlyingMode(); break;
                default:
                    leaveForMainMenu($"No mode {currentMode}: the modes are 0 (delivery), 1 (riding) and 2 (flying)");
                    break;
            }
        }
        Timer.Instance[Runtime]?.PauseTimer();
    }

    /// <summary>A choice left by a damaged or stale store would open an empty level with no way on; go home instead.</summary>
    private void leaveForMainMenu(string why)
    {
        Log.Error($"{why}; opening the main menu instead.");
        SceneSwitch.To(Runtime, PrefsConstants.MAIN_MENU_SCENE_NAME);
    }

    public void initGiftDeliveryLevel() => initTimedLevel(levelInfo);
    public void initRidingLevel() => initTimedLevel(ridingInfo);
    public void initFlyingMode() => initTimedLevel(flyingInfo);

    public void initFreeMode()
    {
        if (currentAnimal != null) placeAt(currentAnimal.Transform, freeMode.vehiclePosition);
        placeSantaAndCamera(freeMode.personPosition);
        freeMode.parentLevelObject?.SetActive(true);
        switchObjects(freeMode.objectsToEnable, freeMode.objectsToDisable);
        foreach (var record in levelInfo) record.parentLevelObject?.SetActive(false);
    }

    public void showObjective()
    {
        if (!showObjectiveScreen) return;
        objectiveScreen?.SetActive(true);
        Timer.Instance[Runtime]?.PauseTimer();
    }

    public void objectiveOkClickListener()
    {
        objectiveScreen?.SetActive(false);
        TimedLevelRecord? record = currentMode switch
        {
            1 => recordAt(ridingInfo),
            0 => recordAt(levelInfo),
            _ => recordAt(flyingInfo),
        };
        record?.objectiveInfo.objectiveOkEvent.Invoke(Log);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Time.TimeScale = GameSettings.getResumedTimeScale(Runtime);
    }

    /// <summary>
    /// Rights an overturned team. A team that knows its road (its harness and sleighs) is put back on it where
    /// it stands, upright and keeping its heading; any other is turned upright and lifted clear of the ground.
    /// </summary>
    public void resetCar()
    {
        if (currentAnimal == null) return;
        if (currentAnimal.GetComponent<TeamRighting>() is { } righting)
        {
            righting.right();
            return;
        }
        var t = currentAnimal.Transform;
        t.Rotation = Quaternion.Identity;
        t.Position += new Vector3(0, resetLift, 0);
    }

    public void dimLight()
    {
        originalAmbientColor = Runtime.Environment.AmbientLight;
        Runtime.Environment.AmbientLight = dimmedAmbientColor;
    }

    public void originalLight() => Runtime.Environment.AmbientLight = originalAmbientColor;

    public void manageMainCamera(bool status) => mainCamera?.SetActive(status);

    // ---- Riding ------------------------------------------------------------------------------

    /// <summary>Seats a copy of every tagged child in the chosen sleigh, under the tagged parent, and starts its ride.</summary>
    public void startRiding()
    {
        var children = Runtime.FindAllWithTag(ridingChildrenTag);
        var parent = Runtime.FindWithTag(instantiatingParentTag);
        var seats = currentAnimal?.GetComponent<RidingManager>()?.insideCartObjects;
        int sleigh = Prefs.GetInt(PrefsConstants.SELECTED_SLEIGH, 0);
        if (seats == null || sleigh < 0 || sleigh >= seats.Count)
        {
            Log.Error($"No seats for sleigh {sleigh} on the chosen team; the children stay where they are.");
            return;
        }
        var seatList = seats[sleigh].objectsTransform;
        for (int k = 0; k < children.Count; k++)
        {
            if (k >= seatList.Count)
            {
                Log.Error($"Sleigh {sleigh} has {seatList.Count} seats for {children.Count} children.");
                return;
            }
            var child = children[k];
            var source = child.GetComponent<CopySource>();
            if (source?.template == null)
            {
                Log.Error($"Child '{child.Name}' cannot be copied into the sleigh: it carries no template.");
                continue;
            }
            var seat = seatList[k];
            var copy = Runtime.Instantiate(source.template, seat.Position, seat.Rotation, parent);
            child.SetActive(false);
            copy.GetComponentInChildren<AnimatorController>(includeInactive: true)?.SetBool(startRidingBool, true);
        }
    }

    public void TimedStartRiding(float time) => Schedule(startRiding, time);

    // ---- Outcome -----------------------------------------------------------------------------

    public void LevelCompleted()
    {
        if (levelEnded)
        {
            Log.Message("LevelCompleted ignored: this level has already ended");
            return;
        }
        levelEnded = true;
        Time.TimeScale = GameSettings.getPausedTimeScale(Runtime);
        advanceProgress();
        payReward();
        if (currentRecord() is { } record) recordKeeper?.levelWon(currentMode, currentLevelNo, record);
        gameCompleteDialog?.SetActive(true);
        SoundManager.Instance[Runtime]?.PlayClip(GameSettings.getSuccessfulEventSound(Runtime));
        StartRoutine(showNextScreen(PrefsConstants.GAME_COMPLETE_SCENE_NAME, gameCompleteSceneTime));
        levelCompleteStatus[Runtime] = LevelCompleteStatus.Successful;
    }

    /// <summary>Completes the level after a delay in game seconds (a flying level's throw uses 3).</summary>
    public void TimedLevelComplete(float time) => Schedule(LevelCompleted, time);

    public void levelFailed()
    {
        if (levelEnded)
        {
            Log.Message("levelFailed ignored: this level has already ended");
            return;
        }
        levelEnded = true;
        Time.TimeScale = GameSettings.getPausedTimeScale(Runtime);
        levelCompleteStatus[Runtime] = LevelCompleteStatus.Fail;
        gameFailedDialog?.SetActive(true);
        SoundManager.Instance[Runtime]?.PlayClip(GameSettings.getUnSuccessfulEventSound(Runtime));
        StartRoutine(showNextScreen(PrefsConstants.GAME_COMPLETE_SCENE_NAME, gameFailedSceneTime));
    }

    /// <summary>Real seconds, so the paused time scale of the ending does not stretch the wait.</summary>
    private IEnumerator showNextScreen(string nextSceneName, float delayTime)
    {
        yield return Wait.RealSeconds(delayTime);
        Runtime.Scenes.Load(nextSceneName);
    }

    private void advanceProgress()
    {
        int mode = Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0);
        string progressKey = PrefsConstants.UNLOCKED_LEVELS_COUNT + "_" + mode;
        int bound = Prefs.GetInt(PrefsConstants.TOTAL_LEVELS + "_" + mode, defaultProgressBound);
        Prefs.UpdateInt(progressKey, progress => progress == currentLevelNo && bound >= progress + 1 ? progress + 1 : progress);
    }

    /// <summary>Straight into the store; a total at the top of the range stays there rather than wrapping negative.</summary>
    private void payReward()
    {
        Prefs.UpdateInt(PrefsConstants.TOTAL_COINS, total => (int)Math.Clamp((long)total + coinsReward, int.MinValue, int.MaxValue));
    }

    // ---- Set-up helpers ----------------------------------------------------------------------

    private IEnumerable<TimedLevelRecord> AllTimedRecords() =>
        levelInfo.Cast<TimedLevelRecord>().Concat(ridingInfo).Concat(flyingInfo);

    private void showSelectedTeam()
    {
        if (animalsWithSleighArray.Count == 0) return;
        int team = Prefs.GetInt(PrefsConstants.SELECTED_VEHICLE, 0);
        int sleigh = Prefs.GetInt(PrefsConstants.SELECTED_SLEIGH, 0);
        if (team < 0 || team >= animalsWithSleighArray.Count)
        {
            // A team missing from this scene would leave no team at all; show the first one instead.
            Log.Error($"No animal team {team} in the game-play scene; showing team 0.");
            team = 0;
        }
        currentAnimal = animalsWithSleighArray[team].animal;
        for (int i = 0; i < animalsWithSleighArray.Count; i++) animalsWithSleighArray[i].animal?.SetActive(i == team);
        var sleighs = animalsWithSleighArray[team].animalSleigh;
        if (sleighs.Count > 0 && (sleigh < 0 || sleigh >= sleighs.Count))
        {
            // A stale or damaged sleigh index would switch every sleigh off and leave the team pulling nothing.
            Log.Error($"No sleigh {sleigh} for animal team {team}; showing sleigh 0.");
            sleigh = 0;
        }
        for (int i = 0; i < sleighs.Count; i++) sleighs[i].SetActive(i == sleigh);
    }

    private void initTimedLevel<T>(List<T> levels) where T : TimedLevelRecord
    {
        var chosen = recordAt(levels);
        if (chosen == null)
        {
            leaveForMainMenu($"No level {currentLevelNo} in mode {currentMode}: {levels.Count} levels in this scene");
            return;
        }
        foreach (var record in levels)
        {
            if (record != chosen)
            {
                record.parentLevelObject?.SetActive(false);
                continue;
            }
            if (currentAnimal != null) placeAt(currentAnimal.Transform, record.sleighPosition);
            placeSantaAndCamera(record.personPosition);
            Timer.Instance[Runtime]?.StartTimer(record.levelTime);
            record.parentLevelObject?.SetActive(true);
        }
        showObjective();
        var term = chosen.objectiveInfo.term;
        var text = string.IsNullOrEmpty(term.Term) ? "" : term.Text(Runtime);
        if (text.Length > 0 && objectiveText != null) objectiveText.Text = text;
        switchObjects(chosen.objectsToEnable, chosen.objectsToDisable);
        if (completionLine != null && !string.IsNullOrEmpty(chosen.completionTerm.Term)) completionLine.Term = chosen.completionTerm.Term;
    }

    private TimedLevelRecord? currentRecord() => currentMode switch
    {
        0 => recordAt(levelInfo),
        1 => recordAt(ridingInfo),
        2 => recordAt(flyingInfo),
        _ => null,
    };

    private T? recordAt<T>(List<T> levels) where T : class =>
        currentLevelNo >= 0 && currentLevelNo < levels.Count ? levels[currentLevelNo] : null;

    private void placeSantaAndCamera(Transform? start)
    {
        if (Santa == null) return;
        placeAt(Santa.Transform, start);
        if (freeLookCamera == null) return;
        freeLookCamera.Position = Santa.Transform.Position;
        freeLookCamera.Rotation = Santa.Transform.Rotation;
    }

    private static void placeAt(Transform target, Transform? start)
    {
        if (start == null) return;
        target.Position = start.Position;
        target.EulerAngles = start.EulerAngles;
    }

    private static void switchObjects(List<SceneObject> toEnable, List<SceneObject> toDisable)
    {
        foreach (var o in toEnable) o.SetActive(true);
        foreach (var o in toDisable) o.SetActive(false);
    }
}
