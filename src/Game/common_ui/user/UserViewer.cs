/*
 * Fills a popup with one rival's details from the server's data and shows it over the opening
 * screen. Initialize hides the popup and attaches the close handler, so it has to run before
 * OpenViewer. Each OpenViewer call rewrites all the texts, with blanks or zeros for missing data,
 * so nothing from the previous player remains.
 */
using System.Globalization;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;
using WebAPI;

namespace Common;

/// <summary>
/// Another player's profile popup: name, rank, title, the fighter shown and the PVP record, with the follow mark as
/// the screen that opened it knows it; closed by its button or the back key.
/// </summary>
public sealed class UserViewer : Component
{
    public const string PrefabFile = "common_ui/user/UserViewer.prefab.yaml";

    [FileField] private Text? nameText = null;
    [FileField] private Text? rankText = null;
    [FileField] private Text? titleText = null;
    [FileField] private Text? characterText = null;
    [FileField] private Text? leaguePointText = null;
    [FileField] private Text? duelText = null;
    [FileField] private UserFollowData? follow = null;
    [FileField] private Button? closeButton = null;

    private IAssetLoader? assets;

    public string ShownName => nameText?.Content ?? string.Empty;

    public string DuelText => duelText?.Content ?? string.Empty;

    public IAssetLoader? Assets => assets;

    public void Initialize(IAssetLoader? loader)
    {
        assets = loader;
        GameObject.SetActive(false);
        // Clearing the listeners first keeps a repeated Initialize from stacking handlers, which
        // would play the close sound once per handler.
        closeButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            GameObject.SetActive(false);
        });
    }

    public void OpenViewer(PvpRivalInfo item, UserFollowData? data)
    {
        ArgumentNullException.ThrowIfNull(item);
        nameText?.Content = item.name ?? string.Empty;
        rankText?.Content = string.Format(CultureInfo.InvariantCulture, "ランク {0}", item.rank);
        titleText?.Content = item.title_info?.title_name ?? string.Empty;
        characterText?.Content = item.character_data is { } fighter
            ? string.Format(CultureInfo.InvariantCulture, "Lv.{0}", fighter.character_level)
            : string.Empty;
        var record = item.pvp_record;
        // Digits are grouped in the invariant culture: 12345 gives "12,345 pt", and a missing
        // record gives "0 pt".
        leaguePointText?.Content = string.Format(CultureInfo.InvariantCulture, "{0:#,0} pt", record?.league_point ?? 0);
        duelText?.Content = string.Format(CultureInfo.InvariantCulture, "{0:#,0}戦 {1:#,0}勝", record?.duel_total ?? 0, record?.duel_wins ?? 0);
        // Without follow data the status is None, whose label is empty, so the mark hides itself;
        // otherwise the status and id come from the opener's mark, not from the rival's data.
        follow?.Initialize(data is null ? (int)FriendStatus.None : (int)data.Status, data?.PlayerID ?? item.player_id);
        GameObject.SetActive(true);
        UISound.Play(SoundIDWork.SEPopupAppeal);
        if (closeButton is not null)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }
}
