namespace Quorvel.Platform;

/// <summary>
/// Small typed settings kept between runs: ints, floats and strings by key, in one JSON file.
/// </summary>
/// <remarks>
/// Changes stay in memory until <see cref="Save"/>, which replaces the file atomically (see
/// <see cref="AtomicFile"/>). A key holds one value of one type: setting it with another type replaces
/// it, and asking for it with another type returns the default. A file that does not parse is set aside
/// and the last good copy is read instead, or nothing.
/// </remarks>
public sealed partial class KeyValueStore
{
    /// <summary>Name of the preferences file in the writable folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>Largest preferences file read; a few dozen small keys take a few kilobytes.</summary>
    public const int MaxFileBytes = 256 << 10;

    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>Opens the store kept in <paramref name="path"/>; a missing file is an empty store.</summary>
    public KeyValueStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        Load();
    }

    /// <summary>The full path of the file behind the store.</summary>
    public string FilePath { get; }

    /// <summary>True when there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate)
                return _dirty;
        }
    }

    /// <summary>Sets <paramref name="key"/> to an int.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>
    /// The int at <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it is not an int.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>Sets <paramref name="key"/> to a float.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>
    /// The float at <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it is not a float.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>Sets <paramref name="key"/> to a string.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>
    /// The string at <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it is not
    /// a string.
    /// </summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and its value.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            _dirty |= _values.Remove(key);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out object? old) && old.Equals(value))
                return;
            _values[key] = value;
            _dirty = true;
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out object? value) && value is T typed ? typed : defaultValue;
    }
}
