/*
 * Checks the timetable of the clash display by recording a whole run and comparing it with an
 * expected list. Data builds one side's input, and Play sets up both panels, subscribes to their
 * parts, runs the director's coroutine frame by frame and returns a log of states and digit
 * changes. Side then picks one panel's entries, rounds their times to a twentieth of a second and
 * sorts them by time and part. Two further tests drive a single TotalCost directly, without the
 * coroutine.
 */
using Battle.UI;
using Common.Data;
using Engine;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Skill;

/// <summary>
/// The clash display on the shipped prefab, played on the headless clock: what each part of each panel plays and
/// when, counted from the moment the parts come up, and the total cost's digits and self-hiding states.
/// </summary>
public sealed class SkillClashDisplayTests : IDisposable
{
    /// <summary>
    /// Initialisers run from top to bottom, so the world exists before the views are made; Dispose
    /// takes them down in reverse order.
    /// </summary>
    private readonly HeadlessWorld world = new();
    private readonly SkillViews views = new();
    private readonly SkillBattleDirector director;

    public SkillClashDisplayTests()
    {
        director = views.Place<SkillBattleDirector>("SkillBattle.prefab.yaml");
        director.Initialize();
    }

    /// <summary>A cost battle the player wins 4 to 3: an advantage, a buff and a debuff, and a counter that succeeds.</summary>
    [Fact]
    public void A_won_cost_battle_brings_up_the_badges_moves_them_at_1_5_changes_the_cost_at_2_0_shows_it_at_2_1_and_then_wins()
    {
        // ResultCost is handed over ready made: 3 + 1 - 1 is 3, yet the display has to show the 4
        // given here.
        var mine = Data(current: 3, result: 4, up: 1, down: -1, attribute: SkillAttributeType.Blue, advantage: true, costBattle: true, win: true,
            label: ExtraEffect.TextType.Counter, next: ExtraEffect.AnimationType.Success);
        var theirs = Data(current: 3, result: 3, attribute: SkillAttributeType.Green, costBattle: true);

        var log = Play(mine, theirs);

        // Entries at the same time are sorted by part, not by when they were played. The new digit
        // follows 0.1 s after the up state and the verdict another 0.5 s later. An event logged a
        // little late still matches: 1.517 / 0.05 = 30.34 rounds to 30, which is 1.5.
        Assert.Equal(
        [
            (0f, "Attribute", "on_LeftBugi"), (0f, "CostDown", "on_Left"), (0f, "CostUp", "on_Left"), (0f, "ExtraEffect", "on_Left"), (0f, "TotalCost", "on_Left"),
            (1.5f, "Attribute", "move_LeftBugi"), (1.5f, "CostDown", "move_Left"), (1.5f, "CostUp", "move_Left"), (1.5f, "ExtraEffect", "success_Left"),
            (2f, "TotalCost", "up_Left"), (2.1f, "TotalCost", "digit 4"), (2.6f, "ExtraEffect", "off_Left"), (2.6f, "TotalCost", "win_Left"),
        ], Side(log, "Player"));
        Assert.Equal([(0f, "Attribute", "onFailShort_RightHikyou"), (0f, "TotalCost", "on_Right"), (2.6f, "TotalCost", "lose_Right")], Side(log, "Enemy"));
    }

    [Fact]
    public void A_reversal_swaps_at_2_0_shows_the_new_cost_at_2_8_and_outside_a_cost_battle_turns_invalid_at_3_3()
    {
        var mine = Data(current: 2, result: 6, reverse: true);
        var theirs = Data(current: 6, result: 2, reverse: true);

        var log = Play(mine, theirs);

        // The sort is stable, so invalid and off, which share 3.3 s and a part, stay in the order
        // they were played.
        Assert.Equal(
        [
            (0f, "Attribute", "onSuccess_LeftTokushu"), (0f, "TotalCost", "on_Left"), (1.5f, "Attribute", "offSuccessShort_LeftTokushu"),
            (2f, "TotalCost", "exchangeType2_Left"), (2.8f, "TotalCost", "digit 6"), (3.3f, "TotalCost", "invalid_Left"), (3.3f, "TotalCost", "off_Left"),
        ], Side(log, "Player"));
    }

