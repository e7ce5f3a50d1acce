using Quorvel.Platform;

namespace Quorvel.Desktop.Tests;

internal static class EngineFrames
{
    public static void Frames(this Engine engine, int count)
    {
        for (int i = 0; i < count; i++)
            engine.Frame(1f / 60f);
    }
}
