using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using WebAPI;

namespace CommonUI;

/// <summary>A sheet as a row of day banners, numbered in wire order, the days before today stamped; the daily and the event sheet alike.</summary>
public sealed class LoginBonusDailyWindow : Component
{
    [FileField] private LoginBonusDayBanner dayBanner = null!;
    [FileField] private Transform bannerParent = null!;

    public List<LoginBonusDayBanner> BannerList { get; } = [];

    public IAssetLoader? Assets { get; private set; }

    /// <summary>A copy of the template under <paramref name="parent"/>, at (x, y).</summary>
    public static LoginBonusDailyWindow SetInit(LoginBonusDailyWindow template, GameObject parent, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var window = GameObject.Instantiate(template, parent.Transform, worldPositionStays: false);
        window.GameObject.SetActive(true);
        window.Transform.LocalPosition = new Vector3(x, y, 0f);
        return window;
    }

    public void CreateBanner(IAssetLoader? argAssets, OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>? sheetInfo, int todayNum)
    {
        if (argAssets is null)
        {
            return;
        }
        Assets = argAssets;
        var i = 1;
        foreach (var item in sheetInfo?.Values ?? Enumerable.Empty<CheckLoginBonus.SheetInfoItem>())
        {
            var banner = GameObject.Instantiate(dayBanner, bannerParent, worldPositionStays: false);
            banner.GameObject.SetActive(true);
            banner.Initialize(Assets, item.category, item.id, item.num, i);
            if (i < todayNum)
            {
                banner.RenderAlreadyGainImage();
            }
            BannerList.Add(banner);
            i++;
        }
    }

    /// <summary>Lays the next sheet over the banners in order; banners past its end keep what they show.</summary>
    public void CreateNewBanner(OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>? sheetInfo)
    {
        var k = 0;
        foreach (var item in sheetInfo?.Values ?? Enumerable.Empty<CheckLoginBonus.SheetInfoItem>())
        {
            // A longer next sheet has no banners for its extra days: the row keeps its length.
            if (k >= BannerList.Count)
            {
                break;
            }
            BannerList[k].Reset(Assets, item.category, item.id, item.num);
            k++;
        }
    }

    /// <summary>Freezes the banners' places, so a change of their order among siblings does not move them.</summary>
    public void SetStopHorizontalLayoutGroup()
    {
        if (bannerParent.GameObject.GetComponent<HorizontalLayoutGroup>() is { } layout)
        {
            layout.Enabled = false;
        }
    }

    public List<LoginBonusDayBanner> GetBannerList() => BannerList;
}
