namespace Quorvel.Content;

/// <summary>End-of-run music: the win fanfare and the lose droop.</summary>
internal static class Jingles
{
    /// <summary>Win: a bouncing run up to a bright held chord with a bass note and a cymbal.</summary>
    public static float[] Win()
    {
        var s = Dsp.New(2.4);
        (double At, double Note, double Held)[] run = [(0, 72, 0.08), (0.1, 76, 0.08), (0.2, 79, 0.08), (0.3, 84, 0.12), (0.45, 79, 0.08), (0.55, 84, 0.9)];
        foreach (var (at, note, held) in run)
        {
            Tone.Chip(s, at, Dsp.Hz(note), held, 0.3f, 0.25, held > 0.5 ? 0.01 : 0);
            Tone.Bell(s, at, Dsp.Hz(note), 0.2, 0.18f);
        }
        foreach (var note in new double[] { 60, 64, 67, 72 }) // the closing C major chord
            Tone.Brass(s, 0.55, Dsp.Hz(note), 0.9, 0.16f, 0.004);
        Tone.Brass(s, 0.55, Dsp.Hz(36), 0.9, 0.3f);
        Drums.Kick(s, 0.55, 0.6f);
        Drums.Crash(s, 0.55, 0.1f, 1.2, 101);
        Reverb.Apply(s, 0.2f, 0.6f);
        return Dsp.Finish(s);
    }

    /// <summary>Lose: four sagging "wah" notes down by semitones, the last one long and trembling.</summary>
    public static float[] Lose()
    {
        var s = Dsp.New(2.4);
        double[] notes = [67, 66, 65, 64]; // G4 F#4 F4 E4
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            Wah(s, 0.38 * i, Dsp.Hz(notes[i]), last ? 1.0 : 0.26, last);
        }
        Reverb.Apply(s, 0.15f, 0.5f);
        return Dsp.Finish(s);
    }

    // a muted trumpet: saws through a filter that opens and closes once per note ("wah")
    private static void Wah(float[] target, double at, double hz, double held, bool tremble)
    {
        int start = Dsp.Samples(at), length = Dsp.Samples(held + 0.25);
        var filter = Biquad.LowPass(500, 3);
        double phase = 0;
        for (int i = 0; i < length && start + i < target.Length; i++)
        {
            double t = i * Dsp.Dt;
            double vibrato = tremble ? 1.0 + 0.018 * Math.Sin(2 * Math.PI * 5.0 * t) * Math.Min(1, t / 0.3) : 1.0;
            double droop = 1.0 - 0.012 * Math.Min(t / held, 1.0);
            double step = hz * vibrato * droop * Dsp.Dt;
            double open = Math.Sin(Math.PI * Math.Min(t / Math.Min(held, 0.35), 1.0));
            if ((i & 15) == 0)
                filter.Tune(hz * (1.2 + 4.0 * open), 3);
            float env = Envelope.Adsr(t, held, 0.02, 0.2, 0.8, 0.08);
            target[start + i] += 0.5f * env * filter.Process(Osc.Saw(phase, step));
            phase += step;
        }
    }
}
