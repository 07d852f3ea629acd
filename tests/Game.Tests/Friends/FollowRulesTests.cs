/*
 * Feeds small tables to the follow rules and compares each answer with the expected one. The first
 * int column holds raw relation codes that the tests cast to FriendStatus, so values such as 0, 5
 * and 7 can be fed beside 1 to 4. xUnit reads the tables by name through MemberData and runs the
 * test once per row, and no test leaves state for another.
 */
using Common;
using Data.Player;

namespace Game.Tests.Friends;

/// <summary>The follow popup's forms, the relation after a change, the follow count and the search text's reading.</summary>
public sealed class FollowRulesTests
{
    /// <summary>
    /// The change alone does not settle the result: FollowRelease leaves Follower when the player
    /// was at 1, but None from 2 or 3. From 4 both listed changes end at Follow, and the codes 0
    /// and 7 end at None.
    /// </summary>
    public static TheoryData<int, FriendChangeStatus, FriendStatus> Transitions => new()
    {
        { 1, FriendChangeStatus.FollowRelease, FriendStatus.Follower },
        { 1, FriendChangeStatus.Follow, FriendStatus.Follower },
        { 2, FriendChangeStatus.FollowRelease, FriendStatus.None },
        { 2, FriendChangeStatus.FollowerRelease, FriendStatus.None },
        { 3, FriendChangeStatus.FollowerRelease, FriendStatus.None },
        { 3, FriendChangeStatus.Follow, FriendStatus.Mutual },
        { 3, FriendChangeStatus.FollowRelease, FriendStatus.None },
        { 4, FriendChangeStatus.Follow, FriendStatus.Follow },
        { 4, FriendChangeStatus.FollowRelease, FriendStatus.Follow },
        { 0, FriendChangeStatus.Follow, FriendStatus.None },
        { 7, FriendChangeStatus.FollowRelease, FriendStatus.None },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void An_accepted_change_moves_the_relation_shown_by_the_table(int before, FriendChangeStatus change, FriendStatus after) =>
        Assert.Equal(after, FriendStatusTransition.After((FriendStatus)before, change));

    /// <summary>
    /// Columns are the current relation, the button pressed, the form shown and the change sent.
    /// The button is not simply passed on: from 3, pressing FollowRelease shows and sends
    /// FollowerRelease, and from 4 FollowerRelease turns into Follow. Relation 5 gives Unchanged
    /// and keeps the pressed change.
    /// </summary>
    public static TheoryData<int, FriendChangeStatus, FollowForm, FriendChangeStatus> Forms => new()
    {
        { 3, FriendChangeStatus.Follow, FollowForm.Follow, FriendChangeStatus.Follow },
        { 3, FriendChangeStatus.FollowerRelease, FollowForm.FollowerRelease, FriendChangeStatus.FollowerRelease },
        { 3, FriendChangeStatus.FollowRelease, FollowForm.FollowerRelease, FriendChangeStatus.FollowerRelease },
        { 4, FriendChangeStatus.FollowerRelease, FollowForm.Follow, FriendChangeStatus.Follow },
        { 1, FriendChangeStatus.FollowerRelease, FollowForm.FollowRelease, FriendChangeStatus.FollowRelease },
        { 2, FriendChangeStatus.Follow, FollowForm.FollowRelease, FriendChangeStatus.FollowRelease },
        { 5, FriendChangeStatus.FollowerRelease, FollowForm.Unchanged, FriendChangeStatus.FollowerRelease },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void The_popup_s_form_and_the_change_it_sends_follow_from_the_relation_and_the_button(
        int current, FriendChangeStatus pressed, FollowForm form, FriendChangeStatus sent) =>
        Assert.Equal(new FollowRequest(form, sent), FollowRequest.Choose((FriendStatus)current, pressed));

    [Fact]
    public void Only_followed_and_mutual_players_count_against_the_follow_limit()
    {
        // The 1 and both 2s count, which makes 3, while 3, 4 and 0 are left out.
        int[] states = [1, 2, 3, 4, 2, 0];

        Assert.Equal(3, FollowRequest.Followed(states.Select(state => new Friend { FriendState = state })));
    }

    /// <summary>
    /// The own id is 77 here and is compared as text, so "077" is sent although it reads as 77. The
    /// value 2147483648 is one above the largest int, and the full-width digits and the leading
    /// space are refused too. Each row that is not sent expects 0 in the out value.
    /// </summary>
    [Theory]
    [InlineData("", FriendSearchInput.Empty, 0)]
    [InlineData("77", FriendSearchInput.OwnId, 0)]
    [InlineData("077", FriendSearchInput.Send, 77)]
    [InlineData("120045", FriendSearchInput.Send, 120045)]
    [InlineData("-3", FriendSearchInput.Send, -3)]
    [InlineData("12a", FriendSearchInput.NotANumber, 0)]
    [InlineData("1.5", FriendSearchInput.NotANumber, 0)]
    [InlineData(" 12", FriendSearchInput.NotANumber, 0)]
    [InlineData("2147483648", FriendSearchInput.NotANumber, 0)]
    [InlineData("１２", FriendSearchInput.NotANumber, 0)]
    public void A_typed_search_is_sent_only_as_a_decimal_32_bit_integer_other_than_the_own_id_as_text(string typed, FriendSearchInput input, int sent)
    {
        Assert.Equal(input, FriendSearch.Read(typed, 77, out var searched));
        Assert.Equal(sent, searched);
    }
}
