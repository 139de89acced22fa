namespace Sleighbound.Content.Levels;

/// <summary>
/// One level as data: start points, time, objective and completion line, the steps the player plays in
/// order, the obstacles that start with them, and which town objects it switches on and off.
/// <see cref="LevelBuilder"/> turns it into a level record with its own root object.
/// </summary>
public sealed record LevelPlan
{
    /// <summary>Name of the level's root object; its own objects are named after it.</summary>
    public required string Name { get; init; }
    public required Pose TeamStart { get; init; }
    /// <summary>Where Santa starts; by default on the team's left, level with the sleigh.</summary>
    public Pose SantaStart
    {
        get => santaStart ?? TeamStart.SantaBeside();
        init => santaStart = value;
    }

    private readonly Pose? santaStart;
    /// <summary>Countdown in seconds; the free mode has none.</summary>
    public float Time { get; init; }
    /// <summary>Key of the objective in the term tables (src/Content/Texts).</summary>
    public string ObjectiveTerm { get; init; } = "";
    /// <summary>The objective in plain English, for whoever edits the level.</summary>
    public string ObjectiveText { get; init; } = "";
    /// <summary>Key of the completion dialog's line for this level.</summary>
    public string CompletionTerm { get; init; } = "";
    /// <summary>What this level asks that the one before did not, in plain English, for docs/LEVELS.md.</summary>
    public string Adds { get; init; } = "";
    /// <summary>Which kind of team the level's card recommends, if any.</summary>
    public TeamHelp TeamHelps { get; init; }
    /// <summary>What the player does, in order; the last step completes the level.</summary>
    public LevelStep[] Steps { get; init; } = [];
    public Obstacle[] Obstacles { get; init; } = [];
    public Hour Hour { get; init; } = Hour.Day;
    /// <summary>Town objects (by name) switched on when the level starts.</summary>
    public string[] Enable { get; init; } = [];
    /// <summary>Town objects (by name) switched off when the level starts, after the above.</summary>
    public string[] Disable { get; init; } = [];
    public bool ShowSantaBag { get; init; } = true;
    public bool ShowDefaultGifts { get; init; } = true;
    /// <summary>Riding levels: the children waiting by the sleigh at the start.</summary>
    public int Children { get; init; }
    /// <summary>Riding levels: game seconds after OK before the children climb in.</summary>
    public float BoardingDelay { get; init; } = 1.5f;
}

/// <summary>The hour a level is played at; it is there from the level's first picture.</summary>
public enum Hour
{
    /// <summary>A crisp winter day; the street lamps are dark.</summary>
    Day,
    /// <summary>The sky deepens, the light dims and the lamps come on.</summary>
    Dusk,
    /// <summary>A navy sky, dim light, glowing lamps and windows.</summary>
    Night,
}

/// <summary>What a level's card says about the team to bring.</summary>
public enum TeamHelp
{
    /// <summary>Any team does.</summary>
    None,
    /// <summary>Long straight runs: a fast team (more horses, or a large deer team) gains the most.</summary>
    Fast,
    /// <summary>Tight corners, lanes or loops: an agile team (deer) gains the most.</summary>
    Agile,
}
