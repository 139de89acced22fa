namespace Sleighbound.Engine.Audio;

/// <summary>A sound: mono samples from -1 to 1 at a sample rate. Made by the game's own synthesis.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate = 22050)
        : this(name, new Lazy<float[]>(samples), sampleRate) { }

    /// <summary>A clip whose samples are made when first heard or measured: a scene may hold tracks it never plays.</summary>
    public AudioClip(string name, Func<float[]> makeSamples, int sampleRate = 22050)
        : this(name, new Lazy<float[]>(makeSamples), sampleRate) { }

    private AudioClip(string name, Lazy<float[]> samples, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples => samples.Value;
    public int SampleRate { get; }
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
