using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The names of the resource types kept apart by <see cref="ResourceManager"/>.</summary>
public static class ResourceType
{
    public const string character = "character";
}

/// <summary>A small cache in front of the packaged resources, so a template used again is not looked up again.</summary>
public sealed class ResourceManager : SceneSingleton<ResourceManager>
{
    private const int _MaxCachedCount = 30;
    private const int _MaxCharacterCount = 20; // declared for callers; the character cache is not trimmed

    private readonly Dictionary<string, object> _cachedResources = new();
    private readonly Dictionary<string, object> _character_objs = new();

    public static int MaxCharacterCount => _MaxCharacterCount;

    public int CachedCount => _cachedResources.Count;

    public int CharacterCount => _character_objs.Count;

    public override void Initialize() { }

    /// <summary>The resource at <paramref name="path"/> as <typeparamref name="T"/>, from the cache when it holds it.</summary>
    public T? Load<T>(string path, bool isCaching) where T : class
    {
        if (_cachedResources.TryGetValue(path, out var cached))
            return cached as T;
        var loaded = Resources.Load<T>(path);
        if (_cachedResources.Count > _MaxCachedCount)
            _cachedResources.Clear();
        if (isCaching && loaded is not null)
            _cachedResources.Add(path, loaded);
        return loaded;
    }

    public object? Load(string path, bool isCaching) => Load<object>(path, isCaching);

    /// <summary>Puts an already loaded resource into a cache. Adding a key twice is the caller's error.</summary>
    public void AddResource(string type, string name, bool isCaching, object loadedResource)
    {
        if (!isCaching)
            return;
        if (type == ResourceType.character)
        {
            _character_objs.TryAdd(name, loadedResource);
            return;
        }
        if (_cachedResources.Count > _MaxCachedCount)
            _cachedResources.Clear();
        var key = type + "|" + name;
        if (!_cachedResources.TryAdd(key, loadedResource))
            throw new ArgumentException($"Resource '{key}' is already cached; add each resource once.", nameof(name));
    }

    public void Cleanse()
    {
        _cachedResources.Clear();
        _character_objs.Clear();
    }
}
