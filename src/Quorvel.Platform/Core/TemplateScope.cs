namespace Quorvel.Platform;

/// <summary>
/// While open, new objects are built detached from every scene: no lifecycle hooks run until the
/// finished tree is placed with <see cref="GameObject.Instantiate(GameObject, Transform?, bool)"/>.
/// </summary>
public readonly struct TemplateScope : IDisposable
{
    [ThreadStatic] private static int _depth;

    internal static int Depth => _depth;

    public static TemplateScope Open()
    {
        _depth++;
        return default;
    }

    public void Dispose() => _depth--;
}
