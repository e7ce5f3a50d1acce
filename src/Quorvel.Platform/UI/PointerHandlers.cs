namespace Quorvel.Platform;

/// <summary>Receives a press that began on this element (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Receives the release of a press this element received; game code may call it with null to end a press.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData? eventData);
}

/// <summary>Receives every move of a press that began on this element, also when the pointer has left it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>Receives a release over the same element the press began on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>A pressed pointer moved onto this element.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>A pressed pointer moved off this element or was released.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
