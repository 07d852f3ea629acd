using Data.Master;
using Microsoft.Data.Sqlite;
using StandIn.Data;

namespace StandIn.Players;

/// <summary>
/// The player's rank experience: experience adds to the total, and each rank whose total is reached is taken, up to
/// the rank limit. A rank-up raises the stamina maximum; the stamina still missing stays missing, so what the player
/// holds rises with the maximum. Runs inside the caller's transaction.
/// </summary>
public sealed class PlayerRanks(PlayerStateStore state, MasterRows master)
{
    public RankGain Add(SqliteConnection connection, int playerId, int exp, long now)
    {
        if (exp < 0)
        {
            throw new InvalidDataException($"Experience of {exp} cannot be given.");
        }
        var before = state.Player(connection, playerId, now);
        var total = before.exp + exp;
        var limit = master.SettingInt(SettingKeys.UserLimitRank);
        var level = before.level;
        while (level < limit && master.Rank(level + 1) is { } next && total >= next.mur_exp)
        {
            level++;
        }
        PlayerDatabase.Execute(
            connection, "UPDATE player_state SET exp = $exp, level = $level WHERE player_id = $p", ("$exp", total), ("$level", level), ("$p", playerId));
        PlayerStateStore.Changed(connection, playerId, "player_info");
        if (level == before.level)
        {
            return new RankGain(exp, total, null);
        }
        ProgressCounters.Raise(connection, playerId, ProgressEvents.RankUp, now, level - before.level);
        var after = state.Player(connection, playerId, now);
        return new RankGain(exp, total, new RankUp(level, after.ap, after.max_ap, after.recovery_time));
    }

    /// <summary>The experience gained, the total after it, and the rank-up when the rank rose.</summary>
    public sealed record RankGain(int Exp, int TotalExp, RankUp? Up)
    {
        /// <summary>The gain as an answer's <c>user_rank_info</c>; a rank-up of a fighter's growth brings no rewards.</summary>
        public WebAPI.UserRankInfo Info() => new()
        {
            exp = Exp,
            total_exp = TotalExp,
            level_up_info = Up is { } up
                ? new WebAPI.UserRankInfo.LevelUpInfo { new_level = up.Level, new_ap = up.Ap, new_max_ap = up.MaxAp, recovery_time = up.RecoveryTime, reward_list = [] }
                : null,
        };
    }

    /// <summary>The new rank with the stamina, its maximum and the recovery moment (Unix seconds) after it.</summary>
    public sealed record RankUp(int Level, int Ap, int MaxAp, int RecoveryTime);
}
