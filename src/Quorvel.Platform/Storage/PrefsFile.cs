namespace Quorvel.Platform;

/// <summary>What <see cref="KeyValueStore"/> keeps on disk: one table per type, so an int stays an int.</summary>
internal sealed class PrefsFile
{
    // sorted so that the file reads the same from one save to the next
    public SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    public SortedDictionary<string, float> floats = new(StringComparer.Ordinal);
    public SortedDictionary<string, string?> strings = new(StringComparer.Ordinal);
}
