using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Draws the 3D world: the sun's shadow map once a frame, then every enabled camera in depth order
/// (render-texture cameras first), each with its clear, sky, solid and blended geometry and particles.
/// Engine matrices are left-handed; the conversion to OpenGL happens here, at the camera, and in the
/// mesh upload (reversed winding).
/// </summary>
public sealed partial class WorldRenderer : IRaylibLayer, IDisposable
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _visible = new();
    private readonly DrawQueue _opaque = new(), _transparent = new(), _casters = new();
    private readonly MeshDrawer _drawer = new();
    private readonly ShadowMap _shadows = new();
    private readonly StillFrame _still = new();
    private ShaderSet? _lit, _baked, _depth;
    private LitShader? _sky;
    private Mesh? _skyDome;
    private FrameLighting _light;

    private long _offscreenFrame = -1;

    /// <summary>How the screen's cameras drew in the last frame (rendering checks).</summary>
    internal StillMode StillMode => _still.Mode;

    /// <summary>The sun's shadow maps and the cameras that draw into textures.</summary>
    public void DrawOffscreen(Engine engine)
    {
        long lap = FrameTimings.Now;
        _offscreenFrame = Time.FrameCount;
        WarmUp();
        Graphics.DrawCalls = 0;
        Graphics.Triangles = 0;
        var world = RenderWorld.Current;
        world.SortedCameras(_cameras);
        if (Graphics.WorldCovered)
            _cameras.Clear(); // nothing of the world would show
        if (_cameras.Count == 0)
            return;
        // a scaled scene is drawn into a target of its own: the kept picture works on the screen itself
        _still.Observe(world, _cameras, RL.GetRenderWidth(), RL.GetRenderHeight(), allowed: Graphics.RenderScale >= 1f);
        if (_still.OffscreenStill)
            return; // nothing moved for a while: shadows and mirrors are as they were
        EnsureLoaded();
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        if (VertexLit)
            BakeWhenSettled(world);
        _light = FrameLighting.FromSettings(world.Sun);
        RenderShadows(world);
        lap = engine.Timings.Lap(TimedPhase.Shadows, lap);
        RenderTextureCameras();
        engine.Timings.Lap(TimedPhase.Mirrors, lap);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.SetCullFace(1);
    }

    // showing the picture as it is: every frame since it was taken left it on the screen
    public bool Unchanged(Engine engine, int width, int height) =>
        _offscreenFrame == Time.FrameCount && _cameras.Count > 0 && _still.Mode == StillMode.Show;

    public void Draw(Engine engine, int width, int height)
    {
        // drawn on its own (tests, screenshots) the frame's textures come first here
        if (_offscreenFrame != Time.FrameCount)
            DrawOffscreen(engine);
        _offscreenFrame = -1;
        if (_cameras.Count == 0)
            return;
        long start = FrameTimings.Now;
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        if (Graphics.RenderScale < 1f)
            RenderScaledCameras(width, height);
        else if (_still.Mode == StillMode.Show)
            _still.Show(width, height);
        else
            RenderScreenCameras(width, height);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(1);
        GpuMeshCache.EndFrame();
        engine.Timings.Lap(TimedPhase.Opaque, start);
    }

    private void RenderScreenCameras(int width, int height)
    {
        bool intoPicture = _still.Mode != StillMode.Direct;
        if (intoPicture)
            _still.Begin(width, height);
        var window = _still.Mode == StillMode.Partial ? _still.CullingWindow(width, height) : Matrix4x4.Identity;
        foreach (var camera in _cameras)
            if (camera.TargetTexture is null)
                RenderCamera(camera, width, height, window);
        if (intoPicture)
            _still.End(width, height);
    }

    // texture cameras sharing a refresh interval take turns in the order they are drawn
    private void RenderTextureCameras()
    {
        long frame = Time.FrameCount;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (camera.TargetTexture is not { } target)
                continue;
            int turn = 0;
            for (int j = 0; j < i; j++)
                if (_cameras[j].TargetTexture is not null && _cameras[j].RefreshInterval == camera.RefreshInterval)
                    turn++;
            if (!Graphics.NaiveDrawing && !camera.RefreshDue(frame, turn))
                continue;
            RenderCamera(camera, target.Width, target.Height);
            camera.MarkRefreshed(frame);
        }
    }

    // window: narrows the culling (not the drawing) to the part of the view being drawn again
    private void RenderCamera(Camera camera, int targetWidth, int targetHeight, in Matrix4x4 window = default)
    {
        Graphics.InvertCulling = false;
        camera.NotifyPreCull();
        var viewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix;
        var eye = camera.Transform.Position;
        Gather(camera, window == default ? viewProjection : viewProjection * window, eye);
        camera.NotifyPreRender();
        var (x, y, w, h) = camera.Rect.ToPixels(targetWidth, targetHeight);
        bool toTexture = camera.TargetTexture is not null && w > 0 && h > 0;
        try
        {
            if (w <= 0 || h <= 0)
                return;
            if (toTexture)
                RL.BeginTextureMode(TextureCache.BeginTarget(camera.TargetTexture!));
            Rlgl.Viewport(x, y, w, h);
            Clear(camera, x, y, w, h, targetWidth, targetHeight);
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
            Rlgl.SetCullFace(Graphics.InvertCulling ? 0 : 1);
            DrawGeometry(camera, eye);
        }
        finally
        {
            // a fault mid-draw must not leave the next camera inside out or drawing into a texture
            Rlgl.SetCullFace(1);
            if (toTexture)
                RL.EndTextureMode();
            camera.NotifyPostRender();
            Graphics.InvertCulling = false;
        }
    }

    private void DrawGeometry(Camera camera, Vector3 eye)
    {
        var shaders = VertexLit ? _baked! : _lit!;
        shaders.SetFrame(_light, eye);
        _drawer.Shadows = _shadows.Moving.Depth;
        _drawer.ShadowsOn = _light.ShadowParams.Y > 0f;
        _drawer.VertexLit = VertexLit;
        Rlgl.EnableDepthTest();
        _drawer.Draw(_opaque, shaders, shaded: true);
        Rlgl.DrawRenderBatchActive();
        if (camera.ClearFlags == CameraClearFlags.Skybox)
            DrawSky(camera, eye);
        Rlgl.DisableDepthMask();
        _drawer.Draw(_transparent, shaders, shaded: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void Clear(Camera camera, int x, int y, int w, int h, int targetWidth, int targetHeight)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing)
            return;
        Rlgl.DrawRenderBatchActive();
        // a clear of the whole target is nearly free; a scissored one is drawn as a quad
        bool partial = x > 0 || y > 0 || w < targetWidth || h < targetHeight;
        if (partial)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }
        var c = camera.ClearFlags == CameraClearFlags.Skybox ? RenderSettings.SkyHorizon : camera.BackgroundColor;
        Rlgl.ClearColor(c.R8, c.G8, c.B8, 255);
        GlDirect.Clear(color: camera.ClearFlags != CameraClearFlags.Depth);
        if (partial)
            Rlgl.DisableScissorTest();
    }

    private void DrawSky(Camera camera, Vector3 eye)
    {
        _sky!.SetFrame(_light, eye);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var model = Matrix4x4.CreateScale(camera.FarClipPlane * 0.5f) * Matrix4x4.CreateTranslation(eye);
        RL.DrawMesh(GpuMeshCache.Get(_skyDome!), _sky.Material, Matrix4x4.Transpose(model));
        Graphics.DrawCalls++;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void EnsureLoaded()
    {
        if (_lit is not null)
            return;
        string compare = GlDirect.HasCompareSampler ? "#define COMPARE_SAMPLER\n" : "";
        _lit = new ShaderSet(ShaderSource.LitVertex, ShaderSource.LitFragment, compare);
        _baked = new ShaderSet(ShaderSource.BakedVertex, ShaderSource.BakedFragment, compare, BakedFeatures);
        _depth = new ShaderSet(ShaderSource.DepthVertex, ShaderSource.DepthFragment, uses: ShaderFeatures.Instanced);
        _sky = new LitShader(ShaderSource.SkyVertex, ShaderSource.SkyFragment, instanced: false);
        _skyDome = SkyDome.Build();
    }

    public void Dispose()
    {
        ClearBake();
        ReleaseScaled();
        _shadows.Release();
        _still.Dispose();
    }
}
