namespace Engine.UI;

/// <summary>
/// The minimum, preferred and flexible sizes of an object as layout groups see them (axis 0 is the width, 1 the
/// height): a <see cref="LayoutElement"/>'s values where set, otherwise the largest of what its layout group, text
/// and image ask for; zero for a plain rect.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        Override(rect, e => axis == 0 ? e.MinWidth : e.MinHeight)
        ?? Math.Max(0f, Group(rect)?.TotalMin(axis) ?? 0f);

    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var preferred = Override(rect, e => axis == 0 ? e.PreferredWidth : e.PreferredHeight);
        if (preferred is null)
        {
            float own = Group(rect)?.TotalPreferred(axis) ?? 0f;
            if (rect.GameObject.GetComponent<Text>() is { IsActiveAndEnabled: true } text)
            {
                own = Math.Max(own, axis == 0 ? text.PreferredWidth : text.PreferredHeight);
            }
            if (rect.GameObject.GetComponent<Image>() is { IsActiveAndEnabled: true } image)
            {
                own = Math.Max(own, image.PreferredSize[axis]);
            }
            preferred = own;
        }
        return Math.Max(GetMinSize(rect, axis), preferred.Value);
    }

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Override(rect, e => axis == 0 ? e.FlexibleWidth : e.FlexibleHeight)
        ?? Math.Max(0f, Group(rect)?.TotalFlexible(axis) ?? 0f);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);

    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    internal static bool IsIgnored(RectTransform rect) =>
        !rect.GameObject.ActiveInHierarchy || rect.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    private static float? Override(RectTransform rect, Func<LayoutElement, float> value) =>
        rect.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element && value(element) is >= 0f and var v ? v : null;

    private static LayoutGroup? Group(RectTransform rect) =>
        rect.GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group ? group : null;
}
