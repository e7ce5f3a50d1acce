namespace Quorvel.Game;

/// <summary>The graphics quality a player can pick; <see cref="Auto"/> lets the frame time decide.</summary>
public enum QualityChoice
{
    Auto,
    Low,
    Medium,
    High,
}
