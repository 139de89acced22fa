using Sleighbound.Engine.Core;

/// <summary>One step of a level: the objects shown while it is played and what starts with it.</summary>
public sealed class LevelStepInfo
{
    /// <summary>What the player does, in plain words, for the log and whoever reads the level.</summary>
    public string description = "";
    /// <summary>Root of the step's own objects (its goal, zone and marker); on only while the step is played.</summary>
    public SceneObject? stepObject;
    /// <summary>Fired when the step begins, after its objects are switched on (obstacles that start with it).</summary>
    public SceneEvent startedEvent = new();
}
