namespace Quorvel.Desktop.Tests;

/// <summary>Tests that set the process's environment variables (which the desktop services read), one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopServicesCollection
{
    public const string Name = "Desktop services";
}
