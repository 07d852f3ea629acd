using System.Collections;
using Engine;
using Engine.Hosting;
using Engine.Scenes;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

/// <summary>
/// A headless world with the test screens registered, the switcher's log lines and its error event captured.
/// Screens: "Screen" and "Second" (one root carrying a <see cref="ProbeScene"/>), "Bare" (a plain root), "Nested"
/// (a root over <see cref="OtherContext"/> whose child carries a <see cref="ProbeScene"/>) and "Ordered" (roots
/// "Plain", "Other", "First" and "Later", the last two carrying a <see cref="ProbeScene"/>).
/// </summary>
public abstract class SceneTest : IDisposable
{
    private readonly Action<Exception> recordError;

    static SceneTest() => Log.SilenceConsole();

    protected SceneTest()
    {
        recordError = Errors.Add;
        Host = StartWorld();
    }

    protected HeadlessHost Host { get; private set; }

    protected List<(LogLevel Level, string Message)> Logged { get; } = [];

    protected List<Exception> Errors { get; } = [];

    protected List<string> SwitcherLines => Logged.Select(l => l.Message).Where(m => m.StartsWith("[SceneController]", StringComparison.Ordinal)).ToList();

    protected static string[] LoadedScenes =>
        Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name).ToArray();

    protected void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps frames until a routine returned by the switcher has ended.</summary>
    protected void Await(IEnumerator routine)
    {
        var runner = GameObject.Find("SceneController")!.GetComponent<SceneControllerComponent>()!;
        var waiting = runner.StartCoroutine(routine);
        for (var frames = 0; !waiting.IsDone; frames++)
        {
            Assert.True(frames < 300, "The routine did not end.");
            Step();
        }
    }

    protected bool LoadStarted(string sceneName) =>
        SwitcherLines.Any(l => l.StartsWith($"[SceneController] LoadSceneAsync({sceneName}) :", StringComparison.Ordinal) && l.EndsWith(" start", StringComparison.Ordinal));

    protected static ProbeScene ProbeOf(string rootName) => GameObject.Find(rootName)!.GetComponent<ProbeScene>()!;

    protected void RestartWorld()
    {
        Host.Dispose();
        Host = StartWorld();
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Capture(LogLevel level, string message) => Logged.Add((level, message));

    // Every world has its own log listeners, error event and hooks, so each is set up again.
    private HeadlessHost StartWorld()
    {
        var host = OrvikWorld.Start(new WorldOptions { Seed = 1 });
        Log.Written += Capture;
        SceneController.OnError.AddListener(recordError);
        UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
        SceneManager.Register("Screen", _ => new GameObject("ScreenRoot").AddComponent<ProbeScene>());
        SceneManager.Register("Second", _ => new GameObject("SecondRoot").AddComponent<ProbeScene>());
        SceneManager.Register("Bare", scene => _ = new GameObject("BareRoot"));
        SceneManager.Register("Nested", _ =>
        {
            var root = new GameObject("NestedRoot");
            root.AddComponent<OtherScene>();
            var child = new GameObject("Child");
            child.Transform.SetParent(root.Transform);
            child.AddComponent<ProbeScene>();
        });
        SceneManager.Register("Ordered", scene =>
        {
            _ = new GameObject("Plain");
            new GameObject("Other").AddComponent<OtherScene>();
            new GameObject("First").AddComponent<ProbeScene>();
            new GameObject("Later").AddComponent<ProbeScene>();
        });
        return host;
    }
}
