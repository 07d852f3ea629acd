using App.PVPMatching;
using Battle.Interface;
using Battle.UI;
using BattleHarness;
using Common;
using Engine;
using Engine.Animation;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;
using Navigation;
using PVPBattle;
using PVPBattleLoad;
using PVPMatching;
using Result.Common;

namespace App.Tests;

/// <summary>
/// A PVP battle in the window against a second player on the same stand-in, played headless beside it: both register
/// their names, search, meet on the versus screen, the window's player rushes after a clean combo and plays a card the rival counters, wins,
/// and both come back from the result to the PVP top.
/// </summary>
public sealed class PVPRivalWindowTests : IDisposable
{
    /// <summary>The name the window's player registers.</summary>
    private const string PlayerName = "拳の旅人";

    private readonly StandInProcess server = new();

    [WindowFact]
    public void A_rival_match_shows_the_versus_a_rush_a_countered_card_s_cut_ins_the_result_and_the_pvp_top()
    {
        using var host = TestWindow.Open(PVPMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        using var rival = new HeadlessRival();
        var match = new Match(host, rival);
        var battle = match.Meet(driver, shots: true);
        var hub = battle.Manager!;
        var skills = hub.Skill;
        var (player, enemy) = (hub.Env.Player, hub.Env.Enemy!);
        IRushPhase? rush = null;
        ISkillPhase? clash = null;
        hub.Phase.AddObserver<IRushPhase>(phase => rush ??= phase is { IsAttackTurn: true } ? phase : null);
        hub.Phase.AddObserver<ISkillPhase>(phase => clash ??= phase);

        // A clean combo earns the extra attack and the rush after it.
        match.Until(() => rush is not null, 60 * 60 * 4, "the player's rush");
        match.Wait(45, "the rush's taps");
        Assert.Same(rush, hub.Phase.CurrentPhase);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-rival-rush.png"));

        // Then a card on the player's turn, which the rival counters.
        rival.ChargeSkills();
        match.Until(() =>
        {
            if (clash is null)
            {
                player.Params.SP.Value = player.Params.SP.MaxValue;
                enemy.Params.SP.Value = enemy.Params.SP.MaxValue;
                if (skills.Requested is null && hub.Phase.CurrentPhase is IAttackPhase { IsAttackTurn: true }
                    && skills.Hands.Where(card => card is not null && skills.CanUseSkill(player, card)).MaxBy(card => card.Rarity) is { } card)
                {
                    skills.Request(card);
                }
            }
            return clash is not null;
        }, 60 * 60 * 4, "the player's card");
        Assert.True(clash!.IsPlayerFirst);

        var director = GameObject.FindObjectOfType<SkillCutinDirector>()!;
        var cutin = director.CutinAnimator!;
        var shots = new HashSet<string>(StringComparer.Ordinal);
        var cutinsOver = false;
        clash.OnEndCutin.AddListener(() => cutinsOver = true);
        match.Until(() =>
        {
            var state = cutin.GameObject.ActiveInHierarchy ? cutin.GetCurrentAnimatorStateInfo(0) : new AnimatorStateInfo("", "", 0f, false, 0f);
            if (state.Name.StartsWith("CutinVsStart", StringComparison.Ordinal) && state.NormalizedTime is > 0.4f and < 0.7f && shots.Add("cut-in"))
            {
                driver.SaveScreenshot(Artifacts.Screenshot("pvp-rival-clash-cutin.png"));
            }
            var outcome = state.Name.StartsWith("CutinVsResult", StringComparison.Ordinal) || state.Name == SkillCutinDirector.CutinDrawAnimationName;
            if (outcome && state.NormalizedTime > 0.5f && shots.Add("outcome"))
            {
                driver.SaveScreenshot(Artifacts.Screenshot("pvp-rival-clash-outcome.png"));
            }
            return shots.Count == 2 || cutinsOver;
        }, 60 * 60, "the clash's cut-ins");
        Assert.True(rival.HasCountered, "The rival did not counter the player's card.");
        Assert.Equal(["cut-in", "outcome"], shots);
        Assert.NotNull(clash.CounterCalcData.Skill);

        // The rival's fighter is left at 1 HP on both devices, so the player's next blow ends the battle.
        rival.TakeLastBlow();
        match.Until(() =>
        {
            if (enemy.Params.CurrentHP.Value > 1f)
            {
                enemy.Params.CurrentHP.Value = 1f;
            }
            return GameObject.FindObjectOfType<ResultManager>() is not null;
        }, 60 * 60 * 10, "the result");
        Assert.True(battle.Verdict);
        var manager = GameObject.FindObjectOfType<ResultManager>()!;
        match.Until(() => manager.IsPlayEnded, 3600, "the result's presentation");
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-rival-result.png"));
        Assert.Equal(HeadlessRival.Name, manager.Rival!.ShownName);
        driver.Click("ResultScene/Screen/Next");
        match.Until(() => GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Context is { FromBattle: true }, 3600, "the PVP top after the battle");
        // The top may open with a popup over it (the box just won); the shot shows what the player sees.
        match.Until(() => rival.IsBackOnTop && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName), 3600, "both PVP tops");
        Assert.Equal(PlayerName, rival.ResultRivalName);
        match.Wait(30, "the PVP top to settle");
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-rival-top.png"));
        // The box just won opens no lecture, and no dialog stands over the top.
        var top = GameObject.FindObjectOfType<PVPTop.PVPTopScene>()!.Context!;
        Assert.False(top.IsTutorial, $"The PVP top runs lecture {top.Status} on the steps {Data.PlayerData.Manager.Get()?.TutorialStatus}.");
        Assert.Empty(CommonModule.OverlayCanvas.GameObject.GetComponentsInChildren<MessageDialog>().Where(dialog => !dialog.IsDestroyed && !dialog.IsClosing)
            .Select(dialog => dialog.Message));
    }

