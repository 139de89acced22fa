using System.Numerics;
using Raylib_cs;
using Sleighbound.Engine.Scenes;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// Flakes falling in a box that travels with the camera; a flake leaving the box comes back on the
/// other side, so the snow never runs out. Follows real time: snow keeps falling behind a paused game.
/// </summary>
internal sealed class SnowField
{
    private static readonly Vector3 Box = new(70, 36, 70);
    private Vector3[] flakes = [];
    private float[] phase = [];
    private readonly Random random = new(7);
    private double clock;

    public void Update(int count, float dt)
    {
        if (flakes.Length != count)
        {
            flakes = new Vector3[count];
            phase = new float[count];
            for (int i = 0; i < count; i++)
            {
                flakes[i] = new Vector3(Next() * Box.X, Next() * Box.Y, Next() * Box.Z);
                phase[i] = (float)(random.NextDouble() * MathF.Tau);
            }
        }
        clock += dt;
        for (int i = 0; i < flakes.Length; i++)
        {
            float fall = 1.1f + 0.5f * (i % 5) / 4f;
            float sway = MathF.Sin((float)clock * 0.9f + phase[i]) * 0.5f;
            flakes[i] += new Vector3(sway * 0.6f + 0.25f, -fall, sway * 0.3f) * dt;
        }
    }

    public void Draw(View v, Billboards dots, SceneEnvironment env)
    {
        if (flakes.Length == 0) return;
        var fog = env.FogEnd > env.FogStart ? env : null;
        dots.Begin(v);
        var origin = v.Eye - Box / 2;
        for (int i = 0; i < flakes.Length; i++)
        {
            // Wrap each flake into the box around the eye.
            var rel = flakes[i] - origin;
            rel = new Vector3(Wrap(rel.X, Box.X), Wrap(rel.Y, Box.Y), Wrap(rel.Z, Box.Z));
            var p = origin + rel;
            var d = p - v.Eye;
            float dist = d.Length();
            if (dist < 2.5f || Vector3.Dot(d, v.Forward) < 0.3f) continue;   // a flake on the lens is a blot
            float alpha = Math.Clamp(1.4f - dist / (Box.X * 0.5f), 0, 1) * 0.9f;
            if (fog != null) alpha *= 1 - Math.Clamp((dist - fog.FogStart) / (fog.FogEnd - fog.FogStart), 0, 0.8f);
            if (alpha <= 0.02f) continue;
            float size = 0.07f + 0.05f * (i % 3);
            dots.Add(p, size, new Color((byte)255, (byte)255, (byte)255, (byte)(alpha * 255)));
        }
        dots.End();
    }

    private static float Wrap(float x, float size) => ((x % size) + size) % size;

    private float Next() => (float)random.NextDouble();
}
