using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// What a device keeps for objects of the world (a picture's texture on the graphics card, a clip's decoded sound),
/// for as long as the object is reachable: the owner is held weakly, so a picture nothing draws any more can be
/// collected, and <see cref="Sweep"/> frees the copies whose owners were. The device sweeps once a frame; the release
/// of unused assets a scene change waits for collects first (<see cref="UnusedAssets"/>), so what a left screen loaded
/// leaves the device before the next screen is built. Main thread only.
/// </summary>
internal sealed class DeviceCopies<TOwner, TCopy>
    where TOwner : class
{
    private readonly ConditionalWeakTable<TOwner, Entry> byOwner = [];
    private readonly List<(WeakReference<TOwner> Owner, Entry Entry)> kept = [];

    public int Count => kept.Count;

    public bool TryGet(TOwner owner, out TCopy copy)
    {
        if (byOwner.TryGetValue(owner, out var entry))
        {
            copy = entry.Copy;
            return true;
        }
        copy = default!;
        return false;
    }

    public void Add(TOwner owner, TCopy copy)
    {
        var entry = new Entry(copy);
        byOwner.Add(owner, entry);
        kept.Add((new WeakReference<TOwner>(owner), entry));
    }

    /// <summary>Forgets the owner's copy and hands it back to be freed; false when there is none.</summary>
    public bool Remove(TOwner owner, out TCopy copy)
    {
        if (!byOwner.TryGetValue(owner, out var entry))
        {
            copy = default!;
            return false;
        }
        byOwner.Remove(owner);
        kept.RemoveAll(pair => pair.Entry == entry);
        copy = entry.Copy;
        return true;
    }

    /// <summary>Frees the copies whose owners were collected, or are done with by <paramref name="done"/>; returns how many.</summary>
    public int Sweep(Action<TCopy> free, Func<TOwner, bool>? done = null)
    {
        var freed = 0;
        for (var i = kept.Count - 1; i >= 0; i--)
        {
            if (!kept[i].Owner.TryGetTarget(out var owner) || (done is not null && done(owner)))
            {
                if (owner is not null)
                {
                    byOwner.Remove(owner);
                }
                free(kept[i].Entry.Copy);
                kept.RemoveAt(i);
                freed++;
            }
        }
        return freed;
    }

    /// <summary>Frees every copy (the device closes).</summary>
    public void Clear(Action<TCopy> free)
    {
        foreach (var (_, entry) in kept)
        {
            free(entry.Copy);
        }
        kept.Clear();
        byOwner.Clear();
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy { get; } = copy;
    }
}
