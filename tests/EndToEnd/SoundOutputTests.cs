namespace Sleighbound.EndToEnd.Tests;

/// <summary>The real sound output through a level's music, event sounds and the ride's loops, on a null sound card and on none.</summary>
public sealed class SoundOutputTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sleighbound-sound-" + Guid.NewGuid().ToString("N"));

    public SoundOutputTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(GameProcess.NullSoundCard, true)]
    // A card that is not there: the game must play on in silence.
    [InlineData("pcm.!default { type hw card 99 }\nctl.!default { type hw card 99 }\n", false)]
    public void A_level_plays_with_its_sounds_on_a_card_or_silently_without_one(string soundCard, bool heard)
    {
        var result = GameProcess.RunScript(dir,
        [
            "wait 3",
            "switch GamePlay",
            "wait 3",
            "expect scene GamePlay",
            "click ObjectiveOkButton",
            "wait 0.5",
            "click MountButton",
            "axis Vertical 1",
            "wait 3",
            "click PauseButton",
            "wait 0.5",
            "click ResumeButton",
            "wait 1",
        ], TimeSpan.FromMinutes(2), soundCard);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Contains("script: 13 commands, 0 failed", result.Output);
        Assert.Equal(heard, !result.Errors.Contains("no audio device"));
        Assert.DoesNotContain("[error]", result.Errors);
        Assert.DoesNotContain("[exception]", result.Errors);
    }
}
