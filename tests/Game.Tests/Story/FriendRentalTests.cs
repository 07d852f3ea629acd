/*
 * Drives the supporter rental list inside a story screen and checks which supporters are drawn,
 * when a new draw happens, and what hiring one changes on the stage detail window. Each test
 * builds its supporters with Supporters and passes them to OpenRentals, which opens the screen and
 * the detail window of one cleared stage and, unless told otherwise, presses the rental button.
 * The outcome is read back from the screen's FriendBannerList, through Shown where only the ids
 * matter. A Step follows each press so that the screen has advanced before it is read.
 */
using Common.Data;
using Story.UI;

namespace Game.Tests.Story;

public sealed class FriendRentalTests : StorySceneTest
{
    /// <summary>
    /// Both arrays must stay in ascending order, because the drawn ids are sorted with Order()
    /// before they are compared with them.
    /// </summary>
    private static readonly int[] mutual = [901, 902, 903, 904];
    private static readonly int[] followed = [911, 912, 913, 914, 915, 916];

    private StageDetailWindow Detail => Screen.StageDetailWindow!;

    private FriendRentalScrollView List => Detail.FriendRentalWindow!.ScrollViewer!;

    [Fact]
    public void Four_mutual_and_six_followed_draw_four_and_two_then_the_other_four_then_anew_and_one_who_only_follows_is_never_offered()
    {
        OpenRentals(Supporters(followerOnly: true));

        var first = Shown();
        List.ChangeFriendButton!.Press();
        Step();
        var second = Shown();
        List.ChangeFriendButton.Press();
        Step();
        var third = Shown();

        Assert.Equal(6, first.Count);
        Assert.Equal(mutual, first.Take(4).Order());
        Assert.Equal(2, first.Skip(4).Intersect(followed).Count());
        // Six followed less the two already drawn leaves four: if the first draw held 911 and 914,
        // the second must be exactly 912, 913, 915 and 916.
        Assert.Equal(followed.Except(first).Order(), second.Order());
        // All ten have now been offered, so the third draw starts over with the same four-and-two
        // shape.
        Assert.Equal(mutual, third.Take(4).Order());
        Assert.Equal(2, third.Skip(4).Intersect(followed).Count());
        Assert.DoesNotContain(921, first.Concat(second).Concat(third));
    }

    [Fact]
    public void A_main_stage_shows_the_same_banners_each_time_the_window_opens_and_the_slots_fill_two_columns_from_the_top()
    {
        OpenRentals(Supporters(followerOnly: false));
        // ToList takes a snapshot, so the comparison after reopening is with the banners of the
        // first opening and not with the live list.
        var banners = Screen.FriendBannerList.ToList();

        Detail.FriendRentalWindow!.CloseButton!.Press();
        Step();
        Detail.RentalButton!.Press();
        Step();

        Assert.Equal(banners, Screen.FriendBannerList);
        Assert.Equal(
            FriendRentalScrollView.BannerPosList,
            banners.Select(banner => new System.Numerics.Vector2(banner.Transform.LocalPosition.X, banner.Transform.LocalPosition.Y)));
    }

    [Fact]
    public void A_side_story_draws_only_its_fighter_s_supporters_and_draws_anew_each_time_it_opens()
    {
        var friends = Supporters(followerOnly: false);
        // Supporters puts the mutual four first, so index 1 is 902 and index 5 is 912: one
        // supporter of each kind for the fighter.
        friends[1].character_data.character_id = 100002;
        friends[5].character_data.character_id = 100002;
        // The button is left unpressed because the test calls List.Open itself with the side-story
        // arguments.
        OpenRentals(friends, press: false);
        List.Open(isSub: true, characterID: 100002);
        Step();
        var first = Shown();
        List.Open(isSub: true, characterID: 100002);
        Step();

        Assert.Equal([902, 912], first.Order());
        Assert.Equal([902, 912], Shown().Order());
    }

    [Fact]
    public void Hiring_a_supporter_keeps_its_id_fighter_and_deck_shows_its_deck_and_level_and_hides_the_quick_battles()
    {
        var friends = Supporters(followerOnly: false);
        OpenRentals(friends);
        var banner = Screen.FriendBannerList.First();
        var hired = banner.Data!;

        banner.MyButton!.Press();
        Step(3);

        Assert.Equal((true, hired.FriendID, hired.character_data.character_id, hired.character_data.deck_id), (Screen.UseRental, Screen.RentalFriendID, Screen.RentalFriendCharacterID, Screen.RentalFriendDeckID));
        Assert.Equal(($"デッキ{hired.FriendID}", "12"), (Detail.DeckName, Detail.CharacterLevel));
        Assert.False(Detail.QuickBattleButton!.GameObject.ActiveSelf || Detail.QuickBattle10Button!.GameObject.ActiveSelf);
        Assert.False(Detail.FriendRentalWindow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_use_left_the_rental_button_does_nothing_for_the_screen_s_life()
    {
        OpenRentals(Supporters(followerOnly: false), uses: 0);
        // OpenRentals has already pressed the button once, so the window is closed first and its
        // state at the end depends on the second press.
        Detail.FriendRentalWindow!.CloseButton!.Press();
        Step();

        Detail.RentalButton!.Press();
        Step();

        Assert.False(Detail.FriendRentalWindow.GameObject.ActiveSelf);
    }

    private static List<RentalFriend> Supporters(bool followerOnly)
    {
        var friends = mutual.Select(id => Friend(id, 1)).Concat(followed.Select(id => Friend(id, 2))).ToList();
        if (followerOnly)
        {
            // Index 3 places 921 between 903 and 904, so a draw that merely took the first entries
            // would show it.
            friends.Insert(3, Friend(921, 3));
        }
        return friends;
    }

    private static RentalFriend Friend(int id, int state)
    {
        var friend = new RentalFriend { FriendID = id, name = $"支援{id}", rank = 10, friend_state = state };
        friend.character_data.character_id = 100001;
        friend.character_data.character_level = 12;
        friend.character_data.deck_id = 1;
        // The deck name carries the id because fighter, level and deck number are the same for
        // all, and so it tells whose deck is displayed.
        friend.deck_data.deck_name = $"デッキ{id}";
        return friend;
    }

    private void OpenRentals(List<RentalFriend> friends, int uses = 5, bool press = true)
    {
        var stage = StageOf(30100101, Chapter1, cleared: true, statuses: [1, 1, 1]);
        var context = ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], stage.StageID);
        // The supporters and the remaining uses go into the context before Open hands it to the
        // screen.
        context.FriendList.AddRange(friends);
        context.RemainRentalNum = uses;
        Open(context);
        Screen.SelectQuestID = stage.StageID;
        Detail.Open(stage, 0, false);
        Step();
        if (press)
        {
            Detail.RentalButton!.Press();
            Step();
        }
    }

    /// <summary>
    /// Builds a new list in slot order, so an earlier result survives the next draw.
    /// </summary>
    private List<int> Shown() => [.. Screen.FriendBannerList.Select(banner => banner.Data!.FriendID)];
}
