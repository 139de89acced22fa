using System.Numerics;

namespace Sleighbound.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent.
/// The world is left-handed with X right, Y up and Z forward; Euler angles are degrees,
/// applied roll (Z), then pitch (X), then yaw (Y).
/// </summary>
public sealed class Transform
{
    private readonly SceneObject owner;

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    // The world matrix and rotation, kept until this or an ancestor moves: every position read walked the parents
    // and multiplied their matrices. A stale transform's descendants are all stale too, so marking stops early.
    private bool stale = true;
    private Matrix4x4 world;
    private Quaternion worldRotation;

    internal Transform(SceneObject owner) => this.owner = owner;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Moved(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = value; Moved(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Moved(); }
    }

    public Transform? Parent => owner.Parent?.Transform;
    public SceneObject Owner => owner;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale) Refresh();
            return world;
        }
    }

    private void Refresh()
    {
        if (Parent is { } p)
        {
            world = LocalMatrix * p.LocalToWorld;
            worldRotation = Quaternion.Normalize(p.Rotation * localRotation);
        }
        else
        {
            world = LocalMatrix;
            worldRotation = localRotation;
        }
        stale = false;
    }

    /// <summary>This transform or its parent changed: its world values and its descendants' are stale.</summary>
    internal void Moved()
    {
        if (stale) return;
        stale = true;
        var children = owner.Children;
        for (int i = 0; i < children.Count; i++) children[i].Transform.Moved();
    }

    public Vector3 Position
    {
        get => Parent is { } p ? Vector3.Transform(LocalPosition, p.LocalToWorld) : LocalPosition;
        set
        {
            if (Parent is { } p && Matrix4x4.Invert(p.LocalToWorld, out var inv)) LocalPosition = Vector3.Transform(value, inv);
            else LocalPosition = value;
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (stale) Refresh();
            return worldRotation;
        }
        set => LocalRotation = Parent is { } p ? Quaternion.Normalize(Quaternion.Inverse(p.Rotation) * value) : value;
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>The heading about the up axis: <see cref="EulerAngles"/>.Y, without working out the other two.</summary>
    public float Yaw => Wrap(YawOf(Quaternion.Normalize(Rotation)));

    public Vector3 LocalEulerAngles
    {
        get => ToEuler(LocalRotation);
        set => LocalRotation = FromEuler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Axes.Up, Rotation);

    /// <summary>World scale, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * LocalScale : LocalScale;

    /// <summary>Moves along the object's own axes (selfSpace) or the world's.</summary>
    public void Translate(Vector3 delta, bool selfSpace = true) =>
        Position += selfSpace ? Vector3.Transform(delta, Rotation) : delta;

    /// <summary>Rotates by Euler degrees about the object's own axes (selfSpace) or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool selfSpace = true)
    {
        var q = FromEuler(eulerDegrees);
        Rotation = selfSpace ? Quaternion.Normalize(Rotation * q) : Quaternion.Normalize(q * Rotation);
    }

    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = LookRotation(dir, up ?? Axes.Up);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inv) ? Vector3.Transform(world, inv) : world;

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(Deg(degrees.Y), Deg(degrees.X), Deg(degrees.Z));

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Euler degrees in [0, 360) for a rotation, inverse of <see cref="FromEuler(Vector3)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var f = Vector3.Transform(Vector3.UnitZ, q);
        float pitch = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f));
        float yaw = YawOf(q);
        var yawPitch = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
        var r0 = Vector3.Transform(Vector3.Transform(Vector3.UnitX, q), Quaternion.Inverse(yawPitch));
        float roll = MathF.Atan2(r0.Y, r0.X);
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    private static float YawOf(Quaternion normalized)
    {
        var f = Vector3.Transform(Vector3.UnitZ, normalized);
        return MathF.Atan2(f.X, f.Z);
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }

    private static float Deg(float d) => d * MathF.PI / 180f;

    private static float Wrap(float radians)
    {
        float d = radians * 180f / MathF.PI % 360f;
        if (d < 0) d += 360f;
        if (d >= 359.9995f) d = 0;
        return d;
    }
}
