namespace Quorvel.Content;

/// <summary>Pitched voices shared by the effects and jingles; each adds one note into a buffer.</summary>
internal static class Tone
{
    private static readonly (double Ratio, float Gain, double Decay)[] _bellPartials =
    [
        (1.0, 1f, 1.0), (2.0, 0.45f, 0.55), (3.0, 0.22f, 0.35), (4.16, 0.16f, 0.25), (5.43, 0.1f, 0.18),
        (6.79, 0.06f, 0.12),
    ];

    /// <summary>A struck bell or chime: inharmonic partials, the high ones dying first.</summary>
    public static void Bell(float[] target, double at, double hz, double decay, float gain)
    {
        int start = Dsp.Samples(at), length = Math.Min(Dsp.Samples(decay * 5), target.Length - start);
        if (length <= 0)
            return;
        var ring = new float[length];
        foreach (var (ratio, partialGain, partialDecay) in _bellPartials)
        {
            double f = hz * ratio;
            if (f + 1.3 < Dsp.Rate * 0.45)
            {
                // two copies slightly apart beat slowly, like a real bell
                Partial(ring, f, partialGain / 1.5f, decay * partialDecay);
                Partial(ring, f + 1.3, partialGain * 0.5f / 1.5f, decay * partialDecay);
            }
        }
        Partial(ring, Math.Min(hz * 8.1, Dsp.Rate * 0.4), 0.3f, 0.004);
        for (int i = 0; i < length; i++)
            target[start + i] += gain * ring[i] * Math.Min(1f, i / (0.001f * Dsp.Rate));
    }

    // a decaying sine by rotation and multiplication: no sine or exponential per sample
    private static void Partial(float[] target, double hz, float gain, double tau)
    {
        double c = Math.Cos(2 * Math.PI * hz * Dsp.Dt), s = Math.Sin(2 * Math.PI * hz * Dsp.Dt);
        double fade = Math.Exp(-Dsp.Dt / tau), x = 1, y = 0, level = gain;
        for (int i = 0; i < target.Length && level > 1e-5; i++)
        {
            target[i] += (float)(level * y);
            (x, y) = (x * c - y * s, x * s + y * c);
            level *= fade;
        }
    }

    /// <summary>A retro pulse-wave note with a little vibrato after it settles.</summary>
    public static void Chip(float[] target, double at, double hz, double held, float gain, double duty = 0.25,
        double vibrato = 0.0)
    {
        int start = Dsp.Samples(at), length = Dsp.Samples(held + 0.25);
        double phase = 0;
        var soften = Biquad.LowPass(Math.Min(hz * 6, 9000));
        for (int i = 0; i < length && start + i < target.Length; i++)
        {
            double t = i * Dsp.Dt;
            double wobble = 1.0 + vibrato * Math.Sin(2 * Math.PI * 6.0 * t) * Math.Min(1.0, t / 0.15);
            double step = hz * wobble * Dsp.Dt;
            float env = Envelope.Adsr(t, held, 0.004, 0.08, 0.7, 0.05);
            target[start + i] += gain * env * soften.Process(Osc.Pulse(phase, step, duty) * 0.7f + Osc.Triangle(phase) * 0.3f);
            phase += step;
        }
    }

    /// <summary>A brassy note: saws whose filter opens with the attack, for fanfares.</summary>
    public static void Brass(float[] target, double at, double hz, double held, float gain, double vibrato = 0.0)
    {
        int start = Dsp.Samples(at), length = Dsp.Samples(held + 0.3);
        double p1 = 0, p2 = 0.3;
        var filter = Biquad.LowPass(400, 1.2);
        for (int i = 0; i < length && start + i < target.Length; i++)
        {
            double t = i * Dsp.Dt;
            double wobble = 1.0 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1.0, t / 0.25);
            float env = Envelope.Adsr(t, held, 0.03, 0.15, 0.75, 0.08);
            if ((i & 15) == 0)
                filter.Tune(hz * (1.5 + 5.0 * env), 1.2);
            double s1 = hz * wobble * Dsp.Dt, s2 = hz * 1.004 * wobble * Dsp.Dt;
            float raw = (Osc.Saw(p1, s1) + Osc.Saw(p2, s2)) * 0.5f;
            target[start + i] += gain * env * filter.Process(raw);
            p1 += s1;
            p2 += s2;
        }
    }

    /// <summary>A plain sine blip with a falling pitch (clicks, pops, plinks).</summary>
    public static void Blip(float[] target, double at, double fromHz, double toHz, double glide, double decay, float gain)
    {
        int start = Dsp.Samples(at), length = Dsp.Samples(decay * 6);
        double phase = 0;
        for (int i = 0; i < length && start + i < target.Length; i++)
        {
            double t = i * Dsp.Dt;
            double hz = toHz + (fromHz - toHz) * Math.Exp(-t / glide);
            target[start + i] += gain * Envelope.Hit(t, 0.0005, decay) * Osc.Sine(phase);
            phase += hz * Dsp.Dt;
        }
    }

    /// <summary>Filtered noise with a hit envelope (ticks, shimmers, crunches).</summary>
    public static void Burst(float[] target, double at, double seconds, double tau, Biquad filter, float gain, uint seed)
    {
        var noise = new Noise(seed);
        int start = Dsp.Samples(at), length = Dsp.Samples(seconds);
        for (int i = 0; i < length && start + i < target.Length; i++)
            target[start + i] += gain * Envelope.Hit(i * Dsp.Dt, 0.0005, tau) * filter.Process(noise.Next());
    }
}
