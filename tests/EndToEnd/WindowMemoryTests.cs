using Microsoft.Data.Sqlite;

namespace Sleighbound.EndToEnd.Tests;

/// <summary>
/// A window the player drives, on a 1280×720 screen: the size and place it opens at, as it writes them
/// to the preference store once it has come to rest.
/// </summary>
public sealed class WindowMemoryTests : IDisposable
{
    private static readonly string[] Keys = ["WindowWidth", "WindowHeight", "WindowX", "WindowY", "WindowFullscreen", "WindowVSync"];

    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(WindowMemoryTests) + "-" + Guid.NewGuid().ToString("N"));

    public WindowMemoryTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    private string Prefs => Path.Combine(dir, "prefs.db");

    [Theory]
    // a fresh install: 90 % of the screen, centred
    [InlineData(new int[0], new[] { 1152, 648, 64, 36, 0, 1 })]
    // remembered from a larger screen, with its corner off this one: held to this screen, centred
    [InlineData(new[] { 2400, 1300, 3000, 2000 }, new[] { 1152, 648, 64, 36, 0, 1 })]
    // remembered and fitting: as it was
    [InlineData(new[] { 1000, 610, 10, 20 }, new[] { 1000, 610, 10, 20, 0, 1 })]
    public void TheWindowOpensAtASizeThatFitsItsScreenAndRemembersIt(int[] remembered, int[] expected)
    {
        if (remembered.Length > 0) Write(remembered);
        var game = GameProcess.StartInteractive(dir, Prefs);
        try
        {
            // The store hears of the window once it has rested, all six values at once: wait for that, not for a time.
            var deadline = DateTime.UtcNow.AddSeconds(90);
            int[]? seen = null;
            while (seen == null && DateTime.UtcNow < deadline && !game.HasExited)
            {
                Thread.Sleep(250);
                seen = Read();
            }
            Assert.False(game.HasExited, $"the game ended with {(game.HasExited ? game.ExitCode : 0)}");
            Assert.Equal(expected, seen);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private void Write(int[] values)
    {
        using var c = new SqliteConnection($"Data Source={Prefs};Pooling=False");
        c.Open();
        using (var wal = c.CreateCommand()) { wal.CommandText = "PRAGMA journal_mode = WAL"; wal.ExecuteNonQuery(); }
        using (var create = c.CreateCommand())
        {
            create.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, str_value TEXT) STRICT";
            create.ExecuteNonQuery();
        }
        for (int i = 0; i < values.Length; i++)
        {
            using var insert = c.CreateCommand();
            insert.CommandText = "INSERT INTO prefs (key, kind, int_value) VALUES ($k, 0, $v)";
            insert.Parameters.AddWithValue("$k", Keys[i]);
            insert.Parameters.AddWithValue("$v", values[i]);
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>The window's six values once all are written, else null.</summary>
    private int[]? Read()
    {
        if (!File.Exists(Prefs)) return null;
        try
        {
            using var c = new SqliteConnection($"Data Source={Prefs};Mode=ReadOnly;Pooling=False");
            c.Open();
            var values = new int[Keys.Length];
            for (int i = 0; i < Keys.Length; i++)
            {
                using var q = c.CreateCommand();
                q.CommandText = "SELECT int_value FROM prefs WHERE key = $k";
                q.Parameters.AddWithValue("$k", Keys[i]);
                if (q.ExecuteScalar() is not long v) return null;
                values[i] = (int)v;
            }
            return values;
        }
        catch (SqliteException)
        {
            return null;   // the game is still making the file
        }
    }
}
