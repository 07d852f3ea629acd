namespace PVPTop;

/// <summary>
/// The ranking list's geometry, kept apart from the screen objects: which positions have an entry, where each sits,
/// and the scrolled content's height, pivot and y. Entries come in blocks of <see cref="LoadCount"/>; at most two
/// blocks exist, a paging step dropping the block at the far end before it adds the next one. Entries are anchored
/// at the content's top while entries are added below and at its bottom while entries are added above, and the
/// content's pivot is put at the edge that stays, so nothing shown moves when the other edge changes.
/// </summary>
public sealed class RankingLayout(float entryHeight, int loadCount, int maxRankingCount, int entryCount)
{
    public const float Spacing = 3f;

    private readonly SortedDictionary<int, RankingSlot> slots = [];

    public float EntryHeight { get; } = entryHeight;

    public int LoadCount { get; } = loadCount;

    public int MaxRankingCount { get; } = maxRankingCount;

    /// <summary>The number of entries the answer held.</summary>
    public int EntryCount { get; } = entryCount;

    public RankingSlot Template { get; } = new();

    public float ContentHeight { get; private set; }

    /// <summary>0 while the content's bottom edge stays put, 1 while its top edge does.</summary>
    public float ContentPivotY { get; private set; } = 1f;

    public float ContentY { get; private set; }

    /// <summary>First position shown when the last paging step began; 0 before any.</summary>
    public int CurrentUpRank { get; private set; }

    /// <summary>Last position shown when the last paging step began; 0 before any.</summary>
    public int CurrentDownRank { get; private set; }

    public IReadOnlyDictionary<int, RankingSlot> Slots => slots;

    private float Step => EntryHeight + Spacing;

    /// <summary>The block that holds <paramref name="playerRank"/>, or the first block when the player has no place; none when blocks are empty.</summary>
    public (int First, int Last)? FirstBlock(int playerRank)
    {
        if (playerRank == 0)
        {
            return (1, LoadCount);
        }
        for (var i = 1; i <= MaxRankingCount; i++)
        {
            if (LoadCount * i >= playerRank)
            {
                return ((LoadCount * (i - 1)) + 1, LoadCount * i);
            }
        }
        return null;
    }

    /// <summary>Adds the entries of a run of positions above the shown ones or below them; returns the positions made, in the order made.</summary>
    public IReadOnlyList<int> Create(int startRank, int endRank, bool isParentUp)
    {
        Template.SetAnchor(!isParentUp, 0f);
        foreach (var slot in slots.Values)
        {
            slot.SetAnchor(!isParentUp, ContentHeight);
        }
        var made = new List<int>();
        if (isParentUp)
        {
            ContentPivotY = 0f;
            var baseY = CurrentUpRank == 0 ? -Step : slots.GetValueOrDefault(CurrentUpRank)?.Y ?? 0f;
            if (startRank < endRank && endRank >= 1)
            {
                for (var rank = endRank; rank > startRank && rank >= 1; rank--)
                {
                    made.Add(rank);
                    slots[rank] = new RankingSlot { TopAnchored = false, Y = baseY + (made.Count * Step) };
                }
            }
        }
        else
        {
            ContentPivotY = 1f;
            var last = CurrentDownRank == 0 ? null : slots.GetValueOrDefault(CurrentDownRank);
            var baseY = last is null ? 0f : last.Y - EntryHeight - Spacing;
            for (var rank = startRank; rank <= endRank && rank <= MaxRankingCount && rank <= EntryCount; rank++)
            {
                slots[rank] = new RankingSlot { TopAnchored = true, Y = baseY - (made.Count * Step) };
                made.Add(rank);
            }
        }
        ContentHeight += made.Count * Step;
        return made;
    }

    /// <summary>Removes a run of positions when more than one block is shown; returns the positions removed.</summary>
    public IReadOnlyList<int> Destroy(int startRank, int endRank, bool isParentUp)
    {
        if (slots.Count <= LoadCount)
        {
            return [];
        }
        ContentPivotY = isParentUp ? 1f : 0f;
        foreach (var slot in slots.Values)
        {
            slot.SetAnchor(isParentUp, ContentHeight);
        }
        var removed = new List<int>();
        for (var rank = startRank; rank <= endRank && rank <= MaxRankingCount; rank++)
        {
            if (slots.Remove(rank))
            {
                removed.Add(rank);
            }
        }
        ContentHeight -= removed.Count * Step;
        return removed;
    }

    /// <summary>Scrolls the content so that the entry at <paramref name="rank"/> stands near the top (or, with <paramref name="isCenter"/>, one entry lower).</summary>
    public void ScrollTo(int rank, bool isParentUp, bool isCenter)
    {
        var before = slots.Keys.TakeWhile(key => key != rank).Count();
        float y;
        if (isParentUp)
        {
            y = before * Step;
            if (isCenter)
            {
                y -= Step + (EntryHeight * 0.5f);
            }
        }
        else
        {
            y = ((before - 3) * Step) + 10f;
            if (isCenter)
            {
                y += Step + (EntryHeight * 0.5f);
            }
        }
        if (ContentPivotY == 0f)
        {
            y -= ContentHeight;
        }
        ContentY = y;
    }

    /// <summary>
    /// The paging check of a scrollbar value: at the top end (1) the block above is wanted, at the bottom end (0) the
    /// block below, unless the list already ends there; null when no step is due. It notes the shown run's ends.
    /// </summary>
    public bool? PagingAt(float value)
    {
        if ((value != 1f && value != 0f) || slots.Count == 0)
        {
            return null;
        }
        CurrentUpRank = slots.Keys.First();
        CurrentDownRank = slots.Keys.Last();
        if (value == 1f)
        {
            return CurrentUpRank < 2 ? null : true;
        }
        return CurrentDownRank >= MaxRankingCount || CurrentDownRank == EntryCount ? null : false;
    }

    /// <summary>One paging step after <see cref="PagingAt"/>: the far block goes, the next block comes, the former end stays in view.</summary>
    public (IReadOnlyList<int> Removed, IReadOnlyList<int> Made) Page(bool isParentUp)
    {
        var l = LoadCount;
        if (isParentUp)
        {
            var removed = Destroy(CurrentDownRank - l + 1, CurrentDownRank, true);
            var made = Create(CurrentUpRank - l - 1, CurrentUpRank - 1, true);
            ScrollTo(CurrentUpRank, true, false);
            return (removed, made);
        }
        var gone = Destroy(CurrentUpRank, CurrentUpRank + l - 1, false);
        var added = Create(CurrentDownRank + 1, CurrentDownRank + l, false);
        ScrollTo(CurrentDownRank, false, false);
        return (gone, added);
    }
}
