/*
 * Keeps one index into the teams and one into the sleighs, and animalSelection decides which of
 * them the shared next, previous, forward and back handlers act on. Each browsing step switches
 * the old model off, moves the index with wrap-around and calls showSelectedAnimal or
 * showSelectedSleigh, which switch the new model on and place the camera. Showing a team also
 * records its size, and that size still picks the viewpoint in the sleigh phase, so a team has to
 * be shown before any sleigh. Choices are left in Prefs before the scene switches.
 */
using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast;

/// <summary>
/// Runs the garage in two phases: first the player browses the animal teams, then the sleighs, while
/// the camera jumps to the viewpoint prepared for the size of the team on show. Confirming the sleigh
/// stores the choice and moves on to level selection.
/// </summary>
public sealed class AnimalManager : Component
{
    /// <summary>
    /// The position in this list is the index that browsing steps through and startGamePlay stores.
    /// It needs at least one entry, since OnSceneStart reads entry 0 straight away.
    /// </summary>
    public List<AnimalsWithProps> animalsWithPropsArray = new();
    /// <summary>
    /// A sleigh's position here is the number stored under SELECTED_SLEIGH, so reordering the list
    /// changes which sleigh a stored number points to.
    /// </summary>
    public List<SleighWithProperties> sleighWithProperties = new();
    public List<AnimalSelectionCamera> animalSelectionCamera = new();
    public List<SleighSelectionCamera> sleighSelectionCamera = new();
    /// <summary>
    /// Viewpoint sets for sleighs with isDifferentCamTransform set; their indexOfOtherTransform
    /// must be a valid index into this list.
    /// </summary>
    public List<OtherSleighCamera> otherSleighCamera = new();
    public SceneObject? cam;
    public UiText? totalCoinsText;
    public SceneObject? nextScreenButton;
    public SceneObject? sleighSelectionScene;
    public List<SceneObject> sleighSelectionObjects = new();
    public List<SceneObject> animalSelectionObjects = new();
    private int totalCoins;
    private int selectedAnimalIndex;
    private int selectedSleighIndex;
    private int selectedAnimalType;
    private int selectedAnimalCount = 2;
    /// <summary>
    /// Turned on by OnSceneStart, so isAnimalPhase reads false until then.
    /// </summary>
    private bool animalSelection;
    public static readonly Published<AnimalManager> Instance = new();

    protected override void OnCreated() => Instance[Runtime] = this;

    public bool isAnimalPhase => animalSelection;

