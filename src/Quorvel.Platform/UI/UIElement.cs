namespace Quorvel.Platform;

/// <summary>A visible graphic in draw order, with what its canvas groups say about it.</summary>
public readonly record struct UIElement(Graphic Graphic, float Alpha, bool Interactable, bool BlocksRaycasts);
