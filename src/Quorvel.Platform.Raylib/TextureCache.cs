using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// The GPU side of engine textures, shared by every draw layer: a <see cref="Texture2D"/> is uploaded on
/// first use and again after <see cref="Texture2D.Apply"/>; a <see cref="RenderTexture"/> gets a frame
/// buffer of its size. Handles live in <see cref="Texture.NativeHandle"/>.
/// </summary>
public static class TextureCache
{
    private sealed class Uploaded(Raylib_cs.Texture2D gpu, int revision)
    {
        public Raylib_cs.Texture2D Gpu = gpu;
        public int Revision = revision;
    }

    /// <summary>The GPU texture to draw <paramref name="texture"/> with (a render texture's colour buffer).</summary>
    public static Raylib_cs.Texture2D Get(Texture texture) => texture switch
    {
        RenderTexture rt => GetTarget(rt).Texture,
        Texture2D t => Upload(t),
        _ => throw new ArgumentException($"Unsupported texture type {texture.GetType().Name}.", nameof(texture)),
    };

    /// <summary>The frame buffer a camera draws into.</summary>
    public static Raylib_cs.RenderTexture2D GetTarget(RenderTexture texture)
    {
        if (texture.NativeHandle is Raylib_cs.RenderTexture2D existing)
            return existing;
        var target = RL.LoadRenderTexture(texture.Width, texture.Height);
        RL.SetTextureFilter(target.Texture, Filter(texture.FilterMode));
        texture.NativeHandle = target;
        return target;
    }

    /// <summary>Frees the GPU copy; the texture uploads again if it is drawn later.</summary>
    public static void Release(Texture texture)
    {
        switch (texture.NativeHandle)
        {
            case Uploaded u: RL.UnloadTexture(u.Gpu); break;
            case Raylib_cs.RenderTexture2D rt: RL.UnloadRenderTexture(rt); break;
        }
        texture.NativeHandle = null;
    }

    private static unsafe Raylib_cs.Texture2D Upload(Texture2D texture)
    {
        if (texture.NativeHandle is Uploaded u)
        {
            if (u.Revision == texture.Revision && u.Gpu.Width == texture.Width && u.Gpu.Height == texture.Height)
                return u.Gpu;
            if (u.Gpu.Width == texture.Width && u.Gpu.Height == texture.Height)
            {
                fixed (byte* p = texture.Pixels)
                    RL.UpdateTexture(u.Gpu, p);
                u.Revision = texture.Revision;
                return u.Gpu;
            }
            RL.UnloadTexture(u.Gpu);
        }
        Raylib_cs.Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = RL.LoadTextureFromImage(image);
        }
        if (texture.FilterMode == FilterMode.Trilinear)
            RL.GenTextureMipmaps(ref gpu);
        RL.SetTextureFilter(gpu, Filter(texture.FilterMode));
        texture.NativeHandle = new Uploaded(gpu, texture.Revision);
        return gpu;
    }

    private static Raylib_cs.TextureFilter Filter(FilterMode mode) => mode switch
    {
        FilterMode.Point => Raylib_cs.TextureFilter.Point,
        FilterMode.Trilinear => Raylib_cs.TextureFilter.Trilinear,
        _ => Raylib_cs.TextureFilter.Bilinear,
    };
}
