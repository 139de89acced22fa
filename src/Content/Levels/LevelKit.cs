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
    Action<SceneObject> Mark);
