using Sleighbound.Engine.Hosting;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>The pause and result play-through scripts, run headless as the driver runs them.</summary>
public class PauseAndResultScriptTests
{
    private static string RepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sleighbound.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException(relative);
    }

    [Theory]
    [InlineData("scripts/gameplay-pause.txt")]
    [InlineData("scripts/result-retry.txt")]
    public void TheScriptPassesHeadless(string script)
    {
        var world = new GameWorld();
        world.Runtime.Scenes.Load(PrefsConstants.START_UP_LOADING_SCENE_NAME);
        var host = new HeadlessHost(world.Runtime);
        var output = new StringWriter();
        var driver = new ScriptDriver(host, new ScriptHooks { SwitchScene = global::Velcast.SceneSwitch.To }, output);
        host.Frame();
        int exit = driver.Run(File.ReadAllLines(RepoFile(script)));
        Assert.True(exit == 0, output.ToString());
    }
}
