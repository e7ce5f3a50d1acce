using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Quorvel.MatchServer;

/// <summary>Random tokens and room ids, and the board key of a device.</summary>
public static class Ids
{
    /// <summary>128 random bits as 32 lower-case hex digits.</summary>
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>Compares in constant time, so a guess learns nothing from the answer's timing.</summary>
    public static bool SameToken(string? expected, string? given) =>
        expected is not null && given is not null
        && CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(expected.AsSpan()), MemoryMarshal.AsBytes(given.AsSpan()));

    /// <summary>A board key that does not reveal the device id it comes from.</summary>
    public static string PlayerKey(string deviceId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("quorvel-board:" + deviceId)))[..32];
}
