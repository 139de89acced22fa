namespace Sleighbound.Engine.Prefs.Tests;

/// <summary>
/// Two runs of the suite at once (a developer's and CI's) make the same test's folder at the same time;
/// neither may see or delete the other's files.
/// </summary>
public class TestFolderTests
{
    [Fact]
    public void TheSameTestInTwoRunsGetsTwoFoldersAndDisposingOneLeavesTheOther()
    {
        using var mine = new TestFolder("case");
        var theirs = new TestFolder("case");
        File.WriteAllText(mine.File("prefs.db"), "mine");

        Assert.NotEqual(mine.Path, theirs.Path);
        Assert.Empty(theirs.Names());
        theirs.Dispose();

        Assert.Equal("mine", File.ReadAllText(mine.File("prefs.db")));
    }
}
