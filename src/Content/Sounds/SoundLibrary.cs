using System.Collections.Concurrent;
using Sleighbound.Engine.Audio;

namespace Sleighbound.Content.Sounds;

/// <summary>
/// The game's sounds by name, all synthesized by our own code (<see cref="Synth"/>) on first use: the
/// effects (<see cref="EffectSounds"/>), the tunes (<see cref="MusicTracks"/>) and the ride's loops
/// (<see cref="LoopSounds"/>) with the workshop's harness bells (<see cref="HarnessBellSounds"/>).
/// </summary>
public static class SoundLibrary
{
    public const string Click = "click";
    public const string CoinTick = "coin";
    public const string Success = "success";
    public const string Failure = "failure";
    public const string Delivery = "delivery";
    public const string PickUp = "pickup";
    public const string DropOff = "dropoff";
    public const string Checkpoint = "checkpoint";
    public const string CrossingBell = "crossing-bell";
    public const string Parked = "parked";
    public const string Throw = "throw";
    public const string HurryTick = "tick";
    public const string Horn = "horn";
    public const string GateBell = "gate-bell";
    public const string GiftChime = "gift-chime";
    public const string AllGifts = "all-gifts";
    public const string FireworkWhistle = "firework-whistle";
    public const string FireworkBurst = "firework-burst";
    public const string RingShut = "ring-shut";

    public const string MusicOne = "music1";
    public const string MusicTwo = "music2";
    public const string MusicDelivery = "music-delivery";
    public const string MusicRiding = "music-riding";
    public const string MusicFlying = "music-flying";
    public const string MusicFreeRide = "music-free";

    public const string SleighBells = "sleigh-bells";
    public const string Hooves = "hooves";
    public const string Wind = "wind";
    public const string BellsSilver = "bells-silver";
    public const string BellsBrass = "bells-brass";
    public const string BellsChimes = "bells-chimes";

    public const int SampleRate = 22050;

    public static readonly string[] Tunes = [MusicOne, MusicTwo, MusicDelivery, MusicRiding, MusicFlying, MusicFreeRide];

    /// <summary>The ride's loops, which start with the team's first step.</summary>
    public static readonly string[] Loops = [SleighBells, Hooves, Wind];

    private static readonly Dictionary<string, Func<AudioClip>> makers = new()
    {
        [Click] = EffectSounds.Click,
        [CoinTick] = EffectSounds.Coin,
        [Success] = EffectSounds.Success,
        [Failure] = EffectSounds.Failure,
        [Delivery] = EffectSounds.Delivery,
        [PickUp] = EffectSounds.PickUp,
        [DropOff] = EffectSounds.DropOff,
        [Checkpoint] = EffectSounds.Checkpoint,
        [CrossingBell] = EffectSounds.CrossingBell,
        [Parked] = EffectSounds.Parked,
        [Throw] = EffectSounds.Throw,
        [HurryTick] = EffectSounds.HurryTick,
        [Horn] = EffectSounds.Horn,
        [GateBell] = EffectSounds.GateBell,
        [GiftChime] = EffectSounds.GiftChime,
        [AllGifts] = EffectSounds.AllGifts,
        [FireworkWhistle] = EffectSounds.FireworkWhistle,
        [FireworkBurst] = EffectSounds.FireworkBurst,
        [RingShut] = EffectSounds.RingShut,
        [MusicOne] = MusicTracks.MusicOne,
        [MusicTwo] = MusicTracks.MusicTwo,
        [MusicDelivery] = MusicTracks.Delivery,
        [MusicRiding] = MusicTracks.Riding,
        [MusicFlying] = MusicTracks.Flying,
        [MusicFreeRide] = MusicTracks.FreeRide,
        [SleighBells] = LoopSounds.SleighBells,
        [Hooves] = LoopSounds.Hooves,
        [Wind] = LoopSounds.Wind,
        [BellsSilver] = HarnessBellSounds.Silver,
        [BellsBrass] = HarnessBellSounds.Brass,
        [BellsChimes] = HarnessBellSounds.Chimes,
    };

    // A clip depends on its name alone, so one made is shared by every run of the game in the process:
    // tests and scripted runs open the game-play scene again and again.
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> made = new();

    public static IReadOnlyCollection<string> Names => makers.Keys;

    public static void Register(AudioClips clips)
    {
        // Synthesised only when first played: the game-play scene holds every mode's music and plays one.
        foreach (var name in makers.Keys)
            clips.Register(name, () => new AudioClip(name, () => Made(name).Samples, SampleRate));
    }

    private static AudioClip Made(string name) => made.GetOrAdd(name, n => new Lazy<AudioClip>(makers[n])).Value;

    private static int preparing;

    /// <summary>
    /// Makes the sounds on a worker thread, the menu's tune first, then the ride's loops, the effects and the other tunes, once per
    /// process: the start-up scene holds two seconds, and the menu and the first level need not wait for
    /// their music then, nor the team's first step for its bells, nor the level's end for its fanfare.
    /// One still being made when it is played is waited for.
    /// </summary>
    public static void PrepareTunesInBackground()
    {
        if (Interlocked.Exchange(ref preparing, 1) == 1) return;
        Task.Run(() =>
        {
            // The menu's tune, then what the first steps of a level play, then the rest.
            foreach (var name in Tunes.Take(1).Concat(Loops).Concat(makers.Keys.Except(Tunes)).Concat(Tunes)) Made(name);
        });
    }
}
