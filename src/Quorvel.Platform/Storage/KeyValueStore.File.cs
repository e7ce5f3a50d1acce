namespace Quorvel.Platform;

public sealed partial class KeyValueStore
{
    /// <summary>Writes the changes to disk, atomically; nothing is written when nothing changed.</summary>
    /// <returns>False when the file could not be written (logged); the changes are kept for the next try.</returns>
    public bool Save()
    {
        lock (_gate)
        {
            if (!_dirty)
                return true;
            // a save the disk refuses waits in the queue, and the store stays unsaved until it is written
            if (!SaveQueue.Current.Write(FilePath, Json.ToJson(ToFile(), indented: true)))
            {
                Debug.LogError($"{FilePath} could not be saved: {SaveQueue.Current.LastError}");
                return false;
            }
            _dirty = false;
            return true;
        }
    }

    private void Load()
    {
        var file = AtomicFile.TryRead(FilePath, Json.FromJson<PrefsFile>, MaxFileBytes);
        if (file == null)
            return;
        // a table written as null reads as empty
        foreach (var (key, value) in file.ints ?? [])
            _values[key] = value;
        foreach (var (key, value) in file.floats ?? [])
            _values[key] = value;
        foreach (var (key, value) in file.strings ?? [])
        {
            if (value != null)
                _values[key] = value;
        }
    }

    private PrefsFile ToFile()
    {
        var file = new PrefsFile();
        foreach (var (key, value) in _values)
        {
            switch (value)
            {
                case int i: file.ints[key] = i; break;
                case float f: file.floats[key] = f; break;
                case string s: file.strings[key] = s; break;
            }
        }
        return file;
    }
}
