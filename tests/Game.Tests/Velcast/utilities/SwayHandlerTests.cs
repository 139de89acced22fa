using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;

namespace Sleighbound.Game.Tests.Velcast.Utilities;

/// <summary>The one swaying motion: UI bobs and tilts, a 3D stage swinging round its own rest, falling snow that comes round again.</summary>
public class SwayHandlerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The extremes a swayed value reaches over two whole swings, sampled every frame.</summary>
    private static (float Min, float Max) Range(UtilityScene scene, float seconds, Func<float> read)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            scene.Runtime.Step(Frame);
            min = MathF.Min(min, read());
            max = MathF.Max(max, read());
        }
        return (min, max);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]    // paused play: decoration goes on
    public void AUiElementBobsAndTiltsAboutItsRestAtAnyTimeScale(float timeScale)
    {
        UiRect rect = null!;
        var scene = new UtilityScene(u =>
        {
            var o = new SceneObject("Title", u.Runtime);
            rect = o.AddComponent<UiRect>(r => { r.AnchoredPosition = new Vector2(600, -165); r.Rotation = 2; });
            o.AddComponent<SwayHandler>(s => { s.offset = new Vector3(0, 12, 0); s.angles = new Vector3(0, 0, 1.5f); s.period = 3.2f; s.turnRate = 0.5f; });
        });
        scene.Runtime.Time.TimeScale = timeScale;

        var y = Range(scene, 6.4f, () => rect.AnchoredPosition.Y);
        Assert.Equal(-177, y.Min, 0.3f);
        Assert.Equal(-153, y.Max, 0.3f);
        Assert.Equal(600, rect.AnchoredPosition.X);
        // At half the pace the tilt takes the whole two swings of the bob for one of its own.
        var tilt = Range(scene, 6.4f, () => rect.Rotation);
        Assert.Equal(0.5f, tilt.Min, 0.05f);
        Assert.Equal(3.5f, tilt.Max, 0.05f);
    }

    [Fact]
    public void AStageSwingsToAndFroRoundTheWayItWasFacingAndStaysWhereItStands()
    {
        SceneObject stage = null!;
        var scene = new UtilityScene(u =>
        {
            stage = new SceneObject("Turntable", u.Runtime);
            stage.Transform.LocalPosition = new Vector3(3, 0, 4);
            stage.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            stage.AddComponent<SwayHandler>(s => { s.angles = new Vector3(0, 18, 0); s.period = 16; });
        });

        var yaw = Range(scene, 16f, () => stage.Transform.LocalEulerAngles.Y);
        Assert.Equal(72, yaw.Min, 0.5f);
        Assert.Equal(108, yaw.Max, 0.5f);
        Assert.Equal(new Vector3(3, 0, 4), stage.Transform.LocalPosition);
    }

    [Fact]
    public void FallingSnowComesInAgainAtTheTopAndNeverLeavesItsSpan()
    {
        UiRect rect = null!;
        var scene = new UtilityScene(u =>
        {
            var o = new SceneObject("Flake", u.Runtime);
            rect = o.AddComponent<UiRect>(r => r.AnchoredPosition = new Vector2(300, 100));
            o.AddComponent<SwayHandler>(s =>
            {
                s.drift = new Vector3(0, -100, 0);
                s.offset = new Vector3(10, 0, 0);
                s.wrapMin = new Vector3(0, -60, 0);
                s.wrapMax = new Vector3(0, 1140, 0);
            });
        });

        float last = rect.AnchoredPosition.Y;
        int wraps = 0;
        for (int i = 0; i < 30 * 60; i++)
        {
            scene.Runtime.Step(Frame);
            float y = rect.AnchoredPosition.Y;
            Assert.InRange(y, -60f, 1140f);
            Assert.InRange(rect.AnchoredPosition.X, 290f, 310f);
            if (y > last) wraps++;
            last = y;
        }
        // 3000 units of fall, the first 160 to the foot and then 1200 a round: in again at the top three times.
        Assert.Equal(3, wraps);
    }
}
