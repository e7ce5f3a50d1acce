using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

// The quality levels and the render scale: which shader family lights the world, and the smaller target
// the scene is drawn into before it is stretched over the window.
public sealed partial class WorldRenderer
{
    private const ShaderFeatures BakedFeatures = ShaderFeatures.Instanced | ShaderFeatures.Textured | ShaderFeatures.Gloss
        | ShaderFeatures.Shadowed | ShaderFeatures.Unlit | ShaderFeatures.Lightmap;

    private RenderTexture2D _scaled;

    private static bool VertexLit => Graphics.Quality != RenderQuality.High;

    /// <summary>
    /// Compiles now (for a loading screen) every shader variant that drawing at <paramref name="quality"/>
    /// (by default the current <see cref="Graphics.Quality"/>) can ask for, so that no frame stops to build
    /// one. Needs the window's graphics context.
    /// </summary>
    public void WarmShaders(RenderQuality? quality = null)
    {
        EnsureLoaded();
        var shaders = (quality ?? Graphics.Quality) == RenderQuality.High ? _lit! : _baked!;
        shaders.Warm();
        _depth!.Warm();
    }

    /// <summary>The size the screen's cameras draw at: the window's, scaled by <see cref="Graphics.RenderScale"/>.</summary>
    internal static (int Width, int Height) ScaledSize(int width, int height)
    {
        float scale = Graphics.RenderScale;
        return scale >= 1f ? (width, height) : (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
    }

    // the scene into a smaller target, then stretched over the window (filtered); the UI comes after, sharp
    private void RenderScaledCameras(int width, int height)
    {
        var (w, h) = ScaledSize(width, height);
        if (_scaled.Id == 0 || _scaled.Texture.Width != w || _scaled.Texture.Height != h)
        {
            if (_scaled.Id != 0)
                RL.UnloadRenderTexture(_scaled);
            _scaled = RL.LoadRenderTexture(w, h);
            RL.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
        }
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        RL.BeginTextureMode(_scaled);
        foreach (var camera in _cameras)
            if (camera.TargetTexture is null)
                RenderCamera(camera, w, h);
        RL.EndTextureMode();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.DisableDepthTest();
        // render textures are stored bottom row first
        RL.DrawTexturePro(_scaled.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height),
            System.Numerics.Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
    }

    private void ReleaseScaled()
    {
        if (_scaled.Id != 0)
            RL.UnloadRenderTexture(_scaled);
        _scaled = default;
    }
}
