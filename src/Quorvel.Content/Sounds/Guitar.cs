namespace Quorvel.Content;

/// <summary>
/// An electric rhythm guitar: power chords (root, fifth, octave) of detuned saws, rung out or palm
/// muted, then overdriven and filtered through a small speaker cabinet as one track.
/// </summary>
internal static class Guitar
{
    /// <summary>Adds one chord to the clean track; <paramref name="detune"/> in cents tells a double-tracked take apart.</summary>
    public static void Chord(float[] clean, double at, double held, double root, bool muted, float gain, double detune,
        uint seed)
    {
        int start = Dsp.Samples(at), length = Dsp.Samples(held + (muted ? 0.05 : 0.12));
        double[] notes = [root, root + 7, root + 12];
        var mute = Biquad.LowPass(muted ? 700 : 6000, 0.8);
        var pick = new Noise(seed);
        var phases = new double[notes.Length * 2];
        var steps = new double[notes.Length * 2];
        for (int n = 0; n < notes.Length; n++)
        {
            steps[2 * n] = Dsp.Hz(notes[n] + detune / 100.0) * Dsp.Dt;
            steps[2 * n + 1] = Dsp.Hz(notes[n] - detune / 100.0) * Dsp.Dt;
        }
        for (int i = 0; i < length && start + i < clean.Length; i++)
        {
            double t = i * Dsp.Dt;
            float env = muted ? Envelope.Adsr(t, held, 0.002, 0.05, 0.25, 0.02)
                : Envelope.Adsr(t, held, 0.003, 0.9, 0.55, 0.05);
            float sum = 0f;
            for (int v = 0; v < phases.Length; v++)
            {
                sum += Osc.Saw(phases[v], steps[v]) * (v >= 4 ? 0.6f : 1f);
                phases[v] += steps[v];
            }
            float attack = pick.Next() * Envelope.Decay(t, 0.004) * 0.6f;
            clean[start + i] += gain * env * mute.Process(sum / 5f + attack);
        }
    }

    /// <summary>Overdrive and cabinet: the clean track becomes a crunchy rhythm part with bite in the mids.</summary>
    public static void Amplify(float[] clean, float drive = 7f)
    {
        var tight = Biquad.HighPass(170);
        var focus = Biquad.BandPass(900, 0.7);
        var cabinet = Biquad.LowPass(5200, 0.8);
        var presence = Biquad.BandPass(2600, 1.0);
        var unmud = Biquad.HighPass(110);
        for (int i = 0; i < clean.Length; i++)
        {
            float tightened = tight.Process(clean[i]);
            float x = MathF.Tanh((tightened + 1.2f * focus.Process(tightened)) * drive);
            float y = cabinet.Process(x) + 0.9f * presence.Process(x);
            clean[i] = unmud.Process(y) * 0.45f;
        }
    }
}
