namespace Engine.UI;

/// <summary>
/// Overrides the sizes a layout group reads for this object; a negative value (the default) leaves that size to the
/// object's own content (a text's preferred size, an image's sprite, a nested group). <see cref="IgnoreLayout"/>
/// takes the object out of its parent's layout.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;
}
