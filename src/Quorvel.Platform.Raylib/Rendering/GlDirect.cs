using System.Runtime.InteropServices;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// The few OpenGL entry points raylib does not wrap, taken from raylib's loader or the system's GL
/// library (they dispatch to the current context). Each is a no-op where the entry point is missing.
/// </summary>
internal static unsafe class GlDirect
{
    private const int Texture2D = 0x0DE1, MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601;
    private const int CompareMode = 0x884C, CompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;
    private const int DepthComponent = 0x1902, DepthComponent32F = 0x8CAC, FloatType = 0x1406;
    private const int Depth24Stencil8 = 0x88F0, DepthStencil = 0x84F9, UnsignedInt248 = 0x84FA;
    private const uint DepthBit = 0x100, StencilBit = 0x400, ColorBit = 0x4000;
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;

    private static readonly delegate* unmanaged<void> FlushProc = (delegate* unmanaged<void>)Find("glFlush");
    private static readonly delegate* unmanaged<uint, void> ClearProc = (delegate* unmanaged<uint, void>)Find("glClear");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImageProc =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");
    private static readonly delegate* unmanaged<int, uint, void> BindTextureProc = (delegate* unmanaged<int, uint, void>)Find("glBindTexture");
    private static readonly delegate* unmanaged<uint> GetErrorProc = (delegate* unmanaged<uint>)Find("glGetError");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixelsProc =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");
    private static readonly delegate* unmanaged<int, int, int, void> TexParameterProc = (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    /// <summary>
    /// Gives a depth texture 32-bit float storage. With 24-bit depth in 32-bit words a software
    /// rasteriser clears it word by word, keeping the spare bits; a full word clears as a plain fill.
    /// </summary>
    public static void UseFloatDepth(uint texture, int width, int height)
    {
        if (TexImageProc == null || BindTextureProc == null)
            return;
        BindTextureProc(Texture2D, texture);
        TexImageProc(Texture2D, 0, DepthComponent32F, width, height, 0, DepthComponent, FloatType, null);
        BindTextureProc(Texture2D, 0);
    }

    /// <summary>
    /// Gives a depth texture the window's own depth storage (24-bit depth packed with stencil), so that what
    /// is drawn into it resolves near ties exactly as the screen does. False when that is not available.
    /// </summary>
    public static bool UseScreenDepth(uint texture, int width, int height)
    {
        if (TexImageProc == null || BindTextureProc == null)
            return false;
        BindTextureProc(Texture2D, texture);
        TexImageProc(Texture2D, 0, Depth24Stencil8, width, height, 0, DepthStencil, UnsignedInt248, null);
        BindTextureProc(Texture2D, 0);
        return true;
    }

    /// <summary>
    /// Clears colour (when asked), depth and stencil of the bound frame buffer. Clearing depth and
    /// stencil together lets a software rasteriser fill whole words; depth alone, in a buffer that packs
    /// both, costs a read and a masked write per pixel. Falls back to raylib's colour-and-depth clear.
    /// </summary>
    public static void Clear(bool color)
    {
        if (ClearProc != null)
            ClearProc((color ? ColorBit : 0) | DepthBit | StencilBit);
        else
            Raylib_cs.Rlgl.ClearScreenBuffers();
    }

    // raylib's own export (the managed binding declares it without its arguments); it hands the corners
    // straight to glBlitFramebuffer, whatever its parameter names say
    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1,
        int dstY1, int bufferMask);

    /// <summary>Copies the depth inside <paramref name="area"/> from one frame buffer to the same place in another.</summary>
    public static void CopyDepth(uint from, uint to, TexelRect area)
    {
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(area.X0, area.Y0, area.X1, area.Y1, area.X0, area.Y0, area.X1, area.Y1, (int)DepthBit);
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    /// <summary>
    /// Copies colour and depth inside a rectangle (from the bottom left) of one frame buffer to the same
    /// place in another (0: the screen). False when the driver refused (the two store depth differently).
    /// </summary>
    public static bool CopyFrame(uint from, uint to, int x, int y, int width, int height, bool depth = true)
    {
        for (int i = 0; i < 8 && GetErrorProc != null && GetErrorProc() != 0; i++)
        {
            // errors left by earlier calls are not this copy's
        }
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, (int)(depth ? ColorBit | DepthBit : ColorBit));
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        return GetErrorProc == null || GetErrorProc() == 0;
    }

    /// <summary>The depth of the bound frame buffer's square of <paramref name="size"/> texels, rows from the bottom; null when it cannot be read.</summary>
    public static float[]? ReadDepth(int size)
    {
        if (ReadPixelsProc == null)
            return null;
        var depth = new float[size * size];
        fixed (float* p = depth)
            ReadPixelsProc(0, 0, size, size, DepthComponent, FloatType, p);
        return depth;
    }

    /// <summary>True when depth textures can be read with filtered comparisons (<see cref="MakeCompareSampler"/>).</summary>
    public static bool HasCompareSampler => BindTextureProc != null && TexParameterProc != null;

    /// <summary>
    /// Turns a depth texture into one that shaders read through a comparison sampler: one read gives the
    /// lit fraction of the four nearest texels, blended, instead of four reads and the blend in the shader.
    /// </summary>
    public static void MakeCompareSampler(uint texture)
    {
        if (!HasCompareSampler)
            return;
        BindTextureProc(Texture2D, texture);
        TexParameterProc(Texture2D, MinFilter, Linear);
        TexParameterProc(Texture2D, MagFilter, Linear);
        TexParameterProc(Texture2D, CompareMode, CompareRefToTexture);
        TexParameterProc(Texture2D, CompareFunc, LessOrEqual);
        BindTextureProc(Texture2D, 0);
    }

    /// <summary>
    /// Hands the commands so far to the driver. A software rasteriser starts drawing them on its worker
    /// threads while this thread goes on sending the rest of the frame.
    /// </summary>
    public static void Flush()
    {
        if (FlushProc != null)
            FlushProc();
    }

    // Raylib's own loader table first ("glad_glClear" holds the entry point raylib itself calls, for its
    // context); the system GL library where raylib does not export it.
    private static nint Find(string name)
    {
        if (NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(GlDirect).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot) && *(nint*)slot != 0)
            return *(nint*)slot;
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var library in libraries)
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var proc))
                return proc;
        return 0;
    }
}
