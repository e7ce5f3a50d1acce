namespace Quorvel.Platform.Raylib;

/// <summary>Something the desktop host draws each frame, in the order the layers were added.</summary>
public interface IRaylibLayer
{
    /// <summary>
    /// Draws what goes into textures (shadow maps, mirrors) before the screen's frame begins, so the
    /// screen is cleared once, at the start of its own work.
    /// </summary>
    void DrawOffscreen(Engine engine) { }

    /// <summary>
    /// After <see cref="DrawOffscreen"/>: true when this layer would draw the same pixels as in the frame
    /// last presented. When every layer says so the host keeps that frame on the screen and draws nothing.
    /// </summary>
    bool Unchanged(Engine engine, int width, int height) => false;

    /// <summary>Draws inside the frame's BeginDrawing/EndDrawing; the screen is already cleared.</summary>
    void Draw(Engine engine, int width, int height);
}
