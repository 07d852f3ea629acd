using Engine.Drawing;
using Engine.UI;

namespace Battle.Versus;

/// <summary>Shows a name picture, and hides the picture when there is none.</summary>
internal static class NameImage
{
    public static void Show(RawImage? image, Texture? name)
    {
        if (image is null)
        {
            return;
        }
        image.Texture = name;
        image.GameObject.SetActive(name is not null);
    }
}
