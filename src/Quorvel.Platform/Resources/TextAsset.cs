/*
 * Serves one named payload as bytes or UTF-8 text, reading or converting only when a form is first
 * asked for, then caching it.
 */
namespace Quorvel.Platform;

/// <summary>A packaged data file (level map, ghost recording, text table), read on first use.</summary>
public sealed class TextAsset
{
    private readonly Func<byte[]> _read;
    private byte[]? _bytes;
    private string? _text;

    public TextAsset(string name, string text)
    {
        Name = name;
        _text = text;
        _read = () => System.Text.Encoding.UTF8.GetBytes(text);
    }

    internal TextAsset(string name, Func<byte[]> read)
    {
        Name = name;
        _read = read;
    }

    public string Name { get; }

    /// <summary>
    /// Callers share the one cached array, so edits to it persist.
    /// </summary>
    public byte[] Bytes => _bytes ??= _read();

    public string Text => _text ??= DecodeUtf8(Bytes);

    public override string ToString() => Name;

    private static string DecodeUtf8(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // GetString would keep a byte order mark as U+FEFF, so it is cut first: EF BB BF 41 gives
        // "A".
        if (span.StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }))
            span = span[3..];
        return System.Text.Encoding.UTF8.GetString(span);
    }
}
