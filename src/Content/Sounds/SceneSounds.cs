using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Velcast;

namespace Sleighbound.Content.Sounds;

/// <summary>How scenes put the library's sounds to use: their music, and events that sound a clip once through the scene's sound manager.</summary>
public static class SceneSounds
{
    public const float MusicVolume = 0.45f;

    /// <summary>The clip of the running game; made while the scene is built, so the first play does not wait for it.</summary>
    public static AudioClip? Clip(Runtime rt, string name) => rt.Clips.Find(name);

    /// <summary>Adds to the event a call that plays the clip once: "SoundManager.PlayClip(name)".</summary>
    public static SceneEvent PlaySound(this SceneEvent e, Runtime rt, string clip)
    {
        var sound = Clip(rt, clip);
        return e.Add($"SoundManager.PlayClip({clip})", () => SoundManager.Instance[rt]?.PlayClip(sound));
    }

    /// <summary>The menus' two tunes, the first on; the main menu's music button moves between them.</summary>
    public static SoundHandler MenuMusic(Runtime rt)
    {
        var music = new SceneObject("MenuMusic", rt);
        var handler = music.AddComponent<SoundHandler>();
        handler.musicArray.Add(Track(rt, "MenuMusicOne", music, SoundLibrary.MusicOne, on: true));
        handler.musicArray.Add(Track(rt, "MenuMusicTwo", music, SoundLibrary.MusicTwo, on: false));
        return handler;
    }

    /// <summary>A tune for each mode and one for the free ride, all off: the level being played switches its own on.</summary>
    public static ModeMusic GamePlayMusic(Runtime rt)
    {
        var music = new SceneObject("GamePlayMusic", rt);
        var tracks = new[]
        {
            ("DeliveryMusic", SoundLibrary.MusicDelivery),
            ("RidingMusic", SoundLibrary.MusicRiding),
            ("FlyingMusic", SoundLibrary.MusicFlying),
            ("FreeRideMusic", SoundLibrary.MusicFreeRide),
        }.Select(t => Track(rt, t.Item1, music, t.Item2, on: false)).ToList();
        return music.AddComponent<ModeMusic>(m => m.tracks = tracks);
    }

    /// <summary>
    /// A looping clip on an object of its own, its loudness and pitch rising with the target's speed from
    /// <paramref name="quietBelow"/> (silent below) to <paramref name="loudAt"/>.
    /// </summary>
    public static SpeedSound FollowingSpeed(Runtime rt, string name, SceneObject parent, Transform target, string clip, float quietBelow, float loudAt,
        (float Min, float Max) volume, (float Min, float Max) pitch) =>
        new SceneObject(name, parent).AddComponent<SpeedSound>(s =>
        {
            s.target = target;
            s.clip = Clip(rt, clip);
            s.quietBelow = quietBelow;
            s.loudAt = loudAt;
            (s.minVolume, s.maxVolume) = volume;
            (s.minPitch, s.maxPitch) = pitch;
        });

    private static SceneObject Track(Runtime rt, string name, SceneObject parent, string clip, bool on)
    {
        var track = new SceneObject(name, parent);
        track.AddComponent<AudioSource>(s =>
        {
            s.Clip = Clip(rt, clip);
            s.Loop = true;
            s.PlayOnAwake = true;
            s.Volume = MusicVolume;
            s.Group = AudioGroup.Music;
        });
        track.SetActive(on);
        return track;
    }
}
