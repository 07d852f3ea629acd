/*
 * Plays a card level-up from the detail screen to the server's answer and on to the countdown and
 * the rank result. The constructor sets up the master rows, cards and player, installs this class
 * as the client factory, and places the screen. A test first sets rankInfo or errorCode, which
 * BuildClient's answers read, and then presses the level-up button. LevelUpAndCount runs the
 * successful path and samples the countdown, while errors reaching SceneController.OnError collect
 * in failures.
 */
using Common;
using CommonUI.DeckEditor;
using Data;
using Data.Master;
using Game.Tests.MasterData;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Owned = Data.Player;

namespace Game.Tests.SkillScreen;

/// <summary>
/// A card level-up in the screen's layout over a scripted server. Card 31, at level 4 with seven copies, stands in
/// decks 1 and 2; level 5 takes three copies and 500 points, level 6 five copies and 800 points. Card 32 in the list,
/// at level 5 with five copies, is ready while the player holds 1,200 points. The player is rank 1 with 10 of the 30
/// experience rank 2 needs.
/// </summary>
public sealed class LevelUpDetailViewerTests : SkillScreenTest, IClientFactory
{
    private readonly List<Exception> failures = [];
    private readonly IconTouchControl touch;
    /// <summary>
    /// Read when an answer is encoded, not when the client factory is installed, so a test can set
    /// it after the constructor has run.
    /// </summary>
    private Dictionary<string, object?> rankInfo = [];
    private int errorCode;
    /// <summary>
    /// Numbers the answers so that each one carries a different token.
    /// </summary>
    private int answers;

    public LevelUpDetailViewerTests()
    {
        SkillExpPatternMaster.Manager.Add(new SkillExpPatternMaster { SkillExpPatternID = Pattern, Level = 5, RequiredNum = 3, Point = 500 });
        SkillExpPatternMaster.Manager.Add(new SkillExpPatternMaster { SkillExpPatternID = Pattern, Level = 6, RequiredNum = 5, Point = 800 });
        // Clearing first makes these three rows the whole rank table, so 20 experience stays at
        // rank 1 and 40 reaches rank 2.
        UserRankMaster.Manager.Clear();
        UserRankMaster.Manager.Add(new UserRankMaster { Level = 1, Exp = 0 });
        UserRankMaster.Manager.Add(new UserRankMaster { Level = 2, Exp = 30 });
        UserRankMaster.Manager.Add(new UserRankMaster { Level = 3, Exp = 100 });
        Card(31, level: 4, stock: 7);
        Card(32, level: 5, stock: 5);
        var player = PlayerData.Manager.Get()!;
        (player.SkillPoint, player.Level, player.Exp) = (1200, 1, 10);
        ScriptedWebAPI.Install(this);
        SceneController.OnError.AddListener(failures.Add);
        touch = PlaceScreen([31]);
        // Puts card 31 second in another deck, so the tests can see whether a level-up reaches
        // decks other than the one on screen.
        Owned.Deck.Manager.Add(new Owned.Deck { CharacterID = 100001, DeckID = 2, DeckName = "二", Cards = [new() { SkillID = 12, Level = 1 }, new() { SkillID = 31, Level = 4 }] });
        Detail.LevelUpViewer!.Initialize(new Common.LookupAssetLoader(), null);
    }

    private SkillDetailViewer Detail => touch.GameObject.GetComponentInChildren<SkillDetailViewer>(includeInactive: true)!;

    private LevelUpDetailViewer LevelUp => Detail.LevelUpViewer!;

    private SkillIcon Slot => touch.GameObject.GetComponentInChildren<DeckViewer>(includeInactive: true)!.GetDeckSet()!.IconList[0];

    /// <summary>
    /// Card 32 is not touched itself; it shows whether spending points on one card refreshes the
    /// others.
    /// </summary>
    private SkillIcon Listed => touch.GameObject.GetComponentInChildren<ChangeViewer>(includeInactive: true)!.Icons.Single(icon => icon.Skill!.SkillID == 32);

    public static TheoryData<bool> RankUps => [false, true];

