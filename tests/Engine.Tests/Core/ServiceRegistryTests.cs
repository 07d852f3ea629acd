/*
 * Exercises the registry of the current world: one service per type, lookup by that type, and
 * disposal together with the host. The journal classes write their name when disposed, so the
 * order of disposal can be read from a list.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class ServiceRegistryTests : EngineTest
{
    private sealed class Journal(List<string> entries, string name) : IDisposable
    {
        public void Dispose() => entries.Add(name);
    }

    [Fact]
    public void Services_are_found_by_type_and_disposed_with_the_world_last_added_first()
    {
        var disposed = new List<string>();
        var registry = World.Current.Registry;
        var first = registry.Add(new Journal(disposed, "first"));
        registry.Add(new List<int> { 1 });

        Assert.Same(first, registry.Get<Journal>());
        Assert.True(registry.TryGet<List<int>>(out var numbers));
        Assert.Equal([1], numbers);
        // An existing service wins over the factory. The final list confirms it, since neither
        // "second" nor the refused "x" is disposed.
        Assert.Same(first, registry.GetOrAdd(() => new Journal(disposed, "second")));
        Assert.Contains("Journal", Assert.Throws<InvalidOperationException>(() => registry.Add(new Journal(disposed, "x"))).Message);
        Assert.Contains("String", Assert.Throws<InvalidOperationException>(registry.Get<string>).Message);

        // A separate class is needed because the registry refuses a second Journal.
        registry.Add(new OtherJournal(disposed));
        Host.Dispose();
        Assert.Equal(["other", "first"], disposed);
    }

    [Fact]
    public void A_new_world_starts_with_an_empty_registry()
    {
        World.Current.Registry.GetOrAdd(() => new List<string> { "old" });
        // The base class's world has to end first, because a second host in the same flow is
        // refused while one is running.
        Host.Dispose();
        using var next = new HeadlessHost();
        Assert.False(World.Current.Registry.Contains<List<string>>());
        Assert.Empty(World.Current.Registry.GetOrAdd(() => new List<string>()));
    }

    private sealed class OtherJournal(List<string> entries) : IDisposable
    {
        public void Dispose() => entries.Add("other");
    }
}
