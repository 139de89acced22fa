/*
 * Compiles a small GLSL program and keeps the state a mesh draw needs with it. The constructor
 * looks up the uniform locations and hangs the program on a raylib material, which the scene
 * renderer passes to its mesh draws. SetScene comes first for a camera, then SetEmissive and
 * SetTint before a draw, since both values stay in force until changed. Scene values and the
 * emissive flag pass through the Set overloads, which also report them by name to DrawRecorder,
 * while the tint travels in the material.
 */
using Sleighbound.Engine.Core;
using System.Numerics;
using Raylib_cs;
using Sleighbound.Engine.Scenes;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D view: vertex colour × tint, lit by one sun and the scene's ambient colour,
/// faded into the fog by distance. Emissive draws skip the light but still sit in the fog.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// raylib binds these attribute and matrix names itself, so renaming one would cut it off from
    /// its data. The normal is multiplied with w = 0, which leaves translation out.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        out vec3 fragPos; out vec3 fragNormal; out vec4 fragColor;
        void main() {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A face square to the sun gets 0.85 + 0.15 = 1.0 of its colour, one edge-on 0.5 * 0.15 =
    /// 0.075, one turned right away 0. With fog from 20 to 100, a point 60 away is half fogged, or
    /// 0.5 * 0.65 = 0.325 if emissive. The test of end against start also prevents a division by
    /// zero.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragPos; in vec3 fragNormal; in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir; uniform vec3 sunColor; uniform vec3 ambient;
        uniform vec3 viewPos; uniform vec3 fogColor; uniform float fogStart; uniform float fogEnd;
        uniform float emissive;
        out vec4 finalColor;
        void main() {
            vec4 base = colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float ndl = max(dot(n, -sunDir), 0.0);
            // a little light wraps past the terminator, so faces turned away are not flat ambient
            float wrap = max(dot(n, -sunDir) * 0.5 + 0.5, 0.0) * 0.15;
            vec3 lit = base.rgb * (ambient + sunColor * (ndl * 0.85 + wrap));
            vec3 rgb = mix(lit, base.rgb, emissive);
            float fog = 0.0;
            if (fogEnd > fogStart) fog = clamp((length(viewPos - fragPos) - fogStart) / (fogEnd - fogStart), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog * (1.0 - 0.35 * emissive)), base.a);
        }
        """;

    private readonly int sunDir, sunColor, ambient, viewPos, fogColor, fogStart, fogEnd, emissive;
    /// <summary>
    /// Matches neither 0 nor 1, so the first SetEmissive call uploads its value.
    /// </summary>
    private float lastEmissive = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogStart = Raylib.GetShaderLocation(Shader, "fogStart");
        fogEnd = Raylib.GetShaderLocation(Shader, "fogEnd");
        emissive = Raylib.GetShaderLocation(Shader, "emissive");
        Material = Raylib.LoadMaterialDefault();
        // Mesh draws take their program from the material; without this they would use raylib's
        // default one.
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    public Material Material;
    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Sets the light and air of the scene, as seen from an eye (raylib space).</summary>
    public void SetScene(SceneEnvironment env, Vector3 eye, float fogScale = 1f)
    {
        // A zero vector has no direction to normalize, so the light then falls straight down.
        var dir = env.SunDirection.LengthSquared() > 0 ? System.Numerics.Vector3.Normalize(env.SunDirection) : -Axes.Up;
        Set(sunDir, "sunDir", WorldMirror.Point(dir));
        Set(sunColor, "sunColor", Rgb(env.SunColor));
        Set(ambient, "ambient", Rgb(env.AmbientLight));
        Set(viewPos, "viewPos", eye);
        Set(fogColor, "fogColor", Rgb(env.FogColor));
        // A scale of 0, which the scene renderer passes for orthographic cameras, makes both
        // distances 0, and the shader then leaves fog out.
        Set(fogStart, "fogStart", env.FogStart * fogScale);
        Set(fogEnd, "fogEnd", env.FogEnd * fogScale);
        SetEmissive(false);
    }

    /// <summary>
    /// Uploads only on a change. SetScene resets the flag through here too, which keeps
    /// lastEmissive in step with the GPU.
    /// </summary>
    public void SetEmissive(bool on)
    {
        float v = on ? 1 : 0;
        if (v == lastEmissive) return;
        lastEmissive = v;
        Set(emissive, "emissive", v);
    }

    /// <summary>The tint of the next draw, as raylib's diffuse colour.</summary>
    public unsafe void SetTint(Sleighbound.Engine.Core.Color tint) =>
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = Tint = Colors.ToRaylib(tint);

    /// <summary>
    /// Kept beside the material so that the recorder gets the same colour the draw uses.
    /// </summary>
    public Raylib_cs.Color Tint { get; private set; } = Raylib_cs.Color.White;

    /// <summary>The location of a uniform by its name (a replay of recorded values looks them up).</summary>
    public int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int loc, string name, Vector3 v)
    {
        Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
        DrawRecorder.Uniform(name, v);
    }

    private void Set(int loc, string name, float v)
    {
        Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);
        DrawRecorder.Uniform(name, v);
    }

    private static Vector3 Rgb(Sleighbound.Engine.Core.Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
    }
}
