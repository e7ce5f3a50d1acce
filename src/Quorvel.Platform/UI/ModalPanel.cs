namespace Quorvel.Platform;

/// <summary>
/// Marks a popup's backdrop graphic. While it shows, it takes every press that nothing drawn above it
/// takes, wherever on the screen, so widgets below and the scene behind get no pointer input; the
/// scene reads its pointers through <see cref="EventSystem.ScenePointers"/>.
/// </summary>
public sealed class ModalPanel : Component
{
}
