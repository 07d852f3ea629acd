using WebAPI;

namespace Common.Data;

/// <summary>One card entry of the collection: the card, its fighter, its state (1 owned) and whether it is new.</summary>
public sealed class SkillCollection
{
    public const int Owned = 1;

    /// <summary>An entry the card's detail page withholds.</summary>
    public const int Withheld = 3;

    public SkillCollection()
    {
    }

    /// <summary>The entry of map key <paramref name="collectionID"/>; an entry not owned is never new, whatever was sent.</summary>
    public SkillCollection(int collectionID, GetCollectionList.SkillCollectionItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        CollectionID = collectionID;
        SkillID = item.skill_id ?? throw new InvalidDataException($"The card entry {collectionID} has no skill_id.");
        CharacterID = item.character_id;
        Status = item.status;
        NewFlg = item.status != Owned ? 0 : item.new_flg ?? throw new InvalidDataException($"The owned card entry {collectionID} has no new_flg.");
    }

    public int CollectionID { get; set; }

    public int SkillID { get; set; }

    public int CharacterID { get; set; }

    /// <summary>1 owned; 0 and 2 not owned (greyed); 3 withheld.</summary>
    public int Status { get; set; }

    public int NewFlg { get; set; }

    public bool IsOwned => Status == Owned;
}
