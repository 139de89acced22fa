using Sleighbound.Engine.Core;

/// <summary>The sky of a level's hour: bound to the objective's OK of a level played at dusk.</summary>
public sealed class HourOfDay : Component
{
    public Color duskSkyTop = Color.FromBytes(0x14, 0x1E, 0x45);
    public Color duskSkyHorizon = Color.FromBytes(0x5A, 0x6A, 0x9E);
    public Color duskFog = Color.FromBytes(0x3A, 0x46, 0x70);

    public void setDusk()
    {
        var env = Runtime.Environment;
        env.SkyTop = duskSkyTop;
        env.SkyHorizon = duskSkyHorizon;
        env.FogColor = duskFog;
    }
}
