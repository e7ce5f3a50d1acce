using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// The frame-time overlay's phase lines: the engine's average phase timings, refreshed twice a second
/// (the text is built then, not every frame). Each refresh starts the engine's averages afresh.
/// </summary>
internal sealed class TimingsOverlay
{
    private const int RefreshFrames = 30;

    private string _text = "";
    private int _frames;

    public void Draw(Engine engine, int x, int y)
    {
        if (++_frames >= RefreshFrames)
        {
            _frames = 0;
            _text = engine.Timings.Describe();
            engine.Timings.Reset();
        }
        if (_text.Length > 0)
            RL.DrawText(_text, x, y, 16, Raylib_cs.Color.Yellow);
    }
}
