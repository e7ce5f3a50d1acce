namespace Quorvel.Content;

/// <summary>
/// "Sounds/BGM/Rock": eight bars of driving rock in E minor at 126 bpm (15.24 s) — drums, bass, two
/// overdriven rhythm guitars left and right playing the riff, and a lead hook over the second half.
/// The whole score is rendered twice and the second pass kept, so echoes and ringing notes from the end
/// flow into the start and the loop has no seam.
/// </summary>
internal static partial class RockTrack
{
    public const double Bpm = 126;
    public const int Bars = 8;

    /// <summary>Seconds of one sixteenth note (exactly 5250 samples).</summary>
    public static readonly double Step = 60.0 / Bpm / 4.0;

    public static double LoopSeconds => Bars * 16 * Step;

    /// <summary>The loop as interleaved stereo samples: the last of <paramref name="passes"/> played back to back.</summary>
    public static float[] Render(int passes = 2)
    {
        int loop = Dsp.Samples(LoopSeconds);
        var stereo = new float[2 * passes * loop];
        var parts = RenderParts(passes);
        MixParts(stereo, parts);
        Master(stereo);
        // only a scale after the cut: anything with memory has to run across the seam
        return Dsp.Normalize(stereo[(2 * (passes - 1) * loop)..], 0.8f);
    }

    private sealed record Parts(float[] Kick, float[] Snare, float[] Cymbals, float[] Bass, float[] GuitarLeft,
        float[] GuitarRight, float[] Lead);

    private static Parts RenderParts(int passes)
    {
        double seconds = passes * LoopSeconds;
        var parts = new Parts(Dsp.New(seconds), Dsp.New(seconds), Dsp.New(seconds), Dsp.New(seconds),
            Dsp.New(seconds), Dsp.New(seconds), Dsp.New(seconds));
        for (int pass = 0; pass < passes; pass++)
        {
            double offset = pass * LoopSeconds;
            AddDrums(parts, offset);
            AddBass(parts.Bass, offset);
            AddGuitar(parts.GuitarLeft, offset, detune: 7, late: 0.0, seed: 300);
            AddGuitar(parts.GuitarRight, offset, detune: 11, late: 0.006, seed: 400);
            LeadSynth.Line(parts.Lead, LeadNotes(offset), 0.5f);
        }
        Guitar.Amplify(parts.GuitarLeft);
        Guitar.Amplify(parts.GuitarRight);
        return parts;
    }

    private static void MixParts(float[] stereo, Parts parts)
    {
        Dsp.MixStereo(stereo, parts.Kick, 0.5f, 0f);
        Dsp.MixStereo(stereo, parts.Snare, 0.75f, 0.05f);
        Dsp.MixStereo(stereo, parts.Cymbals, 0.9f, 0.25f);
        Dsp.MixStereo(stereo, parts.Bass, 0.5f, 0f);
        Dsp.MixStereo(stereo, parts.GuitarLeft, 0.55f, -0.75f);
        Dsp.MixStereo(stereo, parts.GuitarRight, 0.55f, 0.75f);
        var lead = Echo(parts.Lead, 3 * Step, 0.3f);
        Dsp.MixStereo(stereo, lead, 0.55f, -0.1f);
        AddRoom(stereo, parts.Snare, 0.18f);
        AddRoom(stereo, lead, 0.12f);
    }

    // a stereo room on a send: a slightly different room per side widens it
    private static void AddRoom(float[] stereo, float[] send, float wet)
    {
        var left = new Reverb(0.55f, 0.4f, 0);
        var right = new Reverb(0.55f, 0.4f, 23);
        for (int i = 0; i < send.Length && 2 * i + 1 < stereo.Length; i++)
        {
            stereo[2 * i] += wet * left.Process(send[i]);
            stereo[2 * i + 1] += wet * right.Process(send[i]);
        }
    }

    // each repeat a little darker and quieter than the last
    private static float[] Echo(float[] dry, double delay, float feedback)
    {
        var output = (float[])dry.Clone();
        int d = Dsp.Samples(delay);
        var darken = Biquad.LowPass(2500);
        for (int i = d; i < output.Length; i++)
            output[i] += feedback * darken.Process(output[i - d]);
        return output;
    }

    private static void Master(float[] stereo)
    {
        var left = Biquad.HighPass(30);
        var right = Biquad.HighPass(30);
        Dsp.Normalize(stereo, 1f);
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            stereo[i] = Dsp.SoftClip(1.2f * left.Process(stereo[i]));
            stereo[i + 1] = Dsp.SoftClip(1.2f * right.Process(stereo[i + 1]));
        }
    }
}
