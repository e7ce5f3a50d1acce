using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Draws the layers in <see cref="CullingMask"/> as seen from its object, into the screen or into
/// <see cref="TargetTexture"/>, within <see cref="Rect"/>. Cameras draw in order of <see cref="Depth"/>.
/// Matrices are in the engine frame (left-handed, the camera looking along +z); the backend converts.
/// </summary>
public sealed partial class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Bit mask of the layers drawn (bit n: layer n); every layer by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Drawing order; higher draws later (on top).</summary>
    public float Depth { get; set; }

    /// <summary>When set the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// For a camera drawing into a texture: draw once every this many frames, keeping the last picture in
    /// between. Cameras with the same interval take turns, so three mirrors at 3 cost one view a frame.
    /// </summary>
    public int RefreshInterval
    {
        get => _refreshInterval;
        set => _refreshInterval = Math.Max(1, value);
    }

    private int _refreshInterval = 1;
    private long _lastRefresh = -1;

    /// <summary>
    /// True when this texture camera is due in frame <paramref name="frame"/>; <paramref name="turn"/> is its
    /// place among the cameras sharing its interval. A camera that never drew is always due.
    /// </summary>
    public bool RefreshDue(long frame, int turn)
    {
        if (_lastRefresh < 0 || _refreshInterval == 1 || frame - _lastRefresh >= 2L * _refreshInterval)
            return true;
        return (frame + turn) % _refreshInterval == 0 && frame != _lastRefresh;
    }

    /// <summary>Records that the camera drew in <paramref name="frame"/> (backends call this).</summary>
    public void MarkRefreshed(long frame) => _lastRefresh = frame;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in RenderWorld.Current.CameraList)
                if (camera.GameObject.CompareTag("MainCamera"))
                    return camera;
            return null;
        }
    }

    /// <summary>True when the camera draws objects on <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Size in pixels of the target this camera draws into (the texture, else the screen).</summary>
    public Vector2 TargetSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : Screen.Size;

    /// <summary>How many pixels of the camera's viewport, top to bottom, a metre spans at <paramref name="distance"/>.</summary>
    public float PixelsPerMetre(float distance)
    {
        var size = TargetSize;
        float height = Rect.ToPixels((int)size.X, (int)size.Y).Height;
        float span = Orthographic ? 2f * OrthographicSize : 2f * MathF.Max(distance, NearClipPlane) * MathF.Tan(FieldOfView * MathF.PI / 360f);
        return span <= 0f ? float.PositiveInfinity : height / span;
    }

    /// <summary>Width over height of the camera's viewport.</summary>
    public float Aspect
    {
        get
        {
            var size = TargetSize;
            var (_, _, w, h) = Rect.ToPixels((int)size.X, (int)size.Y);
            return h <= 0 || w <= 0 ? 1f : (float)w / h;
        }
    }

    protected override void OnEnable() => RenderWorld.Current.CameraList.Add(this);

    protected override void OnDisable() => RenderWorld.Current.CameraList.Remove(this);

    /// <summary>Tells the listeners on this object that culling is about to start (backends call this).</summary>
    public void NotifyPreCull() => Notify(0);

    /// <summary>Tells the listeners that drawing is about to start (backends call this).</summary>
    public void NotifyPreRender() => Notify(1);

    /// <summary>Tells the listeners that drawing has ended (backends call this).</summary>
    public void NotifyPostRender() => Notify(2);

    private void Notify(int stage)
    {
        var components = GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ICameraListener listener || !components[i].Enabled || components[i].IsDestroyed)
                continue;
            try
            {
                if (stage == 0) listener.OnPreCull(this);
                else if (stage == 1) listener.OnPreRender(this);
                else listener.OnPostRender(this);
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"{components[i].DescribeForLog()} camera hook");
            }
        }
    }
}
