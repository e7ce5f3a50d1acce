namespace Quorvel.Content;

/// <summary>The car's own noises: horn, gear lever and crash.</summary>
internal static class CarSounds
{
    /// <summary>A two-tone electric horn: buzzy reeds near 410 and 515 Hz through a small trumpet.</summary>
    public static float[] Horn()
    {
        var s = Dsp.New(0.55);
        var body = Biquad.BandPass(1800, 0.8);
        var tone = Biquad.LowPass(3500);
        double p1 = 0, p2 = 0.25;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dsp.Dt;
            double sag = 1.0 - 0.03 * Math.Exp(-t / 0.03); // the diaphragm comes up to pitch
            double s1 = 410 * sag * Dsp.Dt, s2 = 515 * sag * Dsp.Dt;
            float reeds = Osc.Pulse(p1, s1, 0.3) + 0.8f * Osc.Pulse(p2, s2, 0.3);
            float env = Envelope.Adsr(t, 0.42, 0.008, 0.05, 0.9, 0.04);
            float shaped = Dsp.SoftClip(2.2f * (0.6f * reeds + body.Process(reeds)));
            s[i] = env * tone.Process(shaped);
            p1 += s1;
            p2 += s2;
        }
        return Dsp.Finish(s);
    }

    /// <summary>The gear lever: a sharp latch click, a low knock of the gate, a smaller click as it seats.</summary>
    public static float[] Gear()
    {
        var s = Dsp.New(0.25);
        Tone.Burst(s, 0.000, 0.01, 0.0015, Biquad.BandPass(3200, 2), 0.9f, 51);
        Tone.Blip(s, 0.004, 160, 85, 0.012, 0.03, 0.7f);
        Tone.Blip(s, 0.004, 620, 540, 0.02, 0.012, 0.25f);
        Tone.Burst(s, 0.065, 0.008, 0.001, Biquad.BandPass(4200, 2.5), 0.45f, 52);
        Tone.Blip(s, 0.066, 240, 180, 0.01, 0.015, 0.25f);
        return Dsp.Finish(s);
    }

    /// <summary>A crash: a heavy thump, crunching panels, clanging metal and a little falling debris.</summary>
    public static float[] CarImpact()
    {
        var s = Dsp.New(0.9);
        Tone.Blip(s, 0, 95, 38, 0.06, 0.12, 1.0f);
        Tone.Burst(s, 0, 0.35, 0.07, Biquad.LowPass(2600, 0.9), 0.9f, 61);
        Tone.Burst(s, 0.01, 0.2, 0.03, Biquad.BandPass(900, 1.2), 0.6f, 62);
        double[] clangs = [523, 1127, 1871, 2653, 3410];
        for (int k = 0; k < clangs.Length; k++)
            Tone.Burst(s, 0.004 * k, 0.8, 0.09 + 0.04 * (clangs.Length - k), Biquad.BandPass(clangs[k], 25), 0.9f, 63u + (uint)k);
        var noise = new Noise(70);
        for (int k = 0; k < 9; k++)
        {
            double at = 0.12 + noise.NextUnit() * 0.45;
            Tone.Burst(s, at, 0.02, 0.004, Biquad.BandPass(1500 + noise.NextUnit() * 3000, 3), 0.25f, 80u + (uint)k);
        }
        Dsp.Drive(s, 1.6f);
        Reverb.Apply(s, 0.1f, 0.35f);
        return Dsp.Finish(s);
    }
}
