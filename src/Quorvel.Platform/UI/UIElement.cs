namespace Quorvel.Platform;

/// <summary>
/// A visible graphic in draw order, with what its canvas groups say about it, whether it is a popup's
/// backdrop (<see cref="ModalPanel"/>) and the canvas-space rectangle its masks clip it to, if any.
/// </summary>
public readonly record struct UIElement(Graphic Graphic, float Alpha, bool Interactable, bool BlocksRaycasts,
    bool IsModal = false, Rect? Clip = null);
