/*
 * Writes a 44-byte header and then the clip's float samples as 16-bit integers into one exactly
 * sized array.
 */
using Sleighbound.Engine.Audio;

namespace Sleighbound.Desktop.Audio;

/// <summary>A clip as a 16-bit mono WAV file in memory, the form raylib's loaders read.</summary>
internal static class Wav
{
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        // The RIFF size leaves out its own first 8 bytes: 100 samples make 200 data bytes, 244 in
        // all, and 236 here.
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.SampleRate); w.Write(clip.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (var s in samples) w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768, 32767));
        return bytes;
    }
}
