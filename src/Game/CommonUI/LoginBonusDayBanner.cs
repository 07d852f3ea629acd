using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using WebAPI;

namespace CommonUI;

/// <summary>One day of a sheet: its number, the reward's icon and count, the stamp of a day received and the light of today.</summary>
public sealed class LoginBonusDayBanner : Component
{
    public const string ConstLightAnimName = LightLook.ConstLightAnimName;

    [FileField] private Text count = null!;
    [FileField] private Image icon = null!;
    [FileField] private Text num = null!;
    [FileField] private Image alreadyGainImage = null!;
    [FileField] private Animator lightAnimData = null!;
    [FileField] private GameObject[] lightAnimObject = [];

    public Color BaseColor { get; set; } = LightLook.DefaultBaseColor;

    public CheckLoginBonus.SheetInfoItem? MyData { get; private set; }

    public Image? Icon => icon;

    public Image? AlreadyGainImage => alreadyGainImage;

    public Animator? LightAnimData => lightAnimData;

    public string CountText => count.Content;

    public string NumText => num.Content;

    public void Initialize(IAssetLoader argAssets, int itemCategory, int itemId, int itemNum, int index)
    {
        count.Content = index.ToString(CultureInfo.InvariantCulture);
        MyData = new CheckLoginBonus.SheetInfoItem();
        SetMyData(itemCategory, itemId, itemNum);
        SetDisplayBase(argAssets);
    }

    public void SetMyData(int itemCategory, int itemId, int itemNum)
    {
        MyData ??= new CheckLoginBonus.SheetInfoItem();
        MyData.category = itemCategory;
        MyData.id = itemId;
        MyData.num = itemNum;
    }

    /// <summary>Shows the count and, when the loader holds it, the reward's icon.</summary>
    public void SetDisplayBase(IAssetLoader? argAssets)
    {
        if (MyData is null)
        {
            return;
        }
        num.Content = MyData.num.ToString(CultureInfo.InvariantCulture);
        if (LoginBonusUtil.GetAssetsSprite(argAssets, IconNumber(MyData.category, MyData.id)) is { } sprite)
        {
            icon.Sprite = sprite;
        }
    }

    /// <summary>Takes the next sheet's reward: stamp and light cleared, the day number kept.</summary>
    public void Reset(IAssetLoader? argAssets, int itemCategory, int itemId, int itemNum)
    {
        alreadyGainImage.GameObject.SetActive(false);
        RenderLightImageOff();
        SetMyData(itemCategory, itemId, itemNum);
        SetDisplayBase(argAssets);
    }

    public void RenderAlreadyGainImage() => alreadyGainImage.GameObject.SetActive(true);

    public void RenderLightImageOff() => LightLook.Off(lightAnimData, lightAnimObject, GameObject, BaseColor);

    public IEnumerator RenderLightAnim()
    {
        Common.UISound.Play(Sound.Data.SoundIDWork.SEBonusGet);
        return LightLook.Play(lightAnimData);
    }

    public CheckLoginBonus.SheetInfoItem? GetMyData() => MyData;

    /// <summary>The icon number of a reward; 0 for one the reward tables do not know.</summary>
    public static int IconNumber(int category, int id) =>
        DataUtility.RewardData.GetCommonData((DataUtility.RewardData.CategoryType)category, id, null).IconID;
}
