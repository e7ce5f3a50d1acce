using System.Runtime;
using System.Runtime.InteropServices;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// A scene's build leaves much garbage (map text, mesh builders, the last scene's objects): a full,
/// compacting collection shortly after each load gives the memory back behind the loading view, rather
/// than letting the heap grow to the collector's own budget during play.
/// </summary>
internal static class MemoryTrim
{
    // the build's frame and the one running the new scene's starts are heavy already: collect after them
    internal const int DelayFrames = 3;

    private static int _framesToCollect;

    public static void Attach(Engine engine)
    {
        engine.Scenes.SceneLoaded += _ => _framesToCollect = DelayFrames;
        engine.Hooks.Add(FramePhase.EndOfFrame, CountDown);
    }

    private static void CountDown()
    {
        if (_framesToCollect > 0 && --_framesToCollect == 0)
            Collect();
    }

    public static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            TrimNativeHeap();
    }

    // the C heap keeps freed blocks (mesh copies, decoded images, the driver's staging) for reuse: hand them back
    private static void TrimNativeHeap()
    {
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // not glibc: nothing to trim this way
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
