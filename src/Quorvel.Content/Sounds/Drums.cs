namespace Quorvel.Content;

/// <summary>A synthesised drum kit; each hit adds itself into a mono buffer at a time in seconds.</summary>
internal static class Drums
{
    // the six square waves of a metal cymbal, at inharmonic ratios
    private static readonly double[] _metal = [205.3, 304.4, 369.6, 522.7, 540.0, 800.0];

    /// <summary>A punchy kick: a sine falling from 160 to 48 Hz, a beater click, a soft clip.</summary>
    public static void Kick(float[] target, double at, float gain)
    {
        int start = Dsp.Samples(at), length = Dsp.Samples(0.45);
        double phase = 0;
        var click = new Noise(7);
        var clickTone = Biquad.BandPass(3000, 1);
        for (int i = 0; i < length && start + i < target.Length; i++)
        {
            double t = i * Dsp.Dt;
            double hz = 48 + 112 * Math.Exp(-t / 0.035);
            float body = Osc.Sine(phase) * Envelope.Hit(t, 0.001, 0.12);
            float beater = clickTone.Process(click.Next()) * Envelope.Decay(t, 0.003);
            target[start + i] += gain * Dsp.SoftClip(1.6f * body + 0.6f * beater);
            phase += hz * Dsp.Dt;
        }
    }

    /// <summary>A snare: two drum-head tones and a bright rattle of wires.</summary>
    public static void Snare(float[] target, double at, float gain, uint seed)
    {
        int start = Dsp.Samples(at), length = Dsp.Samples(0.35);
        var noise = new Noise(seed);
        var wires = Biquad.HighPass(1800);
        var top = Biquad.LowPass(9000);
        for (int i = 0; i < length && start + i < target.Length; i++)
        {
            double t = i * Dsp.Dt;
            float head = (0.6f * Osc.Sine(185 * t) + 0.4f * Osc.Sine(330 * t)) * Envelope.Hit(t, 0.001, 0.045);
            float rattle = top.Process(wires.Process(noise.Next())) * Envelope.Hit(t, 0.001, 0.09);
            target[start + i] += gain * (head + 1.4f * rattle);
        }
    }

    /// <summary>A hi-hat: metal squares and noise above 7 kHz; open hats ring longer.</summary>
    public static void HiHat(float[] target, double at, float gain, bool open, uint seed) =>
        Metal(target, at, gain, open ? 0.22 : 0.035, 7000, seed);

    /// <summary>A crash cymbal ringing for about <paramref name="ring"/> seconds.</summary>
    public static void Crash(float[] target, double at, float gain, double ring, uint seed) =>
        Metal(target, at, gain, ring / 3, 4000, seed);

    /// <summary>A tom: a pitched drum with a short drop, for fills.</summary>
    public static void Tom(float[] target, double at, double hz, float gain)
    {
        int start = Dsp.Samples(at), length = Dsp.Samples(0.5);
        double phase = 0;
        for (int i = 0; i < length && start + i < target.Length; i++)
        {
            double t = i * Dsp.Dt;
            double f = hz * (0.75 + 0.25 * Math.Exp(-t / 0.05));
            target[start + i] += gain * Osc.Sine(phase) * Envelope.Hit(t, 0.001, 0.14);
            phase += f * Dsp.Dt;
        }
    }

    private static void Metal(float[] target, double at, float gain, double tau, double cutoff, uint seed)
    {
        int start = Dsp.Samples(at), length = Dsp.Samples(tau * 6);
        var noise = new Noise(seed);
        var high = Biquad.HighPass(cutoff, 0.9);
        var air = Biquad.HighPass(cutoff * 1.2);
        for (int i = 0; i < length && start + i < target.Length; i++)
        {
            double t = i * Dsp.Dt;
            float squares = 0f;
            foreach (var f in _metal)
                squares += Osc.Pulse(f * 4.2 * t, f * 4.2 * Dsp.Dt);
            float sizzle = high.Process(squares / 6f) + 0.8f * air.Process(noise.Next());
            target[start + i] += gain * sizzle * Envelope.Hit(t, 0.0005, tau);
        }
    }
}
