using System.Text;

namespace Quorvel.Platform;

public static partial class AtomicFile
{
    /// <summary>Largest journal <see cref="Recover"/> reads: a few whole saves.</summary>
    public const int MaxJournalBytes = 8 << 20;

    /// <summary>
    /// Saves several files as one: either all of them reach the disk or, after a crash, none. The new
    /// contents go first into one journal at <paramref name="journalPath"/>; then each file is saved as
    /// <see cref="WriteAllBytes"/> does, and the journal is removed. A journal found at start is finished
    /// by <see cref="Recover"/>.
    /// </summary>
    public static void WriteTogether(string journalPath, IReadOnlyList<KeyValuePair<string, byte[]>> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        lock (_gate)
        {
            if (files.Count == 1)
            {
                Commit(WriteTemp(files[0].Key, files[0].Value), files[0].Key);
                return;
            }
            Commit(WriteTemp(journalPath, _utf8.GetBytes(JournalText(journalPath, files))), journalPath);
            foreach (var (path, bytes) in files)
                Commit(WriteTemp(path, bytes), path);
            Discard(journalPath);
        }
    }

    /// <summary>
    /// Finishes the saves of a journal left by a crash, so the files it names hold its contents; then
    /// removes it. A journal that does not parse was never complete and is set aside.
    /// </summary>
    /// <returns>The number of files written again.</returns>
    public static int Recover(string journalPath)
    {
        lock (_gate)
        {
            var journal = TryRead(journalPath, Json.FromJson<SaveJournal>, MaxJournalBytes);
            if (journal?.files is not { Count: > 0 } entries)
            {
                DiscardIfPresent(journalPath);
                return 0;
            }
            string folder = Path.GetDirectoryName(Path.GetFullPath(journalPath))!;
            int written = 0;
            foreach (var entry in entries)
            {
                if (entry?.text is null || Inside(folder, entry.path) is not { } full)
                    continue;
                Commit(WriteTemp(full, _utf8.GetBytes(entry.text)), full);
                written++;
            }
            Discard(journalPath);
            Debug.LogWarning($"{Path.GetFullPath(journalPath)}: finished a save cut short ({written} files)");
            return written;
        }
    }

    // a journal only ever names files beside it or below it; anything else is not ours to write
    private static string? Inside(string folder, string? relative)
    {
        try
        {
            return WritableFolder.Map(folder, relative ?? "");
        }
        catch (ArgumentException)
        {
            Debug.LogWarning($"Save journal: \"{relative}\" is not a file of {folder}; left alone");
            return null;
        }
    }

    private static string JournalText(string journalPath, IReadOnlyList<KeyValuePair<string, byte[]>> files)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(journalPath))!;
        var journal = new SaveJournal();
        foreach (var (path, bytes) in files)
            journal.files.Add(new SaveJournal.Entry
            {
                path = Path.GetRelativePath(folder, Path.GetFullPath(path)).Replace('\\', '/'),
                text = Encoding.UTF8.GetString(bytes),
            });
        return Json.ToJson(journal);
    }

    private static void Discard(string journalPath)
    {
        string full = Path.GetFullPath(journalPath);
        File.Delete(full);
        File.Delete(full + BackupSuffix);
        CrashDrill.Step("removed", full);
        DirectorySync.Flush(Path.GetDirectoryName(full)!);
    }

    private static void DiscardIfPresent(string journalPath)
    {
        try
        {
            if (File.Exists(journalPath) || File.Exists(journalPath + BackupSuffix))
                Discard(journalPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{journalPath} could not be removed: {e.Message}");
        }
    }
}
