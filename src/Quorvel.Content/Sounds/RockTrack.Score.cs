/*
 * Holds the score as tables of hits on a grid of sixteen steps per bar and writes it into separate
 * instrument tracks. Each Add method plays the eight bars once, shifted by offset seconds, and is
 * called again for each pass. Guitars and bass read the same riff tables, so a changed riff moves
 * both. Seeds restart with each call, which keeps the passes alike, so the end of one leads
 * properly into the next.
 */
namespace Quorvel.Content;

internal static partial class RockTrack
{
    private const int E = 40, G = 43, A = 45, D = 38, C = 36, B = 35; // power chord roots (E2 = 40)

    private readonly record struct Hit(int Step, int Length, int Root, bool Muted);

    // the riff, in sixteenths; bars 5–7 repeat 1–3 under the lead and bar 8 turns round to E
    private static readonly Hit[] _riffE =
        [new(0, 3, E, false), new(3, 1, E, true), new(4, 1, E, true), new(6, 1, E, true), new(7, 2, G, false),
         new(10, 2, A, false), new(12, 1, E, true), new(13, 1, E, true), new(14, 1, E, true)];
    private static readonly Hit[] _riffEPickup =
        [new(0, 3, E, false), new(3, 1, E, true), new(4, 1, E, true), new(6, 1, E, true), new(7, 2, G, false),
         new(10, 2, A, false), new(12, 1, E, true), new(14, 2, D, false)];
    private static readonly Hit[] _riffGD =
        [new(0, 3, G, false), new(3, 1, G, true), new(4, 1, G, true), new(6, 1, G, true), new(8, 3, D, false),
         new(11, 1, D, true), new(12, 1, D, true), new(14, 1, D, true)];
    private static readonly Hit[] _riffAD =
        [new(0, 3, A, false), new(3, 1, A, true), new(4, 1, A, true), new(6, 1, A, true), new(8, 2, C, false),
         new(10, 2, D, false), new(12, 4, D, false)];
    private static readonly Hit[] _riffTurn =
        [new(0, 3, C, false), new(3, 1, C, true), new(4, 1, C, true), new(6, 1, C, true), new(8, 2, D, false),
         new(10, 6, B, false)];

    /// <summary>
    /// Indexed by bar from 0 to Bars - 1. RootAt needs at least one hit in each entry, and the hits
    /// in step order.
    /// </summary>
    private static readonly Hit[][] _bars = [_riffE, _riffEPickup, _riffGD, _riffAD, _riffE, _riffEPickup, _riffGD, _riffTurn];

    // the lead hook over bars 5–8: (bar, step, length, MIDI note)
    private static readonly (int Bar, int Step, int Length, int Note)[] _lead =
    [
        (4, 0, 3, 71), (4, 3, 1, 74), (4, 4, 4, 76), (4, 8, 2, 74), (4, 10, 2, 76), (4, 12, 4, 79),
        (5, 0, 2, 78), (5, 2, 2, 76), (5, 4, 4, 74), (5, 8, 6, 76), (5, 14, 2, 71),
        (6, 0, 3, 79), (6, 3, 1, 78), (6, 4, 4, 76), (6, 8, 4, 74), (6, 12, 2, 78), (6, 14, 2, 81),
        (7, 0, 4, 79), (7, 4, 2, 76), (7, 6, 2, 74), (7, 8, 2, 72), (7, 10, 6, 71),
    ];

    /// <summary>
    /// Bars and steps count from 0: bar 4, step 0 lies 64 sixteenths in, about 7.62 s after offset.
    /// </summary>
    private static double At(double offset, int bar, int step) => offset + (bar * 16 + step) * Step;

    private static void AddGuitar(float[] track, double offset, double detune, double late, uint seed)
    {
        for (int bar = 0; bar < Bars; bar++)
            foreach (var hit in _bars[bar])
            {
                // Stops short of the next step so that repeated chords are struck apart: a muted
                // sixteenth of about 0.119 s is held for 0.089 s.
                double held = hit.Length * Step - (hit.Muted ? 0.03 : 0.015);
                uint noteSeed = seed + (uint)(bar * 16 + hit.Step);
                Guitar.Chord(track, At(offset, bar, hit.Step) + late, held, hit.Root, hit.Muted, hit.Muted ? 0.8f : 1f,
                    detune, noteSeed);
            }
    }

    // eighth notes on the chord's root, an octave under the guitars, jumping up an octave now and then
    private static void AddBass(float[] track, double offset)
    {
        for (int bar = 0; bar < Bars; bar++)
            for (int step = 0; step < 16; step += 2)
            {
                int root = RootAt(bar, step) - 12;
                // The && binds first: step 6 jumps in every bar, step 14 only in bars 0, 2, 4 and
                // 6.
                int note = step == 6 || step == 14 && bar % 2 == 0 ? root + 12 : root;
                BassGuitar.Note(track, At(offset, bar, step), 2 * Step - 0.02, Math.Max(note, 28), 0.8f);
            }
    }

    /// <summary>
    /// Takes the root of the latest unmuted hit begun by this step. In bar 0 at step 12 the muted E
    /// is passed over and the A from step 10 still holds, giving 45.
    /// </summary>
    private static int RootAt(int bar, int step)
    {
        int root = _bars[bar][0].Root;
        foreach (var hit in _bars[bar])
            if (hit.Step <= step && !hit.Muted)
                root = hit.Root;
        return root;
    }

    private static List<LeadSynth.Note> LeadNotes(double offset) =>
        _lead.Select(n => new LeadSynth.Note(At(offset, n.Bar, n.Step), n.Length * Step - 0.02, n.Note)).ToList();

    private static void AddDrums(Parts parts, double offset)
    {
        uint seed = 500;
        for (int bar = 0; bar < Bars; bar++)
        {
            bool fill = bar == Bars - 1;
            foreach (int step in bar % 4 == 3 ? new[] { 0, 3, 8, 10, 11 } : new[] { 0, 8, 10 })
                Drums.Kick(parts.Kick, At(offset, bar, step), 0.9f);
            // Steps above 12 occur only in the fill, so its last three strokes are the softer
            // ones.
            foreach (int step in fill ? new[] { 4, 12, 13, 14, 15 } : new[] { 4, 12 })
                Drums.Snare(parts.Snare, At(offset, bar, step), step > 12 ? 0.6f : 0.9f, seed++);
            for (int step = 0; step < (fill ? 8 : 16); step += 2)
            {
                // Opens in bar 3 alone, because in bar 7 the fill ends the hats after step 6.
                bool open = bar % 4 == 3 && step == 14;
                Drums.HiHat(parts.Cymbals, At(offset, bar, step), step % 4 == 0 ? 0.3f : 0.2f, open, seed++);
            }
            if (fill)
            {
                Drums.Tom(parts.Kick, At(offset, bar, 8), 190, 0.6f);
                Drums.Tom(parts.Kick, At(offset, bar, 10), 140, 0.6f);
            }
            if (bar % 4 == 0)
                Drums.Crash(parts.Cymbals, At(offset, bar, 0), 0.45f, 1.6, seed++);
        }
    }
}
