using Quorvel.Platform;

namespace Quorvel.Game;

public static partial class Utils
{
    /// <summary>
    /// Shows the picture file at <paramref name="path"/> (PNG or JPEG) in <paramref name="image"/>; false,
    /// with the image unchanged, when the file is missing, empty or not a picture.
    /// </summary>
    public static bool loadTextureFromFile(Image image, string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
                return false;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"loadTexturefromFile cannot read {path}: {e.Message}");
            return false;
        }
        Debug.Log("loadTexturefromFile length : " + bytes.Length);
        if (bytes.Length == 0)
            return false;
        var texture = new Texture2D(2, 2);
        if (!texture.LoadImage(bytes))
            return false;
        texture.FilterMode = FilterMode.Bilinear;
        image.Sprite = Sprite.Create(texture);
        return true;
    }

    /// <summary>The world-space rectangle of a UI element: its size times its world scale, centred on its position.</summary>
    public static Rect RectTransformToScreenSpace(RectTransform transform)
    {
        var scale = transform.LossyScale;
        var size = transform.Rect.Size * new System.Numerics.Vector2(scale.X, scale.Y);
        var position = transform.Position;
        return new Rect(position.X - size.X / 2f, position.Y - size.Y / 2f, size.X, size.Y);
    }
}