    protected override void OnSceneStart()
    {
        animalSelection = true;
        totalCoins = Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0);
        if (totalCoinsText != null) totalCoinsText.Text = totalCoins.ToString(CultureInfo.InvariantCulture);
        // Always team 0 first: the stored choice is what game play reads, not where browsing resumes.
        showSelectedAnimal();
    }

    // ---- Button operations ---------------------------------------------------------------------

    public void selectAnimalNextBtn()
    {
        if (animalSelection)
        {
            // Switched off before the index moves, because afterwards the index no longer leads to
            // this model and it would stay on the stage.
            animalsWithPropsArray[selectedAnimalIndex].animalModel?.SetActive(false);
            selectedAnimalIndex++;
            // Wraps past the end: with 3 teams, index 2 steps to 3, which becomes 0.
            if (selectedAnimalIndex >= animalsWithPropsArray.Count) selectedAnimalIndex = 0;
            showSelectedAnimal();
        }
        else
        {
            sleighWithProperties[selectedSleighIndex].sleighModel?.SetActive(false);
            selectedSleighIndex++;
            if (selectedSleighIndex >= sleighWithProperties.Count) selectedSleighIndex = 0;
            showSelectedSleigh();
        }
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    public void selectAnimalPrevBtn()
    {
        if (animalSelection)
        {
            animalsWithPropsArray[selectedAnimalIndex].animalModel?.SetActive(false);
            selectedAnimalIndex--;
            if (selectedAnimalIndex < 0) selectedAnimalIndex = animalsWithPropsArray.Count - 1;
            showSelectedAnimal();
        }
        else
        {
            sleighWithProperties[selectedSleighIndex].sleighModel?.SetActive(false);
            selectedSleighIndex--;
            // Wraps the other way: with 3 sleighs, index 0 steps to -1, which becomes 2.
            if (selectedSleighIndex < 0) selectedSleighIndex = sleighWithProperties.Count - 1;
            showSelectedSleigh();
        }
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    public void showNextButtonScene()
    {
        if (!animalSelection)
        {
            // startLevelSelection clicks already: one press, one click.
            startLevelSelection();
            return;
        }
        sleighSelectionScene?.SetActive(true);
        animalSelection = false;
        foreach (var o in animalSelectionObjects) o.SetActive(false);
        foreach (var o in sleighSelectionObjects) o.SetActive(true);
        // The chosen team stays on the stage in front of the sleigh.
        showSelectedSleigh();
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    public void showBackButtonScene()
    {
        if (animalSelection)
        {
            // backToMainMenu clicks already: one press, one click.
            backToMainMenu();
            return;
        }
        sleighSelectionScene?.SetActive(false);
        animalSelection = true;
        // Must come before the reset below: with sleigh 2 on show, resetting first would switch
        // off sleigh 0 and leave sleigh 2 visible. After the reset, the next visit to the sleigh
        // phase begins at sleigh 0.
        sleighWithProperties[selectedSleighIndex].sleighModel?.SetActive(false);
        selectedSleighIndex = 0;
        foreach (var o in animalSelectionObjects) o.SetActive(true);
        foreach (var o in sleighSelectionObjects) o.SetActive(false);
        // The sleigh phase never moves selectedAnimalIndex, so the same team comes back and the
        // camera returns to its team viewpoint.
        showSelectedAnimal();
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    /// <summary>
    /// Goes straight to play and stores the team's list index, whereas startLevelSelection stores
    /// the team's kind and size.
    /// </summary>
    public void startGamePlay()
    {
        Prefs.SetInt(PrefsConstants.SELECTED_VEHICLE, selectedAnimalIndex);
        SceneSwitch.To(Runtime, PrefsConstants.GAMEPLAY_SCENE_NAME);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    public void startLevelSelection()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Prefs.SetInt(PrefsConstants.SELECTED_SLEIGH, selectedSleighIndex);
        // Kind and size come from the team last shown and are stored as the enums' integer values,
        // so renumbering either enum changes what a stored choice means.
        Prefs.SetInt(PrefsConstants.SELECTED_ANIMAL_TYPE, selectedAnimalType);
        Prefs.SetInt(PrefsConstants.SELECTED_ANIMAL_COUNT, selectedAnimalCount);
        SceneSwitch.To(Runtime, PrefsConstants.LEVEL_SELECTION_SCENE_NAME);
    }

    public void backToMainMenu()
    {
        SceneSwitch.To(Runtime, PrefsConstants.MAIN_MENU_SCENE_NAME);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    // ---- Showing --------------------------------------------------------------------------------

    private void showSelectedAnimal()
    {
        var team = animalsWithPropsArray[selectedAnimalIndex];
        team.animalModel?.SetActive(true);
        // Has to be set before placeCamera, which compares each viewpoint with it; otherwise the
        // camera would go by the previous team's size.
        selectedAnimalCount = (int)team.count_Of_Animal;
        selectedAnimalType = (int)team.animalType;
        placeCamera(animalSelectionCamera.Select(c => (c.count_Of_Animal, c.animalSelectionCam)));
        nextScreenButton?.SetActive(true);
    }

    private void showSelectedSleigh()
    {
        var sleigh = sleighWithProperties[selectedSleighIndex];
        sleigh.sleighModel?.SetActive(true);
        // Either source is still filtered by team size in placeCamera, so a special set needs its
        // own entry for each size that should move the camera.
        var viewpoints = sleigh.isDifferentCamTransform
            ? otherSleighCamera[sleigh.indexOfOtherTransform].otherSleighSelectionCamera
            : sleighSelectionCamera;
        placeCamera(viewpoints.Select(c => (c.count_Of_Animal, c.sleighSelectionCam)));
        // Follows the browsing, before any confirmation.
        Prefs.SetInt(PrefsConstants.SELECTED_SLEIGH, selectedSleighIndex);
        nextScreenButton?.SetActive(true);
    }

    /// <summary>Every viewpoint for the team size on show moves the camera, so the last one wins; none leaves it still.</summary>
    private void placeCamera(IEnumerable<(Count_Of_Animal Count, Transform? Placement)> viewpoints)
    {
        if (cam == null) return;
        foreach (var (count, placement) in viewpoints)
        {
            // An entry without a placement is passed over, not treated as the end of the search,
            // so another entry for the same size can still move the camera.
            if ((int)count != selectedAnimalCount || placement == null) continue;
            cam.Transform.Position = placement.Position;
            cam.Transform.Rotation = placement.Rotation;
        }
    }
}
