using Orvik.WebAPI;
using WebAPI;

namespace Common.Data;

/// <summary>
/// One fighter entry of the collection: the fighter (0 while unrevealed), its profile in the order sent, its state (0
/// cannot be opened, 1 obtained, any other the profile only) and whether it is new.
/// </summary>
public sealed class CharacterCollection
{
    public const int Closed = 0;
    public const int Obtained = 1;

    public CharacterCollection()
    {
    }

    /// <summary>The entry of map key <paramref name="collectionID"/>; without an item, an unrevealed entry.</summary>
    public CharacterCollection(int collectionID, GetCollectionList.CharacterCollectionItem? item)
    {
        CollectionID = collectionID;
        if (item is null)
        {
            return;
        }
        CharacterID = item.character_id;
        foreach (var (key, line) in item.profile ?? [])
        {
            Profile[key] = new ProfileItem { Title = line?.title ?? string.Empty, Text = CommonLineFeed.ConvertText(line?.text) ?? string.Empty };
        }
        Status = item.status;
        NewFlg = item.new_flg;
    }

    public int CollectionID { get; set; }

    /// <summary>0: not revealed.</summary>
    public int CharacterID { get; set; }

    public OrderedDictionary<string, ProfileItem> Profile { get; set; } = new(StringComparer.Ordinal);

    public int Status { get; set; }

    public int NewFlg { get; set; }

    public bool IsRevealed => CharacterID != 0;

    /// <summary>One heading of the fighter's profile and its paragraph.</summary>
    public sealed class ProfileItem
    {
        public string Title { get; set; } = string.Empty;

        public string Text { get; set; } = string.Empty;
    }
}
