/*
 * Builds a copy of a template window and fills it from the login bonus reply, then can turn it to
 * the following milestone. SetInit hands over to Initialize, which stores the loader that later
 * icon lookups read, so Reset relies on an earlier Initialize that got both a loader and a target.
 * Both share ShowTarget for the numbers, while the light and its sound are left to LightLook.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using WebAPI;

namespace CommonUI;

/// <summary>The total login days, the days left to the next milestone, and its reward.</summary>
public sealed class LoginBonusTotalWindow : Component
{
    public const string ConstLightAnimName = LightLook.ConstLightAnimName;

    [FileField] private Text totalLoginNum = null!;
    [FileField] private Text remainDay = null!;
    [FileField] private Text nextRewardDay = null!;
    [FileField] private Text itemNum = null!;
    [FileField] private Image itemIcon = null!;
    [FileField] private Image alreadyGainImage = null!;
    [FileField] private Animator lightAnimData = null!;
    [FileField] private GameObject[] lightAnimObject = [];

    public Color BaseColor { get; set; } = LightLook.DefaultBaseColor;

    public IAssetLoader? Assets { get; private set; }

    public string TotalLoginNumText => totalLoginNum.Content;

    public string RemainDayText => remainDay.Content;

    public string NextRewardDayText => nextRewardDay.Content;

    public Image? AlreadyGainImage => alreadyGainImage;

    /// <summary>A copy of the template under <paramref name="parent"/>, at (x, y), showing <paramref name="totalInfo"/>.</summary>
    public static LoginBonusTotalWindow SetInit(
        LoginBonusTotalWindow template, GameObject parent, float x, float y, IAssetLoader? argAssets, CheckLoginBonus.TotalBonusInfo? totalInfo)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var window = GameObject.Instantiate(template, parent.Transform, worldPositionStays: false);
        window.GameObject.SetActive(true);
        window.Transform.LocalPosition = new Vector3(x, y, 0f);
        window.Initialize(argAssets, totalInfo);
        return window;
    }

    public void Initialize(IAssetLoader? argAssets, CheckLoginBonus.TotalBonusInfo? totalInfo)
    {
        if (argAssets is null || totalInfo?.target_bonus_info is not { } target)
        {
            // Without a loader or a target the texts and icon stay as the template has them, and
            // Assets stays unset.
            return;
        }
        // Must come before TargetSprite, which reads the loader from Assets.
        Assets = argAssets;
        Show(totalLoginNum, totalInfo.today);
        ShowTarget(target, totalInfo.today);
        // With no sprite found, the icon already in place is kept; Reset instead clears it.
        if (TargetSprite(target) is { } sprite)
        {
            itemIcon.Sprite = sprite;
        }
    }

    /// <summary>Turns to the next milestone, plain again; the total count stays.</summary>
    public void Reset(CheckLoginBonus.NextTotalBonusInfo? nextTotalInfo, int today)
    {
        if (nextTotalInfo?.target_bonus_info is not { } target)
        {
            return;
        }
        ShowTarget(target, today);
        RenderLightImageOff();
        // Assigned even when null, so the previous milestone's icon can't stand beside the new
        // reward's count.
        itemIcon.Sprite = TargetSprite(target);
        alreadyGainImage.GameObject.SetActive(false);
    }

    /// <summary>
    /// Only active images under the animator's own object get the base colour back, not those
    /// elsewhere in the window.
    /// </summary>
    public void RenderLightImageOff() =>
        LightLook.Off(lightAnimData, lightAnimObject, lightAnimData.GameObject ?? GameObject, BaseColor);

    public void RenderAlreadyGainImage() => alreadyGainImage.GameObject.SetActive(true);

    /// <summary>
    /// Not an iterator itself: the sound starts at the call, but the animation only once the
    /// returned enumerator is run.
    /// </summary>
    public IEnumerator RenderLightAnim()
    {
        Common.UISound.Play(Sound.Data.SoundIDWork.SEBonusGet);
        return LightLook.Play(lightAnimData);
    }

    public string GetItemNum() => itemNum.Content;

    public Sprite? GetItemSprite() => itemIcon.Sprite;

    private void ShowTarget(CheckLoginBonus.TargetBonusInfo target, int today)
    {
        // Days left are the milestone's day minus today's total: day 10 with 7 logins shows 3.
        // Nothing clamps it, so a total past the milestone shows a negative number.
        Show(remainDay, target.day - today);
        Show(nextRewardDay, target.day);
        Show(itemNum, target.num);
    }

    private Sprite? TargetSprite(CheckLoginBonus.TargetBonusInfo target) =>
        LoginBonusUtil.GetAssetsSprite(Assets, LoginBonusDayBanner.IconNumber(target.category, target.id));

    private static void Show(Text? text, int value)
    {
        if (text is not null)
        {
            text.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
