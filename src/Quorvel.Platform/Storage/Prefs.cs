namespace Quorvel.Platform;

/// <summary>The game's preferences: a static front on the <see cref="KeyValueStore"/> the host opened in the current engine.</summary>
/// <remarks>
/// The host calls <see cref="Open"/> at start and <see cref="Save"/> (or <see cref="Close"/>) at quit;
/// tests open a store in a temporary folder and close it afterwards.
/// </remarks>
public static class Prefs
{
    private static KeyValueStore? _current
    {
        get => Engine.Current.Prefs;
        set => Engine.Current.Prefs = value;
    }

    /// <summary>True once a store is open.</summary>
    public static bool IsOpen => _current != null;

    /// <summary>The open store.</summary>
    /// <exception cref="InvalidOperationException">No store is open yet.</exception>
    public static KeyValueStore Current => _current ?? throw new InvalidOperationException(
        "No preferences are open. The host calls Prefs.Open() at start; "
        + "a test calls Prefs.Open(path) with a temporary file.");

    /// <summary>
    /// Saves the store open so far, if any, and makes the one in <paramref name="path"/> current
    /// (by default <see cref="KeyValueStore.FileName"/> in the <see cref="WritableFolder"/>).
    /// </summary>
    public static KeyValueStore Open(string? path = null)
    {
        var engine = Engine.Current;
        engine.Prefs?.Save();
        var store = new KeyValueStore(path ?? WritableFolder.GetFullPath("/" + KeyValueStore.FileName));
        engine.Prefs = store;
        return store;
    }

    /// <summary>Saves and closes the open store; does nothing when none is open.</summary>
    public static void Close()
    {
        var engine = Engine.Current;
        engine.Prefs?.Save();
        engine.Prefs = null;
    }

    /// <inheritdoc cref="KeyValueStore.SetInt"/>
    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    /// <inheritdoc cref="KeyValueStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    /// <inheritdoc cref="KeyValueStore.SetFloat"/>
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    /// <inheritdoc cref="KeyValueStore.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    /// <inheritdoc cref="KeyValueStore.SetString"/>
    public static void SetString(string key, string value) => Current.SetString(key, value);

    /// <inheritdoc cref="KeyValueStore.GetString"/>
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    /// <inheritdoc cref="KeyValueStore.HasKey"/>
    public static bool HasKey(string key) => Current.HasKey(key);

    /// <inheritdoc cref="KeyValueStore.DeleteKey"/>
    public static void DeleteKey(string key) => Current.DeleteKey(key);

    /// <inheritdoc cref="KeyValueStore.DeleteAll"/>
    public static void DeleteAll() => Current.DeleteAll();

    /// <inheritdoc cref="KeyValueStore.Save"/>
    public static bool Save() => Current.Save();
}
