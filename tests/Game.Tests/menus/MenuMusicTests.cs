/*
 * Opens menu scenes without a window and asks the audio which of SoundLibrary.Tunes is sounding,
 * first after opening and then after presses of the music button.
 */
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.menus;

/// <summary>The menus' music: every menu scene plays the menu tune, and the main menu's music button moves between its tunes.</summary>
public class MenuMusicTests
{
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Garage")]
    [InlineData("LevelSelection")]
    [InlineData("GameComplete")]
    public void EveryMenuPlaysTheFirstMenuTuneAndNothingElse(string scene)
    {
        var world = new GameWorld().Open(scene);
        world.Run(1);
        // Goes through the whole list of tunes, so a second one playing underneath fails as well.
        foreach (var tune in SoundLibrary.Tunes) Assert.Equal(tune == SoundLibrary.MusicOne, world.Runtime.Audio.IsPlaying(tune));
    }

    [Fact]
    public void TheMusicButtonSwitchesTheTuneThatSoundsAndComesRoundAgain()
    {
        var world = new GameWorld().Open("MainMenu");
        var button = world.Runtime.FindComponents<UiButton>(includeInactive: true).Single(b => b.Owner.Name == "MusicButton");
        // The button's parents may be closed, and a closed button cannot be clicked.
        for (var o = button.Owner; o != null; o = o.Parent) o.SetActive(true);
        var heard = new List<string>();
        for (int press = 0; press < 3; press++)
        {
            Assert.True(button.Click());
            world.Run(0.5f);
            // Two tunes overlapping would be joined by a plus sign and match neither name.
            heard.Add(string.Join("+", SoundLibrary.Tunes.Where(world.Runtime.Audio.IsPlaying)));
        }
        // The menu starts on MusicOne, so the third press shows the cycle repeating.
        Assert.Equal([SoundLibrary.MusicTwo, SoundLibrary.MusicOne, SoundLibrary.MusicTwo], heard);
    }
}
