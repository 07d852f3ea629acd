using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>
/// One costume of a fighter: its skeletons in the first- and second-player colours, the eight versus-screen
/// pictures and the drawing size. Costume ids are unique over all fighters.
/// </summary>
public sealed class CharacterCostumeMaster : IndexableDataObject<CharacterCostumeMaster, int>
{
    public override int IndexKey => CostumeID;

    public int CostumeID { get; set; }

    /// <summary>The fighter who wears it; also picks the fighter's name picture on the versus screen.</summary>
    public int CharacterID { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>The skeleton in the first-player colours.</summary>
    public string Spine { get; set; } = string.Empty;

    /// <summary>The skeleton in the second-player colours.</summary>
    public string Spine2P { get; set; } = string.Empty;

    public string VSLeftHead1P { get; set; } = string.Empty;

    public string VSLeftHead2P { get; set; } = string.Empty;

    public string VSLeftBody1P { get; set; } = string.Empty;

    public string VSLeftBody2P { get; set; } = string.Empty;

    public string VSRightHead1P { get; set; } = string.Empty;

    public string VSRightHead2P { get; set; } = string.Empty;

    public string VSRightBody1P { get; set; } = string.Empty;

    public string VSRightBody2P { get; set; } = string.Empty;

    /// <summary>The drawing size; see <see cref="SkeletonScale"/>.</summary>
    public int SpineSize { get; set; }

    public string OpenDate { get; set; } = string.Empty;

    public string CloseDate { get; set; } = string.Empty;

    /// <summary>The data scale the battle and the menu figures load the skeleton with: <see cref="SpineSize"/> × 0.75 × 10⁻⁵.</summary>
    public float SkeletonScale => SpineSize * 0.75f / 100_000f;

    public static CharacterCostumeMaster CreateFrom(GetMasterData.MstCharacterCostumeItem data) => new()
    {
        CostumeID = data.mcc_id,
        CharacterID = data.mcc_character_id,
        Name = data.mcc_name ?? string.Empty,
        Spine = data.mcc_spine_1p ?? string.Empty,
        Spine2P = data.mcc_spine_2p ?? string.Empty,
        VSLeftHead1P = data.mcc_vs_left_head_1p ?? string.Empty,
        VSLeftHead2P = data.mcc_vs_left_head_2p ?? string.Empty,
        VSLeftBody1P = data.mcc_vs_left_body_1p ?? string.Empty,
        VSLeftBody2P = data.mcc_vs_left_body_2p ?? string.Empty,
        VSRightHead1P = data.mcc_vs_right_head_1p ?? string.Empty,
        VSRightHead2P = data.mcc_vs_right_head_2p ?? string.Empty,
        VSRightBody1P = data.mcc_vs_right_body_1p ?? string.Empty,
        VSRightBody2P = data.mcc_vs_right_body_2p ?? string.Empty,
        SpineSize = data.mcc_spine_size,
        OpenDate = data.mcc_open_date ?? string.Empty,
        CloseDate = data.mcc_close_date ?? string.Empty,
    };
}
