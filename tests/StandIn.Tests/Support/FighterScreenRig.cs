using Common;
using Data.Player;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Navigation;
using StandIn.Players;
using WebAPI;
using Scene = CharacterScene.CharacterScene;

namespace StandIn.Tests.Support;

/// <summary>A signed-in client with the sample art and the common layer, holding a second fighter, that opens the fighter screen through the loading screen.</summary>
public sealed class FighterScreenRig : IDisposable
{
    public const int First = 100001;
    public const int Second = 100002;

    private readonly StoryRig story = new(registerScreens: Scene.RegisterScene);

    public FighterScreenRig()
    {
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "INSERT INTO player_characters VALUES ($p, $c, 1, 0, 0, 0, 0, 0, 0, 1000021, 1, 0, '2020-01-01 00:00:00')",
            ("$p", PlayerId), ("$c", Second)));
        ReloadHoldings();
        Client.StepFrames(2);
        Driver = new GameDriver(Client.Host);
    }

    public StandInHost Server => story.Server;

    public ClientRig Client => story.Client;

    public int PlayerId => story.PlayerId;

    public GameDriver Driver { get; }

    public Scene Screen => GameObject.FindObjectOfType<Scene>() ?? throw new InvalidOperationException("The fighter screen is not open.");

    /// <summary>The fighters and items as the server holds them, into the client's records.</summary>
    public void ReloadHoldings()
    {
        var fighters = Client.Run(new GetCharacterList { Request = { player_id = PlayerId } }).Response!.character_list!;
        Character.Manager.Clear();
        foreach (var (key, data) in fighters)
        {
            Character.Manager.Add(Character.CreateFrom(int.Parse(key, System.Globalization.CultureInfo.InvariantCulture), data));
        }
        Item.Manager.Clear();
        Item.StoreFrom(Client.Run(new GetItemList { Request = { player_id = PlayerId } }).Response!.item_list);
    }

    /// <summary>Goes to the home page's stand-in, where the footer's fighter button would be tapped.</summary>
    public void GoHome()
    {
        SceneRoutes.Home();
        Client.StepUntil(() => SceneManager.IsLoaded(MypageSceneContext.SceneName) && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
    }

    /// <summary>Opens the screen from the home page's stand-in, as its footer does, and steps until it stands.</summary>
    public CharacterSceneContext Open()
    {
        var context = new CharacterSceneContext();
        var errors = Client.Errors.Count;
        SceneRoutes.ThroughLoading(CharacterSceneContext.SceneName, context);
        Client.StepUntil(() => GameObject.FindObjectOfType<Scene>()?.Context == context || Client.Errors.Count > errors);
        Client.StepUntil(() => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) || Client.Errors.Count > errors);
        Client.StepFrames(3);
        return context;
    }

    /// <summary>Clicks a control and lets a frame pass.</summary>
    public void Click(GameObject target)
    {
        Driver.Click(target);
        Client.StepFrames(2);
    }

    public GameObject Find(string path) => Driver.Find($"CharacterScene/Screen/{path}");

    public void Dispose() => story.Dispose();
}
