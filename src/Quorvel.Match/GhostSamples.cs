using System.Numerics;

namespace Quorvel.Match;

/// <summary>
/// A ghost window read from its text: the absolute index of its first sample, the stamps, and positions
/// and Euler angles in tenths of a world unit and of a degree.
/// </summary>
public sealed record GhostSamples(
    int Length,
    int CarIndex,
    int GameClearFrame,
    int GameOverFrame,
    IReadOnlyList<Vector3> Positions,
    IReadOnlyList<Vector3> EulerAngles);
