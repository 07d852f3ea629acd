using System.Numerics;

namespace Collection;

/// <summary>
/// How a card's illustration fits the viewer: a landscape or square picture stands upright and fills the viewer's
/// height when it is taller than the viewer, else its width; a portrait picture is turned a quarter turn and fills
/// the height with its width when that is wider than the viewer's height, else the width with its height. The slide
/// starts below the viewer when upright and right of it when turned.
/// </summary>
public readonly record struct IllustrationFit(float Scale, bool IsRotate, Vector2 StartPosition)
{
    public static IllustrationFit Of(float width, float height, float viewerWidth, float viewerHeight)
    {
        if (width <= 0f || height <= 0f)
        {
            return new IllustrationFit(1f, false, new Vector2(0f, -viewerHeight));
        }
        return width >= height
            ? new IllustrationFit(height > viewerHeight ? viewerHeight / height : viewerWidth / width, false, new Vector2(0f, -((viewerHeight / 2f) + (height / 2f))))
            : new IllustrationFit(width > viewerHeight ? viewerHeight / width : viewerWidth / height, true, new Vector2((viewerWidth / 2f) + (height / 2f), 0f));
    }
}
