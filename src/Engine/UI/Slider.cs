/*
 * Keeps one number within a range and shows it through the anchors of a fill and a handle. Pointer
 * input becomes a 0 to 1 position along the track, then goes through NormalizedValue and Value
 * into Set. Changes to the range or to WholeNumbers also end in Set, which cleans the number,
 * stores it, redraws and only then notifies, so listeners see a slider that is already up to date.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers if asked), shown by a fill and a
/// handle; pressing or dragging sets it from the pointer. Subclasses may override the pointer handlers.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;

    /// <summary>Called with the new value whenever it changes.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value in its parent.</summary>
    public RectTransform? HandleRect { get; set; }

    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.LeftToRight;

    /// <summary>
    /// Changing a limit can change the value and raise OnValueChanged: with a maximum of 10,
    /// raising the minimum to 5 turns a value of 2 into 5.
    /// </summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0 to 1 between the minimum and the maximum.</summary>
    public float NormalizedValue
    {
        // An empty range would divide by zero, so it reads as 0.
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        // Here value is the setter's input, not the field. With limits 0 and 10, 0.75 asks for
        // 7.5, which Set may still round.
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base call records the press and tints the control before the value moves.
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            FollowPointer(eventData);
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            FollowPointer(eventData);
        }
    }

    protected override void OnEnable() => UpdateVisuals();

    private void FollowPointer(PointerEventData eventData)
    {
        // The handle's parent is preferred as the track, then the fill's; the slider's own rect
        // serves when neither gives a RectTransform.
        var track = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform ?? (RectTransform)Transform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, out var local))
        {
            return;
        }
        int axis = Direction.Axis();
        var rect = track.Rect;
        // On a track 200 long starting at -100, a pointer at 50 gives 150 / 200 = 0.75, or 0.25
        // when reversed.
        float position = rect.Size[axis] > 0f ? Math.Clamp((local[axis] - rect.Min[axis]) / rect.Size[axis], 0f, 1f) : 0f;
        NormalizedValue = Direction.IsReversed() ? 1f - position : position;
    }

    private void Set(float input, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the limits are ordered first;
        // they may be set in either order.
        float low = Math.Min(minValue, maxValue), high = Math.Max(minValue, maxValue);
        float clamped = float.IsFinite(input) ? input : low;
        if (wholeNumbers)
        {
            // Halves round to the even number, so 2.5 becomes 2.
            clamped = MathF.Round(clamped);
        }
        clamped = Math.Clamp(clamped, low, high);
        bool changed = clamped != value;
        value = clamped;
        // Redrawn even when the value is unchanged, because a new range moves its place on the
        // track.
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        int axis = Direction.Axis();
        float position = Direction.IsReversed() ? 1f - NormalizedValue : NormalizedValue;
        if (FillRect is not null)
        {
            var anchorMin = Vector2.Zero;
            var anchorMax = Vector2.One;
            // A reversed fill grows from the far end: at 0.25 the position is 0.75 and the fill
            // spans 0.75 to 1.
            if (Direction.IsReversed())
            {
                anchorMin[axis] = position;
            }
            else
            {
                anchorMax[axis] = position;
            }
            FillRect.AnchorMin = anchorMin;
            FillRect.AnchorMax = anchorMax;
        }
        if (HandleRect is not null)
        {
            var anchorMin = Vector2.Zero;
            var anchorMax = Vector2.One;
            // Equal anchors pin the handle to a point on this axis, while it stretches with its
            // parent across the other.
            anchorMin[axis] = anchorMax[axis] = position;
            HandleRect.AnchorMin = anchorMin;
            HandleRect.AnchorMax = anchorMax;
        }
    }
}
