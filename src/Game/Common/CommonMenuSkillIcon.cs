using System.Globalization;
using System.Numerics;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Common;

/// <summary>
/// A special-move card's icon in menus: the art, the frame by rarity and the cost on its attribute's back, the back
/// scaled with the art from its 50-pixel size.
/// </summary>
public sealed class CommonMenuSkillIcon : Component
{
    public const float CostFrameSize = 50f;

    [FileField] private Common.SkillIconHelper? skillIconHelper = null;
    [FileField] private RectTransform imageTransform = null!;
    [FileField] private RawImage skillImage = null!;
    [FileField] private Text costText = null!;
    [FileField] private Image frameImage = null!;
    [FileField] private Image costImage = null!;
    [FileField] private Material? grayMaterial = null;

    public Common.SkillIconHelper? SkillIconHelper
    {
        get => skillIconHelper;
        set => skillIconHelper = value;
    }

    public string CostText => costText.Content;

    /// <summary>The card icon of a card, by its art name; a card missing from the master has an empty art name.</summary>
    public static string IconPath(int skillId) =>
        Orvik.AssetManagement.AssetPathGetting.GetSkillIconOf(SkillBaseMaster.Manager.Get(skillId)?.ImageID ?? string.Empty);

    public Image? FrameImage => frameImage;

    public Image? CostImage => costImage;

    public void Initialize(int skillID, Texture? texture)
    {
        ShowArt(texture);
        if (SkillBaseMaster.Manager.Get(skillID) is not { } skill)
        {
            costText.Content = string.Empty;
            frameImage.Color = Color.Clear;
            costImage.Color = Color.Clear;
            return;
        }
        costText.Content = skill.GuageCost.ToString(CultureInfo.InvariantCulture);
        ShowPicture(frameImage, skillIconHelper?.GetMenuCoverImage(skill.Rarity));
        if (texture is null)
        {
            costImage.Color = Color.Clear;
            return;
        }
        if (!ShowPicture(costImage, skillIconHelper?.GetCostBackImage(skill.Attribute)))
        {
            return;
        }
        var area = imageTransform.Size;
        costImage.RectTransform.SizeDelta = new Vector2(area.X / texture.Width * CostFrameSize, area.Y / texture.Height * CostFrameSize);
    }

    /// <summary>Clears the icon: no art, no cost, no frame or cost pictures.</summary>
    public void Initialize()
    {
        ShowArt(null);
        costText.Content = string.Empty;
        frameImage.Sprite = null;
        costImage.Sprite = null;
    }

    public void SetGrayColor(bool isOn)
    {
        if (skillImage is { Texture: not null } && grayMaterial is not null)
        {
            skillImage.Material = isOn ? grayMaterial : null;
        }
    }

    public void SetCostActive(bool isActive) => costText.GameObject.SetActive(isActive);

    protected override void OnDestroy() => skillImage.Texture = null;

    // Art not loaded leaves the place empty rather than white.
    private void ShowArt(Texture? texture)
    {
        skillImage.Texture = texture;
        skillImage.Enabled = texture is not null;
    }

    /// <summary>Puts a picture on an image, or hides the image where the screen has no such picture (an image without one would draw as a white square).</summary>
    private static bool ShowPicture(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return false;
        }
        image.Sprite = sprite;
        image.Color = sprite is null ? Color.Clear : Color.White;
        return sprite is not null;
    }
}
