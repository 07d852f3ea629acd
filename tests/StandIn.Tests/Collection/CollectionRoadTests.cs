using Collection;
using Engine;
using Orvik.WebAPI;
using StandIn.Api;
using StandIn.Tests.Support;

namespace StandIn.Tests.Collection;

/// <summary>The collection opened as the menu opens it, through the loading screen, headless against the stand-in server.</summary>
public sealed class CollectionRoadTests : IDisposable
{
    private const string ListCall = "player/get_collection_list.php";

    private readonly StoryRig rig = new(registerScreens: CollectionScene.RegisterScene);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_collection_opens_after_its_call_with_the_first_pages_pictures_in()
    {
        var first = rig.Client.Clients.Attempts.Count;

        Open();

        var screen = Screen()!;
        Assert.Empty(rig.Client.Errors);
        Assert.Contains(ListCall, rig.Posted(first));
        Assert.Equal((44, 25), (screen.Context!.SkillList.Count, screen.Context.CharacterList.Count));
        screen.StartViewer.SkillButton!.Press();
        rig.Client.StepFrames(3);
        Assert.Equal([15, 15, 14], screen.SkillViewer.PageTable.OrderBy(p => p.Key).Select(p => p.Value.Count));
        Assert.Equal(("1/3", "8/44"), (screen.SkillViewer.PageCountText, screen.SkillViewer.EntryCountText));
        // A withheld card keeps a blank face.
        Assert.All(screen.SkillViewer.PageTable[1], icon => Assert.Equal(icon.Status != 3, icon.ShowsPicture));
        Assert.Equal("15/25", screen.CharacterViewer.EntryCountText);
    }

    [Fact]
    public void A_refused_list_reaches_the_error_event_with_its_code_and_no_screen_opens()
    {
        rig.Server.Switches.Current = new SwitchState(ErrorCode: ErrorCodes.InvalidRequest, OnlyPath: ListCall);

        Open();

        var error = Assert.IsType<WebAPIException>(Assert.Single(rig.Client.Errors));
        Assert.Equal((WebAPIExceptionType.ErrorAction, ErrorCodes.InvalidRequest), (error.Type, error.ErrorCode));
        Assert.Null(Screen());
    }

    private void Open() => rig.OpenScreen(CollectionSceneContext.SceneName, new CollectionSceneContext(), () => Screen()?.Context is not null);

    private static CollectionScene? Screen() => GameObject.FindObjectOfType<CollectionScene>();
}
