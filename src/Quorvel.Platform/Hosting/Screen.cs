using System.Numerics;

namespace Quorvel.Platform;

/// <summary>The drawable area in pixels; the host updates it every frame.</summary>
public static class Screen
{
    public static Vector2 Size { get; set; } = new(1280, 720);

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    /// <summary>Raised when the game asks for a window size; the desktop host applies it.</summary>
    public static event Action<int, int>? ResolutionRequested;

    public static void SetResolution(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ResolutionRequested?.Invoke(width, height);
    }
}