    [WindowFact]
    public void A_rival_whose_app_dies_mid_battle_is_shown_gone_and_the_battle_settles_within_the_watchdog_s_time() =>
        RivalVanishes(rivalWorseOff: true, "pvp-rival-left-result.png");

    /// <summary>The window's fighter has had the worse of it: the one who stayed wins all the same, in the battle and on its result.</summary>
    [WindowFact]
    public void A_rival_whose_app_dies_while_ahead_loses_the_battle_to_the_window_s_player_whose_result_shows_the_win() =>
        RivalVanishes(rivalWorseOff: false, "pvp-rival-left-while-ahead-result.png");

    public void Dispose() => server.Dispose();

    /// <summary>The rival's app dies after the first attack has begun, the rival's fighter or the window's the worse off.</summary>
    private static void RivalVanishes(bool rivalWorseOff, string resultShot)
    {
        using var host = TestWindow.Open(PVPMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        using var rival = new HeadlessRival();
        var match = new Match(host, rival);
        var battle = match.Meet(driver, shots: false);
        var hub = battle.Manager!;
        match.Until(() => hub.Phase.CurrentPhase is IAttackPhase, 60 * 60, "the first attack");
        float? endAt = null;
        hub.Phase.AddObserver<IEndPhase>(_ => endAt ??= Time.CurrentTime);

        // The gauges lean one way or the other; the one who stayed wins whichever.
        var (worse, better) = rivalWorseOff ? (hub.Env.Enemy!, hub.Env.Player) : (hub.Env.Player, hub.Env.Enemy!);
        worse.Params.CurrentHP.Value = Math.Min(worse.Params.CurrentHP.Value, better.Params.CurrentHP.Value * worse.Params.BaseHP / better.Params.BaseHP) / 2f;
        rival.Vanish();
        var leftAt = Time.CurrentTime;
        match.Until(() => battle.PeerLostNotice is not null, 60 * 5, "the notice that the rival left");
        match.Wait(30, "the notice to stand");
        if (rivalWorseOff)
        {
            driver.SaveScreenshot(Artifacts.Screenshot("pvp-rival-left-notice.png"));
        }
        match.Until(() => battle.Verdict is not null, 60 * 30, "the battle to settle");
        match.Until(() => GameObject.FindObjectOfType<ResultManager>() is { IsLowersStarted: true }, 60 * 60, "the result's banner");
        var result = GameObject.FindObjectOfType<ResultManager>()!;
        // Whoever was ahead, the one who stayed won: its banner says so.
        Assert.StartsWith("win", result.Title!.AnimationName, StringComparison.Ordinal);
        match.Until(() => result.IsPlayEnded, 60 * 60, "the result");
        driver.SaveScreenshot(Artifacts.Screenshot(resultShot));
        Assert.Equal(HeadlessRival.Name, result.Rival!.ShownName);

        // The end phase, which settles the verdict, begins within the time the watchdog would have waited alone.
        Assert.InRange(endAt!.Value - leftAt, 0f, (float)PVPBase.InGameNet.TimeoutTimer.Span.TotalSeconds);
        Assert.Equal("対戦相手との通信が切れました\nこのままバトルを終了します", battle.PeerLostNotice!.Message);
        Assert.True(battle.Verdict);
        Assert.False(battle.PeerLostNotice.GameObject.ActiveSelf, "the notice stays over the result");
        Assert.False(battle.IsConnectionLost);
        Assert.True(rival.Errors.IsEmpty);
    }


    /// <summary>The window and the headless rival of one match, stepped together, and the road from the PVP top to both sides loaded.</summary>
    private sealed class Match(WindowHost host, HeadlessRival rival)
    {
        private readonly List<Exception> errors = [];
        private readonly PointerTapper tapper = new(host);

        /// <summary>Steps both until the condition holds; fails on any error of either side.</summary>
        public void Until(Func<bool> condition, int maxFrames, string what)
        {
            try
            {
                tapper.StepUntil(() =>
                {
                    rival.WindowStepped();
                    return condition() || errors.Count > 0 || !rival.Errors.IsEmpty;
                }, maxFrames);
            }
            catch (TimeoutException stuck)
            {
                throw new TimeoutException($"The window waited in vain for {what}; the rival was at {rival.Stage}.", stuck);
            }
            Assert.Empty(errors);
            Assert.Empty(rival.Errors);
        }

        public void Wait(int frames, string what)
        {
            var waited = 0;
            Until(() => ++waited > frames, frames + 2, what);
        }

        /// <summary>Both search from their PVP tops and meet; the battle scene once both have loaded.</summary>
        public PVPBattleScene Meet(GameDriver driver, bool shots)
        {
            Until(() => GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Context is not null, 60 * 60 * 2, "the PVP top");
            SceneErrors.Listen(errors);
            Until(() => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && !CommonModule.IsAnyLocked, 1800, "the PVP top to stand");
            var (named, refused) = (false, (Exception?)null);
            CommonModule.I.StartCoroutine(WindowPlayer.RegisterName(PlayerName, error => (named, refused) = (true, error)));
            Until(() => named, 1800, "the player's name");
            Assert.Null(refused);
            rival.Search();
            Until(() => rival.HasSearched, 60 * 60 * 2, "the rival's search");
            driver.Click(driver.Find("PVPTopScene/Actions/Battle"));
            Until(() => GameObject.FindObjectOfType<PVPMatchingScene>() is not null, 600, "the matching screen");
            Wait(30, "a moment on the matching screen");
            if (shots)
            {
                driver.SaveScreenshot(Artifacts.Screenshot("pvp-rival-matching.png"));
            }

            Until(() => GameObject.FindObjectOfType<PVPBattleLoadScene>()?.Context is not null, 60 * 60 * 2, "the versus screen");
            var versus = GameObject.FindObjectOfType<PVPBattleLoadScene>()!;
            var loading = versus.Context!;
            Assert.False(loading.BotBattle);
            Until(() => versus.Enemy?.Image?.Body is not null, 600, "the rival's picture");
            Wait(20, "the versus pictures to settle");
            if (shots)
            {
                driver.SaveScreenshot(Artifacts.Screenshot("pvp-rival-versus.png"));
            }

            Until(() => loading.BattleContext is { SyncComplete: true }, 60 * 60 * 3, "both sides loaded");
            return GameObject.FindObjectOfType<PVPBattleScene>()!;
        }
    }
}
