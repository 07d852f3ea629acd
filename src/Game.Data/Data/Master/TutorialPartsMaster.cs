using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>The switch of one first-visit lecture or tutorial step, filed under its name.</summary>
public sealed class TutorialPartsMaster : IndexableDataObject<TutorialPartsMaster, string>
{
    /// <summary>Names of new-fighter lectures begin with this, then the fighter number in two digits.</summary>
    public const string NewCharacterPrefix = "NEWCHARA_";

    public override string IndexKey => Key;

    public string Key { get; set; } = string.Empty;

    /// <summary>The step's id; nothing reads it.</summary>
    public int ID { get; set; }

    /// <summary>1 switches the lecture on; any other value off.</summary>
    public int EnableFlg { get; set; }

    public bool IsEnabled => EnableFlg == 1;

    public static TutorialPartsMaster CreateFrom(GetMasterData.MstTutorialPartsItem item) => new()
    {
        Key = item.mtup_comment ?? string.Empty,
        ID = item.mtup_id,
        EnableFlg = item.mtup_enable_flg,
    };

    /// <summary>
    /// The record of a lecture name. A new-fighter name without a record of its own finds the first record, in load
    /// order, whose key contains it, so "NEWCHARA_01" finds "NEWCHARA_01_tessaldo".
    /// </summary>
    public static TutorialPartsMaster? Find(string name) =>
        Manager.Get(name) ?? (name.Contains(NewCharacterPrefix, StringComparison.Ordinal)
            ? Manager.GetAll().FirstOrDefault(part => part.Key.Contains(name, StringComparison.Ordinal))
            : null);
}
