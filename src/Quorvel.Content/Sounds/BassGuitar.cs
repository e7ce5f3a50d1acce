/*
 * Synthesises one bass note sample by sample and adds it to a buffer, so notes can overlap.
 */
namespace Quorvel.Content;

/// <summary>A picked electric bass: a saw over a sine an octave down, darkened and slightly driven.</summary>
internal static class BassGuitar
{
    public static void Note(float[] target, double at, double held, double note, float gain)
    {
        // The extra 0.06 seconds leave room for the release. The loop guards only the buffer's
        // end, so the start must not be negative.
        int start = Dsp.Samples(at), length = Dsp.Samples(held + 0.06);
        double hz = Dsp.Hz(note), phase = 0;
        var tone = Biquad.LowPass(900, 1.1);
        for (int i = 0; i < length && start + i < target.Length; i++)
        {
            double t = i * Dsp.Dt;
            float env = Envelope.Adsr(t, held, 0.004, 0.25, 0.6, 0.03);
            float pluck = 1f + 0.8f * Envelope.Decay(t, 0.03);
            float raw = Osc.Saw(phase, hz * Dsp.Dt) * 0.6f * pluck + Osc.Sine(phase) * 0.8f + Osc.Sine(phase * 0.5) * 0.3f;
            target[start + i] += gain * env * Dsp.SoftClip(1.5f * tone.Process(raw));
            // Counted in cycles and never wrapped, which keeps the half-speed sine continuous.
            phase += hz * Dsp.Dt;
        }
    }
}
