using WebAPI;

namespace Battle.Data;

/// <summary>
/// A player's fighter as the battle-begin, unfinished-battle and PVP-begin answers carry it: stats as build-up
/// point counts, the player's rank and title.
/// </summary>
public sealed record PlayerFighterSource
{
    public int CharacterID { get; init; }

    public int Level { get; init; }

    public int HitPoint { get; init; }

    public int Attack { get; init; }

    public int Defense { get; init; }

    public int Speed { get; init; }

    public int Mind { get; init; }

    public int CostumeID { get; init; }

    /// <summary>The player's rank, which selects the rank bonuses.</summary>
    public int Rank { get; init; }

    public string TitleName { get; init; } = string.Empty;

    /// <summary>The player's fighter of a battle-begin or unfinished-battle answer, with the player's rank and title.</summary>
    public static PlayerFighterSource From(BeginBattle.BattleInfo info)
    {
        var character = info.character_info ?? throw new InvalidDataException("The battle has no character_info.");
        return new()
        {
            CharacterID = character.character_id,
            Level = character.level,
            HitPoint = character.hit_point,
            Attack = character.attack,
            Defense = character.defense,
            Speed = character.speed,
            Mind = character.mind,
            CostumeID = character.costume_id,
            Rank = info.rank,
            TitleName = info.title_info?.title_name ?? string.Empty,
        };
    }

    /// <summary>The local player's fighter of a PVP battle-begin answer, with the player's rank and title.</summary>
    public static PlayerFighterSource FromPVPPlayer(BeginPvpBattle.ResponseParams response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var info = response.player_character_info ?? throw new InvalidDataException("The PVP battle has no player_character_info.");
        return PVP(info.character_id, info.character_level, (info.hit_point, info.attack, info.defense, info.speed, info.mind), info.costume_id)
            with { Rank = response.player_rank, TitleName = response.player_title_name ?? string.Empty };
    }

    /// <summary>The rival's fighter of a PVP battle-begin answer, with the rival's rank and title.</summary>
    public static PlayerFighterSource FromPVPRival(BeginPvpBattle.ResponseParams response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var info = response.rival_character_info ?? throw new InvalidDataException("The PVP battle has no rival_character_info.");
        return PVP(info.character_id, info.character_level, (info.hit_point, info.attack, info.defense, info.speed, info.mind), info.costume_id)
            with { Rank = response.rival_rank, TitleName = response.rival_title_name ?? string.Empty };
    }

    private static PlayerFighterSource PVP(int characterId, int level, (int HitPoint, int Attack, int Defense, int Speed, int Mind) points, int costumeId) => new()
    {
        CharacterID = characterId,
        Level = level,
        HitPoint = points.HitPoint,
        Attack = points.Attack,
        Defense = points.Defense,
        Speed = points.Speed,
        Mind = points.Mind,
        CostumeID = costumeId,
    };
}
