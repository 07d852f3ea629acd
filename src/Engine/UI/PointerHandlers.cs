/*
 * Lets a component opt in to single pointer events by implementing one interface per event. They
 * share the empty IEventSystemHandler as a common base type, and every callback receives the
 * PointerEventData of the press, whose settable members let a handler influence what follows.
 */
namespace Engine.UI;

/// <summary>Marks a component that takes pointer events.</summary>
public interface IEventSystemHandler;

public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}

public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}

public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}

public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}

public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>
    /// Setting PointerDrag on the event data here redirects the OnDrag and OnEndDrag that follow.
    /// </summary>
    void OnBeginDrag(PointerEventData eventData);
}

public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
