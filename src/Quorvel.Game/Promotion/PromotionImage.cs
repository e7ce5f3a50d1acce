/*
 * Loads a local file into an image's sprite. The path and size are checked before the file is
 * read, and the image is touched only after decoding succeeds, so each early false leaves the old
 * sprite in place.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Shows a cached promotion image; a missing, empty or undecodable file leaves the image as it was.</summary>
public static class PromotionImage
{
    public static bool Show(Image? image, string path, bool nativeSize = false)
    {
        if (image is null || string.IsNullOrEmpty(path))
            return false;
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length == 0 || info.Length > PromotionFetcher.MaxImageBytes)
                return false;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        var texture = new Texture2D(1, 1) { FilterMode = FilterMode.Bilinear };
        if (!texture.LoadImage(bytes))
            return false;
        image.Sprite = Sprite.Create(texture);
        // Sizing waits for the decode because the texture starts as 1 by 1; a transform of another
        // kind keeps its size.
        if (nativeSize && image.Transform is RectTransform rt)
            rt.Size = new System.Numerics.Vector2(texture.Width, texture.Height);
        return true;
    }
}
