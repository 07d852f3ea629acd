/*
 * Checks what the story screen puts together for starting a battle: the request, the shared
 * StageData record and the data for a retry. Each test opens the map, sets the choices directly on
 * Screen and calls the build methods, so nothing is sent. BuildRetryData takes the request that
 * BuildBeginBattle returns, or one made by hand.
 */
using Common;
using Data;

namespace Game.Tests.Story;

public sealed class StoryQuestTests : StorySceneTest
{
    [Theory]
    [InlineData("yakuza", "yakuza")]
    [InlineData("", "敵の名前")]
    [InlineData(null, "敵の名前")]
    public void The_enemy_s_name_is_the_stage_s_picture_name_or_a_stand_in_when_it_names_none(string? mob, string expected)
    {
        StageOf(30100101, Chapter1);
        Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], 30100101));
        Screen.MobImageName = mob;
        Screen.SelectQuestID = 30100101;
        Screen.SelectDeckID = 2;

        var call = Screen.BuildBeginBattle(PlayerData.Manager.Get()!);

        Assert.Equal((expected, Chapter1, BattleType.Story, false), (Screen.StageData.EnemyName, Screen.StageData.ChapterID, Screen.StageData.BattleType, Screen.StageData.IsFriend));
        // Without a supporter the player's own fighter and the selected deck are sent, and the
        // rental ID stays null instead of 0.
        Assert.Equal((7, 30100101, 100001, 2, (int?)null, 0), (call.Request.player_id, call.Request.stage_id, call.Request.character_id, call.Request.deck_id, call.Request.rental_friend_id, call.Request.stage_mst_type));
    }

    [Fact]
    public void A_hired_supporter_sends_its_fighter_deck_and_id_and_the_retry_keeps_its_deck()
    {
        StageOf(30100101, Chapter1);
        Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], 30100101));
        Screen.SelectQuestID = 30100101;
        Screen.UseRental = true;
        (Screen.RentalFriendID, Screen.RentalFriendCharacterID, Screen.RentalFriendDeckID) = (4242, 100003, 3);

        var call = Screen.BuildBeginBattle(PlayerData.Manager.Get()!);
        var retry = Screen.BuildRetryData(call.Request);

        Assert.Equal((100003, 3, (int?)4242, true), (call.Request.character_id, call.Request.deck_id, call.Request.rental_friend_id, Screen.StageData.IsFriend));
        // The retry takes the supporter's deck 3 from the request, yet its stamina is still the
        // stage's cost of 5.
        Assert.Equal((7, 3, 5), (retry.PlayerID, retry.DeckID, retry.UsedStamina));
    }

    [Fact]
    public void The_retry_s_stamina_is_the_chosen_stage_s_and_0_when_the_table_lacks_the_stage()
    {
        StageOf(30100101, Chapter1).ActionPoint = 4;
        StageOf(30100102, Chapter1).ActionPoint = null;
        Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], 30100101));
        var request = new WebAPI.BeginBattle.RequestParams { player_id = 7, deck_id = 1 };

        // The request stays the same across the calls, so the differing results come from the
        // stage chosen on the screen.
        int Stamina(int stage)
        {
            Screen.SelectQuestID = stage;
            return Screen.BuildRetryData(request).UsedStamina;
        }

        // The second stage exists but has a null cost and the third was never registered; both
        // read as 0.
        Assert.Equal([4, 0, 0], new[] { Stamina(30100101), Stamina(30100102), Stamina(39999999) });
    }
}
