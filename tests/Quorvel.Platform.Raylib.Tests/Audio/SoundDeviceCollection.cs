namespace Quorvel.Platform.Raylib.Tests;

/// <summary>Tests that open the process's one sound device, alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundDeviceCollection
{
    public const string Name = "Sound device";
}
