namespace Quorvel.Platform;

public sealed partial class Engine
{
    /// <summary>How long each part of the frame took: the engine's phases, the physics step's and the host's drawing.</summary>
    public FrameTimings Timings { get; } = new();
}
