using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sleighbound.Desktop.Audio;
using Sleighbound.Desktop.Rendering;
using Sleighbound.Desktop.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Desktop;

/// <summary>
/// The game in a desktop window: feeds the keyboard and mouse to the runtime, steps it, draws the
/// scene and the UI, plays the sound, and captures the screen. With a fixed frame time (a script
/// drives it) every frame stands for that time and frames run as fast as they can; otherwise frames
/// follow the clock at 60 per second. A window the player drives opens where it was last time, at a size
/// that fits its screen; a scripted one opens at the default size.
/// </summary>
public sealed class WindowHost : IFrameHost, IDisposable
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const string Title = "Sleighbound";

    private readonly float? fixedFrameTime;
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private readonly SoundOutput sound;
    private readonly WindowKeeper keeper;
    private readonly FrameCounter counter = new();
    private readonly SceneTarget target = new();
    private readonly List<(string Path, int Factor)> captures = new();
    private float frameTime = 1f / 60f;
    private bool cursorLocked;
    private bool disposed;
    private string? presentedScene;

    /// <param name="remember">Open the window as the player left it, and remember it for the next start.</param>
    public WindowHost(Runtime runtime, float? fixedFrameTime = null, bool remember = false)
    {
        if (!DisplayAvailable())
            throw new InvalidOperationException("no display to open a window on: DISPLAY and WAYLAND_DISPLAY are unset (run under xvfb-run, or use --headless)");
        Runtime = runtime;
        this.fixedFrameTime = fixedFrameTime;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        keeper = new WindowKeeper(runtime, remember);
        Raylib.SetConfigFlags(keeper.Flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        keeper.Opened();
        MouseEdges.Hook(runtime.Log.Warning);
        Raylib.SetExitKey(KeyboardKey.Null);   // Escape is the game's back key
        Raylib.SetTargetFPS(fixedFrameTime == null ? 60 : 0);
        var icon = WindowIcon.Make();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);

        scene = new SceneRenderer();
        if (!scene.ShaderValid) runtime.Log.Error("Window: the lit shader did not compile; the 3D view is drawn with raylib's default shader");
        ui = new UiRenderer(runtime.Log.Warning);
        sound = new SoundOutput(runtime.Log.Warning);
        UiEventSystem.Attach(runtime);
        runtime.App.ScreenCapture = (path, factor) => captures.Add((path, factor));
        runtime.App.Opener = address => Open(address, runtime);
        UpdateScreenSize();
    }

    /// <summary>
    /// Whether a window can be opened: raylib crashes the process when there is no display server,
    /// so this is checked before anything else touches it.
    /// </summary>
    public static bool DisplayAvailable() =>
        // Only X11 and Wayland name their display in the environment; Windows always has its desktop.
        OperatingSystem.IsWindows() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public Runtime Runtime { get; }
    public float FrameTime => fixedFrameTime ?? frameTime;
    public bool CanCapture => true;
    public bool ShouldStop => disposed || Runtime.App.QuitRequested || Raylib.WindowShouldClose();

    /// <summary>Draw calls and triangles of the last frame's 3D view.</summary>
    public int DrawCalls => scene.DrawCalls;
    public int Triangles => scene.Triangles;
    public (int Triangles, int DrawCalls)? LastDraw => (scene.Triangles, scene.DrawCalls);
    public bool SoundReady => sound.Ready;

    /// <summary>Whether figures are drawn at the level of detail their distance chooses (the bench turns it off to measure what it buys).</summary>
    internal bool LevelsOfDetail { get => scene.LevelsOfDetail; set => scene.LevelsOfDetail = value; }

    /// <summary>Raised with the scene's name when the first frame of a newly loaded scene has been presented.</summary>
    public event Action<string>? FirstFramePresented;

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void RunInteractive()
    {
        while (!ShouldStop) Frame();
    }

    public void Frame()
    {
        if (disposed) return;
        counter.Tick(scene.DrawCalls, scene.Triangles);
        keeper.Frame(fullscreenKey: InputFeeder.Feed(Runtime.Input));
        ApplyCursor();
        UpdateScreenSize();
        float dt = fixedFrameTime ?? Raylib.GetFrameTime();
        if (!(dt > 0)) dt = 1f / 60f;
        frameTime = dt;
        Runtime.Step(dt);
        // Read from the game's input, so a script's key press shows it as well as the keyboard's.
        if (Runtime.Input.GetKeyDown(Key.F3)) counter.Shown = !counter.Shown;
        Draw(redraw: false, captureNow: null);
        sound.Update(Runtime.Audio);
    }

    /// <summary>
    /// Draws the current state again and presents it, with no step: snow, sparks and button presses
    /// stand still. The bench compares this against a bare replay of the same frame.
    /// </summary>
    public void DrawOnly() => Draw(redraw: false, captureNow: null, simulate: false);

    /// <summary>Draws the current state once, as <see cref="DrawOnly"/>, and writes down every draw it made.</summary>
    internal DrawList RecordFrame()
    {
        DrawRecorder.Start();
        try { DrawOnly(); }
        catch
        {
            if (DrawRecorder.Recording) DrawRecorder.Stop(failed: true);
            throw;
        }
        return DrawRecorder.LastList ?? throw new InvalidOperationException("the frame was not written down");
    }

    /// <summary>Draws the current state once more and writes it to a PNG (relative paths from the current directory).</summary>
    public void Capture(string path, int sizeFactor = 1)
    {
        if (disposed) throw new ObjectDisposedException(nameof(WindowHost));
        UpdateScreenSize();
        Draw(redraw: true, captureNow: (path, sizeFactor));
    }

    private void Draw(bool redraw, (string Path, int Factor)? captureNow, bool simulate = true)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        DrawRecorder.Clear(Colors.ToRaylib(Runtime.Environment.SkyHorizon));
        DrawScene(w, h, simulate: simulate && !redraw);
        ui.Draw(Runtime, new Vector2(w, h), reportPresses: simulate && !redraw);
        counter.Draw(ui.Fonts, w, h);
        // Captures read the finished back buffer, before it is swapped away.
        if (captureNow is { } now) Write(now.Path, now.Factor);
        if (redraw)
        {
            // Not presented: presenting would also poll input between two frames and lose key presses.
            Rlgl.DrawRenderBatchActive();
            return;
        }
        foreach (var (p, f) in captures) Write(p, f);
        captures.Clear();
        if (DrawRecorder.Recording) DrawRecorder.Stop();
        Raylib.EndDrawing();
        // A switch into a scene with no 3D view (a loading screen) is where the last scene's memory goes back.
        if (scene.LeftMemoryBehind && scene.DrawCalls == 0) MemoryReturn.Now();
        if (Runtime.Scenes.ActiveSceneName != presentedScene)
        {
            presentedScene = Runtime.Scenes.ActiveSceneName;
            FirstFramePresented?.Invoke(presentedScene);
        }
    }

    /// <summary>
    /// The 3D views, at the "3D resolution" the player chose: below full, into a smaller texture that is then
    /// stretched over the window. The UI is drawn after it, at the window's own size.
    /// </summary>
    private void DrawScene(int w, int h, bool simulate)
    {
        float scale = RenderScaleSetting.Scale(Runtime.Prefs);
        if (scale >= 1)
        {
            target.Free();
            SceneSize = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            scene.Draw(Runtime, w, h, simulate);
            return;
        }
        var (tw, th) = SceneTarget.SizeFor(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), scale);
        target.Begin(tw, th);
        DrawRecorder.Clear(Colors.ToRaylib(Runtime.Environment.SkyHorizon));
        scene.Draw(Runtime, tw, th, tw, th, simulate);
        target.End(w, h);
        SceneSize = (tw, th);
    }

    /// <summary>The pixels the last frame's 3D views were drawn at: the window's, or fewer at a lower "3D resolution".</summary>
    public (int Width, int Height) SceneSize
    {
        get => sceneSize;
        private set
        {
            if (value == sceneSize) return;
            sceneSize = value;
            Runtime.Log.Message($"Window: 3D view drawn at {value.Width}×{value.Height} for a {Raylib.GetRenderWidth()}×{Raylib.GetRenderHeight()} window");
        }
    }
    private (int Width, int Height) sceneSize;

    private void Write(string path, int factor)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            var img = Raylib.LoadImageFromScreen();
            if (factor > 1) Raylib.ImageResize(ref img, img.Width * factor, img.Height * factor);
            bool ok = Raylib.ExportImage(img, full);
            Raylib.UnloadImage(img);
            if (!ok) Runtime.Log.Error($"Screen capture: could not write {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Runtime.Log.Error($"Screen capture: could not write {path}: {e.Message}");
        }
    }

    private void UpdateScreenSize()
    {
        Runtime.App.ScreenWidth = Raylib.GetScreenWidth();
        Runtime.App.ScreenHeight = Raylib.GetScreenHeight();
    }

    private void ApplyCursor()
    {
        bool want = CursorState.Of(Runtime).Locked;
        if (want == cursorLocked) return;
        cursorLocked = want;
        if (want) Raylib.DisableCursor(); else Raylib.EnableCursor();
    }

    private static void Open(string address, Runtime runtime)
    {
        try
        {
            // The address was checked before it came here; it goes on as one argument, never through a command line.
            ProcessStartInfo psi;
            if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo(address) { UseShellExecute = true };
            else
            {
                psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
                psi.ArgumentList.Add(address);
            }
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            runtime.Log.Warning($"Could not open {address}: {e.Message}");
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        keeper.Closing();
        Runtime.App.ScreenCapture = null;
        sound.Dispose();
        ui.Dispose();
        target.Dispose();
        scene.Dispose();
        Raylib.CloseWindow();
    }
}
