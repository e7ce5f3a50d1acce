namespace Quorvel.Platform;

/// <summary>Which notification a touching pair receives this step.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
