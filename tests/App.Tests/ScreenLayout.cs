using System.Drawing;
using System.Numerics;
using Common;
using Engine;
using Engine.Hosting;
using Engine.Text;
using Engine.UI;

namespace App.Tests;

/// <summary>A prefab or scene file's root laid out headless at the design resolution, and the screen boxes of its pieces (origin at the bottom left).</summary>
internal static class ScreenLayout
{
    /// <summary>Draws texts with the game's font, so their measures are the window's.</summary>
    public static void UseGameFont(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!new FontLocator().TryLocate(out var font, out var problem))
        {
            throw new InvalidOperationException($"The layout is measured with the game's font: {problem}");
        }
        host.World.Services.DefaultFont = Font.FromFile(FontFaceExtractor.ExtractFace(File.ReadAllBytes(font.Path), font.FaceIndex), name: "game font");
    }

    /// <summary>Puts the root in a screen-sized frame, stretched over it, its themed texts styled.</summary>
    public static void Place(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var frame = GameObject.CreateUI("[Screen]");
        frame.RectTransform!.AnchorMin = frame.RectTransform.AnchorMax = Vector2.Zero;
        frame.RectTransform.SizeDelta = Canvas.DesignResolution;
        frame.RectTransform.AnchoredPosition = Canvas.DesignResolution / 2f;
        root.Transform.SetParent(frame.Transform, worldPositionStays: false);
        root.RectTransform!.Stretch();
        foreach (var themed in root.GetComponentsInChildren<ThemedText>(includeInactive: true))
        {
            themed.Apply();
        }
    }

    /// <summary>The screen box of the piece at <paramref name="path"/> under the root, shown or not.</summary>
    public static RectangleF Box(GameObject root, string path)
    {
        ArgumentNullException.ThrowIfNull(root);
        var rect = (RectTransform)(root.Transform.Find(path) ?? throw new InvalidOperationException($"{root.Name} has no {path}."));
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return RectangleF.FromLTRB(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    /// <summary>The box a one-line text centred in its rect covers with its letters.</summary>
    public static RectangleF Letters(GameObject root, string path)
    {
        var box = Box(root, path);
        var width = root.Transform.Find(path)!.GameObject.GetComponent<Text>()!.PreferredWidth;
        return new RectangleF(box.X + ((box.Width - width) / 2f), box.Y, width, box.Height);
    }

    /// <summary>True when the two boxes share more than an edge.</summary>
    public static bool Overlap(RectangleF a, RectangleF b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}
