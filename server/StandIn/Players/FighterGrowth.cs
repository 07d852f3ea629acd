using Data.Master;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Data;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// A fighter's build-up as the server reckons it: its level and its build-up steps per stat (the records keep steps;
/// the client multiplies them by the step values), and per stat the initial value, the level's
/// limit, the build-up item with its count per step, and the step value. Runs inside the caller's transaction.
/// </summary>
public sealed class FighterGrowth(MasterRows master)
{
    /// <summary>The fighter the lecture lends before the player owns it; it counts at level 1 with no gains.</summary>
    public const int LectureFighter = 100001;

    /// <summary>The five stats, in the wire's order of build-up fields.</summary>
    public static readonly string[] Stats = ["hit_point", "attack", "defense", "speed", "mind"];

    /// <summary>The owned fighter's level and build-up steps, the lecture fighter at level 1, or a refusal for any other.</summary>
    public static Fighter Read(SqliteConnection connection, int playerId, int characterId)
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT level, hit_point, attack, defense, speed, mind FROM player_characters WHERE player_id = $p AND character_id = $c",
            ("$p", playerId), ("$c", characterId));
        using var reader = command.ExecuteReader();
        if (reader.Read())
        {
            return new Fighter(characterId, reader.GetInt32(0), [reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(5)], Owned: true);
        }
        return characterId == LectureFighter
            ? new Fighter(characterId, 1, [0, 0, 0, 0, 0], Owned: false)
            : throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
    }

    /// <summary>The growth row of the fighter's level; a missing one is a fault of the server's data.</summary>
    public GetMasterData.MstCharacterExpPatternItem Row(Fighter fighter) =>
        master.Growth(fighter.CharacterId, fighter.Level)
            ?? throw new InvalidDataException($"MstCharacterExpPattern has no row for fighter {fighter.CharacterId} at level {fighter.Level}.");

    /// <summary>One stat's figures for the fighter, by its index in <see cref="Stats"/>.</summary>
    public StatGrowth Stat(Fighter fighter, GetMasterData.MstCharacterExpPatternItem row, int stat)
    {
        var status = master.CharacterStatus(fighter.CharacterId)
            ?? throw new InvalidDataException($"MstCharacterStatus has no row for fighter {fighter.CharacterId}.");
        return stat switch
        {
            0 => new(status.mcs_init_hitpoint, row.mcep_hit_point_limit, row.mcep_hit_point_item_id, row.mcep_hit_point_item_num, master.SettingInt(SettingKeys.CharacterBuildupHitPointValue)),
            1 => new(status.mcs_init_attack, row.mcep_attack_limit, row.mcep_attack_item_id, row.mcep_attack_item_num, master.SettingInt(SettingKeys.CharacterBuildupAttackValue)),
            2 => new(status.mcs_init_defense, row.mcep_defense_limit, row.mcep_defense_item_id, row.mcep_defense_item_num, master.SettingInt(SettingKeys.CharacterBuildupDefenseValue)),
            3 => new(status.mcs_init_speed, row.mcep_speed_limit, row.mcep_speed_item_id, row.mcep_speed_item_num, master.SettingInt(SettingKeys.CharacterBuildupSpeedValue)),
            _ => new(status.mcs_init_mind, row.mcep_mind_limit, row.mcep_mind_item_id, row.mcep_mind_item_num, master.SettingInt(SettingKeys.CharacterBuildupMindValue)),
        };
    }

    /// <summary>
    /// An owned fighter's stats in steps as a battle and a profile count them, in the order of <see cref="Stats"/>:
    /// the initial value's steps plus the steps gained (a stat without a step value counts its gains alone).
    /// </summary>
    public int[] Steps(GetMypageInfo.CharacterListItem owned)
    {
        ArgumentNullException.ThrowIfNull(owned);
        var fighter = new Fighter(owned.character_id, owned.level, [owned.hit_point, owned.attack, owned.defense, owned.speed, owned.mind], Owned: true);
        var row = Row(fighter);
        return [.. Enumerable.Range(0, Stats.Length)
            .Select(stat => Stat(fighter, row, stat) is { Step: > 0 } figures ? (figures.Initial / figures.Step) + fighter.Gains[stat] : fighter.Gains[stat])];
    }

    /// <summary>The build-up points the fighter's level allows in all, before any is spent.</summary>
    public int BuildupLimit(Fighter fighter) =>
        master.RadarChart(fighter.Level)?.mrc_buildup_limit
            ?? throw new InvalidDataException($"MstRadarChart has no row for level {fighter.Level}.");

    /// <summary>A fighter's level and build-up steps in the order of <see cref="Stats"/>.</summary>
    public sealed record Fighter(int CharacterId, int Level, int[] Gains, bool Owned);

    /// <summary>A stat's initial value, its limit at the level, its build-up item, the items one step takes and the value one step adds.</summary>
    public sealed record StatGrowth(int Initial, int Limit, int ItemId, int RequireNum, int Step);
}
