using Sleighbound.Engine.Core;

/// <summary>
/// The hour a level is played at. Each hour has one <see cref="HourLight"/> that every level of that hour
/// shares: by day the street lamps stand dark; at dusk the sky deepens and the lamps come on; at night the
/// sky is navy under the moon and the lamps and windows glow.
/// </summary>
public sealed class HourOfDay : Component
{
    public HourLight day = HourLight.Day;
    public HourLight dusk = HourLight.Dusk;
    public HourLight night = HourLight.Night;
    /// <summary>The glowing heads of the street lamps, switched off by day.</summary>
    public List<SceneObject> lampLights = new();

    public string hour = "Day";

    public void setDay() => set("Day", day, lamps: false);

    public void setDusk() => set("Dusk", dusk, lamps: true);

    public void setNight() => set("Night", night, lamps: true);

    private void set(string name, HourLight light, bool lamps)
    {
        hour = name;
        light.ApplyTo(Runtime.Environment);
        foreach (var lamp in lampLights) lamp.SetActive(lamps);
    }
}
