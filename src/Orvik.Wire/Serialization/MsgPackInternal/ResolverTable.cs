using System.Collections.Concurrent;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// The one serializer or deserializer object of each type, built on first use and kept. An entry
/// is stored only once it is fully built; a type that would need itself to be built fails.
/// </summary>
internal sealed class ResolverTable<TEntry> where TEntry : class
{
    private readonly ConcurrentDictionary<Type, TEntry> entries;
    private readonly Func<Type, TEntry> build;
    private readonly HashSet<Type> building = [];
    private readonly Lock buildLock = new();

    public ResolverTable(IEnumerable<KeyValuePair<Type, TEntry>> builtIns, Func<Type, TEntry> build)
    {
        entries = new ConcurrentDictionary<Type, TEntry>(builtIns);
        this.build = build;
    }

    public TEntry Get(Type type)
    {
        if (entries.TryGetValue(type, out var entry))
        {
            return entry;
        }

        lock (buildLock)
        {
            if (entries.TryGetValue(type, out entry))
            {
                return entry;
            }

            if (!building.Add(type))
            {
                throw new InvalidOperationException($"{type} contains itself and cannot be serialized");
            }

            try
            {
                entry = build(type);
            }
            finally
            {
                building.Remove(type);
            }
            entries[type] = entry;
            return entry;
        }
    }
}
