using Sleighbound.Engine.Hosting;

namespace Sleighbound.Game.Tests.team;

public class TeamDriveScriptTests
{
    private static string RepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sleighbound.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException(relative);
    }

    [Fact]
    public void TheTeamDriveScriptPassesHeadless()
    {
        var world = new GameWorld();
        world.Runtime.Scenes.Load(PrefsConstants.START_UP_LOADING_SCENE_NAME);
        var host = new HeadlessHost(world.Runtime);
        var output = new StringWriter();
        var driver = new ScriptDriver(host, new ScriptHooks { SwitchScene = global::Velcast.SceneSwitch.To }, output);
        host.Frame();
        int exit = driver.Run(File.ReadAllLines(RepoFile("scripts/team-drive.txt")));
        Assert.True(exit == 0, output.ToString());
    }
}
