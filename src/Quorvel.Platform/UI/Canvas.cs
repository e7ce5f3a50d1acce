using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The root of a UI tree. A root canvas covers the whole screen (or its <see cref="TargetTexture"/>):
/// its rectangle is the screen size divided by the <see cref="CanvasScaler"/>'s factor, centred on
/// <see cref="Center"/>, so world space is canvas units. A nested canvas only groups: disabling it hides
/// its subtree. Disabled canvases neither draw nor receive pointers.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>World position of every root canvas's centre, in canvas units.</summary>
    public static readonly Vector2 Center = new(640f, 360f);

    /// <summary>Root canvases with a higher order draw later and are hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When set, the canvas draws into this texture instead of the screen (pointers never reach it).</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Screen pixels per canvas unit, from the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Size in pixels of what the canvas covers, from the last layout.</summary>
    public Vector2 PixelSize { get; private set; } = ReferenceCanvas.Size;

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => PixelSize / ScaleFactor;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(true) is null;

    /// <summary>Enabled root canvases in draw order (lowest <see cref="SortingOrder"/> first).</summary>
    public static IReadOnlyList<Canvas> RootCanvases => UISystem.Current.SortedRootCanvases();

    /// <summary>Converts a screen pixel (origin bottom left) to world space of this root canvas.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - PixelSize * 0.5f) / ScaleFactor + Center;

    /// <summary>Converts a world-space point of this root canvas to a screen pixel (origin bottom left).</summary>
    public Vector2 CanvasToScreen(Vector2 world) => (world - Center) * ScaleFactor + PixelSize * 0.5f;

    protected override void OnEnable() => UISystem.Current.Add(this);

    protected override void OnDisable() => UISystem.Current.Remove(this);

    /// <summary>Fits the canvas to a screen (or its target texture) of <paramref name="screenPixels"/>.</summary>
    internal void Layout(Vector2 screenPixels)
    {
        PixelSize = TargetTexture is null ? screenPixels : new Vector2(TargetTexture.Width, TargetTexture.Height);
        ScaleFactor = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(PixelSize) : 1f;
        if (Transform is not RectTransform rt)
            return;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f);
        rt.SizeDelta = Size;
        var z = rt.Position.Z;
        if (rt.Position != new Vector3(Center, z))
            rt.Position = new Vector3(Center, z);
    }
}
