using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Physics;

public enum JointMotion { Locked, Limited, Free }

/// <summary>
/// Holds its object's body to a connected body (or to the world when none) at an anchor, with each
/// linear and angular axis locked, limited or free. The axes are the joint's own: <see cref="Axis"/> is the
/// first, <see cref="SecondaryAxis"/> the second and their cross product the third, in the object's local space.
/// The joint is rebuilt whenever a setting changes and goes away with either body.
/// </summary>
public sealed class ConfigurableJoint : Component
{
    private RigidBody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitX;
    private Vector3 secondaryAxis = Axes.Up;
    private JointMotion xMotion, yMotion, zMotion;
    private JointMotion angularXMotion = JointMotion.Free, angularYMotion = JointMotion.Free, angularZMotion = JointMotion.Free;
    private float lowAngularXLimit = -30f, highAngularXLimit = 30f, angularYLimit = 30f, angularZLimit = 30f;
    private float massScale = 1f;
    private bool changed = true;
    private readonly List<Constraint> parts = new();
    private BodyRecord? builtOwn, builtOther;
    private PhysicsWorld? world;

    public RigidBody? ConnectedBody { get => connectedBody; set { connectedBody = value; changed = true; } }
    /// <summary>Where the bodies are held together, in the object's local space.</summary>
    public Vector3 Anchor { get => anchor; set { anchor = value; changed = true; } }
    public Vector3 Axis { get => axis; set { axis = value; changed = true; } }
    public Vector3 SecondaryAxis { get => secondaryAxis; set { secondaryAxis = value; changed = true; } }
    public JointMotion XMotion { get => xMotion; set { xMotion = value; changed = true; } }
    public JointMotion YMotion { get => yMotion; set { yMotion = value; changed = true; } }
    public JointMotion ZMotion { get => zMotion; set { zMotion = value; changed = true; } }
    public JointMotion AngularXMotion { get => angularXMotion; set { angularXMotion = value; changed = true; } }
    public JointMotion AngularYMotion { get => angularYMotion; set { angularYMotion = value; changed = true; } }
    public JointMotion AngularZMotion { get => angularZMotion; set { angularZMotion = value; changed = true; } }
    /// <summary>Degrees.</summary>
    public float LowAngularXLimit { get => lowAngularXLimit; set { lowAngularXLimit = value; changed = true; } }
    public float HighAngularXLimit { get => highAngularXLimit; set { highAngularXLimit = value; changed = true; } }
    /// <summary>Degrees either side of the rest pose about the second axis.</summary>
    public float AngularYLimit { get => angularYLimit; set { angularYLimit = value; changed = true; } }
    public float AngularZLimit { get => angularZLimit; set { angularZLimit = value; changed = true; } }

    /// <summary>
    /// How much the joint favours holding over giving way. The simulation has no per-joint mass scaling;
    /// a larger scale makes the constraints proportionally stiffer, which is what a scale above 1 is for.
    /// </summary>
    public float MassScale { get => massScale; set { massScale = MathF.Max(1e-6f, value); changed = true; } }

    /// <summary>The joint holds right now: both bodies exist and its constraints are in the simulation.</summary>
    public bool IsHolding => parts.Count > 0 && parts.All(p => p.IsValid);

    protected internal override void OnEnabled()
    {
        world = PhysicsWorld.Of(Runtime);
        changed = true;
        world.Add(this);
    }

    protected internal override void OnDisabled() => world?.Remove(this);

    internal bool Joins(BodyRecord a, BodyRecord b) =>
        parts.Count > 0 && ((builtOwn == a && builtOther == b) || (builtOwn == b && builtOther == a));

    /// <summary>Before each step: rebuilds the constraints when a setting or a body changed.</summary>
    internal void Refresh(PhysicsWorld w)
    {
        var own = w.RecordOf(GetComponent<RigidBody>());
        var other = connectedBody != null ? w.RecordOf(connectedBody) : null;
        bool ready = own != null && (connectedBody == null || other != null);
        if (!changed && ready && parts.Count > 0 && parts.All(p => p.IsValid) && builtOwn == own && builtOther == other) return;
        Release();
        changed = false;
        if (!ready) { changed = true; return; }
        Build(w, own!, other);
    }

