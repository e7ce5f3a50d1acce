namespace Quorvel.Platform;

/// <summary>The named layers of the game and masks built from them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Player = 8;
    public const int Ghost = 9;
    public const int HitObject = 10;
    public const int HitEndObject = 11;
    public const int PatrolStop = 12;

    private static readonly string?[] _names = new string?[32];

    static Layers()
    {
        _names[Default] = "Default";
        _names[TransparentFX] = "TransparentFX";
        _names[IgnoreRaycast] = "Ignore Raycast";
        _names[Water] = "Water";
        _names[UI] = "UI";
        _names[Player] = "Player";
        _names[Ghost] = "Ghost";
        _names[HitObject] = "HitObject";
        _names[HitEndObject] = "HitEndObject";
        _names[PatrolStop] = "PatrolStop";
    }

    /// <summary>The layer index of <paramref name="name"/>, or −1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(_names, name);

    public static string LayerToName(int layer) => (uint)layer < 32 ? _names[layer] ?? "" : "";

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
}
