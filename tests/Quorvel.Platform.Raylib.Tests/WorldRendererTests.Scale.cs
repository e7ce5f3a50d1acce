/*
 * Compares the red card drawn to the window at full size with the same card under a different
 * render scale. It reuses the other part's Scene and counts red screen pixels on each side of the
 * middle.
 */
using Quorvel.Platform;

namespace Quorvel.Platform.Raylib.Tests;

// the scene drawn smaller and stretched over the window lands where a full-size one does
public partial class WorldRendererTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.2f)] // below the least scale: drawn at half size
    public void AScaledSceneFillsTheWindowAlike(float scale)
    {
        if (!window.HasDisplay)
            return;
        var (engine, camera, _) = Scene();
        // Without a target texture the camera draws to the window, which is what gets read back.
        camera.TargetTexture = null;
        var full = ScreenRedPixels(engine);
        Graphics.RenderScale = scale;
        var scaled = ScreenRedPixels(engine);
        Assert.True(full.Left > 200, $"the card is missing: {full.Left} red pixels");
        Assert.Equal(0, scaled.Right);
        // A half-size picture that was not stretched would hold about a quarter of the red pixels,
        // far outside the 15 percent allowed for altered edges.
        Assert.InRange(scaled.Left, full.Left * 0.85, full.Left * 1.15);
    }

    private (int Left, int Right) ScreenRedPixels(Engine engine)
    {
        var rgba = TextureReadback.DrawFrameAndReadScreen(engine, window.Renderer);
        int width = TextureReadback.ScreenWidth, left = 0, right = 0;
        for (int i = 0; i < rgba.Length / 4; i++)
            if (rgba[i * 4] > 200 && rgba[i * 4 + 1] < 50)
                _ = i % width < width / 2 ? left++ : right++;
        return (left, right);
    }
}
