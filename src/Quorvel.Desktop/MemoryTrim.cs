using System.Runtime;
using System.Runtime.InteropServices;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// A scene's build leaves much garbage (map text, mesh builders, the last scene's objects): a full,
/// compacting collection right after each load gives the memory back in a frame that is slow anyway,
/// rather than letting the heap grow to the collector's own budget during play.
/// </summary>
internal static class MemoryTrim
{
    public static void Attach(Engine engine) => engine.Scenes.SceneLoaded += _ => Collect();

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