    [Fact]
    public void Equal_final_costs_in_a_cost_battle_end_with_both_sides_losing()
    {
        var log = Play(Data(current: 4, result: 4, costBattle: true), Data(current: 4, result: 4, costBattle: true));

        // The number does not change, so the verdict comes at 2.0 without the 0.6 s a change takes
        // up. TotalCost sorts last among the part names, which puts the verdict at the end of the
        // list.
        Assert.Equal((2f, "TotalCost", "lose_Left"), Side(log, "Player")[^1]);
        Assert.Equal((2f, "TotalCost", "lose_Right"), Side(log, "Enemy")[^1]);
    }

    [Fact]
    public void A_guard_shows_each_final_cost_at_2_1_the_invalid_state_at_2_6_and_then_the_off_state()
    {
        var guard = Data(current: 5, result: 4, down: -1, label: ExtraEffect.TextType.Guard, next: ExtraEffect.AnimationType.Loop);

        var log = Play(guard, Data(current: 3, result: 3));

        var totals = Side(log, "Player").Where(entry => entry.Part == "TotalCost").ToList();
        Assert.Equal([(0f, "TotalCost", "on_Left"), (2f, "TotalCost", "down_Left"), (2.1f, "TotalCost", "digit 4"), (2.6f, "TotalCost", "invalid_Left"), (2.6f, "TotalCost", "off_Left")], totals);
        // A label whose next state is Loop is sent off at the end, unlike one that moves on.
        Assert.Contains((2.6f, "ExtraEffect", "off_Left"), Side(log, "Player"));
    }

    [Fact]
    public void A_buff_on_a_cost_of_9_plays_up_but_shows_no_new_number_in_a_cost_battle()
    {
        // The up state plays even though the cost stays at 9. With no new digit to show, the win
        // follows at 2.0 as well.
        var log = Play(Data(current: 9, result: 9, up: 1, costBattle: true, win: true), Data(current: 3, result: 3, costBattle: true));

        var totals = Side(log, "Player").Where(entry => entry.Part == "TotalCost").ToList();
        Assert.Equal([(0f, "TotalCost", "on_Left"), (2f, "TotalCost", "up_Left"), (2f, "TotalCost", "win_Left")], totals);
        Assert.Equal("BattleUI/Skill/Digit_9.png", director.Player.TotalCost.NumberImages[0].Sprite?.Name);
    }

    [Fact]
    public void A_label_that_moves_on_is_not_sent_off_at_the_end()
    {
        var log = Play(Data(current: 3, result: 3, costBattle: true, label: ExtraEffect.TextType.Aiki, next: ExtraEffect.AnimationType.Move), Data(current: 2, result: 2, costBattle: true));

        Assert.Equal([(0f, "ExtraEffect", "on_Left"), (1.5f, "ExtraEffect", "move_Left")], Side(log, "Player").Where(entry => entry.Part == "ExtraEffect"));
    }

    /// <summary>
    /// Numbers outside the ten digits are held to the range 0 to 9: -3 shows 0, and 12 shows 9, not
    /// its last figure 2.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    [InlineData(12, 9)]
    public void The_total_cost_shows_the_first_digit_for_a_negative_number_and_the_last_for_one_beyond_the_digits(int number, int digit)
    {
        var total = director.Player.TotalCost;

        total.SetNumber(number);

        Assert.All(total.NumberImages, image => Assert.Equal($"BattleUI/Skill/Digit_{digit}.png", image.Sprite?.Name));
    }

    [Theory]
    [InlineData(TotalCost.AnimationType.Off, "off_Right", true)]
    [InlineData(TotalCost.AnimationType.Win, "win_Right", true)]
    [InlineData(TotalCost.AnimationType.Loop, "loop_Right", false)]
    [InlineData(TotalCost.AnimationType.Up, "up_Right", false)]
    public void The_result_states_hide_the_total_when_they_end_and_the_others_leave_it_shown(TotalCost.AnimationType type, string state, bool hides)
    {
        var total = director.Enemy.TotalCost;

        total.Play(type);
        // The total is still shown right after Play; hiding comes when the state has run out, for
        // which the 90 frames below give time.
        Assert.True(total.GameObject.ActiveSelf);
        Assert.Equal(state, total.Animator!.GetCurrentAnimatorStateInfo(0).Name);
        world.Step(90);

        Assert.Equal(!hides, total.GameObject.ActiveSelf);
    }

