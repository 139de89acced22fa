/*
 * Follows a ghost file from the drop to the race. Each test writes its file in a temporary folder,
 * brings a world to the main menu, feeds the path to the input as a drop, and then uses script
 * lines to check the dialog and press its buttons. The good file comes from a run won in a
 * separate world, the bad one is plain text under the same extension.
 */
using Sleighbound.Engine.Logging;
using Sleighbound.Game.Tests.Level;

namespace Sleighbound.Game.Tests.Records;

/// <summary>A .ghost file dropped on the window: "Race this ghost" opens its level with it, a broken one says it cannot be raced.</summary>
public sealed class GhostDropTests : IDisposable
{
    /// <summary>
    /// The Guid keeps folders apart: xUnit constructs the class anew for each test, so each makes
    /// and deletes its own.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(GhostDropTests) + Guid.NewGuid().ToString("N"));

    public GhostDropTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Continues the world from its present state, since fromStartUp is false; a failing script
    /// line surfaces with the script's output as the message.
    /// </summary>
    private static void Play(GameWorld world, params string[] lines)
    {
        var (exit, output) = world.RunScriptLines(lines, fromStartUp: false);
        Assert.True(exit == 0, output);
    }

    [Fact]
    public void ADroppedGhostOffersItsLevelAndRaceThisGhostOpensItWithTheGhost()
    {
        // a friend's best run of the second flying level, made with six deer
        var made = new GameWorld();
        // The run has to be won first, as the win is what puts the ghost on the shelf that is read
        // below.
        Assert.Equal(0, made.RunScriptLines(LevelScripts.For(2, 1, LevelScripts.Fastest)).Exit);
        var file = Path.Combine(dir, "friend.ghost");
        var run = GhostShelf.Of(made.Runtime).load("FlyingLevel1", Content.Scenes.GamePlayScene.SleighCount, made.Runtime.Log)!;
        File.WriteAllBytes(file, run.write());

        var world = new GameWorld();
        Assert.Equal(0, world.RunScriptLines(["wait 2.2", "expect scene MainMenu", "click ClaimBonusButton"]).Exit);
        // This path is never written to disk, and the dialog must stay closed for it; only the
        // .ghost path opens it.
        world.Runtime.Input.FeedDroppedFile(Path.Combine(dir, "notes.txt"));
        world.Run(0.1f);
        Assert.False(world.Runtime.FindAny("GhostDropDialog")!.ActiveSelf);
        world.Runtime.Input.FeedDroppedFile(file);
        Play(world, "frames 2", "expect active GhostDropDialog true", "expect active RaceGhostButton true",
            $"expect text GhostDropInfo \"A ghost of Across Town, {LevelRecords.format(run.finishTime)}\"", "click RaceGhostButton", "wait 2.1", "expect scene GamePlay",
            "expect pref SelectedMode 2", "expect pref SelectedLevel 1", "click ObjectiveOkButton", "expect active Ghost true",
            "expect log \"Ghost of FlyingLevel1: Six Deer\"");
    }

    [Fact]
    public void ADroppedFileThatIsNoGhostSaysSoInOneErrorLineAndOpensNothing()
    {
        // The extension is right but the content is not, so the dialog does open, with its race
        // button off.
        var file = Path.Combine(dir, "broken.ghost");
        File.WriteAllText(file, "not a run at all");
        var world = new GameWorld();
        Assert.Equal(0, world.RunScriptLines(["wait 2.2", "expect scene MainMenu", "click ClaimBonusButton"]).Exit);
        world.Runtime.Input.FeedDroppedFile(file);
        Play(world, "frames 2", "expect active GhostDropDialog true", "expect active RaceGhostButton false", "click GhostDropCloseButton",
            "expect active GhostDropDialog false", "expect scene MainMenu");
        Assert.Single(world.Lines, l => l.Kind == LogKind.Error);
    }
}
