namespace Quorvel.Platform;

/// <summary>
/// A sound as a resource: 16-bit PCM samples in memory (interleaved when stereo), or a factory that
/// opens a WAV stream each time the sound is needed (long music that should not stay decoded).
/// </summary>
public sealed class AudioClip
{
    private readonly short[]? _samples;
    private readonly Func<Stream>? _open;

    private AudioClip(string name, short[]? samples, Func<Stream>? open, int sampleRate, int channels, int frames)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is above 0.");
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "Clips are mono (1) or stereo (2).");
        Name = name;
        _samples = samples;
        _open = open;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frames;
    }

    /// <summary>The clip's name; the sound bank uses its resource path.</summary>
    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds of sound at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>True for clips read from a stream factory.</summary>
    public bool IsStreamed => _open is not null;

    /// <summary>A clip of interleaved 16-bit samples.</summary>
    public static AudioClip FromSamples(string name, short[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0)
            throw new ArgumentException("The sample count must be a multiple of the channel count.", nameof(samples));
        return new AudioClip(name, samples, null, sampleRate, channels, samples.Length / channels);
    }

    /// <summary>A clip of interleaved samples in −1…1; values outside are clipped.</summary>
    public static AudioClip FromFloats(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return FromSamples(name, pcm, sampleRate, channels);
    }

    /// <summary>A clip read from a 16-bit PCM WAV stream; <paramref name="open"/> runs now (for the format) and on each use.</summary>
    public static AudioClip FromStream(string name, Func<Stream> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        using var stream = open();
        var format = WavFile.ReadFormat(stream);
        return new AudioClip(name, null, open, format.SampleRate, format.Channels, format.Frames);
    }

    /// <summary>The interleaved samples (decoded from the stream for a streamed clip).</summary>
    public short[] GetSamples()
    {
        if (_samples is not null)
            return _samples;
        using var stream = _open!();
        return WavFile.ReadSamples(stream);
    }

    /// <summary>The clip as a complete WAV file.</summary>
    public byte[] ToWav()
    {
        if (_open is null)
            return WavFile.Write(_samples!, SampleRate, Channels);
        using var stream = _open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
