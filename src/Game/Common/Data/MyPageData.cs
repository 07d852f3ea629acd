using Orvik.GameData;
using WebAPI;

namespace Common.Data;

/// <summary>
/// What the update-information call tells the home page besides the stores: rentals of the player's fighter not
/// shown yet and whether PVP is open. One record in the store; it outlives a visit.
/// </summary>
public sealed class MyPageData : DataObject<MyPageData>
{
    /// <summary>Rentals reported since the home page last showed them; reports add up.</summary>
    public int RentalNum { get; set; }

    /// <summary>Skill points those rentals earned.</summary>
    public int RentalSkillPoint { get; set; }

    /// <summary>PVP has just opened to the player: the home page announces it once.</summary>
    public bool PvPPopUpFlag { get; set; }

    /// <summary>PVP may be entered; false shows the locked button.</summary>
    public bool PvPPossibleFlag { get; set; }

    /// <summary>The server's text of the locked-PVP window.</summary>
    public string PvPAlertMessage { get; set; } = string.Empty;

    /// <summary>Folds the answer's home-page parts into the record; none changes nothing.</summary>
    public void AddData(GetMypageUpdateInfo.MypageInfo? info)
    {
        if (info is null)
        {
            return;
        }
        if (info.rental_skill_point_info is { } rental)
        {
            RentalNum += rental.rent_num;
            RentalSkillPoint += rental.rent_skill_point;
        }
        if (info.pvp_allow_info is { } pvp)
        {
            if (pvp.allow_status == 1)
            {
                PvPPopUpFlag = true;
            }
            PvPPossibleFlag = pvp.allow_status > 0;
            PvPAlertMessage = pvp.alert_message ?? string.Empty;
        }
    }
}
