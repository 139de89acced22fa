/*
 * Checks which audio requests the sound manager queues, by draining the mixer before and after the
 * calls under test. Button clicks use one source that is stopped and started again, while event
 * clips are one-shots on another source and may overlap. The last test checks that the instance
 * kept for a runtime follows the scene opened latest.
 */
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using SoundManager = global::Velcast.SoundManager;

namespace Sleighbound.Game.Tests.Velcast;

public class SoundManagerTests
{
    /// <summary>
    /// The scene has to be opened first, since the instance is looked up by the runtime it
    /// registered with.
    /// </summary>
    private static (GameWorld world, SoundManager sound) MainMenu()
    {
        var world = new GameWorld().Open("MainMenu");
        return (world, SoundManager.Instance[world.Runtime]!);
    }

    [Fact]
    public void ASecondClickRestartsTheClickInsteadOfDoublingIt()
    {
        var (world, sound) = MainMenu();
        // Discards what opening the menu queued, so the exact sequence below belongs to the two
        // clicks.
        world.Runtime.Audio.Drain();

        sound.playButtonClickSound();
        world.Runtime.Step(GameWorld.Frame);
        sound.playButtonClickSound();

        var requests = world.Runtime.Audio.Drain();
        // The first click queues only Play. The second queues Stop and then Play on the same
        // source, so the sound starts over instead of sounding twice.
        Assert.Equal([AudioMixer.RequestKind.Play, AudioMixer.RequestKind.Stop, AudioMixer.RequestKind.Play],
            requests.Select(r => r.Kind));
        Assert.Single(requests.Select(r => r.Source).Distinct());
        Assert.True(requests[0].Source.IsPlaying);
    }

    [Fact]
    public void EventSoundsOverlapOnTheirOwnSource()
    {
        var (world, sound) = MainMenu();
        world.Runtime.Audio.Drain();
        var clip = world.Runtime.Clips.Find("success")!;

        sound.PlayClip(clip);
        sound.PlayClip(clip);
        sound.playButtonClickSound();

        var requests = world.Runtime.Audio.Drain();
        var oneShots = requests.Where(r => r.Kind == AudioMixer.RequestKind.PlayOneShot).ToList();
        Assert.Equal(2, oneShots.Count);
        // Without a Stop, neither the second clip nor the click cuts off a clip that is already
        // sounding.
        Assert.DoesNotContain(requests, r => r.Kind == AudioMixer.RequestKind.Stop);
        Assert.NotEqual(oneShots[0].Source, requests.Single(r => r.Kind == AudioMixer.RequestKind.Play).Source);
    }

    [Fact]
    public void TheLatestSceneSoundManagerIsTheInstance()
    {
        var (world, first) = MainMenu();
        world.Open("Garage");
        Assert.NotSame(first, SoundManager.Instance[world.Runtime]);
        Assert.Equal("SoundManager", SoundManager.Instance[world.Runtime]!.Owner.Name);
    }
}
