namespace Quorvel.Game;

/// <summary>How a stage button of the stage lists shows stage index s (0-based) for a player.</summary>
public enum StageState
{
    /// <summary>Past the last stage: the button is hidden.</summary>
    Hidden,

    /// <summary>After the next stage: not pressable.</summary>
    Locked,

    /// <summary>The first stage not cleared yet.</summary>
    Next,

    /// <summary>Cleared, with its best stars.</summary>
    Cleared,
}
