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
    /// <summary>The level's own time, started by OK and stopped by the last step.</summary>
    public LevelClock? Clock { get; init; }
    /// <summary>Races the level's best run from OK on.</summary>
    public GhostRunner? Ghost { get; init; }
}
