/*
 * Steps a bare world once with a ScreenResolutionHandler in it and checks the MatchWidthOrHeight
 * that a shown and a hidden canvas end up with, for several screen sizes.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.menus;

public class ScreenResolutionHandlerTests
{
    /// <summary>
    /// The ratio decides: 2400 / 1080 is about 2.22 and gives 1, 2160 / 1080 is exactly 2 and still
    /// gives 0.8, while 1.7 and a height of zero leave the canvases their own 0.3.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1.0f)]
    [InlineData(1920, 1080, 0.8f)]
    [InlineData(2160, 1080, 0.8f)]
    [InlineData(1700, 1000, 0.3f)]
    [InlineData(1600, 1000, 0.3f)]
    [InlineData(1280, 0, 0.3f)]
    [InlineData(0, 0, 0.3f)]
    public void WideScreensScaleEveryCanvasByHeight(int width, int height, float expected)
    {
        var world = new GameWorld();
        world.Runtime.App.ScreenWidth = width;
        world.Runtime.App.ScreenHeight = height;
        var shown = new SceneObject("Shown", world.Runtime).AddComponent<UiCanvas>(c => c.MatchWidthOrHeight = 0.3f);
        var hidden = new SceneObject("Hidden", world.Runtime).AddComponent<UiCanvas>(c => c.MatchWidthOrHeight = 0.3f);
        hidden.Owner.SetActive(false);
        new SceneObject("Resolution", world.Runtime).AddComponent<ScreenResolutionHandler>();
        world.Runtime.Step(GameWorld.Frame);

        Assert.Equal(expected, shown.MatchWidthOrHeight);
        Assert.Equal(expected, hidden.MatchWidthOrHeight);
    }
}
