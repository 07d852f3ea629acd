using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A fighter's four battle voices, each a battle sound id.</summary>
public sealed class CharacterBattleVoiceMaster : IndexableDataObject<CharacterBattleVoiceMaster, int>
{
    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    public string AttackLight { get; set; } = string.Empty;

    public string AttackHeavy { get; set; } = string.Empty;

    /// <summary>The voice of a finishing attack or throw.</summary>
    public string AttackFinish { get; set; } = string.Empty;

    /// <summary>The voice when the fighter is knocked out or loses a skill clash.</summary>
    public string LoseDown { get; set; } = string.Empty;

    public static CharacterBattleVoiceMaster CreateFrom(GetMasterData.MstCharacterBattleVoiceItem data) => new()
    {
        CharacterID = data.mcbv_id,
        AttackLight = data.mcbv_attack_1 ?? string.Empty,
        AttackHeavy = data.mcbv_attack_2 ?? string.Empty,
        AttackFinish = data.mcbv_attack_3 ?? string.Empty,
        LoseDown = data.mcbv_knockout ?? string.Empty,
    };
}
