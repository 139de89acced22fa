/*
 * Pins the ghost file's byte layout, its validation and the shelf that stores it. Run builds a
 * regular, valid run which the tests write to bytes and read back. Damaged pairs ways of spoiling
 * those bytes with the reason the refusal must give, using Resealed where the checksum has to pass
 * for a later check to be reached. The last test takes good, truncated and misplaced files through
 * a shelf on disk, where a refusal becomes a null result and an error line.
 */
using System.Numerics;
using System.Security.Cryptography;
using Sleighbound.Engine.Logging;

namespace Sleighbound.Game.Tests.Records;

/// <summary>The ghost blob: what it keeps, and every way a damaged or hostile file is refused with its reason.</summary>
public class GhostRunTests
{
    /// <summary>
    /// Samples lie on a straight line at a constant speed, so a position between two of them is
    /// easy to predict: x is 10t and z is -t. At least one sample is needed, because the finish
    /// time is taken from the last.
    /// </summary>
    private static GhostRun Run(int samples = 40)
    {
        var run = new GhostRun { levelName = "FlyingLevel3", animalType = AnimalType.Deer, animalCount = Count_Of_Animal.Six, sleigh = 2 };
        for (int i = 0; i < samples; i++)
        {
            float t = i * GhostRun.sampleStep;
            run.samples.Add(new GhostRun.Sample(t, new Vector3(t * 10, 3, -t), Quaternion.CreateFromYawPitchRoll(t, 0, 0), new Vector3(t * 10, 3, -t - 1.6f), Quaternion.Identity));
        }
        run.finishTime = run.samples[^1].time;
        return run;
    }

    /// <summary>Where the team's bytes start: the mark, the version, the name's length and "FlyingLevel3".</summary>
    private const int Header = 7 + 2 + 1 + 12;

    /// <summary>A blob with its checksum made good again, as a hostile file would come.</summary>
    private static byte[] Resealed(byte[] blob, Action<byte[]> change)
    {
        // The range makes a copy without the 32-byte SHA-256 at the end, so the change leaves the
        // caller's blob intact and the new hash covers the changed bytes.
        var body = blob[..^32];
        change(body);
        return [.. body, .. SHA256.HashData(body)];
    }

    [Fact]
    public void ABlobReadsBackAsTheRunItWasWrittenFrom()
    {
        var run = Run();
        var back = GhostRun.read(run.write(), sleighCount: 3);
        Assert.Equal((run.levelName, run.animalType, run.animalCount, run.sleigh, run.finishTime), (back.levelName, back.animalType, back.animalCount, back.sleigh, back.finishTime));
        // Compared element by element and exactly: floats are stored unrounded.
        Assert.Equal(run.samples, back.samples);
        // between samples the ghost moves smoothly, and it stands at the ends
        Assert.Equal(new Vector3(0.25f, 3, -0.025f), back.at(0.025f).harnessPosition);
        // Time 99 lies far past the last sample, so the pose is held there and not extrapolated.
        Assert.Equal(back.samples[^1].harnessPosition, back.at(99).harnessPosition);
        // a whole level's run stays small: two minutes in under 150 kB
        Assert.True(Run((int)(120 / GhostRun.sampleStep)).write().Length < 150_000);
    }

    /// <summary>
    /// Offsets from the end count back through the last sample's 15 floats: time at 15, harness
    /// position from 14, its rotation from 11. From Header on, the second byte is the animal count,
    /// the third the sleigh, and the sample count starts at Header + 7. The path overwrites 9 of
    /// the name's 12 bytes, giving "../../etcel3" with the length byte still true. "not a ghost" is
    /// not resealed yet expects the mark's message, so the mark must be checked before the
    /// checksum.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged() => new()
    {
        { "empty", _ => [], "too short" },
        { "not a ghost", b => "PNG\r\n\x1a\n"u8.ToArray().Concat(b[8..]).ToArray(), "not a ghost file" },
        { "cut short", b => b[..(b.Length / 2)], "checksum" },
        { "one byte flipped", b => { var c = (byte[])b.Clone(); c[c.Length / 2] ^= 0x40; return c; }, "checksum" },
        { "version 2", b => Resealed(b, c => c[7] = 2), "version 2" },
        { "a sleigh the game lacks", b => Resealed(b, c => c[Header + 2] = 9), "sleigh 9" },
        { "a team of five", b => Resealed(b, c => c[Header + 1] = 5), "a team of 5" },
        { "a path for a name", b => Resealed(b, c => "../../etc"u8.ToArray().CopyTo(c, 7 + 2 + 1)), "level name" },
        { "a pose far outside the town", b => Resealed(b, c => BitConverter.GetBytes(1e9f).CopyTo(c, c.Length - 4 * 14)), "out of the town" },
        { "a pose that is no number", b => Resealed(b, c => BitConverter.GetBytes(float.NaN).CopyTo(c, c.Length - 4 * 14)), "out of the town" },
        { "a billion samples", b => Resealed(b, c => BitConverter.GetBytes(1_000_000_000).CopyTo(c, Header + 3 + 4)), "1000000000 samples" },
        { "a rotation that is none", b => Resealed(b, c => BitConverter.GetBytes(3f).CopyTo(c, c.Length - 4 * 11)), "not a rotation" },
        { "time running backwards", b => Resealed(b, c => BitConverter.GetBytes(-1f).CopyTo(c, c.Length - 4 * 15)), "back in time" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedOrHostileBlobIsRefusedSayingWhy(string what, Func<byte[], byte[]> damage, string reason)
    {
        var blob = damage(Run().write());
        // Three sleighs make 0 to 2 valid, so the sample run's sleigh 2 is the highest accepted
        // and the damaged 9 is refused.
        var e = Assert.Throws<GhostFormatException>(() => GhostRun.read(blob, sleighCount: 3));
        Assert.True(e.Message.Contains(reason), $"{what}: {e.Message}");
    }

    [Fact]
    public void TheShelfGivesOneErrorLineForAnUnreadableFileAndKeepsTheLastGoodGhostThroughAFailedSave()
    {
        var folder = Path.Combine(Path.GetTempPath(), nameof(GhostRunTests) + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new LogStream { EchoToStandardError = false };
            var errors = new List<string>();
            log.MessageLogged += (m, _, k) => { if (k == LogKind.Error) errors.Add(m); };
            var shelf = new GhostShelf { folder = folder };
            shelf.store(Run(), log);
            Assert.NotNull(shelf.load("FlyingLevel3", 3, log));
            // A missing file is the normal case of a level without a ghost: null, and no error
            // line.
            Assert.Null(shelf.load("FlyingLevel4", 3, log));
            Assert.Empty(errors);

            var path = shelf.pathOf("FlyingLevel3")!;
            // The first 100 bytes keep the mark and the header whole, so the file still looks like
            // a ghost until it is verified.
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
            Assert.Null(shelf.load("FlyingLevel3", 3, log));
            Assert.Single(errors);
            Assert.Contains(path, errors[0]);

            // a ghost made on another level, named as this one's, is not raced here
            var other = Run();
            other.levelName = "FlyingLevel9";
            // This blob is intact, checksum included; only the level name inside disagrees with
            // the file it lies in.
            File.WriteAllBytes(path, other.write());
            Assert.Null(shelf.load("FlyingLevel3", 3, log));
            Assert.Contains("made on FlyingLevel9", errors[^1]);
        }
        finally
        {
            // The test never creates the folder itself, storing does, so it may not exist if an
            // earlier step failed.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
