namespace Sleighbound.Content;

/// <summary>One scene of the game: its name and the builder that fills it with objects.</summary>
public interface ISceneContent
{
    string SceneName { get; }
    /// <summary>Creates the scene's objects in the current runtime.</summary>
    void Build();
}
