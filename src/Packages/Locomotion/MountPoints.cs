using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Locomotion;

/// <summary>Where a rider goes on one sleigh: the seat, and the targets for the feet and the knees.</summary>
public sealed class MountPoints
{
    /// <summary>Where the rider sits.</summary>
    public Transform? ridersLink;
    public Transform? leftIK;
    public Transform? rightIK;
    public Transform? leftKnee;
    public Transform? rightKnee;
}
