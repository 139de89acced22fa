using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Sleighbound.EndToEnd.Tests;

/// <summary>
/// The window driven from outside with real X input, as a player's mouse and keyboard would: a click
/// shorter than a frame, the full-screen chord on a menu with a focused button, and a resize that is
/// remembered across a hard stop.
/// </summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(WindowInputTests) + "-" + Guid.NewGuid().ToString("N"));
    private readonly VirtualScreen screen;
    private readonly List<string> output = new();

    public WindowInputTests()
    {
        Directory.CreateDirectory(dir);
        screen = new VirtualScreen();
    }

    public void Dispose()
    {
        screen.Dispose();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    private string Prefs => Path.Combine(dir, "prefs.db");

    [Fact]
    public void A_click_pressed_and_released_inside_one_frame_claims_the_bonus_once_and_Alt_Enter_leaves_the_menu_alone()
    {
        using var game = Start();
        var window = Shown(game);
        // A fresh install's window is 1152×648; the welcome bonus's Claim sits at the middle, 73 % down.
        var (w, h) = screen.SizeOf(window);
        screen.Xdotool("mousemove", "--window", window, (w / 2).ToString(), ((int)(h * 0.73)).ToString());
        Thread.Sleep(300);
        // Press and release with no pause: both land between two of the game's polls.
        screen.Xdotool("click", "1");
        Assert.True(WaitFor(() => ReadInt("TotalCoins") == 1000), Log("the click did not claim the bonus"));
        Thread.Sleep(1500);
        Assert.Equal(1000, ReadInt("TotalCoins"));

        // The focus is on Play now; the chord goes full screen and presses nothing.
        screen.Xdotool("windowfocus", "--sync", window);
        screen.Xdotool("key", "alt+Return");
        Assert.True(WaitFor(() => ReadInt("WindowFullscreen") == 1), Log($"Alt+Enter did not go full screen (WindowFullscreen {ReadInt("WindowFullscreen")}, WindowWidth {ReadInt("WindowWidth")})"));
        Thread.Sleep(1000);
        Assert.Equal("MainMenu", ReadString("SceneToLoad"));
        Assert.False(game.HasExited, Log("the game ended"));
    }

    [Fact]
    public void A_resize_alone_is_remembered_once_the_window_rests_and_the_next_start_opens_at_it()
    {
        var first = Start();
        try
        {
            var window = Shown(first);
            Assert.True(WaitFor(() => ReadInt("WindowWidth") == 1152), Log("the opening size was not written"));
            screen.Xdotool("windowsize", window, "1000", "620");
            Thread.Sleep(1000);
            // Half a second of rest writes it; on a loaded machine the game may see the resize late, so the
            // store is watched a while longer. It is killed, never closed: closing would save it anyway.
            WaitFor(() => ReadInt("WindowWidth") == 1000 && ReadInt("WindowHeight") == 620, seconds: 15);
        }
        finally { Kill(first); }
        Assert.Equal((1000, 620), (ReadInt("WindowWidth"), ReadInt("WindowHeight")));

        var second = Start();
        try { Assert.Equal((1000, 620), screen.SizeOf(Shown(second))); }
        finally { Kill(second); }
    }

    private Process Start() => GameProcess.StartInteractive(dir, Prefs, screen, output);

    private string Shown(Process game)
    {
        var window = screen.GameWindow(TimeSpan.FromSeconds(60));
        Assert.True(window != null, Log("no window showed"));
        // The main menu is up once its scene says so; the bonus dialog then slides in.
        Assert.True(WaitFor(() => Lines().Any(l => l.Contains("Video network initialised"))), Log("the main menu did not come up"));
        Thread.Sleep(1500);
        Assert.False(game.HasExited, Log("the game ended"));
        return window!;
    }

    private static void Kill(Process game)
    {
        if (!game.HasExited) game.Kill(entireProcessTree: true);
        game.WaitForExit();
        game.Dispose();
    }

    private string[] Lines()
    {
        lock (output) return output.ToArray();
    }

    private string Log(string what) => what + "\n" + string.Join('\n', Lines());

    private static bool WaitFor(Func<bool> condition, int seconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            Thread.Sleep(200);
        }
        return condition();
    }

    private int? ReadInt(string key) => Read(key) is long v ? (int)v : null;

    private string? ReadString(string key) => Read(key, "str_value") as string;

    private object? Read(string key, string column = "int_value")
    {
        if (!File.Exists(Prefs)) return null;
        try
        {
            using var c = new SqliteConnection($"Data Source={Prefs};Mode=ReadOnly;Pooling=False");
            c.Open();
            using var q = c.CreateCommand();
            q.CommandText = $"SELECT {column} FROM prefs WHERE key = $k";
            q.Parameters.AddWithValue("$k", key);
            return q.ExecuteScalar();
        }
        catch (SqliteException)
        {
            return null;   // the game is still making the file
        }
    }
}
