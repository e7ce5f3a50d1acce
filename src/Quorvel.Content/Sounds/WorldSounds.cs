namespace Quorvel.Content;

/// <summary>The stage's objects: the parking chime and the creaking barrier arm.</summary>
internal static class WorldSounds
{
    /// <summary>A two-note "ding-dong" chime, falling a major third, ringing into a small room.</summary>
    public static float[] DingDong()
    {
        var s = Dsp.New(1.8);
        Tone.Bell(s, 0.00, Dsp.Hz(76), 0.55, 0.5f); // E5
        Tone.Bell(s, 0.32, Dsp.Hz(72), 0.75, 0.5f); // C5
        Reverb.Apply(s, 0.22f, 0.6f);
        return Dsp.Finish(s);
    }

    /// <summary>
    /// The barrier arm turning on its post: stick-slip friction, a train of uneven catches ringing a
    /// metal pivot and a wooden arm, swelling and fading.
    /// </summary>
    public static float[] Rotate()
    {
        var s = Dsp.New(0.75);
        var noise = new Noise(91);
        var metal = Biquad.BandPass(1450, 9);
        var wood = Biquad.BandPass(620, 6);
        var squeal = Biquad.BandPass(2900, 14);
        double next = 0.0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dsp.Dt;
            float impulse = 0f;
            if (t >= next)
            {
                impulse = 1f;
                // the catches speed up as the arm gets going, with some unevenness
                double rate = 38 + 55 * Math.Sin(Math.PI * Math.Min(t / 0.7, 1.0));
                next = t + (1.0 + 0.35 * noise.Next()) / rate;
            }
            float excite = impulse + 0.04f * noise.Next();
            float env = (float)Math.Sin(Math.PI * Math.Min(t / 0.72, 1.0));
            s[i] = env * (0.8f * metal.Process(excite) + 1.1f * wood.Process(excite) + 0.3f * squeal.Process(excite));
        }
        return Dsp.Finish(s);
    }
}
