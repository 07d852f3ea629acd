namespace Engine.Census;

/// <summary>
/// Objects of one kind made in a world, held weakly: how many are still reachable is what a long run must keep level.
/// Objects may be made on a worker of the world's flow, so it locks.
/// </summary>
internal sealed class WeakTally<T>
    where T : class
{
    private const int FirstPrune = 1024;

    private readonly List<WeakReference<T>> made = [];
    private int nextPrune = FirstPrune;

    /// <summary>Adds the object; the references of objects collected are dropped as the list doubles, so a run nobody counts stays small.</summary>
    public void Add(T item)
    {
        lock (made)
        {
            made.Add(new WeakReference<T>(item));
            if (made.Count >= nextPrune)
            {
                Prune();
                nextPrune = Math.Max(FirstPrune, 2 * made.Count);
            }
        }
    }

    /// <summary>The objects still reachable that <paramref name="picked"/> accepts.</summary>
    public List<T> Alive(Func<T, bool> picked)
    {
        lock (made)
        {
            return [.. made.Select(static reference => reference.TryGetTarget(out var item) ? item : null).OfType<T>().Where(picked)];
        }
    }

    /// <summary>The objects still reachable that <paramref name="counts"/> accepts; the ones collected are forgotten.</summary>
    public int Count(Func<T, bool>? counts = null)
    {
        lock (made)
        {
            Prune();
            return made.Count(reference => reference.TryGetTarget(out var item) && (counts is null || counts(item)));
        }
    }

    private void Prune() => made.RemoveAll(static reference => !reference.TryGetTarget(out _));
}
