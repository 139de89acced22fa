using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Velcast;

/// <summary>The card of the twelfth gift: its fanfare sounds as it opens, and its answer closes it.</summary>
public sealed class FreeRideCelebration : Component
{
    public AudioClip? fanfare;

    protected override void OnEnabled() => SoundManager.Instance[Runtime]?.PlayClip(fanfare);

    /// <summary>Bound to the card's answer.</summary>
    public void close()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Owner.SetActive(false);
    }
}
