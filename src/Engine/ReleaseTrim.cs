namespace Engine;

/// <summary>
/// A device's share in giving the C heap's freed pages back after a release of unused assets: at its first sweep
/// after a release, a device that has freed copies since it last trimmed trims the heap. A sweep between releases (a
/// collection in the middle of a battle) frees its copies and leaves the trim to the next release, trimming being too
/// slow for a frame.
/// </summary>
/// <param name="releases">how many releases were made so far</param>
/// <param name="trim">gives the free pages back</param>
internal sealed class ReleaseTrim(Func<int> releases, Action trim)
{
    private int seen = releases();
    private bool untrimmed;

    /// <summary>Follows the releases of unused assets and trims the C library's heap.</summary>
    public ReleaseTrim()
        : this(() => UnusedAssets.Releases, NativeHeap.Trim)
    {
    }

    /// <summary>Called after each sweep, with the number of copies it freed.</summary>
    public void AfterSweep(int freed)
    {
        untrimmed |= freed > 0;
        var made = releases();
        if (made != seen && untrimmed)
        {
            trim();
            untrimmed = false;
        }
        seen = made;
    }
}
