using Sleighbound.Engine.Core;

/// <summary>Small scene-bound helpers of a level: the destination marker and the objective camera.</summary>
public sealed class GameHandler : Component
{
    public string destinationPointTag = "";
    public string objCamTag = "";
    private SceneObject? destinationPoint;

    public void setDestinationPointOff()
    {
        destinationPoint = Runtime.FindWithTag(destinationPointTag);
        destinationPoint?.SetActive(false);
    }

    public void setDestinationPointOn() => destinationPoint?.SetActive(true);

    public void setObjectiveCamOff() => Runtime.FindWithTag(objCamTag)?.SetActive(false);
}
