namespace Quorvel.Platform.Raylib;

/// <summary>Something the desktop host draws each frame, in the order the layers were added.</summary>
public interface IRaylibLayer
{
    /// <summary>Draws inside the frame's BeginDrawing/EndDrawing; the screen is already cleared.</summary>
    void Draw(Engine engine, int width, int height);
}
