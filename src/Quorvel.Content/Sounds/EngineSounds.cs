namespace Quorvel.Content;

/// <summary>The engine at work: the idle loop, the revving loop, the rev of a chosen car and a short blip.</summary>
internal static class EngineSounds
{
    /// <summary>Idle, looping: 900 rpm (30 firings a second, 36 in the 1.2 s loop) with a slight hunt.</summary>
    public static float[] Engine() => Engine(passes: 2);

    internal static float[] Engine(int passes)
    {
        const double loop = 1.2;
        var s = EngineSynth.Loop(loop, t => 900 + 30 * Math.Sin(2 * Math.PI * t / loop), _ => 0.25, 201, passes);
        return Dsp.Normalize(s, 0.3f); // it runs under the whole stage: present, never tiring
    }

    /// <summary>Revving, looping: around 3000 rpm, rising and falling once in each 1.6 s loop.</summary>
    public static float[] Engine5() => Engine5(passes: 2);

    internal static float[] Engine5(int passes)
    {
        const double loop = 1.6;
        double Rpm(double t) => 3000 + 450 * Math.Sin(2 * Math.PI * t / loop) + 120 * Math.Sin(6 * Math.PI * t / loop);
        double Throttle(double t) => 0.65 + 0.25 * Math.Cos(2 * Math.PI * t / loop);
        return Dsp.Normalize(EngineSynth.Loop(loop, Rpm, Throttle, 205, passes), 0.45f);
    }

    /// <summary>A chosen car answers: two hard revs ("vroom, vroom") that settle back to idle with a few pops.</summary>
    public static float[] Engine2()
    {
        double Rpm(double t) => Blend(t, [(0, 900), (0.28, 4800), (0.55, 2100), (0.85, 5600), (1.35, 1300), (1.9, 900)]);
        double Throttle(double t) => t is > 0.02 and < 0.28 || t is > 0.6 and < 0.85 ? 1.0 : 0.12;
        var s = EngineSynth.Render(2.0, Rpm, Throttle, 202);
        AddPops(s, 0.9, 1.4, 6, 203);
        return Dsp.Finish(Fade(s, 1.6, 2.0));
    }

    /// <summary>A short, eager blip of revs.</summary>
    public static float[] Engine3()
    {
        double Rpm(double t) => Blend(t, [(0, 2200), (0.16, 4300), (0.55, 2900)]);
        var s = EngineSynth.Render(0.55, Rpm, t => t < 0.16 ? 1.0 : 0.3, 204);
        return Dsp.Finish(Fade(s, 0.35, 0.55));
    }

    // eased steps between (time, rpm) marks
    private static double Blend(double t, (double At, double Rpm)[] marks)
    {
        for (int i = 1; i < marks.Length; i++)
        {
            if (t > marks[i].At)
                continue;
            double u = (t - marks[i - 1].At) / (marks[i].At - marks[i - 1].At);
            double eased = marks[i].Rpm > marks[i - 1].Rpm ? 1 - (1 - u) * (1 - u) : u * u * (3 - 2 * u);
            return marks[i - 1].Rpm + (marks[i].Rpm - marks[i - 1].Rpm) * eased;
        }
        return marks[^1].Rpm;
    }

    // unburnt fuel catching in the exhaust as the revs fall
    private static void AddPops(float[] s, double from, double to, int count, uint seed)
    {
        var noise = new Noise(seed);
        for (int k = 0; k < count; k++)
        {
            double at = from + noise.NextUnit() * (to - from);
            Tone.Burst(s, at, 0.03, 0.006, Biquad.LowPass(1400, 1.5), 0.5f, seed + (uint)k);
        }
    }

    private static float[] Fade(float[] s, double from, double to)
    {
        for (int i = Dsp.Samples(from); i < s.Length; i++)
            s[i] *= (float)Math.Clamp((to - i * Dsp.Dt) / (to - from), 0, 1);
        return s;
    }
}
