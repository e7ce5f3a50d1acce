namespace Quorvel.Content;

/// <summary>
/// The singing lead: a pulse and a saw gliding from note to note, with vibrato that grows on long notes
/// and a touch of drive; the mix adds its echo.
/// </summary>
internal static class LeadSynth
{
    public readonly record struct Note(double At, double Held, double Pitch);

    /// <summary>Plays <paramref name="notes"/> (in time order) as one unbroken line into <paramref name="target"/>.</summary>
    public static void Line(float[] target, IReadOnlyList<Note> notes, float gain)
    {
        if (notes.Count == 0)
            return;
        var tone = Biquad.LowPass(3800, 0.9);
        double phase = 0, pitch = notes[0].Pitch;
        int current = 0;
        int start = Dsp.Samples(notes[0].At), end = Dsp.Samples(notes[^1].At + notes[^1].Held + 0.3);
        for (int i = start; i < end && i < target.Length; i++)
        {
            double now = i * Dsp.Dt;
            while (current + 1 < notes.Count && notes[current + 1].At <= now)
                current++;
            var note = notes[current];
            double t = now - note.At;
            pitch += (note.Pitch - pitch) * (1 - Math.Exp(-Dsp.Dt / 0.025)); // a quick glide
            double vibrato = 0.25 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Clamp((t - 0.18) / 0.3, 0, 1);
            double step = Dsp.Hz(pitch + vibrato) * Dsp.Dt;
            float env = Envelope.Adsr(t, note.Held, 0.012, 0.3, 0.8, 0.06);
            float raw = 0.6f * Osc.Pulse(phase, step, 0.32) + 0.4f * Osc.Saw(phase + 0.25, step);
            target[i] += gain * env * tone.Process(Dsp.SoftClip(1.8f * raw));
            phase += step;
        }
    }
}
