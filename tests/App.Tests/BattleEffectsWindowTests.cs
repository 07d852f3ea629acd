using Battle.Controllers;
using Battle.UI;
using BattleHarness;
using Engine;
using Engine.Automation;

namespace App.Tests;

/// <summary>
/// The development stage in the window with the sample art while a player taps every marker and the rush through the
/// pointer: a blow's knock and sound word with its damage number, the rush's bar and tap count, and a status gain's
/// aura around the player, each saved as a shot.
/// </summary>
public sealed class BattleEffectsWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void A_story_battle_shows_knocks_words_and_numbers_of_its_blows_the_rush_bar_and_count_and_a_buff()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        using var road = new BattleRoad(driver, standIn);
        var battle = road.WaitForBattle();
        // Every enemy stands four times its hit points, so the player's combos lead on to a rush before a round ends.
        foreach (var round in battle.Manager!.Env.RoundData)
        {
            var hp = round.Enemy.Params.CurrentHP;
            hp.MaxValue = round.Enemy.Params.BaseHP * 4f;
            hp.Value = hp.MaxValue;
        }
        var numbers = GameObject.FindObjectOfType<DamageValueManager>()!;
        var hits = GameObject.FindObjectOfType<HitEffectManager>()!;
        var chain = GameObject.FindObjectOfType<ChainCountDirector>()!;
        var gauge = chain.GameObject.GetComponentInChildren<RushGauge>(includeInactive: true)!;
        var shots = new HashSet<string>(StringComparer.Ordinal);
        var checks = new BattleFrameChecks(driver, host);
        var tapper = new PointerTapper(host);

        tapper.StepUntil(() =>
        {
            var showing = numbers.GameObject.GetComponentsInChildren<DamageValueEffect>().Count;
            var knocks = hits.GameObject.GetComponentsInChildren<KnockEffect>().Count;
            var words = hits.GameObject.GetComponentsInChildren<LetterEffect>().Count;
            if (showing > 0 && knocks > 0 && words > 0 && !gauge.GameObject.ActiveInHierarchy && shots.Add("combo"))
            {
                driver.Step(6);
                checks.Shoot("battle-combo-hit.png");
            }
            if (gauge.GameObject.ActiveInHierarchy && chain.IsShown && (chain.Numbers?.Images.Count ?? 0) > 0 && gauge.Gauge!.FillAmount < 0.7f && shots.Add("rush"))
            {
                checks.Shoot("battle-rush-gauge.png");
            }
            return shots.Count == 2 || BattleRoad.IsResultShown || road.Errors.Count > 0;
        }, BattleRoad.FrameLimit);
        Assert.Empty(road.Errors);
        Assert.Contains("combo", shots);
        Assert.True(shots.Contains("rush"), $"No rush was shown: {road.Outcome}, {string.Join(" ", BattleRoad.Phases)}.");

        var player = battle.Manager.Env.Player;
        var aura = GameObject.FindObjectOfType<BuffEffectDirector>()!.PlayerEffect!.BodyEffect!.Animations[(int)BuffBodyEffectType.AtkUP]!;
        // A phase that begins meanwhile hides the aura, so the buff is given again until a shot shows it.
        var shown = false;
        for (var attempt = 0; attempt < 5 && !shown; attempt++)
        {
            player.Params.Status.Atk.Add(15f, 2);
            Assert.True(aura.GameObject.ActiveInHierarchy);
            driver.Step(4);
            if (aura.GameObject.ActiveInHierarchy)
            {
                checks.Shoot("battle-buff.png");
                shown = true;
            }
        }
        Assert.True(shown, "The attack buff's aura was hidden before every shot.");
        checks.AssertClean();
    }

    public void Dispose() => standIn.Dispose();
}
