using Engine;

/// <summary>Random picks from lists.</summary>
public static class ListExtensions
{
    /// <summary>The element at a uniformly random index, drawn from the world's random source.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="source"/> is null.</exception>
    /// <exception cref="ArgumentException"><paramref name="source"/> is empty.</exception>
    public static T AtRandom<T>(this IList<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Count == 0)
        {
            throw new ArgumentException("A random pick needs at least one element.", nameof(source));
        }
        return source[World.Current.Random.Range(0, source.Count)];
    }
}
