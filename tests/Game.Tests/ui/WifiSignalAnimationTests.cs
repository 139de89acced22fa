using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.ui;

/// <summary>The signal symbol: fills a fiftieth a frame, empties on reaching full, rests half a second of real time.</summary>
public class WifiSignalAnimationTests
{
    private readonly GameWorld world = new();
    private readonly UiImage image;
    private readonly WifiSignalAnimation animation;

    public WifiSignalAnimationTests()
    {
        image = new SceneObject("Signal", world.Runtime).AddComponent<UiImage>(i => i.FillAmount = 0.7f);
        animation = image.Owner.AddComponent<WifiSignalAnimation>(a => a.wifiSprite = image);
    }

    private List<float> Fills(int frames)
    {
        var seen = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            world.Runtime.Step(GameWorld.Frame);
            seen.Add(image.FillAmount);
        }
        return seen;
    }

    [Fact]
    public void ItFillsToJustBelowFullThenRestsEmptyForHalfASecondOfRealTime()
    {
        Assert.Equal(0f, image.FillAmount);
        world.Runtime.Time.TimeScale = 0.01f;   // the rest is in real time
        var fills = Fills(120);
        int reset = fills.FindIndex(1, f => f == 0f);
        Assert.InRange(reset, 49, 52);
        Assert.True(fills[reset - 1] > 0.97f && fills[reset - 1] < 1f);
        int restart = fills.FindIndex(reset, f => f > 0f);
        float restSeconds = (restart - reset) * GameWorld.Frame;
        Assert.InRange(restSeconds, 0.49f, 0.55f);
        Assert.Equal(0.02f, fills[restart], 4);
    }

    [Fact]
    public void SwitchedOffAndOnItRestartsFromEmptyAtTheUsualPace()
    {
        Fills(20);
        animation.Enabled = false;
        Assert.False(animation.isPlayAnimation);
        animation.Enabled = true;
        Assert.True(animation.isPlayAnimation);
        Assert.Equal(0f, image.FillAmount);
        var fills = Fills(11);
        // A fiftieth each frame from the next one on: a second routine would double the pace.
        Assert.Equal(0.22f, fills[^1], 3);
    }
}
