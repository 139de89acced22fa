using Raylib_cs;
using Sleighbound.Engine.Application;
using Sleighbound.Engine.Core;

namespace Sleighbound.Desktop;

/// <summary>
/// Keeps the real window and the game's <see cref="WindowSettings"/> in step: applies what the settings
/// ask for (full screen, vertical sync, size), takes in what the player did to the window itself, and,
/// for a window the player drives, opens it where it was last time and remembers it for the next.
/// </summary>
internal sealed class WindowKeeper
{
    // A drag of the window's edge or title bar sends a change every frame; the store hears of it once it has
    // rested this long, in real seconds (a slow frame must not stretch it).
    private const double SecondsToRest = 0.5;

    private readonly Runtime runtime;
    private readonly bool remember;
    private WindowSettings Wanted => runtime.App.Window;
    private (bool Fullscreen, bool VSync, PixelSize Size) applied;
    private (int X, int Y) position;
    private double restsAt = double.NaN;

    public WindowKeeper(Runtime runtime, bool remember)
    {
        this.runtime = runtime;
        this.remember = remember;
    }

    /// <summary>The flags the window is made with; one the player drives starts hidden and shows once it is in place.</summary>
    public ConfigFlags Flags => ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (remember ? ConfigFlags.HiddenWindow : 0);

    /// <summary>Right after the window is made: its size and place, and the settings as they stand.</summary>
    public void Opened()
    {
        Raylib.SetWindowMinSize(WindowSettings.MinSize.Width, WindowSettings.MinSize.Height);
        int monitor = Raylib.GetCurrentMonitor();
        var screen = new PixelSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Wanted.Screen = screen;
        if (!remember)
        {
            // A script's window opens as the script expects it, whatever the player's window was.
            Wanted.Fullscreen = false;
            Wanted.VSync = false;
            Wanted.Size = Actual();
            applied = (false, false, Wanted.Size);
            return;
        }
        var memory = WindowMemory.Load(runtime.Prefs);
        var origin = Raylib.GetMonitorPosition(monitor);
        // The remembered corner may be on another screen than the one the window was made on.
        for (int m = 0; m < Raylib.GetMonitorCount() && memory.Position is { } p; m++)
        {
            var o = Raylib.GetMonitorPosition(m);
            int w = Raylib.GetMonitorWidth(m), h = Raylib.GetMonitorHeight(m);
            if (p.X < o.X || p.Y < o.Y || p.X >= o.X + w || p.Y >= o.Y + h) continue;
            (monitor, origin, screen) = (m, o, new PixelSize(w, h));
            break;
        }
        Wanted.Screen = screen;
        var size = WindowSettings.Opening(screen, memory.Size);
        Raylib.SetWindowSize(size.Width, size.Height);
        position = WindowSettings.Place(size, ((int)origin.X, (int)origin.Y), screen, memory.Position);
        Raylib.SetWindowPosition(position.X, position.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Wanted.Size = size;
        Wanted.VSync = memory.VSync;
        Wanted.Fullscreen = memory.Fullscreen;
        applied = (false, false, size);
        Apply();
        restsAt = Raylib.GetTime() + SecondsToRest;
    }

    /// <summary>Once a frame, after the keyboard was read: a full-screen key flips the wanted state.</summary>
    public void Frame(bool fullscreenKey)
    {
        if (fullscreenKey) Wanted.Fullscreen = !Wanted.Fullscreen;
        // The player dragged an edge: that is the size wanted from now on, and the store hears of it once it rests.
        bool resized = !applied.Fullscreen && Raylib.IsWindowResized() && Actual() != applied.Size;
        if (resized) Wanted.Size = applied.Size = Actual();
        bool changed = Apply() | resized;
        if (!remember) return;
        if (!applied.Fullscreen)
        {
            var p = Raylib.GetWindowPosition();
            var now = ((int)p.X, (int)p.Y);
            if (now != position) { position = now; changed = true; }
        }
        if (changed) restsAt = Raylib.GetTime() + SecondsToRest;
        else if (Raylib.GetTime() >= restsAt) Save();
    }

    /// <summary>The last word before the window closes.</summary>
    public void Closing()
    {
        if (remember) Save();
    }

    private bool Apply()
    {
        bool changed = false;
        if (Wanted.VSync != applied.VSync)
        {
            if (Wanted.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint); else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            applied.VSync = Wanted.VSync;
            changed = true;
        }
        var size = Wanted.Size;
        if (size.Width < WindowSettings.MinSize.Width || size.Height < WindowSettings.MinSize.Height) Wanted.Size = size = applied.Size;
        if (size != applied.Size)
        {
            if (!applied.Fullscreen) Raylib.SetWindowSize(size.Width, size.Height);
            applied.Size = size;
            changed = true;
        }
        if (Wanted.Fullscreen != applied.Fullscreen)
        {
            // Borderless over the whole screen: no change of video mode, and the window comes back where it was.
            Raylib.ToggleBorderlessWindowed();
            applied.Fullscreen = Wanted.Fullscreen;
            runtime.Log.Message(applied.Fullscreen ? "Window: full screen" : "Window: windowed");
            if (!applied.Fullscreen && Actual() != applied.Size) Raylib.SetWindowSize(applied.Size.Width, applied.Size.Height);
            changed = true;
        }
        return changed;
    }

    private void Save()
    {
        restsAt = double.NaN;
        new WindowMemory(applied.Size, position, applied.Fullscreen, applied.VSync).Save(runtime.Prefs);
    }

    private static PixelSize Actual() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
