using Common;
using Engine;
using Engine.Automation;
using Engine.Device;
using Engine.Hosting;
using Engine.Scenes;
using Title;

namespace StandIn.Tests.Support;

/// <summary>
/// The game as the App starts it, headless: composed against a stand-in server with a data folder of its own, the
/// boot scene loaded. A second rig on the same folder is the same device starting again.
/// </summary>
public sealed class BootRig : IDisposable
{
    private static readonly TimeSpan waitLimit = TimeSpan.FromSeconds(60);

    static BootRig() => Log.SilenceConsole();

    public BootRig(string serverRoot, string hashKey, byte[] assetKey, string dataRoot)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = 3 });
        Driver = new GameDriver(Host);
        GameStartup.Start(new GameSettings { HashKey = hashKey, AssetKey = assetKey, DataRoot = dataRoot }.WithServer(new Uri(serverRoot)));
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

    /// <summary>Steps frames until the condition holds; fails after a minute of real time.</summary>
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

    public void Dispose() => Host.Dispose();
}
