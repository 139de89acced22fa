using Sleighbound.Engine.Scenes;

namespace Sleighbound.Content.Scenes;

/// <summary>The models showcase under a night sky, to see the windows, dials and lamps glow ("switch ModelsShowcaseNight").</summary>
public sealed class ModelsShowcaseNightScene : ISceneContent
{
    public string SceneName => "ModelsShowcaseNight";

    public void Build(SceneBuilder scene) => ModelsShowcaseScene.Lay(scene.Runtime, night: true);
}
