namespace Engine.UI;

/// <summary>
/// Passes the drags that start on its object to an owner (a pager, a carousel, a scroll view), as if they had started
/// there: the owner gets the potential-drag, begin, drag and end events with the same data, deltas included. The
/// press loses its click once the drag begins. Without an <see cref="Owner"/>, the nearest drag handler above takes it.
/// </summary>
public sealed class DragForwarder : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public GameObject? Owner { get; set; }

    public void OnInitializePotentialDrag(PointerEventData eventData) =>
        Forward<IInitializePotentialDragHandler>(h => h.OnInitializePotentialDrag(eventData));

    public void OnBeginDrag(PointerEventData eventData)
    {
        eventData.EligibleForClick = false;
        Forward<IBeginDragHandler>(h => h.OnBeginDrag(eventData));
    }

    public void OnDrag(PointerEventData eventData) => Forward<IDragHandler>(h => h.OnDrag(eventData));

    public void OnEndDrag(PointerEventData eventData) => Forward<IEndDragHandler>(h => h.OnEndDrag(eventData));

    private void Forward<T>(Action<T> send) where T : class, IEventSystemHandler
    {
        if (Owner is { } owner)
        {
            EventSystem.Execute(owner, send);
        }
        else
        {
            EventSystem.ExecuteHierarchy(Transform.Parent?.GameObject, send);
        }
    }
}
