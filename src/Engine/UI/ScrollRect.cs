/*
 * Moves Content by writing its AnchoredPosition in response to drags, wheel turns, scrollbar
 * values and, in LateUpdate, its own glide or spring. UpdateBounds measures view and content in
 * the view's local space, and CalculateOffset uses those rects to tell how far a proposed move
 * would leave a gap at an edge, so the measuring has to come first. LateUpdate ends with
 * SyncScrollbars, which compares the content with the last recorded state, updates the scrollbars
 * without notifying and raises OnValueChanged. Moves are therefore reported by that comparison and
 * not by the code that makes them.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (give the viewport a <see cref="Mask"/> to clip):
/// dragging moves it, it glides on after release (<see cref="Inertia"/>), and elastic content springs back from past
/// its edges. Normalized positions run from 0 (left, bottom) to 1 (right, top) and are exactly 0 and 1 at the ends.
/// Scrollbars follow the content and move it. Subclasses may override the drag handlers.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How close, in design units, the content must come to an end to count as there.</summary>
    private const float EndTolerance = 0.01f;

    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
    private bool dragging;
    /// <summary>
    /// The pointer in the view's local space and the content's anchored position, both taken when
    /// the drag began. OnDrag adds the pointer's whole travel to contentStart, so errors and
    /// rubber-band shortening do not build up from event to event.
    /// </summary>
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// Position and bounds at the last sync, meaningful only while hasPrevious is true. LateUpdate
    /// also measures drag speed from previousPosition.
    /// </summary>
    private Vector2 previousPosition;
    private Rect previousViewBounds;
    private Rect previousContentBounds;
    private bool hasPrevious;
    /// <summary>
    /// Both rects are in the view's local space and go stale when either transform changes;
    /// UpdateBounds refreshes them.
    /// </summary>
    private Rect viewBounds;
    private Rect contentBounds;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rect when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The part of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one notch of the wheel moves the content, in design units.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Called with the normalized position whenever the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Content speed in design units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => horizontalScrollbar = Rewire(horizontalScrollbar, value, OnHorizontalScrollbar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => verticalScrollbar = Rewire(verticalScrollbar, value, OnVerticalScrollbar);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// Without a Viewport the component's own Transform must be a RectTransform, or the cast
    /// throws.
    /// </summary>
    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// Clearing the speed stops a glide before a drag begins, so old motion does not blend into the
    /// speed measured during the drag.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out pointerStart))
        {
            return;
        }
        UpdateBounds();
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out var pointer))
        {
            return;
        }
        UpdateBounds();
        // With contentStart.Y at 20 and the pointer moved from 100 to 130, the content is wanted
        // at 50.
        var position = contentStart + (pointer - pointerStart);
        // contentBounds describes the content where it is now, so the proposed position is passed
        // as a difference from the current one. Adding the offset puts the content exactly at the
        // edge it would have left.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            for (int axis = 0; axis < 2; axis++)
            {
                if (offset[axis] != 0f)
                {
                    // The offset points back toward the edge, so subtracting its damped length
                    // lets the content go past the edge again, by less than the pointer asked for.
                    position[axis] -= RubberDelta(offset[axis], viewBounds.Size[axis]);
                }
            }
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// Velocity is left as LateUpdate measured it during the drag, which is what the glide starts
    /// from.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>
    /// A wheel turn moves the content by <see cref="ScrollSensitivity"/> a notch, toward the top for a turn away, and
    /// never past its ends; a list that scrolls one way only takes either turn of the wheel for it.
    /// </summary>
    public virtual void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }
        UpdateBounds();
        var turn = eventData.ScrollDelta;
        // A turn away has a positive Y, and content must move down to show its top, hence the
        // minus: one notch at a sensitivity of 60 moves the content by -60.
        var delta = new Vector2(turn.X, -turn.Y);
        // With one scrolling axis the larger of the two turns drives it, so a plain wheel also
        // scrolls a horizontal list. They are not added together.
        if (Vertical && !Horizontal)
        {
            delta = new Vector2(0f, -(MathF.Abs(turn.X) > MathF.Abs(turn.Y) ? turn.X : turn.Y));
        }
        else if (Horizontal && !Vertical)
        {
            delta = new Vector2(MathF.Abs(turn.Y) > MathF.Abs(turn.X) ? turn.Y : turn.X, 0f);
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // This limit does not depend on elasticity: elastic content stops at the edge too. For
        // Unrestricted movement the offset is zero and the wheel has no limit.
        position += CalculateOffset(position - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    protected override void OnEnable()
    {
        horizontalScrollbar?.OnValueChanged.AddListener(OnHorizontalScrollbar);
        verticalScrollbar?.OnValueChanged.AddListener(OnVerticalScrollbar);
    }

    protected override void OnDisable()
    {
        horizontalScrollbar?.OnValueChanged.RemoveListener(OnHorizontalScrollbar);
        verticalScrollbar?.OnValueChanged.RemoveListener(OnVerticalScrollbar);
        // A drag cut short by disabling must not carry on when the component is enabled again.
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // While a drag is on, OnDrag alone places the content; the spring and the glide wait for
        // the release.
        if (!dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && dt > 0f)
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                if (MovementType == ScrollMovementType.Elastic && offset[axis] != 0f)
                {
                    // The spring runs on a copy because SmoothDamp updates the speed by reference.
                    // It starts from the release speed, so content flung past an edge travels on a
                    // little before it returns.
                    float speed = velocity[axis];
                    float target = position[axis] + offset[axis];
                    position[axis] = SmoothDamp(position[axis], target, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1f)
                    {
                        speed = 0f;
                    }
                    // Close to the edge the content is put exactly on it, which makes the offset
                    // zero and ends the spring instead of letting it creep.
                    if (MathF.Abs(target - position[axis]) < EndTolerance)
                    {
                        position[axis] = target;
                        speed = 0f;
                    }
                    velocity[axis] = speed;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of frame rate: at
                    // 0.135, a speed of 1000 falls to 135 after one second, whether in 30 steps or
                    // 120. Below 1 unit a second it is cut to zero so that the glide ends.
                    velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(velocity[axis]) < 1f)
                    {
                        velocity[axis] = 0f;
                    }
                    position[axis] += velocity[axis] * dt;
                }
                else
                {
                    velocity[axis] = 0f;
                }
            }
            if (MovementType == ScrollMovementType.Clamped)
            {
                // The bounds still belong to the unmoved content, so the step is passed as a
                // difference. An axis that hit its edge loses its speed, or it would keep pushing
                // against it.
                var clamp = CalculateOffset(position - Content.AnchoredPosition);
                position += clamp;
                for (int axis = 0; axis < 2; axis++)
                {
                    if (clamp[axis] != 0f)
                    {
                        velocity[axis] = 0f;
                    }
                }
            }
            Velocity = velocity;
            SetContentPosition(position);
        }
        // This has to run before SyncScrollbars, which overwrites previousPosition. The dt check
        // also prevents a division by zero.
        if (dragging && Inertia && dt > 0f && hasPrevious)
        {
            var measured = (Content.AnchoredPosition - previousPosition) / dt;
            // Blending evens out jerky pointer input: at a dt of 0.02 a fifth of the measured
            // speed is taken. Holding the pointer still makes the speed fade, so a late release
            // hardly glides.
            Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1f, dt * 10f));
        }
        SyncScrollbars();
    }

    /// <summary>Brings the scrollbars up to date and reports a move, when the content moved or the layout changed its size.</summary>
    internal void SyncScrollbars()
    {
        if (Content is null)
        {
            return;
        }
        UpdateBounds();
        if (!hasPrevious || Content.AnchoredPosition != previousPosition || viewBounds != previousViewBounds || contentBounds != previousContentBounds)
        {
            UpdateScrollbars(CalculateOffset(Vector2.Zero));
            // The first sync only records the state and sets the scrollbars; with nothing to
            // compare against, no move is reported.
            if (hasPrevious)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }
            previousPosition = Content.AnchoredPosition;
            previousViewBounds = viewBounds;
            previousContentBounds = contentBounds;
            hasPrevious = true;
        }
    }

    protected override void OnCloned()
    {
        // A clone has no drag of its own, and its first sync must record its own state without
        // raising the event.
        dragging = false;
        hasPrevious = false;
    }

    private float GetNormalizedPosition(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }
        UpdateBounds();
        float hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        float scrolled = viewBounds.Min[axis] - contentBounds.Min[axis];
        // Nothing is hidden, so a division would be by zero or nearly so; the result only tells
        // whether the content sits below its resting place.
        if (hidden <= EndTolerance)
        {
            return scrolled > EndTolerance ? 1f : 0f;
        }
        if (scrolled <= EndTolerance)
        {
            return 0f;
        }
        // Content 1000 long in a view of 400 hides 600; with 150 of it below the view's lower or
        // left edge the result is 150 / 600 = 0.25.
        return scrolled >= hidden - EndTolerance ? 1f : scrolled / hidden;
    }

    /// <summary>
    /// Works on either axis even when Horizontal or Vertical is off, and does not clamp the value,
    /// so one outside 0 to 1 places the content past its ends.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }
        UpdateBounds();
        float hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        // The reverse of GetNormalizedPosition: 0.25 with 600 hidden puts the content's minimum
        // 150 before the view's.
        float wantedMin = viewBounds.Min[axis] - value * hidden;
        var position = Content.AnchoredPosition;
        position[axis] += wantedMin - contentBounds.Min[axis];
        // Differences this small are ignored, so writing back a value just read does not stop the
        // glide on that axis.
        if (MathF.Abs(position[axis] - Content.AnchoredPosition[axis]) > 0.001f)
        {
            Content.AnchoredPosition = position;
            var velocity = Velocity;
            velocity[axis] = 0f;
            Velocity = velocity;
            UpdateBounds();
        }
    }

    private void SetContentPosition(Vector2 position)
    {
        // A locked axis keeps its current coordinate here, so callers may compute both axes
        // freely. Content must not be null.
        var current = Content!.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }
        if (!Vertical)
        {
            position.Y = current.Y;
        }
        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to stay within the edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
        {
            return offset;
        }
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            // UpdateBounds makes the content at least as large as the view, so a gap can open on
            // one side only. With the view from 0 to 400 and content from 50 to 1050, the offset
            // is -50.
            if (min.X > viewBounds.Min.X)
            {
                offset.X = viewBounds.Min.X - min.X;
            }
            else if (max.X < viewBounds.Max.X)
            {
                offset.X = viewBounds.Max.X - max.X;
            }
        }
        if (Vertical)
        {
            if (max.Y < viewBounds.Max.Y)
            {
                offset.Y = viewBounds.Max.Y - max.Y;
            }
            else if (min.Y > viewBounds.Min.Y)
            {
                offset.Y = viewBounds.Min.Y - min.Y;
            }
        }
        return offset;
    }

    /// <summary>The view's rect and the content's bounds in the view's space; content smaller than the view counts as view-sized, placed by its pivot.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        if (Content is null)
        {
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        // Starting from the opposite extremes lets the first corner set both. Taking all four
        // corners gives the enclosing box even when the content is rotated against the view.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            RectTransformUtility.ScreenPointToLocalPointInRectangle(view, corner, out var local);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        var size = max - min;
        var excess = viewBounds.Size - size;
        for (int axis = 0; axis < 2; axis++)
        {
            if (excess[axis] > 0f)
            {
                // The missing length is shared out by the pivot: content 300 high in a view of 400
                // with a pivot Y of 1 gets all 100 added below, so it rests at the top.
                float pivot = Content.Pivot[axis];
                min[axis] -= excess[axis] * pivot;
                max[axis] += excess[axis] * (1f - pivot);
            }
        }
        contentBounds = Rect.FromMinMax(min, max);
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (horizontalScrollbar is not null)
        {
            // The handle shrinks while the content is past an edge: a view of 400 over content of
            // 1000 gives 0.4, and 0.3 when pulled 100 too far.
            horizontalScrollbar.Size = contentBounds.Width > 0f ? Math.Clamp((viewBounds.Width - MathF.Abs(offset.X)) / contentBounds.Width, 0f, 1f) : 1f;
            // Notifying here would call back into SetNormalizedPosition and move the content
            // again.
            horizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (verticalScrollbar is not null)
        {
            verticalScrollbar.Size = contentBounds.Height > 0f ? Math.Clamp((viewBounds.Height - MathF.Abs(offset.Y)) / contentBounds.Height, 0f, 1f) : 1f;
            verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void OnHorizontalScrollbar(float value) => SetNormalizedPosition(value, 0);

    private void OnVerticalScrollbar(float value) => SetNormalizedPosition(value, 1);

    /// <summary>
    /// While inactive only the reference changes, and OnEnable adds the listener later; adding it
    /// here as well would register it twice.
    /// </summary>
    private Scrollbar? Rewire(Scrollbar? before, Scrollbar? after, Action<float> listener)
    {
        if (IsActiveAndEnabled)
        {
            before?.OnValueChanged.RemoveListener(listener);
            after?.OnValueChanged.AddListener(listener);
        }
        return after;
    }

    /// <summary>
    /// Grows ever more slowly and stays below viewSize: in a view of 400, a pull of 100 shows as
    /// about 48. The sign of the input is kept.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps an Elasticity of zero from dividing by zero; the content then returns
        // almost at once.
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // Approximates e to the power -x for a critically damped spring. From 10 toward 0 at rest,
        // with a smoothTime of 0.1 and dt of 0.02, x is 0.4 and decay about 0.67, so the output is
        // about 9.4.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        // Equal answers mean the step reached or crossed the target: going from 0 to 10, an output
        // of 10.2 gives true on both sides and is set to 10.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }
}
