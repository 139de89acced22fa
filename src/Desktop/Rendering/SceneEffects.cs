using System.Numerics;
using Raylib_cs;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Scenes;
using Camera = Sleighbound.Engine.Rendering.Camera;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// The soft touches of a view: contact shadows on the ground under figures, cars and trees, and the glow
/// of lamps and lit windows at dusk and night. Both are dots in raylib's batch, a few draw calls for all.
/// At "Effects: low" only the shadows of moving things are drawn.
/// </summary>
internal sealed class SceneEffects
{
    /// <summary>Shadows lie just above the highest ground layer (the road marks) so they never fight it.</summary>
    public const float ShadowHeight = 0.12f;
    /// <summary>An object this high above the ground casts no patch.</summary>
    public const float ShadowFade = 12f;
    /// <summary>Beyond these distances from the eye a patch or a halo is too small to tell.</summary>
    public const float ShadowReach = 70f, GlowReach = 150f;

    private static readonly Raylib_cs.Color ShadowColor = new(12, 18, 40, 255);
    private readonly KeptComponents<ContactShadow> shadows = new();
    private readonly KeptComponents<Glow> glows = new();

    public bool Full { get; set; } = true;

    public void DrawShadows(Runtime runtime, View v, Billboards dots, Camera cam)
    {
        if (cam.Orthographic) return;
        bool begun = false;
        foreach (var s in shadows.Of(runtime))
        {
            // No layer test: a figure's root often stands on a physics layer no camera draws, while its parts show.
            if (!Full && !s.Essential) continue;
            var t = s.Transform;
            var at = t.Position;
            if (at.Y > ShadowFade) continue;
            float rise = Math.Clamp(at.Y / ShadowFade, 0, 1);
            var ground = WorldMirror.Point(new Vector3(at.X, ShadowHeight, at.Z));
            if (Vector3.DistanceSquared(ground, v.Eye) > ShadowReach * ShadowReach) continue;
            var scale = t.LossyScale;
            float r = s.Radius * MathF.Max(scale.X, scale.Z) * (1 + 0.6f * rise);
            float reach = r * MathF.Max(1, s.Length);
            if (!v.Sees(ground - new Vector3(reach, 0.01f, reach), ground + new Vector3(reach, 0.01f, reach))) continue;
            var f = t.Forward;
            f.Y = 0;
            f = f.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(f);
            var along = WorldMirror.Point(f) * r * s.Length;
            var across = WorldMirror.Point(new Vector3(f.Z, 0, -f.X)) * r;
            if (!begun) { dots.Begin(v); begun = true; }
            dots.AddFlat(ground, along, across, Colors.WithAlpha(ShadowColor, s.Opacity * (1 - rise)));
        }
        if (begun) dots.End();
    }

    public void DrawGlows(Runtime runtime, View v, Billboards dots, Camera cam, SceneEnvironment env)
    {
        if (!Full || env.Glow <= 0.01f || cam.Orthographic) return;
        bool begun = false;
        foreach (var g in glows.Of(runtime))
        {
            if (!cam.Draws(g.Owner.Layer)) continue;
            var world = g.Transform.LocalToWorld;
            float size = g.Radius;
            foreach (var point in g.Points)
            {
                var p = WorldMirror.Point(Vector3.Transform(point, world));
                float d = Vector3.Distance(p, v.Eye);
                if (d > GlowReach || !v.Sees(p - new Vector3(size), p + new Vector3(size))) continue;
                if (!begun) { dots.Begin(v, glow: true); begun = true; }
                // Fades with distance as the fog takes the town.
                dots.Add(p, size, Colors.ToRaylib(g.Color, env.Glow * (1 - d / GlowReach)));
            }
        }
        if (begun) dots.End();
    }
}
