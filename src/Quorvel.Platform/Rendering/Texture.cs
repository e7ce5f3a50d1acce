namespace Quorvel.Platform;

public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

/// <summary>
/// An image the backend can draw. <see cref="NativeHandle"/> belongs to the backend that uploaded it;
/// headless runs never set it, so textures work the same without a GPU.
/// </summary>
public abstract class Texture
{
    protected Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
    }

    public string Name { get; set; } = "";

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>The backend's object for this texture (a GPU texture id, for instance).</summary>
    public object? NativeHandle { get; set; }
}

/// <summary>A texture with its pixels in memory: RGBA, 8 bits a channel, rows from the top.</summary>
public sealed class Texture2D : Texture
{
    public Texture2D(int width, int height, byte[]? rgba = null) : base(width, height)
    {
        if (rgba is not null && rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        Pixels = rgba ?? new byte[width * height * 4];
    }

    public byte[] Pixels { get; private set; }

    /// <summary>
    /// False: nothing reads the pixels once the backend holds its own copy (drawn-once atlas pages), so a
    /// backend may let them go with <see cref="ReleasePixels"/> after the upload.
    /// </summary>
    public bool KeepPixels { get; set; } = true;

    /// <summary>True while <see cref="Pixels"/> holds every pixel (not released).</summary>
    public bool HasPixels => Pixels.Length == Width * Height * 4;

    /// <summary>Frees the pixels in memory; the texture can then only be drawn from the backend's copy.</summary>
    public void ReleasePixels() => Pixels = [];

    /// <summary>Counts <see cref="Apply"/> calls; the backend uploads again when it changes.</summary>
    public int Revision { get; private set; }

    /// <summary>Decodes PNG or JPEG (or WebP) bytes; the backend installs the decoder at start.</summary>
    public static Func<byte[], Texture2D?> Decoder { get; set; } = _ => null;

    /// <summary>Replaces the pixels with a decoded image; false when the bytes are not an image.</summary>
    public bool LoadImage(byte[] encoded)
    {
        var decoded = encoded.Length == 0 ? null : Decoder(encoded);
        if (decoded is null)
            return false;
        Width = decoded.Width;
        Height = decoded.Height;
        Pixels = decoded.Pixels;
        Apply();
        return true;
    }

    /// <summary>Marks the pixels changed.</summary>
    public void Apply() => Revision++;
}

/// <summary>A texture cameras draw into (mirrors), shown by UI raw images.</summary>
public sealed class RenderTexture(int width, int height, int depthBits = 24) : Texture(width, height)
{
    public int DepthBits { get; } = depthBits;
}
