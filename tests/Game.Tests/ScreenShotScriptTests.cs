/*
 * Drives the screenshot tool with fed keys, mouse motion and wheel steps, and advances time by
 * hand so that each frame is exactly known. The constructor routes log messages and captures into
 * lists; Tool then puts one of the two copies on a camera and starts the scene. After that a test
 * feeds input and calls Step, since input takes effect only in a following step. Results are read
 * from the lists, the stored ImageName counter, the time scale and the camera's transform.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;
using Shell = Velcast.Utilities.ScreenShotScript;

namespace Sleighbound.Game.Tests;

public sealed class ScreenShotScriptTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each begins with an empty
    /// store, as on a fresh install, and with empty lists.
    /// </summary>
    private readonly Runtime runtime = new(new InMemoryPreferenceStore());
    private readonly List<string> log = new();
    private readonly List<(string Path, int Factor)> captures = new();

    public ScreenShotScriptTests()
    {
        runtime.Log.EchoToStandardError = false;
        runtime.Log.MessageLogged += (m, _, _) => log.Add(m);
        // Replaces the real capture, so a test sees the path and factor asked for and no picture
        // has to be rendered.
        runtime.App.ScreenCapture = (path, factor) => captures.Add((path, factor));
    }

    // The game's copy and the shell's must behave the same in every case.
    private Shell Tool(bool gameCopy, bool allowMovement = false)
    {
        var cam = new SceneObject("Camera", runtime: runtime);
        // The game's class can be held as a Shell, which lets one test body drive either copy.
        Shell tool = gameCopy ? cam.AddComponent<global::ScreenShotScript>() : cam.AddComponent<Shell>();
        tool.AllowMovement = allowMovement;
        runtime.Step(0.02f);   // scene start and one physics tick
        return tool;
    }

    // Physics ticks come every 0.02 s of game time; the steps here keep them in a known phase:
    // a release frame of 0.005 s has none, one of 0.02 s has exactly one.
    private void Release(Key key, float frameTime)
    {
        runtime.Input.FeedKeyTap(key);
        runtime.Step(0.005f);      // held in this frame
        runtime.Step(frameTime);   // released in this one
        runtime.Step(0.015f - frameTime % 0.02f);   // back in phase
    }

    [Theory]
    [InlineData(false, 0.005f, 1)]
    [InlineData(true, 0.005f, 1)]
    // A physics tick in the release frame must not read the same release again.
    [InlineData(false, 0.02f, 1)]
    [InlineData(true, 0.02f, 1)]
    public void F_on_a_fresh_install_saves_image_one_then_the_next_number(bool gameCopy, float releaseFrame, int imagesPerPress)
    {
        Tool(gameCopy);

        Release(Key.F, releaseFrame);
        Assert.Equal("Image 1.png", captures[0].Path);
        Assert.Equal(4, captures[0].Factor);
        Assert.Equal(imagesPerPress, captures.Count);
        // The counter holds the number of the last image saved, not of the next one.
        Assert.Equal(imagesPerPress, runtime.Prefs.GetInt("ImageName"));

        Release(Key.F, 0.005f);
        Assert.Equal($"Image {imagesPerPress + 1}.png", captures[^1].Path);
        Assert.Equal(imagesPerPress + 1, runtime.Prefs.GetInt("ImageName"));
        Assert.Contains("Taking Screen Shot", log);
        Assert.Contains("Done Screen Shot Capture", log);
        Assert.Contains("Out of Screen Shot", log);
    }

    [Fact]
    public void The_counter_goes_on_from_the_stored_number()
    {
        // Stored before Tool runs, so the script finds the number already there when it starts.
        runtime.Prefs.SetInt("ImageName", 41);
        Tool(gameCopy: true);
        Release(Key.F, 0.005f);
        Assert.Equal("Image 42.png", Assert.Single(captures).Path);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void P_pauses_then_resumes(bool gameCopy)
    {
        Tool(gameCopy);

        Release(Key.P, 0.005f);
        Assert.Equal(0f, runtime.Time.TimeScale);
        Assert.Equal("Pause", log[^1]);

        // Paused, game time stands still: no physics tick puts the scale back.
        runtime.Step(0.1f);
        Assert.Equal(0f, runtime.Time.TimeScale);

        Release(Key.P, 0.005f);
        Assert.Equal(1f, runtime.Time.TimeScale);
        Assert.Equal("Resume", log[^1]);
    }

    [Theory]
    [InlineData(-100000f, 60f, 300f)]   // far upward: pitch stops at 60, stored as x angle −60
    [InlineData(100000f, -60f, 60f)]
    public void Pitch_stops_at_the_limits(float pointerDeltaY, float rotationY, float eulerX)
    {
        var tool = Tool(gameCopy: false, allowMovement: true);
        runtime.Input.FeedMotion(new Vector2(0, pointerDeltaY));
        runtime.Step(0.005f);

        Assert.Equal(rotationY, tool.rotationY, 3);
        // The x angle is the negated pitch brought into 0 to 360: a pitch of 60 is read back as
        // 300, and −60 as 60.
        Assert.Equal(eulerX, tool.Transform.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void One_scroll_step_moves_ten_units_forward()
    {
        var tool = Tool(gameCopy: true, allowMovement: true);
        var start = tool.Transform.Position;
        runtime.Input.FeedScroll(1);
        runtime.Step(0.005f);

        Assert.Equal(1f, tool.ZoomAmount);
        // One wheel step travels ten units as long as the limit leaves room for it.
        Assert.Equal(10f, Vector3.Distance(start, tool.Transform.Position), 3);
        Assert.Equal(start.Z + 10f, tool.Transform.Position.Z, 3);
        Assert.Contains("Zoom Value 1", log);
    }

    [Fact]
    public void Near_the_zoom_limit_the_travel_stops_at_the_limit()
    {
        var tool = Tool(gameCopy: false, allowMovement: true);
        tool.MaxZoom = 2.5f;
        // 2 + 1 would be 3, over the limit of 2.5, so the amount is clamped first and the travel
        // is worked out from what is left after that.
        tool.ZoomAmount = 2f;
        var start = tool.Transform.Position;
        runtime.Input.FeedScroll(1);
        runtime.Step(0.005f);

        Assert.Equal(2.5f, tool.ZoomAmount);
        // min(|1|, 2.5 − 2.5) × 10: the clamp already used up the room
        Assert.Equal(0f, Vector3.Distance(start, tool.Transform.Position), 3);
    }

    [Fact]
    public void Without_AllowMovement_keys_mouse_and_wheel_do_nothing()
    {
        var tool = Tool(gameCopy: true, allowMovement: false);
        var pos = tool.Transform.Position;
        var rot = tool.Transform.Rotation;
        runtime.Input.FeedKey(Key.W, true);
        runtime.Input.FeedKey(Key.D, true);
        runtime.Input.FeedMotion(new Vector2(300, -200));
        runtime.Input.FeedScroll(3);
        // Ten steps of 0.02 s bring physics ticks as well as frames, so movement from either kind
        // of update would be noticed.
        for (int i = 0; i < 10; i++) runtime.Step(0.02f);

        Assert.Equal(pos, tool.Transform.Position);
        Assert.Equal(rot, tool.Transform.Rotation);
        Assert.Equal(0f, tool.ZoomAmount);
        Assert.DoesNotContain(log, l => l.StartsWith("Zoom Value ", StringComparison.Ordinal));
    }

    [Fact]
    public void With_AllowMovement_W_moves_along_the_camera_forward_by_speed_times_frame_time()
    {
        var tool = Tool(gameCopy: false, allowMovement: true);
        // A yaw of 90 turns forward from +Z to +X, so a move along the world's Z in place of the
        // camera's forward would fail.
        tool.Transform.LocalEulerAngles = new Vector3(0, 90, 0);   // facing +X
        var start = tool.Transform.Position;
        runtime.Input.FeedKey(Key.W, true);
        runtime.Step(0.01f);

        // A speed of 20 over a frame of 0.01 s gives 0.2 units.
        Assert.Equal(start.X + 20 * 0.01f, tool.Transform.Position.X, 4);
        Assert.Equal(start.Z, tool.Transform.Position.Z, 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)]   // started under the game's pause
    public void Recording_freezes_each_captured_frame_and_O_stops_it_at_the_speed_it_began_with(float scale)
    {
        var tool = Tool(gameCopy: false);
        runtime.Time.TimeScale = scale;
        Release(Key.I, 0.005f);
        Assert.True(tool.StartRecording);
        Assert.True(tool.TakingScreenShots);

        // Steps until the tool freezes time, with 20 as a stop against an endless loop. At scale
        // 0.01 those steps make only 0.002 s of game time, far less than 1/12 s, so the interval
        // cannot be counted in game time.
        for (int i = 0; i < 20 && runtime.Time.TimeScale > 0; i++) runtime.Step(0.01f);
        Assert.Equal(0f, runtime.Time.TimeScale);   // past 1/12 s: time freezes, a capture is scheduled
        Assert.Empty(captures);
        runtime.Step(0.01f);                  // the delayed call runs in the next frame
        Assert.Single(captures);
        Assert.Equal(scale, runtime.Time.TimeScale);   // and the recording runs on
        Assert.Contains(log, l => l.StartsWith("Current time", StringComparison.Ordinal));

        // O is heard while a recorded frame holds time at 0, where no physics tick comes.
        for (int i = 0; i < 20 && runtime.Time.TimeScale > 0; i++) runtime.Step(0.01f);
        Assert.Equal(0f, runtime.Time.TimeScale);
        Release(Key.O, 0.005f);
        Assert.False(tool.StartRecording);
        Assert.False(tool.TakingScreenShots);
        Assert.Equal(scale, runtime.Time.TimeScale);
        int saved = captures.Count;
        // 0.3 s is more than three recording intervals, so a recording still alive would add
        // captures or freeze time again.
        for (int i = 0; i < 30; i++) runtime.Step(0.01f);
        Assert.Equal(saved, captures.Count);
        Assert.Equal(scale, runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(int.MaxValue, "Image 2147483647.png", int.MaxValue)]   // saturates, never wraps below zero
    [InlineData(-5, "Image 1.png", 1)]                                 // a damaged counter starts again
    public void The_image_counter_never_goes_negative(int stored, string file, int after)
    {
        // Reading 2147483647 keeps the number where it is, since adding one would overflow; −5 is
        // treated like an empty counter, so the next image is 1.
        runtime.Prefs.SetInt("ImageName", stored);
        Tool(gameCopy: true);
        Release(Key.F, 0.005f);
        Assert.Equal(file, Assert.Single(captures).Path);
        Assert.Equal(after, runtime.Prefs.GetInt("ImageName"));
    }

    [Fact]
    public void Photo_mode_flies_only_while_frozen_and_resumes_where_it_stood_at_the_speed_it_had()
    {
        var steer = new SceneObject("Rig", runtime: runtime).AddComponent<Pulse>();
        var hud = new SceneObject("Hud", runtime: runtime).AddComponent<UiCanvas>();
        var authoredOff = new SceneObject("Dialog", runtime: runtime).AddComponent<UiCanvas>(c => c.Enabled = false);
        var tool = Tool(gameCopy: true, allowMovement: true);
        tool.photoMode = true;
        // Two components that are on and one that is already off. Pausing has to remember which
        // were on, or resuming would switch the dialog on.
        tool.holdWhilePaused = [steer, hud, authoredOff];
        var start = tool.Transform.Position;
        // A scale other than 1 shows that resuming restores the earlier speed and not simply
        // normal speed.
        runtime.Time.TimeScale = 0.01f;

        runtime.Input.FeedKey(Key.W, true);
        runtime.Step(0.1f);
        Assert.Equal(start, tool.Transform.Position);   // in play the keys drive the game, not the camera

        // W is let go before P because Release steps on after the freeze, and a held key would
        // already fly the camera and spoil the distance measured below.
        runtime.Input.FeedKey(Key.W, false);
        Release(Key.P, 0.005f);
        Assert.Equal(0f, runtime.Time.TimeScale);
        Assert.False(steer.Enabled);
        Assert.False(hud.Enabled);
        runtime.Input.FeedKey(Key.W, true);
        runtime.Step(0.1f);
        // 20 × 0.1 s gives 2 units, measured from the place where the camera stood in play.
        Assert.Equal(start.Z + 20 * 0.1f, tool.Transform.Position.Z, 3);   // real time moves it at time scale 0
        runtime.Input.FeedKey(Key.W, false);

        Release(Key.F, 0.005f);
        Assert.Single(captures);
        Release(Key.P, 0.005f);
        Assert.Equal(0.01f, runtime.Time.TimeScale);
        Assert.True(steer.Enabled);
        Assert.True(hud.Enabled);
        Assert.False(authoredOff.Enabled);   // what was off before stays off
        // Resuming also undoes the flight: the camera is back where it was before the pause, not 2
        // units ahead.
        Assert.Equal(start, tool.Transform.Position);
    }

    [Fact]
    public void The_photo_mode_script_passes_headless()
    {
        // Plays a whole input script through the game world; an exit code other than 0 fails the
        // test and shows the script's output as the message.
        var (exit, output) = new GameWorld().RunScript("scripts/photo-mode.txt");
        Assert.True(exit == 0, output);
    }
}
