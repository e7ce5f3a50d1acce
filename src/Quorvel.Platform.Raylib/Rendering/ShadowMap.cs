using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// The sun's depth map: a square depth texture drawn from the sun over the part of the world in front
/// of the main camera, snapped to whole texels so that shadows do not shimmer as the camera moves.
/// </summary>
internal sealed class ShadowMap
{
    private uint _framebuffer;

    public int Size { get; private set; }

    public Raylib_cs.Texture2D Depth;

    /// <summary>World units per shadow texel and the depth range, after <see cref="Fit"/>.</summary>
    public float WorldTexel { get; private set; }

    public float DepthRange { get; private set; }

    public void Ensure(int size)
    {
        if (size == Size)
            return;
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer))
            Debug.LogWarning("Shadow map frame buffer is incomplete; shadows may be missing.");
        Depth = new Raylib_cs.Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        Size = size;
    }

    /// <summary>The sun's view-projection (row vectors) covering <paramref name="distance"/> metres ahead of the camera.</summary>
    public Matrix4x4 Fit(Vector3 cameraPosition, Vector3 cameraForward, Vector3 sunTravel, float distance)
    {
        float radius = distance * 0.6f;
        var focus = cameraPosition + cameraForward * (distance * 0.45f);
        focus.Y = 0f;
        var up = MathF.Abs(sunTravel.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Angles.LookRotation(sunTravel, up);
        float depth = radius * 6f;
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(focus - sunTravel * depth * 0.5f);
        Matrix4x4.Invert(pose, out var view);
        WorldTexel = 2f * radius / Size;
        var centre = Vector3.Transform(focus, view);
        var snapped = new Vector3(MathF.Round(centre.X / WorldTexel) * WorldTexel, MathF.Round(centre.Y / WorldTexel) * WorldTexel, centre.Z);
        view *= Matrix4x4.CreateTranslation(snapped - centre);
        DepthRange = depth;
        return view * Camera.OrthographicMatrix(radius, radius, 0f, depth);
    }

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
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
