/*
 * Hides and shows the controls of play: listed objects are switched active or inactive, while the
 * joystick only has its images disabled, so its object's active state is untouched.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>Switches the game-play UI, the map and the on-screen joystick on and off.</summary>
public sealed class UIToggleHandler : Component
{
    public static readonly Published<UIToggleHandler> Instance = new();
    public List<SceneObject> UIObjects = new();
    public SceneObject? map;
    public SceneObject? joyStick;
    public List<UiImage> joyStickImages = new();

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnSceneStart()
    {
        // Replaces any preset list, once; images added under the joystick later are not toggled.
        if (joyStick != null) joyStickImages = joyStick.GetComponentsInChildren<UiImage>(includeInactive: true).ToList();
    }

    /// <summary>
    /// Not fully undone by enableUI: the map returns only through enableMap.
    /// </summary>
    public void disableUI()
    {
        foreach (var o in UIObjects) o.SetActive(false);
        SetJoystickShown(false);
        disableMap();
        GameController.Instance[Runtime]?.manageMainCamera(false);
    }

    // the map and the main camera stay as they are
    public void enableUI()
    {
        foreach (var o in UIObjects) o.SetActive(true);
        SetJoystickShown(true);
    }

    public void enableMap() => map?.SetActive(true);
    public void disableMap() => map?.SetActive(false);
    public void disableJoystick() => SetJoystickShown(false);

    /// <summary>
    /// Showing enables every gathered image, even one that was disabled before the hiding.
    /// </summary>
    private void SetJoystickShown(bool shown)
    {
        foreach (var image in joyStickImages) image.Enabled = shown;
    }
}
