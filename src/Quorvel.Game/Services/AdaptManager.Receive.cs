/*
 * Turns the host's text messages into calls of Receive. The fields are separated by '|' and the
 * first is the kind; TryFields splits it off, and each entry point converts the rest to the data
 * it passes on. A message that doesn't parse is logged by Refuse and dropped whole, so Receive
 * isn't called with half-read data.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AdaptManager
{
    /// <summary>Host entry point: "kind".</summary>
    public void AdaptReceive(string data)
    {
        if (TryFields(data, out var type, out _))
            Receive(type, 0, [], []);
    }

    /// <summary>Host entry point: "kind|int".</summary>
    public void AdaptReceiveInt(string data)
    {
        if (!TryFields(data, out var type, out var fields))
            return;
        // Fields after the number are ignored: "3|5|9" passes kind 3 with the value 5.
        if (fields.Length < 1 || !TryInt(fields[0], out int value))
        {
            Refuse(data, "its number");
            return;
        }
        Receive(type, value, [], []);
    }

    /// <summary>Host entry point: "kind|s1|s2|…".</summary>
    public void AdaptReceiveString(string data)
    {
        if (TryFields(data, out var type, out var fields))
            Receive(type, 0, fields, []);
    }

    /// <summary>Host entry point: "kind|b1|b2|…", each a decimal byte; the bytes are read and not used.</summary>
    public void AdaptReceiveByteArray(string data)
    {
        if (!TryFields(data, out var type, out var fields))
            return;
        var bytes = new byte[fields.Length];
        // One bad field drops the whole message: 0 to 255 pass, while 256 or an empty field fails.
        // A message with only a kind gives an empty array.
        for (int i = 0; i < fields.Length; i++)
            if (!byte.TryParse(fields[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out bytes[i]))
            {
                Refuse(data, "its bytes");
                return;
            }
        Receive(type, 0, [], bytes);
    }

    // the first field is the kind as a decimal number; a message without one is not acted on
    private static bool TryFields(string? data, out RECVTYPE type, out string[] fields)
    {
        type = default;
        fields = [];
        if (string.IsNullOrEmpty(data))
        {
            Refuse(data, "a kind");
            return false;
        }
        // Empty fields are kept, so "3||a" yields two strings, the first one empty, and both count
        // in Receive's length check.
        var parts = data.Split('|');
        if (!TryInt(parts[0], out int kind))
        {
            Refuse(data, "a kind");
            return false;
        }
        // The cast also accepts numbers RECVTYPE doesn't define; they end in ReceivePlayer's
        // default case.
        type = (RECVTYPE)kind;
        fields = parts[1..];
        return true;
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static void Refuse(string? data, string what)
    {
        // Cuts the logged text to 80 characters, so a long message doesn't fill the log.
        string shown = data is null ? "null" : data.Length > 80 ? data[..80] + "…" : data;
        Debug.LogWarning($"AdaptManager: a host message without {what} is not acted on: \"{shown}\"");
    }
}
