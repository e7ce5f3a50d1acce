/*
 * Uploads a ground map's pixels as a texture and keeps it with the map's rectangle. Whoever holds
 * the result must call Release, as there is no finalizer to free the texture.
 */
using Raylib_cs;

namespace Quorvel.Platform.Raylib;

/// <summary>A ground mesh's baked light map on the graphics card and the ground it covers.</summary>
internal sealed class BakedGround(Raylib_cs.Texture2D texture, System.Numerics.Vector4 rect)
{
    public Raylib_cs.Texture2D Texture { get; } = texture;

    public System.Numerics.Vector4 Rect { get; } = rect;

    public static unsafe BakedGround Upload(GroundMap map)
    {
        uint id;
        // The array is pinned only while Raylib reads it, at four bytes a pixel.
        fixed (byte* p = map.Pixels)
            id = Rlgl.LoadTexture(p, map.Width, map.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Raylib_cs.Texture2D { Id = id, Width = map.Width, Height = map.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Without clamping, bilinear reads at a border would blend in the opposite edge.
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new BakedGround(texture, map.Rect);
    }

    public void Release() => Rlgl.UnloadTexture(Texture.Id);
}
