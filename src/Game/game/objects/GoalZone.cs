using Sleighbound.Engine.Core;
using Velcast.Utilities;

/// <summary>
/// A trigger volume at a level's goal: the first time the player's team (or anything under an object
/// with the player's tag) enters it, its event fires.
/// </summary>
public sealed class GoalZone : Component
{
    [TagSelector] public string playerTag = "Player";
    public SceneEvent onReached = new();
    /// <summary>Whether the player has entered the zone; its event has fired by then.</summary>
    public bool IsReached { get; private set; }

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (IsReached || !IsPlayer(other)) return;
        IsReached = true;
        onReached.Invoke(Log);
    }

    private bool IsPlayer(SceneObject o)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x.Tag == playerTag) return true;
        return false;
    }
}
