namespace Sleighbound.Engine.Prefs.Tests;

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
            Assert.Equal(expected.Replace("~", home), SqlitePreferenceStore.DefaultPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
