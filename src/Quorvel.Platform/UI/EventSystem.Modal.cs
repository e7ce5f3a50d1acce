namespace Quorvel.Platform;

public sealed partial class EventSystem
{
    /// <summary>True while a popup's backdrop (<see cref="ModalPanel"/>) shows on a screen canvas.</summary>
    public bool IsModalOpen
    {
        get
        {
            RefreshElements();
            foreach (var (canvas, list) in _elements)
                if (canvas.TargetTexture is null && list.Exists(e => e.IsModal && e.BlocksRaycasts && e.Graphic.IsActiveAndEnabled))
                    return true;
            return false;
        }
    }

    /// <summary>
    /// True when the pointer's input belongs to a popup: one is open now, or the press began while one
    /// was (a drag on a popup's slider stays the popup's after it closes).
    /// </summary>
    public bool IsPointerConsumed(int pointerId) => _modalPresses.Contains(pointerId) || IsModalOpen;

    /// <summary>The frame's pointers that the scene behind the UI may use: those no popup consumed.</summary>
    public IReadOnlyList<Pointer> ScenePointers()
    {
        var pointers = Input.Pointers;
        if (pointers.Count == 0)
            return pointers;
        if (_modalPresses.Count == 0 && !IsModalOpen)
            return pointers;
        return IsModalOpen ? [] : pointers.Where(p => !_modalPresses.Contains(p.Id)).ToArray();
    }

    private void NoteModalPress(int pointerId)
    {
        if (IsModalOpen)
            _modalPresses.Add(pointerId);
    }
}
