using Orvik.WebAPI;
using WebAPI;

namespace Common.Data;

/// <summary>One honorary title the player holds, as the title list sends it; kept only in the title screen's list.</summary>
public sealed class AchievementTitle
{
    public int TitleID { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>The description, "[n]" a line break.</summary>
    public string Desc { get; set; } = string.Empty;

    /// <summary>2 R, 3 SR, 4 SSR; any other value is drawn as N.</summary>
    public int Rarity { get; set; }

    /// <summary>1 while the player has not looked at it.</summary>
    public int NewFlg { get; set; }

    public bool IsNew => NewFlg == 1;

    /// <summary>A record from one entry of the title list; a key that is not a decimal id is an <see cref="InvalidDataException"/>.</summary>
    public static AchievementTitle CreateFrom(string id, GetMypageInfo.TitleListItem data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!int.TryParse(id, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var titleId))
        {
            throw new InvalidDataException($"The title list names a title \"{id}\" that is not an id.");
        }
        return new AchievementTitle { TitleID = titleId, Name = data.name ?? string.Empty, Desc = CommonLineFeed.ConvertText(data.desc) ?? string.Empty, Rarity = data.rarity, NewFlg = data.new_flg };
    }
}
