using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

/// <summary>
/// A marker on the straight line from the player towards a target, <see cref="Distance"/> units from the
/// player. Far from the target it shows and the target's own marker hides; nearer, the other way round.
/// </summary>
public sealed class MidPoint : Component
{
    public SceneObject? Player;
    public SceneObject? MapPoint;
    public float Distance = 250f;
    public MeshRenderer? Image;
    public MeshRenderer? MapPointImage;

    protected override void OnSceneStart()
    {
        Image = GetComponent<MeshRenderer>();
        MapPointImage = MapPoint?.GetComponent<MeshRenderer>();
    }

    protected override void OnFrameTick()
    {
        if (MapPoint is not { IsDestroyed: false } || Player is not { IsDestroyed: false }) return;
        var player = Player.Transform.Position;
        var target = MapPoint.Transform.Position;
        Transform.Position = LerpByDistance(player, target, Distance);
        bool near = Vector3.Distance(player, target) < Distance;
        if (Image != null) Image.Enabled = !near;
        if (MapPointImage != null) MapPointImage.Enabled = near;
    }

    public Vector3 LerpByDistance(Vector3 A, Vector3 B, float x)
    {
        var d = B - A;
        float length = d.Length();
        return length > 0 ? A + x * (d / length) : A;
    }
}
