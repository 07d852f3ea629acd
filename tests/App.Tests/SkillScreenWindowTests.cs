extern alias StandInAssembly;
using System.Numerics;
using BattleHarness.Stubs;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Players;
using Owned = Data.Player;

namespace App.Tests;

/// <summary>
/// The skill screen in the window against the stand-in server with the sample art: from the home page's footer to the
/// screen, a turn to the second deck, a rename, two cards put into that deck and a drag that swaps them, then back
/// home with the decks registered; a list of twenty cards scrolled, filtered and sorted, and a list card levelled up;
/// each step saved as a screenshot. A new player's first visit walks the lecture up to the level-up with its
/// emphasis of the card detail.
/// </summary>
public sealed class SkillScreenWindowTests : IDisposable
{
    /// <summary>
    /// Root of the object paths given to Click, Find and TypeInto; the scene's object names below
    /// it are part of what these tests depend on.
    /// </summary>
    private const string Screen = "SkillScene/Screen";

    private readonly StandInProcess standIn = new();

    /// <summary>
    /// Works on deck B because it starts empty: the two cards put in are then its whole content,
    /// and the swap can be read from the first two slots. The last check reads the database after
    /// leaving the screen, so it proves the swap reached the server and not just the icons.
    /// </summary>
    [WindowFact]
    public void From_home_the_skill_screen_turns_decks_renames_one_and_swaps_two_slots_by_drag()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var (playerId, errors) = OpenScreen(driver);
        var screen = GameObject.FindObjectOfType<SkillScene.SkillScene>()!;
        var deck = screen.DeckViewer!;
        // This list is fetched once and used again after the turn to deck B, so the test relies on
        // the same slot icons being refilled with the second deck's cards rather than replaced.
        var slots = deck.GetDeckSet()!.IconList;
        Assert.Equal(101001, slots[0].Skill!.SkillID);
        // The skill points' "+" keeps clear of the home button, the rename label clear of its button's edges, and the
        // list's one card stands at the list's top left.
        var bar = GameObject.FindObjectOfType<CommonUI.Header>()!.Transform.Find("Bar")!;
        // The gap is measured between the two objects' edges on screen, so moving or widening
        // either one can fail this.
        Assert.True(ScreenRects.Gap(bar.Find("SkillPoint/Buy")!.GameObject, bar.Find("HomeButton")!.GameObject) >= 6f);
        var rename = driver.Find<Engine.UI.Text>($"{Screen}/Content/Deck/NameRow/Rename/Label");
        // Asks for 16 units to spare: a label rectangle 100 wide passes with text up to 84.
        Assert.True(rename.PreferredWidth <= rename.RectTransform.Rect.Width - 16f, $"名前変更 takes {rename.PreferredWidth} of its {rename.RectTransform.Rect.Width} wide button");
        // Assert.Single fails on none as well as on two. The list leaves out the cards the shown
        // deck holds, so of the player's nine cards one remains beside deck A.
        var only = Assert.Single(screen.ChangeViewer!.Icons, icon => icon.GameObject.ActiveSelf).GameObject;
        var viewport = GameObject.Find($"{Screen}/Content/List/Scroll/Viewport")!;
        Assert.True(ScreenRects.Inset(viewport, only) is { Left: < 20f, Top: < 30f }, $"the list's one card stands {ScreenRects.Inset(viewport, only)} inside its viewport");
        driver.SaveScreenshot(Artifacts.Screenshot("skill-screen.png"));

        driver.Click($"{Screen}/Content/Deck/Tabs/Tab2");
        // Eight frames put the screenshot in the middle of the turn; the slots are read only once
        // IsTurning has gone false.
        driver.Step(8);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-deck-turning.png"));
        driver.StepUntil(() => !deck.GetDeckSet()!.IsTurning, maxFrames: 300);
        driver.Step(10);
        // Deck B holds nothing yet, so all nine cards are in the list.
        Assert.Equal(("B", 9), (deck.DeckLetter, screen.ChangeViewer!.GetActiveSkillIconCount()));
        driver.SaveScreenshot(Artifacts.Screenshot("skill-deck-b.png"));

