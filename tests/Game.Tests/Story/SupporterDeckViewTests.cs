/*
 * Exercises the views of the supporter detail and the deck strip. The first test calls the average
 * calculation directly and needs no scene. The others call OpenScreen first, which fills the
 * master tables and opens a story screen, then place a prefab on it, initialize it with that
 * screen and read back what it displays. The strip's turn spans several frames, so its test drives
 * the clock until the strip's token is gone.
 */
using Common.Data;
using Data.Master;
using Story.UI;
using Owned = Data.Player;

namespace Game.Tests.Story;

/// <summary>The supporter detail, the card detail and the deck strip, which no story screen opens, opened here by hand.</summary>
public sealed class SupporterDeckViewTests : StorySceneTest
{
    /// <summary>
    /// 33 / 8 is 4.125, which ordinary rounding would make 4.1 but which must give 4.2. An exact 8
    /// / 8 stays at 1.0, and zero cards give 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(33, 8, 4.2f)]
    [InlineData(9, 8, 1.2f)]
    [InlineData(8, 8, 1.0f)]
    [InlineData(7, 3, 2.4f)]
    [InlineData(0, 0, 0f)]
    public void The_deck_strip_s_average_cost_is_rounded_up_to_one_decimal(int total, int cards, float average)
    {
        Assert.Equal(average, global::Common.TurningDeck.AverageOf(total, cards), 0.0001f);
    }

    [Fact]
    public void The_supporter_detail_shows_its_record_and_its_deck_s_cards_with_the_rest_empty()
    {
        OpenScreen();
        var window = Place<FriendRentalDetailWindow>("Story/UI/FriendRentalDetailWindow.prefab.yaml");
        window.Initialize(Screen);
        var friend = new RentalFriend { FriendID = 900001, name = "ジン", rank = 18, friend_state = 1 };
        friend.character_data.character_level = 12;
        friend.title_info.title_name = "常連";
        (friend.pvp_record.league_point, friend.pvp_record.duel_total, friend.pvp_record.duel_wins) = (240, 40, 26);
        friend.deck_data.SkillList.AddRange([new WebAPI.GetFriendList.Skill { id = 102001, level = 4 }, new WebAPI.GetFriendList.Skill { id = 102002, level = 5 }]);

        window.Open(friend);

        Assert.Equal([FriendRentalBanner.MutualLabel, "Lv.12", "ジン", "常連", "18", "900001", "240", "40", "26"], window.Texts);
        Assert.Equal([(102001, 4, true), (102002, 5, true)], window.SkillList.Take(2).Select(icon => (icon.SkillID, icon.SkillLevel, icon.SkillMaster is not null)));
        Assert.All(window.SkillList.Skip(2), icon => Assert.Null(icon.SkillMaster));
    }

    [Fact]
    public void A_turning_strip_holds_the_input_until_its_first_card_has_turned_and_then_shows_the_new_cards()
    {
        OpenScreen();
        var strip = Place<StoryDeck>("Story/UI/StoryDeck.prefab.yaml");
        strip.Initialize(Screen);
        strip.SetDeckIcon(new Owned.Deck { Cards = [new Owned.Deck.Skill { SkillID = 102001, Level = 1 }] });
        // The player owns 102002 at level 3 while the new deck records it at level 1, so the level
        // shown tells which of the two the strip used.
        Owned.Skill.Manager.Add(new Owned.Skill { SkillID = 102002, Level = 3 });

        strip.ChangeDeckIcon(new Owned.Deck { Cards = [new Owned.Deck.Skill { SkillID = 102002, Level = 1 }, new Owned.Deck.Skill { SkillID = 102003, Level = 2 }] });
        // Taken before any frame runs, because both the token and the lock are gone once the turn
        // is over.
        var held = (strip.Token is not null, global::Common.CommonModule.IsAnyLocked);
        Driver.StepUntil(() => strip.Token is null, maxFrames: 120);

        Assert.Equal((true, true), held);
        Assert.False(global::Common.CommonModule.IsAnyLocked);
        // The owned level 3 wins over the deck's 1, while 102003, which was not added to the
        // player's skills, keeps the deck's level 2.
        Assert.Equal([(102002, 3), (102003, 2)], strip.IconList.Take(2).Select(icon => (icon.GetID(), icon.SkillLevel)));
        // The costs from OpenScreen are 4 and 5, so the average is 9 / 2.
        Assert.Equal(4.5f, strip.AvarageCost);
    }

    /// <summary>
    /// The master rows must be in place before a view looks its cards up.
    /// </summary>
    private void OpenScreen()
    {
        global::Data.AssetPathSources.Install();
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = 102001, No = 1, InitParameter = 100, MaxParameter = 200, ParameterRate = 10 });
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 102001, GuageCost = 4 });
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 102002, GuageCost = 4 });
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 102003, GuageCost = 5 });
        Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], 0));
    }
}
