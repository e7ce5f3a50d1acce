using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A mirror camera on the car: with <see cref="flipHorizontal"/> its picture is mirrored left to right,
/// and the renderer's face culling is inverted while it draws so the mirrored faces stay outside out.
/// </summary>
public sealed class MirrorFlipCamera : Component, ICameraListener
{
    /// <summary>The camera on this object, taken when created.</summary>
    public Camera? camera;

    public bool flipHorizontal;

    protected override void Awake() => camera = GetComponent<Camera>();

    public void OnPreCull(Camera drawing)
    {
        if (camera is null)
            return;
        camera.ResetWorldToCameraMatrix();
        camera.ResetProjectionMatrix();
        // scale(-1, 1, 1) applied in camera space, before the projection
        var scale = System.Numerics.Matrix4x4.CreateScale(flipHorizontal ? -1f : 1f, 1f, 1f);
        camera.ProjectionMatrix = scale * camera.ProjectionMatrix;
    }

    public void OnPreRender(Camera drawing)
    {
        if (flipHorizontal)
            Graphics.InvertCulling = true;
    }

    public void OnPostRender(Camera drawing) => Graphics.InvertCulling = false;
}
