using System.Numerics;
using Raylib_cs;
using Sleighbound.Desktop.Rendering;

namespace Sleighbound.Bench;

/// <summary>
/// Replays a recorded frame with bare raylib calls and nothing of the engine: no scene, no culling, no
/// batching decisions, no UI layout. Lit meshes are drawn from the same GPU buffers with a second copy
/// of the lit shader; each batched draw raylib made (UI, sky, snow, frames) was uploaded once into a
/// static mesh and is drawn with raylib's default shader and the same texture, in the same order.
/// </summary>
internal sealed unsafe class BareReplay : IDisposable
{
    private readonly List<Action> steps = new();
    private readonly List<Mesh> uploaded = new();
    private readonly LitShader lit = new();
    private Material flat = Raylib.LoadMaterialDefault();

    public int DrawCalls { get; private set; }

    /// <summary>A replay of the list; with <paramref name="leaveOut"/>, without the draws of that part of the frame (its state changes stay).</summary>
    public BareReplay(DrawList list, string? leaveOut = null)
    {
        var parts = Parts(list);
        for (int i = 0; i < list.Ops.Count; i++)
        {
            var op = list.Ops[i];
            if (leaveOut != null && (parts[i] == leaveOut || leaveOut == Everything) && op is MeshOp or BatchOp) continue;
            steps.Add(Step(op));
        }
    }

    public const string Sky = "sky", MainView = "main view", Snow = "snow and sparks", MapCorner = "map corner", Ui = "UI";
    /// <summary>Every draw left out: what is left is clearing the screen and presenting it.</summary>
    public const string Everything = "every draw";

    /// <summary>Which part of the frame each draw belongs to, read from the order the window draws in.</summary>
    public static string[] Parts(DrawList list)
    {
        var parts = new string[list.Ops.Count];
        int views = 0;
        bool inView = false, dots = false, ui = false;
        for (int i = 0; i < list.Ops.Count; i++)
        {
            switch (list.Ops[i])
            {
                case ViewOp v: inView = v.Begin; if (v.Begin) views++; break;
                case DepthMaskOp d: dots = !d.On; break;
                case CullOp { On: false }: ui = true; break;
            }
            parts[i] = ui ? Ui : views == 0 ? Sky : dots ? Snow : views == 1 && inView ? MainView : views == 1 ? Sky : MapCorner;
        }
        return parts;
    }

    /// <summary>Draws the frame and presents it; with a path, also writes what it drew to a PNG first.</summary>
    public void Frame(string? capture = null)
    {
        Raylib.BeginDrawing();
        foreach (var step in steps) step();
        if (capture != null)
        {
            var img = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(img, capture);
            Raylib.UnloadImage(img);
        }
        Raylib.EndDrawing();
    }

    private Action Step(DrawOp op)
    {
        switch (op)
        {
            case ClearOp c: return () => Raylib.ClearBackground(c.Color);
            case ScissorOp s: return () => Raylib.BeginScissorMode(s.X, s.Y, s.Width, s.Height);
            case ScissorEndOp: return Raylib.EndScissorMode;
            case ViewOp { Begin: true } v: return () => v.View.Begin(v.RenderWidth, v.RenderHeight);
            case ViewOp v: return () => v.View.End(v.RenderWidth, v.RenderHeight);
            case DepthMaskOp { On: true }: return Rlgl.EnableDepthMask;
            case DepthMaskOp: return Rlgl.DisableDepthMask;
            case CullOp { On: true }: return Rlgl.EnableBackfaceCulling;
            case CullOp: return Rlgl.DisableBackfaceCulling;
            case BlendOp blend: return () => Rlgl.SetBlendMode(blend.Mode);
            case UniformOp u:
            {
                int loc = lit.Location(u.Name);
                var shader = lit.Shader;
                if (u.Value.Length == 3)
                {
                    var v3 = new Vector3(u.Value[0], u.Value[1], u.Value[2]);
                    return () => Raylib.SetShaderValue(shader, loc, v3, ShaderUniformDataType.Vec3);
                }
                float f = u.Value[0];
                return () => Raylib.SetShaderValue(shader, loc, f, ShaderUniformDataType.Float);
            }
            case MeshOp m:
                DrawCalls++;
                return () =>
                {
                    lit.Material.Maps[(int)MaterialMapIndex.Albedo].Color = m.Tint;
                    Raylib.DrawMesh(m.Part, lit.Material, m.Model);
                };
            case BatchOp b:
            {
                var draws = new List<(Mesh Mesh, uint Texture)>();
                foreach (var d in b.Draws)
                foreach (var mesh in Upload(d))
                    draws.Add((mesh, d.Texture));
                DrawCalls += draws.Count;
                return () =>
                {
                    foreach (var (mesh, texture) in draws)
                    {
                        flat.Maps[(int)MaterialMapIndex.Albedo].Texture.Id = texture;
                        Raylib.DrawMesh(mesh, flat, Matrix4x4.Identity);
                    }
                };
            }
            default: throw new ArgumentException($"no replay for {op.GetType().Name}");
        }
    }

    /// <summary>One batched draw as static meshes (16-bit indices: a long run is cut in pieces).</summary>
    private IEnumerable<Mesh> Upload(BatchDraw d)
    {
        int per = d.Mode switch
        {
            DrawMode.Quads => 4,
            DrawMode.Triangles => 3,
            _ => throw new NotSupportedException($"the replay draws no {d.Mode} (nothing in the game draws them)"),
        };
        int maxVertices = 65532 / per * per;
        for (int start = 0; start + per <= d.Positions.Length; start += maxVertices)
        {
            int n = Math.Min(maxVertices, (d.Positions.Length - start) / per * per);
            bool quads = per == 4;
            var mesh = new Mesh(n, quads ? n / 2 : n / 3);
            mesh.AllocVertices();
            mesh.AllocTexCoords();
            mesh.AllocColors();
            if (quads) mesh.AllocIndices();
            var pos = mesh.VerticesAs<Vector3>();
            var uv = mesh.TexCoordsAs<Vector2>();
            var col = mesh.ColorsAs<Color>();
            for (int i = 0; i < n; i++)
            {
                pos[i] = d.Positions[start + i];
                uv[i] = d.TexCoords[start + i];
                col[i] = d.Colors[start + i];
            }
            if (quads)
            {
                // raylib's own order for a quad of its batch: 0 1 2, 0 2 3.
                var ix = mesh.IndicesAs<ushort>();
                for (int q = 0; q < n / 4; q++)
                {
                    ix[q * 6] = (ushort)(q * 4); ix[q * 6 + 1] = (ushort)(q * 4 + 1); ix[q * 6 + 2] = (ushort)(q * 4 + 2);
                    ix[q * 6 + 3] = (ushort)(q * 4); ix[q * 6 + 4] = (ushort)(q * 4 + 2); ix[q * 6 + 5] = (ushort)(q * 4 + 3);
                }
            }
            Raylib.UploadMesh(ref mesh, false);
            uploaded.Add(mesh);
            yield return mesh;
        }
    }

    public void Dispose()
    {
        foreach (var m in uploaded) Raylib.UnloadMesh(m);
        uploaded.Clear();
        lit.Dispose();
    }
}
