using Sleighbound.Engine.Core;
using Velcast;

/// <summary>
/// The horn of the town's cars: each honk plays the clip registered under <see cref="clipName"/> through the
/// scene's sound manager, and nothing while no such clip is registered.
/// </summary>
public sealed class CarHorn : Component
{
    public string clipName = "horn";
    /// <summary>Honks closer together than this sound as one: a queue of cars would otherwise blare.</summary>
    public float minInterval = 0.6f;
    private double lastHonk = double.NegativeInfinity;

    public void honk()
    {
        if (Time.Time - lastHonk < minInterval) return;
        var clip = Runtime.Clips.Find(clipName);
        if (clip == null) return;
        lastHonk = Time.Time;
        SoundManager.Instance[Runtime]?.PlayClip(clip);
    }
}
