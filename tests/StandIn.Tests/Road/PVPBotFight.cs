using Battle.Data;
using BattleHarness;
using Common;
using Engine;
using Navigation;
using PVPBattle.Phases;
using PVPBattle;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Road;

/// <summary>
/// One PVP battle against the bot as a player who found no rival fights it: stood by on the stand-in with the selected
/// fighter and deck 1, the bot's room opened as the matching server opens it when the wait runs out, the battle
/// begun, set up by the PVP battle's own context from that begin answer alone, connected to the stand-in's game server
/// and fought headless under the PVP rules (the bot's side played on this device) by a finger pressing every marker on time and playing the first card the gauge covers, then
/// finished with the winner as the battle decided it.
/// </summary>
internal sealed class PVPBotFight(StandInHost server, ClientRig rig, int playerId)
{
    /// <summary>Fights the battle; true when won, with the finish call's answer.</summary>
    public (bool Won, FinishPvpBattle.ResponseParams Finish) Play(int seed = 5)
    {
        var fighter = rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!.select_chara_id;
        var token = rig.Run(new StandbyPvpBattle { Request = { player_id = playerId, character_id = fighter, deck_id = 1 } }).Response!.pvp_token!;
        var room = server.Service<PlayerDatabase>().InTransaction(connection => PVPRooms.Open(connection, playerId, token, PVPRooms.Bot, null));
        var begun = rig.Run(new BeginPvpBattle { Request = { player_id = playerId, room_id = room.RoomId, bot_flag = 1, player_pvp_token = token } });
        Assert.Empty(begun.Errors);
        var answer = begun.Response!;

        using var context = new PVPBattleSceneContext(new ShareStageData { BattleType = BattleType.PVP })
        {
            APIToken = token, IsHost = true, MatchingData = server.Service<MatchingServer>().Result(room), BeginResult = answer, BotBattle = true,
        };
        context.SetUpBattle(answer);
        rig.RunRoutine(new PVPBattleScenePreload().Connect(context));
        rig.RunRoutine(context.SyncLoadComplete());
        bool won;
        using (var battle = new HeadlessBattle(context.Env, new RandomSource(seed), controller: new PVPPhaseController { Net = context.Net!, InGameNet = context.InGameNet! }))
        using (new ScriptedFinger([battle.Markers], battle.Rush, StoryFight.Pressing(0f)))
        using (new CardPlayer(battle.Hub))
        {
            battle.Hub.Start();
            rig.StepUntil(() => battle.Outcome is not null);
            won = context.Env.Player.Params.CurrentHP.Value > 0;
        }
        var finish = rig.Run(new FinishPvpBattle
        {
            Request =
            {
                player_id = playerId, pvp_token = token, room_id = room.RoomId, rival_id = PVPRooms.Bot, finish_flg = 1, winner_id = won ? playerId : PVPRooms.Bot,
                result_params = new FinishPvpBattle.ResultParams { status = won ? 1 : 2 },
            },
        });
        Assert.Empty(finish.Errors);
        return (won, finish.Response!);
    }
}
