using Sleighbound.Engine.Core;

/// <summary>
/// The hour a level is played at, bound to its objective's OK: by day the street lamps stand dark; at
/// dusk the sky deepens and the lamps come on; at night the sky is navy, the lamps and windows glow and
/// the controller dims the ambient light.
/// </summary>
public sealed class HourOfDay : Component
{
    public Color duskSkyTop = Color.FromBytes(0x14, 0x1E, 0x45);
    public Color duskSkyHorizon = Color.FromBytes(0x5A, 0x6A, 0x9E);
    public Color duskFog = Color.FromBytes(0x3A, 0x46, 0x70);
    public Color nightSkyTop = Color.FromBytes(0x05, 0x09, 0x1E);
    public Color nightSkyHorizon = Color.FromBytes(0x1A, 0x25, 0x50);
    public Color nightFog = Color.FromBytes(0x10, 0x17, 0x33);
    public Color moonLight = new(0.45f, 0.52f, 0.75f);
    /// <summary>The glowing heads of the street lamps, switched off by day.</summary>
    public List<SceneObject> lampLights = new();

    public string hour = "Day";

    public void setDay()
    {
        hour = "Day";
        setLamps(false);
    }

    public void setDusk()
    {
        hour = "Dusk";
        setSky(duskSkyTop, duskSkyHorizon, duskFog);
        setLamps(true);
    }

    public void setNight()
    {
        hour = "Night";
        setSky(nightSkyTop, nightSkyHorizon, nightFog);
        Runtime.Environment.SunColor = moonLight;
        setLamps(true);
    }

    private void setSky(Color top, Color horizon, Color fog)
    {
        var env = Runtime.Environment;
        env.SkyTop = top;
        env.SkyHorizon = horizon;
        env.FogColor = fog;
    }

    private void setLamps(bool on)
    {
        foreach (var lamp in lampLights) lamp.SetActive(on);
    }
}
