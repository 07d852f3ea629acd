/*
 * Layout takes two steps per axis. CalculateInput folds the children's sizes into the group's
 * totals: a sum with gaps along MainAxis, the largest child across it. SetChildren then compares
 * the rect's size with those totals and places each child. It reads RectChildren and the totals
 * stored by the base class, so CalculateLayoutInput must have run for that axis first. Both steps
 * take child sizes from ChildSizes, which keeps the totals and the placement in agreement.
 */
namespace Engine.UI;

/// <summary>
/// Lines its children up along one axis with <see cref="Spacing"/> between them. Controlling a child's size sets it
/// from the child's minimum, preferred and flexible sizes; forcing expansion shares the spare room out.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    /// <summary>
    /// Works without ChildControlWidth too: the child's slot grows, while the child keeps its width
    /// and is aligned inside the slot.
    /// </summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Axis 1 (vertical) for a vertical group.</summary>
    private protected abstract int MainAxis { get; }

    protected override (float Min, float Preferred, float Flexible) CalculateInput(int axis)
    {
        float padding = PaddingAlong(axis);
        float min = padding, preferred = padding, flexible = 0f;
        bool across = axis != MainAxis;
        foreach (var child in RectChildren)
        {
            var (childMin, childPreferred, childFlexible) = ChildSizes(child, axis);
            if (across)
            {
                min = Math.Max(min, childMin + padding);
                preferred = Math.Max(preferred, childPreferred + padding);
                flexible = Math.Max(flexible, childFlexible);
            }
            else
            {
                min += childMin + Spacing;
                preferred += childPreferred + Spacing;
                flexible += childFlexible;
            }
        }
        if (!across && RectChildren.Count > 0)
        {
            // The loop adds a gap after each child, so one is taken back: three children have two
            // gaps.
            min -= Spacing;
            preferred -= Spacing;
        }
        return (min, preferred, flexible);
    }

    protected override void SetChildren(int axis)
    {
        float size = RectTransform.Size[axis];
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        float alignment = AlignmentOn(axis);
        if (axis != MainAxis)
        {
            float inner = size - PaddingAlong(axis);
            foreach (var child in RectChildren)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // With size 100 and padding 10 on each side, inner is 80. A child preferring 50
                // gets 50, or 80 if flexible; a minimum of 90 wins and overflows.
                float required = ClampLow(inner, min, flexible > 0f ? size : preferred);
                float start = StartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    SetChildAlongAxis(child, axis, start + (required - child.SizeDelta[axis]) * alignment);
                }
            }
            return;
        }

        float position = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0f;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            if (TotalFlexible(axis) == 0f)
            {
                // StartOffset subtracts the padding itself, so it must be left out of the size
                // passed here.
                position = StartOffset(axis, TotalPreferred(axis) - PaddingAlong(axis));
            }
            else
            {
                // Spare room per unit of flexible size: 60 spare over flexible sizes 1 and 2 gives
                // 20 and 40.
                flexibleMultiplier = surplus / TotalFlexible(axis);
            }
        }
        // How far children grow from minimum to preferred: totals of 100 and 200 in a size of 150
        // give 0.5. Equal totals would divide by zero. Below the total minimum it stays 0, so
        // children overflow rather than shrink further.
        float minToPreferred = TotalMin(axis) != TotalPreferred(axis)
            ? Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f)
            : 0f;
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            float childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (control)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                SetChildAlongAxis(child, axis, position + (childSize - child.SizeDelta[axis]) * alignment);
            }
            // Advances by the slot, not the child's own size, so an uncontrolled child doesn't
            // shift its later siblings.
            position += childSize + Spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float min, preferred, flexible;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = child.SizeDelta[axis];
            flexible = 0f;
        }
        // Expansion lifts a flexible size of 0 to 1 but keeps a larger one, such as 3.
        return (min, preferred, expand ? Math.Max(flexible, 1f) : flexible);
    }

    /// <summary>Raises <paramref name="value"/> to <paramref name="min"/>, else lowers it to <paramref name="max"/>.</summary>
    private static float ClampLow(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