        // The typed text is added to the name already in the field, so デッキ2 becomes デッキ2速攻. The
        // click on the deck's letter moves away from the field to finish the edit.
        driver.TypeInto($"{Screen}/Content/Deck/NameRow/Name", "速攻");
        driver.Click($"{Screen}/Content/Deck/Letter");
        // Waits on the client's stored deck rather than on the text field, which would show the
        // new name before the rename had gone through.
        driver.StepUntil(() => Owned.Deck.Manager.Get(100001, 2)!.DeckName == "デッキ2速攻" || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-renamed.png"));

        // Both cards take the same path: list card, detail, Change, empty slot. Only the first
        // pass saves screenshots, since the second would show the same windows.
        foreach (var card in new[] { 101003, 101006 })
        {
            driver.Click(screen.ChangeViewer.Icons.Single(icon => icon.Skill!.SkillID == card).GameObject);
            driver.Step(20);
            if (card == 101003)
            {
                driver.SaveScreenshot(Artifacts.Screenshot("skill-card-detail.png"));
            }
            driver.Click($"{Screen}/Detail/Window/Change");
            driver.Step(10);
            if (card == 101003)
            {
                driver.SaveScreenshot(Artifacts.Screenshot("skill-change.png"));
            }
            // The first empty slot is looked up afresh on each pass: index 0 for 101003, then
            // index 1 for 101006. That gives the order checked after the loop.
            driver.Click(slots.First(slot => slot.Skill is null).GameObject);
            // The next pass clicks a list card again, so the change under way has to be over
            // first.
            driver.StepUntil(() => screen.TouchControl!.IsChangeEnd, maxFrames: 300);
            driver.Step(5);
        }
        Assert.Equal([101003, 101006], Owned.Deck.Manager.Get(100001, 2)!.Cards.Select(card => card.SkillID));

        // 101001 only serves to open the change view, where the slots can be dragged. The change
        // is cancelled after the drag, so this card never enters the deck.
        driver.Click(screen.ChangeViewer.Icons.Single(icon => icon.Skill!.SkillID == 101001).GameObject);
        driver.Step(20);
        driver.Click($"{Screen}/Detail/Window/Change");
        driver.Step(10);
        var input = host.SyntheticInput;
        var from = GameDriver.CenterOf(slots[1].GameObject);
        var to = GameDriver.CenterOf(slots[0].GameObject);
        input.MovePointer(from);
        input.PressPointer();
        // The pointer is held still for 40 frames before it moves, so the drag starts from a held
        // press and not from a quick swipe.
        driver.Step(40);
        // Moves a twelfth of the way per frame, so the screen sees a path of moves instead of one
        // jump. At i = 12 the factor is exactly 1 and the pointer rests on the first slot's
        // centre.
        for (var i = 1; i <= 12; i++)
        {
            input.MovePointer(Vector2.Lerp(from, to, i / 12f));
            driver.Step();
        }
        // Taken before the release, while the card is still being dragged.
        driver.SaveScreenshot(Artifacts.Screenshot("skill-drag.png"));
        input.ReleasePointer();
        driver.Step(10);
        // The slots held 101003 and 101006 before the drag; both are checked, so a drop that
        // overwrote one card instead of swapping would fail.
        Assert.Equal((101006, 101003), (slots[0].Skill!.SkillID, slots[1].Skill!.SkillID));
        driver.Click($"{Screen}/ChangeDetail/Cancel");
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-swapped.png"));

        screen.Header!.OnTapBack();
        // The home scene can be loaded while the loading scene still covers it, so both conditions
        // are needed before the stored deck is read.
        driver.StepUntil(() => (SceneManager.IsLoaded(MypageSceneContext.SceneName) && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        // Slots count from 1 in the table, so slot 1 is slots[0] on the screen. The expected value
        // is a long because the query hands integers back as 64-bit values.
        var stored = standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Scalar(
            connection, "SELECT skill_id FROM player_decks WHERE player_id = $p AND character_id = 100001 AND deck_id = 2 AND slot = 1", ("$p", playerId)));
        Assert.Equal(101006L, stored);
    }

    /// <summary>
    /// Levels up a card that sits in the deck, through the detail's DeckLevelUp button; the list
    /// test below uses LevelUp for a card outside the deck. The result is read only after the
    /// counting and the rank animation have ended, as the texts change until then.
    /// </summary>
    [WindowFact]
    public void A_deck_card_s_detail_levels_it_up_and_the_result_counts_its_stock_down()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var (playerId, errors) = OpenScreen(driver);
        var screen = GameObject.FindObjectOfType<SkillScene.SkillScene>()!;
        var slots = screen.DeckViewer!.GetDeckSet()!.IconList;

        driver.Click(slots[0].GameObject);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-level-up-detail.png"));
        driver.Click($"{Screen}/Detail/Window/DeckLevelUp");
        var levelUp = screen.DetailViewer!.LevelUpViewer!;
        // The result's detail shows before its numbers have finished counting, so the shot 20
        // frames later is meant to catch the count under way.
        driver.StepUntil(() => levelUp.IsDetailShown || errors.Count > 0, maxFrames: 600);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-level-up-counting.png"));
        // Two animations run here, the count and the rank gauge; the checks below need both
        // finished.
        driver.StepUntil(() => !levelUp.IsCounting && !levelUp.RankControl!.GetIsAnimation(), maxFrames: 600);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-level-up-result.png"));
        Assert.Empty(errors);
        // The sample's card 101001 starts at level 1 with two copies: level 2 takes one copy and 20 points.
        Assert.Equal(("1", "2", "1/1"), (levelUp.LevelText, levelUp.NextLevelText, levelUp.CountText));
        // Confirms that the server stored the level too, independently of what the result window
        // shows.
        var stored = standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Scalar(
            connection, "SELECT level FROM player_skills WHERE player_id = $p AND skill_id = 101001", ("$p", playerId)));
        Assert.Equal(2L, stored);
        // The 20 experience take the new player to rank 2: the rank-up window lies over the result.
        Assert.True(levelUp.RankControl!.GetIsOpenResultViewer());
        driver.SaveScreenshot(Artifacts.Screenshot("skill-level-up-rank-up.png"));
        // The rank-up window has to go first, or the click on OK would land on it instead of the
        // result below.
        RankUpWindow.CloseIfOpen(driver, levelUp.RankControl);
        driver.Click(levelUp.OkButton!.GameObject);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-level-up-closed.png"));
    }

    /// <summary>
    /// The extra rows copy the player's own: 101001 to 101006 become 103001 to 103006 and 101001 to
    /// 101005 become 104001 to 104005, eleven new ids beside the nine owned. The steps build on
    /// each other: the filter set here stays on through the level-up and the advice, and the
    /// level-up comes after the label checks.
    /// </summary>
    [WindowFact]
    public void A_list_of_twenty_cards_scrolls_filters_and_sorts_and_a_list_card_levels_up()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        // Eleven more cards filed under the first fighter, so its list of twenty outgrows the view.
        var (playerId, errors) = OpenScreen(driver, playerId => standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(connection,
            "INSERT INTO player_skills SELECT player_id, skill_id + 2000, 100001, level, stock, 0, get_date FROM player_skills WHERE player_id = $p AND skill_id BETWEEN 101001 AND 101006;"
            + "INSERT INTO player_skills SELECT player_id, skill_id + 3000, 100001, level, stock, 1, get_date FROM player_skills WHERE player_id = $p AND skill_id BETWEEN 101001 AND 101005",
            ("$p", playerId))));
        var screen = GameObject.FindObjectOfType<SkillScene.SkillScene>()!;
        var list = screen.ChangeViewer!;
        var deck = screen.DeckViewer!;
        driver.Click($"{Screen}/Content/Deck/Tabs/Tab2");
        // On the empty deck B no card is left out of the list, so all twenty are active.
        driver.StepUntil(() => !deck.GetDeckSet()!.IsTurning, maxFrames: 300);
        driver.Step(10);
        Assert.Equal((20, 20), (list.Icons.Count, list.GetActiveSkillIconCount()));
        // The new cards' badges stand whole in the view, clear of the rarity and cost marks at the face's top corners.
        var view = GameObject.Find($"{Screen}/Content/List/Scroll/Viewport")!;
        var badges = list.Icons.Where(static icon => icon.IsNewShown).Select(static icon => (Badge: icon.Transform.Find("New")!.GameObject, Face: icon.Transform.Find("Face")!.GameObject)).ToList();
        Assert.NotEmpty(badges);
        // Only faces wholly inside the viewport are checked, since a card scrolled partly out
        // would have its badge cut as well.
        Assert.All(badges.Where(shown => ScreenRects.Holds(view, shown.Face)), shown =>
        {
            var inset = ScreenRects.Inset(shown.Face, shown.Badge);
            Assert.True(inset.Left >= 26f && inset.Right >= 26f, $"the NEW badge stands {inset} inside its card's face, over a corner mark");
            Assert.True(ScreenRects.Holds(view, shown.Badge), "the NEW badge is cut by the list's edge");
        });
        driver.SaveScreenshot(Artifacts.Screenshot("skill-list-twenty.png"));

        var content = GameObject.Find($"{Screen}/Content/List/Scroll/Viewport/Content")!.RectTransform!;
        var viewport = GameDriver.CenterOf(GameObject.Find($"{Screen}/Content/List/Scroll/Viewport")!);
        var input = host.SyntheticInput;
        input.MovePointer(viewport + new Vector2(200, 0));
        input.PressPointer();
        // Starts 200 right of the viewport's centre and goes 40 left per frame, from 160 down to
        // -280: 480 units in all.
        for (var i = 1; i <= 12; i++)
        {
            input.MovePointer(viewport + new Vector2(200 - (i * 40), 0));
            driver.Step();
        }
        input.ReleasePointer();
        // Gives the list half a minute's worth of nothing but 30 frames to come to rest before its
        // position is read.
        driver.Step(30);
        // The content's x turns negative as it is pulled left. The bound of -100 is far short of
        // the 480 dragged, so the check doesn't hang on the exact travel.
        Assert.True(content.AnchoredPosition.X < -100, $"The list stood at {content.AnchoredPosition.X}.");
        driver.SaveScreenshot(Artifacts.Screenshot("skill-list-scrolled.png"));

        var panel = list.FilterSortViewer!;
        driver.Click($"{Screen}/Content/List/FilterSort");
        driver.Step(5);
        Assert.True(panel.IsOpen);
        // The three choices are the first attribute, the second sort key and ascending order; the
        // checks after OK read them as attribute 1 and GuageCost rising.
        driver.Click(panel.AttributeList[0].GameObject);
        driver.Click(panel.SortList[1].GameObject);
        driver.Click(panel.SortUpButton!.GameObject);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-filter-panel.png"));
        driver.Click(panel.OkButton!.GameObject);
        driver.Step(10);
        // ShownOrder also contains icons the filter has hidden, hence the ActiveSelf test.
        // Attribute and cost come from the master table, looked up by the icon's skill id.
        var shown = list.ShownOrder.Where(icon => icon.GameObject.ActiveSelf).Select(icon => Data.Master.SkillBaseMaster.Manager.Get(icon.Skill!.SkillID)!).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, card => Assert.Equal(1, card.Attribute));
        // Compares the costs with their own sorted copy, so equal neighbours are fine: 2, 2, 3
        // passes and 3, 2 fails.
        Assert.Equal(shown.Select(card => card.GuageCost).Order(), shown.Select(card => card.GuageCost));
        driver.SaveScreenshot(Artifacts.Screenshot("skill-list-filtered.png"));
        // With the power label on, each card shows its power at the top, clear of the name its art carries below.
        var labels = GameObject.FindObjectOfType<SkillScene.SkillScene>()!.DetailControl!;
        driver.Click(labels.ChangeButton!.GameObject);
        driver.Step(5);
        Assert.Equal("威力", labels.Label);
        Assert.All(list.ShownOrder.Where(icon => icon.GameObject.ActiveSelf), icon => Assert.NotEmpty(icon.DetailText));
        driver.SaveScreenshot(Artifacts.Screenshot("skill-list-power.png"));
        // The button steps through the labels one press at a time: the first press gave 威力, and
        // three more reach なし.
        driver.Click(labels.ChangeButton.GameObject);
        driver.Click(labels.ChangeButton.GameObject);
        driver.Click(labels.ChangeButton.GameObject);
        driver.Step(5);
        Assert.Equal("なし", labels.Label);

        // 101001 has the one copy and the 20 points its level 2 takes.
        driver.Click(list.Icons.Single(icon => icon.Skill!.SkillID == 101001).GameObject);
        driver.Step(20);
        driver.Click($"{Screen}/Detail/Window/LevelUp");
        var levelUp = screen.DetailViewer!.LevelUpViewer!;
        // IsDetailShown alone would be too early, as the numbers may still be counting.
        driver.StepUntil(() => (levelUp.IsDetailShown && !levelUp.IsCounting) || errors.Count > 0, maxFrames: 600);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-list-level-up.png"));
        Assert.Empty(errors);
        var stored = standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Scalar(
            connection, "SELECT level FROM player_skills WHERE player_id = $p AND skill_id = 101001", ("$p", playerId)));
        Assert.Equal(2L, stored);
        driver.Click(levelUp.OkButton!.GameObject);
        driver.Step(5);
        RankUpWindow.CloseIfOpen(driver, levelUp.RankControl);
        // The first press on OK may have met the rank-up window instead of the result, so OK is
        // pressed again only if the result still stands. The detail below can't be closed until it
        // is gone.
        if (levelUp.IsShown)
        {
            driver.Click(levelUp.OkButton.GameObject);
        }
        driver.Click($"{Screen}/Detail/Window/Close");
        driver.Step(10);

        // The advice proposes eight of the twenty for the empty deck B, and OK puts them in.
        driver.Click($"{Screen}/Content/Deck/Fighter/Advice");
        driver.Step(10);
        var advice = screen.AdviceDeckViewer!;
        Assert.True(advice.IsShown);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-advice.png"));
        // Retry asks for another proposal, so the ids are read after it; they are also read before
        // OK, while the advice window still holds its icons.
        driver.Click(advice.RetryButton!.GameObject);
        driver.Step(40);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-advice-strategy.png"));
        var proposed = advice.GetSkillIconList().Select(icon => icon.Skill!.SkillID).ToList();
        driver.Click(advice.OkButton!.GameObject);
        driver.StepUntil(() => !deck.GetDeckSet()!.IsTurning, maxFrames: 300);
        driver.Step(10);
        // Order counts here as well: the deck must hold the proposed cards in the sequence the
        // window listed them.
        Assert.Equal(proposed, Owned.Deck.Manager.Get(100001, 2)!.Cards.Select(card => card.SkillID));
        // The filter still keeps 武技 alone: the list shows the 武技 cards the proposal left.
        var inView = list.Icons.Count(icon => Data.Master.SkillBaseMaster.Manager.Get(icon.Skill!.SkillID)!.Attribute == 1 && !proposed.Contains(icon.Skill.SkillID));
        Assert.Equal(inView, list.GetActiveSkillIconCount());
        driver.SaveScreenshot(Artifacts.Screenshot("skill-advice-taken.png"));
    }

    /// <summary>
    /// xUnit calls this after each test, passed or failed.
    /// </summary>
    public void Dispose() => standIn.Dispose();

    /// <summary>
    /// Follows the lecture stage by stage, each wait naming the state that marks the next stage:
    /// talk, pointing hand, power, effects, points, help pages, level-up. The lecture steers what
    /// can be pressed, so the stages can't be skipped or reordered.
    /// </summary>
    [WindowFact]
    public void A_first_visit_points_at_a_ready_card_and_brings_its_detail_forward_part_by_part_up_to_the_level_up()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var (_, errors) = OpenScreen(driver, lecture: true);
        var screen = GameObject.FindObjectOfType<SkillScene.SkillScene>()!;
        var lecture = screen.TutorialManager!;
        // The talk's context can exist before its content is loaded, so IsLoadEnd is needed too.
        driver.StepUntil(() => lecture.TalkContext is { IsLoadEnd: true } || errors.Count > 0, maxFrames: 3600);
        driver.Step(90);
        Assert.True(lecture.IsRunning);
        Assert.False(CommonModule.BackKey.IsEnabled);
        LectureLines.Shoot(driver, "skill-lecture-talk.png");

        TapTalkUntil(driver, () => lecture.Attention!.GameObject.ActiveSelf || errors.Count > 0);
        driver.Step(20);
        Assert.Equal(101001, lecture.LevelUpIcon!.Skill!.SkillID);
        // Compares positions on screen, not references: the icon the lecture points at must lie
        // exactly over the first deck slot.
        Assert.Equal(GameDriver.CenterOf(screen.DeckViewer!.GetDeckSet()!.IconList[0].GameObject), GameDriver.CenterOf(lecture.LevelUpIcon.GameObject));
        driver.SaveScreenshot(Artifacts.Screenshot("skill-lecture-hand.png"));

        driver.Tap(GameDriver.CenterOf(lecture.Attention!.GameObject));
        TapTalkUntil(driver, () => lecture.Emphasis!.Shown.Power || errors.Count > 0);
        driver.Step(30);
        Assert.True(screen.DetailViewer!.IsShown);
        // Brought is evaluated at each shot, so the parts handed over are those active at that
        // stage.
        LectureLines.Shoot(driver, "skill-lecture-power.png", Brought(lecture));
        TapTalkUntil(driver, () => lecture.Emphasis!.Shown.Effect || errors.Count > 0);
        driver.Step(30);
        LectureLines.Shoot(driver, "skill-lecture-effects.png", Brought(lecture));
        TapTalkUntil(driver, () => lecture.Emphasis!.Shown.Point || errors.Count > 0);
        driver.Step(30);
        LectureLines.Shoot(driver, "skill-lecture-points.png", Brought(lecture));
        TapTalkUntil(driver, () => lecture.DescriptionWindow!.GameObject.ActiveSelf || errors.Count > 0);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-lecture-help.png"));
        // Stops as soon as the window closes and after five presses at the latest; the check below
        // then fails if it is still open.
        for (var page = 0; page < 5 && lecture.DescriptionWindow!.GameObject.ActiveSelf; page++)
        {
            driver.Click(lecture.DescriptionWindow.NextButton.GameObject);
            driver.Step(20);
        }
        Assert.False(lecture.DescriptionWindow!.GameObject.ActiveSelf);

        var levelUp = screen.DetailViewer!.DeckSkillLevelUpButton!;
        // The talk must be out of the way and the cover over the button switched off, or the click
        // wouldn't reach the button. The pattern needs the cover to be found: a missing one
        // doesn't count as uncovered.
        TapTalkUntil(driver, () => (lecture.TalkContext!.DisplayOffFlag && GameObject.Find($"{Screen}/Detail/Window/LevelUpCover") is { ActiveSelf: false }) || errors.Count > 0);
        driver.Step(40);
        driver.Click(levelUp.GameObject);
        var viewer = screen.DetailViewer.LevelUpViewer!;
        driver.StepUntil(() => (viewer.IsDetailShown && !viewer.IsCounting) || errors.Count > 0, maxFrames: 1200);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("skill-lecture-level-up.png"));
        Assert.Empty(errors);
        // Read from the client's player data, so the finished step must have come back to the
        // client and not only reached the server.
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.SkillLevelUp));
    }

    /// <summary>The parts of the card's detail the lecture brings forward now, which its line talks of.</summary>
    private static (string, GameObject?)[] Brought(SkillScene.SkillTutorialManager lecture) =>
        [.. new[] { "Icon", "Power", "Effects", "Special", "Points" }
            .Select(part => lecture.Emphasis!.Transform.Find($"Window/{part}")?.GameObject)
            .Where(static part => part is { ActiveInHierarchy: true })
            .Select(static part => ($"the detail's {part!.Name} brought forward", part))];

    // A tap on the talk every few frames while it shows, as the player reads it.
    private static void TapTalkUntil(GameDriver driver, Func<bool> condition)
    {
        // Counted up before the test, so the taps fall on frames 20, 40, 60 and so on, never on
        // the first.
        var frame = 0;
        driver.StepUntil(() =>
        {
            // The scene is searched for only on every twentieth frame. No tap is sent while the
            // talk is absent, destroyed or hidden, so it can't press what lies beneath.
            if (++frame % 20 == 0 && GameObject.FindObjectOfType<EventTalk.EventTalkScene>() is { IsDestroyed: false, DisplayOffFlag: false })
            {
                driver.Tap(new Vector2(640, 360));
            }
            // Checked after the tap and on each frame, so the wait ends on the first frame the
            // condition holds.
            return condition();
        }, maxFrames: 3000);
    }

    /// <summary>Signs a new player in, home and to the screen; the skill lecture marked done unless <paramref name="lecture"/>.</summary>
    private (int PlayerId, List<Exception> Errors) OpenScreen(GameDriver driver, Action<int>? prepare = null, bool lecture = false)
    {
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        // The fighter is granted once the sign-in has produced the id and before the home page is
        // opened.
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
            standIn.Services.GetRequiredService<RewardGrants>().GiveFighter(connection, playerId, 100002, 0));
        if (!lecture)
        {
            // Each Mark works on the result of the one before, so the three steps add to the
            // status the player already has instead of replacing it.
            var steps = new[] { 23, 24, 25 }.Aggregate(PlayerData.Manager.Get()!.TutorialStatus!, TutorialSteps.Mark);
            standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
                connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", steps), ("$p", playerId)));
            WindowPlayer.StorePlayer(driver, playerId);
        }
        // Runs when the player's own rows exist to copy from, and before the screen opens and
        // reads its cards.
        prepare?.Invoke(playerId);
        // Listening starts after the sign-in. The caller gets this same list, so errors raised
        // later in the test still show up in it.
        var errors = SceneErrors.Listen();

        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        // The tutorial manager and the talk scene are set up only for the lecture, and before the
        // footer is pressed, so they are in place when the skill screen opens.
        if (lecture)
        {
            World.Current.Registry.Get<TutorialManager>().CreateManager();
            EventTalk.EventTalkScene.RegisterScene();
        }
        driver.Step(10);
        driver.Click($"{MypageSceneContext.SceneName}/Footer/Skill");
        // While the scene is still missing the null-conditional gives null and the wait goes on;
        // the screen counts as open once it has its context and the loading scene is gone.
        driver.StepUntil(() => (GameObject.FindObjectOfType<SkillScene.SkillScene>()?.Context is not null && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(40);
        return (playerId, errors);
    }
}
