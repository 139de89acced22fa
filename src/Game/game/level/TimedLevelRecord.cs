using Sleighbound.Engine.Core;
using Sleighbound.Packages.Localization;

/// <summary>What the three timed modes' level records share: start points, time, root, objective, switches.</summary>
public abstract class TimedLevelRecord
{
    /// <summary>Where the team object starts (position and Euler angles).</summary>
    public Transform? sleighPosition;
    /// <summary>Where Santa starts (position and Euler angles).</summary>
    public Transform? personPosition;
    /// <summary>The countdown's start value, in seconds.</summary>
    public float levelTime;
    /// <summary>Root of the level's own objects; on only while this level is played.</summary>
    public SceneObject? parentLevelObject;
    public ObjectiveInfo objectiveInfo = new();
    /// <summary>The line the completion dialog shows for this level; empty keeps the dialog's own line.</summary>
    public LocalizedString completionTerm;
    /// <summary>Switched on when the level starts.</summary>
    public List<SceneObject> objectsToEnable = new();
    /// <summary>Switched off when the level starts, after the above.</summary>
    public List<SceneObject> objectsToDisable = new();
    /// <summary>The set times of its medals.</summary>
    public LevelTargets targets = new();
}
