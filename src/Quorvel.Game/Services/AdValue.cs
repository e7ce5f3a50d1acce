namespace Quorvel.Game;

/// <summary>
/// What an app-open ad earned: <paramref name="Value"/> in the SDK's own units of
/// <paramref name="CurrencyCode"/>, and how precise that is.
/// </summary>
public readonly record struct AdValue(int Precision, long Value, string CurrencyCode);
