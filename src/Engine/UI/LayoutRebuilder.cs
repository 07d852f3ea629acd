namespace Engine.UI;

/// <summary>
/// Runs the layout of a UI tree: for widths and then heights, the sizes are gathered from the leaves up and the
/// rects set from the root down (content size fitters size themselves before their groups place their children).
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out <paramref name="root"/> and everything below it now, instead of at the end of the frame.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            Calculate(root, axis);
            Set(root, axis);
        }
    }

    private static void Calculate(RectTransform node, int axis)
    {
        if (!node.GameObject.ActiveInHierarchy)
        {
            return;
        }
        // By index: this runs over every canvas each frame, and the interface's enumerator would be boxed.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rect)
            {
                Calculate(rect, axis);
            }
        }
        if (node.GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            group.CalculateLayoutInput(axis);
        }
    }

    private static void Set(RectTransform node, int axis)
    {
        if (!node.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (node.GameObject.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
        {
            fitter.SetLayout(axis);
        }
        if (node.GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            group.SetLayout(axis);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rect)
            {
                Set(rect, axis);
            }
        }
    }
}
