/*
 * Exercises the fighter screen from entry to exit: the strip of fighters, a change of fighter, the
 * costume panel, a build-up, and the screen laid hidden over the story screen. Most tests open it
 * through the rig, click, and step the client until a loading or sending flag clears. They then
 * compare the client's static record managers with expected values or with records reloaded from
 * the server. Request counts taken just before an action show which calls that action caused. The
 * selected fighter is shared state in the player record: the screen changes it while browsing and
 * puts it back on leaving or hiding.
 */
using CharacterScene;
using Common;
using Common.Data;
using Data;
using Data.Master;
using Data.Player;
using Engine;
using Engine.Scenes;
using Navigation;
using Orvik.AssetManagement;
using StandIn.Tests.Support;
using static StandIn.Tests.Support.FighterScreenRig;

namespace StandIn.Tests.Client;

/// <summary>The fighter screen against the stand-in server: entry, the strip, a change of fighter, leaving, and a build-up committed.</summary>
public sealed class FighterScreenRoadTests : IDisposable
{
    /// <summary>
    /// No further arrangement is made for the class, so the tests start from the rig's own player,
    /// and each one adds what it needs.
    /// </summary>
    private readonly FighterScreenRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_screen_opens_from_home_through_the_loading_screen_with_every_fighter_in_the_strip_and_locks_on_those_not_owned()
    {
        rig.GoHome();
        var context = rig.Open();

        Assert.Empty(rig.Client.Errors);
        Assert.True(SceneManager.IsLoaded(CharacterSceneContext.SceneName));
        var strip = rig.Screen.SelectViewer!;
        Assert.Equal(7, strip.Buttons.Count);
        var views = new AssetLoaderViews(context.Assets!);
        foreach (var button in strip.Buttons)
        {
            // The fighter is owned if the client has a record of it; that alone decides between
            // the normal icon and the locked one.
            var owned = Character.Manager.Get(button.CharacterId) is not null;
            var expected = views.GetTexture(owned ? AssetPathGetting.GetCharacterSelectIcon(button.CharacterId) : AssetPathGetting.GetCharacterSelectLockIcon(button.CharacterId));
            // Checked before Assert.Same, which would also pass if both pictures were null.
            Assert.NotNull(expected);
            Assert.Same(expected, button.Picture);
        }
        // Seven fighters: the strip drags, and only the right arrow shows at the start.
        Assert.True(strip.Scroll!.Enabled);
        Assert.Equal((true, false), (strip.RightButton!.GameObject.ActiveSelf, strip.LeftButton!.GameObject.ActiveSelf));
        // The entry fighter's build-up data is already there when the screen opens, so a later
        // change has to fetch just the other fighter's.
        Assert.NotNull(CharacterBuildupData.Manager.Get(First));
        Assert.Equal(("10", false), (rig.Screen.LevelUpViewer!.RemainingCount, rig.Screen.LevelUpViewer.IsLevelUp));
    }

