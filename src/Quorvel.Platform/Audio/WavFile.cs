/*
 * Converts between interleaved 16-bit samples and the bytes of a RIFF/WAVE file. Write lays down
 * one fixed header followed by the samples, while reading walks the chunks in whatever sizes they
 * come. ReadSamples relies on ReadFormat to check the format and leave the stream at the first
 * sample. Nothing is kept between calls, and the caller still owns the stream.
 */
using System.Buffers.Binary;

namespace Quorvel.Platform;

/// <summary>Reads and writes 16-bit PCM WAV files (what the sound bank makes and the device plays).</summary>
public static class WavFile
{
    private const int HeaderSize = 44;

    /// <summary>
    /// A frame is one sample for each channel, so stereo audio holds Frames * 2 samples.
    /// </summary>
    public readonly record struct Format(int SampleRate, int Channels, int Frames);

    /// <summary>A complete WAV file of interleaved 16-bit <paramref name="samples"/>.</summary>
    public static byte[] Write(ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        var bytes = new byte[HeaderSize + samples.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own eight bytes of tag and size: 3 samples make 50 bytes,
        // so 42 is stored.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], samples[i]);
        return bytes;
    }

    /// <summary>The format of the WAV data in <paramref name="stream"/>, leaving it at the first sample.</summary>
    public static Format ReadFormat(Stream stream)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        if (new string(reader.ReadChars(4)) != "RIFF" || reader.ReadInt32() < 0 || new string(reader.ReadChars(4)) != "WAVE")
            throw new InvalidDataException("Not a WAV file.");
        int rate = 0, channels = 0, bits = 0;
        while (true)
        {
            // Without a data chunk the loop ends at the end of the stream, where ReadInt32 throws
            // EndOfStreamException.
            string id = new(reader.ReadChars(4));
            int size = reader.ReadInt32();
            if (id == "fmt ")
            {
                int tag = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadBytes(6);
                bits = reader.ReadInt16();
                // Skips any format extension: a size of 18 leaves 2 bytes to pass over.
                reader.ReadBytes(size - 16);
                if (tag != 1 || bits != 16)
                    throw new InvalidDataException("Only 16-bit PCM WAV files are supported.");
            }
            else if (id == "data")
            {
                if (channels == 0)
                    throw new InvalidDataException("WAV data comes before its format.");
                // Integer division drops a partial last frame: 10 bytes of stereo count as 2
                // frames.
                return new Format(rate, channels, size / (2 * channels));
            }
            else
                reader.ReadBytes(size + (size & 1));
        }
    }

    /// <summary>The interleaved samples of the WAV data in <paramref name="stream"/>.</summary>
    public static short[] ReadSamples(Stream stream)
    {
        var format = ReadFormat(stream);
        var bytes = new byte[format.Frames * format.Channels * 2];
        // Throws EndOfStreamException when the stream holds fewer bytes than the header promised.
        stream.ReadExactly(bytes);
        var samples = new short[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i * 2));
        return samples;
    }
}
