/*
 * Runs a coin text up from an old total to a new one. playCountingAnimation sets the range and
 * starts the sound, then OnFrameTick moves the count one step per tick while playAnimation is set.
 * CoinManager calls stopAt to cut a count short when coins are taken away.
 */
using System.Globalization;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Velcast;

/// <summary>Counts a coin text up to a total, a step per frame tick, with the counting sound.</summary>
public sealed class CoinCounter : Component
{
    public UiText? text;
    public int currentValue;
    public int maxValue;
    public int incrementValue = 40;
    public AudioSource? audioSource;
    public bool playAnimation;

    protected override void OnSceneStart()
    {
        text = GetComponent<UiText>();
        EnsureAudioSource();
    }

    protected override void OnFrameTick()
    {
        if (!playAnimation) return;
        if (currentValue < maxValue)
        {
            // Long arithmetic: a step near the largest total must not wrap below it.
            long next = (long)currentValue + Math.Max(1, incrementValue);
            // At 90 of 100 with a step of 40, next is 130, so the count lands on exactly 100; a
            // step of 0 or less counts as 1.
            if (next >= maxValue) currentValue = maxValue;
            else
            {
                currentValue = (int)next;
                // Starts the clip again when it ends before the count does.
                if (audioSource is { IsPlaying: false }) audioSource.Play();
            }
            if (text != null) text.Text = currentValue.ToString(CultureInfo.InvariantCulture);
        }
        else if (audioSource is { IsPlaying: true })
        {
            audioSource.Stop();
            playAnimation = false;
        }
    }

    public void playCountingAnimation(int currentValue, int maximumValue, int incrementValue)
    {
        playAnimation = true;
        this.currentValue = currentValue;
        maxValue = maximumValue;
        this.incrementValue = incrementValue;
        // Lets a count start even if OnSceneStart has not run yet.
        EnsureAudioSource();
        audioSource!.Play();
    }

    /// <summary>Ends a running count at once, showing <paramref name="value"/>.</summary>
    public void stopAt(int value)
    {
        if (!playAnimation) return;
        playAnimation = false;
        // Equal values leave OnFrameTick no step to take.
        currentValue = maxValue = value;
        if (audioSource is { IsPlaying: true }) audioSource.Stop();
        if (text != null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void EnsureAudioSource()
    {
        audioSource ??= Owner.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        audioSource.Clip = GameSettings.getCoinsCountingSound(Runtime);
    }
}
