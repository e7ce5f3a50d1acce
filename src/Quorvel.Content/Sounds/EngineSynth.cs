namespace Quorvel.Content;

/// <summary>
/// A four-cylinder engine: one pressure pulse per firing (two per turn of the crank), uneven from
/// cylinder to cylinder, shaped by the resonances of the exhaust, with combustion noise and a little
/// mechanical whine. Throttle makes the pulses sharper and louder.
/// </summary>
internal static class EngineSynth
{
    // how strongly each cylinder fires, in firing order; the unevenness gives the burble
    private static readonly float[] _cylinders = [1.0f, 0.82f, 0.94f, 0.76f];

    /// <summary>Engine sound for <paramref name="seconds"/> with the crank speed and throttle given over time.</summary>
    /// <param name="noisePeriod">When above 0, the noise repeats every that many samples (for seamless loops).</param>
    public static float[] Render(double seconds, Func<double, double> rpm, Func<double, double> throttle, uint seed,
        int noisePeriod = 0)
    {
        var output = Dsp.New(seconds);
        var noise = new Noise(seed);
        var low = Biquad.BandPass(140, 1.8);
        var mid = Biquad.BandPass(430, 2.5);
        var high = Biquad.BandPass(1150, 2.0);
        var body = Biquad.LowPass(900);
        var combustion = Biquad.BandPass(2200, 1.2);
        var rumble = Biquad.HighPass(35);
        double firing = 0, crank = 0;
        for (int i = 0; i < output.Length; i++)
        {
            if (noisePeriod > 0 && i % noisePeriod == 0)
                noise = new Noise(seed);
            double t = i * Dsp.Dt;
            double load = Math.Clamp(throttle(t), 0, 1);
            double hz = rpm(t) / 30.0; // firings per second
            float pulse = Pulse(firing, load) * _cylinders[(int)Math.Floor(firing) & 3] - 0.25f;
            float hiss = combustion.Process(noise.Next()) * pulse * (float)(0.06 + 0.34 * load);
            float tone = 0.9f * low.Process(pulse) + 0.6f * mid.Process(pulse) + 0.35f * high.Process(pulse) * (float)load
                         + 0.5f * body.Process(pulse);
            float whine = 0.02f * (float)load * Osc.Sine(crank * 12.0);
            output[i] = rumble.Process(Dsp.SoftClip(1.4f * (tone + hiss + whine)));
            firing += hz * Dsp.Dt;
            crank += hz / 2.0 * Dsp.Dt;
        }
        return output;
    }

    /// <summary>
    /// A seamless loop of <paramref name="seconds"/>: rendered <paramref name="passes"/> times over and the
    /// last pass kept, so the filters run on across the seam. Speed and throttle must repeat with the same
    /// period, and the firings in one period must come to a whole number.
    /// </summary>
    public static float[] Loop(double seconds, Func<double, double> rpm, Func<double, double> throttle, uint seed,
        int passes = 2)
    {
        int period = Dsp.Samples(seconds);
        var all = Render(passes * seconds, t => rpm(t % seconds), t => throttle(t % seconds), seed, period);
        return all[((passes - 1) * period)..];
    }

    // one firing's pressure pulse over the cycle: a soft hump at idle, a sharp kick under load; it is
    // zero at both ends of the cycle, so uneven cylinders still join without a step
    private static float Pulse(double firing, double load)
    {
        double u = firing - Math.Floor(firing);
        double sharpness = 6.0 + 14.0 * load;
        return (float)(Math.Pow(Math.Sin(Math.PI * u), sharpness) * (0.6 + 0.6 * load));
    }
}
