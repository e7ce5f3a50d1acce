/*
 * Reduces the state a picture depends on to 64-bit values that can be compared from frame to
 * frame. Whole passes one SceneHash by ref through the camera, light and settings helpers, so they
 * all add to the same running value, and StillFrame counts a frame as still only while that value
 * repeats. Of hashes one renderer apart from the rest, so its change leaves Whole as it was. State
 * that alters the drawing but is added to neither hash would leave an old picture on the screen.
 */
namespace Quorvel.Platform.Raylib;

/// <summary>
/// What a 3D picture depends on, hashed: what changes the whole picture (cameras, lights, settings, the
/// screen's size) in one value, and each renderer's own in another.
/// </summary>
internal static class StillFrameHash
{
    /// <summary>The hash of all but the renderers; null while something moves that no hash follows (live particles).</summary>
    public static ulong? Whole(RenderWorld world, List<Camera> cameras, int width, int height)
    {
        var hash = new SceneHash();
        hash.Add(width);
        hash.Add(height);
        // One live particle anywhere is enough to give up, whether or not a camera sees it;
        // StillFrame then starts its still count again from zero and draws directly.
        foreach (var particles in world.ParticleSystems)
            if (particles.ParticleCount > 0)
                return null;
        Cameras(ref hash, cameras);
        Lights(ref hash, world);
        Settings(ref hash);
        // A new static version changes the whole hash, so the picture is captured afresh instead
        // of being patched in part.
        hash.Add(world.StaticVersion);
        return hash.Value;
    }

    /// <summary>The hash of what one renderer draws and where.</summary>
    public static ulong Of(Renderer renderer)
    {
        var hash = new SceneHash();
        hash.Add(renderer.GameObject.Layer);
        hash.Add(renderer.Transform.LocalToWorld);
        hash.Add(renderer.IsBatched);
        hash.Add(renderer.ReceiveShadows);
        hash.Add(renderer.CastShadows);
        if (renderer is MeshRenderer meshRenderer)
        {
            // Both meshes count, whichever is drawn now: the choice between them depends on the
            // camera, which this hash doesn't know.
            Mesh(ref hash, meshRenderer.Mesh);
            Mesh(ref hash, meshRenderer.FarMesh);
        }
        Material(ref hash, renderer.SharedMaterial);
        return hash.Value;
    }

    private static void Cameras(ref SceneHash hash, List<Camera> cameras)
    {
        foreach (var camera in cameras)
        {
            hash.AddIdentity(camera);
            hash.Add(camera.WorldToCameraMatrix);
            hash.Add(camera.ProjectionMatrix);
            hash.Add(camera.Rect.X);
            hash.Add(camera.Rect.Y);
            hash.Add(camera.Rect.Width);
            hash.Add(camera.Rect.Height);
            hash.Add((int)camera.ClearFlags);
            hash.Add(camera.BackgroundColor);
            hash.Add(camera.CullingMask);
            hash.Add(camera.FarClipPlane);
            hash.AddIdentity(camera.TargetTexture);
        }
    }

    private static void Mesh(ref SceneHash hash, Mesh? mesh)
    {
        // Id tells a swapped mesh, Revision the same mesh with a new revision. No mesh adds two
        // zeros.
        hash.Add(mesh?.Id ?? 0);
        hash.Add(mesh?.Revision ?? 0);
    }

    private static void Material(ref SceneHash hash, Material? material)
    {
        if (material is null)
        {
            hash.Add(0);
            return;
        }
        hash.Add(material.Id);
        hash.Add(material.Color);
        hash.Add(material.TextureOffset);
        hash.Add(material.TextureScale);
        hash.Add((int)material.RenderMode);
        hash.Add(material.TintAll);
        hash.Add(material.Desaturate);
        hash.Add(material.Emission);
        hash.Add(material.Lit);
        hash.Add(material.RenderQueue);
        hash.AddIdentity(material.MainTexture);
        // Identity alone can't show that the same Texture2D has a new revision; textures of other
        // types count by identity only.
        if (material.MainTexture is Texture2D texture)
            hash.Add(texture.Revision);
    }

    private static void Lights(ref SceneHash hash, RenderWorld world)
    {
        // Goes through all the world's lights, not just the sun, so adding or dimming any of them
        // restarts the still count.
        foreach (var light in world.Lights)
        {
            hash.AddIdentity(light);
            hash.Add(light.Direction);
            hash.Add(light.Color);
            hash.Add(light.Intensity);
            hash.Add(light.CastsShadows);
            hash.Add(light.ShadowStrength);
        }
    }

    private static void Settings(ref SceneHash hash)
    {
        hash.Add(RenderSettings.SkyZenith);
        hash.Add(RenderSettings.SkyHorizon);
        hash.Add(RenderSettings.SkyGround);
        hash.Add(RenderSettings.AmbientSky);
        hash.Add(RenderSettings.AmbientGround);
        hash.Add(RenderSettings.FogStart);
        hash.Add(RenderSettings.FogEnd);
        hash.Add(RenderSettings.ShadowDistance);
        hash.Add((int)Graphics.Quality);
        hash.Add(RenderSettings.ShadowResolution);
        hash.Add(RenderSettings.ShadowSoftness);
        hash.Add(RenderSettings.FarMeshPixelsPerMetre);
    }
}
