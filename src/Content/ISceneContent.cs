using Sleighbound.Engine.Scenes;

namespace Sleighbound.Content;

/// <summary>One scene of the game: its name and the builder that fills it with objects.</summary>
public interface ISceneContent
{
    string SceneName { get; }
    /// <summary>Creates the scene's objects in the runtime that <paramref name="scene"/> holds.</summary>
    void Build(SceneBuilder scene);
}
