namespace Engine.UI;

/// <summary>
/// Calls <see cref="OnClick"/> when clicked while interactable. Its target graphic is tinted white, darker while
/// pressed, and grey at half alpha while not interactable. A button fires at most once a frame.
/// </summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DisabledTint = new(0.5f, 0.5f, 0.5f, 0.5f);
    private Color? baseColor;
    private bool pressed;
    private int lastClickFrame = -1;
    private bool interactable = true;

    public UIEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by the button's state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Clicks the button from code, as a tap would.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !interactable || lastClickFrame == World.Current.Clock.FrameCount)
        {
            return;
        }
        lastClickFrame = World.Current.Clock.FrameCount;
        OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData) => Press();

    public void OnPointerDown(PointerEventData eventData)
    {
        pressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        ApplyTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        pressed = false;
        ApplyTint();
    }

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    protected override void OnCloned()
    {
        baseColor = null;
        pressed = false;
        lastClickFrame = -1;
    }

    private void ApplyTint()
    {
        if (TargetGraphic is null)
        {
            return;
        }
        baseColor ??= TargetGraphic.Color;
        var tint = !interactable ? DisabledTint : pressed ? PressedTint : Color.White;
        TargetGraphic.Color = baseColor.Value * tint;
    }
}
