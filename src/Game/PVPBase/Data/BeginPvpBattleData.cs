using System.Globalization;
using Engine.Device;
using WebAPI;

namespace PVPBase.Data;

/// <summary>Fills the PVP battle-begin request from the matching, and picks the battle's background from the answer.</summary>
public static class BeginPvpBattleData
{
    public const int AgainstPlayer = 0;
    public const int AgainstBot = 1;
    public const int Tutorial = 2;

    /// <summary>The room of the tutorial's scripted battle.</summary>
    public const int TutorialRoom = 1;

    /// <summary>
    /// A matched battle: a rival id of 0 is a bot, sent without a rival; the last rival goes as <c>pre_bot_id</c> when
    /// one is stored.
    /// </summary>
    public static void FillMatched(BeginPvpBattle.RequestParams request, int roomId, int rivalId, string pvpToken, Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(preferences);
        request.room_id = roomId;
        request.bot_flag = rivalId == 0 ? AgainstBot : AgainstPlayer;
        request.pre_bot_id = preferences.HasKey(PVPResultReport.PreviousRivalKey)
            ? preferences.GetInt(PVPResultReport.PreviousRivalKey).ToString(CultureInfo.InvariantCulture)
            : null;
        request.player_pvp_token = pvpToken;
        request.rival_id = rivalId == 0 ? null : rivalId;
    }

    /// <summary>The tutorial's battle against a bot: room 1, no rival and no last rival.</summary>
    public static void FillTutorial(BeginPvpBattle.RequestParams request, string pvpToken)
    {
        ArgumentNullException.ThrowIfNull(request);
        request.room_id = TutorialRoom;
        request.bot_flag = Tutorial;
        request.pre_bot_id = null;
        request.player_pvp_token = pvpToken;
        request.rival_id = null;
    }

    /// <summary>The battle is fought on the host's background.</summary>
    public static int Background(BeginPvpBattle.ResponseParams response, bool isHost)
    {
        ArgumentNullException.ThrowIfNull(response);
        return isHost ? response.player_background_id : response.rival_background_id;
    }
}
