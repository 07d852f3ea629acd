namespace Engine.UI;

/// <summary>
/// A control the pointer can use: interactable or not (also through the canvas groups above it), and a colour
/// transition on its target graphic while pressed or unusable. There is no keyboard navigation.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool pointerDown;
    private bool pointerInside;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted by the state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>True while the pointer holds this control down and is over it.</summary>
    protected bool IsPressed => pointerDown && pointerInside;

    /// <summary>Interactable here and in every canvas group above.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.StateAt(GameObject).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = IsInteractable();
        pointerInside = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        RefreshTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshTint();
    }

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        RefreshTint();
    }

    protected override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        RefreshTint();
    }

    /// <summary>Keeps the tint in step with canvas groups that changed since the last frame.</summary>
    protected override void LateUpdate() => RefreshTint();

    protected override void OnCloned()
    {
        pointerDown = false;
        pointerInside = false;
    }

    private void RefreshTint()
    {
        if (TargetGraphic is null || IsDestroyed)
        {
            return;
        }
        TargetGraphic.StateTint = Transition == SelectionTransition.None ? Color.White
            : !IsInteractable() ? Colors.Disabled
            : IsPressed ? Colors.Pressed
            : Colors.Normal;
    }
}
