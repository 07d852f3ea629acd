/*
 * Loads the settings file from the test's output folder, with a lookup that answers null
 * throughout, and compares its keys with a running server's, so a key changed on one side only
 * fails here.
 */
using Boot;
using StandIn.Tests.Support;

namespace StandIn.Tests.Client;

public sealed class ClientSettingsTests
{
    [Fact]
    public void The_settings_file_the_app_ships_holds_the_stand_ins_hash_store_and_asset_keys_and_names_no_server_so_the_embedded_one_serves()
    {
        var settings = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, "client-settings.json"), _ => null);
        using var server = StandInHost.Start();

        Assert.Equal(server.HashKey, settings.HashKey);
        Assert.False(settings.NamesServer);
        Assert.Equal(server.AssetKey, settings.AssetKey);
        Assert.Equal(server.Service<StandInSettings>().StoreKey, settings.StoreKey);
    }
}
