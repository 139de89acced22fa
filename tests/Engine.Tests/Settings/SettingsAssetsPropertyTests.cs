/*
 * Feeds generated texts and values to the settings loader and checks what holds for all of them.
 * Load writes the text as Tuning.json in a folder owned by the test instance, reads it through a
 * new TestWorld and returns the value together with the logged lines. One property uses the
 * JSON-like texts from Files, the other serialises usable values and expects them back unchanged.
 */
using System.Globalization;
using System.Text.Json;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Sleighbound.Engine.Logging;

namespace Sleighbound.Engine.Tests.Settings;

/// <summary>The settings loader on any file content: a value and silence, or no value and one line naming the file.</summary>
public sealed class SettingsAssetsPropertyTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sleighbound-engine-tests", $"{nameof(SettingsAssetsPropertyTests)}-{Guid.NewGuid():N}");

    public SettingsAssetsPropertyTests() => Directory.CreateDirectory(folder);
    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static class Files
    {
        /// <summary>
        /// Besides broken syntax the pieces can form files that parse but must be refused, such as
        /// a null Track or a Speed of 1e30, which is beyond the limit in Tuning.Problem.
        /// </summary>
        private static readonly string[] Pieces =
            ["{", "}", "[", "]", ",", ":", "\"Speed\"", "\"Laps\"", "\"Track\"", "\"Click\"", "1", "-2.5", "1e30", "1e999", "\"7\"",
             "\"x\"", "null", "true", "// note\n", "/*", " ", "\n", "\"", "\\u00e9", "NaN"];

        /// <summary>Texts made of the pieces of JSON, so that nearly right files come up as often as wrong ones.</summary>
        public static Arbitrary<string> Text() =>
            Gen.ListOf(Gen.Elements(Pieces)).Select(ps => string.Concat(ps)).ToArbitrary();
    }

    /// <summary>
    /// Each call overwrites the file and starts a new world, so the lines belong to this text
    /// alone.
    /// </summary>
    private (SettingsAssetsTests.Tuning? Value, List<(string Message, LogKind Kind)> Lines) Load(string text)
    {
        File.WriteAllText(Path.Combine(folder, "Tuning.json"), text);
        var world = new TestWorld(resourcesFolder: folder);
        return (world.Runtime.Settings.Load<SettingsAssetsTests.Tuning>("Tuning"), world.Lines);
    }

    [Property(Arbitrary = [typeof(Files)], MaxTest = 400)]
    public bool AnyTextGivesAValueInSilenceOrNullAndOneErrorNamingTheFile(string text)
    {
        var (value, lines) = Load(text);
        // The list pattern demands exactly one line, so a second message fails the property too.
        return value != null
            ? lines.Count == 0 && value.Track != null && value.Problem() == null
            : lines is [{ Kind: LogKind.Error } line] && line.Message.Contains("Tuning.json");
    }

    [Property(MaxTest = 200)]
    public bool UsableValuesComeBackAsWritten(int laps, NonNull<string> track, PositiveInt speedTenths)
    {
        // Keeps the speed inside the open range 0 to 100 that Tuning.Problem accepts: the
        // remainder is 0 to 998, giving 0.1 to 99.9. An input of 999, for example, wraps to 0.1.
        float speed = speedTenths.Get % 999 / 10f + 0.1f;
        var json = JsonSerializer.Serialize(new Dictionary<string, object> { ["Speed"] = speed, ["Laps"] = laps, ["Track"] = track.Get });
        var (value, lines) = Load(json);
        // Exact float equality is fair here, since the serializer writes a float with enough
        // digits to read the same value back.
        return value != null && lines.Count == 0 && value.Speed == speed && value.Laps == laps && value.Track == track.Get
            || Fail($"{json} gave {value?.Speed.ToString(CultureInfo.InvariantCulture)} / {lines.FirstOrDefault().Message}");
    }

    /// <summary>
    /// Declared as bool only so that it can stand after ||; it throws and so puts the offending
    /// JSON into the failure message.
    /// </summary>
    private static bool Fail(string why) => throw new Xunit.Sdk.XunitException(why);
}
