/*
 * Plays battle 2 in one long run and checks it from the events gathered on the way. Listeners on
 * the controller, the lecture icon and the hub are registered before the battle starts, and an
 * automatic tapper does the pressing. The loop steps one frame at a time, samples the enemy's HP
 * floor during round 0 and stops the tapper once the tutorial part is over. The free part then
 * runs unpressed until the forced skill ends the battle, and the collected lists are asserted
 * after the loop.
 */
using Common;
using Game.Tests.Battle;
using TutorialBattle;
using TutorialBattle.Phases;
using Lecture = TutorialBattle.Phases.TutorialSkillPhase.LectureType;

namespace Game.Tests.TutorialBattles;

/// <summary>
/// Battle 2 played headless from its start to its end, the player pressing every lecture marker and the lecture icon
/// whenever it shows, then letting the free part run to its turn limit.
/// </summary>
public sealed class BattleTwoTests : IDisposable
{
    private readonly BattleRig battle = TutorialRig.Create(BattleType.Tutorial02);

    [Fact]
    public void The_lectures_hold_the_enemy_on_its_falling_floors_offer_deck_cards_one_five_six_and_seven_and_the_turn_limit_forces_card_seven()
    {
        TutorialBattleScene.PutFloorUnder(battle.Player);
        var controller = (TutorialPhaseController02)battle.Tutorial();
        var lecturer = battle.Enemy;
        var icon = battle.SkillLecture.SkillIcon!;
        var floors = new List<float>();
        var belowFloor = new List<float>();
        var offered = new List<int>();
        // Stays null unless the skill battle lecture ends, so a clash that never took place fails
        // the test instead of comparing zeros.
        var clash = default((float Enemy, float Player, bool PlayerWon)?);
        var phases = new List<string>();
        TutorialSkillPhase? finishing = null;
        var forcedAt = -1;
        controller.OnStartPhase.AddListener(phase =>
        {
            phases.Add(phase.GetType().Name);
            if (phase is ForceUseSkillPhase)
            {
                forcedAt = controller.TurnCount;
            }
        });
        controller.OnEndPhase.AddListener(phase =>
        {
            switch (phase)
            {
                case TutorialSkillPhase { Lecture: Lecture.SkillBattle } skill:
                    // Both HP values are copied as the phase ends, since later phases go on
                    // changing them.
                    clash = (lecturer.Params.CurrentHP.Value, battle.Player.Params.CurrentHP.Value, skill.IsPlayerWin);
                    break;
                case TutorialSkillPhase { Lecture: Lecture.ForceEndFree } skill:
                    finishing = skill;
                    break;
            }
        });
        // Card indexes count from zero, so 0, 4, 5 and 6 are cards one, five, six and seven; -1
        // would reveal a tap on an icon without a card.
        icon.OnTapIcon.AddListener(() => offered.Add(icon.Card?.Index ?? -1));
        var won = false;
        battle.Hub.OnEndBattle.AddListener(() => won = true);
        var tapper = battle.AutoTap();

        battle.Hub.Start();
        // The frame limit, twenty minutes at 60 frames a second, keeps a battle that never ends
        // from hanging the test.
        for (var frame = 0; frame < 60 * 60 * 20 && !won; frame++)
        {
            battle.Step();
            if (battle.Hub.Round.CurrentRound == 0)
            {
                var hp = lecturer.Params.CurrentHP;
                var floor = hp.MinValue / lecturer.Params.BaseHP;
                // A floor is added only when it differs from the last one, which turns thousands
                // of frames into the short falling list expected below.
                if (floors.Count == 0 || floors[^1] != floor)
                {
                    floors.Add(floor);
                }
                if (hp.Value < hp.MinValue)
                {
                    belowFloor.Add(hp.Value);
                }
            }
            // The free part: the player stops pressing, so the turn passes at every attack until the limit.
            if (!controller.IsTutorial && tapper is not null)
            {
                tapper.Dispose();
                tapper = null;
            }
        }
        tapper?.Dispose();

        // The last forty phase names serve as the failure message and show where the battle got
        // stuck.
        Assert.True(won, string.Join(" ", phases.TakeLast(40)));
        Assert.Equal([0.8f, 0.6f, 0.5f, 0.4f, 0.2f, 0f], floors);
        Assert.Empty(belowFloor);
        Assert.Equal([0, 4, 5, 6], offered);
        var (enemyHP, playerHP, playerWon) = Assert.NotNull(clash);
        Assert.True(playerWon);
        Assert.Equal((0.4f * lecturer.Params.BaseHP, true), (enemyHP, playerHP >= TutorialBattleScene.PlayerHPFloor * battle.Player.Params.BaseHP));
        // A clash won by the side without the turn hands it over too, so the limit may be passed before it is tested.
        Assert.InRange(forcedAt, TutorialPhaseController02.TurnLimit, TutorialPhaseController02.TurnLimit + 2);
        Assert.Equal(ForceUseSkillPhase.ForcedCardIndex, Assert.IsType<TutorialSkillPhase>(finishing).CalcData.Skill?.Index);
        Assert.Equal(["ForceUseSkillPhase", "TutorialSkillPhase", "TutorialEndPhase"], phases.TakeLast(3));
        Assert.Equal(0f, battle.Enemy.Params.CurrentHP.Value);
    }

    public void Dispose() => battle.Dispose();
}
