namespace Sleighbound.Engine.Audio;

/// <summary>
/// The global listener: master volume, and the queue of play and stop requests that the window's
/// sound output drains each frame. Headless, nothing drains it and sources track playback in time.
/// </summary>
public sealed class AudioMixer
{
    public float MasterVolume { get; set; } = 1f;

    public enum RequestKind { Play, PlayOneShot, Stop }
    public readonly record struct Request(RequestKind Kind, AudioSource Source, AudioClip? Clip);

    private readonly List<Request> requests = new();
    /// <summary>Sources alive in the scene, so the output can follow looping ones and volumes.</summary>
    public HashSet<AudioSource> Sources { get; } = new();

    /// <summary>Some source in the scene sounds the clip of this name (its own clip or a one-shot).</summary>
    public bool IsPlaying(string clipName) => Sources.Any(s => s.IsSounding(clipName));

    internal void Push(Request r)
    {
        if (requests.Count < 1024) requests.Add(r);
    }

    /// <summary>Hands the pending requests to the output and forgets them.</summary>
    public List<Request> Drain()
    {
        var copy = new List<Request>(requests);
        requests.Clear();
        queuedBeforeLastSwitch = 0;
        return copy;
    }

    // Requests before this index were queued before the last scene switch: headless, where nothing drains the queue.
    private int queuedBeforeLastSwitch;

    /// <summary>
    /// At a scene switch, forgets requests from before the previous switch whose source is gone: left in the
    /// queue they would hold on to old scenes. The scene just left keeps its requests, so a click that leaves
    /// it is still heard (and a test still reads it).
    /// </summary>
    internal void ForgetDestroyed()
    {
        int kept = 0;
        for (int i = 0; i < requests.Count; i++)
        {
            if (i < queuedBeforeLastSwitch && requests[i].Source.IsDestroyed) continue;
            requests[kept++] = requests[i];
        }
        requests.RemoveRange(kept, requests.Count - kept);
        queuedBeforeLastSwitch = requests.Count;
    }
}
