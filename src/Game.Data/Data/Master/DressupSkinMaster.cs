/*
 * Converts a server skin row into a row keyed by the skin's own id, with the fighter's id kept as
 * plain data.
 */
using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>One skin of a fighter's skeleton.</summary>
public sealed class DressupSkinMaster : IndexableDataObject<DressupSkinMaster, int>
{
    public override int IndexKey => SkinID;

    public int SkinID { get; set; }

    public int CharacterID { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>The skin's name in the skeleton's data.</summary>
    public string Skin { get; set; } = string.Empty;

    public string OpenDate { get; set; } = string.Empty;

    public string CloseDate { get; set; } = string.Empty;

    /// <summary>
    /// A null text becomes an empty string, so a converted row holds no null. Both dates stay text
    /// as sent, so a malformed date does not fail here.
    /// </summary>
    public static DressupSkinMaster CreateFrom(GetMasterData.MstDressupSkinItem data) => new()
    {
        SkinID = data.mds_id,
        CharacterID = data.mds_character_id,
        Name = data.mds_name ?? string.Empty,
        Skin = data.mds_skin ?? string.Empty,
        OpenDate = data.mds_open_date ?? string.Empty,
        CloseDate = data.mds_close_date ?? string.Empty,
    };
}
