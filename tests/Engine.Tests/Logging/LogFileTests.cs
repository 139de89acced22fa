/*
 * Checks that a log file records the messages of a log stream for as long as the object returned
 * by LogFile.Start is undisposed. The constructor makes a temporary folder and gathers the
 * stream's warnings, which the tests read to see whether a start failed. Dispose deletes the
 * folder, so the tests close their files first.
 */
using Sleighbound.Engine.Logging;

namespace Sleighbound.Engine.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(LogFileTests) + "-" + Guid.NewGuid().ToString("N"));
    private readonly LogStream log = new() { EchoToStandardError = false };
    private readonly List<string> warnings = new();

    public LogFileTests()
    {
        Directory.CreateDirectory(dir);
        log.MessageLogged += (m, _, k) => { if (k == LogKind.Warning) warnings.Add(m); };
    }

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Neither "state" nor the folder below it exists at first, so a start has to create both.
    /// </summary>
    private string Path1 => Path.Combine(dir, "state", "sleighbound", "sleighbound.log");

    [Fact]
    public void EachRunWritesItsLinesAndKeepsTheRunBeforeBesideIt()
    {
        using (LogFile.Start(Path1, log))
        {
            log.Message("first run");
            log.Error("the sleigh is missing");
        }
        log.Message("between runs, not written");
        using (LogFile.Start(Path1, log)) log.Message("second run");

        var now = File.ReadAllLines(Path1);
        var before = File.ReadAllLines(Path1 + ".1");
        // The slice skips the first line of each file, which no test message produced.
        Assert.Equal(["first run", "[error] the sleigh is missing"], before[1..]);
        Assert.Equal(["second run"], now[1..]);
        Assert.Empty(warnings);
    }

    [Fact]
    public void AFileThatCannotBeWrittenCostsOneWarningAndNoHomeOneToo()
    {
        // A file where the folder should be.
        File.WriteAllText(Path.Combine(dir, "state"), "");
        Assert.Null(LogFile.Start(Path1, log));
        Assert.Null(LogFile.Start(null, log));
        log.Message("the game goes on");
        Assert.Equal(2, warnings.Count);
        Assert.Contains("Log file: could not write", warnings[0]);
        Assert.Contains("no home folder", warnings[1]);
    }

    [Fact]
    public void ARunThatWritesPastTheLimitRollsOverSoTheFilesStayBounded()
    {
        using var file = LogFile.Start(Path1, log);
        var line = new string('x', 1000);
        // Each line takes more than 1000 bytes with its line end, so ten lines beyond the quotient
        // pass the limit.
        for (int i = 0; i < LogFile.MaxBytes / 1000 + 10; i++) log.Message(line);
        Assert.True(new FileInfo(Path1).Length < LogFile.MaxBytes);
        Assert.True(new FileInfo(Path1 + ".1").Length > LogFile.MaxBytes - 2000);
    }
}
