/*
 * Checks the addresses behind the menu's links: how the file "Menu Links.json" is read, and which
 * addresses count as real. The first test gives a new runtime a temporary resources folder with a
 * missing, faulty or unreadable file and asks for the addresses repeatedly. The second passes
 * strings straight to isRealAddress, which needs no runtime.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using MenuLinks = global::Velcast.MenuLinks;

namespace Sleighbound.Game.Tests.Velcast;

public class MenuLinksTests
{
    /// <summary>
    /// No file at all is an accepted state and logs nothing; a null address or a folder in the
    /// file's place is an error.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("{ \"privacyPolicyAddress\": null }", 1)]
    [InlineData("a folder", 1)]
    public void AnUnreadableFileIsOneErrorLineAndNoAddressesHoweverOftenTheyAreAskedFor(string? content, int errors)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"{nameof(MenuLinksTests)}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var file = Path.Combine(folder, "Menu Links.json");
            if (content == "a folder") Directory.CreateDirectory(file);
            else if (content != null) File.WriteAllText(file, content);
            var rt = new Runtime(resourcesFolder: folder);
            rt.Log.EchoToStandardError = false;
            var lines = new List<(string Message, LogKind Kind)>();
            rt.Log.MessageLogged += (m, _, k) => lines.Add((m, k));

            // Six reads in all, yet at most one error line: the outcome of the first read must be
            // kept for the runtime, or each press of a link would log again.
            for (int press = 0; press < 3; press++)
            {
                Assert.Equal("", MenuLinks.getPrivacyPolicyAddress(rt));
                Assert.Equal("", MenuLinks.getMoreAppsAddress(rt));
            }

            Assert.Equal(errors, lines.Count(l => l.Kind == LogKind.Error && l.Message.Contains("Menu Links")));
            // Counts lines of every kind, so no warning or message may slip in beside the expected
            // error.
            Assert.Equal(errors, lines.Count);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("https://sleighbound.org/privacy", true)]
    [InlineData("market://details?id=org.sleighbound.game", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("privacy.html", false)]
    [InlineData("ftp://sleighbound.org/privacy", false)]
    [InlineData("https://sleighbound.example/privacy", false)]
    [InlineData("https://EXAMPLE.com/", false)]
    [InlineData("https://www.example.org/a", false)]
    [InlineData("https://games.test/", false)]
    [InlineData("http://localhost:8080/", false)]
    [InlineData("https://examples.org/", true)]   // only the kept names, not every name that looks like one
    public void OnlyAnAddressThatCouldBeOpenedCountsAsReal(string address, bool real) =>
        Assert.Equal(real, MenuLinks.isRealAddress(address));
}
