using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

/// <summary>
/// The tags of the game: what a scene object's tag, and every field marked <see cref="Velcast.Utilities.TagSelector"/>,
/// may name. A tag outside these finds nothing, so the content check holds every tag of every scene to this list.
/// </summary>
public static class Tags
{
    /// <summary>What an object carries when it was given no tag.</summary>
    public const string Untagged = "Untagged";
    public const string MainCamera = Camera.MainCameraTag;
    /// <summary>A camera that shows a level's objective, switched off when play starts (no scene has one yet).</summary>
    public const string ObjectiveCamera = "ObjectiveCamera";
    /// <summary>The team and everything under it: goals and zones wait for it.</summary>
    public const string Player = "Player";
    /// <summary>The sleigh: children ride on it, parking places and throws wait for it.</summary>
    public const string RidingParent = "RidingParent";
    public const string RidingChild = "RidingChild";
    public const string TeamAnimal = "TeamAnimal";
    public const string SantaBag = "SantaBag";
    public const string SantaGiftsParent = "SantaGiftsParent";
    public const string SantaAnimationParent = "SantaAnimationParent";
    public const string DestinationPoint = "DestinationPoint";
    public const string CheckPointCount = "CheckPointCount";
    public const string DeliveredGift = "DeliveredGift";
    public const string LampLight = "LampLight";

    public static IReadOnlySet<string> All { get; } = Vocabulary.Of(typeof(Tags));
}
