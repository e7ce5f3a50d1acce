/*
 * Builds the reverberation of a mono signal, one sample per call of Process. Four combs take the
 * same input side by side, and their sum runs through two all-passes in turn. The delay lines,
 * positions and damping memory carry over between calls, so samples must arrive in order and each
 * signal needs its own instance. Apply handles a whole buffer in place.
 */
namespace Quorvel.Content;

/// <summary>A small room: parallel feedback combs into series all-passes (wet signal only).</summary>
internal sealed class Reverb
{
    private static readonly int[] _combLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] _allPassLengths = [556, 441];

    private readonly float[][] _combs;
    private readonly float[][] _allPasses;
    private readonly int[] _combAt, _allPassAt;
    private readonly float[] _damp;
    private readonly float _feedback, _damping;

    /// <param name="size">0–1: how long the tail rings.</param>
    /// <param name="spread">Extra delay in samples (a different value per stereo side).</param>
    public Reverb(float size = 0.6f, float damping = 0.35f, int spread = 0)
    {
        // Maps size to a feedback of 0.7 to 0.98 (0.6 gives 0.868); staying below 1 lets the tail
        // die away.
        _feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        _damping = damping;
        _combs = _combLengths.Select(n => new float[n + spread]).ToArray();
        _allPasses = _allPassLengths.Select(n => new float[n + spread / 2]).ToArray();
        _combAt = new int[_combs.Length];
        _allPassAt = new int[_allPasses.Length];
        _damp = new float[_combs.Length];
    }

    public float Process(float x)
    {
        float sum = 0f;
        for (int c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            float y = line[_combAt[c]];
            // Smooths what is fed back, so high frequencies fade faster than low ones on each trip
            // round the comb.
            _damp[c] = y * (1f - _damping) + _damp[c] * _damping;
            line[_combAt[c]] = x * 0.25f + _damp[c] * _feedback;
            _combAt[c] = (_combAt[c] + 1) % line.Length;
            sum += y;
        }
        for (int a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            float delayed = line[_allPassAt[a]];
            // The line has to take in the old sum, so this comes before sum becomes the stage's
            // output.
            line[_allPassAt[a]] = sum + delayed * 0.5f;
            sum = delayed - sum * 0.5f;
            _allPassAt[a] = (_allPassAt[a] + 1) % line.Length;
        }
        return sum;
    }

    /// <summary>Mixes <paramref name="wet"/> of the reverberated signal into <paramref name="samples"/>.</summary>
    public static void Apply(float[] samples, float wet, float size = 0.6f, float damping = 0.35f)
    {
        var room = new Reverb(size, damping);
        for (int i = 0; i < samples.Length; i++)
            samples[i] += room.Process(samples[i]) * wet;
    }
}
