using Engine;
using Engine.UI;

namespace App.Tests;

/// <summary>
/// Which of two interface objects a frame draws later, and so over the other where they meet: the camera canvases
/// before the overlay ones, canvases by sort order, and within one canvas the tree depth first in sibling order.
/// </summary>
internal static class DrawnOrder
{
    /// <summary>Whether <paramref name="top"/> is drawn after <paramref name="bottom"/>.</summary>
    public static bool IsOver(GameObject top, GameObject bottom) => Compare(Key(top), Key(bottom)) > 0;

    private static (bool Overlay, int Sort, List<int> Path) Key(GameObject gameObject)
    {
        var canvas = gameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        var path = new List<int>();
        for (var t = gameObject.Transform; t is not null && t.GameObject != canvas?.GameObject; t = t.Parent)
        {
            path.Insert(0, t.GetSiblingIndex());
        }
        return (canvas?.DrawsAsOverlay ?? true, canvas?.SortOrder ?? 0, path);
    }

    private static int Compare((bool Overlay, int Sort, List<int> Path) a, (bool Overlay, int Sort, List<int> Path) b)
    {
        if (a.Overlay != b.Overlay)
        {
            return a.Overlay ? 1 : -1;
        }
        if (a.Sort != b.Sort)
        {
            return a.Sort.CompareTo(b.Sort);
        }
        for (var i = 0; i < Math.Min(a.Path.Count, b.Path.Count); i++)
        {
            if (a.Path[i] != b.Path[i])
            {
                return a.Path[i].CompareTo(b.Path[i]);
            }
        }
        // A child is drawn after its parent.
        return a.Path.Count.CompareTo(b.Path.Count);
    }
}
