namespace Quorvel.Desktop.Tests;

/// <summary>Tests that touch the engine, the game's services or the writable folder, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopServicesCollection
{
    public const string Name = "Desktop services";
}
