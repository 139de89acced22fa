/*
 * Checks how settings are read from JSON files in a resources folder. Each test makes its own
 * temporary Folder, writes or omits Tuning.json and loads it through a TestWorld that points
 * there. The outcome has two sides: the returned object or null, and the log lines the world
 * collected. A missing file is normal and silent, while a file that is present but unusable must
 * give null and one error.
 */
using System.Runtime.CompilerServices;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Settings;

namespace Sleighbound.Engine.Tests.Settings;

public class SettingsAssetsTests
{
    public sealed class Tuning : ICheckedSettings
    {
        public float Speed = 1f;
        public int Laps = 3;
        public AudioClip? Click;
        public string Track = "town";

        /// <summary>
        /// Null means the values are acceptable. Both limits are excluded, and NaN is refused too,
        /// because it fails every comparison.
        /// </summary>
        public string? Problem() => Speed is > 0 and < 100 ? null : $"Speed {Speed} is not between 0 and 100";
    }

    /// <summary>A fresh folder named after the test and made unique (runs of the suite side by side never share one), removed afterwards.</summary>
    private sealed class Folder : IDisposable
    {
        /// <summary>
        /// The compiler fills in the calling method's name for test, so callers pass at most a
        /// suffix.
        /// </summary>
        public Folder(string suffix = "", [CallerMemberName] string test = "")
        {
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sleighbound-engine-tests", $"{test}{suffix}-{Guid.NewGuid():N}");
            Directory.CreateDirectory(Path);
        }

        public string Path { get; }
        public void Write(string name, string text) => File.WriteAllText(System.IO.Path.Combine(Path, name), text);
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    [Fact]
    public void AMissingFileGivesNullQuietly()
    {
        using var dir = new Folder();
        var w = new TestWorld(resourcesFolder: dir.Path);
        Assert.Null(w.Runtime.Settings.Load<Tuning>("Tuning"));
        Assert.Empty(w.Lines);
    }

    [Fact]
    public void AWellFormedFileIsRead()
    {
        using var dir = new Folder();
        // The text uses a comment, a number in quotes and a trailing comma, none of which strict
        // JSON reading would accept here.
        dir.Write("Tuning.json", """
            {
              // designers leave notes
              "Speed": 2.5,
              "Laps": "7",
              "Click": "click",
            }
            """);
        var w = new TestWorld(resourcesFolder: dir.Path);
        // The file holds only the clip's name, so the clip must be registered before Load can turn
        // that name into an AudioClip.
        w.Runtime.Clips.Register("click", () => new AudioClip("click", new float[10]));

        var t = w.Runtime.Settings.Load<Tuning>("Tuning");

        Assert.NotNull(t);
        Assert.Equal(2.5f, t.Speed);
        Assert.Equal(7, t.Laps);
        Assert.Equal("click", t.Click?.Name);
        Assert.Empty(w.Lines);
    }

    /// <summary>
    /// The two large speeds fail for different reasons: 1e30 fits in a float and is refused only by
    /// the limit of 100 in Problem, while 1e39 is above the float maximum of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("truncated", "{ \"Speed\": ")]
    [InlineData("empty", "")]
    [InlineData("list", "[1, 2]")]
    [InlineData("wrong type", "{ \"Laps\": \"many\" }")]
    [InlineData("unknown sound", "{ \"Click\": \"no-such-sound\" }")]
    [InlineData("an empty sound name", "{ \"Click\": \"\" }")]
    [InlineData("a null sound name", "{ \"Click\": null }")]
    [InlineData("null for a text", "{ \"Track\": null }")]
    [InlineData("the file is null", "null")]
    [InlineData("a value its check refuses", "{ \"Speed\": 1e30 }")]
    [InlineData("past the float range", "{ \"Speed\": 1e39 }")]
    [InlineData("a folder in its place", null)]   // as unreadable as a file without read permission
    public void AMalformedFileGivesNullAndOneErrorNamingIt(string why, string? text)
    {
        using var dir = new Folder("-" + why.Replace(' ', '_'));
        // A null text means a folder takes the file's name, so the path exists but cannot be read
        // as a file.
        if (text == null) Directory.CreateDirectory(System.IO.Path.Combine(dir.Path, "Tuning.json"));
        else dir.Write("Tuning.json", text);
        var w = new TestWorld(resourcesFolder: dir.Path);

        Assert.Null(w.Runtime.Settings.Load<Tuning>("Tuning"));

        // Single also fails on a second line, so one bad file must not be reported twice or add a
        // warning.
        var line = Assert.Single(w.Lines);
        Assert.Equal(LogKind.Error, line.Kind);
        Assert.Contains("Tuning.json", line.Message);
    }
}
