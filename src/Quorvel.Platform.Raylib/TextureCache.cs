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

    /// <summary>
    /// A render texture's two frame buffers, drawn in turn. What samples the texture gets the picture
    /// finished before this frame when there is a recent one: reading the one being drawn this frame
    /// would make a software rasteriser finish the whole frame so far first. A picture older than a few
    /// frames (a mirror switched back on) is not shown; the new one is, wait or not.
    /// </summary>
    private sealed class Targets(RenderTexture texture)
    {
        private const int StaleAfterFrames = 6;
        private readonly RenderTexture _texture = texture;
        private readonly Raylib_cs.RenderTexture2D[] _buffers = new Raylib_cs.RenderTexture2D[2];
        private readonly int[] _drawnFrame = [-1, -1];
        private int _latest = -1;

        public Raylib_cs.RenderTexture2D Latest => _latest < 0 ? Buffer(0) : _buffers[_latest];

        public Raylib_cs.RenderTexture2D Shown
        {
            get
            {
                if (_latest < 0 || _drawnFrame[_latest] != Time.FrameCount)
                    return Latest;
                int previous = _drawnFrame[1 - _latest];
                return previous >= 0 && Time.FrameCount - previous <= StaleAfterFrames ? _buffers[1 - _latest] : Latest;
            }
        }

        public Raylib_cs.RenderTexture2D BeginDraw()
        {
            _latest = (_latest + 1) % 2;
            _drawnFrame[_latest] = Time.FrameCount;
            return Buffer(_latest);
        }

        private Raylib_cs.RenderTexture2D Buffer(int i)
        {
            if (_buffers[i].Id == 0)
            {
                _buffers[i] = RL.LoadRenderTexture(_texture.Width, _texture.Height);
                RL.SetTextureFilter(_buffers[i].Texture, Filter(_texture.FilterMode));
            }
            return _buffers[i];
        }

        public void Prepare()
        {
            Buffer(0);
            Buffer(1);
        }

        public void Release()
        {
            foreach (var buffer in _buffers)
                if (buffer.Id != 0)
                    RL.UnloadRenderTexture(buffer);
        }
    }

    /// <summary>The GPU texture to draw <paramref name="texture"/> with (a render texture's last finished picture).</summary>
    public static Raylib_cs.Texture2D Get(Texture texture) => texture switch
    {
        RenderTexture rt => TargetsOf(rt).Shown.Texture,
        Texture2D t => Upload(t),
        _ => throw new ArgumentException($"Unsupported texture type {texture.GetType().Name}.", nameof(texture)),
    };

    /// <summary>Makes both frame buffers of <paramref name="texture"/> now rather than at its first pictures.</summary>
    public static void Prepare(RenderTexture texture) => TargetsOf(texture).Prepare();

    /// <summary>The frame buffer to draw the next picture of <paramref name="texture"/> into.</summary>
    public static Raylib_cs.RenderTexture2D BeginTarget(RenderTexture texture) => TargetsOf(texture).BeginDraw();

    /// <summary>The frame buffer drawn last (reading pictures back).</summary>
    public static Raylib_cs.RenderTexture2D LatestTarget(RenderTexture texture) => TargetsOf(texture).Latest;

    private static Targets TargetsOf(RenderTexture texture)
    {
        if (texture.NativeHandle is Targets existing)
            return existing;
        var targets = new Targets(texture);
        texture.NativeHandle = targets;
        return targets;
    }

    /// <summary>Frees the GPU copy; the texture uploads again if it is drawn later.</summary>
    public static void Release(Texture texture)
    {
        switch (texture.NativeHandle)
        {
            case Uploaded u: RL.UnloadTexture(u.Gpu); break;
            case Targets targets: targets.Release(); break;
        }
        texture.NativeHandle = null;
    }

    private static unsafe Raylib_cs.Texture2D Upload(Texture2D texture)
    {
        if (texture.NativeHandle is Uploaded u)
        {
            if (u.Revision == texture.Revision && u.Gpu.Width == texture.Width && u.Gpu.Height == texture.Height
                || !texture.HasPixels)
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
        if (!texture.HasPixels)
            throw new InvalidOperationException($"The texture '{texture.Name}' let its pixels go and has no GPU copy to draw.");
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
        if (!texture.KeepPixels)
            texture.ReleasePixels();
        return gpu;
    }

    private static Raylib_cs.TextureFilter Filter(FilterMode mode) => mode switch
    {
        FilterMode.Point => Raylib_cs.TextureFilter.Point,
        // bilinear within the nearest mip level: blending two levels looks no different on our textures,
        // and the software rasteriser charged about a millisecond for every draw with it
        FilterMode.Trilinear => Raylib_cs.TextureFilter.Bilinear,
        _ => Raylib_cs.TextureFilter.Bilinear,
    };
}
