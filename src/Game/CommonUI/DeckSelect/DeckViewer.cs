using System.Collections;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace CommonUI.DeckSelect;

/// <summary>
/// The deck pop-up of one fighter: a tab per deck, the fighter's deck shown first, the shown deck's name and average
/// gauge cost, and its eight cards with their stock towards the next level and the level-up mark. A tab turns the
/// cards over to its deck. Closing with another deck shown stores it on the server (<c>alter_select_deck</c>) and,
/// once the server took it, makes it the fighter's deck, shows it on the outside badge and raises
/// <see cref="CloseEvent"/>; closing with the fighter's own deck shown only hides the pop-up. The PVP top gives no
/// read-only detail, so a card opens the PVP card detail with its level-up; the story's stage detail gives the shared
/// read-only detail, and its cards show no stock.
/// </summary>
public sealed class DeckViewer : Component
{
    public const string PrefabFile = "CommonUI/DeckSelect/DeckViewer.prefab.yaml";
    public const int TalkCameraDepth = 10;

    [FileField] private CommonUI.DeckEditor.SkillDetailViewer? detailViewer = null;
    [FileField] private Button? activeButton = null;
    // The PVP top's deck button keeps its fixed label; the stage window hands its name text over at run time.
    [FileField] private Text? activeDeckNameText = null;
    [FileField] private Button closingButton = null!;
    [FileField] private DeckSet deckSet = null!;
    [FileField] private Text deckName = null!;
    [FileField] private Text avarageCostText = null!;
    [FileField] private Button deckButtonTemplate = null!;
    [FileField] private Transform deckButtonParent = null!;
    [FileField] private QuickLoad? quickLoad = null;
    [FileField] private TutorialBuildUpViewer? tutorialViewer = null;

    [Service] private TutorialManager tutorial = null!;
    private Func<IReadOnlyList<int>, EventTalkSceneContext>? openTalk;

    private readonly List<Owned.Deck> deckList = [];
    private readonly List<Button> deckButtonList = [];

    /// <summary>Raised once a changed deck choice has been stored.</summary>
    public UIEvent CloseEvent { get; } = new();

    public IAssetLoader? Assets { get; private set; }

    /// <summary>Opens the build-up lecture's talks over the screen; a test gives its own talk.</summary>
    public Func<IReadOnlyList<int>, EventTalkSceneContext> OpenTalk
    {
        get => openTalk ?? (talkIds => EventTalkSceneContext.AddPathSceneList(talkIds, false, TalkCameraDepth, tutorial.TalkIDs?.FolderPath));
        set => openTalk = value;
    }

    public TutorialBuildUpViewer? TutorialViewer => tutorialViewer;

    /// <summary>The opening routine runs: the cards' pictures are loading.</summary>
    public bool WaitLoad { get; private set; }

    /// <summary>The deck store call is being waited for.</summary>
    public bool IsClosing { get; private set; }

    public IReadOnlyList<Button> DeckButtons => deckButtonList;

    public IReadOnlyList<Owned.Deck> DeckList => deckList;

    public Button? ClosingButton => closingButton;

    public Button? ActiveButton => activeButton;

    public CommonUI.DeckEditor.SkillDetailViewer? DetailViewer => detailViewer;

    public string DeckName => deckName.Content;

    public string AverageCost => avarageCostText.Content;

    /// <summary>The deck shown.</summary>
    public Owned.Deck? Shown => deckSet.Deck;

    public DeckSet? GetDeckSet() => deckSet;

    public void Initialize(IViewAssetLoader views, UserSkillDetailViewer? argCommonDetailViewer) => Initialize(views, argCommonDetailViewer, null);

