namespace Orvik.Tests.GameData;

/// <summary>
/// One keyed record type driven through numbered keys, so the same cases run on every kind of key.
/// <paramref name="lookup"/> and <paramref name="view"/> each take a manager when called and keep using it.
/// </summary>
public sealed class KeyedTable(
    string kind,
    Action<int, string> add,
    Func<Func<int, string?>> lookup,
    Func<IEnumerable<string>> view,
    Action clear)
{
    public void Add(int key, string label) => add(key, label);

    /// <summary>A lookup of labels by key, bound to a manager taken now.</summary>
    public Func<int, string?> Lookup() => lookup();

    public string? Get(int key) => lookup()(key);

    /// <summary>The labels of the <c>GetAll</c> view of a manager taken now, read only when enumerated.</summary>
    public IEnumerable<string> View() => view();

    public void Clear() => clear();

    public override string ToString() => kind;
}
