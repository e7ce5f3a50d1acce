namespace Quorvel.Platform;

/// <summary>A message sent to the animated object when playback passes <see cref="Time"/> seconds.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, object? Parameter = null);
