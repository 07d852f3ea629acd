using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A handle in a track whose position is a value from 0 to 1 and whose length is <see cref="Size"/>. Pressing the
/// track brings the handle's middle to the pointer; dragging moves it; past the ends the value is exactly 0 or 1.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float value;
    private float size = 0.2f;
    private int numberOfSteps;
    private Vector2 grabOffset;

    /// <summary>Called with the new value whenever it changes.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>The handle; its parent is the track it moves in.</summary>
    public RectTransform? HandleRect { get; set; }

    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.LeftToRight;

    public float Value
    {
        get => Stepped(value);
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a part of the track, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>When 2 or more, the value snaps to that many evenly spaced steps; 0 is continuous.</summary>
    public int NumberOfSteps
    {
        get => numberOfSteps;
        set
        {
            numberOfSteps = Math.Max(0, value);
            Set(this.value, notify: true);
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable() || Track() is not { } track || HandleRect is null)
        {
            return;
        }
        grabOffset = Vector2.Zero;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(HandleRect, eventData.Position, out var inHandle)
            && HandleRect.Rect.Contains(inHandle))
        {
            RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, out var inTrack);
            grabOffset = inTrack - HandleCenterIn(track);
            return;
        }
        FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            FollowPointer(eventData);
        }
    }

    protected override void OnEnable() => UpdateVisuals();

    private void FollowPointer(PointerEventData eventData)
    {
        if (Track() is not { } track || !RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, out var local))
        {
            return;
        }
        int axis = Direction.Axis();
        var rect = track.Rect;
        float handleLength = rect.Size[axis] * size;
        float travel = rect.Size[axis] - handleLength;
        float along = local[axis] - grabOffset[axis] - rect.Min[axis] - handleLength / 2f;
        float position = travel > 0f ? Math.Clamp(along / travel, 0f, 1f) : 0f;
        Set(Direction.IsReversed() ? 1f - position : position, notify: true);
    }

    private Vector2 HandleCenterIn(RectTransform track)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(track, HandleRect!.WorldCenter, out var local);
        return local;
    }

    private RectTransform? Track() => HandleRect?.Parent as RectTransform;

    private void Set(float input, bool notify)
    {
        float before = Value;
        value = Math.Clamp(float.IsFinite(input) ? input : 0f, 0f, 1f);
        UpdateVisuals();
        if (notify && Value != before)
        {
            OnValueChanged.Invoke(Value);
        }
    }

    private float Stepped(float input) => numberOfSteps > 1 ? MathF.Round(input * (numberOfSteps - 1)) / (numberOfSteps - 1) : input;

    private void UpdateVisuals()
    {
        if (HandleRect is null)
        {
            return;
        }
        int axis = Direction.Axis();
        float position = Direction.IsReversed() ? 1f - Value : Value;
        var anchorMin = Vector2.Zero;
        var anchorMax = Vector2.One;
        anchorMin[axis] = position * (1f - size);
        anchorMax[axis] = anchorMin[axis] + size;
        HandleRect.AnchorMin = anchorMin;
        HandleRect.AnchorMax = anchorMax;
    }
}
