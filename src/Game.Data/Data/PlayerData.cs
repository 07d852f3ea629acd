using System.Globalization;
using Orvik.GameData;
using WebAPI;

namespace Data;

/// <summary>
/// The signed-in player's one record, read by every screen through <c>Manager.Get()</c>. It is replaced whole from
/// the player-data call, refreshed in place from the home page, and single fields are overwritten by the screens
/// whose calls answer with new values.
/// </summary>
public sealed class PlayerData : DataObject<PlayerData>
{
    /// <summary>Seconds of stamina recovery per point, as <see cref="GetRemainingTime"/> counts them.</summary>
    private const int SecondsPerStamina = 180;

    /// <summary>Set by the caller from the answer's common <c>player_id</c>; <see cref="SetData"/> leaves it alone.</summary>
    public int PlayerID { get; set; }

    public string? Name { get; set; }

    /// <summary>The player's rank.</summary>
    public int Level { get; set; }

    public int Exp { get; set; }

    /// <summary>Premium currency held in total.</summary>
    public int Stones { get; set; }

    public int FreeStones { get; set; }

    public int ChargesStones { get; set; }

    public int SkillPoint { get; set; }

    public int CharaPoint { get; set; }

    public int AP { get; set; }

    public int MaxAP { get; set; }

    /// <summary>When stamina is full again, in Unix seconds.</summary>
    public int RecoveryTime { get; set; }

    public int SelectedCharacterID { get; set; }

    /// <summary>The title worn; <see cref="SetData"/> puts a new object here each time.</summary>
    public TitleInfo Title { get; set; } = new();

    /// <summary>The tutorial step string: step n is done when character n is there and is not "0".</summary>
    public string? TutorialStatus { get; set; }

    public string? BirthdayData { get; set; }

    /// <summary>
    /// Copies the server's player record into this one, with a new <see cref="Title"/>; <see cref="PlayerID"/> is not
    /// changed. A record without a title gives an untitled player (no name, rarity 0).
    /// </summary>
    public void SetData(GetPlayerData.PlayerData info)
    {
        Title = new TitleInfo();
        Name = info.name;
        Level = info.level;
        Exp = info.exp;
        Stones = info.stones;
        FreeStones = info.free_stones;
        ChargesStones = info.charges_stones;
        SkillPoint = info.skill_point;
        CharaPoint = info.chara_point;
        AP = info.ap;
        MaxAP = info.max_ap;
        RecoveryTime = info.recovery_time;
        SelectedCharacterID = info.select_chara_id;
        Title.TitleID = info.title_info?.title_id ?? 0;
        Title.TitleName = info.title_info?.title_name;
        Title.TitleRarity = info.title_info?.title_rarity ?? 0;
        TutorialStatus = info.tutorial_status;
        BirthdayData = info.birthday;
    }

    /// <summary>
    /// Lowers the held currency by what the server took for a payment: the free part first, then the paid part, as
    /// the server spends them, so the two parts keep adding up to the total.
    /// </summary>
    public void SpendStones(int spent)
    {
        var free = Math.Clamp(spent, 0, Math.Max(0, FreeStones));
        FreeStones -= free;
        ChargesStones -= spent - free;
        Stones -= spent;
    }

    /// <summary>
    /// Whether step <paramref name="status"/> is done, a new fighter's welcome (100 + n) included: its character is there
    /// and is not "0". No step string: nothing is done.
    /// </summary>
    public bool IsCompleted(int status)
    {
        var index = status - 1;
        return index >= 0 && TutorialStatus is { } steps && index < steps.Length && steps[index] != '0';
    }

    /// <summary>
    /// Marks step <paramref name="status"/> done in the local record only, as a screen does when the server sets the
    /// step itself: its character becomes "1", every other stays; a step string too short to hold it stays as it was.
    /// </summary>
    public void MarkCompletedLocally(int status)
    {
        var index = status - 1;
        if (TutorialStatus is { } steps && index >= 0 && index < steps.Length)
        {
            TutorialStatus = string.Concat(steps.AsSpan(0, index), "1", steps.AsSpan(index + 1));
        }
    }

    /// <summary>
    /// The time until stamina is full, counted from the missing points, as minutes and seconds ("00:00" when full);
    /// an hour or more shows as more than 59 minutes rather than wrapping. The header counts down from
    /// <see cref="RecoveryTime"/> instead.
    /// </summary>
    public string GetRemainingTime()
    {
        if (AP == MaxAP)
        {
            return "00:00";
        }
        var span = TimeSpan.FromSeconds((MaxAP - AP) * SecondsPerStamina);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)span.TotalMinutes, span.Seconds);
    }

    /// <summary>
    /// Replaces the stored record with a new one built from a player-data answer: its id from the answer's common
    /// <c>player_id</c>, the rest from <c>player_data</c>. An answer without <c>player_data</c> is refused and the
    /// stored record stays.
    /// </summary>
    public static PlayerData StoreFrom(GetPlayerData.ResponseParams response)
    {
        var info = response.player_data ?? throw new InvalidDataException("The player-data answer carries no player_data.");
        var record = new PlayerData { PlayerID = response.player_id };
        record.SetData(info);
        Manager.Clear();
        Manager.Add(record);
        return record;
    }

    /// <summary>The honorary title a player wears.</summary>
    public sealed class TitleInfo
    {
        /// <summary>The worn title's id, by which the title list finds it.</summary>
        public int TitleID { get; set; }

        public string? TitleName { get; set; }

        public int TitleRarity { get; set; }
    }
}
