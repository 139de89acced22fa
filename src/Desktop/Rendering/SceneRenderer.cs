using System.Numerics;
using Raylib_cs;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Camera = Sleighbound.Engine.Rendering.Camera;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene for each camera that should draw: the main full-screen view (the enabled
/// camera tagged "MainCamera", or else the enabled full-screen camera of highest depth), then the
/// corner views in depth order, each inside its rectangle with its frame.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly MeshCache cache = new();
    private readonly StaticBatches statics = new();
    private readonly Billboards dots = new();
    private readonly SnowField snow = new();
    private readonly ParticleRenderer particles = new();
    private readonly SceneEffects effects = new();
    private readonly NightSky nightSky = new();
    private readonly List<MeshRenderer> dynamic = new();
    private readonly List<MeshRenderer> transparent = new();
    // Lists filled afresh each frame, kept so a frame allocates nothing.
    private readonly List<MeshRenderer> statical = new();
    private readonly List<Camera> cameras = new();
    private readonly List<View> views = new();
    private readonly KeptComponents<MeshRenderer> renderers = new();
    private readonly KeptComponents<ParticleEmitter> emitters = new();
    private readonly KeptComponents<Camera> allCameras = new();
    private readonly KeptComponents<DetailLevels> detailLevels = new();
    private List<DetailLevels> figures = new();
    private string? sceneName;

    /// <summary>Draw calls and triangles of the last frame (benchmarks read them).</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public bool ShaderValid => shader.IsValid;

    /// <summary>The cameras that draw this frame, in drawing order.</summary>
    public static List<Camera> CamerasToDraw(Runtime runtime)
    {
        var result = new List<Camera>();
        var cams = new List<Camera>();
        runtime.FindComponents(cams);
        CamerasToDraw(cams, result);
        return result;
    }

    private static void CamerasToDraw(List<Camera> cams, List<Camera> result)
    {
        result.Clear();
        Camera? main = null;
        foreach (var c in cams)
            if (c.IsFullScreen && c.Owner.Tag == Camera.MainCameraTag) { main = c; break; }
        // Else the full-screen camera of highest depth, the first of equals.
        if (main == null)
            foreach (var c in cams)
                if (c.IsFullScreen && (main == null || c.Depth > main.Depth)) main = c;
        if (main != null) result.Add(main);
        int corners = result.Count;
        foreach (var c in cams)
            if (!c.IsFullScreen) result.Add(c);
        // A stable sort by depth: insertion, the corners are few.
        for (int i = corners + 1; i < result.Count; i++)
        {
            var c = result[i];
            int j = i - 1;
            for (; j >= corners && result[j].Depth > c.Depth; j--) result[j + 1] = result[j];
            result[j + 1] = c;
        }
    }

    /// <summary>Draws into the window's framebuffer, whose pixels may be more than its screen units.</summary>
    public void Draw(Runtime runtime, int screenW, int screenH, bool simulate = true) =>
        Draw(runtime, screenW, screenH, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), simulate);

    /// <summary>Draws into a target of <paramref name="renderW"/>×<paramref name="renderH"/> pixels for a view of <paramref name="screenW"/>×<paramref name="screenH"/> units.</summary>
    public void Draw(Runtime runtime, int screenW, int screenH, int renderW, int renderH, bool simulate = true)
    {
        DrawCalls = 0;
        Triangles = 0;
        bool switched = runtime.Scenes.ActiveSceneName != sceneName;
        LeftMemoryBehind = false;
        if (switched)
        {
            sceneName = runtime.Scenes.ActiveSceneName;
            statics.Clear();
        }
        var env = runtime.Environment;
        bool fullEffects = EffectsSetting.IsFull(runtime.Prefs);
        effects.Full = fullEffects;
        Collect(runtime);
        if (switched) FreeLeftBehind(runtime);
        particles.Update(emitters.Of(runtime), simulate ? runtime.Time.DeltaTime : 0, fullEffects);
        snow.Update(Math.Clamp(env.SnowFlakes, 0, 6000), simulate ? runtime.Time.UnscaledDeltaTime : 0);

        // On a high-density screen the framebuffer has more pixels than the window has screen units.
        float density = screenW > 0 ? renderW / (float)screenW : 1f;
        CamerasToDraw(allCameras.Of(runtime), cameras);
        figures = detailLevels.Of(runtime);
        if (cameras.Count == 0) DrawRecorder.Clear(Colors.ToRaylib(env.SkyTop));
        for (int c = 0; c < cameras.Count; c++)
        {
            var cam = cameras[c];
            if (views.Count <= c) views.Add(new View());
            var view = View.From(cam, screenW, screenH, env.FogEnd, views[c]);
            bool full = cam.IsFullScreen;
            if (!full) DrawRecorder.BeginScissor(view.X, view.Y, view.Width, view.Height);
            DrawRecorder.Clear(Colors.ToRaylib(cam.Background));
            if (cam.DrawSky)
            {
                SkyPainter.Paint(view, env);
                nightSky.Paint(view, env, fullEffects);
            }
            view.Begin(renderW, renderH, density);
            DrawMeshes(cam, view, env);
            // Patches on the ground: tested against depth but never writing it, so they hide nothing drawn after.
            effects.DrawShadows(runtime, view, dots, cam);
            particles.Draw(view, dots, cam);
            effects.DrawGlows(runtime, view, dots, cam, env);
            if (cam.DrawSky && full) snow.Draw(view, dots, env);
            view.End(renderW, renderH);
            if (!full)
            {
                DrawRecorder.EndScissor();
                DrawFrame(view, cam.Border);
            }
        }
        cache.EndFrame();
    }

    /// <summary>Whether this frame switched scenes and freed the last one's meshes, leaving memory to hand back (see <see cref="MemoryReturn"/>).</summary>
    public bool LeftMemoryBehind { get; private set; }

    /// <summary>The scene just left frees its uploaded meshes now, not a few seconds into the next one.</summary>
    private void FreeLeftBehind(Runtime runtime)
    {
        var inUse = new HashSet<MeshData>(ReferenceEqualityComparer.Instance);
        foreach (var r in renderers.Of(runtime))
            if (r.Mesh != null) inUse.Add(r.Mesh);
        LeftMemoryBehind = cache.KeepOnly(inUse) > 0;
    }

    private void Collect(Runtime runtime)
    {
        dynamic.Clear();
        transparent.Clear();
        statical.Clear();
        foreach (var r in renderers.Of(runtime))
        {
            if (r.Mesh == null) continue;
            if (r.Owner.IsStatic) statical.Add(r);
            else if (r.Tint.A < 0.999f) transparent.Add(r);
            else dynamic.Add(r);
        }
        statics.Update(statical);
    }

    private void DrawMeshes(Camera cam, View view, Engine.Scenes.SceneEnvironment env)
    {
        // A top-down map is seen from high up: fog by distance would grey it all out.
        shader.SetScene(env, view.Eye, cam.Orthographic ? 0 : 1);
        // Each figure's level of detail for this camera, chosen once; a top-down map sees the far ones.
        var eye = cam.Transform.Position;
        foreach (var d in figures)
            if (!LevelsOfDetail) d.ShowLevel(DetailLevels.Near);
            else if (cam.Orthographic) d.ShowLevel(DetailLevels.Far);
            else d.ShowFor(eye);
        var mirror = WorldMirror.ModelMatrix(Matrix4x4.Identity);
        for (int p = 0; p < 2; p++)
        {
            bool pass = p == 1;   // the opaque, then the see-through
            foreach (var b in statics.All)
            {
                if (b.Mesh == null || b.Key.Transparent != pass || !cam.Draws(b.Key.Layer) || !view.Sees(b.Min, b.Max)) continue;
                shader.SetEmissive(b.Key.Emissive);
                shader.SetTint(Sleighbound.Engine.Core.Color.White);
                bool far = b.Far != null && !cam.Orthographic && DistanceToBox(view.Eye, b.Min, b.Max) > FarDetailDistance;
                Draw(far ? b.Far! : b.Mesh, mirror);
            }
            foreach (var r in pass ? transparent : dynamic)
            {
                if (!cam.Draws(r.Owner.Layer) || !DetailLevels.Drawn(r)) continue;
                var gpu = cache.Get(r.Mesh!);
                var world = r.Transform.LocalToWorld;
                if (!Visible(view, gpu, world)) continue;
                shader.SetEmissive(r.Emissive);
                shader.SetTint(r.Tint);
                Draw(gpu, WorldMirror.ModelMatrix(world));
            }
        }
        shader.SetEmissive(false);
    }

    /// <summary>Whether figures show the level of detail their distance chooses, or always the full one (the bench measures the difference).</summary>
    internal bool LevelsOfDetail { get; set; } = true;

    /// <summary>Beyond this distance from the eye a static cell is drawn without its small detail.</summary>
    public const float FarDetailDistance = 30f;

    private static float DistanceToBox(Vector3 p, Vector3 min, Vector3 max) => Vector3.Distance(p, Vector3.Clamp(p, min, max));

    private static bool Visible(View view, GpuMesh gpu, Matrix4x4 world)
    {
        // The box of the mesh's bounds after the object's matrix, mirrored.
        var centre = Vector3.Transform((gpu.Min + gpu.Max) / 2, world);
        var half = (gpu.Max - gpu.Min) / 2;
        var ext = new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
        var c = WorldMirror.Point(centre);
        return view.Sees(c - ext, c + ext);
    }

    private void Draw(GpuMesh gpu, Matrix4x4 model)
    {
        foreach (var part in gpu.Parts)
        {
            Raylib.DrawMesh(part, shader.Material, model);
            DrawRecorder.Mesh(part, shader.Tint, model);
            DrawCalls++;
            Triangles += part.TriangleCount;
        }
    }

    private static void DrawFrame(View v, float border)
    {
        if (border <= 0) return;
        var rect = new Rectangle(v.X - border, v.Y - border, v.Width + 2 * border, v.Height + 2 * border);
        for (int i = 3; i >= 1; i--)
            Raylib.DrawRectangleLinesEx(new Rectangle(rect.X - i * 2, rect.Y - i * 2 + 3, rect.Width + i * 4, rect.Height + i * 4), 2, new Raylib_cs.Color(0, 0, 0, 28));
        Raylib.DrawRectangleLinesEx(rect, border, new Raylib_cs.Color(255, 255, 255, 240));
        Raylib.DrawRectangleLinesEx(new Rectangle(v.X, v.Y, v.Width, v.Height), 1, new Raylib_cs.Color(20, 36, 74, 160));
    }

    public void Dispose()
    {
        statics.Dispose();
        cache.Dispose();
        dots.Dispose();
        shader.Dispose();
    }
}
