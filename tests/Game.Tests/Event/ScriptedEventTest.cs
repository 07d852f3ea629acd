using BattleHarness.Stubs;
using Engine;
using Engine.Scenes;
using Event;
using Game.Tests.CommonUI.Meta;
using Game.Tests.MasterData;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebAPI;

namespace Game.Tests.Event;

/// <summary>
/// The event screen's scene file headless over a scripted server: each path answers the fields of
/// <see cref="Answers"/> (an empty answer otherwise) with the error code of <see cref="Refusals"/>.
/// </summary>
public abstract class ScriptedEventTest : MetaViewTest, IClientFactory
{
    private int answers;

    protected ScriptedEventTest()
    {
        ScriptedWebAPI.Install(this);
        SceneController.OnError.AddListener(Failures.Add);
        StubScenes.Register();
        EventScene.RegisterScene();
    }

    protected List<Exception> Failures { get; } = [];

    protected List<string> Posted { get; } = [];

    protected Dictionary<string, Dictionary<string, object?>> Answers { get; } = [];

    protected Dictionary<string, int> Refusals { get; } = [];

    protected EventScene Screen { get; private set; } = null!;

    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash)
    {
        var path = new Uri(url).AbsolutePath.TrimStart('/');
        Posted.Add(path);
        return new AnsweringClient(url, uploadData, () => ScriptedAnswer.Encode(Answers.GetValueOrDefault(path) ?? [], Refusals.GetValueOrDefault(path), $"token-{++answers}"));
    }

    protected void Enter(EventStore context)
    {
        SceneManager.LoadSceneAsync(EventSceneContext.SceneName, LoadSceneMode.Additive);
        Step();
        Screen = GameObject.FindObjectOfType<EventScene>()!;
        Screen.Initialize(new EventSceneContext { Loaded = context });
        Step(2);
    }

    /// <summary>Steps until no call runs; answers are read on the thread pool, so the wait is in real time.</summary>
    protected void WaitIdle()
    {
        Step(3);
        StepInRealTimeUntil(() => !global::Common.CommonModule.IsAnyLocked, "The event screen stayed busy.");
        Step(2);
    }
}
