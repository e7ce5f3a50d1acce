namespace Quorvel.Game;

/// <summary>Values shared by every view.</summary>
public static class UIConstants
{
    public const string DefaultButtonSound = "Sounds/SFX/menu_click";
    public const string CancelButtonSound = "Sounds/SFX/menu_click";
}
