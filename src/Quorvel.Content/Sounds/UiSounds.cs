namespace Quorvel.Content;

/// <summary>Menu and HUD feedback: the button click, the countdown beeps and the stage start.</summary>
internal static class UiSounds
{
    /// <summary>A soft, rounded "tock": a falling blip on a woody body, with a tiny tick on top.</summary>
    public static float[] MenuClick()
    {
        var s = Dsp.New(0.09);
        Tone.Blip(s, 0, 2100, 950, 0.006, 0.012, 0.8f);
        Tone.Blip(s, 0, 420, 300, 0.01, 0.018, 0.6f);
        Tone.Burst(s, 0, 0.006, 0.0012, Biquad.BandPass(4500, 1.5), 0.5f, 11);
        return Dsp.Finish(s, 0.7f);
    }

    /// <summary>A countdown beep: a clean mid note that stops short.</summary>
    public static float[] Count1() => Beep(Dsp.Hz(81), held: 0.14, tail: 0.3); // A5

    /// <summary>The last count: an octave up, longer and brighter, with a lift at the end.</summary>
    public static float[] Count2()
    {
        var s = Beep(Dsp.Hz(93), held: 0.45, tail: 0.75); // A6
        var shine = Dsp.New(0.75);
        Tone.Bell(shine, 0.0, Dsp.Hz(93), 0.2, 0.25f);
        Dsp.Mix(s, shine, 0, 0.6f);
        Reverb.Apply(s, 0.12f, 0.4f);
        return Dsp.Finish(s, 0.8f);
    }

    /// <summary>"Go!": a rising two-note brass call over a splash, bright and quick.</summary>
    public static float[] Start()
    {
        var s = Dsp.New(1.0);
        Tone.Brass(s, 0.00, Dsp.Hz(67), 0.09, 0.5f);      // G4
        Tone.Brass(s, 0.12, Dsp.Hz(72), 0.42, 0.55f, 0.006); // C5
        Tone.Brass(s, 0.12, Dsp.Hz(76), 0.42, 0.35f, 0.006); // E5
        Tone.Brass(s, 0.12, Dsp.Hz(79), 0.42, 0.3f, 0.006);  // G5
        Tone.Burst(s, 0.12, 0.8, 0.18, Biquad.HighPass(5000), 0.18f, 21);
        Tone.Blip(s, 0.12, 160, 55, 0.03, 0.08, 0.5f);
        Reverb.Apply(s, 0.18f, 0.5f);
        return Dsp.Finish(s);
    }

    private static float[] Beep(double hz, double held, double tail)
    {
        var s = Dsp.New(tail);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dsp.Dt;
            float env = Envelope.Adsr(t, held, 0.003, 0.05, 0.8, 0.03);
            s[i] = env * (Osc.Sine(hz * t) + 0.25f * Osc.Sine(2 * hz * t) + 0.12f * Osc.Sine(3 * hz * t));
        }
        return Dsp.Finish(s, 0.8f);
    }
}
