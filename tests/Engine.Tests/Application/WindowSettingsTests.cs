using Sleighbound.Engine.Application;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Engine.Tests.Application;

/// <summary>Where and how large the window opens, which sizes the settings offer, and what the store keeps of it.</summary>
public class WindowSettingsTests
{
    [Theory]
    // screen, remembered (0 = none) -> opening size
    [InlineData(1920, 1080, 0, 0, 1728, 972)]
    [InlineData(1280, 720, 0, 0, 1152, 648)]
    // a tall screen: the 16:9 window follows the width
    [InlineData(1200, 1920, 0, 0, 1080, 607)]
    // a small screen still gets the smallest window
    [InlineData(800, 600, 0, 0, 800, 600)]
    [InlineData(1920, 1080, 1000, 700, 1000, 700)]
    // remembered on a larger screen: held to this one's share
    [InlineData(1280, 720, 2400, 1300, 1152, 648)]
    [InlineData(1920, 1080, 300, 200, 800, 600)]
    public void TheWindowOpensAtMostAtNineTenthsOfTheScreenAndNeverUnder800By600(int sw, int sh, int rw, int rh, int w, int h)
    {
        PixelSize? remembered = rw > 0 ? new PixelSize(rw, rh) : null;
        Assert.Equal(new PixelSize(w, h), WindowSettings.Opening(new PixelSize(sw, sh), remembered));
    }

    [Theory]
    [InlineData(100, 50, 100, 50)]
    // off the right edge, or on a screen that is gone: centred
    [InlineData(1000, 50, 320, 180)]
    [InlineData(-3000, 0, 320, 180)]
    public void ARememberedCornerIsKeptOnlyWhenTheWholeWindowLiesOnTheScreen(int x, int y, int ex, int ey)
    {
        var place = WindowSettings.Place(new PixelSize(1280, 720), (0, 0), new PixelSize(1920, 1080), (x, y));
        Assert.Equal((ex, ey), place);
    }

    [Fact]
    public void AWindowWiderThanItsScreenOpensAtTheScreensCorner() =>
        Assert.Equal((1920, 0), WindowSettings.Place(new PixelSize(800, 600), (1920, 0), new PixelSize(640, 480), null));

    [Fact]
    public void TheSizesOfferedFitTheScreenAndCycleThroughTheWindowsOwn()
    {
        var window = new WindowSettings { Screen = new PixelSize(1280, 720), Size = new PixelSize(1000, 640) };
        Assert.Equal([new(800, 600), new(1024, 576), new(1000, 640)], window.Choices());
        Assert.Equal(new PixelSize(800, 600), window.NextSize());
        window.Size = new PixelSize(800, 600);
        Assert.Equal(new PixelSize(1024, 576), window.NextSize());
    }

    [Fact]
    public void WhatTheStoreKeepsComesBackAsItWasAndAFreshStoreRemembersNothing()
    {
        var prefs = new InMemoryPreferenceStore();
        Assert.Equal(WindowMemory.None, WindowMemory.Load(prefs));

        var was = new WindowMemory(new PixelSize(1500, 820), (-40, 12), Fullscreen: true, VSync: false);
        was.Save(prefs);
        Assert.Equal(was, WindowMemory.Load(prefs));
    }
}
