/*
 * Follows the loading scenes from the SceneToLoad pref to the scene that opens. Start-up ignores a
 * stored destination, while the loading scene obeys it in one of two ways: a fixed two-second wait
 * for the main scenes, or a load behind a progress bar for the others. The waits are bracketed by
 * running to 1.95 seconds, where the scene must not have changed, and then to 2.05, where it must
 * have. SceneSwitch.To is the normal way in: it stores the destination and opens the loading
 * scene.
 */
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Velcast;

public class LoadingManagerTests
{
    /// <summary>
    /// A destination left by the last run is overwritten with MainMenu on opening, so a player
    /// never starts in the middle of the game.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Garage")]
    [InlineData("GamePlay")]
    public void StartUpAlwaysOpensTheMainMenuAfterTwoSeconds(string? leftByLastRun)
    {
        var world = new GameWorld(p => { if (leftByLastRun != null) p.SetString("SceneToLoad", leftByLastRun); });
        world.Open("StartupLoading");

        Assert.Contains(world.Lines, l => l.Message == "In start up loading" && l.Kind == LogKind.Message);
        Assert.Equal("MainMenu", world.Prefs.GetString("SceneToLoad"));
        Assert.False(world.Runtime.FindAny("ProgressSlider")!.ActiveSelf);
        world.Run(1.95f);
        Assert.Equal("StartupLoading", world.Scene);
        world.Run(0.1f);
        Assert.Equal("MainMenu", world.Scene);
    }

    /// <summary>
    /// With nothing stored the main menu is the destination. Neither the slider nor the loading
    /// screen shows on this path, as there is no progress to report.
    /// </summary>
    [Theory]
    [InlineData(null, "MainMenu")]
    [InlineData("Garage", "Garage")]
    [InlineData("LevelSelection", "LevelSelection")]
    [InlineData("GamePlay", "GamePlay")]
    public void LoadingSceneOpensTheStoredMainSceneAfterAFixedWait(string? stored, string expected)
    {
        var world = new GameWorld(p => { if (stored != null) p.SetString("SceneToLoad", stored); });
        world.Open("Loading");

        Assert.False(world.Runtime.FindAny("ProgressSlider")!.ActiveSelf);
        Assert.False(world.Runtime.FindAny("LoadingScreen")!.ActiveSelf);
        world.Run(1.95f);
        Assert.Equal("Loading", world.Scene);
        world.Run(0.1f);
        Assert.Equal(expected, world.Scene);
    }

    [Fact]
    public void TheFixedWaitFollowsGameTimeSoAPausedScaleStretchesIt()
    {
        var world = new GameWorld(p => p.SetString("SceneToLoad", "Garage"));
        world.Runtime.Time.TimeScale = 0.01f;
        world.Open("Loading");
        // Twenty seconds at a scale of 0.01 are only 0.2 seconds of game time, well short of the
        // two that the wait needs.
        world.Run(20f);
        Assert.Equal("Loading", world.Scene);
    }

    [Fact]
    public void AnyOtherSceneLoadsBehindAProgressBarThatOnlyMovesForward()
    {
        var world = new GameWorld(p => p.SetString("SceneToLoad", "GameComplete"));
        world.Open("Loading");
        var slider = world.Runtime.FindAny("ProgressSlider")!.GetComponent<UiSlider>()!;
        Assert.True(world.Runtime.FindAny("LoadingScreen")!.ActiveSelf);
        Assert.True(slider.Owner.ActiveSelf);

        var seen = new List<float> { slider.Value };
        // The limit of 120 frames stops the test from hanging if the load never ends; the scene
        // check after the loop then fails. Values are taken only while the loading scene is open,
        // since the slider belongs to it.
        for (int i = 0; i < 120 && world.Scene == "Loading"; i++)
        {
            world.Runtime.Step(GameWorld.Frame);
            if (world.Scene == "Loading") seen.Add(slider.Value);
        }

        Assert.Equal("GameComplete", world.Scene);
        Assert.True(seen.Count > 3, "the bar should be seen moving over several frames");
        Assert.All(seen, v => Assert.InRange(v, 0f, 1f));
        // A list equal to its sorted copy never goes down. Equal neighbours are allowed, so the
        // next line asks for a real gain from first to last.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.True(seen[^1] > seen[0]);
    }

    [Theory]
    [InlineData("NoSuchScene")]
    [InlineData("Loading")]          // would open itself for ever
    [InlineData("StartupLoading")]
    public void AnUnknownOrLoadingDestinationIsLoggedAndTheMainMenuOpensInstead(string destination)
    {
        var world = new GameWorld(p => p.SetString("SceneToLoad", destination));
        world.Open("Loading");
        world.Run(2.1f);

        // Exactly one error must name the refused destination in quotes. The pref is corrected as
        // well, so the bad name is not met again on the next load.
        Assert.Single(world.Lines, l => l.Kind == LogKind.Error && l.Message.Contains($"'{destination}'") && l.Message.Contains("main menu"));
        Assert.Equal("MainMenu", world.Scene);
        Assert.Equal("MainMenu", world.Prefs.GetString("SceneToLoad"));
    }

    /// <summary>
    /// The counterpart of the stretched wait: SceneSwitch.To restores speed and volume, which is
    /// why 2.1 seconds are enough here.
    /// </summary>
    [Fact]
    public void ASwitchFromAPauseRunsTheLoadingSceneAndTheNextAtTheRunningScale()
    {
        var world = new GameWorld().Open("MainMenu");
        world.Runtime.Time.TimeScale = 0.01f;
        world.Runtime.Audio.MasterVolume = 0f;

        global::Velcast.SceneSwitch.To(world.Runtime, "Garage");
        world.Run(2.1f);

        Assert.Equal("Garage", world.Scene);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.Equal(1f, world.Runtime.Audio.MasterVolume);
    }

    [Fact]
    public void SwitchingStoresTheDestinationAndPassesThroughTheLoadingScene()
    {
        var world = new GameWorld().Open("MainMenu");
        global::Velcast.SceneSwitch.To(world.Runtime, "Garage");
        // The switch takes effect within one frame. The run below then needs only the two-second
        // wait and a small margin.
        world.Runtime.Step(GameWorld.Frame);

        Assert.Equal("Loading", world.Scene);
        Assert.Equal("Garage", world.Prefs.GetString("SceneToLoad"));
        world.Run(2.05f);
        Assert.Equal("Garage", world.Scene);
    }
}
