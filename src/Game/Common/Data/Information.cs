using Orvik.GameData;
using WebAPI;

namespace Common.Data;

/// <summary>One notice, as the home page and the notice screen hold it, filed by notice id.</summary>
public sealed class Information : IndexableDataObject<Information, int>
{
    public override int IndexKey => InformationID;

    public int InformationID { get; set; }

    public int Category { get; set; }

    public string? Title { get; set; }

    public string? DetailUrl { get; set; }

    public string? BannerImg { get; set; }

    public string? OpenDate { get; set; }

    public string? CloseDate { get; set; }

    public int Priority { get; set; }

    public int ReflectFlg { get; set; }

    /// <summary>0 read; 1 or 2 unread.</summary>
    public int ReadStatus { get; set; }

    /// <summary>1: the notice opens by itself on the home page.</summary>
    public int PopUpFlg { get; set; }

    public static Information CreateFrom(int id, GetInformationList.InformationListItem data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new Information
        {
            InformationID = id,
            Category = data.category,
            Title = data.title,
            DetailUrl = data.detail_url,
            BannerImg = data.banner_img,
            OpenDate = data.open_date,
            CloseDate = data.close_date,
            Priority = data.priority,
            ReflectFlg = data.reflect_flg,
            ReadStatus = data.read_status,
            PopUpFlg = data.pop_up_flg,
        };
    }
}
