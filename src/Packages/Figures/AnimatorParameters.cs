using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Figures;

/// <summary>
/// The animator parameters the figures answer to: the poses and gaits read them, the locomotion and the
/// game set them. A name outside these moves nothing, so the content check holds every parameter a scene
/// sets or names to this list.
/// </summary>
public static class AnimatorParameters
{
    /// <summary>Float: the gait of a team animal, or the flight's climb.</summary>
    public const string Vertical = "Vertical";
    /// <summary>Float: how hard a team animal turns.</summary>
    public const string Horizontal = "Horizontal";
    /// <summary>Bool: a team animal stands still.</summary>
    public const string Stand = "Stand";
    /// <summary>Integer: which of the team an animal is.</summary>
    public const string Id = "Id";
    /// <summary>Float: a walker's pace.</summary>
    public const string Forward = "Forward";
    public const string Walk = "Walk";
    public const string Sit = "Sit";
    public const string Ride = "Ride";
    public const string Climb = "Climb";
    public const string Cheer = "Cheer";
    /// <summary>Trigger: one throw of the arms.</summary>
    public const string Throw = "Throw";

    public static IReadOnlySet<string> All { get; } = Vocabulary.Of(typeof(AnimatorParameters));
}
