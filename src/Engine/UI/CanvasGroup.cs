namespace Engine.UI;

/// <summary>
/// Fades, disables or lets the pointer through everything below it: <see cref="Alpha"/> multiplies the drawn alpha,
/// <see cref="Interactable"/> off makes the selectables below ignore the pointer and look disabled, and
/// <see cref="BlocksRaycasts"/> off lets the pointer pass through to what lies behind. Groups above combine with it
/// unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined effect of the groups on <paramref name="gameObject"/> and above it.</summary>
    internal static GroupState StateAt(GameObject gameObject) => StateAt(gameObject.Transform);

    /// <summary>The nearest active group's state under the state above it, up to a group that ignores its parents.</summary>
    private static GroupState StateAt(Transform? from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                return (group.IgnoreParentGroups ? GroupState.None : StateAt(t.Parent)).Under(group);
            }
        }
        return GroupState.None;
    }
}
