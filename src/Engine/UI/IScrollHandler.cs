namespace Engine.UI;

/// <summary>Takes the mouse wheel's turns over it; <see cref="PointerEventData.ScrollDelta"/> holds the turn.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
