using System.Numerics;
using Raylib_cs;
using Sleighbound.Engine.Scenes;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// Stars and the moon, painted on the sky behind a view as bright as the scene's
/// <see cref="SceneEnvironment.Stars"/>. The stars stand still in the sky and fade towards the horizon;
/// the moon hangs low on the side the moonlight comes from. At "Effects: low" a third of the stars show.
/// </summary>
internal sealed class NightSky
{
    public const int StarCount = 420;
    /// <summary>The moon's height above the horizon, in radians: low enough to be seen from the sleigh.</summary>
    public const float MoonElevation = 0.36f;
    private readonly Vector3[] stars = new Vector3[StarCount];
    private readonly float[] shine = new float[StarCount];

    public NightSky()
    {
        var rng = new Random(3);
        for (int i = 0; i < StarCount; i++)
        {
            float azimuth = (float)rng.NextDouble() * MathF.Tau;
            float y = 0.04f + 0.96f * (float)rng.NextDouble();
            float flat = MathF.Sqrt(1 - y * y);
            stars[i] = new Vector3(MathF.Cos(azimuth) * flat, y, MathF.Sin(azimuth) * flat);
            shine[i] = 0.35f + 0.65f * (float)Math.Pow(rng.NextDouble(), 3);
        }
    }

    public void Paint(View v, SceneEnvironment env, bool full)
    {
        if (env.Stars <= 0.01f || v.Orthographic) return;
        int step = full ? 1 : 3;
        for (int i = 0; i < StarCount; i += step)
        {
            if (!Project(v, stars[i], out var at)) continue;
            float a = env.Stars * shine[i] * Math.Clamp(stars[i].Y / 0.3f, 0, 1);
            int size = shine[i] > 0.8f ? 3 : 2;
            Raylib.DrawRectangle((int)at.X, (int)at.Y, size, size, new Color((byte)235, (byte)240, (byte)255, (byte)(a * 255)));
        }
        if (env.Stars < 0.5f) return;
        // The moon sits where the moonlight comes from, raised to where the eye meets it.
        var from = -(env.SunDirection.LengthSquared() > 0 ? Vector3.Normalize(env.SunDirection) : -Sleighbound.Engine.Core.Axes.Up);
        var flatDir = new Vector2(from.X, from.Z);
        flatDir = flatDir.LengthSquared() < 1e-6f ? new Vector2(0, 1) : Vector2.Normalize(flatDir);
        var moon = WorldMirror.Point(new Vector3(flatDir.X * MathF.Cos(MoonElevation), MathF.Sin(MoonElevation), flatDir.Y * MathF.Cos(MoonElevation)));
        if (!Project(v, moon, out var m)) return;
        float r = v.Height * 0.035f;
        Raylib.DrawCircleGradient((int)m.X, (int)m.Y, r * 3.2f, new Color(200, 215, 255, 70), new Color(200, 215, 255, 0));
        Raylib.DrawCircleV(m, r, new Color(250, 246, 226, 255));
        Raylib.DrawCircleV(m + new Vector2(-r * 0.3f, -r * 0.2f), r * 0.22f, new Color(226, 220, 200, 255));
        Raylib.DrawCircleV(m + new Vector2(r * 0.35f, r * 0.3f), r * 0.15f, new Color(230, 224, 204, 255));
    }

    /// <summary>Where a direction (raylib space) meets the view's screen, when it lies inside it.</summary>
    private static bool Project(View v, Vector3 d, out Vector2 at)
    {
        at = default;
        float z = Vector3.Dot(d, v.Forward);
        if (z <= 0.05f) return false;
        float tanY = MathF.Tan(v.FieldOfView * MathF.PI / 360f), tanX = tanY * v.Aspect;
        float x = Vector3.Dot(d, v.Right) / z / tanX, y = Vector3.Dot(d, v.Up) / z / tanY;
        if (MathF.Abs(x) > 1.05f || MathF.Abs(y) > 1.05f) return false;
        at = new Vector2(v.X + (x + 1) / 2 * v.Width, v.Y + (1 - y) / 2 * v.Height);
        return true;
    }
}