    /// <summary>Readies the pop-up; with <paramref name="assets"/> its opening loads the cards' pictures missing from the loader.</summary>
    public void Initialize(IViewAssetLoader views, UserSkillDetailViewer? argCommonDetailViewer, IAssetLoader? assets)
    {
        ArgumentNullException.ThrowIfNull(views);
        deckList.Clear();
        Assets = assets;
        if (detailViewer is not null)
        {
            detailViewer.Initialize(views, () => { }, () => { });
            detailViewer.LevelUpViewer?.Initialize(views, assets);
            detailViewer.LevelUpViewer?.LevelledUp.AddListener(UpdateDeckSet);
        }
        activeButton?.OnClick.AddListener(Open);
        closingButton.OnClick.AddListener(Close);
        deckSet.Initialize(views, argCommonDetailViewer, OpenDetail);
    }

    /// <summary>Replaces the outside badge's name text, which follows the fighter's deck.</summary>
    public void SetDeckButtonData(Image? argActiveDeckButtonImage, Text? argActiveDeckNameText) => activeDeckNameText = argActiveDeckNameText;

    public void AddCloseAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        CloseEvent.AddListener(action);
    }

    /// <summary>Takes the decks of one fighter (a copy of the list) and shows the fighter's deck; with none of them the fighter's, nothing changes.</summary>
    public void ChangeDeck(IReadOnlyList<Owned.Deck> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var fighter = list.Count > 0 ? Owned.Character.Manager.Get(list[0].CharacterID) : null;
        var index = fighter is null ? -1 : list.ToList().FindIndex(deck => deck.DeckID == fighter.DeckID);
        if (index < 0)
        {
            return;
        }
        deckList.Clear();
        deckList.AddRange(list);
        BuildTabs();
        activeDeckNameText?.Content = deckList[index].DeckName ?? string.Empty;
        SetDeckActive(index, rotate: false);
    }

    public void Open()
    {
        if (WaitLoad)
        {
            return;
        }
        GameObject.SetActive(true);
        UISound.Play(SoundIDWork.SEPopupAppeal);
        StartCoroutine(Opening());
    }

    /// <summary>After a card's level-up: the card anew and every mark weighed again.</summary>
    public void UpdateDeckSet(Owned.Skill skill) => deckSet.UpdateSkillIcon(skill);

    /// <summary>Closes the pop-up, storing the shown deck first when it is not the fighter's.</summary>
    public void Close()
    {
        if (IsClosing || deckSet.Deck is not { } shown)
        {
            return;
        }
        UISound.Play(SoundIDWork.SEPopupDelete);
        var fighter = Owned.Character.Manager.Get(shown.CharacterID);
        if (fighter is null || fighter.DeckID == shown.DeckID)
        {
            GameObject.SetActive(false);
            return;
        }
        StartCoroutine(Store(fighter, shown));
    }

    /// <summary>Opens the card detail of a card of the pop-up (or of the build-up lecture's copy of one).</summary>
    public void OpenDetail(DeckSkillIcon icon)
    {
        if (icon.Face is { } face)
        {
            detailViewer?.OpenViewer(face);
        }
    }

    protected override void OnDestroy() => CloseEvent.RemoveAllListeners();

    private IEnumerator Opening()
    {
        WaitLoad = true;
        var missing = new List<int>();
        if (Assets is { } assets)
        {
            foreach (var card in deckList.SelectMany(deck => deck.Cards))
            {
                var path = AssetPathGetting.GetSkillIcon(card.SkillID);
                if (!missing.Contains(card.SkillID) && assets.Get(path) is null)
                {
                    assets.Add(path);
                    missing.Add(card.SkillID);
                }
            }
            if (missing.Count > 0)
            {
                using (CommonModule.Exists ? CommonModule.ShowConnecting() : null)
                {
                    yield return assets.Load();
                }
                ChangeDeck([.. deckList]);
            }
        }
        if (tutorialViewer is not null && Assets is { } loader && LectureTalks(deckSet.Deck) is { Count: > 0 } talks)
        {
            yield return LoadTutorialData(loader, tutorialViewer, talks);
        }
        else
        {
            PopupBackKey.Bind(closingButton);
        }
        WaitLoad = false;
    }

    // Due until the card build-up step is done; a deck with no card the lecture could level up leaves it for a later
    // opening, and with every part switched off there is nothing to lay over the pop-up.
    private List<int>? LectureTalks(Owned.Deck? shown)
    {
        if (PlayerData.Manager.Get() is not { } player || player.IsCompleted(TutorialStatus.SkillLevelUp))
        {
            return null;
        }
        if (!TutorialBuildUpViewer.HasCardToLevel(shown, tutorial.PartsIDs ?? new()))
        {
            Log.Info("[DeckViewer] no card can be levelled up yet; the build-up lecture waits for a later opening");
            return null;
        }
        return BuildUpLectureTalks.Create(player, tutorial.PartsIDs ?? new(), tutorial.TalkIDs ?? new());
    }

    /// <summary>Loads the lecture's talks over the screen and starts the lecture; a load error goes to the title.</summary>
    private IEnumerator LoadTutorialData(IAssetLoader loader, TutorialBuildUpViewer lecture, List<int> talks)
    {
        PopupBackKey.SetEnable(false);
        quickLoad?.SetActive();
        var talk = OpenTalk(talks);
        while (!talk.IsLoadEnd)
        {
            yield return null;
        }
        if (talk.IsLoadError)
        {
            DialogOpenHelper.OpenEventTalkLoadErrorDialog();
            yield break;
        }
        quickLoad?.SetDisable();
        lecture.Initialize(loader, talk);
    }

    // The server hears of the choice first; only once it took it do the records and the badge follow.
    private IEnumerator Store(Owned.Character fighter, Owned.Deck deck)
    {
        IsClosing = true;
        var call = new AlterSelectDeck
        {
            Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0, character_id = deck.CharacterID, deck_id = deck.DeckID },
        };
        yield return call.Call();
        IsClosing = false;
        if (call.Error is not null || call.Response is not { error_code: 0 })
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} refused the deck."));
            yield break;
        }
        fighter.DeckID = deck.DeckID;
        activeDeckNameText?.Content = deck.DeckName ?? string.Empty;
        CloseEvent.Invoke();
        GameObject.SetActive(false);
    }

    private void BuildTabs()
    {
        foreach (var button in deckButtonList)
        {
            GameObject.Destroy(button.GameObject);
        }
        deckButtonList.Clear();
        deckButtonTemplate.GameObject.SetActive(false);
        for (var i = 0; i < deckList.Count; i++)
        {
            var index = i;
            var button = GameObject.Instantiate(deckButtonTemplate.GameObject, deckButtonParent, worldPositionStays: false).GetComponent<Button>()!;
            button.GameObject.SetActive(true);
            if (button.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            {
                label.Content = deckList[i].DeckName ?? string.Empty;
            }
            button.OnClick.AddListener(() => OnTab(index));
            deckButtonList.Add(button);
        }
    }

    // A tab while the cards still turn is ignored, as the input lock ignores it on screen.
    private void OnTab(int index)
    {
        if (deckSet.IsTurning || index >= deckList.Count)
        {
            return;
        }
        SetDeckActive(index, rotate: true);
    }

    private void SetDeckActive(int index, bool rotate)
    {
        var deck = deckList[index];
        if (rotate)
        {
            deckSet.ChangeDeckSet(deck);
        }
        else
        {
            deckSet.SetDeck(deck);
        }
        for (var i = 0; i < deckButtonList.Count; i++)
        {
            if (deckButtonList[i].GameObject.GetComponent<Graphic>() is { } look)
            {
                look.Color = i == index ? GameTheme.SwitchChosen : GameTheme.SwitchOther;
            }
        }
        if (rotate)
        {
            UISound.Play(SoundIDWork.SEDeckChange01);
        }
        deckName.Content = deck.DeckName ?? string.Empty;
        avarageCostText.Content = deckSet.AvarageCost ?? "0";
    }
}
