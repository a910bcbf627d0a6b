/*
 * Builds a whole WAV file in memory: a 44-byte header, then each sample in array order through
 * ToPcm16, so multi-channel input must already be interleaved.
 */
namespace Tidewarden.Engine.Audio;

/// <summary>RIFF/WAVE bytes of a clip as 16-bit PCM, the form every audio device and tool reads.</summary>
public static class WavEncoding
{
    public static byte[] Encode16(float[] samples, int sampleRate, int channels)
    {
        const int headerSize = 44;
        var dataSize = samples.Length * 2;
        var bytes = new byte[headerSize + dataSize];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own tag and size field: two samples give 44 - 8 + 4 = 40.
        w.Write(headerSize - 8 + dataSize);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataSize);
        foreach (var s in samples) w.Write(ToPcm16(s));
        return bytes;
    }

    /// <summary>
    /// Clamping first keeps loud samples from overflowing the cast; -1 gives -32767, not -32768.
    /// </summary>
    public static short ToPcm16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
