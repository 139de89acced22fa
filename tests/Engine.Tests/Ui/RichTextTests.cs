/*
 * Checks the rich text markup through Strip, which gives the printable text, and Parse, which cuts
 * the text into runs that carry colour and boldness. Text that only resembles a tag has to come
 * through unchanged.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Engine.Tests.Ui;

public sealed class RichTextTests
{
    /// <summary>
    /// A tag is removed only if its name is known, so a loose &lt; or &gt; and an unknown tag with
    /// its closing partner stay in the text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=red>Hot</color> cocoa", "Hot cocoa")]
    [InlineData("<color=#FFD700>Gold</color> & <b>bold</b>", "Gold & bold")]
    [InlineData("<size=40>big</size> <i>slant</i>", "big slant")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<unknown>kept</unknown>", "<unknown>kept</unknown>")]
    [InlineData("¡Olá, coração! <color=red>圣诞</color>快乐", "¡Olá, coração! 圣诞快乐")]
    public void Markup_is_read_and_not_printed(string text, string printed)
    {
        Assert.Equal(printed, RichText.Strip(text));
    }

    [Fact]
    public void Nested_colours_return_to_the_outer_colour()
    {
        var runs = RichText.Parse("<color=red>a<color=#00FF00>b</color>c</color>d");
        Assert.Equal(["a", "b", "c", "d"], runs.Select(r => r.Text));
        Assert.Equal(Color.Red, runs[0].Color);
        Assert.Equal(new Color(0, 1, 0), runs[1].Color);
        // Closing the inner tag must restore red, not clear the colour, so open colours have to be
        // remembered in order.
        Assert.Equal(Color.Red, runs[2].Color);
        // Null means that no tag sets a colour for this run.
        Assert.Null(runs[3].Color);
    }

    [Fact]
    public void Without_rich_text_the_tags_are_printed()
    {
        var runs = RichText.Parse("<color=red>x</color>", markup: false);
        // Also shows that the text is not cut at the tags, since a single run holds all of it.
        Assert.Equal("<color=red>x</color>", Assert.Single(runs).Text);
    }

    [Fact]
    public void Bold_marks_its_run()
    {
        var runs = RichText.Parse("a<b>b</b>c");
        Assert.Equal([false, true, false], runs.Select(r => r.Bold));
    }
}