    public void Dispose()
    {
        views.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The defaults leave out badges, label and cost battle, so a test names just what matters to
    /// it. DownCost is passed as a negative number.
    /// </summary>
    private static SkillBattleData Data(int current, int result, int up = 0, int down = 0, SkillAttributeType attribute = SkillAttributeType.None,
        bool advantage = false, bool reverse = false, bool costBattle = false, bool win = false,
        ExtraEffect.TextType label = ExtraEffect.TextType.None, ExtraEffect.AnimationType next = ExtraEffect.AnimationType.Move) => new()
    {
        CurrentCost = current, ResultCost = result, UpCost = up, DownCost = down, AttributeType = attribute, IsAdvantage = advantage,
        IsReverseCost = reverse, IsCostBattle = costBattle, IsWinCostBattle = win, ExtraEffectType = label, ExtraAnimationType = next,
    };

    /// <summary>Plays the display to its end, logging every state a part plays and every digit the total shows, in seconds from the first.</summary>
    private List<(float Time, string Panel, string Part, string What)> Play(SkillBattleData player, SkillBattleData enemy)
    {
        // Setup comes first so that the digits read below are the starting ones and do not count
        // as a change.
        director.Player.Setup(player);
        director.Enemy.Setup(enemy);
        var log = new List<(float, string, string, string)>();
        float? start = null;
        void Log(SkillBattleUI panel, SidePart part, string what)
        {
            // The first event sets time zero, so a delay between starting the coroutine and the
            // parts coming up drops out of the times.
            start ??= Time.CurrentTime;
            log.Add((Time.CurrentTime - start.Value, panel.GameObject.Name, part.GameObject.Name, what));
        }
        var totals = new[] { director.Player, director.Enemy }.ToDictionary(panel => panel, panel => Digit(panel.TotalCost));
        foreach (var panel in totals.Keys)
        {
            // Parts that are inactive now may play later, so they are included; subscribing before
            // the coroutine starts catches their first states.
            foreach (var part in panel.GameObject.GetComponentsInChildren<SidePart>(includeInactive: true))
            {
                part.OnPlay += state => Log(panel, part, state);
            }
        }
        var routine = world.Runner.StartCoroutine(director.Play());
        for (var frame = 0; frame < 400; frame++)
        {
            world.Step();
            // The copy of the keys lets the loop write to the dictionary it is going through.
            foreach (var panel in totals.Keys.ToList())
            {
                // A new digit is found by comparing after each frame, and storing it keeps it from
                // being logged again on the next.
                if (Digit(panel.TotalCost) != totals[panel])
                {
                    totals[panel] = Digit(panel.TotalCost);
                    Log(panel, panel.TotalCost, $"digit {totals[panel]}");
                }
            }
        }
        // Had the display outlasted the 400 frames, the log would be cut short and its last
        // entries misleading.
        Assert.True(routine.IsDone);
        return log;
    }

    /// <summary>
    /// Takes the character before a four-character ending: Digit_4.png gives 4. A missing sprite,
    /// or a name of five characters or fewer, gives an empty string.
    /// </summary>
    private static string Digit(TotalCost total) => total.NumberImages[0].Sprite?.Name is { Length: > 5 } name ? name[^5..^4] : string.Empty;

    /// <summary>One panel's entries at the nearest twentieth of a second, in order of time and part.</summary>
    private static List<(float Time, string Part, string What)> Side(List<(float Time, string Panel, string Part, string What)> log, string panel) =>
        [.. log.Where(entry => entry.Panel == panel)
            .Select(entry => (MathF.Round(MathF.Round(entry.Time / 0.05f) * 0.05f, 2), entry.Part, entry.What))
            .OrderBy(entry => entry.Item1).ThenBy(entry => entry.Part, StringComparer.Ordinal)];
}
