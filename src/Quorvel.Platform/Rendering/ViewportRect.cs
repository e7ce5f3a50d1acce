namespace Quorvel.Platform;

/// <summary>Part of the target a camera draws into, in fractions of its size; origin bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);

    /// <summary>The rectangle in whole pixels of a target of the given size (x, y from the bottom left).</summary>
    public (int X, int Y, int Width, int Height) ToPixels(int targetWidth, int targetHeight)
    {
        float x0 = Math.Clamp(X, 0f, 1f), y0 = Math.Clamp(Y, 0f, 1f);
        float x1 = Math.Clamp(X + Width, 0f, 1f), y1 = Math.Clamp(Y + Height, 0f, 1f);
        int px = (int)MathF.Round(x0 * targetWidth), py = (int)MathF.Round(y0 * targetHeight);
        return (px, py, Math.Max(0, (int)MathF.Round(x1 * targetWidth) - px),
            Math.Max(0, (int)MathF.Round(y1 * targetHeight) - py));
    }
}
