using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using BattleHarness;
using Common;
using Common.BattleResult;
using Data;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Road;

/// <summary>
/// One story stage as a new player plays it through the game's own client: begun on the stand-in with the player's
/// selected fighter and deck 1, the battle built from that begin answer alone and fought under the real rules by a
/// finger that makes the moves given, marker after marker, and plays the first card the gauge covers; a continue is
/// declined. A won battle is reported with the finish call, as the result screen sends it.
/// </summary>
internal sealed class StoryFight(ClientRig rig, int playerId)
{
    private const int FrameLimit = 60 * 60 * 20;

    /// <summary>The player's fighter's hit points and attack as the battle counted them, from the last fight.</summary>
    public (int HitPoints, int Attack) Fighter { get; private set; }

    /// <summary>Fights the stage; true when won, with the finish call's answer.</summary>
    public (bool Won, FinishBattle.ResponseParams? Finish) Play(int stageId, IEnumerable<FingerMove> moves, int seed = 7)
    {
        PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
        var player = PlayerData.Manager.Get()!;
        var begun = rig.Run(new BeginBattle { Request = { player_id = playerId, stage_id = stageId, stage_mst_type = 1, character_id = player.SelectedCharacterID, deck_id = 1 } });
        Assert.Empty(begun.Errors);
        var env = new BattleEnvironment();
        BattleEnvironmentBuilder.Build(env, begun.Response!.battle_info!, new ShareStageData { BattleType = BattleType.Story });
        Fighter = (env.Player.Params.BaseHP, env.Player.Params.BaseAtk);
        using var battle = new HeadlessBattle(env, seed);
        using var finger = new ScriptedFinger([battle.Markers], battle.Rush, moves);
        using var cards = new CardPlayer(battle.Hub);
        battle.Controller.AddObserver<ContinuePhase>(offer => offer.ContinueTask.AddAction(token =>
        {
            offer.IsContinued = false;
            token.Dispose();
        }));
        battle.Hub.Start();
        for (var frame = 0; battle.Outcome is null; frame++)
        {
            Assert.True(frame < FrameLimit, $"The battle of stage {stageId} did not end in time.");
            rig.Host.Step();
        }
        if (battle.Outcome != true)
        {
            return (false, null);
        }
        FinishBattle.ResponseParams? finish = null;
        rig.RunRoutine(FinishBattleReport.Send(new FinishBattleData(), env, new KeptBattle(), answer => finish = answer));
        Assert.Empty(rig.Errors);
        return (true, finish);
    }

    /// <summary>Moves for every marker of a long battle: each the marker's own gesture at <paramref name="offsets"/> in turn, from its ideal moment.</summary>
    public static IEnumerable<FingerMove> Pressing(params float[] offsets) =>
        Enumerable.Range(0, 4000).Select(index => FingerMove.Gesture(offsets[index % offsets.Length]));

    /// <summary>No move at all: every marker is let pass.</summary>
    public static IEnumerable<FingerMove> Idle => [];

    /// <summary>The battle's saved state, which a headless fight keeps nowhere.</summary>
    private sealed class KeptBattle : IBattleInterruptData
    {
        public void Delete()
        {
        }
    }
}
