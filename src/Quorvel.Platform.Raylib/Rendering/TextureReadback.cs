using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>Draws one frame of a layer and reads a render texture back (rendering checks under a virtual display).</summary>
internal static class TextureReadback
{
    /// <summary>The projection and model-view matrices a draw would use now.</summary>
    public static (System.Numerics.Matrix4x4 Projection, System.Numerics.Matrix4x4 ModelView) Matrices() =>
        (Raylib_cs.Rlgl.GetMatrixProjection(), Raylib_cs.Rlgl.GetMatrixModelview());

    /// <summary>Uploads <paramref name="texture"/> as a first draw of it would.</summary>
    public static void Upload(Texture texture) => _ = TextureCache.Get(texture);

    public static void DrawFrame(Engine engine, IRaylibLayer layer)
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        layer.Draw(engine, RL.GetRenderWidth(), RL.GetRenderHeight());
        RL.EndDrawing();
    }

    /// <summary>The width in pixels of what <see cref="DrawFrameAndReadScreen"/> reads.</summary>
    public static int ScreenWidth => RL.GetRenderWidth();

    /// <summary>Draws one frame of a layer and returns the screen's pixels as drawn (RGBA bytes, rows from the top).</summary>
    public static unsafe byte[] DrawFrameAndReadScreen(Engine engine, IRaylibLayer layer)
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        layer.Draw(engine, RL.GetRenderWidth(), RL.GetRenderHeight());
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        RL.EndDrawing();
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>The pixels of <paramref name="texture"/>, rows from the bottom (as OpenGL keeps them).</summary>
    public static unsafe Color[] Read(RenderTexture texture)
    {
        var gpu = TextureCache.LatestTarget(texture);
        var image = RL.LoadImageFromTexture(gpu.Texture);
        try
        {
            var pixels = new Color[image.Width * image.Height];
            var data = (byte*)image.Data;
            for (int i = 0; i < pixels.Length; i++)
                pixels[i] = Color.FromBytes(data[i * 4], data[i * 4 + 1], data[i * 4 + 2], data[i * 4 + 3]);
            return pixels;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
