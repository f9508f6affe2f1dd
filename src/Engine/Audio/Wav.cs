/*
 * Turns WAV bytes into one channel of float samples and back. Decode has Chunk find the format and
 * the data by name, then averages the channels of each frame into one sample; input that fails its
 * checks ends in InvalidDataException. Encode writes a single channel, so a stereo file does not
 * come back as stereo.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Limber.Engine;

/// <summary>WAV files of 16-bit PCM. Several channels are read as one.</summary>
public static class Wav
{
    private const short Pcm = 1;
    private const short Bits = 16;
    private const short SampleBytes = Bits / 8;
    private const int FormatBytes = 16;

    public static (float[] Samples, int SampleRate) Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("expected a WAV file");

        var format = Chunk(file, "fmt "u8);
        if (
            format.Length < FormatBytes
            || ReadInt16LittleEndian(format) != Pcm
            || ReadInt16LittleEndian(format[14..]) != Bits
        )
            throw new InvalidDataException("expected 16-bit PCM samples");

        var channels = ReadInt16LittleEndian(format[2..]);
        var sampleRate = ReadInt32LittleEndian(format[4..]);
        var data = Chunk(file, "data"u8);
        // A missing data chunk comes back empty and so fails here too.
        if (channels < 1 || sampleRate < 1 || data.Length < channels * SampleBytes)
            throw new InvalidDataException("expected some samples, and a rate to play them at");

        // Only whole frames count: 10 bytes of stereo give 10 / 2 / 2 = 2 samples, and the last 2
        // bytes are ignored.
        var samples = new float[data.Length / SampleBytes / channels];
        for (var i = 0; i < samples.Length * channels; i++)
            samples[i / channels] += ReadInt16LittleEndian(data[(i * SampleBytes)..]) / 32768f / channels;
        return (samples, sampleRate);
    }

    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        var dataBytes = samples.Length * SampleBytes;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The size of all that follows this field: 4 bytes of WAVE, two chunk headers of 8 and the
        // format body, so 36 plus the samples.
        writer.Write(20 + FormatBytes + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write((short)1); // channels
        writer.Write(sampleRate);
        writer.Write(sampleRate * SampleBytes);
        writer.Write(SampleBytes);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return file.ToArray();
    }

    /// <summary>The body of the first chunk of that name; empty when there is none.</summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var at = 12; at + 8 <= file.Length; )
        {
            var length = ReadInt32LittleEndian(file[(at + 4)..]);
            // Subtracting from the file's length, instead of adding to the chunk's, keeps a huge
            // length from overflowing.
            if (length < 0 || length > file.Length - at - 8)
                throw new InvalidDataException("the file is cut short");
            if (file[at..].StartsWith(name))
                return file.Slice(at + 8, length);
            // A body of odd length is followed by a padding byte: one of 5 bytes moves on by 8 + 5
            // + 1 = 14.
            at += 8 + length + length % 2;
        }
        return [];
    }
}
