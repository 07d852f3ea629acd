using Data.Master;
using StandIn.Data;
using StandIn.Handlers;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Road;

/// <summary>
/// A player building the fighter up between chapters through the game's own calls, sent by the running client: the
/// build-up points of its level spent on attack, hit points, defence, speed and mind in that order of preference, as
/// far as each stat's limit and the held build-up items allow, and a level-up whenever every point is spent and the
/// growth row's level-up items are held. What the fighter and the item box hold is read from the stand-in.
/// </summary>
internal sealed class FighterBuildUp(StandInHost server, BootRig rig, int playerId, int characterId)
{
    /// <summary>The stats in order of preference, as indexes of <see cref="FighterGrowth.Stats"/>.</summary>
    private static readonly int[] preference = [1, 0, 2, 3, 4];

    /// <summary>The build-up steps and level-ups sent so far.</summary>
    public (int Steps, int LevelUps) Done { get; private set; }

    /// <summary>Builds up and levels up until neither is possible.</summary>
    public void Run()
    {
        while (Next() is { } steps)
        {
            Exception? refused;
            if (steps.Sum() > 0)
            {
                var call = new BuildupCharacter
                {
                    Request =
                    {
                        player_id = playerId, character_id = characterId,
                        buildup_params = new() { hit_point = steps[0], attack = steps[1], defense = steps[2], speed = steps[3], mind = steps[4] },
                    },
                };
                rig.Run(call.Call());
                refused = call.Error;
                Done = (Done.Steps + steps.Sum(), Done.LevelUps);
            }
            else
            {
                var call = new LevelupCharacter { Request = { player_id = playerId, character_id = characterId } };
                rig.Run(call.Call());
                refused = call.Error;
                Done = (Done.Steps, Done.LevelUps + 1);
            }
            Assert.True(refused is null, $"The fighter's build-up was refused: {refused?.Message}.");
        }
    }

    /// <summary>The steps of the next build-up, all zero for a level-up when no step is left; none when neither can be made.</summary>
    private int[]? Next()
    {
        var growth = server.Service<FighterGrowth>();
        var state = server.Service<PlayerStateStore>();
        var master = server.Service<MasterRows>();
        return server.Service<PlayerDatabase>().InTransaction<int[]?>(connection =>
        {
            var fighter = FighterGrowth.Read(connection, playerId, characterId);
            var row = growth.Row(fighter);
            var free = growth.BuildupLimit(fighter) - fighter.Gains.Sum();
            var held = new Dictionary<int, int>();
            int Held(int item) => held.TryGetValue(item, out var count) ? count : held[item] = state.Count(connection, playerId, item);
            var steps = new int[FighterGrowth.Stats.Length];
            foreach (var stat in preference)
            {
                var figures = growth.Stat(fighter, row, stat);
                var room = figures.Step < 1 ? 0 : ((figures.Limit - figures.Initial) / figures.Step) - fighter.Gains[stat];
                var affordable = figures.RequireNum < 1 ? room : Held(figures.ItemId) / figures.RequireNum;
                steps[stat] = Math.Max(0, Math.Min(free, Math.Min(room, affordable)));
                free -= steps[stat];
                held[figures.ItemId] = Held(figures.ItemId) - (steps[stat] * figures.RequireNum);
            }
            if (steps.Sum() > 0)
            {
                return steps;
            }
            var levelUp = free == 0 && fighter.Level < master.SettingInt(SettingKeys.CharacterLevelLimit)
                && LevelupCharacterHandler.LevelUpItems(row).GroupBy(item => item.ItemId).All(item => state.Count(connection, playerId, item.Key) >= item.Sum(need => need.Num));
            return levelUp ? steps : null;
        });
    }
}
