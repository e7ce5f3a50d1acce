using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// The last picture of a view that stands still. Once the cameras, lights and render settings have stayed
/// the same for long enough that every mirror has had its turn, the screen's cameras draw once more and
/// what they drew is copied into a texture; from then on each frame puts that picture back on the screen
/// and draws again only the part where a renderer changed (with its shadow), or nothing at all. Pixels
/// drawn again come out exactly as a whole frame would draw them. Any change of the view draws straight
/// to the screen at once; live particles count as a moving view. The UI, drawn after the world, stays live.
/// </summary>
internal sealed class StillFrame : IDisposable
{
    private readonly DirtyRegion _region = new();
    private RenderTexture2D _picture;
    private ulong? _last;
    private int _stillFrames, _quietFrames, _settle;
    private bool _holds;
    private bool _unsupported; // the driver cannot copy this window's depth: always draw straight

    public StillMode Mode { get; private set; }

    /// <summary>For <see cref="StillMode.Partial"/>: the part to draw again, in window coordinates from the bottom left.</summary>
    public (int X, int Y, int W, int H) Scissor { get; private set; }

    /// <summary>True when shadows and mirrors can be left as they are: nothing changed for long enough.</summary>
    public bool OffscreenStill => Mode == StillMode.Show && _quietFrames >= _settle;

    /// <summary>Hashes the scene as it is now and decides how this frame draws.</summary>
    public void Observe(RenderWorld world, List<Camera> cameras, int width, int height, bool allowed = true)
    {
        ulong? now = !allowed || _unsupported || Graphics.NaiveDrawing || !Eligible(cameras) ? null
            : StillFrameHash.Whole(world, cameras, width, height);
        _stillFrames = now is not null && now == _last ? _stillFrames + 1 : 0;
        _last = now;
        _settle = SettleFrames(cameras);
        _region.Update(world, track: _stillFrames > 0);
        _quietFrames = _region.Clean ? _quietFrames + 1 : 0;
        if (_stillFrames == 0)
            _holds = false;
        Mode = !_holds ? (_stillFrames >= _settle ? StillMode.Capture : StillMode.Direct)
            : _region.Clean ? StillMode.Show : Redraw(world, cameras, width, height);
    }

    private StillMode Redraw(RenderWorld world, List<Camera> cameras, int width, int height)
    {
        var screen = cameras.Find(c => c.TargetTexture is null)!;
        if (_region.ScreenRect(screen, world.Sun, width, height) is not { } rect)
            return StillMode.Capture;
        Scissor = rect;
        return rect.W == 0 || rect.H == 0 ? StillMode.Show : StillMode.Partial;
    }

    /// <summary>
    /// For <see cref="StillMode.Partial"/>: a clip-space transform that stretches the part drawn again over
    /// the whole view, so that culling with it keeps only what can touch that part.
    /// </summary>
    public Matrix4x4 CullingWindow(int width, int height)
    {
        float x0 = 2f * Scissor.X / width - 1f, x1 = 2f * (Scissor.X + Scissor.W) / width - 1f;
        float y0 = 2f * Scissor.Y / height - 1f, y1 = 2f * (Scissor.Y + Scissor.H) / height - 1f;
        var window = Matrix4x4.Identity;
        window.M11 = 2f / (x1 - x0);
        window.M41 = -(x1 + x0) / (x1 - x0);
        window.M22 = 2f / (y1 - y0);
        window.M42 = -(y1 + y0) / (y1 - y0);
        return window;
    }

    /// <summary>
    /// Before the screen's cameras draw: for a partial frame, puts the picture (colour and depth) back on the
    /// screen and limits drawing to the changed part. The scene is always drawn on the screen itself, never
    /// into a texture: a window's frame buffer may be stored upside down, and then the edges of triangles
    /// and the sampling of textures come out a little differently in a texture.
    /// </summary>
    public void Begin(int width, int height)
    {
        if (_picture.Id == 0 || _picture.Texture.Width != width || _picture.Texture.Height != height)
        {
            if (_picture.Id != 0)
                RL.UnloadRenderTexture(_picture);
            _picture = Picture(width, height);
        }
        if (Mode != StillMode.Partial)
            return;
        _ = Put(toScreen: true, (0, 0, width, height));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(Scissor.X, Scissor.Y, Scissor.W, Scissor.H);
    }

    /// <summary>After the screen's cameras drew: keeps what is on the screen as the picture.</summary>
    public void End(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        _holds = Put(toScreen: false, Mode == StillMode.Partial ? Scissor : (0, 0, width, height));
        _unsupported |= !_holds;
    }

    /// <summary>
    /// Puts the picture on the screen as it is, pixel for pixel. Only its colour: nothing 3D is drawn over
    /// it this frame, and a frame that draws again puts the depth back first.
    /// </summary>
    public void Show(int width, int height) => _ = Put(toScreen: true, (0, 0, width, height), depth: false);

    private bool Put(bool toScreen, (int X, int Y, int W, int H) area, bool depth = true)
    {
        Rlgl.DrawRenderBatchActive();
        var (from, to) = toScreen ? (_picture.Id, 0u) : (0u, _picture.Id);
        return GlDirect.CopyFrame(from, to, area.X, area.Y, area.W, area.H, depth);
    }

    // colour and depth stored as the window stores them, so that copies both ways are exact
    private static unsafe RenderTexture2D Picture(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint depth = Rlgl.LoadTextureDepth(width, height, false);
        GlDirect.UseScreenDepth(depth, width, height);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Raylib_cs.Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Raylib_cs.Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR32 },
        };
    }

    public void Dispose()
    {
        if (_picture.Id != 0)
            RL.UnloadRenderTexture(_picture);
        _picture = default;
        _holds = false;
    }

    // every screen camera fills the screen, and the first clears it: a scissor then bounds all they draw
    private static bool Eligible(List<Camera> cameras)
    {
        bool first = true;
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is not null)
                continue;
            if (camera.Rect != ViewportRect.Full || first && camera.ClearFlags is not (CameraClearFlags.Skybox or CameraClearFlags.SolidColor))
                return false;
            first = false;
        }
        return !first;
    }

    // mirrors take turns and show their last finished picture: wait until each has drawn the still scene twice
    private static int SettleFrames(List<Camera> cameras)
    {
        int frames = 2;
        foreach (var camera in cameras)
            if (camera.TargetTexture is not null)
                frames += 2 * Math.Max(1, camera.RefreshInterval);
        return frames;
    }
}
