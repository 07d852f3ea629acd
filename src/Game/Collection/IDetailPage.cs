namespace Collection;

/// <summary>What the detail viewer's carousels read of a page: its entry's place in the catalogue's list, the title's parts and the new mark.</summary>
public interface IDetailPage
{
    /// <summary>The entry's place in the catalogue's list.</summary>
    int Index { get; }

    /// <summary>False while a picture of the page is missing.</summary>
    bool IsTexture { get; }

    /// <summary>The collection number in decimal.</summary>
    string ID { get; }

    /// <summary>The card's or fighter's name.</summary>
    string EntryName { get; }

    string Kana { get; }

    int NewFlg { get; }

    /// <summary>The card or fighter shown.</summary>
    int EntryID { get; }

    /// <summary>Whether the page holds an entry yet.</summary>
    bool HasEntry { get; }
}