    [Fact]
    public void A_change_of_fighter_fetches_its_build_up_data_once_and_home_restores_the_entry_fighter_without_telling_the_server()
    {
        rig.Open();
        // Counted after opening, so the requests of the entry itself are left out of the
        // comparison.
        var before = rig.Client.Clients.Attempts.Count;

        rig.Click(rig.Screen.SelectViewer!.Buttons.Single(b => b.CharacterId == Second).GameObject);
        rig.Client.StepUntil(() => !rig.Screen.IsLoading);

        // The list is compared as a whole, so a second fetch or any other call on the change would
        // fail here.
        Assert.Equal(["character/get_character_buildup_data.php"], rig.Client.PostedPaths(before));
        Assert.Equal(Second, rig.Screen.CharacterId);
        // Browsing already changes the selection in the client's record, which is why leaving has
        // to put it back.
        Assert.Equal(Second, PlayerData.Manager.Get()!.SelectedCharacterID);
        Assert.NotNull(CharacterBuildupData.Manager.Get(Second));
        Assert.Equal("1", rig.Screen.StatusViewer!.LevelText);

        rig.Screen.Header!.OnTapHomeButton();
        rig.Client.StepUntil(() => SceneManager.IsLoaded(MypageSceneContext.SceneName));
        Assert.Equal(First, PlayerData.Manager.Get()!.SelectedCharacterID);
        // Covers everything since the count was taken, the change and the way home alike: the
        // server is not told of either.
        Assert.DoesNotContain("character/alter_select_character.php", rig.Client.PostedPaths(before));
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void The_costume_button_opens_a_panel_of_the_shown_fighter_s_costumes_with_their_pictures_the_worn_one_marked()
    {
        // A second costume of the lecture fighter, which the player does not wear.
        var worn = CharacterCostumeMaster.Manager.Get(1000011)!;
        // It borrows the head picture of the worn costume so that its row has an image to load,
        // and it is added before opening so that the list finds two costumes for this fighter.
        CharacterCostumeMaster.Manager.Add(new CharacterCostumeMaster { CostumeID = 1000012, CharacterID = First, Name = "ヴォルン（道着）", VSLeftHead1P = worn.VSLeftHead1P });
        rig.Open();
        var panel = rig.Find("SkinViewer");
        // The panel is still closed, and an inactive object is searched only when includeInactive
        // is set.
        var list = panel.GetComponentInChildren<CostumeList>(includeInactive: true)!;
        Assert.False(panel.ActiveSelf);

        rig.Click(rig.Find("Content/Skin"));
        // Waits for rows as well as for the end of loading, because IsLoading is also false before
        // loading has begun.
        rig.Client.StepUntil(() => list.Rows.Count > 0 && !list.IsLoading);

        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal([(1000011, "ヴォルン（通常）", true), (1000012, "ヴォルン（道着）", false)], list.Rows.Select(static row => (row.CostumeID, row.CostumeName, row.IsWorn)));
        Assert.All(list.Rows, static row => Assert.NotNull(row.Picture));
        CommonModule.BackKey.Back(); // the back key closes the panel as its close button does
        rig.Client.StepFrames(2);
        Assert.False(panel.ActiveSelf);

        // Another fighter shown: the panel opens on its costumes, the rows of the first gone.
        rig.Click(rig.Screen.SelectViewer!.Buttons.Single(b => b.CharacterId == Second).GameObject);
        // Both conditions are needed: the loading flag alone may still be clear before the change
        // has started.
        rig.Client.StepUntil(() => rig.Screen.CharacterId == Second && !rig.Screen.IsLoading);
        rig.Click(rig.Find("Content/Skin"));
        rig.Client.StepUntil(() => !list.IsLoading);

        Assert.Equal([(1000021, "ガルレック（通常）", true)], list.Rows.Select(static row => (row.CostumeID, row.CostumeName, row.IsWorn)));
        // Destroyed children may still be listed under their parent, so they are filtered out
        // before the single row is counted.
        Assert.Single(rig.Find("SkinViewer/Window/Costumes").Transform.Children, static child => !child.GameObject.IsDestroyed);
        rig.Click(rig.Find("SkinViewer/Window/Close"));
        Assert.False(panel.ActiveSelf);
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void A_committed_build_up_of_attack_turns_only_attack_green_and_leaves_the_records_equal_to_the_server_s()
    {
        rig.Open();
        var window = rig.Screen.StatusViewer!.BuildupViewer!;
        rig.Click(rig.Find("Content/Buttons/Buildup"));
        Assert.True(window.Window!.ActiveSelf);
        var attack = window.Row(ItemType.Attack);

        // Two presses are two steps: they add 2 × 10 = 20 to attack and use two of the five
        // 5103002.
        rig.Click(attack.PlusButton!.GameObject);
        rig.Click(attack.PlusButton!.GameObject);
        Assert.Equal("2", attack.UpText);
        // Nothing changes before the answer.
        Assert.Equal(0, Character.Manager.Get(First)!.Attack);
        rig.Click(rig.Find("BuildupWindow/Panel/Buttons/Buildup"));
        var result = rig.Find("ResultWindow").GetComponent<ResultBuildupViewer>()!;
        // The records are written when the answer arrives, so they are read only after sending has
        // ended.
        rig.Client.StepUntil(() => !result.IsSending);

        Assert.Empty(rig.Client.Errors);
        // The clip "on" plays over the revealed result, then the gauge starts.
        Assert.True(rig.Find("ResultWindow/Clip").ActiveSelf);
        Assert.True(result.ViewerObject!.ActiveSelf);
        // Goes through each stat so that the test also fails if one that was not built up changes
        // its text or its colour.
        foreach (var stat in StatRows.Order)
        {
            var rose = stat == ItemType.Attack;
            Assert.Equal(rose ? GameTheme.Rising : GameTheme.Plain, result.AfterText(stat)!.Color);
            Assert.Equal(rose, result.AfterText(stat)!.Content != result.BeforeText(stat)!.Content);
        }
        // Attack in points of 10: 150 gives 15, and 150 + 20 gives 17.
        Assert.Equal(("15", "17"), (result.BeforeText(ItemType.Attack)!.Content, result.AfterText(ItemType.Attack)!.Content));
        // The chosen steps go back to 0 after a success; after a refusal they are kept, as a later
        // test shows.
        Assert.Equal("0", attack.UpText);
        // Attack is 20 and 5 - 2 = 3 items remain, a number held both in the item record and in
        // the build-up data; the two have to stay in step.
        var client = (Character.Manager.Get(First)!.Attack, Item.Manager.Get(5103002)!.Count, CharacterBuildupData.Manager.Get(First)!.Attack.Num);
        Assert.Equal((20, 3, 3), client);
        rig.ReloadHoldings();
        Assert.Equal((client.Item1, client.Item2), (Character.Manager.Get(First)!.Attack, Item.Manager.Get(5103002)!.Count));

        // OK during the gauge finishes it; the second press closes.
        rig.Client.StepUntil(() => result.RankControl!.GetIsAnimation());
        rig.Click(result.OkButton!.GameObject);
        Assert.True(result.GameObject.ActiveSelf);
        Assert.Equal(20, PlayerData.Manager.Get()!.Exp);
        // Finishing the gauge may bring up a rank-up window, which has to go before OK can close
        // the result.
        RankUpWindow.CloseIfOpen(result.RankControl, rig.Click);
        rig.Click(result.OkButton!.GameObject);
        Assert.False(result.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_first_build_up_call_ends_the_preload_in_the_error_event_and_the_screen_does_not_open()
    {
        // Changed on the client alone and before opening, because the preload asks for the data of
        // whichever fighter is selected.
        PlayerData.Manager.Get()!.SelectedCharacterID = 100003; // not owned: the server refuses it

        rig.Open();

        var error = Assert.Single(rig.Client.Errors);
        Assert.Contains("100008", error.ToString(), StringComparison.Ordinal);
        // The error has to stop the entry, so that no screen is shown without its build-up data.
        Assert.False(SceneManager.IsLoaded(CharacterSceneContext.SceneName));
    }

    [Fact]
    public void A_build_up_the_server_refuses_changes_no_record_and_keeps_the_steps()
    {
        rig.Open();
        var window = rig.Screen.StatusViewer!.BuildupViewer!;
        rig.Click(rig.Find("Content/Buttons/Buildup"));
        // The step is chosen while the client still counts five items, so the request is really
        // sent and the refusal comes from the server.
        rig.Click(window.Row(ItemType.Attack).PlusButton!.GameObject);
        // Meanwhile the items went elsewhere: the server holds none.
        rig.Server.Service<StandIn.Players.PlayerDatabase>().InTransaction(connection => StandIn.Players.PlayerDatabase.Execute(
            connection, "UPDATE player_items SET num = 0 WHERE player_id = $p AND item_id = 5103002", ("$p", rig.PlayerId)));

        rig.Click(rig.Find("BuildupWindow/Panel/Buttons/Buildup"));
        var result = rig.Find("ResultWindow").GetComponent<ResultBuildupViewer>()!;
        rig.Client.StepUntil(() => !result.IsSending);

        var error = Assert.Single(rig.Client.Errors);
        Assert.Contains("101300", error.ToString(), StringComparison.Ordinal);
        // Attack, item count and build-up data keep the values from before the request: 0, 5 and
        // 5.
        Assert.Equal((0, 5, 5), (Character.Manager.Get(First)!.Attack, Item.Manager.Get(5103002)!.Count, CharacterBuildupData.Manager.Get(First)!.Attack.Num));
        // The chosen step is still there, so the player does not have to enter it again.
        Assert.Equal("1", window.Row(ItemType.Attack).UpText);
        Assert.Equal(0, PlayerData.Manager.Get()!.Exp);
    }

    [Fact]
    public void Laid_over_the_story_screen_hidden_it_shows_on_the_toggle_restores_the_selection_when_hidden_and_refetches_once_after_a_quick_battle()
    {
        // IsActive is false, so the scene loads hidden and waits for ChangeActive; chapter and
        // stage are passed on to the header.
        var context = new CharacterSceneContext { BeforeSceneName = StorySceneContext.SceneName, IsActive = false, NonChangeBGMFlag = true, ChapterID = 3, StageID = 30101 };
        rig.Client.RunRoutine(Orvik.SceneManagement.SceneController.AddScene(CharacterSceneContext.SceneName, context));
        // Compares the context itself, so the wait ends when the scene has taken over this very
        // context and not merely when a scene exists.
        rig.Client.StepUntil(() => GameObject.FindObjectOfType<CharacterScene.CharacterScene>()?.Context == context);
        var screen = rig.Driver.Find("CharacterScene/Screen");
        Assert.False(screen.ActiveSelf);

        // The same event shows and hides the screen: each call flips the state, so the order of
        // the calls below matters.
        context.ChangeActive.Invoke();
        rig.Client.StepFrames(3);
        Assert.True(screen.ActiveSelf);
        Assert.Equal((3, 30101), (rig.Screen.Header!.ChapterID, rig.Screen.Header.StageID));

        // Looked at another fighter, then hidden: the selection goes back to the one shown first.
        rig.Click(rig.Screen.SelectViewer!.Buttons.Single(b => b.CharacterId == Second).GameObject);
        rig.Client.StepUntil(() => !rig.Screen.IsLoading);
        context.ChangeActive.Invoke();
        // Hiding puts the selection back to the first fighter even though the second one was on
        // show.
        Assert.Equal((false, First), (screen.ActiveSelf, PlayerData.Manager.Get()!.SelectedCharacterID));

        // The story's picker chose the fighter still shown, and a quick battle ended: its data is fetched again, once.
        PlayerData.Manager.Get()!.SelectedCharacterID = Second;
        context.IsQuickBattleEnd = true;
        var before = rig.Client.Clients.Attempts.Count;
        context.ChangeActive.Invoke();
        // A fixed number of frames instead of a wait for the first request, so that a repeated
        // fetch would have time to appear and fail the comparison.
        rig.Client.StepFrames(30);
        Assert.Equal(["character/get_character_buildup_data.php"], rig.Client.PostedPaths(before));
        // The flag is cleared once it has been handled; left set, it would ask for the data again
        // the next time the screen is shown.
        Assert.Equal((false, Second), (context.IsQuickBattleEnd, rig.Screen.CharacterId));

        // Hidden and shown with another fighter selected: the screen changes to it and takes it as its start.
        context.ChangeActive.Invoke();
        // Set after hiding, because hiding writes the selection itself and could overwrite a value
        // set earlier.
        PlayerData.Manager.Get()!.SelectedCharacterID = First;
        context.ChangeActive.Invoke();
        rig.Client.StepUntil(() => !rig.Screen.IsLoading);
        rig.Client.StepFrames(3);
        // The newly shown fighter also becomes the start, the one a later hide would go back to.
        Assert.Equal((First, First), (context.StartCharacterID, rig.Screen.CharacterId));
        Assert.Empty(rig.Client.Errors);
    }
}
