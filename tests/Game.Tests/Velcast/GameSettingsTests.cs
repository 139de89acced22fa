/*
 * Checks how the game settings are read: the animation switch from the prefs, and the rest from
 * the asset file "Game Settings.json". Settings belong to a runtime, so each test makes its own
 * runtime or world and reads through the static getters that take it. The tests of bad assets
 * write a file into a temporary folder and hand that folder to a new runtime as its resources. A
 * fault in one value costs the whole asset: every setting checked then has its default.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;
using GameSettings = global::Velcast.GameSettings;

namespace Sleighbound.Game.Tests.Velcast;

public class GameSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes one instance per test case, so the new Guid gives each case its own folder and
    /// cases cannot see each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), nameof(GameSettingsTests) + Guid.NewGuid().ToString("N"));

    public GameSettingsTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// The delete is recursive because a case may leave a file or a subfolder behind.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// A missing key and any number tried other than 1 count as off, so 2 is not read as "non-zero
    /// means on".
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void OnlyAStoredOneSwitchesTheSlideInAnimationOn(int? stored, bool expected)
    {
        var prefs = new InMemoryPreferenceStore();
        if (stored is { } v) prefs.SetInt("SHOW_UI_ANIMATION_VELCAST", v);
        var rt = new Runtime(prefs);
        Assert.Equal(expected, GameSettings.getIsShowUiAnimation(rt));
    }

    /// <summary>
    /// The stored 2 already reads as off. Setting false therefore changes nothing and the 2 stays,
    /// while setting true differs from the current value and stores 1.
    /// </summary>
    [Fact]
    public void SettingTheSwitchToItsCurrentValueWritesNothing()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("SHOW_UI_ANIMATION_VELCAST", 2);
        var rt = new Runtime(prefs);
        // Taken after the setup's own write, so only writes made through the settings are
        // compared.
        int writes = prefs.ChangingWrites;

        GameSettings.Of(rt).SetIsShowUiAnimation(false);
        Assert.Equal(writes, prefs.ChangingWrites);
        Assert.Equal(2, prefs.GetInt("SHOW_UI_ANIMATION_VELCAST"));

        GameSettings.Of(rt).SetIsShowUiAnimation(true);
        Assert.Equal(1, prefs.GetInt("SHOW_UI_ANIMATION_VELCAST"));
    }

    [Fact]
    public void TheShippedAssetIsReadWithItsSounds()
    {
        var world = new GameWorld();
        Assert.Equal("MainMenu", GameSettings.getMainMenuSceneName(world.Runtime));
        Assert.Equal(0.01f, GameSettings.getPausedTimeScale(world.Runtime));
        Assert.Equal(1f, GameSettings.getResumedTimeScale(world.Runtime));
        Assert.NotNull(GameSettings.getButtonClickSound(world.Runtime));
        Assert.NotNull(GameSettings.getUnSuccessfulEventSound(world.Runtime));
        Assert.DoesNotContain(world.Lines, l => l.Kind == LogKind.Error);
    }

    /// <summary>
    /// The sound named in the asset is looked up among the runtime's own clips. A bare runtime has
    /// none to give, so its click sound is null, while the world gets the very clip object it
    /// holds.
    /// </summary>
    [Fact]
    public void EachRunReadsTheAssetForItselfWithItsOwnSounds()
    {
        var bare = new Runtime();
        bare.Log.EchoToStandardError = false;
        Assert.Equal("MainMenu", GameSettings.getMainMenuSceneName(bare));
        Assert.Null(GameSettings.getButtonClickSound(bare));

        var world = new GameWorld();
        Assert.Same(world.Runtime.Clips.Find("click"), GameSettings.getButtonClickSound(world.Runtime));
        Assert.NotNull(GameSettings.getCoinsCountingSound(world.Runtime));
    }

    /// <summary>
    /// Each faulty value, such as a paused scale of 2 or a resumed scale of -1, gives one error
    /// line and the defaults 0.01 and 1. A null content means no file at all, which gives the same
    /// defaults but is no error.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"pausedTimeScale\": \"not a number\" ")]
    [InlineData("{ \"buttonClickSound\": \"no such sound\" }")]
    [InlineData("{ \"mainMenuSceneName\": null }")]
    [InlineData("{ \"loadingSceneName\": \" \" }")]
    [InlineData("{ \"resumedTimeScale\": 1e30 }")]      // the first resume would owe endless physics
    [InlineData("{ \"resumedTimeScale\": 0 }")]         // the loading scene's wait would never end
    [InlineData("{ \"resumedTimeScale\": -1 }")]
    [InlineData("{ \"pausedTimeScale\": 2 }")]
    [InlineData("{ \"uiAnimationDurationValue\": 1e9 }")]
    [InlineData("a folder")]                              // unreadable, as a file without read permission is
    public void AMissingOrUnreadableAssetGivesTheDefaults(string? content)
    {
        var file = Path.Combine(folder, "Game Settings.json");
        // A folder standing at the file's path makes the read fail on any platform, with no need
        // to change permissions.
        if (content == "a folder") Directory.CreateDirectory(file);
        else if (content != null) File.WriteAllText(file, content);
        var rt = new Runtime(resourcesFolder: folder);
        var errors = new List<string>();
        rt.Log.EchoToStandardError = false;
        // Attached before the first getter, because reading the asset is what logs the error.
        rt.Log.MessageLogged += (m, _, k) => { if (k == LogKind.Error) errors.Add(m); };

        Assert.Equal("StartupLoading", GameSettings.getStartupLoadingSceneName(rt));
        Assert.Equal("GameComplete", GameSettings.getGameCompleteSceneName(rt));
        // This is 0.01f widened to double. Comparing at 15 decimals pins the exact float, which a
        // rounded comparison would not.
        Assert.Equal(0.009999999776482582, (double)GameSettings.getPausedTimeScale(rt), 15);
        Assert.Equal(1f, GameSettings.getResumedTimeScale(rt));
        Assert.Equal("MainMenu", GameSettings.getMainMenuSceneName(rt));
        Assert.Equal("Loading", GameSettings.getLoadingSceneName(rt));
        Assert.Equal(300, GameSettings.getUiAnimationDistance(rt));
        Assert.Equal(0.2f, GameSettings.getUIAnimationDuration(rt));
        Assert.False(GameSettings.getIsTestBuild(rt));
        Assert.Null(GameSettings.getButtonClickSound(rt));
        // Ten getters were called, yet one error is expected, so a failed read must be remembered
        // and not tried again at each call.
        if (content == null) Assert.Empty(errors);
        else Assert.Single(errors, e => e.Contains("Game Settings"));
    }
}
