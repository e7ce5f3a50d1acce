namespace Quorvel.Game;

/// <summary>Values shared by every view.</summary>
public static class UIConstants
{
    /// <summary>The sound every button plays when pressed.</summary>
    public const string DefaultButtonSound = "Sounds/SFX/menu_click";

    public const string CancelButtonSound = "Sounds/SFX/menu_click";
}
