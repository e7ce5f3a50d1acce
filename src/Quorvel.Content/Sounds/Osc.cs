namespace Quorvel.Content;

/// <summary>Oscillators by phase (0–1 cycles); the saw and pulse are band-limited so high notes do not whistle.</summary>
internal static class Osc
{
    public static float Sine(double phase) => (float)Math.Sin(2.0 * Math.PI * phase);

    /// <summary>Rising saw; <paramref name="step"/> is the phase advance per sample.</summary>
    public static float Saw(double phase, double step)
    {
        double p = phase - Math.Floor(phase);
        return (float)(2.0 * p - 1.0 - Blep(p, step));
    }

    /// <summary>Pulse of duty <paramref name="duty"/> (0.5 is a square), centred on zero.</summary>
    public static float Pulse(double phase, double step, double duty = 0.5)
    {
        double p = phase - Math.Floor(phase);
        double q = p + (1.0 - duty);
        q -= Math.Floor(q);
        double value = (p < duty ? 1.0 : -1.0) + Blep(p, step) - Blep(q, step);
        return (float)(value - (2.0 * duty - 1.0));
    }

    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p);
    }

    // smooths the jump of a saw or pulse over one sample either side
    private static double Blep(double p, double step)
    {
        if (step <= 0.0)
            return 0.0;
        if (p < step)
        {
            double t = p / step;
            return t + t - t * t - 1.0;
        }
        if (p > 1.0 - step)
        {
            double t = (p - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
