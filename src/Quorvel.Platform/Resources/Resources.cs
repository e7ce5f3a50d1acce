namespace Quorvel.Platform;

/// <summary>
/// Packaged resources by path, matched without regard to case ("Prefabs/Ingame/Player/PlayerCar").
/// Content registers object templates, sprites, materials and clips in code; data files under the
/// resource folder are found by their path without extension and load as <see cref="TextAsset"/>.
/// Registrations belong to the current engine; a new engine starts with those of the engine current when it
/// was made, and a resource registered once is made once, on its first load from any engine or thread.
/// </summary>
public static class Resources
{
    private static string _defaultRoot = System.IO.Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Folder of the packaged data files for engines made from now on; "Resources" beside the executable.</summary>
    public static string DefaultRoot
    {
        get => Volatile.Read(ref _defaultRoot);
        set => Volatile.Write(ref _defaultRoot, value);
    }

    /// <summary>Folder of the current engine's packaged data files; <see cref="DefaultRoot"/> unless set.</summary>
    public static string Root
    {
        get => Engine.Current.ResourceTable.Root;
        set => Engine.Current.OwnResources().SetRoot(value);
    }

    /// <summary>Registers a resource made on first load (and kept).</summary>
    public static void Register<T>(string path, Func<T> create) where T : class =>
        Add(path, new ResourceEntry(typeof(T), () => create()));

    public static void Register<T>(string path, T resource) where T : class =>
        Add(path, new ResourceEntry(typeof(T), resource));

    /// <summary>
    /// Registers an object template. Its factory runs once, detached from every scene, on first load;
    /// <see cref="GameObject.Instantiate(GameObject, Transform?, bool)"/> clones the result.
    /// </summary>
    public static void RegisterTemplate(string path, Func<GameObject> build)
    {
        Add(path, new ResourceEntry(typeof(GameObject), () =>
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
        var table = Engine.Current.ResourceTable;
        foreach (var entry in table.EntriesAt(key))
            if (typeof(T).IsAssignableFrom(entry.Type) || entry.Type.IsAssignableFrom(typeof(T)))
                if (entry.Get() is T value)
                    return value;
        if (typeof(T).IsAssignableFrom(typeof(TextAsset)) && table.Files().TryGetValue(key, out var file))
            return table.FileAsset(key, file) as T;
        return null;
    }

    public static object? Load(string path) => Load<object>(path);

    public static bool Exists(string path) => Load<object>(path) is not null;

    /// <summary>Every registered or packaged path under <paramref name="folder"/>, sorted.</summary>
    public static IReadOnlyList<string> PathsUnder(string folder)
    {
        var prefix = Normalize(folder).TrimEnd('/') + "/";
        var table = Engine.Current.ResourceTable;
        return table.Keys().Concat(table.Files().Keys)
            .Where(k => k.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Distinct(StringComparer.OrdinalIgnoreCase).Order(StringComparer.OrdinalIgnoreCase).ToArray();
    }

    /// <summary>Forgets every registration of the current engine (tests; the host registers content once at start).</summary>
    public static void Clear() => Engine.Current.OwnResources().Clear();

    private static void Add(string path, ResourceEntry entry) => Engine.Current.OwnResources().Add(Normalize(path), entry);

    private static string Normalize(string path) => path.Replace('\\', '/').Trim().TrimStart('/');
}
