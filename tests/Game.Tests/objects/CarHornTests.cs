/*
 * Honks a horn at given game times in the opened main menu and counts the one-shot requests that
 * reach the audio mixer.
 */
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;

namespace Sleighbound.Game.Tests.objects;

public class CarHornTests
{
    // Honks at these game seconds; the horn sounds for those at least its interval after the last it sounded.
    [Theory]
    [InlineData("horn", new[] { 0f }, 1)]
    [InlineData("horn", new[] { 0f, 0.2f, 0.4f }, 1)]
    [InlineData("horn", new[] { 0f, 0.3f, 1f }, 2)]
    [InlineData("no-such-clip", new[] { 0f, 1f }, 0)]
    public void The_horn_plays_its_clip_through_the_sound_manager_and_is_silent_without_one(string clipName, float[] at, int plays)
    {
        var world = new GameWorld().Open("MainMenu");
        world.Runtime.Clips.Register("horn", () => new AudioClip("horn", new float[64]));
        var horn = new SceneObject("Horn", null, world.Runtime).AddComponent<CarHorn>(h => h.clipName = clipName);
        world.Run(0.1f);
        // Empties the queue, so that requests made while the menu started are not counted.
        world.Runtime.Audio.Drain();

        float now = 0;
        foreach (float t in at)
        {
            // The times are absolute, so only the gap since the previous honk is run.
            world.Run(t - now);
            now = t;
            horn.honk();
        }

        var horns = world.Runtime.Audio.Drain().Where(r => r.Kind == AudioMixer.RequestKind.PlayOneShot && r.Clip?.Name == "horn");
        Assert.Equal(plays, horns.Count());
        Assert.DoesNotContain(world.Lines, l => l.Kind is Engine.Logging.LogKind.Error or Engine.Logging.LogKind.Exception);
    }
}
