namespace Quorvel.Platform;

/// <summary>Where content sits in a rectangle, numbered 0–8 row by row from the upper left.</summary>
public enum TextAnchor
{
    UpperLeft = 0, UpperCenter = 1, UpperRight = 2,
    MiddleLeft = 3, MiddleCenter = 4, MiddleRight = 5,
    LowerLeft = 6, LowerCenter = 7, LowerRight = 8,
}

public enum FontStyle
{
    Normal,
    Bold,
}

public static class TextAnchorExtensions
{
    /// <summary>Horizontal position 0 (left), 0.5 or 1 (right).</summary>
    public static float Horizontal(this TextAnchor a) => (int)a % 3 * 0.5f;

    /// <summary>Vertical position 1 (upper), 0.5 or 0 (lower), y up.</summary>
    public static float Vertical(this TextAnchor a) => 1f - (int)a / 3 * 0.5f;
}
