using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// A hash of what the screen's canvases draw: every vertex (position, texture coordinate, colour) and
/// every item's texture, by identity and revision. Equal hashes from one frame to the next mean the UI
/// would draw the same pixels. Null when that cannot be told: a canvas drawing into a texture, or an
/// item showing a render texture (its picture changes without the list changing).
/// </summary>
internal static class UIPictureHash
{
    public static ulong? Of(IEnumerable<Canvas> canvases, UIDrawList list, int width, int height)
    {
        var hash = new HashCode();
        hash.Add(width);
        hash.Add(height);
        foreach (var canvas in canvases)
        {
            if (canvas.TargetTexture is not null)
                return null;
            list.Build(canvas);
            if (!Add(ref hash, list))
                return null;
        }
        return (uint)hash.ToHashCode() | (ulong)list.Vertices.Count << 32;
    }

    private static bool Add(ref HashCode hash, UIDrawList list)
    {
        hash.AddBytes(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(list.Vertices)));
        foreach (var item in list.Items)
        {
            switch (item.Texture)
            {
                case RenderTexture:
                    return false;
                case Texture2D texture:
                    hash.Add(RuntimeHelpers.GetHashCode(texture));
                    hash.Add(texture.Revision);
                    break;
                default:
                    hash.Add(0);
                    break;
            }
            hash.Add(item.Start);
            hash.Add(item.Count);
            hash.Add(item.PremultipliedAlpha);
            hash.Add(item.SnapToPixels);
        }
        return true;
    }
}
