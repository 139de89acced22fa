/*
 * Checks that SoundHandler moves on to the next music track with a click sound, and that
 * PrefsHandler empties the preference store. The sound tests share a helper that opens the main
 * menu, adds the tracks and handler, and clears the audio queue, so what they read from the queue
 * afterwards comes from changeMusic.
 */
using Sleighbound.Engine.Core;

namespace Sleighbound.Game.Tests.core;

public class SoundHandlerTests
{
    private static (GameWorld world, SoundHandler handler, List<SceneObject> tracks) WithTracks(int count)
    {
        var world = new GameWorld().Open("MainMenu");
        var tracks = Enumerable.Range(0, count).Select(i => new SceneObject("Track" + i, world.Runtime)).ToList();
        // Only the first track starts active, which is the state the cycle moves on from.
        for (int i = 1; i < count; i++) tracks[i].SetActive(false);
        var handler = new SceneObject("Music", world.Runtime).AddComponent<SoundHandler>(h => h.musicArray = tracks);
        world.Runtime.Step(GameWorld.Frame);
        // Draining empties the queue, so sounds requested during start-up are not counted as
        // clicks.
        world.Runtime.Audio.Drain();
        return (world, handler, tracks);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void FewerThanTwoTracksDoNothingAndPlayNoClick(int count)
    {
        var (world, handler, tracks) = WithTracks(count);
        handler.changeMusic();
        // With no tracks this passes trivially; that case shows that an empty list neither throws
        // nor clicks.
        Assert.All(tracks, t => Assert.True(t.ActiveSelf));
        Assert.Empty(world.Runtime.Audio.Drain());
    }

    [Fact]
    public void TracksCycleWithExactlyOneOnAndAClickEachTime()
    {
        var (world, handler, tracks) = WithTracks(3);
        var on = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            handler.changeMusic();
            Assert.Single(tracks, t => t.ActiveSelf);
            on.Add(tracks.FindIndex(t => t.ActiveSelf));
        }
        // Starting from track 0, the fourth change has wrapped past the end and is back at 1.
        Assert.Equal([1, 2, 0, 1], on);
        Assert.Equal(4, world.Runtime.Audio.Drain().Count(r => r.Kind == Sleighbound.Engine.Audio.AudioMixer.RequestKind.Play));
    }

    [Fact]
    public void DeletingAllPreferencesBringsBackEveryDefault()
    {
        var world = new GameWorld(p =>
        {
            p.SetInt("TotalCoins", 5000);
            p.SetInt("WelcomeBonusClaimed", 1);
            p.SetInt("SelectedMode", 2);
        }).Open("MainMenu");
        new SceneObject("Prefs", world.Runtime).AddComponent<PrefsHandler>().deleteAllPrefs();

        Assert.Equal(0, world.Prefs.GetInt(PrefsConstants.TOTAL_COINS));
        Assert.Equal(0, world.Prefs.GetInt(PrefsConstants.WELCOME_BONUS_CLAIMED));
        Assert.Equal(0, world.Prefs.GetInt(PrefsConstants.SELECTED_MODE));
        Assert.Equal("MainMenu", world.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, PrefsConstants.MAIN_MENU_SCENE_NAME));
        // Also catches keys the test did not seed, which the reads above would miss.
        Assert.Empty(world.Prefs.Entries());
    }
}
