/*
 * Hands hand-made cards and clashes to the card detail, the result panels and the clash display,
 * then reads back their text, colours, sprites and animator states. xUnit builds the class anew
 * for each case, so each case has its own battle and canvas. The result tests place the director
 * through Director(), show it a HeldSkill phase, and raise OnEndCutin themselves in place of a
 * played cut-in. The costs and win flags are written into the clash's calculation data before that
 * event, because the panels are expected to show them once it fires.
 */
using Battle.Data;
using Battle.UI;
using Common;
using Common.Data;
using Data.Master;
using Engine;
using Game.Tests.Battle;
using static Game.Tests.Battle.SkillCards;

namespace Game.Tests.BattleScene.Skill;

/// <summary>The card detail's lines and the clash result's panels, on the shipped prefabs over a headless battle.</summary>
public sealed class SkillDetailAndResultTests : IDisposable
{
    /// <summary>
    /// Serves both as an effect code on a card and as the SkillAbnormalID of the master row added
    /// in the constructor, which ties the effect to its name.
    /// </summary>
    private const int Raise = 9302;
    private const int Lower = 9403;

    private readonly BattleRig battle = new();
    private readonly SkillViews views = new();

    public SkillDetailAndResultTests()
    {
        // UpDownType picks the word after the name: 1 gives アップ and 2 gives ダウン, so this row reads
        // 攻撃力アップ in the detail. Both rows are added again, with the same ids, before every case.
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = Raise, Name = "攻撃力", UpDownType = 1 });
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = Lower, Name = "防御力", UpDownType = 2 });
    }

    /// <summary>Effect codes (102 a power of 120, the others statuses of 10) and the detail they give.</summary>
    public static TheoryData<int[], string> Details => new()
    {
        { [102, Raise, Lower], "<color=#FFDE00>威力:</color>120\n<color=#FFDE00>効果1:</color>攻撃力アップ\n<color=#FFDE00>効果2:</color>防御力ダウン\n" },
        { [Lower, Raise], "<color=#FFDE00>効果1:</color>防御力ダウン\n<color=#FFDE00>効果2:</color>攻撃力アップ\n" },
        { [], string.Empty },
    };

    /// <summary>
    /// Numbering counts only the status effects: in the first case Raise is second in the list yet
    /// becomes 効果1, since 102 takes the power line. The second case shows that the order follows
    /// the card and not the ids.
    /// </summary>
    [Theory]
    [MemberData(nameof(Details))]
    public void The_detail_has_a_line_for_each_parameter_and_numbers_the_effects_from_1(int[] codes, string text)
    {
        // Only the 120 of code 102 is printed; the 10 given to the other effects appears nowhere
        // in the expected text.
        var card = Card(3, SkillAttributeType.Blue, [.. codes.Select(code => new Effect(code, Self, code == 102 ? 120 : 10))]);
        var detail = views.Place<SkillIconDirector>("SkillHand.prefab.yaml").GameObject.GetComponentInChildren<SkillDetail>(includeInactive: true)!;

        detail.ShowDetail(card, new System.Numerics.Vector3(70f, 140f, 0f));

        Assert.True(detail.GameObject.ActiveSelf);
        Assert.Equal(text, detail.Detail!.Content);
        // The detail opens 5.3 to the right of the given point (70 + 5.3) and keeps its height.
        Assert.Equal(75.3f, detail.Transform.Position.X, 3);
        Assert.Equal(140f, detail.Transform.Position.Y, 3);
        detail.HideDetail();
        Assert.False(detail.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A printed 3 fought as 4 is orange, fought as 2 is blue, and an unchanged cost stays white.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 1f, 0.37f, 0f)]
    [InlineData(3, 2, 0f, 0f, 1f)]
    [InlineData(3, 3, 1f, 1f, 1f)]
    public void A_panel_shows_the_cost_fought_with_orange_when_the_clash_raised_it_blue_when_it_lowered_it(int printed, int fought, float r, float g, float b)
    {
        var result = Director().GameObject.GetComponentsInChildren<SkillResult>(includeInactive: true)[0];
        var card = Card(printed, SkillAttributeType.Red);

        // The panel is filled directly, without a clash, so BattleCost alone decides what differs
        // from the printed cost.
        result.SetResult(new SkillCalcData { Skill = card, BattleCost = fought });

        Assert.Equal(fought.ToString(System.Globalization.CultureInfo.InvariantCulture), result.Cost!.Content);
        Assert.Equal(new Color(r, g, b), result.Cost.Color);
        Assert.Equal("1", result.Level!.Content);
        Assert.Equal([false, true, false], result.AttributeImages.Select(image => image.ActiveSelf));
    }

    /// <summary>
    /// The outcome is told from the player's side whoever played first. The last row has playerWin
    /// true and still expects a draw, because the test then clears both win flags.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, SkillResultDirector.EnemyWinAnimationName)]
    [InlineData(true, true, false, SkillResultDirector.PlayerWinAnimationName)]
    [InlineData(false, true, false, SkillResultDirector.PlayerWinAnimationName)]
    [InlineData(false, false, true, SkillResultDirector.DrawAnimationName)]
    [InlineData(true, true, true, SkillResultDirector.DrawAnimationName)]
    public void After_a_clash_s_cut_in_both_cards_show_under_the_outcome_with_the_player_s_on_the_left(bool playerFirst, bool playerWin, bool draw, string state)
    {
        var director = Director();
        var mine = Card(4, SkillAttributeType.Blue);
        var theirs = Card(2, SkillAttributeType.Green);
        // The first card belongs to whoever played first and the second to the one who countered.
        // CalcData and CounterCalcData follow the same order, so the choices below give the player
        // 5 and the enemy 1 in every case.
        var clash = new HeldSkill(playerFirst, playerFirst ? mine : theirs, playerFirst ? theirs : mine, playerWin);
        if (draw)
        {
            // A draw is a clash in which neither side's data is marked as won.
            clash.CalcData.IsWin = clash.CounterCalcData.IsWin = false;
        }
        (playerFirst ? clash.CalcData : clash.CounterCalcData).BattleCost = 5;
        (playerFirst ? clash.CounterCalcData : clash.CalcData).BattleCost = 1;
        director.SkillPhaseObserver(clash);

        clash.OnEndCutin.Invoke();

        var show = director.Animator!;
        Assert.True(show.GameObject.ActiveSelf);
        Assert.Equal(state, show.GetCurrentAnimatorStateInfo(0).Name);
        var panels = director.GameObject.GetComponentsInChildren<SkillResult>(includeInactive: true);
        // The panels come in hierarchy order, so the player's 5 must be first even when the enemy
        // opened the clash.
        Assert.Equal(["5", "1"], panels.Select(panel => panel.Cost!.Content));
        // The show has to switch itself off within these 120 frames; nothing in the test hides it.
        battle.Step(120);
        Assert.False(show.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_skill_phase_in_which_only_one_side_played_shows_no_result()
    {
        var director = Director();
        // The win flag is set, so the missing counter card is what keeps the result hidden.
        var clash = new HeldSkill(playerFirst: true, Card(3), counter: null, playerWin: true);
        director.SkillPhaseObserver(clash);

        clash.OnEndCutin.Invoke();

        Assert.False(director.Animator!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_tutorial_battle_never_shows_a_clash_result()
    {
        // Set before Director(), so that the battle type is already in place when Initialize runs.
        battle.Env.Stage.ShareData.BattleType = BattleType.Tutorial01;
        var director = Director();
        var clash = new HeldSkill(playerFirst: true, Card(3), Card(2), playerWin: true);
        // Both sides have a card here, which would show a result in another battle. The phase is
        // begun on the controller instead of being passed straight to SkillPhaseObserver.
        battle.Controller.BeginPhase(clash);
        battle.Step(2);

        clash.OnEndCutin.Invoke();

        Assert.False(director.Animator!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clash_display_puts_the_player_s_numbers_on_the_left_whoever_played_first(bool playerFirst)
    {
        var display = views.Place<SkillBattleDirector>("SkillBattle.prefab.yaml");
        display.Initialize();
        var clash = new HeldSkill(playerFirst, Card(3), Card(2));
        (playerFirst ? clash.CalcData : clash.CounterCalcData).SkillBattleData.CurrentCost = 7;
        (playerFirst ? clash.CounterCalcData : clash.CalcData).SkillBattleData.CurrentCost = 2;

        display.Setup(clash);

        Assert.Equal("BattleUI/Skill/Digit_7.png", display.Player.TotalCost.NumberImages[0].Sprite?.Name);
        Assert.Equal("BattleUI/Skill/Digit_2.png", display.Enemy.TotalCost.NumberImages[0].Sprite?.Name);
        // Setup already fills in the digits but leaves the total hidden.
        Assert.False(display.Player.TotalCost.GameObject.ActiveSelf);
    }

    public void Dispose()
    {
        // The views go first, since their components were initialised with this battle's hub.
        views.Dispose();
        battle.Dispose();
    }

    private SkillResultDirector Director()
    {
        var director = views.Place<SkillResultDirector>("SkillResult.prefab.yaml");
        director.Initialize(battle.Hub);
        return director;
    }
}
