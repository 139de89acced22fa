/*
 * Listens to the ride's looping sounds by reading the playing state, volume and pitch of their
 * audio sources, found by object name through SpeedSound. The ground test goes from standing to
 * walking, running and standing again, and compares each stage with the one before. The flight
 * test compares the wind in a plain glide with the wind during a dash.
 */
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.team;

/// <summary>The sounds of the ride in the real game-play scene: bells and hooves follow the team's speed, the wind blows in flight.</summary>
public class TeamSoundsTests
{
    private static AudioSource Source(GameWorld w, string name) => w.Runtime.FindAny(name)!.GetComponent<SpeedSound>()!.Source!;

    [Fact]
    public void TheBellsRingLouderAndQuickerAsTheTeamSpeedsUpAndStopWhenItStands()
    {
        var w = GamePlayRide.Mounted(0);
        var bells = Source(w, "SleighBells");
        var hooves = Source(w, "Hooves");
        // The level placed the team at its start: that jump is no ride.
        Assert.False(bells.IsPlaying);
        Assert.False(hooves.IsPlaying);

        w.Runtime.Input.HoldAxis("Vertical", 1);
        w.Run(0.8f);
        Assert.True(bells.IsPlaying && hooves.IsPlaying, "walking");
        // The walking values are copied here, since the source's own volume and pitch change
        // during the next four seconds.
        var (walkVolume, walkPitch) = (bells.Volume, bells.Pitch);
        w.Run(4f);
        Assert.True(bells.Volume > walkVolume + 0.05f, $"running {bells.Volume} against walking {walkVolume}");
        Assert.True(bells.Pitch > walkPitch, $"running pitch {bells.Pitch} against walking {walkPitch}");
        Assert.True(hooves.Pitch > 1, "the hooves beat faster at a run");

        w.Runtime.Input.HoldAxis("Vertical", 0);
        // The team needs time to slow down, and the sounds stop when it stands rather than when
        // the stick is released.
        w.Run(3f);
        Assert.False(bells.IsPlaying);
        Assert.False(hooves.IsPlaying);
        Assert.False(w.Runtime.Audio.IsPlaying(SoundLibrary.Wind));
    }

    [Fact]
    public void InFlightTheWindBlowsHarderInADashAndTheHoovesAreStill()
    {
        // Mode 2 is the flying mode, and the two seconds bring the team into the air before the
        // wind is read.
        var w = GamePlayRide.Mounted(2);
        w.Run(2f);
        var wind = Source(w, "FlightWind");
        Assert.True(wind.IsPlaying);
        Assert.False(Source(w, "Hooves").IsPlaying, "the hooves touch no ground");
        Assert.True(Source(w, "SleighBells").IsPlaying, "the bells ring on in the air");
        float gliding = wind.Volume;

        var race = w.Runtime.FindAny("FlyRaceButton")!.GetComponent<UiButton>()!;
        // The press is held over the whole second, because a click would end the dash before the
        // wind could rise.
        race.PointerDown();
        w.Run(1f);
        Assert.True(wind.Volume > gliding + 0.1f, $"dashing {wind.Volume} against gliding {gliding}");
        race.PointerUp();
    }
}
