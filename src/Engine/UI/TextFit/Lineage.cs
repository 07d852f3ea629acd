/*
 * Answers questions about the tree by following parent links upward, reading the live hierarchy on
 * each call.
 */
namespace Engine.UI.TextFit;

/// <summary>Where graphics stand in the tree: their root canvas and what holds what.</summary>
internal static class Lineage
{
    public static Canvas? RootOf(Graphic graphic) => graphic.Canvas?.RootCanvas;

    /// <summary>
    /// The walk starts at the parent, so a node is not under itself.
    /// </summary>
    public static bool IsUnder(Transform node, Transform ancestor)
    {
        for (var t = node.Parent; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Climbs from a's parent, so the nearest shared holder wins; neither a nor b itself is
    /// returned.
    /// </summary>
    public static Transform? CommonAncestor(Transform a, Transform b)
    {
        for (var t = a.Parent; t is not null; t = t.Parent)
        {
            if (IsUnder(b, t))
            {
                return t;
            }
        }
        return null;
    }
}
