using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Scenes;

/// <summary>
/// What a scene's builder is handed: the runtime the scene is built in. Every root object of the scene
/// is made here or from this runtime; children join their parent's.
/// </summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(Runtime runtime, string sceneName)
    {
        Runtime = runtime;
        SceneName = sceneName;
    }

    public Runtime Runtime { get; }
    public string SceneName { get; }

    /// <summary>A new root object of the scene.</summary>
    public SceneObject Root(string name) => new(name, Runtime);
}
