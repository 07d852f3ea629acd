using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Common;

/// <summary>Small steps the windows share when they fill their views.</summary>
public static class ViewParts
{
    /// <summary>Shows the picture; one that did not load leaves its place empty rather than white.</summary>
    public static void ShowPicture(RawImage? image, Texture? texture)
    {
        if (image is not null)
        {
            image.Texture = texture;
            image.Enabled = texture is not null;
        }
    }

    /// <summary>Destroys the copies under <paramref name="parent"/>, keeping the <paramref name="template"/> they were made from.</summary>
    public static void ClearCopies(Transform? parent, GameObject? template)
    {
        foreach (var child in parent?.Children.ToList() ?? [])
        {
            if (child.GameObject != template)
            {
                GameObject.Destroy(child.GameObject);
            }
        }
    }
}
