using System.Reflection;
using Sleighbound.Content.Sounds;
using Sleighbound.Content.Texts;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;

namespace Sleighbound.Content;

/// <summary>Hands the runtime everything the game is made of: its scenes, its sounds, the notice of unsaved progress and the log console.</summary>
public static class ContentCatalog
{
    public static void Register(Runtime runtime)
    {
        SoundLibrary.Register(runtime.Clips);
        TermTables.Register();
        foreach (var type in typeof(ContentCatalog).Assembly.GetTypes()
                     .Where(t => typeof(ISceneContent).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
                     .OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            var scene = (ISceneContent)Activator.CreateInstance(type)!;
            runtime.Scenes.Register(scene.SceneName, scene.Build);
        }
        SaveFailureBanner.Attach(runtime);
        LogConsole.Attach(runtime);
    }
}
