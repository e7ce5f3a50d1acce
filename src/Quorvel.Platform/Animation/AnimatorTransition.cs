namespace Quorvel.Platform;

/// <summary>
/// A move from <see cref="From"/> (null: any state) to <see cref="To"/> when every bool parameter in
/// <see cref="Conditions"/> has the value given, and, with <see cref="AfterClipEnds"/>, once the clip has played.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, (string Parameter, bool Value)[] Conditions,
    bool AfterClipEnds = false);
