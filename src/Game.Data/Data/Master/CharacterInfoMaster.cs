using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Data.Master;

/// <summary>A fighter's profile: names, body, texts, picture names and the stop time of its blown-away motion.</summary>
public sealed class CharacterInfoMaster : IndexableDataObject<CharacterInfoMaster, int>
{
    /// <summary>What <see cref="BlowMotionTime"/> holds when the server sends no stop time: the motion does not stop.</summary>
    public const int MissingBlowMotionTime = 0;

    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    public int No { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>The reading of the name in kana.</summary>
    public string Kana { get; set; } = string.Empty;

    public string RelatedContents { get; set; } = string.Empty;

    /// <summary>A battle parameter that skills can refer to.</summary>
    public int Height { get; set; }

    /// <summary>A battle parameter that skills can refer to.</summary>
    public int Weight { get; set; }

    public string NationalOrigin { get; set; } = string.Empty;

    /// <summary>The profile text, with line breaks where the server wrote "[n]".</summary>
    public string Description { get; set; } = string.Empty;

    /// <summary>The name of the fighter's medium-size picture.</summary>
    public string ResourceID1 { get; set; } = string.Empty;

    public string ResourceID2 { get; set; } = string.Empty;

    public string ResourceID3 { get; set; } = string.Empty;

    public string ResourceID4 { get; set; } = string.Empty;

    public string ResourceID5 { get; set; } = string.Empty;

    /// <summary>Stop time of the blown-away motion in milliseconds.</summary>
    public int BlowMotionTime { get; set; }

    public string GrowthType { get; set; } = string.Empty;

    public string PreferredAttribute { get; set; } = string.Empty;

    public static CharacterInfoMaster CreateFrom(GetMasterData.MstCharacterInfoItem data) => new()
    {
        CharacterID = data.mci_id,
        No = data.mci_no,
        Name = data.mci_name ?? string.Empty,
        Kana = data.mci_kana ?? string.Empty,
        RelatedContents = data.mci_related_contents ?? string.Empty,
        Height = data.mci_height,
        Weight = data.mci_weight,
        NationalOrigin = data.mci_national_origin ?? string.Empty,
        Description = CommonLineFeed.ConvertText(data.mci_description) ?? string.Empty,
        ResourceID1 = data.mci_resource_id_1 ?? string.Empty,
        ResourceID2 = data.mci_resource_id_2 ?? string.Empty,
        ResourceID3 = data.mci_resource_id_3 ?? string.Empty,
        ResourceID4 = data.mci_resource_id_4 ?? string.Empty,
        ResourceID5 = data.mci_resource_id_5 ?? string.Empty,
        BlowMotionTime = data.mci_flying_control ?? MissingBlowMotionTime,
        GrowthType = data.mci_growth_type ?? string.Empty,
        PreferredAttribute = data.mci_preferred_attribute ?? string.Empty,
    };
}
