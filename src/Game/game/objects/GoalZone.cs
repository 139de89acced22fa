using Sleighbound.Engine.Core;

/// <summary>
/// A trigger volume at a level's goal: the first time the player's team (or anything under an object
/// with the player's tag) enters it, its event fires.
/// </summary>
public sealed class GoalZone : Component
{
    public string playerTag = "Player";
    public SceneEvent onReached = new();
    private bool reached;

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (reached || !IsPlayer(other)) return;
        reached = true;
        onReached.Invoke(Log);
    }

    private bool IsPlayer(SceneObject o)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x.Tag == playerTag) return true;
        return false;
    }
}
