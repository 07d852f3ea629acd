using System.Collections;
using Common;
using CommonUI.DeckSelect;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace PVPTop;

/// <summary>
/// The PVP battle history pop-up. Before the player's first PVP battle its button is shown off and only clicks. Its
/// first opening in a visit fetches the history (<c>get_pvp_history</c>), loads both fighters' icons and the rival
/// decks' card icons, and lists one entry per battle in the answer's order; later openings show that list again
/// without a call. Entries hand their battle logs to <see cref="LogOpener"/> and their rivals to
/// <see cref="ProfileRequested"/>.
/// </summary>
public sealed class BattleHistoryViewer : Component
{
    public const string PrefabFile = "PVPTop/BattleHistoryViewer.prefab.yaml";

    [FileField] private GameObject viewerObject = null!;
    [FileField] private BattleHistoryIcon iconPrefab = null!;
    [FileField] private Transform iconParent = null!;
    [FileField] private Button? activeButton = null;
    [FileField] private Button closingButton = null!;
    [FileField] private QuickLoad quickLoad = null!;

    private readonly List<BattleHistoryIcon> icons = [];
    private IAssetLoader? assets;

    public BattleLogOpener LogOpener { get; } = new();

    /// <summary>A tap on an entry's rival, for the profile pop-up.</summary>
    public UIEvent<GetPvpHistory.PvpHistoryItem> ProfileRequested { get; } = new();

    public bool IsLoad { get; private set; }

    public bool IsLoading { get; private set; }

    /// <summary>The history can be opened: the player has fought in PVP.</summary>
    public bool IsActive { get; private set; }

    public IReadOnlyList<BattleHistoryIcon> Icons => icons;

    public Button? ActiveButton => activeButton;

    public Button? ClosingButton => closingButton;

    public void Initialize(IAssetLoader? loader)
    {
        assets = loader;
        IsLoad = false;
        iconPrefab.GameObject.SetActive(false);
        var own = PlayerData.Manager.Get()?.PlayerID ?? 0;
        IsActive = (Owned.Profile.Manager.Get(own)?.Record.DuelTotal ?? 0) >= 1;
        if (activeButton?.GetComponent<Graphic>() is { } look)
        {
            look.Color = IsActive ? GameTheme.Plain : GameTheme.Unavailable;
        }
        if (!IsActive)
        {
            activeButton?.OnClick.AddListener(() => UISound.Play(SoundIDWork.SEPushNGButton));
            return;
        }
        activeButton?.OnClick.AddListener(Open);
        closingButton.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            UISound.Play(SoundIDWork.SEPopupDelete);
        });
    }

    public void Open()
    {
        if (!IsActive || IsLoading)
        {
            return;
        }
        GameObject.SetActive(true);
        if (IsLoad)
        {
            PopupBackKey.Bind(closingButton);
            return;
        }
        viewerObject.SetActive(false);
        StartCoroutine(CallGetPvpHistory());
    }

    public IEnumerator CallGetPvpHistory()
    {
        IsLoading = true;
        PopupBackKey.SetEnable(false);
        quickLoad.SetActive();
        var call = new GetPvpHistory { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0 } };
        yield return call.Call();
        if (call.Error is not null || call.Response is not { error_code: 0 } response)
        {
            IsLoading = false;
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} refused the history."));
            yield break;
        }
        if (response.pvp_history is { } history)
        {
            if (assets is not null)
            {
                assets.Add(history.Values.SelectMany(Pictures).Distinct());
                yield return assets.Load();
            }
            foreach (var item in history.Values)
            {
                Add(item);
            }
        }
        IsLoading = false;
        quickLoad.SetDisable();
        IsLoad = true;
        viewerObject.SetActive(true);
        PopupBackKey.Bind(closingButton);
        PopupBackKey.SetEnable(true);
    }

    // Both fighters' icons and the rival deck's card icons; a card without an id has no picture.
    private static IEnumerable<string> Pictures(GetPvpHistory.PvpHistoryItem item)
    {
        yield return AssetPathGetting.GetCharacterIcon(item.player_chara_id);
        yield return AssetPathGetting.GetCharacterIcon(item.rival_info?.rival_chara_id ?? 0);
        if (item.rival_detail_info?.deck_data is { } deck)
        {
            foreach (var card in deck.Slots())
            {
                if (card?.id is { } id)
                {
                    yield return AssetPathGetting.GetSkillIcon(id);
                }
            }
        }
    }

    private void Add(GetPvpHistory.PvpHistoryItem item)
    {
        var icon = GameObject.Instantiate(iconPrefab.GameObject, iconParent, worldPositionStays: false).GetComponent<BattleHistoryIcon>()!;
        icon.Initialize(assets, item, LogOpener);
        icon.ProfileRequested.AddListener(ProfileRequested.Invoke);
        icon.GameObject.SetActive(true);
        icons.Add(icon);
    }
}
