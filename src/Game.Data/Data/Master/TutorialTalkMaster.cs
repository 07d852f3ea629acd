using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>The talk script played at one moment of the tutorial, filed under the moment's name.</summary>
public sealed class TutorialTalkMaster : IndexableDataObject<TutorialTalkMaster, string>
{
    /// <summary>Names of new-fighter talks begin with this, then the fighter number in two digits.</summary>
    public const string NewCharacterPrefix = "New_Character_";

    public override string IndexKey => Key;

    public string Key { get; set; } = string.Empty;

    /// <summary>The id of the talk script.</summary>
    public int ID { get; set; }

    /// <summary>The server's note; nothing reads it.</summary>
    public string Comment { get; set; } = string.Empty;

    /// <exception cref="InvalidDataException">The item names no talk script.</exception>
    public static TutorialTalkMaster CreateFrom(GetMasterData.MstTutorialTalkItem item) => new()
    {
        Key = item.mtut_key ?? string.Empty,
        ID = item.mtut_value ?? throw new InvalidDataException($"The tutorial talk \"{item.mtut_key}\" names no talk script."),
        Comment = item.mtut_comment ?? string.Empty,
    };

    /// <summary>
    /// The record of a talk name. A new-fighter name without a record of its own finds the first record, in load
    /// order, whose key contains it.
    /// </summary>
    public static TutorialTalkMaster? Find(string name) =>
        Manager.Get(name) ?? (name.Contains(NewCharacterPrefix, StringComparison.Ordinal)
            ? Manager.GetAll().FirstOrDefault(talk => talk.Key.Contains(name, StringComparison.Ordinal))
            : null);
}
