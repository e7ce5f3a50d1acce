using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// The last picture of a scene in which nothing moved: once the cameras, the renderers' poses, meshes and
/// materials, the lights and the render settings have stayed the same for long enough that every mirror
/// has had its turn, the screen's cameras draw once more into a texture, and from then on that texture is
/// shown instead of drawing the scene again. Any change draws the scene normally at once. Particles
/// always count as moving. The UI, drawn after the world, stays live.
/// </summary>
internal sealed class StillFrame : IDisposable
{
    private RenderTexture2D _picture;
    private ulong? _last;
    private int _stillFrames;
    private bool _holds;

    /// <summary>True while the stored picture is the scene as it is now.</summary>
    public bool Showing => _holds;

    /// <summary>True when this frame's screen cameras should draw into the picture (the scene has just settled).</summary>
    public bool Capturing { get; private set; }

    /// <summary>Hashes the scene as it is now and decides whether this frame shows, captures or draws.</summary>
    public void Observe(RenderWorld world, List<Camera> cameras, int width, int height)
    {
        ulong? now = Graphics.NaiveDrawing || !Eligible(cameras) ? null : StillFrameHash.Of(world, cameras, width, height);
        _stillFrames = now is not null && now == _last ? _stillFrames + 1 : 0;
        _last = now;
        if (_stillFrames == 0)
            _holds = false;
        Capturing = !_holds && _stillFrames >= SettleFrames(cameras);
    }

    /// <summary>Starts drawing into the picture (sized to the screen).</summary>
    public void BeginCapture(int width, int height)
    {
        if (_picture.Id == 0 || _picture.Texture.Width != width || _picture.Texture.Height != height)
        {
            if (_picture.Id != 0)
                RL.UnloadRenderTexture(_picture);
            _picture = RL.LoadRenderTexture(width, height);
        }
        RL.BeginTextureMode(_picture);
    }

    public void EndCapture()
    {
        RL.EndTextureMode();
        _holds = true;
        Capturing = false;
    }

    /// <summary>Copies the picture onto the screen as it is: no blending, pixel for pixel.</summary>
    public void Show(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(_picture.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_picture.Id != 0)
            RL.UnloadRenderTexture(_picture);
        _picture = default;
        _holds = false;
    }

    // a picture needs the first screen camera to fill the screen with a clear of its own
    private static bool Eligible(List<Camera> cameras)
    {
        foreach (var camera in cameras)
            if (camera.TargetTexture is null)
                return camera.Rect == ViewportRect.Full && camera.ClearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor;
        return false;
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
