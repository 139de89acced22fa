
namespace Sleighbound.Engine.Prefs.Tests;

public class CrashTests
{
    private const int Keys = 50;

    /// <summary>
    /// A writer child is SIGKILLed at random points, over and over, on the same file. After every
    /// kill the file must open cleanly and hold every acknowledged write; the only write allowed
    /// to be missing or present is the one in flight after the last acknowledgement.
    /// </summary>
    [Fact]
    public void Acknowledged_writes_survive_sigkill()
    {
        using var folder = new TestFolder();
        var path = folder.File("prefs.db");
        var seed = Environment.TickCount;
        var rng = new Random(seed);

        // What each key must hold, as of the last verified round plus this round's acks.
        var expected = new int?[Keys];
        var next = 0;

        for (var round = 0; round < 25; round++)
        {
            var context = $"seed {seed}, round {round}";
            // Every fifth round dies at a random moment during start-up, open or the first writes.
            var killAfterAcks = round % 5 == 0 ? 0 : rng.Next(1, 400);
            var acked = RunAndKill(path, next, killAfterAcks, round % 5 == 0 ? rng.Next(0, 400) : 0, context);

            foreach (var i in acked) expected[i % Keys] = i;
            var inFlight = (acked.Count > 0 ? acked[^1] : next - 1) + 1;

            var errors = new List<string>();
            using (var store = SqlitePreferenceStore.Open(path, errors.Add))
            {
                Assert.True(errors.Count == 0, $"{context}: {string.Join(" | ", errors)}");
                foreach (var (key, value) in store.Entries())
                {
                    Assert.True(key.StartsWith('k') && int.TryParse(key.AsSpan(1), out var j) && j is >= 0 and < Keys,
                        $"{context}: stray key {key}");
                    Assert.IsType<int>(value);
                }
                for (var j = 0; j < Keys; j++)
                {
                    var key = "k" + j;
                    int? stored = store.HasKey(key) ? store.GetInt(key) : null;
                    var ok = stored == expected[j] || (stored == inFlight && inFlight % Keys == j);
                    Assert.True(ok, $"{context}: {key} holds {stored?.ToString() ?? "nothing"}, acked {expected[j]?.ToString() ?? "nothing"}, in flight {inFlight}");
                    expected[j] = stored;
                }
            }
            Assert.DoesNotContain(folder.Names(), n => n.Contains(".corrupt-"));
            next = inFlight + 1;
        }

        // Not a timing check: without any acknowledged write the test would prove nothing.
        Assert.True(expected.Count(v => v is not null) == Keys, $"seed {seed}: the writer never covered every key");
    }

    /// <summary>Runs the writer from <paramref name="first"/>, kills it, and returns every index it acknowledged.</summary>
    private static List<int> RunAndKill(string path, int first, int killAfterAcks, int killAfterMs, string context)
    {
        using var process = WriterProcess.Start(path, first.ToString());
        var stderr = new List<string>();
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.Add(e.Data); };
        process.BeginErrorReadLine();

        var lines = new List<string>();
        try
        {
            if (killAfterAcks == 0)
            {
                Thread.Sleep(killAfterMs);
            }
            else
            {
                while (lines.Count < killAfterAcks && process.StandardOutput.ReadLine() is { } line) lines.Add(line);
            }
            Assert.False(process.HasExited, $"{context}: writer stopped by itself: {string.Join(" | ", stderr)}");
        }
        finally
        {
            // SIGKILL on Linux: no handlers, no flushing, no chance to close the database.
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
        }

        // Lines already in the pipe were printed after their write returned, so they count too.
        while (process.StandardOutput.ReadLine() is { } line) lines.Add(line);
        lock (stderr) Assert.True(stderr.Count == 0, $"{context}: writer said: {string.Join(" | ", stderr)}");

        var acked = new List<int>();
        foreach (var line in lines)
        {
            Assert.StartsWith("ok ", line);
            acked.Add(int.Parse(line.AsSpan(3)));
        }
        for (var n = 0; n < acked.Count; n++) Assert.Equal(first + n, acked[n]);
        return acked;
    }
}
