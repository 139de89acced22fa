using System.Numerics;
using Sleighbound.Engine.Core;
using Velcast.Utilities;

/// <summary>Keeps the map camera straight above whoever carries the player's tag, at its own height.</summary>
public sealed class MapFollow : Component
{
    [TagSelector] public string playerTag = "Player";

    protected override void OnFrameTick()
    {
        if (Runtime.FindWithTag(playerTag) is not { } player) return;
        var p = player.Transform.Position;
        Transform.Position = new Vector3(p.X, Transform.Position.Y, p.Z);
    }
}
