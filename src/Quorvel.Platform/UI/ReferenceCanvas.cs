using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The 1280 × 720 canvas the UI is laid out on, scripts point at and windows open at; a window of another
/// size scales it.
/// </summary>
public static class ReferenceCanvas
{
    /// <summary>Width in canvas units.</summary>
    public const float Width = 1280f;

    /// <summary>Height in canvas units.</summary>
    public const float Height = 720f;

    /// <summary>Width and height in canvas units.</summary>
    public static Vector2 Size => new(Width, Height);
}
