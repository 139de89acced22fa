using Sleighbound.Engine.Core;

/// <summary>The parking handler switches only its fill image; the panel behind it shows and hides along.</summary>
public sealed class ParkingPanel : Component
{
    public SceneObject? fill;
    public SceneObject? back;

    protected override void OnFrameTick()
    {
        if (fill != null && back != null && back.ActiveSelf != fill.ActiveSelf) back.SetActive(fill.ActiveSelf);
    }
}
