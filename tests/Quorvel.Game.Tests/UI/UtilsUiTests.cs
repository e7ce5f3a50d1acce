/*
 * Checks two UI helpers: loading a picture file into an Image, and turning a RectTransform into a
 * screen rectangle. The loading tests write real temporary files and delete them in a finally
 * block.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class UtilsUiTests
{
    [Fact]
    public void LoadingAMissingEmptyOrUndecodableFileLeavesTheImageUnchanged()
    {
        Helper.NewEngine();
        var image = new GameObject("img", new RectTransform()).AddComponent<Image>();
        // A known sprite is set first, so that Same can show that none of the three failed loads
        // replaced it.
        var before = new Sprite(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f));
        image.Sprite = before;
        var folder = Directory.CreateTempSubdirectory("quorvel-ui-").FullName;
        try
        {
            var empty = Path.Combine(folder, "empty.png");
            File.WriteAllBytes(empty, []);
            var junk = Path.Combine(folder, "junk.png");
            File.WriteAllBytes(junk, [1, 2, 3]);
            Assert.False(Utils.loadTextureFromFile(image, Path.Combine(folder, "missing.png")));
            Assert.False(Utils.loadTextureFromFile(image, empty));
            // Tail(1) reads just the newest log line, so this check has to come before the next
            // load.
            Assert.Equal("loadTexturefromFile length : 0", Debug.Tail(1)[0]);
            Assert.False(Utils.loadTextureFromFile(image, junk));
            Assert.Same(before, image.Sprite);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void ADecodedPictureBecomesACentredBilinearSprite()
    {
        Helper.NewEngine();
        var previous = Texture2D.Decoder;
        Texture2D.Decoder = _ => new Texture2D(8, 4);
        var path = Path.GetTempFileName();
        try
        {
            // The content does not matter to the replaced decoder, but it must not be empty, as an
            // empty file is refused before a sprite is made.
            File.WriteAllBytes(path, [137, 80, 78, 71]);
            var image = new GameObject("img", new RectTransform()).AddComponent<Image>();
            Assert.True(Utils.loadTextureFromFile(image, path));
            Assert.Equal((new Rect(0, 0, 8, 4), new Vector2(0.5f), FilterMode.Bilinear),
                (image.Sprite!.PixelRect, image.Sprite.Pivot, image.Sprite.Texture.FilterMode));
        }
        finally
        {
            Texture2D.Decoder = previous;
            File.Delete(path);
        }
    }

    [Fact]
    public void TheScreenSpaceRectangleIsTheScaledSizeCentredOnTheWorldPosition()
    {
        Helper.NewEngine();
        var parent = new GameObject("parent", new RectTransform());
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.Position = new Vector3(640, 360, 0);
        var rt = new RectTransform();
        _ = new GameObject("child", rt);
        rt.SetParent(parent.Transform, false);
        rt.Size = new Vector2(100, 50);
        rt.Pivot = new Vector2(0, 0); // the rectangle is still centred on the position, whatever the pivot
        rt.AnchoredPosition = new Vector2(10, 0);
        // The parent's scale of 2 makes the size 200 by 100 and moves the centre to 640 + 2 * 10 =
        // 660, 360. Taking off half the size gives the corner 560, 310.
        Assert.Equal(new Rect(560, 310, 200, 100), Utils.RectTransformToScreenSpace(rt));
    }
}