    [Theory]
    [MemberData(nameof(RankUps))]
    public void A_level_4_card_takes_its_copies_and_points_counts_7_down_to_4_in_a_second_and_the_rank_gauge_ends_as_the_server_said(bool rankUp)
    {
        // The two numbers differ on a rank-up, 20 and 40, and the player's Exp is expected to end
        // at total_exp.
        rankInfo = new() { ["exp"] = 20, ["total_exp"] = rankUp ? 40 : 20 };
        if (rankUp)
        {
            rankInfo["level_up_info"] = new Dictionary<string, object?> { ["new_level"] = 2, ["new_ap"] = 52, ["new_max_ap"] = 52, ["recovery_time"] = 0, ["reward_list"] = Array.Empty<object>() };
        }
        Assert.True(Listed.IsLevelUp);

        var counted = LevelUpAndCount();

        Assert.Empty(failures);
        var card = Owned.Skill.Manager.Get(31)!;
        // 7 - 3 copies leaves 4, and 1,200 - 500 points leaves 700.
        Assert.Equal((5, 4, 700), (card.Level, card.Stock, PlayerData.Manager.Get()!.SkillPoint));
        // Both decks keep their own level for the card, so each entry has to be raised along with
        // the owned card.
        Assert.Equal([5, 5], Owned.Deck.Manager.GetAll().Select(deck => deck.Cards.Single(entry => entry.SkillID == 31).Level));
        Assert.Equal(("4", "5"), (LevelUp.LevelText, LevelUp.NextLevelText));
        // A card without effects shows no empty effect panel.
        Assert.False(LevelUp.IsEffectPanelShown);
        // The whole part of the blend from 7 to 4: 7 stands only at the very start, then 6, 5 and, at the end, 4.
        Assert.Equal([6, 5, 4], counted.Select(text => int.Parse(text.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture)).Distinct());
        Assert.Equal("4/5", counted[^1]);
        // One second at 60 frames, with a frame of leeway at either end.
        Assert.InRange(counted.Count, 59, 61);
        Assert.Equal((SkillIcon.IdleState, StockBarLook.Filling), (LevelUp.CountState, LevelUp.BarLook));
        Assert.Equal(("4/5", false), (Slot.StockText, Slot.IsLevelUp));
        // Card 32 still has its five copies, but 700 points no longer cover the 800 that level 6
        // costs.
        Assert.Equal((false, StockBarLook.Filling), (Listed.IsLevelUp, Listed.BarLook));

        // Runs the countdown's first step by hand, because the opening 7 has already passed when
        // the sampled frames begin.
        var start = LevelUp.DownSkillStock(7, 3, 4, 5, 800);
        start.MoveNext();
        Assert.Equal("7/5", LevelUp.CountText);

        LevelUp.OkButton!.OnClick.Invoke();
        Step(1);
        var player = PlayerData.Manager.Get()!;
        // The rank result opens after OK, and only in the case where the answer carried
        // level_up_info.
        Assert.Equal((rankUp ? 2 : 1, rankUp ? 40 : 20, rankUp), (player.Level, player.Exp, LevelUp.RankControl!.GetIsOpenResultViewer()));
    }

    /// <summary>
    /// The server's refusal must leave everything as it was: level 4 in both decks, seven copies,
    /// and the 1,200 points that keep card 32 ready.
    /// </summary>
    [Fact]
    public void A_refused_level_up_changes_no_card_point_deck_or_icon_and_goes_to_the_error_event()
    {
        errorCode = 100008;

        touch.TouchSkillIcon(Slot, IconStatus.Deck);
        Step(1);
        Detail.DeckSkillLevelUpButton!.OnClick.Invoke();
        // The wait ends on the error event itself, so the checks below run after the answer has
        // been handled.
        StepInRealTimeUntil(() => failures.Count > 0, "The refusal did not come.");

        var card = Owned.Skill.Manager.Get(31)!;
        Assert.Equal((4, 7, 1200), (card.Level, card.Stock, PlayerData.Manager.Get()!.SkillPoint));
        Assert.Equal([4, 4], Owned.Deck.Manager.GetAll().Select(deck => deck.Cards.Single(entry => entry.SkillID == 31).Level));
        Assert.Equal((true, false, false), (Listed.IsLevelUp, LevelUp.IsDetailShown, LevelUp.IsCall));
    }

    /// <summary>
    /// Encoding is deferred to a delegate, so the answer uses the rank data and error code current
    /// when it runs.
    /// </summary>
    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash) =>
        new AnsweringClient(url, uploadData, () => ScriptedAnswer.Encode(new Dictionary<string, object?> { ["user_rank_info"] = rankInfo }, errorCode, $"token-{++answers}"));

    /// <summary>Levels the first slot's card up from its detail and returns the stock text of every frame of the countdown.</summary>
    private List<string> LevelUpAndCount()
    {
        touch.TouchSkillIcon(Slot, IconStatus.Deck);
        Step(1);
        Detail.DeckSkillLevelUpButton!.OnClick.Invoke();
        // Also stops waiting on a failure; the list then comes back empty and the caller's check
        // on failures reports the cause instead of a timeout.
        StepInRealTimeUntil(() => LevelUp.IsCounting || failures.Count > 0, "The countdown did not start.");
        var counted = new List<string>();
        while (LevelUp.IsCounting)
        {
            // Sampled before the step, so each frame of the countdown is recorded once and the
            // last entry is its final text.
            counted.Add(LevelUp.CountText);
            Step(1);
        }
        return counted;
    }
}
