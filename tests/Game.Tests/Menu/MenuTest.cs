using BattleHarness.Stubs;
using Common;
using Engine;
using Engine.Device;
using Engine.Scenes;
using Game.Tests.CommonUI.Meta;
using Game.Tests.MasterData;
using Menu;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using TestSupport;

namespace Game.Tests.Menu;

/// <summary>
/// The menu scene over a scripted server: each path answers the fields set in <see cref="Answers"/> (an empty
/// answer otherwise) with the error code of <see cref="Refusals"/>; the device preferences live in a folder of the test's own.
/// </summary>
public abstract class MenuTest : MetaViewTest, IClientFactory
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("menu-");
    private int answers;

    protected MenuTest()
    {
        MetaWorld.Load(ap: 30);
        Preferences = World.Current.Registry.Add(new Preferences(folder.FullName));
        World.Current.Registry.Add(new Engine.Services.ServiceLog(folder.FullName));
        ScriptedWebAPI.Install(this);
        SceneController.OnError.AddListener(Failures.Add);
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => new GameObject(SceneRoutes.LoadSceneName).AddComponent<StubScene<LoadSceneContext>>());
        MenuScene.RegisterScene();
        StubScenes.Register();
    }

    protected Preferences Preferences { get; }

    protected List<Exception> Failures { get; } = [];

    protected List<string> Posted { get; } = [];

    protected Dictionary<string, Dictionary<string, object?>> Answers { get; } = [];

    protected Dictionary<string, int> Refusals { get; } = [];

    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash)
    {
        var path = new Uri(url).AbsolutePath.TrimStart('/');
        Posted.Add(path);
        return new AnsweringClient(url, uploadData, () => ScriptedAnswer.Encode(
            Answers.GetValueOrDefault(path) ?? [], Refusals.GetValueOrDefault(path), $"token-{++answers}"));
    }

    /// <summary>The menu entered as a screen of its own (<paramref name="alone"/>) or laid hidden over a screen with badge counts, as the home page does.</summary>
    protected MenuScene Enter(bool alone)
    {
        if (alone)
        {
            _ = SceneController.ChangeScene(MenuSceneContext.SceneName, new MenuSceneContext { IsRelease = true, IsSceneActive = true });
        }
        else
        {
            var context = new MenuSceneContext();
            context.SetBadgeNum(2, 3);
            _ = SceneController.AddScene(MenuSceneContext.SceneName, context);
        }
        Driver.StepUntil(() => GameObject.FindObjectOfType<MenuScene>()?.Context is not null || Failures.Count > 0, maxFrames: 60);
        Assert.Empty(Failures);
        Step();
        return GameObject.FindObjectOfType<MenuScene>()!;
    }

    protected void Press(string path)
    {
        var button = GameObject.Find($"{MenuSceneContext.SceneName}/View/{path}")?.GetComponent<Engine.UI.Button>()
            ?? throw new InvalidOperationException($"No button at {path}.");
        button.Press();
        Step(3);
        // Answers are post-processed on the thread pool, so the wait is in real time.
        StepInRealTimeUntil(() => !CommonModule.IsAnyLocked, $"{path} stayed busy.");
    }

    /// <summary>The next scene the loading screen was given, or null.</summary>
    protected static LoadSceneContext? Loading() =>
        GameObject.Find(SceneRoutes.LoadSceneName)?.GetComponent<StubScene<LoadSceneContext>>()?.Context as LoadSceneContext;

    protected override void Release()
    {
        base.Release();
        TestFolders.Delete(folder);
    }
}
