using System.Globalization;
using Common;
using Data;
using Engine;
using Engine.Drawing;
using GashaMovie;
using Navigation;
using Orvik.AssetManagement;
using PVPTop;
using PVPTop.Box;
using PVPTop.Data;
using Shop;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;
using Owned = Data.Player;

namespace StandIn.Tests.Client;

/// <summary>
/// The PVP top's treasure boxes on the screen against the stand-in over loopback: the slots, the box window, the
/// question, the shop and back, the instant unlock, the opening into the draw movie and the league's reward list.
/// </summary>
public sealed class TreasureBoxScreenRoadTests : IDisposable
{
    private const string PatternPath = "treasure/get_treasure_pattern_list.php";

    private readonly StoryRig story = new(registerScreens: () =>
    {
        PVPTopScene.RegisterScene();
        GashaMovieScene.RegisterScene();
        ShopScene.RegisterScene();
    });

    public TreasureBoxScreenRoadTests()
    {
        AssetPathSources.Install();
        // A fresh folder for each test keeps saved preferences of one run from reaching the next.
        World.Current.Registry.Add(new Engine.Device.Preferences(Directory.CreateTempSubdirectory("box-road-").FullName));
        story.LoadCommonModule();
        // One character per step, all set to '1', marks the whole tutorial as done. The special
        // rule of the box lectures, where a started box opens without its wait, then does not
        // apply.
        SetSteps(new string('1', TutorialSteps.LastTutorialStep));
        var fighters = Client.Run(new GetCharacterList { Request = { player_id = story.PlayerId } }).Response!;
        Owned.RecordTables.Replace(Owned.Character.Manager, Owned.RecordKey.Entries(fighters.character_list).Select(entry => Owned.Character.CreateFrom(entry.Id, entry.Data)));
        var decks = Client.Run(new GetDeckList { Request = { player_id = story.PlayerId } }).Response!;
        // Decks arrive nested, first by fighter and then by deck. SelectMany flattens them into
        // one table while both ids are kept for each record.
        Owned.RecordTables.Replace(Owned.Deck.Manager, Owned.RecordKey.Entries(decks.deck_list).SelectMany(fighter =>
            Owned.RecordKey.Entries(fighter.Data).Select(deck => Owned.Deck.CreateFrom(fighter.Id, deck.Id, deck.Data))));
    }

    public void Dispose() => story.Dispose();

    private ClientRig Client => story.Client;

