namespace Engine.UI;

/// <summary>Sizes its own rect to its content's minimum or preferred size (a list's layout group, a text), per axis.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void SetLayout(int axis)
    {
        var fit = axis == 0 ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained)
        {
            return;
        }
        var rect = (RectTransform)Transform;
        rect.SetSizeWithCurrentAnchors(axis, fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis));
    }
}
