namespace Quorvel.Platform;

/// <summary>
/// The 32 layers an object can be on, by index and by name. The platform names its own layers; a game
/// names the rest with <see cref="Register"/> once at start-up. A name, once given, never changes, and
/// lookups read a table that is never written in place, so they are safe from any thread.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    /// <summary>How many layers there are; masks have one bit per layer.</summary>
    public const int Count = 32;

    private static readonly Lock _registering = new();
    private static string?[] _names = PlatformNames();

    /// <summary>
    /// Names <paramref name="layer"/>. Naming a layer again with the same name does nothing; another name
    /// for a named layer, or a name another layer has, throws.
    /// </summary>
    public static void Register(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (_registering)
        {
            var names = _names;
            if (names[layer] == name)
                return;
            if (names[layer] is { } taken)
                throw new InvalidOperationException($"Layer {layer} is already named '{taken}'. Register each layer once.");
            if (Array.IndexOf(names, name) is >= 0 and var other)
                throw new InvalidOperationException($"Layer name '{name}' already belongs to layer {other}. Layer names are unique.");
            var next = (string?[])names.Clone();
            next[layer] = name;
            Volatile.Write(ref _names, next);
        }
    }

    /// <summary>The layer index of <paramref name="name"/>, or −1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Volatile.Read(ref _names), name);

    /// <summary>The name of <paramref name="layer"/>, or "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? Volatile.Read(ref _names)[layer] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names are ignored.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int layer = NameToLayer(n);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    private static string?[] PlatformNames()
    {
        var names = new string?[Count];
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        return names;
    }
}
