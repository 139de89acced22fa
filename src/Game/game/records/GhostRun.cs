using System.Numerics;
using System.Security.Cryptography;
using System.Text;

/// <summary>
/// One run of a level as its ghost replays it: which team and sleigh ran, the time it finished in, and
/// the harness's and the sleigh's poses at level times a little apart. Written as a small versioned binary
/// blob ("SBGHOST", version, body, then the SHA-256 of everything before it); <see cref="read"/> refuses
/// anything damaged, cut short, of another version or with values no run could have, naming why.
/// </summary>
public sealed class GhostRun
{
    public const int version = 1;
    /// <summary>Level seconds between samples: the ghost is moved between them smoothly.</summary>
    public const float sampleStep = 0.05f;
    /// <summary>An hour of samples; a longer blob is no run of a level.</summary>
    public const int maxSamples = (int)(3600 / sampleStep);
    public const int maxNameLength = 64;
    /// <summary>Farther from the town's middle than any street; a pose out there was not driven.</summary>
    public const float maxDistance = 5000;

    private static readonly byte[] magic = "SBGHOST"u8.ToArray();
    private const int hashLength = 32;

    public readonly record struct Sample(float time, Vector3 harnessPosition, Quaternion harnessRotation, Vector3 sleighPosition, Quaternion sleighRotation);

    public string levelName = "";
    public AnimalType animalType;
    public Count_Of_Animal animalCount = Count_Of_Animal.Two;
    public int sleigh;
    public float finishTime;
    public List<Sample> samples = new();

    /// <summary>The poses at a level time: between the two samples round it, held at the ends.</summary>
    public Sample at(float time)
    {
        if (samples.Count == 0) return default;
        if (time <= samples[0].time) return samples[0];
        if (time >= samples[^1].time) return samples[^1];
        // the first sample at or after the time, by halving: a level's run holds thousands
        int lo = 0, hi = samples.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (samples[mid].time >= time) hi = mid; else lo = mid + 1;
        }
        var (a, b) = (samples[hi - 1], samples[hi]);
        float k = b.time > a.time ? (time - a.time) / (b.time - a.time) : 1f;
        return new Sample(time, Vector3.Lerp(a.harnessPosition, b.harnessPosition, k), Quaternion.Slerp(a.harnessRotation, b.harnessRotation, k),
            Vector3.Lerp(a.sleighPosition, b.sleighPosition, k), Quaternion.Slerp(a.sleighRotation, b.sleighRotation, k));
    }

    public byte[] write()
    {
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(magic);
            w.Write((ushort)version);
            var name = Encoding.UTF8.GetBytes(levelName);
            w.Write((byte)name.Length);
            w.Write(name);
            w.Write((byte)animalType);
            w.Write((byte)animalCount);
            w.Write((byte)sleigh);
            w.Write(finishTime);
            w.Write(samples.Count);
            foreach (var s in samples)
            {
                w.Write(s.time);
                foreach (var f in Floats(s)) w.Write(f);
            }
        }
        var bytes = body.ToArray();
        return [.. bytes, .. SHA256.HashData(bytes)];
    }

    /// <summary>The run in a blob, or a <see cref="GhostFormatException"/> saying what is wrong with it.</summary>
    public static GhostRun read(byte[] blob, int sleighCount)
    {
        if (blob.Length < magic.Length + 2 + hashLength) throw new GhostFormatException($"{blob.Length} bytes is too short for a ghost");
        if (!blob.AsSpan(0, magic.Length).SequenceEqual(magic)) throw new GhostFormatException("it is not a ghost file");
        int stored = BitConverter.ToUInt16(blob, magic.Length);
        if (stored != version) throw new GhostFormatException($"it is version {stored}; this game reads version {version}");
        var content = blob.AsSpan(0, blob.Length - hashLength);
        if (!SHA256.HashData(content).AsSpan().SequenceEqual(blob.AsSpan(blob.Length - hashLength)))
            throw new GhostFormatException("its checksum does not match: the file is damaged or cut short");
        try
        {
            using var r = new BinaryReader(new MemoryStream(content.ToArray()), Encoding.UTF8);
            r.ReadBytes(magic.Length + 2);
            int nameLength = r.ReadByte();
            if (nameLength is 0 or > maxNameLength) throw new GhostFormatException($"a level name of {nameLength} bytes");
            var run = new GhostRun { levelName = Encoding.UTF8.GetString(r.ReadBytes(nameLength)) };
            if (!run.levelName.All(char.IsAsciiLetterOrDigit)) throw new GhostFormatException("its level name is not a level's");
            int type = r.ReadByte(), count = r.ReadByte(), sleigh = r.ReadByte();
            if (type is not ((int)AnimalType.Horse or (int)AnimalType.Deer)) throw new GhostFormatException($"animal type {type}");
            if (count is not ((int)Count_Of_Animal.Two or (int)Count_Of_Animal.Four or (int)Count_Of_Animal.Six)) throw new GhostFormatException($"a team of {count}");
            if (sleigh >= sleighCount) throw new GhostFormatException($"sleigh {sleigh} of {sleighCount}");
            (run.animalType, run.animalCount, run.sleigh) = ((AnimalType)type, (Count_Of_Animal)count, sleigh);
            run.finishTime = r.ReadSingle();
            int n = r.ReadInt32();
            if (n < 2 || n > maxSamples) throw new GhostFormatException($"{n} samples");
            if (content.Length - r.BaseStream.Position != (long)n * 15 * sizeof(float)) throw new GhostFormatException($"its length does not hold {n} samples");
            float last = -1;
            var f = new float[14];
            for (int i = 0; i < n; i++)
            {
                float time = r.ReadSingle();
                for (int k = 0; k < f.Length; k++) f[k] = r.ReadSingle();
                if (!float.IsFinite(time) || time < last) throw new GhostFormatException($"sample {i} goes back in time");
                if (f.Any(v => !float.IsFinite(v) || MathF.Abs(v) > maxDistance)) throw new GhostFormatException($"sample {i} is out of the town");
                last = time;
                var sample = FromFloats(time, f);
                if (!Unit(sample.harnessRotation) || !Unit(sample.sleighRotation)) throw new GhostFormatException($"sample {i} holds a turn that is not a rotation");
                run.samples.Add(sample);
            }
            if (!float.IsFinite(run.finishTime) || run.finishTime <= 0 || run.finishTime > last + sampleStep * 2 || run.finishTime < last - sampleStep * 2)
                throw new GhostFormatException($"a finish at {run.finishTime} s after samples to {last} s");
            return run;
        }
        catch (EndOfStreamException) { throw new GhostFormatException("it ends in the middle"); }
    }

    private static float[] Floats(Sample s) =>
    [
        s.harnessPosition.X, s.harnessPosition.Y, s.harnessPosition.Z,
        s.harnessRotation.X, s.harnessRotation.Y, s.harnessRotation.Z, s.harnessRotation.W,
        s.sleighPosition.X, s.sleighPosition.Y, s.sleighPosition.Z,
        s.sleighRotation.X, s.sleighRotation.Y, s.sleighRotation.Z, s.sleighRotation.W,
    ];

    private static Sample FromFloats(float time, float[] f) =>
        new(time, new Vector3(f[0], f[1], f[2]), new Quaternion(f[3], f[4], f[5], f[6]), new Vector3(f[7], f[8], f[9]), new Quaternion(f[10], f[11], f[12], f[13]));

    // kept bit for bit, so a replay is the recording; only a turn far from unit length is refused
    private static bool Unit(Quaternion q) => MathF.Abs(q.LengthSquared() - 1) < 0.01f;
}
