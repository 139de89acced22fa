namespace Sleighbound.Engine.Core;

/// <summary>The physics the runtime steps after every physics tick; it reports its own contacts.</summary>
public interface IPhysicsSimulation
{
    /// <summary>Advances the simulation by one step and reports trigger and collision contacts.</summary>
    void Step(float dt);
    /// <summary>The scene is being replaced: drop every body that does not belong to a kept object.</summary>
    void SceneCleared();
}
