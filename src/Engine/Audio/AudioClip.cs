namespace Sleighbound.Engine.Audio;

/// <summary>A sound: mono samples from -1 to 1 at a sample rate. Made by the game's own synthesis.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 22050)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Length => Samples.Length / (float)SampleRate;
    public override string ToString() => Name;
}

/// <summary>The clips known by name, so settings files and scenes can refer to them.</summary>
public sealed class AudioClips
{
    private readonly Dictionary<string, Func<AudioClip>> makers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);

    /// <summary>Registers a clip made on first use (synthesis can take a moment).</summary>
    public void Register(string name, Func<AudioClip> make) => makers[name] = make;

    public AudioClip? Find(string name)
    {
        if (made.TryGetValue(name, out var clip)) return clip;
        if (!makers.TryGetValue(name, out var make)) return null;
        return made[name] = make();
    }

    public IReadOnlyCollection<string> Names => makers.Keys;
}