    [Fact]
    public void An_unlock_counts_down_and_the_other_box_unlocked_at_once_for_the_servers_price_hands_its_prizes_to_the_movie_and_back()
    {
        AddBox(league: 1); // N: 900 s
        AddBox(league: 5); // SR: 10800 s, two R cards fixed
        SetStones(free: 100);
        var screen = OpenTop();
        // The icon list counts from 0 and the slots from 1: the first icon shows slot 1, the
        // second slot 2. The table lookups further down use the slot numbers.
        var (first, second) = (screen.BoxViewer!.BoxIconList[0], screen.BoxViewer.BoxIconList[1]);
        Assert.Equal((BoxStatus.Close, BoxStatus.Close), (first.Status, second.Status));

        // The timed unlock: the server's date, counted down on the slot.
        first.ActiveViewerButton!.Press();
        Client.StepFrames(2);
        // Taken just before the press, so the server's date cannot lie much less than 900 s after
        // it. The upper bound grows with the time the call took, and a second either way covers
        // rounding.
        var pressed = DateTimeOffset.UtcNow;
        screen.BoxViewer.OpenButton!.Press();
        // Stops on an error as well, so that a refused unlock fails at the next check with its
        // cause instead of running into the end of the wait.
        Client.StepUntil(() => first.Status == BoxStatus.OpenLock || Client.Errors.Count > 0);
        Assert.Empty(Client.Errors);
        var date = BoxTimeData.GetOpenTime(Owned.TreasureBox.Manager.Get(1)!.UnlockDate)!.Value;
        Assert.InRange((date - pressed).TotalSeconds, 899, 901 + (DateTimeOffset.UtcNow - pressed).TotalSeconds); // the N box's 900 s
        // Right after the unlock the slot may still read 0:15:00 or already 0:14:59, so both are
        // accepted. Once the text has changed it must be below fifteen minutes.
        Assert.Matches("^0:1[45]:", first.TimeText);
        var shown = first.TimeText;
        Client.StepUntil(() => first.TimeText != shown);
        Assert.StartsWith("0:14:", first.TimeText, StringComparison.Ordinal);

        // The other box meanwhile: its instant price and why it cannot be unlocked by time.
        second.ActiveViewerButton!.Press();
        Client.StepFrames(2);
        Assert.Equal(BoxViewer.OtherUnlockingText, screen.BoxViewer.MainText!.Content);
        // The full wait of 10800 s holds 12 intervals of 900 s at 2 stones each, which makes 24.
        Assert.Equal("24", screen.BoxViewer.FastOpenText!.Content);
        var prizes = screen.BoxViewer.RewardRarityList;
        // Both fixed cards share one rarity, so they make a single row that reads 2 and not two
        // rows.
        Assert.Equal(["2"], prizes.Select(row => row.CountText));
        Assert.Same(Picture(screen, AssetPathGetting.SkillRarityBadges[1]), prizes[0].RarityImage!.Sprite!.Texture);

        screen.BoxViewer.OpenButton.Press();
        Client.StepFrames(2);
        var question = screen.BoxViewer.ConfirmationViewer!;
        // 100 stones less the price of 24 leave 76. The same 76 is checked after the purchase, in
        // the client's data and on the server.
        Assert.Equal(("100", "76"), (question.StoneText, question.NextStoneText));
        // The instant unlock opens the box at once: the server's price spent, every prize credited, one entry per
        // card to the movie, and back to a top without the box.
        var before = Stocks();
        question.OkButton!.Press();
        var movie = story.StepUntilShown<GashaMovieScene>();
        Assert.Equal(76, PlayerData.Manager.Get()!.Stones);
        Assert.Equal((76, 0), PlayerStateFixture.Stones(story.Server, story.PlayerId));
        var handed = movie.Context!.PrizeDataList!;
        Assert.True(movie.Context.isTreasureBox);
        // The SR box gives five cards, but a card drawn twice is one entry with a count of 2. The
        // counts must therefore add up to five while no id appears twice.
        Assert.Equal(5, handed.Sum(prize => prize.Count));
        Assert.Equal(handed.Count, handed.Select(prize => prize.PrizeId).Distinct().Count());
        var after = Stocks();
        // A card not held before is missing from the first count and is taken as 0. Stocks counts
        // the card itself plus its stock, so a first copy gives 1, and two more copies of it would
        // give 3.
        Assert.All(handed, prize => Assert.Equal(prize.Count, after[prize.PrizeId] - before.GetValueOrDefault(prize.PrizeId)));
        Assert.Empty(movie.Context.SellDataList!);

        // The skip button is pressed once the movie reports that it has started, since being shown
        // does not yet mean that it is running.
        Client.StepUntil(() => movie.IsStarted, "The movie did not start.");
        movie.SkipButton!.Press();
        Client.StepUntil(() => movie.ResultViewer.GameObject.ActiveSelf);
        movie.ResultViewer.BackButton!.Press();
        screen = story.StepUntilShown<PVPTopScene>();
        Assert.Null(Owned.TreasureBox.Manager.Get(2));
        Assert.Equal(BoxStatus.None, screen.BoxViewer!.BoxIconList[1].Status);
        // The timed unlock of slot 1 has to survive the trip to the movie and the purchase made
        // for the other slot.
        Assert.Equal(BoxStatus.OpenLock, screen.BoxViewer.BoxIconList[0].Status);
        // Asks the server directly as well, because an empty slot on screen would not prove that
        // the box is gone there.
        var refused = Client.Run(new OpenTreasureBox { Request = { player_id = story.PlayerId, slot = 2 } });
        Assert.Equal(ErrorCodes.TreasureSlotEmpty, Assert.IsType<Orvik.WebAPI.WebAPIException>(refused.Error).ErrorCode);
        Client.Errors.Clear();
    }

    [Fact]
    public void Short_of_currency_the_question_tells_the_shortage_and_its_answer_goes_to_the_shop_and_back()
    {
        AddBox(league: 5);
        // 3300 s over 900 s is 3.67, counted as 4 intervals. The price stays at 8 until 2700 s are
        // left, so the time the test itself takes does not change it.
        SetUnlockDate(slot: 1, secondsLeft: 3300); // four started intervals of 900 s: 8
        SetStones(free: 5);
        var screen = OpenTop();
        var box = screen.BoxViewer!.BoxIconList[0];
        Assert.Equal(BoxStatus.OpenLock, box.Status);

        box.ActiveViewerButton!.Press();
        Client.StepFrames(2);
        Assert.Equal("8", screen.BoxViewer.FastOpenText!.Content);
        screen.BoxViewer.OpenButton!.Press();
        Client.StepFrames(2);
        var question = screen.BoxViewer.ConfirmationViewer!;
        Assert.True(question.IsShop);
        // The price of 8 less the 5 stones held leaves the 3 that the warning names.
        Assert.EndsWith("が残り3個必要です", question.WarningText!.Content, StringComparison.Ordinal);
        Assert.Equal(BoxConfirmationViewer.BuyText, question.OkButtonText);

        question.OkButton!.Press();
        var shop = story.StepUntilShown<ShopScene>();
        shop.BackButton!.Press();
        screen = story.StepUntilShown<PVPTopScene>();
        Assert.Equal(BoxStatus.OpenLock, screen.BoxViewer!.BoxIconList[0].Status);
        // Still five stones: neither the question nor the visit to the shop has charged anything.
        Assert.Equal((5, 0), PlayerStateFixture.Stones(story.Server, story.PlayerId));
    }

