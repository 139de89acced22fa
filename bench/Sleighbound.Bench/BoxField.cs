/*
 * Lays out a repeatable field of boxes and offers two routes to the screen. Boxes yields the
 * layout; Build makes scene objects of it in the current runtime, while DrawDirect merges it into
 * one GpuMesh and times raylib drawing it. Both use the same Eye, Target, 45-degree view and zero
 * FogEnd, so a change to one route has to be repeated in the other to keep them comparable.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sleighbound.Desktop.Rendering;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Camera = Sleighbound.Engine.Rendering.Camera;
using Color = Sleighbound.Engine.Core.Color;

namespace Sleighbound.Bench;

/// <summary>A square field of coloured static boxes seen from above at an angle, with no fog so all of it draws.</summary>
public static class BoxField
{
    private static readonly Vector3 Eye = new(0, 45, -60);
    private static readonly Vector3 Target = Vector3.Zero;

    /// <summary>
    /// The generator is created anew with a fixed seed on each enumeration, so equal counts give
    /// equal boxes. The order of the random draws, height and then three colour channels, is part
    /// of the layout.
    /// </summary>
    public static IEnumerable<(Vector3 Position, Vector3 Size, Color Color)> Boxes(int count)
    {
        // Rounded up so that all boxes fit: 10 boxes give a side of 4, with x running from -2 to 1
        // and the third row half full.
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var rng = new Random(5);
        for (int i = 0; i < count; i++)
        {
            float x = (i % side - side / 2f) * 1.0f, z = (i / side - side / 2f) * 1.0f;
            float h = 0.4f + (float)rng.NextDouble() * 1.2f;
            // Half the height as y puts the base of the box on the ground at 0. A width of 0.7 on
            // a spacing of 1 leaves gaps of 0.3.
            yield return (new Vector3(x, h / 2, z), new Vector3(0.7f, h, 0.7f),
                new Color(0.4f + (float)rng.NextDouble() * 0.6f, 0.3f + (float)rng.NextDouble() * 0.5f, 0.3f + (float)rng.NextDouble() * 0.6f));
        }
    }

    public static void Build(int count)
    {
        var env = Runtime.Current!.Environment;
        env.Reset();
        env.FogEnd = 0;
        env.SnowFlakes = 0;
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = Eye;
        cam.Transform.LookAt(Target);
        cam.AddComponent<Camera>(c => c.FieldOfView = 45);
        var root = new SceneObject("Field") { IsStatic = true };
        // All boxes share this one unit mesh; scale and tint make them differ.
        var unit = MeshBuilder.CreateBox(Vector3.One, Color.White);
        int i = 0;
        foreach (var (p, size, color) in Boxes(count))
        {
            var o = new SceneObject("Box" + i++, root) { IsStatic = true };
            o.Transform.LocalPosition = p;
            o.Transform.LocalScale = size;
            o.AddComponent<MeshRenderer>(r => { r.Mesh = unit; r.Tint = color; });
        }
    }

    /// <summary>The same boxes merged the same way and drawn with raylib's own 3D mode and the same shader.</summary>
    public static (Stats Stats, int DrawCalls, int Triangles) DrawDirect(int count, int warmUp, int frames)
    {
        var unit = MeshBuilder.CreateBox(Vector3.One, Color.White);
        var builder = new GpuMesh.Builder();
        // Scale comes before translation because System.Numerics applies the left matrix first;
        // the other order would scale the positions too.
        foreach (var (p, size, color) in Boxes(count))
            builder.Add(unit, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p), color);
        using var mesh = builder.Finish();
        using var shader = new LitShader();
        var env = new Sleighbound.Engine.Scenes.SceneEnvironment { FogEnd = 0 };
        var eye = WorldMirror.Point(Eye);
        var camera = new Camera3D(eye, WorldMirror.Point(Target), Axes.Up, 45, CameraProjection.Perspective);
        var model = WorldMirror.ModelMatrix(Matrix4x4.Identity);
        var times = new List<double>();
        for (int i = 0; i < warmUp + frames; i++)
        {
            // The time runs through EndDrawing, so presenting the frame is included. Warm-up
            // frames are drawn in full but not recorded.
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(200, 215, 235, 255));
            Raylib.BeginMode3D(camera);
            shader.SetScene(env, eye);
            foreach (var part in mesh.Parts) Raylib.DrawMesh(part, shader.Material, model);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (i >= warmUp) times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        return (Stats.Of(times), mesh.Parts.Count, mesh.Triangles);
    }
}
