namespace Collection;

/// <summary>
/// Which page of a catalogue to load when the page shown changes: a one-page step loads the page beyond the new one
/// in the direction of travel (the wrap from the last page to the first, or back, counts as such a step, since its
/// distance is the ring's length less one); a longer jump loads the neighbour on the side away from the page before.
/// Picks past either end wrap round.
/// </summary>
public static class CatalogPaging
{
    public static int PageToLoad(int before, int now, int pageCount)
    {
        var pick = now > before
            ? (now - before == 1 ? now + 1 : now - 1)
            : (before - now == 1 ? now - 1 : now + 1);
        if (pick > pageCount)
        {
            return 1;
        }
        return pick <= 0 ? pageCount : pick;
    }
}
