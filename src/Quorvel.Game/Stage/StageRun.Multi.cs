namespace Quorvel.Game;

public sealed partial class StageRun
{
    /// <summary>Sets the crashes of this life, for a mode whose end counts a lost connection as the last one.</summary>
    internal void SetCrashCount(int count) => _crashCount = count;

    /// <summary>Hands a mode's result to the screens.</summary>
    internal void ShowResult(RunEnd end) => Ended?.Invoke(end);
}
