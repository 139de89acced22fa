/*
 * Turns the mixer's queued requests into raylib playback. Update is the per-frame entry: it
 * carries out the requests, then sweeps the playing sounds to refresh or release them. Looping
 * sources get a Track, other played sources a voice in voices, and one-shots a list entry that no
 * source can stop. Voices and one-shots are aliases of the sounds cached per clip, so aliases must
 * be unloaded before those sounds. Quietly wraps only the opening of the device, whose result in
 * ready decides whether Update and Dispose touch raylib.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Sleighbound.Engine.Audio;

namespace Sleighbound.Desktop.Audio;

/// <summary>
/// Plays what the engine's audio model asks for: each frame it drains the mixer's requests, starts
/// one-shots (overlapping copies of a clip's sound), streams looping sources as music so they loop
/// without a seam, follows volumes × the player's levels × the master volume and pitches, and stops what left the scene. With no sound
/// device everything is skipped after one log line.
/// </summary>
internal sealed class SoundOutput : IDisposable
{
    private sealed class Track : IDisposable
    {
        public required AudioClip Clip;
        public Music Music;
        /// <summary>
        /// Unmanaged copy of the WAV bytes, owned by this track and freed only in Dispose.
        /// </summary>
        public IntPtr Data;
        public void Dispose()
        {
            // Unload first: the stream reads from Data until it is gone.
            Raylib.UnloadMusicStream(Music);
            Marshal.FreeHGlobal(Data);
        }
    }

    private readonly bool ready;
    private AudioMixer? mixer;
    /// <summary>
    /// Keyed by object identity, so two clips with equal contents still get a sound each.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Track> tracks = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Sound> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Sound Alias, AudioSource Source)> oneShots = new();

    public SoundOutput(Action<string> log)
    {
        // The sound library prints dozens of lines when there is no card; one line of our own says it.
        Quietly(Raylib.InitAudioDevice);
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) log("Sound: no audio device found; the game runs silently");
    }

    public bool Ready => ready;

    public void Update(AudioMixer mixer)
    {
        // Drained before the ready check, so requests are taken from the mixer even when nothing
        // can play them.
        var requests = mixer.Drain();
        if (!ready) return;
        Raylib.SetMasterVolume(mixer.OutputVolume);
        // Set before the requests run, because Play and OneShot reach VolumeOf, which reads this
        // field.
        this.mixer = mixer;
        foreach (var r in requests)
        {
            switch (r.Kind)
            {
                case AudioMixer.RequestKind.Play when r.Clip != null: Play(r.Source, r.Clip); break;
                case AudioMixer.RequestKind.PlayOneShot when r.Clip != null: OneShot(r.Source, r.Clip); break;
                case AudioMixer.RequestKind.Stop: StopSource(r.Source); break;
            }
        }
        // Loops over a copy, since StopSource removes entries from tracks. The voices loop below
        // does the same.
        foreach (var (source, track) in tracks.ToList())
        {
            if (!mixer.Sources.Contains(source) || source.IsDestroyed) { StopSource(source); continue; }
            Raylib.SetMusicVolume(track.Music, VolumeOf(source));
            Raylib.SetMusicPitch(track.Music, source.PlayedPitch);
            // A music stream is decoded piece by piece; without this call each frame its buffers
            // run dry and the music stops.
            Raylib.UpdateMusicStream(track.Music);
        }
        foreach (var (source, voice) in voices.ToList())
        {
            // Besides sources that left the scene, this releases voices that played to their end,
            // so finished aliases don't pile up.
            if (!mixer.Sources.Contains(source) || source.IsDestroyed || !Raylib.IsSoundPlaying(voice)) { StopVoice(source); continue; }
            Raylib.SetSoundVolume(voice, VolumeOf(source));
            Raylib.SetSoundPitch(voice, source.PlayedPitch);
        }
        // Runs backwards so RemoveAt shifts only entries already visited. One-shots keep the
        // volume and pitch they started with and play out even if their source goes.
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(oneShots[i].Alias)) continue;
            Raylib.UnloadSoundAlias(oneShots[i].Alias);
            oneShots.RemoveAt(i);
        }
    }

    private void Play(AudioSource source, AudioClip clip)
    {
        // Clears whatever the source was playing, so it holds at most one track or voice and no
        // older handle is overwritten without being unloaded.
        StopSource(source);
        if (source.Loop)
        {
            var track = LoadTrack(clip);
            // A clip raylib cannot open as a stream leaves the source silent, with no entry to
            // update.
            if (track == null) return;
            Raylib.SetMusicVolume(track.Music, VolumeOf(source));
            Raylib.SetMusicPitch(track.Music, source.PlayedPitch);
            Raylib.PlayMusicStream(track.Music);
            tracks[source] = track;
            return;
        }
        voices[source] = Start(source, clip);
    }

    private void OneShot(AudioSource source, AudioClip clip) => oneShots.Add((Start(source, clip), source));

    private Sound Start(AudioSource source, AudioClip clip)
    {
        // An alias shares the cached sound's samples but has its own playback state, volume and
        // pitch, so one clip can sound several times at once. The caller must keep the alias and
        // unload it.
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, VolumeOf(source));
        Raylib.SetSoundPitch(alias, source.PlayedPitch);
        Raylib.PlaySound(alias);
        return alias;
    }

    private float VolumeOf(AudioSource source) => mixer?.VolumeOf(source) ?? Math.Clamp(source.Volume, 0, 1);

    /// <summary>
    /// Handles both kinds of playback, as source.Loop may have changed since the start; a source
    /// with neither is left alone.
    /// </summary>
    private void StopSource(AudioSource source)
    {
        if (tracks.Remove(source, out var track))
        {
            Raylib.StopMusicStream(track.Music);
            track.Dispose();
        }
        StopVoice(source);
    }

    private void StopVoice(AudioSource source)
    {
        if (!voices.Remove(source, out var voice)) return;
        Raylib.StopSound(voice);
        Raylib.UnloadSoundAlias(voice);
    }

    /// <summary>
    /// Encodes and loads a clip on its first use only; later changes to its samples are not heard
    /// through this cache. The wave can go at once because the sound holds its own copy.
    /// </summary>
    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var s)) return s;
        var wave = Raylib.LoadWaveFromMemory(".wav", Wav.Encode(clip));
        s = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        sounds[clip] = s;
        return s;
    }

    private static unsafe Track? LoadTrack(AudioClip clip)
    {
        // The stream decodes from this memory while it plays, so it lives as long as the track.
        var bytes = Wav.Encode(clip);
        var data = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, data, bytes.Length);
        Music music;
        // The native call wants a C string, hence the written-out zero byte and the pinning for
        // the length of the call.
        fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, bytes.Length);
        if (!Raylib.IsMusicValid(music))
        {
            // No Track owns the memory yet, so it is freed here.
            Marshal.FreeHGlobal(data);
            return null;
        }
        music.Looping = true;
        return new Track { Clip = clip, Music = music, Data = data };
    }

    /// <summary>
    /// Tracks, voices and one-shots go first, then the sounds the aliases share samples with, and
    /// the device last.
    /// </summary>
    public void Dispose()
    {
        if (!ready) return;
        foreach (var s in tracks.Keys.ToList()) StopSource(s);
        foreach (var s in voices.Keys.ToList()) StopVoice(s);
        foreach (var (alias, _) in oneShots) { Raylib.StopSound(alias); Raylib.UnloadSoundAlias(alias); }
        oneShots.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    // ---- Keeping native chatter off the console ------------------------------------------------

    [DllImport("libc", EntryPoint = "dup")] private static extern int Dup(int fd);
    [DllImport("libc", EntryPoint = "dup2")] private static extern int Dup2(int from, int to);
    [DllImport("libc", EntryPoint = "open")] private static extern int Open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);
    [DllImport("libc", EntryPoint = "close")] private static extern int Close(int fd);

    /// <summary>
    /// Native code writes straight to descriptors 1 and 2, past Console, so these are pointed at
    /// /dev/null while act runs. Other systems just run act.
    /// </summary>
    private static void Quietly(Action act)
    {
        if (!OperatingSystem.IsLinux()) { act(); return; }
        // Pushes out buffered managed text first, or it could land in /dev/null.
        Console.Out.Flush();
        Console.Error.Flush();
        // -1 means not opened, so the finally block restores and closes only what was really
        // obtained.
        int savedOut = -1, savedErr = -1, devNull = -1;
        try
        {
            devNull = Open("/dev/null", 1);
            savedOut = Dup(1);
            savedErr = Dup(2);
            // Redirects only when both copies exist, since otherwise the real output could not be
            // brought back.
            if (devNull >= 0 && savedOut >= 0 && savedErr >= 0) { Dup2(devNull, 1); Dup2(devNull, 2); }
            act();
        }
        catch (DllNotFoundException) { act(); }
        finally
        {
            if (savedOut >= 0) { Dup2(savedOut, 1); Close(savedOut); }
            if (savedErr >= 0) { Dup2(savedErr, 2); Close(savedErr); }
            if (devNull >= 0) Close(devNull);
        }
    }
}
