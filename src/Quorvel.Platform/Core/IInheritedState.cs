namespace Quorvel.Platform;

/// <summary>
/// Per-engine state a host sets up before it makes its engine (services, a clock source, tunables): an
/// engine made while another is current starts from a copy of it, so the old engine keeps its own.
/// </summary>
public interface IInheritedState
{
    /// <summary>A copy for an engine made after this one's.</summary>
    object CopyForNewEngine();
}
