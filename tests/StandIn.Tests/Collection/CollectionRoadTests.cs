/*
 * Opens the collection screen through the loading screen and works it by pressing its own buttons,
 * with frames stepped in between so that views can react. The tests check paging and counts, a
 * refused list call, and the flags for new cards and fighters: what was looked at is gathered
 * while browsing and sent when the screen is left. Server effects are confirmed by fetching the
 * list again and by comparing the calls posted after a noted attempt count.
 */
using Collection;
using Engine;
using Navigation;
using Orvik.WebAPI;
using StandIn.Api;
using StandIn.Tests.Support;
using TestSupport;

namespace StandIn.Tests.Collection;

/// <summary>The collection opened as the menu opens it, through the loading screen, headless against the stand-in server.</summary>
public sealed class CollectionRoadTests : IDisposable
{
    private const string ListCall = "player/get_collection_list.php";

    private readonly StoryRig rig = new(registerScreens: CollectionScene.RegisterScene);
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("collection-road-");

    /// <summary>
    /// Preferences live in a temporary folder made for this test, so nothing saved by another run
    /// shapes the screen; Dispose deletes it.
    /// </summary>
    public CollectionRoadTests() => World.Current.Registry.Add(new Engine.Device.Preferences(folder.FullName));

    public void Dispose()
    {
        rig.Dispose();
        TestFolders.Delete(folder);
    }

    [Fact]
    public void The_collection_opens_after_its_call_with_the_first_pages_pictures_in()
    {
        // Noted before opening, so the list call must come from the screen and not from the
        // sign-in.
        var first = rig.Client.Clients.Attempts.Count;

        Open();

        var screen = Screen()!;
        Assert.Empty(rig.Client.Errors);
        Assert.Contains(ListCall, rig.Posted(first));
        Assert.Equal((45, 25), (screen.Context!.SkillList.Count, screen.Context.CharacterList.Count));
        screen.StartViewer.SkillButton!.Press();
        rig.Client.StepFrames(3);
        // 45 skills at 15 a page fill three pages exactly; ordering by page number makes the
        // comparison independent of the table's own order.
        Assert.Equal([15, 15, 15], screen.SkillViewer.PageTable.OrderBy(p => p.Key).Select(p => p.Value.Count));
        Assert.Equal(("1/3", "9/45"), (screen.SkillViewer.PageCountText, screen.SkillViewer.EntryCountText));
        // A withheld card keeps a blank face.
        Assert.All(screen.SkillViewer.PageTable[1], icon => Assert.Equal(icon.Status != 3, icon.ShowsPicture));
        Assert.Equal("15/25", screen.CharacterViewer.EntryCountText);
    }

    [Fact]
    public void A_refused_list_reaches_the_error_event_with_its_code_and_no_screen_opens()
    {
        // Only the list call is refused, so the sign-in and everything else on the way to the
        // screen still work.
        rig.Server.Switches.Current = new SwitchState(ErrorCode: ErrorCodes.InvalidRequest, OnlyPath: ListCall);

        Open();

        var error = Assert.IsType<WebAPIException>(Assert.Single(rig.Client.Errors));
        Assert.Equal((WebAPIExceptionType.ErrorAction, ErrorCodes.InvalidRequest), (error.Type, error.ErrorCode));
        Assert.Null(Screen());
    }

