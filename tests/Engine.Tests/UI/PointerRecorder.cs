/*
 * Notes pointer callbacks as short words in arrival order, so a test can compare a whole gesture
 * with a list of strings. Drag callbacks additionally store their movement, giving access to the
 * numbers as well as the order.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a journal.</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; } = [];

    /// <summary>
    /// Grows by one with each "drag" entry in Journal; begin and end add nothing here, so the
    /// indices match the drag entries alone.
    /// </summary>
    public List<Vector2> DragDeltas { get; } = [];

    /// <summary>The positions of the last drag event, as they were then.</summary>
    public (Vector2 Position, Vector2 Delta, Vector2 CanvasPosition, Vector2 CanvasDelta, Vector2 CanvasPressPosition) LastDrag { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Journal.Add("down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add("up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add("click");

    public void OnPointerEnter(PointerEventData eventData) => Journal.Add("enter");

    public void OnPointerExit(PointerEventData eventData) => Journal.Add("exit");

    public void OnBeginDrag(PointerEventData eventData) => Journal.Add("begin");

    public void OnDrag(PointerEventData eventData)
    {
        Journal.Add("drag");
        DragDeltas.Add(eventData.Delta);
        // Vector2 is a value type, so the tuple holds copies that later changes to eventData
        // cannot alter.
        LastDrag = (eventData.Position, eventData.Delta, eventData.CanvasPosition, eventData.CanvasDelta, eventData.CanvasPressPosition);
    }

    public void OnEndDrag(PointerEventData eventData) => Journal.Add("end");
}
