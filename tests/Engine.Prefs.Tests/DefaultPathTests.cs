/*
 * Checks how the default place of the preferences file is chosen. Off Windows the order is
 * XDG_DATA_HOME, HOME, then the home from the passwd file, and an empty or relative value is
 * passed over; on Windows it is LOCALAPPDATA alone. When nothing fits, an IOException mentions
 * --prefs. The first theory changes the real environment, while the others pass in a lookup
 * delegate and so touch no shared state.
 */
namespace Sleighbound.Engine.Prefs.Tests;

// The process environment is one for every test of the assembly: while a test here sets XDG_DATA_HOME,
// nothing else may run.
[CollectionDefinition(nameof(ProcessEnvironment), DisableParallelization = true)]
public sealed class ProcessEnvironment;

[Collection(nameof(ProcessEnvironment))]
public class DefaultPathTests
{
    [Theory]
    [InlineData("/srv/data", "/srv/data/sleighbound/prefs.db")]
    [InlineData(null, "~/.local/share/sleighbound/prefs.db")]
    [InlineData("relative/data", "~/.local/share/sleighbound/prefs.db")]
    public void Follows_XDG_DATA_HOME_with_home_fallback(string? dataHome, string expected)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
            // The tilde in a row stands for the real home of the account running the test, which a
            // constant attribute argument cannot hold.
            Assert.Equal(expected.Replace("~", home), SqlitePreferenceStore.DefaultPath());
        }
        finally
        {
            // If the variable was unset before, saved is null, and setting null removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Theory]
    [InlineData("/srv/data", "/home/elf", "/var/elf", "/srv/data/sleighbound/prefs.db")]
    [InlineData(null, "/home/elf", "/var/elf", "/home/elf/.local/share/sleighbound/prefs.db")]
    [InlineData("relative/data", "/home/elf", null, "/home/elf/.local/share/sleighbound/prefs.db")]
    [InlineData(null, null, "/var/elf", "/var/elf/.local/share/sleighbound/prefs.db")]      // no HOME: the passwd home
    [InlineData("", "", "/var/elf", "/var/elf/.local/share/sleighbound/prefs.db")]
    [InlineData(null, "elf", "/var/elf", "/var/elf/.local/share/sleighbound/prefs.db")]     // a relative HOME is no home
    public void Falls_back_from_XDG_DATA_HOME_to_HOME_to_the_passwd_home(string? dataHome, string? home, string? passwdHome, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };
        // This overload takes the variable lookup and the passwd home as arguments, so rows can
        // describe homes that do not exist on the machine.
        Assert.Equal(expected, SqlitePreferenceStore.DefaultPath(k => env.GetValueOrDefault(k), passwdHome));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", "relative")]
    public void Without_any_home_it_refuses_rather_than_use_the_working_folder(string? home, string? passwdHome)
    {
        // The lookup answers for HOME only, so XDG_DATA_HOME counts as unset. In the second row
        // HOME is empty and the passwd home is relative, and neither will do.
        var e = Assert.Throws<IOException>(() => SqlitePreferenceStore.DefaultPath(k => k == "HOME" ? home : null, passwdHome));
        Assert.Contains("--prefs", e.Message);
    }

    [Theory]
    [InlineData(@"C:\Users\elf\AppData\Local", @"C:\Users\elf\AppData\Local\Sleighbound\prefs.db")]
    [InlineData(@"C:\Users\elf\AppData\Local\", @"C:\Users\elf\AppData\Local\Sleighbound\prefs.db")]
    [InlineData(@"\\server\elf", @"\\server\elf\Sleighbound\prefs.db")]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData(@"AppData\Local", null)]      // relative: it would follow the working folder
    [InlineData("C:", null)]                    // the drive's working folder, not its root
    public void On_Windows_the_store_lives_in_LOCALAPPDATA(string? localAppData, string? expected)
    {
        // Within this method the local function hides System.IO.Path. A row whose expected path is
        // null must throw when it is called.
        string Path() => SqlitePreferenceStore.WindowsDefaultPath(k => k == "LOCALAPPDATA" ? localAppData : null);
        if (expected == null) Assert.Contains("--prefs", Assert.Throws<IOException>(Path).Message);
        else Assert.Equal(expected, Path());
    }

    [Fact]
    public void The_passwd_home_is_the_sixth_field_of_the_user_s_line()
    {
        var file = Path.Combine(Path.GetTempPath(), $"passwd-{Guid.NewGuid():N}");
        // The elfish line stands before elf, so matching by prefix would return /srv/elfish. The
        // commas in elf's fifth field must not shift the count, since only colons separate fields.
        File.WriteAllLines(file, ["root:x:0:0:root:/root:/bin/bash", "elfish:x:1001:1001::/srv/elfish:/bin/sh", "elf:x:1000:1000:Elf,,,:/home/elf:/bin/bash"]);
        try
        {
            Assert.Equal("/home/elf", SqlitePreferenceStore.PasswdHome("elf", file));
            Assert.Null(SqlitePreferenceStore.PasswdHome("santa", file));
            // A passwd file that does not exist gives null, the same as an unknown user, and no
            // exception.
            Assert.Null(SqlitePreferenceStore.PasswdHome("elf", file + "-missing"));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
