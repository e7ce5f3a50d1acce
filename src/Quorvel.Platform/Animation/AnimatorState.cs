namespace Quorvel.Platform;

/// <summary>A state of an <see cref="AnimatorController"/>: a clip to play (none holds the pose).</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip = null, float Speed = 1f);
