using Battle.Controllers;
using Battle.Interface;
using Battle.UI;
using BattleHarness;
using Common;
using Common.Data;
using Engine;
using Engine.Animation;
using Engine.Automation;

namespace App.Tests;

/// <summary>
/// The development stage in the window with the sample art: the player plays the SSR card of the lecture fighter's
/// deck while a player taps the markers, the enemy counters with its cheapest card, and the shots show the pose words
/// with the line art, the card's cut-in, the versus cut-in with the clash panels, the drop the super blow into the
/// wall brings flying across the enemy's clash card, and its icon.
/// </summary>
public sealed class SkillCutinWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void An_SSR_card_countered_by_the_enemy_shows_its_pose_line_art_cut_in_versus_clash_and_the_drop_it_brings()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        // The title's start writes the device options' defaults: cut-ins and battle effects on.
        new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).Initialize();
        using var road = new BattleRoad(driver, standIn);
        var hub = road.WaitForBattle().Manager!;
        var director = GameObject.FindObjectOfType<SkillCutinDirector>()!;
        var drops = GameObject.FindObjectOfType<DropItemController>()!;
        var skills = hub.Skill;
        var ssr = hub.Env.Deck.Cards.Single(card => card.Rarity == SkillRarityType.SSR);
        if (!skills.Hands.Contains(ssr))
        {
            // Deal the SSR card into the first place, as a turned card is dealt.
            skills.Hands[0] = ssr;
            skills.OnUseCard.Invoke();
        }
        var clash = (ISkillPhase?)null;
        hub.Phase.AddObserver<ISkillPhase>(phase =>
        {
            clash ??= phase;
            phase.PoseTextTask.AddAction(token =>
            {
                if (phase.IsPlayerFirst && hub.Env.EnemyAI is { } mind)
                {
                    mind.Requested = mind.Skills.MinBy(static card => card.Cost);
                    hub.Env.Enemy!.Params.SP.Value = hub.Env.Enemy.Params.SP.MaxValue;
                }
                token.Dispose();
            });
        });
        var tapper = new PointerTapper(host);
        tapper.StepUntil(() =>
        {
            hub.Env.Player.Params.SP.Value = hub.Env.Player.Params.SP.MaxValue;
            if (skills.CanUseSkill(hub.Env.Player, ssr) && hub.Phase.CurrentPhase is IAttackPhase { IsAttackTurn: true })
            {
                skills.Request(ssr);
            }
            return clash is not null || road.Errors.Count > 0 || BattleRoad.IsResultShown;
        }, BattleRoad.FrameLimit);
        Assert.Empty(road.Errors);
        Assert.NotNull(clash);
        Assert.True(clash.IsPlayerFirst);

        var shots = new HashSet<string>(StringComparer.Ordinal);
        var checks = new BattleFrameChecks(driver, host);
        void Shoot(string name, bool when)
        {
            if (when && shots.Add(name))
            {
                checks.Shoot(name);
            }
        }
        var line = director.HighRarityCutinImage2!;
        var cutin = director.CutinAnimator!;
        var impactFrames = 0;
        var stepUpFrames = 0;
        StandInProcess.StepUntil(driver, () =>
        {
            var state = cutin.GameObject.ActiveInHierarchy ? cutin.GetCurrentAnimatorStateInfo(0) : new AnimatorStateInfo("", "", 0f, false, 0f);
            impactFrames = state.Name == SkillCutinDirector.CutinBattleImpact ? impactFrames + 1 : 0;
            Shoot("battle-skill-pose.png", line.GameObject.ActiveInHierarchy && director.HighRarityAnimator!.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0.75f);
            Shoot("battle-skill-cutin.png", state.Name == SkillCutinDirector.CutinAnimationNameSSR && state.NormalizedTime is > 0.4f and < 0.7f);
            // The clash panels play while the impact's last frame holds.
            Shoot("battle-skill-versus.png", impactFrames == 54);
            Shoot("battle-skill-outcome.png", state.Name.StartsWith("CutinVsResult", StringComparison.Ordinal) && state.NormalizedTime > 0.5f);
            var up = GameObject.Find("BattleScene/UILayer/Overlay/Transitions/RushEffectFg/StepUp");
            stepUpFrames = up is { ActiveInHierarchy: true } ? stepUpFrames + 1 : 0;
            Shoot("battle-skill-stepup.png", stepUpFrames == 20);
            return shots.Count == 5 || road.Errors.Count > 0;
        }, maxFrames: 60 * 30);
        Assert.Empty(road.Errors);
        Assert.Equal(5, shots.Count);
        Assert.NotNull(clash.CounterCalcData.Skill);
        Assert.True(clash.IsPlayerWin);

        var hits = new List<string>();
        hub.Phase.AddObserver<Battle.Phases.ISuperBlownPhase>(phase => phase.OnHitWall.AddListener(fighter => hits.Add($"{fighter.Params.CharacterID}@{hub.Env.Record.WallHitCount}")));
        var lit = false;
        var enemyCard = GameObject.Find("BattleScene/UILayer/SkillResult/Show/Enemy")!;
        var picture = drops.ItemEffect!.Image!.GameObject;
        var crossed = false;
        for (var frame = 0; frame < 60 * 20 && !lit && road.Errors.Count == 0; frame++)
        {
            driver.Step();
            lit = drops.IconDirector!.Icons.Any(static icon => icon.Image!.Enabled);
            // The drop pops out of the enemy while the clash's cards still stand, and flies across the enemy's.
            if (!crossed && picture.ActiveInHierarchy && enemyCard.ActiveInHierarchy && ScreenRects.Overlap(picture, enemyCard))
            {
                crossed = true;
                checks.Shoot("battle-drop-flight.png");
            }
        }
        Assert.True(lit, $"No drop icon lit: wall hits {string.Join(" ", hits)}, count {hub.Env.Record.WallHitCount}, table {string.Join(" ", hub.Env.WallDropInfo.Keys)}, icons {drops.IconDirector!.Icons.Count}, flying {drops.ItemEffect!.GameObject.ActiveSelf}, phases {string.Join(" ", BattleRoad.Phases.TakeLast(8))}.");
        Assert.True(crossed, "The drop never flew across the enemy's clash card.");
        driver.Step(10);
        checks.Shoot("battle-drop-icon.png");
        Assert.Empty(road.Errors);
        Assert.EndsWith("BattleUI/Cutin/DropIconItem.png", drops.IconDirector!.Icons[0].Image!.Sprite?.Name, StringComparison.Ordinal);
        checks.AssertClean();
    }

    public void Dispose() => standIn.Dispose();
}
