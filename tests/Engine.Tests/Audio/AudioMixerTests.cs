using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Tests.Audio;

/// <summary>The player's levels and the game's own mute, as the sound output is told them.</summary>
public class AudioMixerTests
{
    private static (AudioMixer Mixer, AudioSource Music, AudioSource Effect) Mix()
    {
        AudioSource? music = null, effect = null;
        var world = new TestWorld().Scene("Mix", scene =>
        {
            music = scene.Root("Tune").AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.Volume = 0.5f; s.Group = AudioGroup.Music; });
            effect = scene.Root("Bell").AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.Volume = 0.8f; });
        }).Open("Mix");
        return (world.Runtime.Audio, music!, effect!);
    }

    [Theory]
    // master switch, master level, music level, effects level -> output, music, effect
    [InlineData(1f, 1f, 1f, 1f, 1f, 0.5f, 0.8f)]
    [InlineData(1f, 0.5f, 1f, 1f, 0.5f, 0.5f, 0.8f)]
    [InlineData(1f, 1f, 0.2f, 1f, 1f, 0.1f, 0.8f)]
    [InlineData(1f, 1f, 1f, 0.25f, 1f, 0.5f, 0.2f)]
    // the pause's mute and the player's level multiply: neither hides the other
    [InlineData(0f, 0.6f, 1f, 1f, 0f, 0.5f, 0.8f)]
    // out of range and not a number are held to the range
    [InlineData(1f, 3f, -1f, float.NaN, 1f, 0f, 0f)]
    public void EachSourceIsScaledByItsGroupsLevelAndTheOutputByBothMasters(float master, float masterLevel, float musicLevel, float effectsLevel,
        float output, float music, float effect)
    {
        var (mixer, tune, bell) = Mix();
        mixer.MasterVolume = master;
        mixer.MasterLevel = masterLevel;
        mixer.MusicLevel = musicLevel;
        mixer.EffectsLevel = effectsLevel;

        Assert.Equal(output, mixer.OutputVolume, 4);
        Assert.Equal(music, mixer.VolumeOf(tune), 4);
        Assert.Equal(effect, mixer.VolumeOf(bell), 4);
    }

    [Fact]
    public void TheGameSettingItsSwitchBackLeavesThePlayersLevelAlone()
    {
        var (mixer, _, _) = Mix();
        mixer.MasterLevel = 0.3f;
        mixer.MasterVolume = 0f;
        mixer.MasterVolume = 1f;
        Assert.Equal(0.3f, mixer.OutputVolume, 4);
    }
}
