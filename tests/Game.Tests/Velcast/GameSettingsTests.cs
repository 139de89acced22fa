/*
 * Checks the settings that the game reads through static getters, which draw on two sources: a
 * stored preference for the animation switch and a JSON asset for the rest. The getters use the
 * runtime created last, so building a Runtime or GameWorld is enough to redirect them. The loaded
 * asset is held statically between runs, so tests that care about its content call
 * ForgetLoadedAsset before they build a runtime. A temporary folder stands in for the resources
 * folder when a test needs a missing or broken asset.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;
using GameSettings = global::Velcast.GameSettings;

namespace Sleighbound.Game.Tests.Velcast;

public class GameSettingsTests : IDisposable
{
    /// <summary>
    /// The new Guid gives each test instance its own folder, so a file left by one case cannot be
    /// read by another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), nameof(GameSettingsTests) + Guid.NewGuid().ToString("N"));

    public GameSettingsTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // The cached asset is dropped first, so defaults read from this folder do not leak into
        // tests that run later.
        GameSettings.ForgetLoadedAsset();
        Directory.Delete(folder, true);
    }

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
        // The runtime is not kept in a variable, since constructing it already makes it the one
        // the static getters read.
        _ = new Runtime(prefs);
        Assert.Equal(expected, GameSettings.getIsShowUiAnimation());
    }

    [Fact]
    public void SettingTheSwitchToItsCurrentValueWritesNothing()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("SHOW_UI_ANIMATION_VELCAST", 2);
        _ = new Runtime(prefs);
        // The baseline is taken after the setup write, so only writes made by the setter are
        // compared.
        int writes = prefs.ChangingWrites;

        GameSettings.Instance.SetIsShowUiAnimation(false);
        Assert.Equal(writes, prefs.ChangingWrites);
        // The stored 2 already reads as false, so setting false must leave it alone rather than
        // tidy it to 0.
        Assert.Equal(2, prefs.GetInt("SHOW_UI_ANIMATION_VELCAST"));

        GameSettings.Instance.SetIsShowUiAnimation(true);
        Assert.Equal(1, prefs.GetInt("SHOW_UI_ANIMATION_VELCAST"));
    }

    [Fact]
    public void TheShippedAssetIsReadWithItsSounds()
    {
        GameSettings.ForgetLoadedAsset();
        var world = new GameWorld();
        Assert.Equal("MainMenu", GameSettings.getMainMenuSceneName());
        Assert.Equal(0.01f, GameSettings.getPausedTimeScale());
        Assert.Equal(1f, GameSettings.getResumedTimeScale());
        Assert.NotNull(GameSettings.getButtonClickSound());
        Assert.NotNull(GameSettings.getUnSuccessfulEventSound());
        Assert.DoesNotContain(world.Lines, l => l.Kind == LogKind.Error);
    }

    [Fact]
    public void AssetReadFirstByARunWithoutTheSoundsStillGivesLaterRunsTheirSounds()
    {
        GameSettings.ForgetLoadedAsset();
        var bare = new Runtime();
        bare.Log.EchoToStandardError = false;
        Assert.Equal("MainMenu", GameSettings.getMainMenuSceneName());
        // The asset loads here, but this runtime has no clip to match its sound name, so the
        // getter gives null.
        Assert.Null(GameSettings.getButtonClickSound());

        var world = new GameWorld();
        // The asset is still cached from the bare run. The sound must therefore be looked up in
        // the current runtime's clips, because a remembered null would silence later runs.
        Assert.Same(world.Runtime.Clips.Find("click"), GameSettings.getButtonClickSound());
        Assert.NotNull(GameSettings.getCoinsCountingSound());
    }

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
        GameSettings.ForgetLoadedAsset();
        var file = Path.Combine(folder, "Game Settings.json");
        // A folder with the asset's name makes the path exist while reading it as a file fails.
        if (content == "a folder") Directory.CreateDirectory(file);
        else if (content != null) File.WriteAllText(file, content);
        var rt = new Runtime(resourcesFolder: folder);
        var errors = new List<string>();
        rt.Log.EchoToStandardError = false;
        // The handler is attached before the first getter call, because the asset is read then and
        // its error is logged at that point.
        rt.Log.MessageLogged += (m, _, k) => { if (k == LogKind.Error) errors.Add(m); };

        Assert.Equal("StartupLoading", GameSettings.getStartupLoadingSceneName());
        Assert.Equal("GameComplete", GameSettings.getGameCompleteSceneName());
        // This is 0.01f widened to double, so the check pins the exact float default and not
        // merely a value near 0.01.
        Assert.Equal(0.009999999776482582, (double)GameSettings.getPausedTimeScale(), 15);
        Assert.Equal(1f, GameSettings.getResumedTimeScale());
        Assert.Equal("MainMenu", GameSettings.getMainMenuSceneName());
        Assert.Equal("Loading", GameSettings.getLoadingSceneName());
        Assert.Equal(300, GameSettings.getUiAnimationDistance());
        Assert.Equal(0.2f, GameSettings.getUIAnimationDuration());
        Assert.False(GameSettings.getIsTestBuild());
        Assert.Null(GameSettings.getButtonClickSound());
        // A missing file is a normal case and stays silent. Any other content here must log
        // exactly one error naming the asset, even though many getters are called.
        if (content == null) Assert.Empty(errors);
        else Assert.Single(errors, e => e.Contains("Game Settings"));
    }
}
