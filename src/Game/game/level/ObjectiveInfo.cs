using Sleighbound.Engine.Core;

/// <summary>What a level asks of the player, and what pressing OK on the objective screen sets going.</summary>
public sealed class ObjectiveInfo
{
    /// <summary>Plain text of the objective for whoever edits the level; the screen shows <see cref="term"/>.</summary>
    public string objectiveText = "";
    public LocalizedTerm? term;
    public SceneEvent objectiveOkEvent = new();
}
