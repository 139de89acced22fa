using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Velcast.Utilities;

/// <summary>
/// The free ride's hot and cold: within <see cref="hearFrom"/> of a hidden gift a soft chime sounds, more
/// often, louder and higher the nearer the team comes, fastest at <see cref="nearAt"/>. Paced by game time,
/// so the same ride chimes on the same frames.
/// </summary>
public sealed class FreeRideChime : Component
{
    public FreeRideGifts? gifts;
    public AudioClip? clip;
    [TagSelector] public string playerTag = "Player";
    public float hearFrom = 60f, nearAt = 6f;
    /// <summary>Seconds between chimes at the edge of hearing and close by.</summary>
    public float slowestGap = 1.8f, quickestGap = 0.28f;
    public float quietest = 0.12f, loudest = 0.8f;
    public float lowPitch = 0.8f, highPitch = 1.3f;
    /// <summary>The controls of play: while a screen covers them (a card, the pause) the chime keeps still.</summary>
    public InLevelControls? controls;

    private AudioSource? source;
    private SceneObject? player;
    private float sinceChime = float.MaxValue;

    /// <summary>Ground distance to the nearest hidden gift; infinite when none is left.</summary>
    public float nearest { get; private set; } = float.PositiveInfinity;
    /// <summary>0 at the edge of hearing (or beyond), 1 close by.</summary>
    public float warmth { get; private set; }
    public int chimes => source?.PlayCount ?? 0;

    protected override void OnSceneStart() => source = Owner.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.Loop = false; });

    protected override void OnFrameTick()
    {
        nearest = Nearest();
        if (nearest > hearFrom || controls is { Covering.Count: > 0 })
        {
            warmth = 0;
            // the first chime comes as soon as a gift is in hearing, or the play is back
            sinceChime = float.MaxValue;
            return;
        }
        warmth = 1 - Math.Clamp((nearest - nearAt) / (hearFrom - nearAt), 0, 1);
        if (sinceChime != float.MaxValue) sinceChime += Time.DeltaTime;
        if (sinceChime < Lerp(slowestGap, quickestGap)) return;
        sinceChime = 0;
        if (source == null) return;
        source.Volume = Lerp(quietest, loudest);
        source.Pitch = Lerp(lowPitch, highPitch);
        source.PlayOneShot(clip);
    }

    private float Lerp(float cold, float hot) => cold + (hot - cold) * warmth;

    private float Nearest()
    {
        // looked up again only when the one found is gone: a search of the whole town each frame costs
        if (player is not { ActiveInHierarchy: true }) player = Runtime.FindWithTag(playerTag);
        if (gifts == null || player == null) return float.PositiveInfinity;
        var at = player.Transform.Position;
        float best = float.PositiveInfinity;
        foreach (var gift in gifts.gifts)
        {
            if (!gift.ActiveInHierarchy) continue;
            var d = gift.Transform.Position - at;
            best = MathF.Min(best, MathF.Sqrt(d.X * d.X + d.Z * d.Z));
        }
        return best;
    }
}
