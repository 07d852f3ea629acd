using System.Numerics;
using Common;
using Engine;
using Engine.UI;

namespace App.Tests;

/// <summary>
/// Labels standing on a pill (a themed panel whose corners are round ends): each line keeps half an end's radius and
/// the rim clear of either end, or its letters touch the border where the ends curve in.
/// </summary>
public static class PillLabels
{
    /// <summary>The shown labels under <paramref name="root"/> that come nearer an end of their pill.</summary>
    public static IEnumerable<string> Crowded(GameObject root)
    {
        foreach (var text in root.GetComponentsInChildren<Text>())
        {
            if (!text.GameObject.ActiveInHierarchy || text.Content.Length == 0 || PillUnder(text) is not { } pill)
            {
                continue;
            }
            var look = GameTheme.Panel(pill.Style);
            var shape = WorldRect(pill.RectTransform);
            var margin = Math.Min(look.Radius, Math.Min(shape.Width, shape.Height) / 2f) / 2f + look.BorderWidth;
            var toWorld = text.RectTransform.LocalToWorldMatrix;
            foreach (var line in text.Lines.Where(static line => line.Shown && line.Extent.Width > 0f))
            {
                var left = Vector2.Transform(line.Extent.Min, toWorld).X - shape.X;
                var right = shape.X + shape.Width - Vector2.Transform(line.Extent.Max, toWorld).X;
                if (Math.Min(left, right) < margin - 0.01f)
                {
                    yield return $"'{Path(text.GameObject)}' (\"{text.Content}\") leaves {left:0} and {right:0} of a {shape.Width:0} × {shape.Height:0} pill, {margin:0} needed";
                    break;
                }
            }
        }
    }

    /// <summary>The pill the text stands on: its own object's or its parent's panel with round ends.</summary>
    private static ThemedPanel? PillUnder(Text text)
    {
        var panel = text.GameObject.GetComponent<ThemedPanel>() ?? text.Transform.Parent?.GameObject.GetComponent<ThemedPanel>();
        if (panel is null)
        {
            return null;
        }
        var rect = panel.RectTransform.Rect;
        return GameTheme.Panel(panel.Style).Radius >= Math.Min(rect.Width, rect.Height) / 2f ? panel : null;
    }

    private static Rect WorldRect(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(corners[0], corners[2]);
    }

    private static string Path(GameObject gameObject) =>
        gameObject.Transform.Parent is { } parent ? $"{Path(parent.GameObject)}/{gameObject.Name}" : gameObject.Name;
}
