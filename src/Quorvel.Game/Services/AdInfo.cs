namespace Quorvel.Game;

/// <summary>
/// What the mediation SDK tells about a paid ad impression; <paramref name="Revenue"/> is in US dollars.
/// </summary>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, string Placement, double Revenue);
