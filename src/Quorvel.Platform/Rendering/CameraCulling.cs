using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Which renderers a camera draws: enabled, on a layer it sees, inside its view volume.</summary>
public static class CameraCulling
{
    /// <summary>Fills <paramref name="into"/> with the renderers <paramref name="camera"/> draws through <paramref name="viewProjection"/>.</summary>
    public static void Collect(Camera camera, in Matrix4x4 viewProjection, List<Renderer> into)
    {
        into.Clear();
        var frustum = Frustum.FromMatrix(viewProjection);
        foreach (var renderer in RenderWorld.Current.RendererList)
            if (IsDrawn(camera.CullingMask, renderer) && frustum.Intersects(renderer.WorldBounds))
                into.Add(renderer);
    }

    /// <summary>Layer and batching test alone: merged copies stand in for their sources, unless drawing naively.</summary>
    public static bool IsDrawn(int cullingMask, Renderer renderer)
    {
        if ((cullingMask & (1 << renderer.GameObject.Layer)) == 0 || renderer.SharedMaterial is null)
            return false;
        if (Graphics.NaiveDrawing)
            return !renderer.GameObject.IsCombinedBatch();
        return !renderer.IsBatched;
    }

    private static bool IsCombinedBatch(this GameObject go) => go.GetComponent<StaticBatch>() is not null;
}
