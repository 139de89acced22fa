using System.Globalization;
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;

namespace Velcast.Utilities;

/// <summary>
/// Developer tool on a camera: numbered screenshots on F, a frame sequence between I and O, pause and
/// resume on P (or the key set in <see cref="pauseKey"/>), and, with <see cref="AllowMovement"/>, a free camera on W/S/A/D, the mouse and the wheel.
/// A frozen photo mode is a layer the back key closes first, as the freeze key would.
/// Pauses and recordings give back the time scale they found, so the game's own pause survives them.
/// </summary>
public class ScreenShotScript : Component, IBackLayer
{
    public enum RotationAxes { MouseXAndY = 0, MouseX = 1, MouseY = 2 }

    public string ImagePrefix = "Image ";
    public int imageName;
    public int resolutionX = 4;
    public float CurrentTime;
    public bool TakingScreenShots;
    public float VideoRecordingFPS = 12;
    public bool StartRecording;
    public bool inScreenShot;
    public bool paused;
    public bool AllowMovement;
    public RotationAxes axes = RotationAxes.MouseXAndY;
    public float sensitivityX = 15f;
    public float sensitivityY = 15f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -60f;
    public float maximumY = 60f;
    public float rotationY;
    public float MoveSpeed = 20;
    public float ZoomAmount;
    public float MaxZoom = 100000000;
    public float ZoomSpeed = 10;
    public bool LockCurser;

    /// <summary>
    /// Photo mode: the free camera flies only while P has frozen the game, and goes back to where it was
    /// on resume, so the tool can sit on a camera that something else steers in play.
    /// </summary>
    public bool photoMode;
    /// <summary>
    /// Components switched off while P holds the game: what steers this camera in play, and what a picture
    /// should not show (a canvas or a camera switched off is not drawn).
    /// </summary>
    public List<Component> holdWhilePaused = new();
    /// <summary>The freeze key; game play answers P with its own pause screen, so its photo mode takes another.</summary>
    public Key pauseKey = Key.P;

    private float scaleBeforeRecording = 1;
    private float scaleBeforePause = 1;
    private Vector3 placeBeforePause;
    private Quaternion turnBeforePause;
    private readonly List<Component> held = new();

    protected override void OnSceneStart() => imageName = Math.Max(0, Prefs.GetInt("ImageName", 0));

    // Switched off while frozen (the flight takes another camera): the back key must not close it any more.
    protected override void OnDisabled() => BackLayers.Of(Runtime).Closed(this);

    public void CloseOnBack()
    {
        if (paused) Resume();
    }

    public void TakeScreenShot()
    {
        // A photo of a frozen photo mode is the player's picture: named by its date, not by the tool's counter.
        if (photoMode && paused)
        {
            var photo = Runtime.App.PhotoPath();
            Log.Message("Photo: " + photo);
            Runtime.App.CaptureScreen(photo, resolutionX, Log.Message);
            return;
        }
        inScreenShot = true;
        Log.Message("Taking Screen Shot");
        // Saturates: a wrapped counter would name files with a minus sign and sort them first.
        if (imageName < int.MaxValue) imageName++;
        Prefs.SetInt("ImageName", imageName);
        Log.Message("Capturing Screen Shot");
        Runtime.App.CaptureScreen(Path.Combine(Runtime.App.PicturesFolder, ImagePrefix + imageName.ToString(CultureInfo.InvariantCulture) + ".png"), resolutionX, Log.Message);
        Log.Message("Done Screen Shot Capture");
        // A recorded frame froze time for its capture; the recording goes on at the speed it started with.
        if (TakingScreenShots && !paused) Time.TimeScale = scaleBeforeRecording;
    }

    protected override void OnPhysicsTick() => TakingScreenShots = StartRecording;

