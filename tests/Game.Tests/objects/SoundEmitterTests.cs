/*
 * Checks one emitter in a scene built through the runtime's own registration and stepping.
 * Emitting hands each test the scene and the emitter; the tests then play, stop or toggle it,
 * advance time with Run, and read the emitter's state or the mixer's.
 */
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Game.Tests.Velcast.Utilities;

namespace Sleighbound.Game.Tests.Objects;

/// <summary>A car's horn sounds once a press; a looping emitter sounds while its object is on.</summary>
public class SoundEmitterTests
{
    private static (UtilityScene Scene, SoundEmitter Emitter) Emitting(bool loop)
    {
        SoundEmitter? emitter = null;
        var scene = new UtilityScene(s =>
        {
            // Clips must be registered before the emitter is configured, because its clip is
            // looked up by name a few lines below.
            SoundLibrary.Register(s.Runtime.Clips);
            emitter = new SceneObject("Car", s.Runtime).AddComponent<SoundEmitter>(e =>
            {
                e.clip = s.Runtime.Clips.Find(SoundLibrary.Horn);
                e.loop = loop;
            });
        });
        return (scene, emitter!);
    }

    [Fact]
    public void TheHornSoundsOncePerPressAndPressesOverlap()
    {
        var (scene, horn) = Emitting(loop: false);
        Assert.False(scene.Runtime.Audio.IsPlaying(SoundLibrary.Horn));
        horn.play();
        scene.Run(0.3f);
        horn.play();
        Assert.True(scene.Runtime.Audio.IsPlaying(SoundLibrary.Horn));
        // Two one-shot requests 0.3 s apart show that the second press adds a sound and does not
        // restart the first.
        Assert.Equal(2, scene.Runtime.Audio.Drain().Count(r => r is { Kind: AudioMixer.RequestKind.PlayOneShot, Clip.Name: SoundLibrary.Horn }));
        scene.Run(1f);
        Assert.False(horn.IsPlaying);
    }

    [Fact]
    public void ALoopSoundsWhileItsObjectIsOnAndAgainWhenSwitchedBackOn()
    {
        var (scene, emitter) = Emitting(loop: true);
        // Five seconds outlasts the horn, which the one-shot test finds silent within a second of
        // its last press.
        scene.Run(5);
        Assert.True(emitter.IsPlaying);
        emitter.Owner.SetActive(false);
        Assert.False(scene.Runtime.Audio.IsPlaying(SoundLibrary.Horn));
        emitter.Owner.SetActive(true);
        scene.Run(0.1f);
        Assert.True(emitter.IsPlaying);
        emitter.stop();
        Assert.False(emitter.IsPlaying);
    }
}
