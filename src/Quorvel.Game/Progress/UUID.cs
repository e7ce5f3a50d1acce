using System.Globalization;
using System.Text;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Makes the device id: a time-based identifier with a random node.</summary>
public static class UUID
{
    // 100-nanosecond intervals from 1582-10-15 (the UUID epoch) to 1970-01-01
    private const long GregorianOffset = 122192928000000000;
    private static readonly DateTime _unixEpoch = new(1970, 1, 1);

    [ThreadStatic] private static long g_nSeed;

    /// <summary>True for a device id as the game makes them: 12 hexadecimal digits.</summary>
    public static bool IsDeviceId(string text) =>
        text.Length == 12 && text.All(c => c is >= '0' and <= '9' or >= 'A' and <= 'F' or >= 'a' and <= 'f');

    /// <summary>A new 36-character id text in the 8-4-4-4-12 grouping.</summary>
    public static string M_Create_UUID()
    {
        DateTime now = GameClock.Now();
        var uuid = Build(TimeStamp(now), RandomNode(), ClockSequence(now));
        return Format(uuid);
    }

    internal static long TimeStamp(DateTime localNow) => (localNow - _unixEpoch).Ticks * 10 + GregorianOffset;

    internal static byte[] RandomNode()
    {
        var node = new byte[16];
        for (int i = 0; i < 14; i += 2)
        {
            int draw = Rng.Range(0, 65535);
            node[i] = (byte)draw;
            node[i + 1] = (byte)(draw >> 8);
        }
        node[0] |= 1; // marks the node as random rather than a network address
        return node;
    }

    internal static int ClockSequence(DateTime localNow)
    {
        g_nSeed = (long)Math.Floor((localNow - _unixEpoch).TotalSeconds);
        g_nSeed = unchecked(g_nSeed * 214013 + 2531011);
        return (int)((g_nSeed >> 16) & 0x7FFF);
    }

    internal static teqlo_uuid_t Build(long t, byte[] node, int r) => new()
    {
        time_low = (uint)t,
        time_mid = (ushort)(t >> 32),
        time_hi_and_version = (ushort)((ushort)(t >> 48) | 0x1000),
        clock_seq_hi_and_reserved = (byte)(0x80 + ((r >> 8) & 0x3F)),
        clock_seq_low = (byte)r,
        node = node,
    };

    internal static string Format(teqlo_uuid_t uuid)
    {
        var text = new StringBuilder(string.Format(CultureInfo.InvariantCulture,
            "{0,8:X8}-{1,4:X4}-{2,4:X4}-{3,2:X2}{4,2:X2}-", uuid.time_low, uuid.time_mid,
            uuid.time_hi_and_version, uuid.clock_seq_hi_and_reserved, uuid.clock_seq_low));
        for (int i = 0; i < 6; i++)
            text.Append(uuid.node[i].ToString("X2", CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
