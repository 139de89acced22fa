using System.Numerics;
using System.Text.RegularExpressions;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Physics;
using Sleighbound.Game.Tests.Level;

namespace Sleighbound.Game.Tests.Records;

/// <summary>
/// The ghost in play: a recorded run replays headless to the goal on the frame it was recorded with the
/// same time, a ghost of another team shows its own team and touches nothing, a damaged ghost costs one
/// error line and nothing else, and three runs from a fresh install show best, medal, ghost and retry.
/// </summary>
public class GhostReplayTests
{
    private const float Frame = GameWorld.Frame;

    /// <summary>The six deer win the first delivery with the guide; the ghost of that run is on the shelf.</summary>
    internal static (GameWorld World, GhostRun Run) Recorded()
    {
        var world = new GameWorld();
        var (exit, output) = world.RunScriptLines(LevelScripts.For(0, 0, LevelScripts.Fastest));
        Assert.True(exit == 0, output);
        var run = GhostShelf.Of(world.Runtime).load("DeliveryLevel0", Content.Scenes.GamePlayScene.SleighCount, world.Runtime.Log);
        Assert.NotNull(run);
        return (world, run);
    }

    private static void Play(GameWorld world, params string[] lines)
    {
        var (exit, output) = world.RunScriptLines(lines, fromStartUp: false);
        Assert.True(exit == 0, output);
    }

    [Fact]
    public void AStoredGhostReplaysToTheGoalOnTheFrameRecordedWithTheSameTime()
    {
        var (world, run) = Recorded();
        // the ghost ends where the team stood when the level clock stopped, at the time the store keeps
        Assert.Equal(world.Prefs.GetInt(PrefsConstants.LAST_LEVEL_TIME), (int)MathF.Round(run.finishTime * 1000));
        int recordedFrames = (int)MathF.Round(run.finishTime / Frame);

        Play(world, "click SuccessRetryButton", "wait 2.1", "expect scene GamePlay", "click ObjectiveOkButton");
        var goal = world.Runtime.FindAny("DeliveryLevel0Goal")!;
        var clock = world.Runtime.FindComponent<LevelClock>()!;
        var ghost = world.Runtime.FindAny("Ghost")!.FindChild("GhostHarness")!.Transform;
        var end = run.samples[^1].harnessPosition;
        int frames = 0;
        float distanceHalfASecondBefore = -1;
        while (Vector3.Distance(ghost.Position, end) > 1e-4f && frames < recordedFrames + 60)
        {
            world.Runtime.Step(Frame);
            frames++;
            if (frames == recordedFrames - 30) distanceHalfASecondBefore = Vector3.Distance(ghost.Position, end);
        }
        // the player stood still all along: only the ghost drove, and it arrived on the recorded frame
        Assert.InRange(frames, recordedFrames - 1, recordedFrames + 1);
        Assert.Equal(run.finishTime, clock.now, 1);
        Assert.True(distanceHalfASecondBefore > 2, $"half a second before the end the ghost was {distanceHalfASecondBefore} from it");
        Assert.True(Vector3.Distance(ghost.Position, goal.Transform.Position) < 8, "the ghost ends in the goal's light");
    }

    [Fact]
    public void AGhostOfAnotherTeamShowsItsOwnTeamAndLeavesNoTraceInThePhysics()
    {
        var (world, _) = Recorded();
        // the player comes back with two horses
        world.Prefs.SetInt(PrefsConstants.SELECTED_ANIMAL_TYPE, (int)AnimalType.Horse);
        world.Prefs.SetInt(PrefsConstants.SELECTED_ANIMAL_COUNT, (int)Count_Of_Animal.Two);
        Play(world, "click SuccessRetryButton", "wait 2.1", "expect scene GamePlay", "click ObjectiveOkButton", "wait 1");

        var ghost = world.Runtime.FindAny("Ghost")!;
        var shown = ghost.FindChild("GhostHarness")!.Children.Where(c => c.ActiveSelf).Select(c => c.Name).Order().ToList();
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "Deer" + i).Order(), shown);
        Assert.Empty(ghost.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.Empty(ghost.GetComponentsInChildren<RigidBody>(includeInactive: true));
        var team = world.Runtime.FindAny("Harness")!.Children.Where(c => c.ActiveSelf && c.Tag == Content.Scenes.GamePlayScene.AnimalTag).Select(c => c.Name);
        Assert.Equal(["Horse0"], team);
    }

    [Fact]
    public void ADamagedGhostCostsOneErrorLineAndTheLevelPlaysAsEver()
    {
        var folder = Path.Combine(Path.GetTempPath(), nameof(ADamagedGhostCostsOneErrorLineAndTheLevelPlaysAsEver) + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var world = new GameWorld();
            var shelf = GhostShelf.Of(world.Runtime);
            shelf.folder = folder;
            File.WriteAllBytes(shelf.pathOf("DeliveryLevel0")!, "SBGHOST not really a run"u8.ToArray());
            var (exit, output) = world.RunScriptLines(LevelScripts.For(0, 0, LevelScripts.Slowest));
            Assert.True(exit == 0, output);
            var errors = world.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message).ToList();
            Assert.Single(errors);
            Assert.Matches("^Ghost .*DeliveryLevel0.ghost ignored: ", errors[0]);
            Assert.Null(world.Runtime.FindAny("Ghost"));
            // the win's new best took the damaged file's place
            Assert.NotNull(shelf.load("DeliveryLevel0", Content.Scenes.GamePlayScene.SleighCount, world.Runtime.Log));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ThreeRunsFromAFreshInstallShowTheBestTheMedalTheGhostAndRetryWithThePlayersInputsAlone()
    {
        const string script = "scripts/mastery-three-runs.txt";
        var lines = File.ReadAllLines(GameWorld.RepoFile(script));
        Assert.DoesNotContain(lines, l => Regex.IsMatch(l, @"^\s*(call|set|switch)\b"));
        var (exit, output) = new GameWorld().RunScript(script);
        Assert.True(exit == 0, output);
    }
}
