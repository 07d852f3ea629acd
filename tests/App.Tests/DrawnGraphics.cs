using Engine;
using Engine.UI;

namespace App.Tests;

/// <summary>Whether a graphic is drawn at all: shown, enabled, not fully transparent, under groups that let it show.</summary>
internal static class DrawnGraphics
{
    /// <summary>The graphics drawn under <paramref name="root"/>; an empty text draws nothing.</summary>
    public static IEnumerable<Graphic> Under(GameObject root) =>
        root.GetComponentsInChildren<Graphic>(includeInactive: false)
            .Where(static graphic => graphic.IsActiveAndEnabled && graphic is not Text { Content.Length: 0 } && graphic.Color.A > 0f && GroupAlpha(graphic.GameObject) > 0f);

    /// <summary>The alpha the canvas groups above an object give it, the object's own group among them.</summary>
    public static float GroupAlpha(GameObject gameObject)
    {
        var alpha = 1f;
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return alpha;
    }

    /// <summary>The object's path from its root.</summary>
    public static string Path(GameObject gameObject) =>
        gameObject.Transform.Parent is { } parent ? $"{Path(parent.GameObject)}/{gameObject.Name}" : gameObject.Name;
}
