using BattleHarness;
using BattleHarness.Stubs;
using Common;
using Data;
using Engine;
using Engine.Device;
using Engine.Scenes;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Story;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Support;

/// <summary>
/// A signed-in game client that opens the story screen (or another the caller registers) against a stand-in server with the sample art: the web API,
/// the master tables, the asset manager, the web resources, the sound players, the story screen and the stand-in screens, as the game has them by then.
/// </summary>
public sealed class StoryRig : IDisposable
{
    private readonly string cacheRoot = Directory.CreateTempSubdirectory("story-road-").FullName;

    /// <param name="registerScreens">registers built screens before the stand-ins take the free names, as the game's start does</param>
    /// <param name="deviceClock">the client's wall clock; by default the system's</param>
    public StoryRig(TimeProvider? clock = null, Action? registerScreens = null, TimeProvider? deviceClock = null)
    {
        Server = StandInHost.Start(clock: clock, buildAssets: true);
        // A client that fails to get ready ends its world and the server here: the test's Dispose never runs.
        try
        {
            Client = new ClientRig(Server.BaseUrl, Server.HashKey, deviceClock);
            PlayerId = Client.SignInNewPlayer();
            MasterDataManager.TemporaryCachePath = cacheRoot;
            Client.RunRoutine(MasterDataManager.Initialize(PlayerId));
            PlayerData.StoreFrom(Client.Run(new GetPlayerData { Request = { player_id = PlayerId } }).Response!);
            GameWorld.Content(Server.AssetRoot, new AssetSettings { CryptoKey = Server.AssetKey, TemporaryCachePath = cacheRoot }, Server.BaseUrl + "/static");
            UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
            StoryScene.RegisterScene();
            registerScreens?.Invoke();
            StubScenes.Register();
            Assert.Empty(Client.Errors);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public StandInHost Server { get; }

    /// <summary>Gives the client's world device preferences under the rig's folder, for the screens that read them.</summary>
    public Preferences AddDevicePreferences() => World.Current.Registry.Add(new Preferences(Path.Combine(cacheRoot, "device")));

    public ClientRig Client { get; }

    public int PlayerId { get; }

    /// <summary>
    /// Opens the story screen through the loading screen, as every opener does, and steps frames until the screen has
    /// its context or the error event was raised; returns the loading screen's context.
    /// </summary>
    public LoadSceneContext Open(StorySceneContext context) => OpenScreen(StorySceneContext.SceneName, context, () => Shown() == context);

    /// <summary>
    /// Opens <paramref name="sceneName"/> through the loading screen and steps frames until <paramref name="shown"/>
    /// holds or the error event was raised; returns the loading screen's context.
    /// </summary>
    public LoadSceneContext OpenScreen<TContext>(string sceneName, TContext context, Func<bool> shown)
        where TContext : class, ISceneContext
    {
        if (!CommonModule.Exists)
        {
            CommonModule.RegisterScene();
            SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
            Client.StepFrames(2);
        }
        var errors = Client.Errors.Count;
        var loading = new LoadSceneContext();
        loading.SetNextScene(sceneName, context);
        SceneController.ChangeScene(SceneRoutes.LoadSceneName, loading);
        Client.StepUntil(() => shown() || Client.Errors.Count > errors);
        return loading;
    }

    /// <summary>Loads the common module, as the game's boot has it before any screen.</summary>
    public void LoadCommonModule()
    {
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        Client.StepFrames(2);
    }

    /// <summary>Steps until a screen of the type stands (another than <paramref name="other"/>) with the loading screen gone; fails on the error event.</summary>
    public T StepUntilShown<T>(Component? other = null)
        where T : Component
    {
        Client.StepUntil(
            () => (GameObject.FindObjectOfType<T>() is { IsDestroyed: false } shown && shown != other && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || Client.Errors.Count > 0,
            $"No {typeof(T).Name} came; the scenes: {string.Join(", ", Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name))}; posted {string.Join(", ", Posted(0).TakeLast(5))}.");
        Assert.Empty(Client.Errors);
        Client.StepFrames(2);
        return GameObject.FindObjectOfType<T>()!;
    }

    /// <summary>The context of the story screen showing, if any.</summary>
    public static StorySceneContext? Shown() => Screen()?.Context;

    /// <summary>The story screen showing, if any.</summary>
    public static StoryScene? Screen() => GameObject.FindObjectOfType<StoryScene>();

    /// <summary>The paths the client posted to from the <paramref name="first"/>th attempt on.</summary>
    public List<string> Posted(int first) => Client.PostedPaths(first);

    public void Dispose()
    {
        Client?.Dispose();
        Server.Dispose();
        TestFolders.Delete(cacheRoot);
    }
}
