using WebAPI;

namespace Collection.Data;

/// <summary>
/// One card entry of the collection: its number in the collection (the server map's key), the card, the fighter it
/// belongs to, its state (1: owned) and its new mark, kept only for an owned card whatever the server sent.
/// </summary>
public sealed class SkillCollection
{
    public SkillCollection()
    {
    }

    /// <exception cref="InvalidDataException">The item names no card, or an owned card without its new mark.</exception>
    public SkillCollection(int collectionID, GetCollectionList.SkillCollectionItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        CollectionID = collectionID;
        SkillID = item.skill_id ?? throw new InvalidDataException($"Collection entry {collectionID} names no card.");
        CharacterID = item.character_id;
        Status = item.status;
        NewFlg = item.status == 1
            ? item.new_flg ?? throw new InvalidDataException($"Collection entry {collectionID} is owned without its new mark.")
            : 0;
    }

    public int CollectionID { get; set; }

    public int SkillID { get; set; }

    public int CharacterID { get; set; }

    public int Status { get; set; }

    public int NewFlg { get; set; }
}
