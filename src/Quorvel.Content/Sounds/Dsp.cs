namespace Quorvel.Content;

/// <summary>Buffer helpers of the sound synthesiser: everything is mono or interleaved floats at 44.1 kHz.</summary>
internal static class Dsp
{
    public const int Rate = 44100;
    public const double Dt = 1.0 / Rate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float[] New(double seconds) => new float[Samples(seconds)];

    /// <summary>Frequency of MIDI note <paramref name="note"/> (69 = A4 = 440 Hz).</summary>
    public static double Hz(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);

    /// <summary>Decibels to a gain factor.</summary>
    public static float Db(double db) => (float)Math.Pow(10.0, db / 20.0);

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from <paramref name="at"/>, dropping what falls outside.</summary>
    public static void Mix(float[] target, float[] source, int at, float gain = 1f)
    {
        int start = Math.Max(0, -at);
        int end = Math.Min(source.Length, target.Length - at);
        for (int i = start; i < end; i++)
            target[at + i] += source[i] * gain;
    }

    /// <summary>Adds a mono <paramref name="source"/> into interleaved stereo with a constant-power pan (−1 left … 1 right).</summary>
    public static void MixStereo(float[] stereo, float[] source, float gain, float pan)
    {
        double angle = (Math.Clamp(pan, -1f, 1f) + 1.0) * Math.PI / 4.0;
        float left = gain * (float)Math.Cos(angle) * MathF.Sqrt(2f), right = gain * (float)Math.Sin(angle) * MathF.Sqrt(2f);
        int frames = Math.Min(source.Length, stereo.Length / 2);
        for (int i = 0; i < frames; i++)
        {
            stereo[2 * i] += source[i] * left;
            stereo[2 * i + 1] += source[i] * right;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        float current = Peak(samples);
        if (current > 0f)
            Scale(samples, peak / current);
        return samples;
    }

    public static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Short fades at both ends so a one-off sound never starts or stops with a click.</summary>
    public static float[] FadeEdges(float[] samples, double fadeIn = 0.002, double fadeOut = 0.01)
    {
        int n = Math.Min(Samples(fadeIn), samples.Length);
        for (int i = 0; i < n; i++)
            samples[i] *= (float)i / n;
        int m = Math.Min(Samples(fadeOut), samples.Length);
        for (int i = 0; i < m; i++)
            samples[samples.Length - 1 - i] *= (float)i / m;
        return samples;
    }

    /// <summary>A smooth saturating curve: gentle below 0.5, never past ±1.</summary>
    public static float SoftClip(float x) => MathF.Tanh(x);

    public static void Drive(float[] samples, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * drive) * norm;
    }

    /// <summary>
    /// The sound as a finished one-off effect: centred, edges faded, peak at −1 dBFS, but never louder on average
    /// than −13 dBFS, so dense sounds (horn, beeps) do not shout over the sparse ones.
    /// </summary>
    public static float[] Finish(float[] samples, float peak = 0.89f)
    {
        Biquad.HighPass(25).ProcessInPlace(samples); // no offset left by lopsided clipping
        Normalize(FadeEdges(samples), peak);
        float rms = Rms(samples), ceiling = Db(-13);
        if (rms > ceiling)
            Scale(samples, ceiling / rms);
        return samples;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
            sum += (double)s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }
}
