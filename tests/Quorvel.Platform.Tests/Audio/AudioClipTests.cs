/*
 * Checks AudioClip's conversions: sixteen-bit samples written out as a WAV and read back through a
 * stream, and floats turned into sixteen-bit samples. A stream of 64 zero bytes must be refused.
 */
namespace Quorvel.Platform.Tests;

public class AudioClipTests
{
    [Fact]
    public void WavRoundTripKeepsFormatAndSamples()
    {
        short[] samples = [0, 1000, -1000, short.MaxValue, short.MinValue, 7];
        var clip = AudioClip.FromSamples("tone", samples, 22050, channels: 2);
        var wav = clip.ToWav();
        var streamed = AudioClip.FromStream("tone", () => new MemoryStream(wav));
        Assert.True(streamed.IsStreamed);
        // Six interleaved samples over two channels make three frames, hence a length of 3 / 22050
        // s.
        Assert.Equal((22050, 2, 3), (streamed.SampleRate, streamed.Channels, streamed.FrameCount));
        Assert.Equal(samples, streamed.GetSamples());
        Assert.Equal(3f / 22050f, streamed.Length);
    }

    [Fact]
    public void FloatsAreClippedToSixteenBits()
    {
        var clip = AudioClip.FromFloats("loud", [2f, -2f, 0.5f], 8000);
        // 0.5 * 32767 is 16383.5, rounded to 16384; -2 is clipped to -1 and gives -32767, not
        // short.MinValue.
        Assert.Equal([short.MaxValue, -short.MaxValue, 16384], clip.GetSamples());
    }

    [Fact]
    public void AStreamThatIsNotAWavFileIsRejected() =>
        Assert.Throws<InvalidDataException>(() => AudioClip.FromStream("x", () => new MemoryStream(new byte[64])));
}
