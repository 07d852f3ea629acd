using Common;
using Data;
using Engine;
using Engine.Scenes;
using Engine.UI;
using ItemBox;
using ItemBox.UI;
using Microsoft.Data.Sqlite;
using Navigation;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;
using Item = Data.Player.Item;

namespace StandIn.Tests.ItemBox;

/// <summary>The item box opened through the loading screen against the stand-in server with the sample art, and its uses.</summary>
public sealed class ItemBoxRoadTests : IDisposable
{
    private const int SmallPotion = 5102001;
    private const int LargePotion = 5102002;
    private const int RankOfStamina100 = 26;

    private readonly StoryRig rig = new();

    public ItemBoxRoadTests()
    {
        // The level comes first because it decides the maximum, 100 here, from which the next line
        // takes 5 to leave 95.
        PlayerStateFixture.SetLevel(rig.Server, rig.PlayerId, RankOfStamina100);
        PlayerStateFixture.SpendStamina(rig.Server, rig.PlayerId, 5, DateTimeOffset.UtcNow);
        // The client works on its own copy of the player, so this call has to follow the changes
        // on the server; a later change there needs another such call to be seen.
        PlayerData.StoreFrom(rig.Client.Run(new GetPlayerData { Request = { player_id = rig.PlayerId } }).Response!);
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        rig.Client.StepFrames(2);
        ItemBoxScene.RegisterScene();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_small_potion_at_95_of_100_previews_a_gain_of_5_sends_one_use_and_the_server_holds_100()
    {
        // Half the maximum is 50, capped at the 5 missing: the client previews and the server applies the same rule.
        var screen = Open();
        // No banner has been pressed yet: the box opens with the small potion already in the
        // recovery panel.
        var recovery = screen.DetailWindow.RecoveryDetailWindow!;
        Assert.Equal(("スタミナ回復薬（小）", "3"), (recovery.View.NameText, recovery.View.CountText));

        recovery.UseButton!.Press();
        rig.Client.StepFrames(1);
        var use = UseWindow(screen);
        Assert.Equal(("95", "100", 5), (use.Stamina.Current, use.Stamina.After, use.RecoveryValue));
        Assert.Equal(("3", "2"), use.Counts);
        Assert.Equal("スタミナ回復薬（小）を使用して、\nスタミナを回復しますか？", use.InfoText);
        // The number of calls made so far, so that the check below looks only at what the
        // confirmation sends.
        var posted = rig.Posted(0).Count;
        // The button is pressed again one frame later, while the use may still be under way; the
        // second press must not send another use.
        use.SelectButton!.Press();
        rig.Client.StepFrames(1);
        use.SelectButton.Press();
        var result = Result(screen);
        rig.Client.StepUntil(() => result.GameObject.ActiveSelf);

        // This overload asks for exactly one element equal to the path and lets other calls stand
        // beside it.
        Assert.Single(rig.Posted(posted), "item/use_item.php");
        Assert.Equal(("95", "100"), result.Stamina);
        Assert.Equal(("3", "2"), result.Counts);
        Assert.Equal(ResultWindow.StaminaDone, result.InfoText);
        Assert.Equal((100, 2), (PlayerData.Manager.Get()!.AP, Item.Manager.Get(SmallPotion)!.Count));
        Assert.Equal("2", recovery.View.CountText);
        Assert.True(CommonModule.BackKey.IsEnabled);
        // The client's values were checked above; this reads the player from the server's store,
        // to show that both sides reached 100 by the same rule.
        var held = Stored((connection, state) => state.Player(connection, rig.PlayerId, DateTimeOffset.UtcNow.ToUnixTimeSeconds()));
        Assert.Equal((100, 100), (held.ap, held.max_ap));
        Assert.Equal(2, ServerCount(SmallPotion));
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void A_stamina_answered_above_the_maximum_is_stored_as_the_maximum_and_the_result_shows_the_capped_gain()
    {
        var screen = Open();
        // Switched on only after the box is open, so the use starts from the ordinary 95. The
        // client has to cut the answered 125 down to 100, and the result window must show the cut
        // value too.
        rig.Server.Switches.Update(s => s with { AnsweredStamina = 125 });

        Use(screen, screen.DetailWindow.RecoveryDetailWindow!.UseButton!);

        Assert.Equal(100, PlayerData.Manager.Get()!.AP);
        Assert.Equal(("95", "100"), Result(screen).Stamina);
    }

    [Fact]
    public void The_last_large_potion_used_hides_its_banner_rebuilds_the_list_without_it_and_closes_the_panel()
    {
        var screen = Open();
        var list = screen.ItemWindow.RecoveryScroll;
        // The panel acts on the selected item, and the small potion is selected at opening, so the
        // large one's banner has to be pressed before the use.
        var large = list.ItemBannerList.Single(banner => banner.MyData!.ItemID == LargePotion);
        large.GetButton().Press();
        rig.Client.StepFrames(1);

        Use(screen, screen.DetailWindow.RecoveryDetailWindow!.UseButton!);

        Assert.Equal(("1", "0"), Result(screen).Counts);
        // Either outcome counts as hidden; reading GameObject is skipped once the banner is
        // destroyed.
        Assert.True(large.IsDestroyed || !large.GameObject.ActiveSelf);
        // Destroyed banners are filtered out first, so only the ones still standing are compared.
        Assert.Equal([SmallPotion], list.ItemBannerList.Where(banner => !banner.IsDestroyed).Select(banner => banner.MyData!.ItemID));
        Assert.False(screen.DetailWindow.RecoveryDetailWindow!.GameObject.ActiveSelf);
        Assert.Equal(0, ServerCount(LargePotion));
    }

    [Fact]
    public void At_full_stamina_the_recovery_panel_opens_the_notice_and_sends_nothing()
    {
        // The constructor left 5 missing; 0 missing puts the server at full stamina, and the
        // client's copy is then loaded again because it still says 95.
        PlayerStateFixture.SpendStamina(rig.Server, rig.PlayerId, 0, DateTimeOffset.UtcNow);
        PlayerData.StoreFrom(rig.Client.Run(new GetPlayerData { Request = { player_id = rig.PlayerId } }).Response!);
        var screen = Open();
        var posted = rig.Posted(0).Count;

        screen.DetailWindow.RecoveryDetailWindow!.UseButton!.Press();
        rig.Client.StepFrames(2);

        Assert.True(screen.Transform.Find("Screen/ErrorWindow")!.GameObject.ActiveSelf);
        // The use window is found by its path even while inactive, so its state can be read
        // without it having been opened.
        Assert.False(UseWindow(screen).GameObject.ActiveSelf);
        Assert.Empty(rig.Posted(posted));
    }

    [Fact]
    public void A_refused_use_goes_to_the_error_event_changes_no_count_and_gives_the_back_key_back()
    {
        var screen = Open();
        // OnlyPath limits the error to the use call. It is set after Open, so the preload has
        // already gone through.
        rig.Server.Switches.Update(s => s with { ErrorCode = ErrorCodes.ItemNotUsable, OnlyPath = "item/use_item.php" });
        var recovery = screen.DetailWindow.RecoveryDetailWindow!;

        recovery.UseButton!.Press();
        rig.Client.StepFrames(1);
        UseWindow(screen).SelectButton!.Press();
        rig.Client.StepUntil(() => rig.Client.Errors.Count > 0);
        // Two more frames let the screen react to the error before its counts, windows and back
        // key are read.
        rig.Client.StepFrames(2);

        Assert.Equal((3, "3"), (Item.Manager.Get(SmallPotion)!.Count, recovery.View.CountText));
        Assert.Equal(3, ServerCount(SmallPotion));
        Assert.False(Result(screen).GameObject.ActiveSelf);
        Assert.True(CommonModule.BackKey.IsEnabled);
    }

    [Fact]
    public void A_use_from_the_headers_stamina_window_rebuilds_all_three_lists_with_no_item_selected()
    {
        var screen = Open();
        var lists = screen.ItemWindow;
        // The first banner of each list is kept as a marker: if it is destroyed after the use,
        // that list was really rebuilt and not just refreshed. Each list therefore needs at least
        // one held item at the start.
        var before = new[] { lists.RecoveryScroll, lists.StrengthScroll, lists.OtherScroll }.Select(list => list.ItemBannerList[0]).ToArray();
        var window = screen.Transform.Find("Screen/Header/StaminaWindow")!;

        Press(screen.Transform.Find("Screen/Header/Bar/Stamina/Recover")!);
        // ActiveInHierarchy also requires the parents to be active, so this waits until the viewer
        // can really be seen.
        rig.Client.StepUntil(() => window.Find("UseViewer")!.GameObject.ActiveInHierarchy);
        Press(window.Find("UseViewer/Small/Use")!);
        Press(window.Find("Confirmation/Buttons/Recover")!);
        // An error ends the wait as well, and the check below then reports it in place of a
        // timeout.
        rig.Client.StepUntil(() => window.Find("Finish")!.GameObject.ActiveInHierarchy || rig.Client.Errors.Count > 0);
        rig.Client.StepFrames(1);

        Assert.Empty(rig.Client.Errors);
        Assert.All(before, banner => Assert.True(banner.IsDestroyed));
        Assert.All(new[] { lists.RecoveryScroll, lists.StrengthScroll, lists.OtherScroll }, list => Assert.DoesNotContain(list.ItemBannerList, banner => banner.IsSelected));
        Assert.Equal("2", lists.RecoveryScroll.ItemBannerList.First(banner => banner.MyData!.ItemID == SmallPotion).CountText);
        Assert.False(screen.DetailWindow.RecoveryDetailWindow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_preload_keeps_the_items_on_offer_while_the_lists_show_what_is_held_of_their_categories()
    {
        var screen = Open();

        // Category 4 is offered like any item, though no list shows it; the closed item is held but not offered; 5103101 is
        // the lecture fighter's first level-up material.
        Assert.Equal([5101001, SmallPotion, LargePotion, 5103001, 5103002, 5103003, 5103004, 5103005, 5103101, 5104001, 5105001], screen.Context!.ItemList.Select(item => item.ItemID));
        // 5105101 is held but missing from the offered list above, while 5104001 is offered there
        // and missing here: the two lists come from different rules.
        Assert.Equal([5101001, 5105001, 5105101], screen.ItemWindow.OtherScroll.ItemBannerList.Select(banner => banner.MyData!.ItemID));
        // Every held item's icon is loaded, the closed one's too, so its banner shows no white box.
        Assert.NotNull(screen.GetItemTexture(SmallPotion));
        Assert.NotNull(screen.GetItemTexture(5105101));
    }

    [Fact]
    public void A_failed_item_list_in_the_preload_is_an_error_never_an_empty_box()
    {
        rig.Server.Switches.Update(s => s with { ErrorCode = 100001, OnlyPath = "item/get_item_list.php" });
        // Open can't be used here, since it asserts that no error was raised.
        SceneRoutes.ThroughLoading(ItemBoxSceneContext.SceneName, new ItemBoxSceneContext());
        rig.Client.StepUntil(() => rig.Client.Errors.Count > 0);
        rig.Client.StepFrames(2);

        Assert.Null(GameObject.FindObjectOfType<ItemBoxScene>());
    }

    private ItemBoxScene Open()
    {
        var context = new ItemBoxSceneContext();
        SceneRoutes.ThroughLoading(ItemBoxSceneContext.SceneName, context);
        // Comparing the context by reference makes sure the scene found is the one just requested.
        // The wait also stops on an error, which the next line reports.
        rig.Client.StepUntil(() => GameObject.FindObjectOfType<ItemBoxScene>()?.Context == context || rig.Client.Errors.Count > 0);
        Assert.Empty(rig.Client.Errors);
        rig.Client.StepFrames(2);
        return GameObject.FindObjectOfType<ItemBoxScene>()!;
    }

    /// <summary>
    /// Uses the selected item once, from the panel's button through the confirmation to the result
    /// window. It returns only when the result is showing and fails on an error, so tests of
    /// refused uses press the buttons themselves.
    /// </summary>
    private void Use(ItemBoxScene screen, Button useButton)
    {
        useButton.Press();
        rig.Client.StepFrames(1);
        UseWindow(screen).SelectButton!.Press();
        var result = Result(screen);
        rig.Client.StepUntil(() => result.GameObject.ActiveSelf || rig.Client.Errors.Count > 0);
        Assert.Empty(rig.Client.Errors);
    }

    /// <summary>
    /// The frame stepped after the press lets the window it opens or changes settle before the next
    /// lookup.
    /// </summary>
    private void Press(Transform button)
    {
        button.GameObject.GetComponent<Button>()!.Press();
        rig.Client.StepFrames(1);
    }

    private static ConfirmationUseWindow UseWindow(ItemBoxScene screen) =>
        screen.Transform.Find("Screen/UseWindow")!.GameObject.GetComponent<ConfirmationUseWindow>()!;

    private static ResultWindow Result(ItemBoxScene screen) =>
        screen.Transform.Find("Screen/ResultWindow")!.GameObject.GetComponent<ResultWindow>()!;

    // The client's own runner went with the scenes it changed away from, so the server's store is read directly.
    private int ServerCount(int itemId) => Stored((connection, state) => state.Count(connection, rig.PlayerId, itemId));

    /// <summary>
    /// Runs the read inside a transaction on the server's database with the server's own state
    /// store, so it sees what the server has saved and not what the client believes.
    /// </summary>
    private T Stored<T>(Func<SqliteConnection, PlayerStateStore, T> read) =>
        rig.Server.Service<PlayerDatabase>().InTransaction(connection => read(connection, rig.Server.Service<PlayerStateStore>()));
}
