/*
 * Fights whole battles without a screen and checks their course, their outcome and the currency
 * spent on a continue. The constructor starts the server and a client, signs in a new player,
 * opens the stages and loads the master data. A test first changes the player on the server, then
 * calls Begin, which reads that record again, begins the stage and builds the battle. Observers
 * and listeners are attached before Hub.Start so that they miss no phase. Fight then steps the
 * client's host until the test's condition holds, and the log, the database and the posted paths
 * show what happened.
 */
using Battle.Data;
using Battle.Phases;
using BattleHarness;
using Common;
using Data;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>
/// The three-round sample stage begun on the stand-in server and fought headless through the game's client: a
/// built-up fighter pressing every marker on time wins it, the same way twice; a new player's weak fighter pressing
/// nothing falls, and the continue it is offered is paid, refused, or not offered in practice.
/// </summary>
public sealed class SampleStageBattleTests : IDisposable
{
    private const int Stage = 30101002;
    /// <summary>
    /// The product is 72,000 frames; a battle that has not reached its goal by then fails instead
    /// of looping forever.
    /// </summary>
    private const int FrameLimit = 60 * 60 * 20;

    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    public SampleStageBattleTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        // The sign-in comes first because opening the stages and loading the master data both need
        // the player's ID.
        playerId = rig.SignInNewPlayer();
        PlayerStateFixture.OpenBattleStages(server, playerId);
        rig.LoadMasterData(playerId);
    }

    [Fact]
    public void An_auto_tapper_wins_the_stage_and_the_same_seed_fights_it_the_same_way_again()
    {
        PlayerStateFixture.BuildUp(server, playerId, 100001, level: 10, hitPoint: 120, attack: 60, defense: 40, speed: 30, mind: 20);

        var first = WonWithTaps(seed: 21);
        var again = WonWithTaps(seed: 21);

        // The lines hold phase, frame and both HPs, so a shift of a single frame or a different
        // hit breaks the equality.
        Assert.Equal(first, again);
        // Only the first two of the three rounds end with this phase; the last one leads on to
        // EndPhase.
        Assert.Equal(2, first.Count(line => line.StartsWith("NormalRoundEndPhase", StringComparison.Ordinal)));
        Assert.StartsWith("EndPhase", first[^1], StringComparison.Ordinal);
        Assert.Contains(first, line => line.StartsWith("SkillPhase", StringComparison.Ordinal));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_confirmed_continue_is_paid_on_the_server_and_restores_the_player_who_attacks_next()
    {
        // The free stones alone do not cover the price, so the payment has to draw on both kinds.
        PlayerStateFixture.SetStones(server, playerId, free: 30, charges: 100);
        using var battle = Begin();
        var continued = new List<string>();
        bool? resumableWhenOffered = null;
        battle.Controller.AddObserver<ContinuePhase>(offer =>
        {
            offer.ContinueTask.AddAction(token =>
            {
                // The flag is read twice, here while the offer is open and again in OnContinue,
                // because it is false during the offer and true once the battle goes on.
                resumableWhenOffered = battle.Env.Stage.ShareData.IsInterruptEnable;
                // The answer is set before the token is disposed, so that it stands when the task
                // is released.
                offer.IsContinued = true;
                token.Dispose();
            });
            // The text is put together at the moment of the event; read after the fight, the
            // values could already have changed with the next attack.
            offer.OnContinue.AddListener(() => continued.Add(
                $"hp {battle.Env.Player.Params.CurrentHP.Value} of {battle.Env.Player.Params.BaseHP}, sp {battle.Env.Player.Params.SP.Value}, "
                + $"misses {battle.Env.Player.Params.MarkerMissCount}, resumable {battle.Env.Stage.ShareData.IsInterruptEnable}"));
        });
        Phase? afterContinue = null;
        battle.Controller.OnStartPhase.AddListener(phase =>
        {
            // Only the first phase to start after the continue is kept, as later ones would
            // overwrite the one to be checked.
            if (continued.Count > 0 && afterContinue is null)
            {
                afterContinue = phase;
            }
        });

        battle.Hub.Start();
        Fight(battle, () => afterContinue is not null);

        var hp = battle.Env.Player.Params.BaseHP;
        // The value is nullable and Assert.False also fails on null, so this proves that the offer
        // was made at all.
        Assert.False(resumableWhenOffered);
        Assert.Equal([$"hp {hp} of {hp}, sp 800, misses 0, resumable True"], continued);
        Assert.IsType<AttackPhase>(afterContinue);
        Assert.True(battle.Controller.IsByPlayer);
        Assert.Equal((0, 80), Stones());
        // The local record follows the server's split: the 30 free first, then 20 of the paid.
        var local = PlayerData.Manager.Get()!;
        Assert.Equal((0, 80, 80), (local.FreeStones, local.ChargesStones, local.Stones));
        Assert.Contains("shop/exchange_stones.php", rig.PostedPaths());
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_continue_the_server_refuses_ends_in_the_defeat_and_leaves_the_currency_as_it_was()
    {
        // The price is 50, as the paid continue takes 130 stones down to 80, so 49 is one short.
        PlayerStateFixture.SetStones(server, playerId, free: 49, charges: 0);
        using var battle = Begin();
        battle.Controller.AddObserver<ContinuePhase>(offer => offer.ContinueTask.AddAction(token =>
        {
            offer.IsContinued = true;
            token.Dispose();
        }));

        battle.Hub.Start();
        Fight(battle, () => battle.Outcome is not null);

        Assert.False(battle.Outcome);
        Assert.Equal((49, 0), Stones());
        Assert.Equal(49, PlayerData.Manager.Get()!.Stones);
        Assert.Equal(0f, battle.Env.Player.Params.CurrentHP.Value);
        // Exactly one exchange was posted: the refusal came from the server, and the client did
        // not try again.
        Assert.Equal(1, rig.PostedPaths().Count(path => path == "shop/exchange_stones.php"));
    }

    [Fact]
    public void A_practice_defeat_offers_no_continue_and_retires_without_an_exchange()
    {
        using var battle = Begin(BattleType.Practice);
        var offered = 0;
        battle.Controller.AddObserver<ContinuePhase>(offer => offer.ContinueTask.AddAction(token =>
        {
            // If an offer did come, it would be counted and declined, so the battle would still
            // end and the count would tell.
            offered++;
            token.Dispose();
        }));

        battle.Hub.Start();
        Fight(battle, () => battle.Outcome is not null);

        Assert.False(battle.Outcome);
        Assert.Equal(0, offered);
        Assert.DoesNotContain("shop/exchange_stones.php", rig.PostedPaths());
    }

    public void Dispose()
    {
        // The client is closed before the server it talks to.
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// A battle of the stage with every marker pressed on time and the enemies playing their cards, which must be
    /// won; each phase with its frame and both HPs.
    /// </summary>
    private List<string> WonWithTaps(int seed)
    {
        using var battle = Begin(seed: seed);
        // Declared after the battle, the tapper is disposed before it and never outlives what it
        // taps.
        using var tapper = battle.AutoTap();
        var log = new List<string>();
        // The engine's frame count runs on from one battle to the next, so frames are logged from
        // this start to keep two fights comparable.
        var start = Engine.Time.FrameCount;
        battle.Controller.OnStartPhase.AddListener(phase => log.Add(
            $"{phase.GetType().Name} @{Engine.Time.FrameCount - start} {battle.Env.Player.Params.CurrentHP.Value:0.###}/{battle.Env.Enemy!.Params.CurrentHP.Value:0.###}"));

        battle.Hub.Start();
        Fight(battle, () => battle.Outcome is not null);

        Assert.True(battle.Outcome, string.Join("\n", log));
        // Pressing on time is checked as well: each counted marker was rated excellent, none
        // merely hit.
        Assert.Equal(battle.Env.Record.MarkerCount, battle.Env.Record.ExcellentCount);
        return log;
    }

    /// <summary>Begins the stage on the server and builds its battle headless on the client's world.</summary>
    private HeadlessBattle Begin(BattleType type = BattleType.Story, int seed = 3, bool withEnemyCards = true)
    {
        PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
        var begun = rig.Run(new BeginBattle { Request = { player_id = playerId, stage_id = Stage, stage_mst_type = 1, character_id = 100001, deck_id = 1 } });
        Assert.Empty(begun.Errors);
        var info = begun.Response!.battle_info!;
        // The filter ignores the round itself: with enemy cards on, no round passes and nothing
        // changes; with them off, every round loses its skill info.
        foreach (var round in info.round_info!.Values.Where(_ => !withEnemyCards))
        {
            round.enemy_info!.skill_info = null;
        }
        var env = new BattleEnvironment();
        // The battle type is set only here on the client; the server is asked for the same stage
        // in a practice fight too.
        BattleEnvironmentBuilder.Build(env, info, new ShareStageData { BattleType = type });
        return new HeadlessBattle(env, seed);
    }

    /// <summary>Steps the battle until the condition holds, giving the thread pool a moment while a call is out.</summary>
    private void Fight(HeadlessBattle battle, Func<bool> condition)
    {
        // The condition is checked before each step, so the battle stops in the very frame that
        // fulfils it.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < FrameLimit, "The battle did not get there in time.");
            rig.Host.Step();
            // Frames pass far faster than a real call is answered, so without the pause the frame
            // limit could run out before the payment returns. A phase without a payment does not
            // match.
            if (battle.Controller.CurrentPhase is ContinuePhase { Payment.IsDone: false })
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>
    /// Both amounts are read from the database in one transaction, past the client's record; a
    /// missing player row throws.
    /// </summary>
    private (int Free, int Charges) Stones() => server.Service<PlayerDatabase>().InTransaction(connection =>
        ((int)PlayerDatabase.Scalar(connection, "SELECT free_stones FROM player_state WHERE player_id = $p", ("$p", playerId))!.Value,
            (int)PlayerDatabase.Scalar(connection, "SELECT charges_stones FROM player_state WHERE player_id = $p", ("$p", playerId))!.Value));
}
