using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Packages.Locomotion;

/// <summary>
/// Lets the character mount a <see cref="Mountable"/> it stands by: the mount keys (E, Enter, pad A) or the on-screen
/// mount button seats it at the chosen sleigh's mount point, makes it a passenger there, and fires the
/// mount event once. While a mountable is within reach the mount button is shown.
/// </summary>
public sealed class Rider : Component
{
    private AnimatorController? animator;

    /// <summary>An on-screen button shown while a mountable is within reach; the scene binds its click to <see cref="Mount"/>.</summary>
    public SceneObject? MountButton { get; set; }
    /// <summary>The mount event: fired once the rider is seated.</summary>
    public SceneEvent OnMount { get; } = new();

    public bool IsMounted { get; private set; }
    public Mountable? Mounted { get; private set; }
    /// <summary>The mountable the rider stands by, if any.</summary>
    public Mountable? InReach { get; private set; }

    protected override void OnSceneStart() =>
        animator = GetComponent<AnimatorController>() ?? GetComponentInChildren<AnimatorController>(includeInactive: true);

    protected override void OnFrameTick()
    {
        if (IsMounted) return;
        InReach = Nearest();
        if (MountButton != null && MountButton.ActiveSelf != (InReach != null)) MountButton.SetActive(InReach != null);
        if (InReach != null && KeyBindings.Of(Runtime).WentDown(InputAction.Mount)) Mount();
    }

    /// <summary>Mounts the mountable within reach; does nothing when there is none or the rider already sits.</summary>
    public void Mount()
    {
        if (IsMounted) return;
        var target = InReach ?? Nearest();
        if (target == null) return;
        var seat = target.MountPoint ?? target.Transform;

        // A passenger is carried, not simulated: its own body would shove the sleigh it sits in.
        foreach (var c in Owner.GetComponentsInChildren<Collider>()) c.Enabled = false;
        if (GetComponent<RigidBody>() is { } body) body.Enabled = false;

        Owner.SetParent(seat.Owner, worldPositionStays: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        IsMounted = true;
        Mounted = target;
        InReach = null;
        target.Rider = this;
        MountButton?.SetActive(false);
        if (animator != null)
        {
            animator.SetBool("Walk", false);
            animator.SetFloat("Forward", 0);
            animator.SetBool("Sit", true);
        }
        OnMount.Invoke(Log);
        target.OnMounted.Invoke(Log);
    }

    private Mountable? Nearest()
    {
        Mountable? best = null;
        float bestDistance = float.MaxValue;
        var here = Transform.Position;
        foreach (var m in Runtime.FindComponents<Mountable>())
        {
            if (!m.CanBeMounted || m.Rider != null) continue;
            var d = m.ZonePoint.Position - here;
            float flat = new Vector2(d.X, d.Z).Length();
            if (flat <= m.MountRange && flat < bestDistance) { best = m; bestDistance = flat; }
        }
        return best;
    }
}
