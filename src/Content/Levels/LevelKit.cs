using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Content.Levels;

/// <summary>What the game-play scene has built before its levels, and the levels' steps bind to.</summary>
public sealed record LevelKit(
    SceneObject LevelsParent,
    SceneObject StartPoints,
    GameController Controller,
    Timer Timer,
    HourOfDay Hour,
    SantaAnimHandler Santa,
    AirGiftsHandler AirGifts,
    UiImage ParkingFill,
    SceneObject CheckpointPanel,
    StepHint Hint,
    UiText FreeRideGifts,
    UiText FreeRideLap,
    UiText BonusText,
    UiImage ComfortMeter,
    Action<SceneObject> Mark)
{
    /// <summary>The HUD's count of a closing gate: shown while one counts down.</summary>
    public SceneObject? GatePanel { get; init; }
    public UiText? GateSeconds { get; init; }
    /// <summary>The riding count: each riding level tells it how many children it carries.</summary>
    public AboardCounter? Aboard { get; init; }
    /// <summary>The main camera's cuts to the big moments: a gift into a chimney, the team at its goal.</summary>
    public CameraCut? Cut { get; init; }
    /// <summary>The level's own time, started by OK and stopped by the last step.</summary>
    public LevelClock? Clock { get; init; }
    /// <summary>Races the level's best run from OK on.</summary>
    public GhostRunner? Ghost { get; init; }
    /// <summary>Records the run while the level clock runs.</summary>
    public GhostRecorder? Recorder { get; init; }
    /// <summary>The free ride's card, counts by district, lap line and twelfth-gift card.</summary>
    public Scenes.GamePlayFreeRide.Parts? FreeRide { get; init; }
}
