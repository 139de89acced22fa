using Sleighbound.Engine.Application;

namespace Sleighbound.Engine.Tests.Application;

/// <summary>Where the log and the pictures go, from the environment a desktop session gives.</summary>
public sealed class DesktopFoldersTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(DesktopFoldersTests) + "-" + Guid.NewGuid().ToString("N"));

    public DesktopFoldersTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    // state home set: the log goes there
    [InlineData("/home/ann", "/var/state", null, "/var/state/sleighbound/sleighbound.log", "/home/ann/Pictures/Sleighbound")]
    // a relative state home is no state home
    [InlineData("/home/ann", "state", null, "/home/ann/.local/state/sleighbound/sleighbound.log", "/home/ann/Pictures/Sleighbound")]
    // the user's folders file names the pictures folder
    [InlineData("/home/ann", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ann/.local/state/sleighbound/sleighbound.log", "/home/ann/Bilder/Sleighbound")]
    // ... or says the home itself, which means there is none: ~/Pictures
    [InlineData("/home/ann", null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ann/.local/state/sleighbound/sleighbound.log", "/home/ann/Pictures/Sleighbound")]
    // no home at all: nowhere, never the working folder
    [InlineData(null, null, null, null, null)]
    public void TheFoldersFollowTheHomeAndTheUsersFolders(string? home, string? state, string? userDirs, string? log, string? pictures)
    {
        var config = Path.Combine(dir, "config");
        Directory.CreateDirectory(config);
        if (userDirs != null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), "# written by xdg-user-dirs-update\n" + userDirs + "\n");
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_STATE_HOME"] = state, ["XDG_CONFIG_HOME"] = config };
        Assert.Equal(log, DesktopFolders.LogPath(k => env.GetValueOrDefault(k), passwdHome: null));
        Assert.Equal(pictures, DesktopFolders.Pictures(k => env.GetValueOrDefault(k), passwdHome: null));
    }
}
