using Sleighbound.Engine.Core;
using Sleighbound.Packages.Localization;

/// <summary>What a level asks of the player, and what pressing OK on the objective screen sets going.</summary>
public sealed class ObjectiveInfo
{
    /// <summary>Plain text of the objective for whoever edits the level; the screen shows <see cref="term"/>.</summary>
    public string objectiveText = "";
    public LocalizedString term;
    public SceneEvent objectiveOkEvent = new();
}
