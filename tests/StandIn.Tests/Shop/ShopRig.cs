using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.Device;
using Engine.Scenes;
using Navigation;
using Shop;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Shop;

/// <summary>
/// A signed-in client on the stand-in with the common module, the device's preferences and service log in a folder
/// of its own, and the shop's scene file; opens the shop through the loading screen.
/// </summary>
public sealed class ShopRig : IDisposable
{
    public ShopRig()
    {
        World.Current.Registry.Add(new Preferences(Folder));
        World.Current.Registry.Add(new Engine.Services.ServiceLog(Folder));
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        Story.Client.StepFrames(2);
        // The rig's stand-in screens hold the shop's name already.
        SceneFiles.Register(ShopSceneContext.SceneName, GameFiles.Path(ShopScene.SceneFile));
    }

    public StoryRig Story { get; } = new();

    public ClientRig Client => Story.Client;

    public StandInHost Server => Story.Server;

    public int PlayerId => Story.PlayerId;

    public string Folder { get; } = Directory.CreateTempSubdirectory("shop-road-").FullName;

    public void Dispose()
    {
        Story.Dispose();
        TestFolders.Delete(Folder);
    }

    /// <summary>Registers <paramref name="birthday"/> ("y-m-d") first when given, then opens the shop with <paramref name="context"/> (the packs tab by default).</summary>
    public ShopScene Open(string? birthday = null, ShopSceneContext? context = null)
    {
        if (birthday is not null)
        {
            var parts = birthday.Split('-').Select(int.Parse).ToArray();
            Assert.Null(Client.Run(new RegisterBirthday { Request = { player_id = PlayerId, year = parts[0], month = parts[1], day = parts[2] } }).Error);
            Refresh();
        }
        context ??= new ShopSceneContext(ShopSceneContext.KobanWindow);
        SceneRoutes.ThroughLoading(ShopSceneContext.SceneName, context);
        // The preload loads the offers' icons and the shop's sounds from the bundles: slow on a loaded machine.
        Client.StepUntil(() => GameObject.FindObjectOfType<ShopScene>()?.Context == context || Client.Errors.Count > 0, "The shop did not open.");
        Assert.Empty(Client.Errors);
        Client.StepFrames(2);
        return GameObject.FindObjectOfType<ShopScene>()!;
    }

    /// <summary>The paths the client posted from call <paramref name="first"/> on.</summary>
    public List<string> Posted(int first) => Story.Posted(first);

    /// <summary>Replaces the client's player record with the server's.</summary>
    public void Refresh() => PlayerData.StoreFrom(Client.Run(new GetPlayerData { Request = { player_id = PlayerId } }).Response!);
}
