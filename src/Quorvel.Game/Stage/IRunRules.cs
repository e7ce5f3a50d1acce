namespace Quorvel.Game;

/// <summary>What the modes of a run do differently; <see cref="StageRun"/> asks every question here.</summary>
public interface IRunRules
{
    GameMode Mode { get; }

    /// <summary>Crashes a life can take.</summary>
    int CrashCountMax { get; }

    /// <summary>The time scale behind the pause screen.</summary>
    float PauseTimeScale { get; }

    /// <summary>Only the first remaining bay is active: bays are taken in map order.</summary>
    bool TakesBaysInOrder { get; }

    /// <summary>Counted crashes throw sparks (never the one that ends the run).</summary>
    bool ThrowsSparks { get; }

    /// <summary>Coins pay and are remembered for the stage.</summary>
    bool CreditsCoins { get; }

    /// <summary>Seconds on the run clock at the start of play; 0 for a run without one.</summary>
    float ClockTime { get; }

    /// <summary>One tick of the run clock; true when the mode ended the run on it and the clock stops.</summary>
    bool StepClock(StageRun run);

    /// <summary>Interstitial points a scene change out of a run on <paramref name="stageNumber"/> adds; −1 for none.</summary>
    int InterstitialKind(int stageNumber);

    /// <summary>Whether the guidance arrow points at the next bay now.</summary>
    bool ShowsDirection(StageRun run);

    /// <summary>The bay counter's text.</summary>
    string MissionText(StageRun run);

    /// <summary>Readies the placed stage before the bays are counted.</summary>
    void Prepare(StageRun run);

    /// <summary>A goal was just cleared.</summary>
    void MissionCleared(StageRun run);

    /// <summary>Whether the run is over though bays and lives are left.</summary>
    bool IsOver(StageRun run);

    /// <summary>Records the result of an ended run and hands it to the screens.</summary>
    void EndRun(StageRun run);

    void Retry(StageRun run);

    void Exit(StageRun run);

    /// <summary>This player's or the opponent's connection was lost.</summary>
    void Disconnect(StageRun run, GameAction action);
}
