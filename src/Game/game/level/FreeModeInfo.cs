using Sleighbound.Engine.Core;

/// <summary>The free mode: start points, a root and the objects to switch; no time and no objective.</summary>
public sealed class FreeModeInfo
{
    public Transform? vehiclePosition;
    public Transform? personPosition;
    public SceneObject? parentLevelObject;
    public List<SceneObject> objectsToEnable = new();
    public List<SceneObject> objectsToDisable = new();
}
