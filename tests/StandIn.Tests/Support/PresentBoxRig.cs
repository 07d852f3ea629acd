using Common;
using Data.Player;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Engine.UI;
using Navigation;
using Present;
using Present.UI;
using WebAPI;

namespace StandIn.Tests.Support;

/// <summary>A signed-in client with the sample art and the common layer that opens the present box through the loading screen.</summary>
public sealed class PresentBoxRig : IDisposable
{
    private readonly StoryRig story = new();

    public PresentBoxRig()
    {
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        PresentBoxScene.RegisterScene();
        Item.StoreFrom(Client.Run(new GetItemList { Request = { player_id = PlayerId } }).Response!.item_list);
        Client.StepFrames(2);
        Driver = new GameDriver(Client.Host);
    }

    public StandInHost Server => story.Server;

    public ClientRig Client => story.Client;

    public int PlayerId => story.PlayerId;

    public GameDriver Driver { get; }

    public PresentBoxScene Scene => GameObject.FindObjectOfType<PresentBoxScene>() ?? throw new InvalidOperationException("The present box is not open.");

    public PresentBannerController Controller => Scene.BannerController!;

    /// <summary>Opens the box and steps until its start-up ran (or the error event was raised).</summary>
    public PresentBoxSceneContext Open()
    {
        var context = new PresentBoxSceneContext();
        var errors = Client.Errors.Count;
        SceneRoutes.ThroughLoading(PresentBoxSceneContext.SceneName, context);
        Client.StepUntil(() => GameObject.FindObjectOfType<PresentBoxScene>()?.Context == context || context.MaintenanceErrorFlag || Client.Errors.Count > errors);
        // The loading screen covers the box until it has gone.
        Client.StepUntil(() => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) || Client.Errors.Count > errors);
        Client.StepFrames(2);
        return context;
    }

    /// <summary>The page objects of the waiting list (or of the history), left to right.</summary>
    public List<RectTransform> Pages(string page = "PresentPage") =>
        [.. Driver.Find($"PresentBoxScene/Area/{page}/Viewer/Pages").Transform.Children.Where(c => !c.GameObject.IsDestroyed).Select(c => (RectTransform)c)];

    /// <summary>The waiting presents' banners in page order.</summary>
    public List<PresentBanner> Banners() => [.. Pages().SelectMany(page => page.GameObject.GetComponentsInChildren<PresentBanner>())];

    /// <summary>The message of the dialog on top, or null.</summary>
    public static string? DialogMessage() => GameObject.FindObjectOfType<MessageDialog>() is { IsClosing: false } dialog ? dialog.Message : null;

    /// <summary>Presses the top dialog's first button and lets it close.</summary>
    public void CloseDialog()
    {
        Client.StepFrames(10);
        Driver.Click(GameObject.FindObjectOfType<MessageDialog>()!.Buttons[0].GameObject);
        Client.StepFrames(20);
    }

    /// <summary>Taps a control and steps until no claim runs and the connecting indicator is gone.</summary>
    public void TapAndSettle(GameObject target)
    {
        Driver.Click(target);
        Client.StepFrames(2);
        Client.StepUntil(() => !Controller.SendPresentProduct || IsWaitingForPlayer());
    }

    /// <summary>A claim that waits for the player: its confirmation or sale notice, or a dialog.</summary>
    public bool IsWaitingForPlayer() =>
        Driver.Find("PresentBoxScene/ConfirmWindow").ActiveSelf || Driver.Find("PresentBoxScene/AutoSellWindow").ActiveSelf || DialogMessage() is not null;

    public void Dispose() => story.Dispose();
}
