namespace Engine.UI;

/// <summary>
/// Places its active children (in sibling order, leaving out those whose <see cref="LayoutElement"/> ignores layout)
/// inside its rect less <see cref="Padding"/>, aligned by <see cref="ChildAlignment"/>. Layout runs for every canvas
/// once a frame after LateUpdate, and at once through <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>.
/// Children are anchored at the group's top left.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];

    public RectOffset Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    protected RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The children being laid out, gathered when the layout inputs are computed.</summary>
    protected List<RectTransform> RectChildren { get; } = [];

    internal float TotalMin(int axis) => totalMin[axis];

    internal float TotalPreferred(int axis) => totalPreferred[axis];

    internal float TotalFlexible(int axis) => totalFlexible[axis];

    /// <summary>Computes the group's own minimum, preferred and flexible sizes along an axis from its children.</summary>
    internal void CalculateLayoutInput(int axis)
    {
        if (axis == 0)
        {
            RectChildren.Clear();
            var children = Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] is RectTransform rect && !LayoutUtility.IsIgnored(rect))
                {
                    RectChildren.Add(rect);
                }
            }
        }
        var (min, preferred, flexible) = CalculateInput(axis);
        totalMin[axis] = min;
        totalPreferred[axis] = Math.Max(min, preferred);
        totalFlexible[axis] = flexible;
    }

    internal void SetLayout(int axis) => SetChildren(axis);

    protected abstract (float Min, float Preferred, float Flexible) CalculateInput(int axis);

    protected abstract void SetChildren(int axis);

    protected int PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0, 0.5 or 1: where along the axis the children sit in spare room (left to right, top to bottom).</summary>
    protected float AlignmentOn(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of the given size starts, measured from the left or top edge.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        float surplus = RectTransform.Size[axis] - requiredWithoutPadding - PaddingAlong(axis);
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Places a child at <paramref name="position"/> from the left or top edge, with a size when given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        anchorMin[axis] = anchorMax[axis] = axis == 0 ? 0f : 1f;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        var sizeDelta = child.SizeDelta;
        if (size is { } s)
        {
            sizeDelta[axis] = s;
            child.SizeDelta = sizeDelta;
        }
        var anchored = child.AnchoredPosition;
        anchored[axis] = axis == 0
            ? position + sizeDelta[axis] * child.Pivot[axis]
            : -position - sizeDelta[axis] * (1f - child.Pivot[axis]);
        child.AnchoredPosition = anchored;
    }
}
