using System.Collections;
using System.Globalization;
using Common;
using Common.Data;
using Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace PVPTop;

/// <summary>
/// One past PVP battle: both fighters with their levels on plates under their icons, the rival's name, title on its
/// rarity's frame (no frame without a title) and league, the win or lose mark, the date as the server wrote it and
/// the follow mark. The rival button raises
/// <see cref="ProfileRequested"/>; when the server kept the battle's log, the log button fetches it
/// (<c>get_pvp_action_history</c>) and hands it to the history's <see cref="BattleLogOpener"/>.
/// </summary>
public sealed class BattleHistoryIcon : Component
{
    [FileField] private GameObject winImage = null!;
    [FileField] private GameObject loseImage = null!;
    [FileField] private RawImage playerImage = null!;
    [FileField] private RawImage enemyImage = null!;
    [FileField] private Text playerLevel = null!;
    [FileField] private Text enemyLevel = null!;
    [FileField] private Text enemyName = null!;
    [FileField] private Text enemyTitle = null!;
    [FileField] private Text leagueText = null!;
    [FileField] private Text timeText = null!;
    [FileField] private Image enemyTitleFrame = null!;
    [FileField] private Button detailButton = null!;
    [FileField] private Button battleDetailButton = null!;
    [FileField] private UserFollowData followData = null!;

    private BattleLogOpener? opener;

    /// <summary>A tap on the rival, with the entry, for the profile pop-up.</summary>
    public UIEvent<GetPvpHistory.PvpHistoryItem> ProfileRequested { get; } = new();

    public GetPvpHistory.PvpHistoryItem? Item { get; private set; }

    /// <summary>The log of this battle is being fetched.</summary>
    public bool IsCalling { get; private set; }

    public bool IsWinShown => winImage.ActiveSelf;

    public bool IsLoseShown => loseImage.ActiveSelf;

    public bool HasLogButton => battleDetailButton.GameObject.ActiveSelf;

    public Button? BattleDetailButton => battleDetailButton;

    public Button? DetailButton => detailButton;

    public string EnemyName => enemyName.Content;

    public Texture? EnemyIcon => enemyImage.Texture;

    public string TimeText => timeText.Content;

    public string LeagueText => leagueText.Content;

    public void Initialize(IAssetLoader? assets, GetPvpHistory.PvpHistoryItem item, BattleLogOpener logOpener)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(logOpener);
        Item = item;
        opener = logOpener;
        var rival = item.rival_info;
        playerImage.Texture = assets?.GetTexture(AssetPathGetting.GetCharacterIcon(item.player_chara_id));
        playerLevel.Content = Level(item.player_chara_level);
        enemyImage.Texture = rival is null ? null : assets?.GetTexture(AssetPathGetting.GetCharacterIcon(rival.rival_chara_id));
        enemyLevel.Content = Level(rival?.rival_chara_level ?? 0);
        enemyName.Content = item.rival_detail_info?.name ?? string.Empty;
        enemyTitle.Content = rival?.rival_title_name ?? string.Empty;
        // A rival without a title (the bot) shows no empty band.
        enemyTitleFrame.GameObject.SetActive(enemyTitle.Content.Length > 0);
        leagueText.Content = rival?.rival_league_name ?? string.Empty;
        switch (item.result_status)
        {
            case 1:
                winImage.SetActive(true);
                break;
            case 2 or 4:
                loseImage.SetActive(true);
                break;
        }
        if (RankingEntry.TitleFrameColor(item.rival_detail_info?.title_info?.title_rarity ?? 0) is { } frame)
        {
            enemyTitleFrame.Color = frame with { A = RankingEntry.TitleFrameAlpha };
        }
        detailButton.OnClick.AddListener(() => ProfileRequested.Invoke(item));
        var hasLog = item.is_pvp_action_history != 0;
        battleDetailButton.GameObject.SetActive(hasLog);
        if (hasLog)
        {
            battleDetailButton.OnClick.AddListener(() =>
            {
                if (!IsCalling)
                {
                    StartCoroutine(CallApi(item));
                }
            });
        }
        followData.Initialize(item.friend_state, item.player_id);
        timeText.Content = item.pvp_battle_date ?? string.Empty;
    }

    /// <summary>Fetches the battle's log and hands its text to the opener; a failed fetch goes to the error event.</summary>
    public IEnumerator CallApi(GetPvpHistory.PvpHistoryItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        IsCalling = true;
        var call = new GetPvpActionHistory { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0, pvp_history_id = item.id } };
        yield return call.Call();
        IsCalling = false;
        if (call.Error is not null || call.Response is not { error_code: 0, pvp_action_history: { } log })
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} sent no battle log."));
            yield break;
        }
        opener?.Open(item, log);
    }

    private static string Level(int level) => level.ToString(CultureInfo.InvariantCulture);
}
