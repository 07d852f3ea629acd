using Orvik.GameData;
using WebAPI;

namespace Data.Player;

/// <summary>An owned skill card.</summary>
public sealed class Skill : IndexableDataObject<Skill, int>
{
    public override int IndexKey => SkillID;

    public int SkillID { get; set; }

    /// <summary>The fighter the card belongs to.</summary>
    public int CharacterID { get; set; }

    public int Level { get; set; }

    /// <summary>Not filled by the conversions.</summary>
    public int Total { get; set; }

    /// <summary>Spare copies, which card level-up consumes.</summary>
    public int Stock { get; set; }

    public bool IsNew { get; set; }

    public string? DateGot { get; set; }

    public static Skill CreateFrom(int skillID, GetMypageInfo.SkillListItem data) => new()
    {
        SkillID = skillID,
        CharacterID = data.character_id,
        Level = data.level,
        Stock = data.stock,
        IsNew = data.new_flg != 0,
        DateGot = data.get_date,
    };
}
