using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

/// <summary>
/// One obstacle sensor of the flying sleigh: a ray against the town every frame tick; a hit stops the
/// glide and runs the flight's correction for this side, a miss clears the hit again.
/// </summary>
public sealed class CollisionDetection : Component
{
    public enum Directions { FORWARD = 0, LEFT = 1, RIGHT = 2, LEFTCORNER = 3, RIGHTCORNOR = 4 }

    public Directions Direction;
    public SleighAirController? setDirection;
    public Transform? currentPos;
    public float range = 2;
    public float rayOffset = 1;

    public const string CityLayer = "City";

    protected override void OnSceneStart()
    {
        range = Direction switch
        {
            Directions.FORWARD => 1.5f,
            Directions.LEFT or Directions.RIGHT => 3f,
            Directions.LEFTCORNER or Directions.RIGHTCORNOR => 5f,
            _ => 2f,
        };
    }

    protected override void OnFrameTick()
    {
        if (setDirection == null) return;
        if (Direction != Directions.FORWARD && currentPos != null)
            Transform.Position = currentPos.Position + new Vector3(0, rayOffset, 0);
        if (PhysicsWorld.Raycast(Runtime, Transform.Position, Transform.Forward, range, LayerMask.Of(CityLayer), out _))
        {
            setDirection.isCollidedWithWall = true;
            Log.Message(Direction.ToString());
            switch (Direction)
            {
                case Directions.FORWARD: setDirection.moveUp(); break;
                case Directions.LEFT or Directions.LEFTCORNER: setDirection.moveLeft(); break;
                case Directions.RIGHT or Directions.RIGHTCORNOR: setDirection.moveRight(); break;
            }
        }
        else setDirection.ResetDirections();
    }
}
