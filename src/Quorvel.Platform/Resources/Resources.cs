namespace Quorvel.Platform;

/// <summary>
/// Packaged resources by path, matched without regard to case ("Prefabs/Ingame/Player/PlayerCar").
/// Content registers object templates, sprites, materials and clips in code; data files under the
/// resource folder are found by their path without extension and load as <see cref="TextAsset"/>.
/// Registrations are the process's, made at start-up; a resource is made once, on its first load from any
/// engine or thread.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, List<Entry>> _entries = new(StringComparer.OrdinalIgnoreCase);
    private static readonly object _gate = new();
    private static Dictionary<string, string>? _files;
    private static string _root = System.IO.Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Folder of the packaged data files; defaults to "Resources" beside the executable.</summary>
    public static string Root
    {
        get => _root;
        set
        {
            lock (_gate)
            {
                _root = value;
                _files = null;
            }
        }
    }

    /// <summary>Registers a resource made on first load (and kept).</summary>
    public static void Register<T>(string path, Func<T> create) where T : class =>
        Add(path, new Entry(typeof(T), () => create()));

    public static void Register<T>(string path, T resource) where T : class =>
        Add(path, new Entry(typeof(T), resource));

    /// <summary>
    /// Registers an object template. Its factory runs once, detached from every scene, on first load;
    /// <see cref="GameObject.Instantiate(GameObject, Transform?, bool)"/> clones the result.
    /// </summary>
    public static void RegisterTemplate(string path, Func<GameObject> build)
    {
        Add(path, new Entry(typeof(GameObject), () =>
        {
            using var scope = TemplateScope.Open();
            return build();
        }));
    }

    /// <summary>The resource at <paramref name="path"/> of type <typeparamref name="T"/>, or null.</summary>
    public static T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        var key = Normalize(path);
        foreach (var entry in EntriesAt(key))
            if (typeof(T).IsAssignableFrom(entry.Type) || entry.Type.IsAssignableFrom(typeof(T)))
                if (entry.Get() is T value)
                    return value;
        if (typeof(T).IsAssignableFrom(typeof(TextAsset)) && Files().TryGetValue(key, out var file))
            return LoadFile(key, file) as T;
        return null;
    }

    public static object? Load(string path) => Load<object>(path);

    public static bool Exists(string path) => Load<object>(path) is not null;

    /// <summary>Every registered or packaged path under <paramref name="folder"/>, sorted.</summary>
    public static IReadOnlyList<string> PathsUnder(string folder)
    {
        var prefix = Normalize(folder).TrimEnd('/') + "/";
        string[] registered;
        lock (_gate)
            registered = _entries.Keys.ToArray();
        return registered.Concat(Files().Keys)
            .Where(k => k.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Distinct(StringComparer.OrdinalIgnoreCase).Order(StringComparer.OrdinalIgnoreCase).ToArray();
    }

    /// <summary>Forgets every registration (tests; the host registers content once at start).</summary>
    public static void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
            _files = null;
        }
    }

    private static void Add(string path, Entry entry)
    {
        var key = Normalize(path);
        lock (_gate)
        {
            if (!_entries.TryGetValue(key, out var list))
                _entries[key] = list = new List<Entry>();
            list.RemoveAll(e => e.Type == entry.Type);
            list.Add(entry);
        }
    }

    private static Entry[] EntriesAt(string key)
    {
        lock (_gate)
            return _entries.TryGetValue(key, out var list) ? list.ToArray() : [];
    }

    // two threads may find the same file first: both keep the asset registered by the first
    private static TextAsset LoadFile(string key, string file)
    {
        var asset = new TextAsset(System.IO.Path.GetFileNameWithoutExtension(file), () => File.ReadAllBytes(file));
        lock (_gate)
        {
            if (_entries.TryGetValue(key, out var list))
                foreach (var entry in list)
                    if (entry.Type == typeof(TextAsset))
                        return (TextAsset)entry.Get();
            Add(key, new Entry(typeof(TextAsset), asset));
        }
        return asset;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim().TrimStart('/');

    private static Dictionary<string, string> Files()
    {
        lock (_gate)
            return _files ??= Scan(_root);
    }

    private static Dictionary<string, string> Scan(string root)
    {
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!Directory.Exists(root))
            return files;
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var relative = System.IO.Path.GetRelativePath(root, file).Replace('\\', '/');
            var dot = relative.LastIndexOf('.');
            var key = dot > relative.LastIndexOf('/') + 1 ? relative[..dot] : relative;
            files.TryAdd(key, file);
        }
        return files;
    }

    private sealed class Entry
    {
        // a failed build is tried again on the next load; racing builds keep the first finished
        private readonly Lazy<object> _value;

        public Entry(Type type, Func<object> create)
        {
            Type = type;
            _value = new Lazy<object>(create, LazyThreadSafetyMode.PublicationOnly);
        }

        public Entry(Type type, object value)
        {
            Type = type;
            _value = new Lazy<object>(value);
        }

        public Type Type { get; }

        public object Get() => _value.Value;
    }
}
