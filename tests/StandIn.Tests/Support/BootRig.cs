using Boot;
using Common;
using Engine;
using Engine.Automation;
using Engine.Device;
using Engine.Hosting;
using Engine.Scenes;
using Navigation;
using Title;

namespace StandIn.Tests.Support;

/// <summary>
/// The game as the App starts it, headless: composed against a stand-in server with a data folder of its own, the
/// boot scene loaded. A second rig on the same folder is the same device starting again. With a save-file key the
/// device keeps its battles' resume files and its PVP result, as the App does.
/// </summary>
public sealed class BootRig : IDisposable
{
    // Long enough for the bundles to be built first, on a machine under load.
    private static readonly TimeSpan waitLimit = TimeSpan.FromSeconds(240);

    static BootRig() => Log.SilenceConsole();

    public BootRig(string serverRoot, string hashKey, byte[] assetKey, string dataRoot, byte[]? saveKey = null, ReleaseCollection releaseCollection = ReleaseCollection.None)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = 3, ReleaseCollection = releaseCollection });
        Driver = new GameDriver(Host);
        GameStartup.Start(new GameSettings { HashKey = hashKey, AssetKey = assetKey, SaveKey = saveKey, DataRoot = dataRoot }.WithServer(new Uri(serverRoot)));
        SceneManager.LoadSceneAsync(BootScene.SceneName);
    }

    public HeadlessHost Host { get; }

    public GameDriver Driver { get; }

    public Preferences Preferences => World.Current.Registry.Get<Preferences>();

    public TitleScene? Title => GameObject.FindObjectOfType<TitleScene>();

    /// <summary>The dialogs open in the common module, oldest first.</summary>
    public List<MessageDialog> Dialogs =>
        GameObject.Find("CommonModule/Dialogs") is { } host
            ? [.. host.Transform.Children.Select(static c => c.GameObject).Where(static o => !o.IsDestroyed && o.ActiveSelf).Select(static o => o.GetComponent<MessageDialog>()!)]
            : [];

    /// <summary>Steps frames until the condition holds; fails after four minutes of real time.</summary>
    public void StepUntil(Func<bool> condition) => Frames.StepUntil(Host, condition, waitLimit, "The game did not get there in time.");

    /// <summary>Steps until the title is ready for a tap.</summary>
    public TitleScene UntilTitleReady()
    {
        StepUntil(() => Title is { NowMoveFlag: TitleScene.NowMove.Wait });
        return Title!;
    }

    /// <summary>Steps until a dialog is open and usable, and returns it.</summary>
    public MessageDialog UntilDialog()
    {
        StepUntil(() => Dialogs is [.., { IsInteractable: true }]);
        return Dialogs[^1];
    }

    /// <summary>Steps until a usable dialog with that message is open, whatever else is, and returns it.</summary>
    public MessageDialog UntilDialog(string message)
    {
        StepUntil(() => Dialogs.Any(dialog => dialog.IsInteractable && dialog.Message == message));
        return Dialogs.Last(dialog => dialog.Message == message);
    }

    /// <summary>Runs a routine of the game on the common module to its end.</summary>
    public void Run(System.Collections.IEnumerator routine)
    {
        var run = CommonModule.I.StartCoroutine(routine);
        StepUntil(() => run.IsDone);
    }

    /// <summary>Returns to a new title, as every screen does, and steps until it is ready.</summary>
    public TitleScene RestartTitle()
    {
        var previous = Title;
        Orvik.SceneManagement.SceneController.ChangeScene(TitleScene.SceneName, new TitleSceneContext());
        StepUntil(() => Title is { NowMoveFlag: TitleScene.NowMove.Wait } title && title != previous);
        return Title!;
    }

    public void Dispose() => Host.Dispose();
}
