/*
 * Keeps each path once in first-miss order: the set tells whether it is new, the list holds the
 * order, and one lock guards both.
 */
namespace Engine.Content;

/// <summary>One world's missed picture paths, held in its registry.</summary>
internal sealed class MissingAssetsState
{
    private readonly List<string> paths = [];
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Paths
    {
        get
        {
            lock (paths)
            {
                // A copy, so later misses do not disturb a caller's enumeration.
                return [.. paths];
            }
        }
    }

    public void Add(string path)
    {
        lock (paths)
        {
            if (seen.Add(path))
            {
                paths.Add(path);
            }
        }
    }
}
