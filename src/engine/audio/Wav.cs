/*
 * Turns float samples into the bytes of a WAVE file and back, all in memory. Encode writes a fixed
 * header followed by 16-bit samples. Decode reads the "fmt " chunk first, since that decides how
 * the bytes of "data" are understood, and finds both through Chunk, which walks the file from just
 * after its 12-byte opening. A format it can't read gives null.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Halvenor.Engine;

/// <summary>RIFF WAVE files.</summary>
public static class Wav
{
    const short IntegerFormat = 1;
    const short FloatFormat = 3;
    const int ChunkHeader = 8;
    const int FormatSize = 16;

    public static byte[] Encode(AudioClip clip) => Encode(clip.Samples, clip.Channels, clip.Frequency);

    /// <summary>As 16-bit integers.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int channels, int frequency)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts all that follows this field: two samples give 4 + 8 + 16 + 8 + 4 = 40, in a file
        // of 48 bytes.
        writer.Write(4 + ChunkHeader + FormatSize + ChunkHeader + samples.Length * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(IntegerFormat);
        writer.Write((short)channels);
        writer.Write(frequency);
        writer.Write(frequency * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * sizeof(short));
        // Without the clamp a loud sample would overflow a short; 1.5 becomes 32767 and -1.5
        // becomes -32767.
        foreach (var sample in samples)
            writer.Write((short)(Maths.Clamp(sample, -1f, 1f) * short.MaxValue));
        return file.ToArray();
    }

    /// <summary>Reads 8- and 16-bit integers and 32-bit floats; gives none for anything else.</summary>
    public static AudioClip? Decode(ReadOnlySpan<byte> file, string name = "")
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            return null;
        var format = Chunk(file[12..], "fmt "u8);
        if (format.Length < FormatSize)
            return null;
        var (channels, frequency) = (ReadInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
        var (kind, bits) = (ReadInt16LittleEndian(format), ReadInt16LittleEndian(format[14..]));
        if (channels <= 0 || frequency <= 0 || (kind, bits) is not ((IntegerFormat, 8 or 16) or (FloatFormat, 32)))
            return null;

        var data = Chunk(file[12..], "data"u8);
        // Rounds down, so the bytes of a cut-off last sample are dropped. A missing data chunk
        // gives no samples rather than null.
        var samples = new float[data.Length / (bits / 8)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = bits switch
            {
                8 => (data[i] - 128) / 128f,
                16 => ReadInt16LittleEndian(data[(i * 2)..]) / 32768f,
                _ => Tamed(ReadSingleLittleEndian(data[(i * 4)..])),
            };
        return new(name, samples, channels, frequency);
    }

    /// <summary>
    /// NaN and infinities become silence.
    /// </summary>
    static float Tamed(float sample) => float.IsFinite(sample) ? Maths.Clamp(sample, -1f, 1f) : 0;

    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> tag)
    {
        while (chunks.Length >= ChunkHeader)
        {
            // A file that was streamed doesn't know its length, and claims more than it has.
            var size = (int)Math.Min(ReadUInt32LittleEndian(chunks[4..]), chunks.Length - ChunkHeader);
            if (chunks.StartsWith(tag))
                return chunks.Slice(ChunkHeader, size);
            // Chunks are padded to even sizes: one of 5 bytes moves on by 8 + 5 + 1 = 14. Min
            // covers a last chunk without its padding byte, where the slice would throw.
            chunks = chunks[Math.Min(ChunkHeader + size + size % 2, chunks.Length)..];
        }
        return [];
    }
}
