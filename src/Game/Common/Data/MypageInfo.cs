using Orvik.GameData;
using WebAPI;

namespace Common.Data;

/// <summary>
/// The banners, news lines and advice as the server last sent them, one record in the store; a part replaces what
/// it names only when its key came back, so the others carry over from the last visit.
/// </summary>
public sealed class MypageInfo : DataObject<MypageInfo>
{
    /// <summary>The event banners, the map in display order (lowest priority first); none before the first banner part.</summary>
    public GetMypageInfo.BannerInfo? BannerData { get; set; }

    /// <summary>The news lines in display order.</summary>
    public List<Marquee> MarqueeList { get; set; } = [];

    /// <summary>Every advice the server sent, in priority order.</summary>
    public List<Advice> AdviceList { get; set; } = [];

    /// <summary>Takes the banner, marquee and advice parts present in an information answer.</summary>
    public void SetData(GetMypageInfo.MypageInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.banner_info is { } banners)
        {
            BannerData = banners;
            SortBanners(banners);
        }
        if (info.marquee_info?.marquee_list is { } marquee)
        {
            MarqueeList = Marquee.CreateList(marquee);
        }
        if (info.advice_info?.advice_list is { } advice)
        {
            AdviceList = Advice.CreateList(advice);
        }
    }

    /// <summary>Puts the banners back into their map in ascending priority, equal priorities in wire order.</summary>
    private static void SortBanners(GetMypageInfo.BannerInfo banners)
    {
        if (banners.banner_list is not { } list)
        {
            return;
        }
        var sorted = list.OrderBy(entry => (entry.Value ?? throw new InvalidDataException($"The banner entry \"{entry.Key}\" is empty.")).priority).ToList();
        list.Clear();
        foreach (var (key, value) in sorted)
        {
            list.Add(key, value);
        }
    }
}
