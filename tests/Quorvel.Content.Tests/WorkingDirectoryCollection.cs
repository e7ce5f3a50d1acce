namespace Quorvel.Content.Tests;

/// <summary>Tests that run a script writing its reports into the working directory, which the process shares.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorkingDirectoryCollection
{
    public const string Name = "Working directory";
}
