/*
 * Builds ghost window texts whose samples lie on a straight line, so a test can tell windows apart
 * by position.
 */
using System.Numerics;

namespace Quorvel.Match.Tests;

/// <summary>Ghost window texts as a racing game sends them.</summary>
internal static class Windows
{
    public static string At(int length, int samples = GhostWindowText.WindowSize)
    {
        // At(2) starts at x = -940 + 25 * 2 = -890, and each later sample is 25 further.
        var positions = Enumerable.Range(0, samples).Select(i => new Vector3(-940 + 25 * (length + i), 0, 130)).ToList();
        var angles = Enumerable.Range(0, samples).Select(_ => new Vector3(0, 900, 0)).ToList();
        return GhostWindowText.Format(new GhostSamples(length, 0, -1, -1, positions, angles));
    }
}
