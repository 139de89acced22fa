using Sleighbound.Engine.Core;
using Velcast.Utilities;

/// <summary>
/// A trigger volume around a flying level's target: its events fire when the player's team (anything under
/// an object with the player's tag) first comes in and when the last of its bodies has gone out again.
/// </summary>
public sealed class TargetZone : Component
{
    [TagSelector] public string playerTag = "Player";
    public SceneEvent onEntered = new();
    public SceneEvent onLeft = new();

    // The team enters as several bodies (team, animals, sleigh); the zone is left when none is inside.
    private readonly HashSet<SceneObject> inside = new();

    public bool IsPlayerInside => inside.Count > 0;

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (!IsPlayer(other) || !inside.Add(other) || inside.Count != 1) return;
        onEntered.Invoke(Log);
    }

    protected override void OnTriggerLeft(SceneObject other)
    {
        if (!inside.Remove(other) || inside.Count != 0) return;
        onLeft.Invoke(Log);
    }

    private bool IsPlayer(SceneObject o)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x.Tag == playerTag) return true;
        return false;
    }
}
