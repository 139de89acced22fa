namespace Sleighbound.Engine.Physics;

/// <summary>Axes of the world along which a body may not move, or about which it may not turn.</summary>
[Flags]
public enum RigidBodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>How <see cref="RigidBody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over the next step.</summary>
    Force,
    /// <summary>Like a force, without regard to mass.</summary>
    Acceleration,
    /// <summary>A push at once, in mass times velocity.</summary>
    Impulse,
    /// <summary>A change of velocity at once, without regard to mass.</summary>
    VelocityChange,
}
