using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;

/// <summary>
/// The player's own settings in the preference store, put to use as the game starts (this component
/// sits in the start-up scene): the three volumes in whole percent, "MasterVolume", "MusicVolume" and
/// "EffectsVolume" (absent means 100), and the keys of play (<see cref="KeyBindingStore"/>).
/// </summary>
public sealed class PlayerSettings : Component
{
    public enum Volume { Master, Music, Effects }

    public const int DefaultVolume = 100;

    public static string KeyOf(Volume volume) => volume + "Volume";

    protected override void OnCreated() => Load(Runtime);

    /// <summary>Applies every stored setting; a value the game cannot use is one error line and a usable one.</summary>
    public static void Load(Runtime runtime)
    {
        foreach (var volume in Enum.GetValues<Volume>())
        {
            int stored = runtime.Prefs.GetInt(KeyOf(volume), DefaultVolume);
            if (HoldsText(runtime.Prefs, KeyOf(volume)))
                runtime.Log.Error($"Preference {KeyOf(volume)} holds the text '{LogText.Printable(runtime.Prefs.GetString(KeyOf(volume)))}', not a volume from 0 to 100; using {DefaultVolume}.");
            else if (stored is < 0 or > 100)
                runtime.Log.Error($"Preference {KeyOf(volume)} holds {stored}, not a volume from 0 to 100; using {Math.Clamp(stored, 0, 100)}.");
            Apply(runtime.Audio, volume, Math.Clamp(stored, 0, 100));
        }
        KeyBindingStore.Load(KeyBindings.Of(runtime), runtime.Prefs, runtime.Log.Error);
    }

    // No int answers both 0 and -1 as its value, so a key held that gives the default for both holds text.
    private static bool HoldsText(IPreferenceStore prefs, string key) =>
        prefs.HasKey(key) && prefs.GetInt(key, 0) == 0 && prefs.GetInt(key, -1) == -1;

    public static int GetVolume(Runtime runtime, Volume volume) => Math.Clamp(runtime.Prefs.GetInt(KeyOf(volume), DefaultVolume), 0, 100);

    /// <summary>Keeps a volume and applies it at once.</summary>
    public static void SetVolume(Runtime runtime, Volume volume, int percent)
    {
        percent = Math.Clamp(percent, 0, 100);
        runtime.Prefs.SetInt(KeyOf(volume), percent);
        Apply(runtime.Audio, volume, percent);
    }

    private static void Apply(AudioMixer mixer, Volume volume, int percent)
    {
        float level = percent / 100f;
        switch (volume)
        {
            case Volume.Master: mixer.MasterLevel = level; break;
            case Volume.Music: mixer.MusicLevel = level; break;
            case Volume.Effects: mixer.EffectsLevel = level; break;
        }
    }
}
