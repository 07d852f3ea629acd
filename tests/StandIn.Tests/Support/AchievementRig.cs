using Achievement;
using Achievement.UI;
using Common;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using MessagePack;
using Navigation;

namespace StandIn.Tests.Support;

/// <summary>A signed-in client with the sample art and the common layer that opens the achievement screen through the loading screen.</summary>
public sealed class AchievementRig : IDisposable
{
    private readonly StoryRig story;

    public AchievementRig(TimeProvider? clock = null)
    {
        story = new StoryRig(clock);
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        AchievementScene.RegisterScene();
        Client.StepFrames(2);
        Driver = new GameDriver(Client.Host);
    }

    public StandInHost Server => story.Server;

    public ClientRig Client => story.Client;

    public int PlayerId => story.PlayerId;

    public GameDriver Driver { get; }

    public AchievementScene Scene => GameObject.FindObjectOfType<AchievementScene>() ?? throw new InvalidOperationException("The achievement screen is not open.");

    public AchievementWindow Achievements => Scene.AchievementWindow!;

    public MissionWindow Missions => Scene.MissionWindow!;

    /// <summary>Opens the screen on a tab and steps until its start-up ran (or the error event was raised) and the loading screen has gone.</summary>
    public AchievementSceneContext Open(AchievementSceneContext.TabType tab)
    {
        var context = new AchievementSceneContext(tab);
        var errors = Client.Errors.Count;
        SceneRoutes.ThroughLoading(AchievementSceneContext.SceneName, context);
        Client.StepUntil(() => GameObject.FindObjectOfType<AchievementScene>()?.Context == context || Client.Errors.Count > errors);
        Client.StepUntil(() => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) || Client.Errors.Count > errors);
        Client.StepFrames(2);
        return context;
    }

    /// <summary>The body of the last request posted to a path, decoded independently.</summary>
    public Dictionary<string, object?> LastSent(string path) =>
        MessagePackSerializer.Deserialize<Dictionary<string, object?>>(Client.Clients.Attempts.Last(a => a.Url.EndsWith(path, StringComparison.Ordinal)).Body);

    public int Posts(string path) => Client.Clients.Attempts.Count(a => a.Url.EndsWith(path, StringComparison.Ordinal));

    /// <summary>The rows of the open (or the complete) list, page by page.</summary>
    public List<List<AchievementItem>> Pages(bool complete = false) =>
        [.. (complete ? Achievements.GainContent! : Achievements.Content!).PageBaseList
            .Where(page => !page.GameObject.IsDestroyed)
            .Select(page => page.GameObject.GetComponentsInChildren<AchievementItem>(includeInactive: true).ToList())];

    /// <summary>The message of the dialog on top, or null.</summary>
    public static string? DialogMessage() => GameObject.FindObjectOfType<MessageDialog>() is { IsClosing: false } dialog ? dialog.Message : null;

    /// <summary>Presses the top dialog's first button and lets it close.</summary>
    public void CloseDialog()
    {
        Client.StepFrames(10);
        Driver.Click(GameObject.FindObjectOfType<MessageDialog>()!.Buttons[0].GameObject);
        Client.StepFrames(20);
    }

    public void Dispose() => story.Dispose();
}
