using Raylib_cs;
using Sleighbound.Engine.Scenes;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// The sky behind a view: from the top colour high up to the horizon colour at the horizon line
/// (placed by the camera's pitch), and the fog colour below it.
/// </summary>
internal static class SkyPainter
{
    public static void Paint(View v, SceneEnvironment env)
    {
        var top = Colors.ToRaylib(env.SkyTop);
        var horizon = Colors.ToRaylib(env.SkyHorizon);
        var fog = Colors.ToRaylib(env.FogEnd > 0 ? env.FogColor : env.SkyHorizon);
        if (v.Orthographic)
        {
            Raylib.DrawRectangleGradientV(v.X, v.Y, v.Width, v.Height, top, horizon);
            return;
        }
        float halfFov = v.FieldOfView * MathF.PI / 360f;
        // Where the horizontal line of sight crosses the screen, and how high the top edge looks.
        float horizonNdc = MathF.Tan(v.Pitch) / MathF.Tan(halfFov);
        float horizonY = v.Y + v.Height * 0.5f * (1 - horizonNdc);
        float topElevation = halfFov - v.Pitch;
        var topColor = Colors.Lerp(horizon, top, Math.Clamp(topElevation / 1.1f, 0, 1));
        int hy = (int)Math.Clamp(horizonY, v.Y, v.Y + v.Height);
        if (hy > v.Y) Raylib.DrawRectangleGradientV(v.X, v.Y, v.Width, hy - v.Y, topColor, horizon);
        if (hy < v.Y + v.Height)
        {
            var below = horizonY < v.Y ? fog : horizon;
            Raylib.DrawRectangleGradientV(v.X, hy, v.Width, v.Y + v.Height - hy, below, fog);
        }
    }
}
