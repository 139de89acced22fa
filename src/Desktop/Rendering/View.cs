using System.Numerics;
using Raylib_cs;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// One camera's view for this frame, in raylib space: eye, axes, projection, the pixel viewport
/// (from the top left), and the frustum for culling.
/// </summary>
internal sealed class View
{
    public Vector3 Eye, Forward, Up, Right;
    public float FieldOfView, Near, Far, OrthoHalfHeight, Aspect;
    public bool Orthographic;
    public int X, Y, Width, Height;   // pixels, top-left origin
    public float CullDistance;
    /// <summary>Pitch of the view below the horizon, radians (positive looking down).</summary>
    public float Pitch;
    private Plane[] planes = new Plane[6];

    /// <summary>The camera's view this frame; with <paramref name="into"/>, written into that one instead of a new one.</summary>
    public static View From(Camera cam, int screenW, int screenH, float fogEnd, View? into = null)
    {
        var t = cam.Transform;
        var vp = cam.Viewport;
        var v = into ?? new View();
        v.Eye = WorldMirror.Point(t.Position);
        v.Forward = WorldMirror.Point(t.Forward);
        v.Up = WorldMirror.Point(t.Up);
        v.Right = WorldMirror.Point(t.Right);
        v.FieldOfView = Math.Clamp(cam.FieldOfView, 1, 170);
        v.Near = MathF.Max(0.01f, cam.Near);
        v.Far = MathF.Max(cam.Near + 0.1f, cam.Far);
        v.Orthographic = cam.Orthographic;
        v.OrthoHalfHeight = MathF.Max(0.01f, cam.OrthographicSize);
        v.X = (int)MathF.Round(vp.X * screenW);
        v.Width = Math.Max(1, (int)MathF.Round(vp.Z * screenW));
        v.Height = Math.Max(1, (int)MathF.Round(vp.W * screenH));
        v.Y = screenH - (int)MathF.Round(vp.Y * screenH) - v.Height;
        v.Aspect = v.Width / (float)v.Height;
        v.Pitch = MathF.Asin(Math.Clamp(-t.Forward.Y, -1, 1));
        // Past the end of the fog everything is fog colour: no need to draw it.
        v.CullDistance = fogEnd > 0 && !cam.Orthographic ? MathF.Min(v.Far, fogEnd * 1.02f) : v.Far;
        v.BuildFrustum();
        return v;
    }

    /// <summary>A copy that later frames' views do not change (a recorded frame keeps its own).</summary>
    public View Copy()
    {
        var c = (View)MemberwiseClone();
        c.planes = (Plane[])planes.Clone();
        return c;
    }

    private void BuildFrustum()
    {
        var view = Matrix4x4.CreateLookAt(Eye, Eye + Forward, Up);
        var proj = Orthographic
            ? Matrix4x4.CreateOrthographic(OrthoHalfHeight * 2 * Aspect, OrthoHalfHeight * 2, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Aspect, Near, CullDistance);
        var m = view * proj;
        planes[0] = Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        planes[1] = Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        planes[2] = Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        planes[3] = Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        planes[4] = Normalize(new Plane(m.M13, m.M23, m.M33, m.M43));
        planes[5] = Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    private static Plane Normalize(Plane p)
    {
        float l = p.Normal.Length();
        return l > 0 ? new Plane(p.Normal / l, p.D / l) : p;
    }

    /// <summary>Whether a box (raylib space) may be seen.</summary>
    public bool Sees(Vector3 min, Vector3 max)
    {
        foreach (var p in planes)
        {
            var far = new Vector3(p.Normal.X >= 0 ? max.X : min.X, p.Normal.Y >= 0 ? max.Y : min.Y, p.Normal.Z >= 0 ? max.Z : min.Z);
            if (Vector3.Dot(p.Normal, far) + p.D < 0) return false;
        }
        return true;
    }

    /// <summary>
    /// Starts drawing this view: viewport, projection and camera, as raylib's own 3D mode does. The view
    /// is placed in screen units; a high-density framebuffer has <paramref name="density"/> pixels to one.
    /// </summary>
    public void Begin(int renderW, int renderH, float density = 1f)
    {
        DrawRecorder.Flush();
        DrawRecorder.View(this, renderW, renderH, begin: true);
        Rlgl.Viewport((int)MathF.Round(X * density), renderH - (int)MathF.Round((Y + Height) * density),
            (int)MathF.Round(Width * density), (int)MathF.Round(Height * density));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        if (Orthographic)
        {
            double top = OrthoHalfHeight, right = top * Aspect;
            Rlgl.Ortho(-right, right, -top, top, Near, Far);
        }
        else
        {
            double top = Near * Math.Tan(FieldOfView * Math.PI / 360.0), right = top * Aspect;
            Rlgl.Frustum(-right, right, -top, top, Near, Far);
        }
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(Eye, Eye + Forward, Up));
        Rlgl.EnableDepthTest();
    }

    public void End(int renderW, int renderH)
    {
        DrawRecorder.Flush();
        DrawRecorder.View(this, renderW, renderH, begin: false);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, renderW, renderH);
    }
}
