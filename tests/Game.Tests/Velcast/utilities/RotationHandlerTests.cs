/*
 * Checks that RotationHandler turns an object about its own up axis at a speed in degrees per
 * second, on either game time or real time. Each test builds a UtilityScene, whose constructor has
 * already stepped once, so the starting pose is read only after that. The scene then runs for one
 * second and the new pose is compared with the start.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Velcast.Utilities;

namespace Sleighbound.Game.Tests.Velcast.Utilities;

public class RotationHandlerTests
{
    [Theory]
    [InlineData(1f, false, 8f)]
    [InlineData(0.5f, false, 4f)]
    [InlineData(0.01f, false, 0.08f)]
    [InlineData(0.01f, true, 8f)]   // a prop under the pause screen turns on
    [InlineData(0f, true, 8f)]
    public void TheDefaultSpinTurnsEightDegreesPerGameSecondOrRealSecondAboutItsOwnUp(float timeScale, bool realTime, float expected)
    {
        RotationHandler spin = null!;
        var scene = new UtilityScene(u => spin = new SceneObject("Marker", u.Runtime).AddComponent<RotationHandler>(r => r.realTime = realTime));
        var start = spin.Transform.Rotation;
        scene.Runtime.Time.TimeScale = timeScale;
        scene.Run(1f);
        float yaw = AngleAbout(Axes.Up, start, spin.Transform.Rotation);
        Assert.Equal(expected, yaw, 0.2f);
    }

    [Fact]
    public void ItTurnsAboutItsOwnAxesNotTheWorlds()
    {
        RotationHandler spin = null!;
        var scene = new UtilityScene(u =>
        {
            var o = new SceneObject("Marker", u.Runtime);
            // Lying on its side: its own up is the world's x.
            o.Transform.EulerAngles = new Vector3(0, 0, 90);
            spin = o.AddComponent<RotationHandler>(r => r.speed = 90);
        });
        var start = spin.Transform.Up;
        scene.Run(1f);
        Assert.True(Vector3.Distance(start, spin.Transform.Up) < 0.05f);
        // At speed 90 one second is a quarter turn, so forward ends at a right angle to the
        // world's z and the dot product is near 0.
        Assert.True(MathF.Abs(Vector3.Dot(spin.Transform.Forward, Vector3.UnitZ)) < 0.2f);
    }

    /// <summary>
    /// Measures the swing of the z direction, so the axis must be at right angles to it. The result
    /// runs from 0 to 180 degrees with the sign dropped.
    /// </summary>
    private static float AngleAbout(Vector3 axis, Quaternion from, Quaternion to)
    {
        var f0 = Vector3.Transform(Vector3.UnitZ, from);
        var f1 = Vector3.Transform(Vector3.UnitZ, to);
        float a = MathF.Atan2(Vector3.Dot(Vector3.Cross(f0, f1), axis), Vector3.Dot(f0, f1));
        return MathF.Abs(a * 180 / MathF.PI);
    }
}
