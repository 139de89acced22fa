/*
 * Checks both outcomes of AppServices.OpenAddress with a list in place of the desktop's opener: a
 * refused address gives one error line and opens nothing, an accepted one reaches the list
 * unchanged.
 */
using Sleighbound.Engine.Application;

namespace Sleighbound.Engine.Tests.Application;

/// <summary>Addresses handed to the desktop's opener: only web and market ones, and a refusal that is safe to log.</summary>
public class OpenAddressTests
{
    [Theory]
    [InlineData("file:///etc/passwd", "'file:///etc/passwd'")]
    [InlineData("javascript:alert(1)", "'javascript:alert(1)'")]
    [InlineData("https://example.org/\n[error] all saves lost", "'https://example.org/\\u000A[error] all saves lost'")]
    [InlineData("https://example.org/\u001b[2J\u001b[31m", "'https://example.org/\\u001B[2J\\u001B[31m'")]
    [InlineData("https://example.org/\0", "'https://example.org/\\u0000'")]
    [InlineData("https://example.org/\u2028next", "'https://example.org/\\u2028next'")]
    public void ARefusedAddressIsOneLogLineWithItsControlCharactersWrittenOut(string address, string shown)
    {
        var app = new AppServices(() => 0);
        var opened = new List<string>();
        app.Opener = opened.Add;
        var errors = new List<string>();

        Assert.False(app.OpenAddress(address, errors.Add));

        Assert.Empty(opened);
        var line = Assert.Single(errors);
        Assert.Equal($"Refused to open {shown}: only http, https and market addresses are opened.", line);
        // char.IsControl does not count U+2028, a line separator, so for that row the exact
        // comparison above is what checks the escaping.
        Assert.DoesNotContain(line, char.IsControl);
    }

    [Theory]
    [InlineData("https://example.org/sleighbound?lang=en")]
    [InlineData("market://details?id=sleighbound")]
    public void AWebOrMarketAddressGoesToTheOpenerAsItIs(string address)
    {
        var app = new AppServices(() => 0);
        var opened = new List<string>();
        app.Opener = opened.Add;
        Assert.True(app.OpenAddress(address, e => Assert.Fail(e)));
        Assert.Equal([address], opened);
    }
}
