using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Scenes;

/// <summary>The light and air of the active scene: ambient colour, sun, sky, fog and snow.</summary>
public sealed class SceneEnvironment
{
    public Color AmbientLight { get; set; }
    public Color SunColor { get; set; }
    public Vector3 SunDirection { get; set; }
    public Color SkyTop { get; set; }
    public Color SkyHorizon { get; set; }
    public Color FogColor { get; set; }
    /// <summary>Fog starts and is full at these distances from the camera; 0 end means no fog.</summary>
    public float FogStart { get; set; }
    public float FogEnd { get; set; }
    /// <summary>Flakes falling around the camera; 0 for none.</summary>
    public int SnowFlakes { get; set; }
    /// <summary>How strongly lamps and lit windows glow into the air round them: 0 by day, 1 at night.</summary>
    public float Glow { get; set; }
    /// <summary>How bright the stars and the moon are: 0 by day, 1 on a clear night.</summary>
    public float Stars { get; set; }

    public SceneEnvironment() => Reset();

    public void Reset()
    {
        AmbientLight = new Color(0.55f, 0.6f, 0.7f);
        SunColor = new Color(1f, 0.96f, 0.88f);
        SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
        SkyTop = new Color(0.35f, 0.55f, 0.85f);
        SkyHorizon = new Color(0.8f, 0.88f, 0.96f);
        FogColor = new Color(0.82f, 0.88f, 0.95f);
        FogStart = 60;
        FogEnd = 260;
        SnowFlakes = 0;
        Glow = 0;
        Stars = 0;
    }
}
