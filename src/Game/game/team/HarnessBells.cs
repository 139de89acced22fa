using Sleighbound.Engine.Core;
using Sleighbound.Engine.Audio;

/// <summary>
/// The harness bells of the team: they ring the worn set's own loop, or the team's own bells when none is
/// worn. The loop follows the team's speed as before; a swap while it rings goes on ringing.
/// </summary>
public sealed class HarnessBells : Component, IWearsLooks
{
    public SpeedSound? loop;
    public string ownClip = "";
    public string bells = "";

    public void wear(WorkshopSlot slot, WorkshopItem? item)
    {
        if (slot != WorkshopSlot.Bells || loop == null) return;
        bells = item?.id ?? "";
        var clip = Runtime.Clips.Find(item is { sound.Length: > 0 } ? item.sound : ownClip);
        loop.clip = clip;
        if (loop.Source is not { } source || source.Clip == clip) return;
        bool ringing = source.IsPlaying;
        source.Clip = clip;
        if (ringing) source.Play();
    }
}