    internal void Release()
    {
        var sim = world?.Simulation;
        foreach (var c in parts)
            if (c.IsValid) sim?.Remove(c);
        parts.Clear();
        builtOwn = builtOther = null;
    }

    private void Build(PhysicsWorld w, BodyRecord own, BodyRecord? other)
    {
        var sim = w.Simulation;
        var b1 = other?.Body ?? sim.NullBody;
        var b2 = own.Body;
        var t = Transform;
        var at = t.TransformPoint(anchor).ToJ();
        var rot = t.Rotation;
        var first = Vector3.Normalize(Vector3.Transform(Safe(axis, Vector3.UnitX), rot));
        var second = Vector3.Transform(Safe(secondaryAxis, Axes.Up), rot);
        second = Vector3.Normalize(Safe(second - Vector3.Dot(second, first) * first, Perpendicular(first)));
        var third = Vector3.Cross(first, second);
        var axes = new[] { first, second, third };
        float soft = 1f / massScale;

        var linear = new[] { xMotion, yMotion, zMotion };
        int freeLinear = linear.Count(m => m == JointMotion.Free);
        if (freeLinear == 1)
        {
            int k = Array.FindIndex(linear, m => m == JointMotion.Free);
            var line = sim.CreateConstraint<PointOnLine>(b1, b2);
            line.Initialize(axes[k].ToJ(), at, at);
            line.Softness *= soft;
            parts.Add(line);
        }
        else if (freeLinear < 3)
        {
            var socket = sim.CreateConstraint<BallSocket>(b1, b2);
            socket.Initialize(at);
            socket.Softness *= soft;
            parts.Add(socket);
        }

        var angular = new[] { angularXMotion, angularYMotion, angularZMotion };
        int locked = angular.Count(m => m == JointMotion.Locked);
        if (locked == 3)
        {
            var fixedAngle = sim.CreateConstraint<FixedAngle>(b1, b2);
            fixedAngle.Initialize();
            fixedAngle.Softness *= soft;
            parts.Add(fixedAngle);
        }
        else if (locked == 2)
        {
            int k = Array.FindIndex(angular, m => m != JointMotion.Locked);
            var hinge = sim.CreateConstraint<HingeAngle>(b1, b2);
            hinge.Initialize(axes[k].ToJ(), angular[k] == JointMotion.Free ? AngularLimit.Full : Limit(k));
            hinge.Softness *= soft;
            parts.Add(hinge);
        }
        else
        {
            for (int k = 0; k < 3; k++)
            {
                if (angular[k] == JointMotion.Free) continue;
                var twist = sim.CreateConstraint<TwistAngle>(b1, b2);
                twist.Initialize(axes[k].ToJ(), axes[k].ToJ(), angular[k] == JointMotion.Locked ? AngularLimit.FromDegree(0, 0) : Limit(k));
                twist.Softness *= soft;
                parts.Add(twist);
            }
        }
        builtOwn = own;
        builtOther = other;
        b2.SetActivationState(true);
    }

    private AngularLimit Limit(int axisIndex) => axisIndex switch
    {
        0 => AngularLimit.FromDegree(MathF.Min(lowAngularXLimit, highAngularXLimit), MathF.Max(lowAngularXLimit, highAngularXLimit)),
        1 => AngularLimit.FromDegree(-MathF.Abs(angularYLimit), MathF.Abs(angularYLimit)),
        _ => AngularLimit.FromDegree(-MathF.Abs(angularZLimit), MathF.Abs(angularZLimit)),
    };

    private static Vector3 Safe(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-8f ? v : fallback;

    private static Vector3 Perpendicular(Vector3 v) =>
        MathF.Abs(v.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(v, Axes.Up)) : Vector3.Normalize(Vector3.Cross(v, Vector3.UnitX));
}
