/*
 * Converts between float samples and 16-bit WAV data. Write puts out a fixed 44-byte header and
 * then streams the samples through a small buffer. Read loads the whole file, walks its chunks
 * until it meets the sample data, and returns on the first such chunk. Stereo samples stay
 * interleaved in both directions.
 */
using System.Buffers.Binary;
using System.Text;

namespace FiveMornings.Engine;

/// <summary>16-bit PCM WAV files: writing the mixer's or a clip's samples, and reading them back.</summary>
public static class WavFile
{
    public static void Write(string path, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        using var stream = File.Create(path);
        Write(stream, samples, channels, sampleRate);
    }

    /// <summary>
    /// Writes from the stream's current position and leaves the stream open for the caller.
    /// </summary>
    public static void Write(Stream stream, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        // The span's length already counts both channels, so two bytes per sample is the full
        // size.
        var dataBytes = samples.Length * 2;
        var header = new byte[44];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(header, 0);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(header, 8);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), sampleRate);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(header, 36);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), dataBytes);
        stream.Write(header);
        var block = new byte[8192];
        var filled = 0;
        foreach (var sample in samples)
        {
            // Clamping first keeps the product within the range of a short; -1 becomes -32767, and
            // -32768 is never produced.
            var value = (short)Math.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(block.AsSpan(filled), value);
            filled += 2;
            // The block's length is even, so two-byte steps land exactly on its end.
            if (filled == block.Length) { stream.Write(block, 0, filled); filled = 0; }
        }
        stream.Write(block, 0, filled);
    }

    /// <summary>Reads a 16-bit PCM WAV; anything else is an <see cref="InvalidDataException"/> saying why.</summary>
    public static (float[] Samples, int Channels, int SampleRate) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
            throw new InvalidDataException($"{path} is not a WAV file.");
        int channels = 0, rate = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = Encoding.ASCII.GetString(bytes, offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            var body = offset + 8;
            // Checked before any chunk body is read, so the reads below stay inside the array.
            if (size < 0 || body + size > bytes.Length) throw new InvalidDataException($"{path}: chunk '{id}' runs past the end of the file.");
            if (id == "fmt " && size >= 16)
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body)) != 1) throw new InvalidDataException($"{path} is not PCM.");
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 14));
            }
            else if (id == "data")
            {
                // The bit depth is still 0 until a format chunk has been read, so data that comes
                // first is refused here too.
                if (bits != 16 || channels < 1) throw new InvalidDataException($"{path}: only 16-bit PCM with a format chunk first is read.");
                // Halving drops an odd last byte.
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + i * 2)) / 32767f;
                return (samples, channels, rate);
            }
            // Chunks start on even offsets: a body of 5 bytes is followed by one pad byte, so the
            // next header is 6 bytes on.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no sample data.");
    }
}