    // Every key is read here, once a frame: at time scale 0 there are no physics ticks to read O in,
    // and a key read in both ticks would act twice for one press.
    protected override void OnFrameTick()
    {
        CursorState.Of(Runtime).Locked = LockCurser || (photoMode && paused);
        if (AllowMovement && (!photoMode || paused)) MoveCamera();
        if (Input.GetKeyUp(Key.F)) TakeScreenShot();
        if (Input.GetKeyUp(Key.I) && !StartRecording)
        {
            StartRecording = TakingScreenShots = true;
            scaleBeforeRecording = Time.TimeScale;
        }
        if (Input.GetKeyUp(Key.O) && StartRecording)
        {
            StartRecording = TakingScreenShots = false;
            CancelScheduled(nameof(TakeScreenShot));
            if (!paused) Time.TimeScale = scaleBeforeRecording;
        }
        if (Input.GetKeyUp(pauseKey))
        {
            if (paused) Resume();
            else Pause();
        }
        if (TakingScreenShots)
        {
            CurrentTime += Time.UnscaledDeltaTime;
            Log.Message("Current time" + CurrentTime.ToString(CultureInfo.InvariantCulture));
            if (1.0 / (double)VideoRecordingFPS < CurrentTime && !IsScheduled(nameof(TakeScreenShot)))
            {
                CurrentTime = 0;
                Time.TimeScale = 0;
                Schedule(TakeScreenShot, 0f);
            }
        }
        if (inScreenShot)
        {
            Log.Message("Out of Screen Shot");
            inScreenShot = false;
        }
    }

    private void Pause()
    {
        Log.Message("Pause");
        paused = true;
        scaleBeforePause = StartRecording ? scaleBeforeRecording : Time.TimeScale;
        Time.TimeScale = 0;
        placeBeforePause = Transform.LocalPosition;
        turnBeforePause = Transform.LocalRotation;
        // The mouse goes on from the camera's own tilt, not from level.
        if (photoMode) rotationY = -(((Transform.LocalEulerAngles.X % 360) + 540) % 360 - 180);
        if (photoMode) BackLayers.Of(Runtime).Opened(this);
        held.Clear();
        foreach (var c in holdWhilePaused.Where(c => c.Enabled))
        {
            c.Enabled = false;
            held.Add(c);
        }
    }

    private void Resume()
    {
        paused = false;
        BackLayers.Of(Runtime).Closed(this);
        Time.TimeScale = scaleBeforePause;
        Log.Message("Resume");
        // Only what the pause switched off: something off before stays off.
        foreach (var c in held) c.Enabled = true;
        held.Clear();
        if (!photoMode) return;
        Transform.LocalPosition = placeBeforePause;
        Transform.LocalRotation = turnBeforePause;
    }

    private void MoveCamera()
    {
        // Real time: the free camera flies while the game is frozen.
        float step = MoveSpeed * Time.UnscaledDeltaTime;
        if (Input.GetKey(Key.W)) Transform.Translate(Vector3.UnitZ * step);
        if (Input.GetKey(Key.S)) Transform.Translate(-Vector3.UnitZ * step);
        if (Input.GetKey(Key.A)) Transform.Translate(-Vector3.UnitX * step);
        if (Input.GetKey(Key.D)) Transform.Translate(Vector3.UnitX * step);

        switch (axes)
        {
            case RotationAxes.MouseXAndY:
            {
                float yaw = Transform.LocalEulerAngles.Y + Input.GetAxis("Mouse X") * sensitivityX;
                rotationY = Math.Clamp(rotationY + Input.GetAxis("Mouse Y") * sensitivityY, minimumY, maximumY);
                Transform.LocalEulerAngles = new Vector3(-rotationY, yaw, 0);
                break;
            }
            case RotationAxes.MouseX:
                Transform.Rotate(new Vector3(0, Input.GetAxis("Mouse X") * sensitivityX, 0));
                break;
            default:
                rotationY = Math.Clamp(rotationY + Input.GetAxis("Mouse Y") * sensitivityY, minimumY, maximumY);
                Transform.LocalEulerAngles = new Vector3(-rotationY, Transform.LocalEulerAngles.Y, 0);
                break;
        }

        float s = Input.GetAxis("Mouse ScrollWheel");
        Log.Message("Zoom Value " + s.ToString(CultureInfo.InvariantCulture));
        if (s != 0)
        {
            ZoomAmount = Math.Clamp(ZoomAmount + s, -MaxZoom, MaxZoom);
            // Near the limit the step shrinks, so the travel stops at MaxZoom.
            float travel = MathF.Min(MathF.Abs(s), MaxZoom - MathF.Abs(ZoomAmount)) * ZoomSpeed * MathF.Sign(s);
            Transform.Translate(Vector3.UnitZ * travel);
        }
    }
}
