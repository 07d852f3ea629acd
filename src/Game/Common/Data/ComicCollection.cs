using WebAPI;

namespace Common.Data;

/// <summary>One comic entry of the collection, kept as received; no view shows comics.</summary>
public sealed class ComicCollection
{
    public ComicCollection()
    {
    }

    public ComicCollection(int collectionID, GetCollectionList.ComicCollectionItem? item)
    {
        CollectionID = collectionID;
        ComicID = item?.comic_id ?? 0;
        NewFlg = item?.new_flg ?? 0;
    }

    public int CollectionID { get; set; }

    public int ComicID { get; set; }

    public int NewFlg { get; set; }
}
