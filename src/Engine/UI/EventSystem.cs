using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Sends the pointer's down, up, click, enter, exit and drag events to the topmost raycast target under it, bubbling
/// each event up to the nearest object that handles it. Masks clip what the pointer reaches and canvas groups with
/// blocks-raycasts off let it through. <see cref="Enabled"/> switches all touch handling off.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Pointer movement, in screen points, after which a press turns into a drag. Small and fixed, so the game's own thresholds keep their meaning.</summary>
    public const float DragThreshold = 5f;

    private readonly World world;
    private readonly List<UIDrawItem> raycastItems = [];
    private PointerEventData? press;
    private GameObject? hovered;
    private GameObject? selected;

    internal EventSystem(World world) => this.world = world;

    /// <summary>The running world's event system.</summary>
    public static EventSystem Current => World.Current.Events;

    /// <summary>When false, no control gets any pointer event; a press under way is dropped.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The selected object (a focused input field); a press selects the pressed object, or nothing.</summary>
    public GameObject? CurrentSelected => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>The topmost raycast target at a screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        var items = raycastItems;
        UIRenderer.Collect(world, items);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Graphic.RaycastTarget
                && item.Group.BlocksRaycasts
                && (item.Clip is not { } clip || clip.Contains(screenPoint))
                && item.Graphic.RectTransform.ContainsWorldPoint(screenPoint))
            {
                return item.Graphic.GameObject;
            }
        }
        return null;
    }

    /// <summary>Selects an object (or nothing), telling the one selected before that it lost the selection.</summary>
    public void SetSelectedGameObject(GameObject? gameObject)
    {
        var before = CurrentSelected;
        if (before == gameObject)
        {
            return;
        }
        selected = gameObject;
        Execute<IDeselectHandler>(before, h => h.OnDeselect());
        Execute<ISelectHandler>(gameObject, h => h.OnSelect());
    }

    /// <summary>The nearest object, from <paramref name="start"/> up through its parents, with an active handler of the type.</summary>
    public static GameObject? GetHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Components.Any(c => c is T && c.IsActiveAndEnabled))
            {
                return t.GameObject;
            }
        }
        return null;
    }

    /// <summary>Calls <paramref name="send"/> on every active handler of the type on <paramref name="target"/>.</summary>
    public static bool Execute<T>(GameObject? target, Action<T> send) where T : class, IEventSystemHandler
    {
        if (target is null)
        {
            return false;
        }
        var handled = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                handled = true;
                component.RunOwned(() => send(handler));
            }
        }
        return handled;
    }

    /// <summary>Sends the event to the nearest handler from <paramref name="start"/> upwards; returns that object, or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, Action<T> send) where T : class, IEventSystemHandler
    {
        var handler = GetHandler<T>(start);
        Execute(handler, send);
        return handler;
    }

    internal void Process()
    {
        var input = world.Input;
        if (!Enabled)
        {
            press = null;
            SetHovered(null, input.PointerPosition);
            return;
        }
        var position = input.PointerPosition;
        var hit = Raycast(position);
        SetHovered(hit, position);

        if (input.ScrollDelta != Vector2.Zero && press is null)
        {
            var wheel = new PointerEventData { Position = position, PointerCurrentRaycast = hit, ScrollDelta = input.ScrollDelta };
            ExecuteHierarchy<IScrollHandler>(hit, h => h.OnScroll(wheel));
        }
        if (input.PointerDown)
        {
            BeginPress(hit, position);
        }
        else if (press is not null && input.PointerHeld)
        {
            Move(hit, position);
        }
        else if (press is not null && !input.PointerHeld)
        {
            EndPress(hit, position);
        }
    }

    private void BeginPress(GameObject? hit, Vector2 position)
    {
        var data = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            PressTime = (float)world.Clock.UnscaledSeconds,
            RawPointerPress = hit,
            PointerCurrentRaycast = hit,
            Canvas = hit?.GetComponentInParent<Canvas>()?.RootCanvas,
            EligibleForClick = true,
        };
        press = data;
        SetSelectedGameObject(GetHandler<ISelectHandler>(hit));
        var downHandler = GetHandler<IPointerDownHandler>(hit);
        Execute<IPointerDownHandler>(downHandler, h => h.OnPointerDown(data));
        data.PointerPress = downHandler ?? GetHandler<IPointerClickHandler>(hit);
        data.PointerDrag = GetHandler<IDragHandler>(hit);
        Execute<IInitializePotentialDragHandler>(data.PointerDrag, h => h.OnInitializePotentialDrag(data));
    }

    private void Move(GameObject? hit, Vector2 position)
    {
        var data = press!;
        data.Delta = position - data.Position;
        data.Position = position;
        data.PointerCurrentRaycast = hit;
        if (data.PointerDrag is null)
        {
            return;
        }
        if (!data.Dragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Execute<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
            if (data.PointerPress != data.PointerDrag)
            {
                Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            Execute<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
        }
    }

    private void EndPress(GameObject? hit, Vector2 position)
    {
        var data = press!;
        press = null;
        data.Delta = position - data.Position;
        data.Position = position;
        data.PointerCurrentRaycast = hit;
        Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
        var clickHandler = GetHandler<IPointerClickHandler>(hit);
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
        {
            Execute<IPointerClickHandler>(clickHandler, h => h.OnPointerClick(data));
        }
        if (data.Dragging)
        {
            Execute<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        }
    }

    private void SetHovered(GameObject? hit, Vector2 position)
    {
        if (hit == hovered)
        {
            return;
        }
        var data = new PointerEventData { Position = position, PointerCurrentRaycast = hit };
        var before = Chain(hovered);
        var after = Chain(hit);
        foreach (var gone in before.Where(g => !after.Contains(g)))
        {
            Execute<IPointerExitHandler>(gone, h => h.OnPointerExit(data));
        }
        foreach (var entered in after.Where(g => !before.Contains(g)).Reverse())
        {
            Execute<IPointerEnterHandler>(entered, h => h.OnPointerEnter(data));
        }
        hovered = hit;
    }

    private static List<GameObject> Chain(GameObject? leaf)
    {
        var chain = new List<GameObject>();
        for (var t = leaf?.Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.IsDestroyed)
            {
                chain.Add(t.GameObject);
            }
        }
        return chain;
    }
}
