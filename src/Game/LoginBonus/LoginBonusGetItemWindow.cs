using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace LoginBonus;

/// <summary>The window that announces a reward: its icon, its count and where it went.</summary>
public sealed class LoginBonusGetItemWindow : Component
{
    [FileField] private Image itemIcon = null!;
    [FileField] private Text numText = null!;
    [FileField] private Text detailText = null!;

    public string NumText => numText.Content;

    public string DetailText => detailText.Content;

    public Image? ItemIcon => itemIcon;

    /// <summary>Shows the window; without a sprite the icon stays as it was.</summary>
    public void Open(string num, Sprite? argIconSprite, string detailString)
    {
        GameObject.SetActive(true);
        numText.Content = num;
        if (argIconSprite is not null)
        {
            itemIcon.Sprite = argIconSprite;
        }
        detailText.Content = detailString;
    }
}
