namespace Quorvel.Platform;

/// <summary>
/// The registrations and packaged files one engine loads from. A new engine shares its predecessor's table
/// and copies it on its first change, so tests may register their own resources side by side.
/// </summary>
internal sealed class ResourceTable
{
    private readonly Dictionary<string, List<ResourceEntry>> _entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly object _gate = new();
    private Dictionary<string, string>? _files;

    public ResourceTable(string root) => Root = root;

    /// <summary>Set when a second engine reads this table: a change must copy it first.</summary>
    public bool IsShared { get; set; }

    public string Root { get; private set; }

    public ResourceTable Copy()
    {
        lock (_gate)
        {
            var copy = new ResourceTable(Root) { _files = _files };
            foreach (var (key, list) in _entries)
                copy._entries[key] = new List<ResourceEntry>(list);
            return copy;
        }
    }

    public void SetRoot(string root)
    {
        lock (_gate)
        {
            Root = root;
            _files = null;
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
            _files = null;
        }
    }

    public void Add(string key, ResourceEntry entry)
    {
        lock (_gate)
        {
            if (!_entries.TryGetValue(key, out var list))
                _entries[key] = list = new List<ResourceEntry>();
            list.RemoveAll(e => e.Type == entry.Type);
            list.Add(entry);
        }
    }

    public ResourceEntry[] EntriesAt(string key)
    {
        lock (_gate)
            return _entries.TryGetValue(key, out var list) ? list.ToArray() : [];
    }

    public string[] Keys()
    {
        lock (_gate)
            return _entries.Keys.ToArray();
    }

    /// <summary>The asset of a packaged file, kept once found (a cache, so shared tables take it too).</summary>
    public TextAsset FileAsset(string key, string file)
    {
        lock (_gate)
        {
            if (_entries.TryGetValue(key, out var list))
                foreach (var entry in list)
                    if (entry.Type == typeof(TextAsset))
                        return (TextAsset)entry.Get();
            var asset = new TextAsset(Path.GetFileNameWithoutExtension(file), () => File.ReadAllBytes(file));
            Add(key, new ResourceEntry(typeof(TextAsset), asset));
            return asset;
        }
    }

    public Dictionary<string, string> Files()
    {
        lock (_gate)
            return _files ??= Scan(Root);
    }

    private static Dictionary<string, string> Scan(string root)
    {
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!Directory.Exists(root))
            return files;
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            var dot = relative.LastIndexOf('.');
            var key = dot > relative.LastIndexOf('/') + 1 ? relative[..dot] : relative;
            files.TryAdd(key, file);
        }
        return files;
    }
}
