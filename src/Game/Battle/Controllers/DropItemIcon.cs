using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.Controllers;

/// <summary>One icon of the drop row; it stands hidden (its picture off) until its drop has arrived.</summary>
public sealed class DropItemIcon : Component
{
    [FileField] private Image image = null!;

    public Image? Image => image;

    public void SetImage(Sprite? sprite) => image.Sprite = sprite;

    public void SetEnabled(bool enable) => image.Enabled = enable;
}
