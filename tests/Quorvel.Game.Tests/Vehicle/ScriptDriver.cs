namespace Quorvel.Game.Tests;

/// <summary>A driver that runs a test's function each physics step, with the number of the step (from 0).</summary>
internal sealed class ScriptDriver(Action<int, DriveInput> step) : IDriver
{
    public int Steps { get; private set; }

    public void Drive(PlayerController car, DriveInput input) => step(Steps++, input);
}