    /// <summary>
    /// The path through the detail is index 0, 1, 2 and back to 1: three cards seen, one of them
    /// twice, and the ids gathered must still be three without a repeat.
    /// </summary>
    [Fact]
    public void Cards_seen_in_the_detail_are_sent_once_on_leaving_and_the_next_list_no_longer_calls_them_new()
    {
        Open();
        var screen = Screen()!;
        screen.StartViewer.SkillButton!.Press();
        rig.Client.StepFrames(3);
        screen.SkillViewer.PageTable[1][0].IconButton!.Press();
        rig.Client.StepFrames(3);
        for (var swipe = 1; swipe <= 2; swipe++)
        {
            screen.DetailViewer.SkillScroll!.rightButton!.Press();
            // A for loop has one variable for all its rounds, so the lambda captures a copy that
            // stays fixed for this swipe.
            var expected = swipe;
            rig.Client.StepUntil(() => screen.DetailViewer.SkillSet?.Index == expected);
            // The index has changed by now, but 40 more frames pass before the next press so that
            // the swipe can finish.
            rig.Client.StepFrames(40);
        }
        screen.DetailViewer.SkillScroll!.leftButton!.Press();
        rig.Client.StepUntil(() => screen.DetailViewer.SkillSet?.Index == 1);
        rig.Client.StepFrames(40);
        var first = rig.Client.Clients.Attempts.Count;

        // Three views were opened one over the other, start, list and detail, so three presses on
        // back are needed to leave the screen.
        for (var back = 0; back < 3; back++)
        {
            screen.Header!.OnTapBack();
            rig.Client.StepFrames(3);
        }
        rig.Client.StepUntil(() => rig.Posted(first).Contains("skill/alter_skill_collection_new_flg.php"));
        rig.Client.StepFrames(10);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(["skill/alter_skill_collection_new_flg.php"], rig.Posted(first).Where(path => path.Contains("collection_new_flg", StringComparison.Ordinal)));
        Assert.Equal([101001, 101002, 101003], screen.FlgControl.SkillIdList);
        var list = rig.Client.Run(new WebAPI.GetCollectionList { Request = { player_id = rig.PlayerId } }).Response!;
        // A missing flag becomes -1 and fails the comparison instead of passing for 0. The fourth
        // card was never shown in the detail and keeps its 1.
        Assert.Equal([0, 0, 0, 1], list.skill_collection!.Values.Take(4).Select(card => card.new_flg ?? -1));
        // Looking at skills must leave the count of new fighters as it was.
        Assert.Equal(1, list.character_new_flg_total);
    }

    /// <summary>
    /// Opening the new fighter sends one call and brings the count to 0; opening the other sends
    /// nothing and leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "character/alter_character_collection_new_flg.php" }, 0)]
    [InlineData(false, new string[0], 1)]
    public void Only_the_fighters_seen_are_sent_and_a_visit_that_saw_nothing_new_sends_nothing(bool openNewFighter, string[] sent, int newAfter)
    {
        Open();
        var screen = Screen()!;
        screen.StartViewer.CharacterButton!.Press();
        rig.Client.StepFrames(3);
        // The first fighter is the player's own and new; the second is only within reach.
        screen.CharacterViewer.PageTable[1][openNewFighter ? 0 : 1].IconButton!.Press();
        rig.Client.StepUntil(() => screen.DetailViewer.IsCharacterOpen);
        rig.Client.StepFrames(3);
        var first = rig.Client.Clients.Attempts.Count;

        screen.Header!.SetStartOnTapHomeButton();
        // The screen leaves for the loading screen only once what was seen has been sent.
        rig.Client.StepUntil(() => Screen() is null);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(sent, rig.Posted(first).Where(path => path.Contains("collection_new_flg", StringComparison.Ordinal)));
        var list = rig.Client.Run(new WebAPI.GetCollectionList { Request = { player_id = rig.PlayerId } }).Response!;
        // The 9 new skills stay new in both cases, as no skill was opened.
        Assert.Equal((newAfter, 9), (list.character_new_flg_total, list.skill_new_flg_total));
    }

    /// <summary>
    /// Counts as open only once the scene has its context, since the tests read the lists from it
    /// right away.
    /// </summary>
    private void Open() => rig.OpenScreen(CollectionSceneContext.SceneName, new CollectionSceneContext(), () => Screen()?.Context is not null);

    private static CollectionScene? Screen() => GameObject.FindObjectOfType<CollectionScene>();
}
