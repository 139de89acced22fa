using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;

namespace Velcast;

/// <summary>
/// The level grid of one mode's panel: the children of <see cref="levelsParent"/> are its level
/// buttons in order; every one is open, and pressing one starts that level.
/// </summary>
public sealed class LevelManager : Component
{
    public SceneObject? levelsParent;
    private SceneObject?[] levelsArray = [];
    public int ModeNo;

    // Scene start comes on the first frame the panel is active, so a hidden panel starts when first opened.
    protected override void OnSceneStart()
    {
        levelsArray = levelsParent != null ? HelperFunctions.GetAllChildObjects(levelsParent, true) : [];
        Prefs.SetInt(PrefsConstants.TOTAL_LEVELS, levelsArray.Length);
        for (int i = 0; i < levelsArray.Length; i++)
        {
            var button = levelsArray[i]?.GetComponent<UiButton>();
            if (button != null) button.Interactable = true;
            Prefs.SetInt(PrefsConstants.UNLOCKED_LEVEL + ModeNo.ToString(CultureInfo.InvariantCulture) + i.ToString(CultureInfo.InvariantCulture), 1);
        }
    }

    public void selectLevel(int selectedLevel)
    {
        if (selectedLevel < 0 || selectedLevel >= levelsArray.Length) return;
        if (levelsArray[selectedLevel]?.GetComponent<UiButton>() is not { Interactable: true }) return;
        Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, selectedLevel);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        int mode = Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0);
        Prefs.SetInt(PrefsConstants.LAST_TIME_PLAYED_LEVEL + mode.ToString(CultureInfo.InvariantCulture), selectedLevel);
        // Every panel's start overwrites the shared count; the level being started must leave its own.
        Prefs.SetInt(PrefsConstants.TOTAL_LEVELS, levelsArray.Length);
        SelectionScreensManager.Instance[Runtime]?.startGamePlay();
    }
}
