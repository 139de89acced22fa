using Sleighbound.Engine.Core;
using Velcast.Utilities;

/// <summary>Small scene-bound helpers of a level: the destination marker and the objective camera.</summary>
public sealed class GameHandler : Component
{
    [TagSelector] public string destinationPointTag = "";
    [TagSelector] public string objCamTag = "";
    private SceneObject? destinationPoint;

    public void setDestinationPointOff()
    {
        destinationPoint = Runtime.FindWithTag(destinationPointTag);
        destinationPoint?.SetActive(false);
    }

    public void setDestinationPointOn() => destinationPoint?.SetActive(true);

    public void setObjectiveCamOff() => Runtime.FindWithTag(objCamTag)?.SetActive(false);
}
