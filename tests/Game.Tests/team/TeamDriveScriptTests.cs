
/*
 * Runs the team drive script in a new game world and shows the script's output if it exits with
 * anything but zero.
 */
namespace Sleighbound.Game.Tests.team;

public class TeamDriveScriptTests
{
    [Fact]
    public void TheTeamDriveScriptPassesHeadless()
    {
        var (exit, output) = new GameWorld().RunScript("scripts/team-drive.txt");
        Assert.True(exit == 0, output);
    }
}
