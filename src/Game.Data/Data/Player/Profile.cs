/*
 * Turns the home page's profile part into one record keyed by player id, with title, PVP record,
 * shown fighter and achievements held in small objects of its own. The conversion only builds and
 * returns the record; putting it into a table is left to the caller.
 */
using Orvik.GameData;
using WebAPI;

namespace Data.Player;

/// <summary>The signed-in player's own profile.</summary>
public sealed class Profile : IndexableDataObject<Profile, int>
{
    /// <summary>
    /// Follows PlayerID, which CreateFrom takes from its argument because it reads no id from the
    /// profile data.
    /// </summary>
    public override int IndexKey => PlayerID;

    public int PlayerID { get; set; }

    public string? Name { get; set; }

    public int Rank { get; set; }

    /// <summary>
    /// Starts as an object, like the other three parts, because CreateFrom writes into it without a
    /// null check.
    /// </summary>
    public TitleInfo Title { get; set; } = new();

    public PVPRecord Record { get; set; } = new();

    public CharacterData Character { get; set; } = new();

    public AchievementData Achievement { get; set; } = new();

    /// <summary>Not filled by the conversions.</summary>
    public string? LastLoginData { get; set; }

    public string? Birthday { get; set; }

    /// <summary>The profile of the home page's profile part; absent parts leave their defaults.</summary>
    public static Profile CreateFrom(int playerId, GetMypageInfo.ProfileData data)
    {
        var profile = new Profile { PlayerID = playerId, Name = data.name, Rank = data.rank, Birthday = data.birthday };
        // A missing title leaves the name null, not empty, while the rarity below becomes 0.
        profile.Title.TitleName = data.title_info?.title_name;
        profile.Title.TitleRarity = data.title_info?.title_rarity ?? 0;
        if (data.pvp_record is { } record)
        {
            profile.Record.LeaguePoint = record.league_point;
            profile.Record.DuelTotal = record.duel_total;
            profile.Record.DuelWins = record.duel_wins;
        }
        // Without a fighter the id, level and deck id all stay 0, the int defaults of the object
        // made with the profile.
        if (data.character_data is { } fighter)
        {
            profile.Character.CharacterID = fighter.character_id;
            profile.Character.CharacterLevel = fighter.character_level;
            profile.Character.DeckID = fighter.deck_id;
        }
        // The part is checked again for each number, so a missing one gives 0 of 0.
        profile.Achievement.AchievementTotal = data.achievement_data?.achievement_total ?? 0;
        profile.Achievement.AchievementProgress = data.achievement_data?.achievement_progress ?? 0;
        return profile;
    }

    public sealed class TitleInfo
    {
        public string? TitleName { get; set; }

        public int TitleRarity { get; set; }
    }

    public sealed class PVPRecord
    {
        public int LeaguePoint { get; set; }

        public int DuelTotal { get; set; }

        public int DuelWins { get; set; }
    }

    public sealed class CharacterData
    {
        public int CharacterID { get; set; }

        public int CharacterLevel { get; set; }

        public int DeckID { get; set; }
    }

    public sealed class AchievementData
    {
        public int AchievementTotal { get; set; }

        public int AchievementProgress { get; set; }
    }
}
