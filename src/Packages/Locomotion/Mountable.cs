using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Locomotion;

/// <summary>
/// What a rider can mount: the team with its sleigh. It holds one set of mount points per sleigh; the set in
/// use is the one at the index stored under "SelectedSleigh", so the rider sits right in whichever sleigh was chosen.
/// </summary>
public sealed class Mountable : Component
{
    public const string SelectedSleighKey = "SelectedSleigh";

    /// <summary>One entry per sleigh index.</summary>
    public List<MountPoints> mountPoints = new();
    /// <summary>Where the rider must stand to mount; the seat itself when not set.</summary>
    public Transform? MountZone { get; set; }
    /// <summary>How near (on the ground plane) the rider must stand to the zone.</summary>
    public float MountRange { get; set; } = 2.5f;
    public bool CanBeMounted { get; set; } = true;
    /// <summary>Fired after a rider has been seated.</summary>
    public SceneEvent OnMounted { get; } = new();
    public Rider? Rider { get; internal set; }

    public int SelectedIndex => Prefs.GetInt(SelectedSleighKey, 0);

    /// <summary>The mount points of the chosen sleigh, or null when the list has no such entry.</summary>
    public MountPoints? Current => SelectedIndex >= 0 && SelectedIndex < mountPoints.Count ? mountPoints[SelectedIndex] : null;

    public Transform? MountPoint => Current?.ridersLink;
    public Transform? FootLeftIK => Current?.leftIK;
    public Transform? FootRightIK => Current?.rightIK;
    public Transform? KneeLeftIK => Current?.leftKnee;
    public Transform? KneeRightIK => Current?.rightKnee;

    /// <summary>The point the rider walks up to.</summary>
    public Transform ZonePoint => MountZone ?? MountPoint ?? Transform;
}
