using Raylib_cs;

namespace Quorvel.Platform.Raylib;

/// <summary>A frame buffer with only a depth texture (one layer of the sun's shadow map).</summary>
internal sealed class DepthTarget
{
    private uint _framebuffer;

    public Raylib_cs.Texture2D Depth;

    public int Size { get; private set; }

    public void Ensure(int size)
    {
        if (size == Size)
            return;
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        GlDirect.UseFloatDepth(depth, size, size);
        GlDirect.MakeCompareSampler(depth);
        Rlgl.FramebufferAttach(_framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer))
            Debug.LogWarning("Shadow map frame buffer is incomplete; shadows may be missing.");
        Depth = new Raylib_cs.Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        Size = size;
    }

    /// <summary>Starts drawing into the target, cleared first when <paramref name="clear"/> is set.</summary>
    public void Begin(bool clear)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        if (clear)
            GlDirect.Clear(color: false);
    }

    /// <summary>Copies the depth inside <paramref name="area"/> from <paramref name="source"/>, a target of the same size.</summary>
    public void CopyFrom(DepthTarget source, TexelRect area)
    {
        Rlgl.DrawRenderBatchActive();
        GlDirect.CopyDepth(source._framebuffer, _framebuffer, area);
    }

    /// <summary>Reads the depth texels back (slow: for baking once, never per frame).</summary>
    public float[]? ReadBack()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        var depth = GlDirect.ReadDepth(Size);
        Rlgl.DisableFramebuffer();
        return depth;
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
    }

    public void Release()
    {
        if (Size == 0)
            return;
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(Depth.Id);
        Size = 0;
    }
}
