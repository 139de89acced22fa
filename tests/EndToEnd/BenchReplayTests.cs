namespace Sleighbound.EndToEnd.Tests;

/// <summary>
/// The bench's frame ratio is only honest while its bare replay draws exactly what the engine drew:
/// a draw the recorder does not see (a new way of drawing in the window, a flush out of its sight)
/// must show here as differing pixels or a failed recording.
/// </summary>
public sealed class BenchReplayTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sleighbound-replay-" + Guid.NewGuid().ToString("N"));

    public BenchReplayTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_recorded_driving_frame_replayed_with_bare_raylib_calls_is_the_same_picture()
    {
        var result = GameProcess.RunInWindow(dir, [GameProcess.BenchDll, "run", "replay-check", Path.Combine(dir, "shots")], TimeSpan.FromMinutes(3));

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Contains("; 0 pixels differ", result.Output);
        Assert.Matches(@"replay: [1-9]\d* lit draws, [1-9]\d* batched draws", result.Output);
    }
}
