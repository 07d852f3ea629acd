using Common;
using Common.Gasha;
using Engine;
using Engine.Scenes;
using Gasha;
using Navigation;
using Orvik.SceneManagement;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Gasha;

/// <summary>The lobby against the stand-in: the tab each entry opens on, the pages of the sample gachas, and the list reused after a draw.</summary>
public sealed class GashaLobbyRoadTests : IDisposable
{
    private const string ListPath = "gasha/get_gasha_list.php";
    private const string LatestPath = "gasha/get_gasha_latest_result.php";

    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero));
    private readonly StoryRig story;

    public GashaLobbyRoadTests()
    {
        story = new StoryRig(clock, GashaScene.RegisterScene);
        // A player past the tutorial: the first-draw lecture would open the lobby on its own gacha's page.
        PlayerStateFixture.SetTutorialSteps(story.Server, story.PlayerId, new string('1', TutorialSteps.LastTutorialStep));
        global::Data.PlayerData.StoreFrom(story.Client.Run(new GetPlayerData { Request = { player_id = story.PlayerId } }).Response!);
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        story.Client.StepFrames(2);
    }

    public void Dispose() => story.Dispose();

    private ClientRig Client => story.Client;

    /// <summary>Opens the lobby with <paramref name="context"/> through the loading screen, or directly, and steps until it stands.</summary>
    private GashaScene Open(GashaSceneContext context, bool throughLoading = true)
    {
        if (throughLoading)
        {
            SceneRoutes.ThroughLoading(GashaSceneContext.SceneName, context);
        }
        else
        {
            SceneController.ChangeScene(GashaSceneContext.SceneName, context);
        }
        Client.StepUntil(() => GameObject.FindObjectOfType<GashaScene>()?.Context == context || Client.Errors.Count > 0, "The lobby did not open.");
        Assert.Empty(Client.Errors);
        Client.StepFrames(2);
        return GameObject.FindObjectOfType<GashaScene>()!;
    }

    [Fact]
    public void The_footer_opens_on_Event_the_side_menu_on_Standard_and_the_sample_tabs_hold_their_pages_and_buttons()
    {
        var lobby = Open(new GashaSceneContext { IsDefaultTab = true });
        Assert.Equal(TabType.Event, lobby.TabControl.Selected);

        // Standard: 21, 22, then 21 again (a group split by another's gacha), laid out twice.
        Assert.Equal([21, 22, 21, 21, 22, 21], lobby.GashaViewer.Pages(TabType.Standard).Select(page => page.GroupID));
        var ticket = Assert.Single(Assert.Single(lobby.GashaViewer.Pages(TabType.Ticket)).Buttons);
        Assert.Equal((3001, "2, 10"), (ticket.OneData!.GashaID, string.Join(", ", ticket.ManyDataList.Keys)));
        var free = lobby.GashaViewer.Pages(TabType.Other).Single().Buttons.Single(button => button.OneData!.GashaID == 4001);
        Assert.False(free.CostText!.GameObject.ActiveSelf);
        Assert.True(free.ButtonImage!.GameObject.ActiveSelf);
        Assert.True(lobby.GashaViewer.Pages(TabType.Event)[0].GashaImage!.GameObject.ActiveSelf);
        Assert.False(lobby.HistoryViewer!.ActiveButton!.GameObject.ActiveSelf);

        CommonUI.SideMenu.OnTapGasha();
        Client.StepUntil(() => GameObject.FindObjectOfType<GashaScene>() is { Context.IsDefaultTab: false } || Client.Errors.Count > 0, "The lobby did not open again.");
        Client.StepFrames(2);
        Assert.Equal(TabType.Standard, GameObject.FindObjectOfType<GashaScene>()!.TabControl.Selected);
    }

    [Fact]
    public void Back_from_a_draw_with_every_gacha_open_sends_no_list_call_and_with_one_closed_since_the_list_comes_without_it()
    {
        // The draw's answer holds the list as it stands, closed gachas included.
        var list = Client.Run(new GetGashaList { Request = { player_id = story.PlayerId } }).Response!.gasha_list;
        GashaList.StoreFrom(list, openOnly: false, new GashaTimeData());
        var first = Client.Clients.Attempts.Count;

        var lobby = Open(new GashaSceneContext { IsRequiredReload = false, ActiveType = TabType.Ticket, ActiveID = 31 });
        Assert.Equal([LatestPath], story.Posted(first));
        Assert.Equal(TabType.Ticket, lobby.TabControl.Selected);

        // The short-lived Event gacha closes three minutes after the server started; the client's clock follows the next answer.
        clock.Advance(TimeSpan.FromMinutes(4));
        // An answer still on its way from before the clock moved would set the client's clock back: ask until it is past the close.
        var shortLived = GashaList.Manager.Get(1003)!;
        for (var calls = 0; calls < 3 && new GashaTimeData().IsOpenGashaTime(shortLived.CloseData); calls++)
        {
            Client.Run(new GetPlayerData { Request = { player_id = story.PlayerId } });
        }
        Assert.False(new GashaTimeData().IsOpenGashaTime(shortLived.CloseData), "The client's clock did not pass the gacha's close.");
        var second = Client.Clients.Attempts.Count;

        lobby = Open(new GashaSceneContext { IsRequiredReload = false, ActiveType = TabType.Event, ActiveID = 12 });
        Assert.Equal([ListPath, LatestPath], story.Posted(second));
        Assert.Null(GashaList.Manager.Get(1003));
        Assert.Equal([11], lobby.GashaViewer.Pages(TabType.Event).Select(page => page.GroupID));
    }

    [Theory]
    [InlineData(ListPath)]
    [InlineData(LatestPath)]
    public void A_refused_call_of_the_preload_goes_to_the_error_event_and_the_lobby_does_not_open(string path)
    {
        story.Server.Switches.Current = new StandIn.Api.SwitchState(ErrorCode: 100008, OnlyPath: path);

        SceneRoutes.ThroughLoading(GashaSceneContext.SceneName, new GashaSceneContext());
        Client.StepUntil(() => Client.Errors.Count > 0, "No error was raised.");
        Client.StepFrames(5);

        var error = Assert.IsType<Orvik.WebAPI.WebAPIException>(Assert.Single(Client.Errors));
        Assert.Equal(100008, error.ErrorCode);
        Assert.Null(GameObject.FindObjectOfType<GashaScene>());
    }
}
