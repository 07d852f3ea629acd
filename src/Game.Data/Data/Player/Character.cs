using Orvik.GameData;
using WebAPI;

namespace Data.Player;

/// <summary>An owned fighter. The five build-up stats are in stat units: the points the server sends times their setting.</summary>
public sealed class Character : IndexableDataObject<Character, int>
{
    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    public int Level { get; set; }

    /// <summary>The total power as the server counts it.</summary>
    public int TotalPower { get; set; }

    public int HitPoint { get; set; }

    public int Attack { get; set; }

    public int Defense { get; set; }

    public int Speed { get; set; }

    public int Mind { get; set; }

    /// <summary>The fighter's selected deck.</summary>
    public int DeckID { get; set; }

    public int CostumeID { get; set; }

    public bool IsNew { get; set; }

    public string? JoinDate { get; set; }

    public static Character CreateFrom(int id, GetMypageInfo.CharacterListItem data)
    {
        var settings = new CharacterSettings();
        return new Character
        {
            CharacterID = id,
            Level = data.level,
            TotalPower = data.total_power,
            HitPoint = data.hit_point * settings.HitPointUpValue,
            Attack = data.attack * settings.AttackUpValue,
            Defense = data.defense * settings.DefenseUpValue,
            Speed = data.speed * settings.SpeedUpValue,
            Mind = data.mind * settings.MindUpValue,
            DeckID = data.deck_id,
            CostumeID = data.costume_id,
            IsNew = data.new_flg != 0,
            JoinDate = data.join_date,
        };
    }
}
