using System.Globalization;
using System.Numerics;
using Common;
using Data;
using Engine;
using Engine.Automation;
using Engine.Device;
using Engine.Scenes;
using MessagePack;
using Navigation;
using StandIn.Players;
using TestSupport;
using Scene = SkillScene.SkillScene;

namespace StandIn.Tests.Support;

/// <summary>
/// A signed-in client with the sample art and the common layer, holding fighters 100001 and 100002 with three decks
/// each, that opens the skill screen from the home page's stand-in through the loading screen. The device preferences
/// live in a folder of the rig's own. Unless asked for, the skill lecture is marked done in the player record, so the
/// screen opens without it.
/// </summary>
public sealed class SkillScreenRig : IDisposable
{
    public const int First = 100001;
    public const int Second = 100002;

    private readonly StoryRig story = new(registerScreens: Scene.RegisterScene);
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("skill-rig-");

    public SkillScreenRig(bool lectureDone = true)
    {
        AssetPathSources.Install();
        Preferences = World.Current.Registry.Add(new Preferences(folder.FullName));
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        Server.Service<PlayerDatabase>().InTransaction(connection => Server.Service<RewardGrants>().GiveFighter(connection, PlayerId, Second, 0));
        ReloadHoldings();
        if (lectureDone)
        {
            FinishLecture();
        }
        Client.StepFrames(2);
        Driver = new GameDriver(Client.Host);
    }

    public StandInHost Server => story.Server;

    public ClientRig Client => story.Client;

    public int PlayerId => story.PlayerId;

    public GameDriver Driver { get; }

    public Preferences Preferences { get; }

    public Scene Screen => GameObject.FindObjectOfType<Scene>() ?? throw new InvalidOperationException("The skill screen is not open.");

    /// <summary>The fighters, cards and decks as the server holds them, into the client's records.</summary>
    public void ReloadHoldings() => Holdings.Reload(Client, PlayerId);

    /// <summary>Marks the skill lecture's steps done in the player record, as the lecture would.</summary>
    public void FinishLecture()
    {
        var steps = PlayerData.Manager.Get()!.TutorialStatus!.ToCharArray();
        foreach (var step in new[] { 23, 24, 25 })
        {
            steps[step - 1] = '1';
        }
        PlayerData.Manager.Get()!.TutorialStatus = new string(steps);
    }

    /// <summary>Goes to the home page's stand-in, then opens the screen as its footer does and steps until it stands.</summary>
    public SkillSceneContext Open(SkillSceneContext? context = null)
    {
        SceneRoutes.Home();
        Client.StepUntil(() => SceneManager.IsLoaded(MypageSceneContext.SceneName) && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
        context ??= new SkillSceneContext();
        var errors = Client.Errors.Count;
        SceneRoutes.ThroughLoading(SkillSceneContext.SceneName, context);
        Client.StepUntil(() => GameObject.FindObjectOfType<Scene>()?.Context == context || Client.Errors.Count > errors);
        Client.StepUntil(() => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) || Client.Errors.Count > errors);
        Client.StepFrames(3);
        return context;
    }

    /// <summary>Presses the header's back button and steps until the home page's stand-in stands.</summary>
    public void Back()
    {
        Screen.Header!.OnTapBack();
        Client.StepUntil(() => SceneManager.IsLoaded(MypageSceneContext.SceneName) && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
    }

    /// <summary>Clicks a control and lets a few frames pass.</summary>
    public void Click(GameObject target)
    {
        Driver.Click(target);
        Client.StepFrames(3);
    }

    /// <summary>Presses a control for <paramref name="holdFrames"/> frames, then moves the pointer to <paramref name="to"/> and releases there.</summary>
    public void HoldAndDrag(GameObject target, Vector2 to, int holdFrames)
    {
        var input = Client.Host.SyntheticInput;
        var from = GameDriver.CenterOf(target);
        input.MovePointer(from);
        input.PressPointer();
        Client.StepFrames(holdFrames);
        for (var i = 1; i <= 10; i++)
        {
            input.MovePointer(Vector2.Lerp(from, to, i / 10f));
            Client.StepFrames(1);
        }
        input.ReleasePointer();
        Client.StepFrames(3);
    }

    /// <summary>The request bodies sent to a path, from the <paramref name="first"/>th attempt on, read with the independent decoder.</summary>
    public List<Dictionary<string, object?>> Sent(string path, int first = 0) =>
        [.. Client.Clients.Attempts.Skip(first).Where(attempt => attempt.Url.EndsWith(path, StringComparison.Ordinal))
            .Select(attempt => MessagePackSerializer.Deserialize<Dictionary<string, object?>>(attempt.Body))];

    /// <summary>The card ids a registration sent for one deck, slots 1 to 8.</summary>
    public static List<long> Slots(Dictionary<string, object?> registration, string deck)
    {
        var entry = (Dictionary<object, object?>)((Dictionary<object, object?>)registration["deck_list"]!)[deck]!;
        return [.. Enumerable.Range(1, 8).Select(i => Convert.ToInt64(entry[$"skill_id_{i}"], CultureInfo.InvariantCulture))];
    }

    public void Dispose()
    {
        story.Dispose();
        TestFolders.Delete(folder);
    }

}
