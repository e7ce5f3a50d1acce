using System.Runtime.InteropServices;

namespace Quorvel.Platform;

/// <summary>
/// Flushes a folder's entries to disk, so that a rename survives a power loss. Where the system offers no
/// way to do that (Windows commits renames itself), it does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            int handle = Open(folder, ReadOnly);
            if (handle < 0)
                return;
            FileSync(handle);
            Close(handle);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // no C library to ask: the file itself was flushed, which is what matters most
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FileSync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
