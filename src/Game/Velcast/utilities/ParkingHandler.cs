using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Velcast.Utilities;

/// <summary>
/// A parking place: a tagged body staying in its trigger volume fills a UI image by
/// <see cref="fillingSpeed"/> per physics tick; the full image fires the event once and can pause the countdown.
/// </summary>
public sealed class ParkingHandler : Component
{
    [TagSelector] public string comparingTag = "";
    public float fillingSpeed = 0.004f;
    public UiImage? parkingImage;
    public bool pauseTimeOnReached = true;
    public bool imageBackToStartWhenExit = false;
    public SceneEvent ParkingCompleteEvent = new();
    public bool isTrigger = false;
    public bool isFillingComplete = false;

    private bool configured;

    protected override void OnSceneStart()
    {
        if (parkingImage == null)
        {
            Log.Error("No Image passed in parking handler");
            return;
        }
        if (string.IsNullOrEmpty(parkingImage.Picture))
        {
            Log.Error("Image Missing in parking image");
            return;
        }
        parkingImage.FillAmount = 0;
        configured = true;
    }

    protected override void OnTriggerEntered(SceneObject other)
    {
        // Without a configured image there is nothing to fill; reacting would only throw.
        if (!configured || isFillingComplete || other.Tag != comparingTag) return;
        if (!isTrigger)
        {
            isTrigger = true;
            parkingImage!.FillAmount = 0;
        }
        parkingImage!.Owner.SetActive(true);
    }

    protected override void OnTriggerStaying(SceneObject other)
    {
        if (!configured || other.Tag != comparingTag) return;
        parkingImage!.FillAmount = Math.Clamp(parkingImage.FillAmount + fillingSpeed, 0f, 1f);
        if (isFillingComplete || parkingImage.FillAmount < 1f) return;
        isFillingComplete = true;
        parkingImage.Owner.SetActive(false);
        if (pauseTimeOnReached) Timer.Instance[Runtime]?.PauseTimer();
        ParkingCompleteEvent.Invoke(Log);
    }

    protected override void OnTriggerLeft(SceneObject other)
    {
        if (!configured || other.Tag != comparingTag) return;
        parkingImage!.Owner.SetActive(false);
        if (imageBackToStartWhenExit) parkingImage.FillAmount = 0;
    }
}
