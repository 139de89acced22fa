using Sleighbound.Engine.Prefs;

namespace Sleighbound.Engine.Application;

/// <summary>
/// The window as it was when the game last ran, in the preference store: size and corner when not
/// full screen, full screen, vertical sync. Only a window the player drives reads and writes it, so a
/// script's window and a headless run are never shaped by an earlier one.
/// </summary>
public sealed record WindowMemory(PixelSize? Size, (int X, int Y)? Position, bool Fullscreen, bool VSync)
{
    public const string WidthKey = "WindowWidth", HeightKey = "WindowHeight", XKey = "WindowX", YKey = "WindowY";
    public const string FullscreenKey = "WindowFullscreen", VSyncKey = "WindowVSync";

    /// <summary>What a fresh install remembers: nothing but vertical sync, which spares a laptop's fan.</summary>
    public static readonly WindowMemory None = new(null, null, false, true);

    public static WindowMemory Load(IPreferenceStore prefs)
    {
        PixelSize? size = prefs.HasKey(WidthKey) && prefs.HasKey(HeightKey)
            ? new PixelSize(prefs.GetInt(WidthKey), prefs.GetInt(HeightKey)) : null;
        (int, int)? position = prefs.HasKey(XKey) && prefs.HasKey(YKey) ? (prefs.GetInt(XKey), prefs.GetInt(YKey)) : null;
        return new WindowMemory(size, position, prefs.GetInt(FullscreenKey, 0) == 1, prefs.GetInt(VSyncKey, None.VSync ? 1 : 0) == 1);
    }

    /// <summary>Writes every value; the store spends nothing on one that has not changed.</summary>
    public void Save(IPreferenceStore prefs)
    {
        if (Size is { } s) { prefs.SetInt(WidthKey, s.Width); prefs.SetInt(HeightKey, s.Height); }
        if (Position is { } p) { prefs.SetInt(XKey, p.X); prefs.SetInt(YKey, p.Y); }
        prefs.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
        prefs.SetInt(VSyncKey, VSync ? 1 : 0);
    }
}
