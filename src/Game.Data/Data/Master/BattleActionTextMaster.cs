using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>The sentence shown for one kind of action in the log of a past PVP battle.</summary>
public sealed class BattleActionTextMaster : IndexableDataObject<BattleActionTextMaster, int>
{
    public override int IndexKey => ID;

    /// <summary>The battle-log action kind.</summary>
    public int ID { get; set; }

    public int Type { get; set; }

    /// <summary>The sentence as sent ("[n]" is kept); a format text with the one argument "{0}" where the action carries one.</summary>
    public string Text { get; set; } = string.Empty;

    public static BattleActionTextMaster CreateFrom(GetMasterData.MstBattleActionTextItem value) => new()
    {
        ID = value.mbat_id,
        Type = value.mbat_type,
        Text = value.mbat_text ?? string.Empty,
    };
}
