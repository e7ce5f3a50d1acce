namespace Quorvel.Content;

/// <summary>Rewards: coins and purchases, the extra life, the star and the shield.</summary>
internal static class PickupSounds
{
    /// <summary>"Ka-ching": two quick bright coin notes, a metallic shimmer and a short ring.</summary>
    public static float[] Cash()
    {
        var s = Dsp.New(0.9);
        Tone.Chip(s, 0.00, Dsp.Hz(83), 0.05, 0.35f, 0.5);  // B5
        Tone.Chip(s, 0.07, Dsp.Hz(88), 0.30, 0.35f, 0.5);  // E6
        Tone.Bell(s, 0.00, Dsp.Hz(83), 0.12, 0.35f);
        Tone.Bell(s, 0.07, Dsp.Hz(88), 0.28, 0.45f);
        Tone.Burst(s, 0.0, 0.25, 0.05, Biquad.HighPass(6500), 0.25f, 31);
        Reverb.Apply(s, 0.15f, 0.45f);
        return Dsp.Finish(s);
    }

    /// <summary>An extra life: a fast rising arpeggio that lands on a held, wobbling top note.</summary>
    public static float[] Live()
    {
        var s = Dsp.New(0.75);
        double[] notes = [72, 76, 79, 84]; // C5 E5 G5 C6
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            Tone.Chip(s, i * 0.06, Dsp.Hz(notes[i]), last ? 0.26 : 0.05, 0.4f, 0.25, last ? 0.012 : 0);
            Tone.Chip(s, i * 0.06, Dsp.Hz(notes[i] + 12), last ? 0.2 : 0.04, 0.12f, 0.5);
        }
        Reverb.Apply(s, 0.15f, 0.4f);
        return Dsp.Finish(s);
    }

    /// <summary>A star: glittering bells rising through a major chord, with sparkles around them.</summary>
    public static float[] Star()
    {
        var s = Dsp.New(1.2);
        double[] notes = [79, 83, 86, 91]; // G5 B5 D6 G6
        for (int i = 0; i < notes.Length; i++)
            Tone.Bell(s, i * 0.045, Dsp.Hz(notes[i]), 0.25 + 0.08 * i, 0.4f);
        var noise = new Noise(41);
        for (int k = 0; k < 14; k++)
        {
            double at = 0.05 + noise.NextUnit() * 0.55, hz = 3000 + noise.NextUnit() * 5000;
            Tone.Blip(s, at, hz, hz, 1, 0.012, 0.12f);
        }
        Reverb.Apply(s, 0.25f, 0.6f);
        return Dsp.Finish(s);
    }

    /// <summary>The shield: a swelling, resonant sweep upwards that rings out in a shimmer.</summary>
    public static float[] UseItem()
    {
        var s = Dsp.New(0.9);
        var filter = Biquad.LowPass(300, 4);
        double p1 = 0, p2 = 0.5;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dsp.Dt;
            double rise = Math.Min(t / 0.5, 1.0);
            double hz = 180 * Math.Pow(6.0, rise);
            if ((i & 15) == 0)
                filter.Tune(hz * 2.5, 4);
            float env = Envelope.Adsr(t, 0.5, 0.03, 0.2, 0.8, 0.12);
            float raw = Osc.Saw(p1, hz * Dsp.Dt) + Osc.Saw(p2, hz * 1.01 * Dsp.Dt);
            s[i] = 0.3f * env * filter.Process(raw);
            p1 += hz * Dsp.Dt;
            p2 += hz * 1.01 * Dsp.Dt;
        }
        Tone.Bell(s, 0.45, Dsp.Hz(84), 0.2, 0.25f);
        Tone.Bell(s, 0.5, Dsp.Hz(91), 0.2, 0.2f);
        Reverb.Apply(s, 0.2f, 0.5f);
        return Dsp.Finish(s);
    }
}
