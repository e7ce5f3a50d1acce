namespace Quorvel.Platform.Raylib;

/// <summary>Something the desktop host draws each frame, in the order the layers were added.</summary>
public interface IRaylibLayer
{
    /// <summary>
    /// Draws what goes into textures (shadow maps, mirrors) before the screen's frame begins, so the
    /// screen is cleared once, at the start of its own work.
    /// </summary>
    void DrawOffscreen(Engine engine) { }

    /// <summary>Draws inside the frame's BeginDrawing/EndDrawing; the screen is already cleared.</summary>
    void Draw(Engine engine, int width, int height);
}
