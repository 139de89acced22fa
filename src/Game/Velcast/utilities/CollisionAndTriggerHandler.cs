using Sleighbound.Engine.Core;

namespace Velcast.Utilities;

/// <summary>
/// One-shot callbacks: the first tagged trigger entry and the first tagged collision each fire their
/// event once, and can destroy the other object or this one after a delay. The two paths are armed separately.
/// </summary>
public sealed class CollisionAndTriggerHandler : Component
{
    [TagSelector] public string comparingTag = "";

    public bool isCollisionToBeCalled;
    public bool isScriptedObjectDestroyAfterCollision;
    public float scriptedObjectDestroyAfterColliderTime;
    public bool isCollidedObjectDestroyAfterCollision;
    public float collidedObjectDestroyAfterColliderTime;
    public SceneEvent collisionCallBack = new();

    public bool isTriggerToBeCalled;
    public bool isScriptedObjectDestroyAfterTrigger;
    public float scriptedObjectDestroyAfterTriggerTime;
    public bool isTriggeredObjectDestroyAfterTrigger;
    public float triggeredObjectDestroyAfterTriggerTime;
    public SceneEvent triggerCallBack = new();

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (!isTriggerToBeCalled || other.Tag != comparingTag) return;
        Log.Message("Trigger Called");
        isTriggerToBeCalled = false;
        triggerCallBack.Invoke(Log);
        if (isTriggeredObjectDestroyAfterTrigger) Runtime.Destroy(other, triggeredObjectDestroyAfterTriggerTime);
        if (isScriptedObjectDestroyAfterTrigger) Runtime.Destroy(Owner, scriptedObjectDestroyAfterTriggerTime);
    }

    protected override void OnCollision(SceneObject other)
    {
        if (!isCollisionToBeCalled || other.Tag != comparingTag) return;
        Log.Message("Collision called");
        isCollisionToBeCalled = false;
        collisionCallBack.Invoke(Log);
        if (isCollidedObjectDestroyAfterCollision) Runtime.Destroy(other, collidedObjectDestroyAfterColliderTime);
        if (isScriptedObjectDestroyAfterCollision) Runtime.Destroy(Owner, scriptedObjectDestroyAfterColliderTime);
    }
}