    [Fact]
    public void The_reward_list_loads_the_league_s_kinds_once_rarest_second_with_the_win_s_skill_points()
    {
        var screen = OpenTop();
        var viewer = screen.RewardViewer!;
        var league = screen.Context!.LeagueInfo!;
        Assert.Equal(league.LeagueName + GetRewardViewer.TitleSuffix, viewer.Title);
        Assert.Equal(
            (league.WinSkillPointMin.ToString(CultureInfo.InvariantCulture), league.WinSkillPoint.ToString(CultureInfo.InvariantCulture), league.TodaySkillPointLimit.ToString(CultureInfo.InvariantCulture)),
            viewer.SkillPoints);
        // Fetched by the test itself for comparison, before the attempts are counted, so this
        // request does not count as one made by the viewer.
        var kinds = TreasurePatterns.InViewOrder(Client.Run(new GetTreasurePatternList { Request = { player_id = story.PlayerId, league_id = league.LeagueID } }).Response!);
        var posted = Client.Clients.Attempts.Count;

        viewer.ActiveButton!.Press();
        Client.StepUntil(() => viewer.IsLoad || Client.Errors.Count > 0);
        Assert.True(viewer.ViewerObject!.ActiveSelf);
        // A kind without fixed cards has a null list and must show no rows, hence the fallback to
        // 0.
        Assert.Equal(kinds.Select(kind => (kind.name, kind.get_count.ToString(CultureInfo.InvariantCulture), kind.fixed_info?.Count ?? 0)),
            viewer.Icons.Select(icon => ((string?)icon.BoxName, icon.CardCount, icon.Rows.Count)));
        Assert.Equal([1, 6], kinds.Take(2).Select(kind => kind.rarity));
        Assert.All(viewer.Icons, icon => Assert.NotNull(icon.BoxImage!.Sprite));

        viewer.ClosingButton!.Press();
        Client.StepFrames(2);
        Assert.False(viewer.GameObject.ActiveSelf);
        // The second opening shows the list again without another request. The check for a single
        // posted pattern call covers both openings.
        viewer.ActiveButton.Press();
        Client.StepFrames(5);
        Assert.True(viewer.GameObject.ActiveSelf && viewer.ViewerObject.ActiveSelf);
        Assert.Single(Client.PostedPaths(posted), PatternPath);
        Assert.Contains(viewer.ClosingButton, CommonModule.BackKey.Bindings);
    }

    private PVPTopScene OpenTop()
    {
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
        return story.StepUntilShown<PVPTopScene>();
    }

    /// <summary>
    /// An asset may be held as a texture or as a sprite, so the texture is tried first and then the
    /// one behind the sprite. The result is null if neither is loaded.
    /// </summary>
    private static Texture? Picture(PVPTopScene screen, string path) =>
        screen.Context!.Assets!.Get<Texture>(path) ?? screen.Context.Assets.Get<Sprite>(path)?.Texture;

    private void AddBox(int league) => PlayerStateFixture.PutTreasureBox(story.Server, story.PlayerId, league);

    /// <summary>The copies of each card held: the card itself and its stock.</summary>
    private Dictionary<int, int> Stocks() =>
        Client.Run(new GetSkillList { Request = { player_id = story.PlayerId } }).Response!.skill_list!
            .ToDictionary(card => int.Parse(card.Key, CultureInfo.InvariantCulture), card => card.Value.stock + 1);

    /// <summary>
    /// Changes the server and then reads the player back, since the client would otherwise go on
    /// showing the old amount.
    /// </summary>
    private void SetStones(int free)
    {
        PlayerStateFixture.SetStones(story.Server, story.PlayerId, free, 0);
        PlayerData.StoreFrom(Client.Run(new GetPlayerData { Request = { player_id = story.PlayerId } }).Response!);
    }

    private void SetSteps(string steps)
    {
        PlayerStateFixture.SetTutorialSteps(story.Server, story.PlayerId, steps);
        PlayerData.StoreFrom(Client.Run(new GetPlayerData { Request = { player_id = story.PlayerId } }).Response!);
    }

    /// <summary>
    /// Writes the date straight into the server's table as Unix seconds and leaves the client's
    /// table alone, so it has to run before the top is opened. The box must already be in the slot:
    /// an update that matches no row passes silently.
    /// </summary>
    private void SetUnlockDate(int slot, int secondsLeft) =>
        story.Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_treasure_boxes SET unlock_date = $d WHERE player_id = $p AND slot_id = $s",
            ("$d", DateTimeOffset.UtcNow.ToUnixTimeSeconds() + secondsLeft), ("$p", story.PlayerId), ("$s", slot)));
}
