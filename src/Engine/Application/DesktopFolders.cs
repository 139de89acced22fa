using Sleighbound.Engine.Prefs;

namespace Sleighbound.Engine.Application;

/// <summary>
/// Where a desktop program keeps what is not the save: its log in the state folder
/// ($XDG_STATE_HOME, else ~/.local/state; on Windows the local application data), its pictures in a
/// folder of its own inside the user's pictures folder. Both follow the same home as the preference
/// store, never the working folder.
/// </summary>
public static class DesktopFolders
{
    public const string Own = "sleighbound";
    public const string PicturesSubfolder = "Sleighbound";

    /// <summary>The log file of this run, or null when there is no home to keep it in.</summary>
    public static string? LogPath(Func<string, string?> environment, string? passwdHome) =>
        Base(environment, passwdHome, "XDG_STATE_HOME", Path.Combine(".local", "state")) is { } state ? Path.Combine(state, Own, "sleighbound.log") : null;

    /// <summary>The game's pictures folder: the one the user's folders file names, else ~/Pictures; null without a home.</summary>
    public static string? Pictures(Func<string, string?> environment, string? passwdHome)
    {
        var home = Home(environment, passwdHome);
        if (home == null) return null;
        var named = PicturesNamed(Path.Combine(environment("XDG_CONFIG_HOME") is { } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config"), "user-dirs.dirs"), home);
        return Path.Combine(named ?? Path.Combine(home, "Pictures"), PicturesSubfolder);
    }

    public static string? LogPath() => OperatingSystem.IsWindows()
        // Beside the save, in the folder the store names (%LOCALAPPDATA%\Sleighbound): made first, it names the folder.
        ? Under(Environment.SpecialFolder.LocalApplicationData, Path.Combine(PicturesSubfolder, "sleighbound.log"))
        : LogPath(Environment.GetEnvironmentVariable, PasswdHome());

    public static string? Pictures() => OperatingSystem.IsWindows()
        ? Under(Environment.SpecialFolder.MyPictures, PicturesSubfolder)
        : Pictures(Environment.GetEnvironmentVariable, PasswdHome());

    // Windows names its own folders; there is no HOME to follow.
    private static string? Under(Environment.SpecialFolder folder, string rest) =>
        Environment.GetFolderPath(folder) is { Length: > 0 } f ? Path.Combine(f, rest) : null;

    private static string? PasswdHome() => SqlitePreferenceStore.PasswdHome(Environment.UserName, "/etc/passwd");

    /// <summary>XDG_PICTURES_DIR from a user-dirs.dirs file ("$HOME/Bilder"), or null.</summary>
    internal static string? PicturesNamed(string file, string home)
    {
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                var t = line.Trim();
                if (!t.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = t["XDG_PICTURES_DIR=".Length..].Trim('"').Replace("$HOME", home, StringComparison.Ordinal);
                // The home folder itself is what the file says when the user has no pictures folder.
                return Path.IsPathRooted(value) && !Same(value, home) ? value : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    private static bool Same(string a, string b) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(b));

    private static string? Base(Func<string, string?> environment, string? passwdHome, string variable, string underHome)
    {
        var set = environment(variable);
        if (!string.IsNullOrEmpty(set) && Path.IsPathRooted(set)) return set;
        return Home(environment, passwdHome) is { } home ? Path.Combine(home, underHome) : null;
    }

    private static string? Home(Func<string, string?> environment, string? passwdHome)
    {
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) home = passwdHome;
        return !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? home : null;
    }
}
