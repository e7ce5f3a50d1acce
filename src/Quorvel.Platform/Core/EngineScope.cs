namespace Quorvel.Platform;

/// <summary>Returned by <see cref="Engine.Enter"/>: disposing it makes the engine current before it current again.</summary>
public readonly struct EngineScope : IDisposable
{
    private readonly Engine? _previous;

    internal EngineScope(Engine? previous) => _previous = previous;

    public void Dispose() => Engine.Restore(_previous);
}
