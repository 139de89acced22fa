using Sleighbound.Engine.Core;

/// <summary>
/// Sits on a target's map marker and creates its mid-point marker, which leads the player from afar;
/// the created marker follows this object's switched-on state and whoever carries the tag "Player".
/// </summary>
public sealed class MapPoint : Component
{
    public const string PlayerTag = Tags.Player;

    public ObjectTemplate? MapPointMidPoint;
    public SceneObject? MapPointMidPointInstance;

    private MidPoint? midPoint;

    protected override void OnSceneStart()
    {
        if (MapPointMidPoint == null) return;
        MapPointMidPointInstance = Runtime.Instantiate(MapPointMidPoint);
        midPoint = MapPointMidPointInstance.GetComponent<MidPoint>();
        if (midPoint == null) return;
        midPoint.MapPoint = Owner;
        midPoint.Player = Runtime.FindWithTag(PlayerTag);
    }

    protected override void OnEnabled()
    {
        if (MapPointMidPointInstance is { IsDestroyed: false } m) m.SetActive(true);
    }

    protected override void OnDisabled()
    {
        if (MapPointMidPointInstance is { IsDestroyed: false } m) m.SetActive(false);
    }

    protected override void OnFrameTick()
    {
        if (midPoint != null) midPoint.Player = Runtime.FindWithTag(PlayerTag);
    }
}
