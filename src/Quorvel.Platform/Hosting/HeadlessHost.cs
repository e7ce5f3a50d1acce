using System.Numerics;

namespace Quorvel.Platform;

/// <summary>No window, no drawing, no sound: fixed 1/60 s frames as fast as the machine runs.</summary>
public sealed class HeadlessHost : GameHost
{
    protected override bool CloseRequested => false;

    protected override Vector2 ScreenSize => ReferenceCanvas.Size;

    protected override bool IsFixedStep => true;

    protected override void PollInput() { }

    protected override void Draw(Engine engine, HostOptions options) { }

    protected override void SaveScreenshot(string path) =>
        Debug.LogWarning($"Headless run: no screenshot written to '{path}'.");
}
