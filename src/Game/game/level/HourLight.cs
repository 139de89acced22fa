using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Scenes;

/// <summary>
/// The light, air and sky of one hour, shared by every level played at that hour: ambient and sun, the
/// sky's two colours, the fog's colour, how strongly lamps and lit windows glow, and how bright the stars
/// are. The fog's distances belong to the scene, not the hour.
/// </summary>
public sealed record HourLight(Color Ambient, Color Sun, Vector3 SunDirection, Color SkyTop, Color SkyHorizon, Color Fog, float Glow, float Stars)
{
    public static readonly HourLight Day = new(
        new Color(0.55f, 0.6f, 0.7f), new Color(1f, 0.96f, 0.88f), new Vector3(-0.4f, -1f, 0.3f),
        new Color(0.35f, 0.55f, 0.85f), new Color(0.8f, 0.88f, 0.96f), new Color(0.82f, 0.88f, 0.95f), Glow: 0, Stars: 0);

    // A low warm sun under a deepening sky: darker than day, the snow still reads pink-white.
    public static readonly HourLight Dusk = new(
        new Color(0.36f, 0.37f, 0.52f), new Color(0.92f, 0.68f, 0.55f), new Vector3(-0.8f, -0.5f, 0.25f),
        Color.FromBytes(0x1C, 0x26, 0x55), Color.FromBytes(0xA8, 0x86, 0xA6), Color.FromBytes(0x62, 0x66, 0x90), Glow: 0.7f, Stars: 0.25f);

    // Moonlight from high in the south: houses and the team stay readable against a navy sky.
    public static readonly HourLight Night = new(
        new Color(0.15f, 0.18f, 0.32f), new Color(0.32f, 0.38f, 0.6f), new Vector3(0.3f, -1f, -0.45f),
        Color.FromBytes(0x05, 0x09, 0x1E), Color.FromBytes(0x1E, 0x2A, 0x58), Color.FromBytes(0x14, 0x1C, 0x3C), Glow: 1, Stars: 1);

    public void ApplyTo(SceneEnvironment env)
    {
        env.AmbientLight = Ambient;
        env.SunColor = Sun;
        env.SunDirection = Vector3.Normalize(SunDirection);
        env.SkyTop = SkyTop;
        env.SkyHorizon = SkyHorizon;
        env.FogColor = Fog;
        env.Glow = Glow;
        env.Stars = Stars;
    }
}
