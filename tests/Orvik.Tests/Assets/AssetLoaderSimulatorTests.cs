/*
 * Checks that the simulated loader finishes in a single step: it reports the requested names to
 * the callback and counts them as loaded, yet yields no asset and no error.
 */
using Orvik.AssetManagement.Internal;

namespace Orvik.Tests.Assets;

public sealed class AssetLoaderSimulatorTests : AssetTest
{
    [Fact]
    public void A_load_records_every_requested_name_without_an_asset_and_empties_the_request()
    {
        using var simulator = new AssetLoaderSimulator(Settings);
        simulator.Add(["Gasha/a.png", "Gasha/b.png", "", null]);
        simulator.UnLoad("Gasha/b.png");
        var called = new List<string>();

        var routine = simulator.Load(called.Add);
        Assert.False(routine.MoveNext());

        // Null is dropped on adding and b is unloaded, so a and the empty name remain; the load
        // moves both from the total to the loaded count.
        Assert.Equal(["Gasha/a.png", ""], called);
        Assert.Equal((0, 2), (simulator.GetTotalAssetCount(), simulator.GetLoadedAssetCount()));
        Assert.Null(simulator.Get("Gasha/a.png"));
        Assert.Null(simulator.Error);
    }

    [Fact]
    public void A_load_of_nothing_ends_at_once_and_calls_nobody()
    {
        using var simulator = new AssetLoaderSimulator(Settings);
        var calls = 0;

        Assert.False(simulator.Load(_ => calls++).MoveNext());
        Assert.Equal(0, calls);
    }
}
