/*
 * Filters audio one sample at a time with a recursive formula over the last two inputs and
 * outputs. The factory methods get their coefficients from Make and start with a silent history,
 * which Process then updates on each call.
 */
namespace Quorvel.Content;

/// <summary>A two-pole filter (the usual audio cookbook shapes); a mutable struct, keep it in a local or field.</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double hz, double q = 0.7071) => Make(hz, q, Shape.LowPass);

    public static Biquad HighPass(double hz, double q = 0.7071) => Make(hz, q, Shape.HighPass);

    /// <summary>Band pass with 0 dB at the centre.</summary>
    public static Biquad BandPass(double hz, double q) => Make(hz, q, Shape.BandPass);

    /// <summary>
    /// Changes the struct, so a call through a readonly field works on a copy and loses the
    /// history.
    /// </summary>
    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    /// <summary>Moves the cutoff without losing the filter's state (sweeps).</summary>
    public void Tune(double hz, double q, bool lowPass = true)
    {
        // Only the coefficients are copied, as the fresh filter's history is zero. Pass lowPass as
        // false when sweeping a high pass, or it turns into a low pass.
        var fresh = Make(hz, q, lowPass ? Shape.LowPass : Shape.HighPass);
        (_b0, _b1, _b2, _a1, _a2) = (fresh._b0, fresh._b1, fresh._b2, fresh._a1, fresh._a2);
    }

    public void ProcessInPlace(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }

    private enum Shape { LowPass, HighPass, BandPass }

    private static Biquad Make(double hz, double q, Shape shape)
    {
        // The clamp keeps the cutoff between 10 and 19845 Hz, below half the sample rate; q must
        // be above zero.
        double w = 2.0 * Math.PI * Math.Clamp(hz, 10.0, Dsp.Rate * 0.45) / Dsp.Rate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2.0 * q);
        double a0 = 1.0 + alpha;
        (double b0, double b1, double b2) = shape switch
        {
            Shape.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            Shape.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing by a0 here spares Process a division per sample.
        return new Biquad
        {
            _b0 = (float)(b0 / a0), _b1 = (float)(b1 / a0), _b2 = (float)(b2 / a0),
            _a1 = (float)(-2 * cos / a0), _a2 = (float)((1 - alpha) / a0),
        };
    }
}
