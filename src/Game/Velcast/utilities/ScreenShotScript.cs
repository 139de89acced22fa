using System.Globalization;
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;

namespace Velcast.Utilities;

/// <summary>
/// Developer tool on a camera: numbered screenshots on F, a frame sequence between I and O, pause and
/// resume on P, and, with <see cref="AllowMovement"/>, a free camera on W/S/A/D, the mouse and the wheel.
/// </summary>
public class ScreenShotScript : Component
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

    protected override void OnSceneStart() => imageName = Prefs.GetInt("ImageName", 0);

    public void TakeScreenShot()
    {
        inScreenShot = true;
        Log.Message("Taking Screen Shot");
        imageName++;
        Prefs.SetInt("ImageName", imageName);
        Log.Message("Capturing Screen Shot");
        Runtime.App.CaptureScreen(ImagePrefix + imageName.ToString(CultureInfo.InvariantCulture) + ".png", resolutionX, Log.Message);
        Log.Message("Done Screen Shot Capture");
    }

    protected override void OnPhysicsTick()
    {
        CursorState.Of(Runtime).Locked = LockCurser;
        if (Input.GetKeyUp(Key.F)) TakeScreenShot();
        if (Input.GetKeyUp(Key.I)) StartRecording = true;
        if (Input.GetKeyUp(Key.O))
        {
            StartRecording = false;
            CancelScheduled(nameof(TakeScreenShot));
        }
        if (StartRecording) TakingScreenShots = true;
        else
        {
            TakingScreenShots = false;
            Time.TimeScale = 1;
        }
    }

    protected override void OnFrameTick()
    {
        if (AllowMovement) MoveCamera();
        if (Input.GetKeyUp(Key.F)) TakeScreenShot();
        if (Input.GetKeyUp(Key.P))
        {
            if (paused)
            {
                paused = false;
                Time.TimeScale = 1;
                Log.Message("Resume");
            }
            else
            {
                Log.Message("Pause");
                paused = true;
                Time.TimeScale = 0;
            }
        }
        if (TakingScreenShots)
        {
            CurrentTime += Time.DeltaTime;
            Log.Message("Current time" + CurrentTime.ToString(CultureInfo.InvariantCulture));
            if (1.0 / (double)VideoRecordingFPS < CurrentTime)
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

    private void MoveCamera()
    {
        float step = MoveSpeed * Time.DeltaTime;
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
