namespace Quorvel.Content;

/// <summary>Loudness shapes over time, in seconds.</summary>
internal static class Envelope
{
    /// <summary>Exponential decay that falls to about 37% every <paramref name="tau"/> seconds.</summary>
    public static float Decay(double t, double tau) => t < 0 ? 0f : (float)Math.Exp(-t / tau);

    /// <summary>A quick linear rise over <paramref name="attack"/>, then an exponential decay.</summary>
    public static float Hit(double t, double attack, double tau) =>
        t < 0 ? 0f : t < attack ? (float)(t / attack) : Decay(t - attack, tau);

    /// <summary>Attack, decay to the sustain level, hold while the note is held, release after it.</summary>
    public static float Adsr(double t, double held, double attack, double decay, double sustain, double release)
    {
        if (t < 0)
            return 0f;
        double level = t < attack ? t / attack
            : sustain + (1 - sustain) * Math.Exp(-(t - attack) / Math.Max(decay, 1e-4));
        if (t <= held)
            return (float)level;
        double atRelease = Adsr(held, held, attack, decay, sustain, release);
        return (float)(atRelease * Math.Exp(-(t - held) / Math.Max(release, 1e-4)));
    }
}
