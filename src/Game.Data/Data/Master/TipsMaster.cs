using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Data.Master;

/// <summary>A short tip shown on the loading screen or the download screen.</summary>
public sealed class TipsMaster : IndexableDataObject<TipsMaster, int>
{
    /// <summary>Shown on the loading screen.</summary>
    public const int SceneLoading = 1;

    /// <summary>Shown on the download screen.</summary>
    public const int SceneDownload = 2;

    public override int IndexKey => TipsID;

    public int TipsID { get; set; }

    public int SceneType { get; set; }

    /// <summary>The title, as sent.</summary>
    public string TipsTitle { get; set; } = string.Empty;

    /// <summary>The text, with every "[n]" turned into a line break.</summary>
    public string TipsText { get; set; } = string.Empty;

    public static TipsMaster CreateFrom(GetMasterData.MstTipsItem item) => new()
    {
        TipsID = item.mtips_id,
        SceneType = item.mtips_scene_type,
        TipsTitle = item.mtips_title ?? string.Empty,
        TipsText = CommonLineFeed.ConvertText(item.mtips_text) ?? string.Empty,
    };

    /// <summary>The tips of one screen, in load order.</summary>
    public static IEnumerable<TipsMaster> OfSceneType(int sceneType) =>
        Manager.GetAll().Where(tip => tip.SceneType == sceneType);
}
