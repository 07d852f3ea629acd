using System.Collections;
using System.Globalization;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace CommonUI.DeckEditor;

/// <summary>
/// The deck area of the skill screen: three tabs over the shown fighter's decks, the slot row, the deck's letter, its
/// name, the fighter's name picture, the average gauge cost and the button to the fighter picker. It edits the deck
/// records of the store in place; a name is sent as soon as its edit ends, and refused names keep the stored one.
/// </summary>
public sealed class DeckViewer : Component
{
    public const int NameInputMax = DeckName.MaxLength;

    private static readonly string[] deckLetters = ["A", "B", "C"];

    [FileField] private DeckSet deckSet = null!;
    [FileField] private Text deckCost = null!;
    [FileField] private List<Button> deckTabList = [];
    [FileField] private RawImage nameImage = null!;
    [FileField] private Text deckCountText = null!;
    [FileField] private InputField deckNameInput = null!;
    [FileField] private Button deckNameActiveButton = null!;
    [FileField] private ChangeViewer changeViewer = null!;
    [FileField] private Button characterChangeButton = null!;
    [FileField] private ChangeCharacterWindow characterWindow = null!;

    private readonly List<Owned.Deck> deckList = [];
    private IViewAssetLoader assets = new LookupAssetLoader();
    private int setCount;
    private bool isAlterName;
    private string lastSetName = string.Empty;

    /// <summary>Change mode: a card change is open and the slots wait for the slot to replace.</summary>
    public bool IsChange { get; private set; }

    /// <summary>The position of the shown deck, which is its tab.</summary>
    public int SetCount => setCount;

    public bool IsAlterName => isAlterName;

    public string AverageCost => deckCost.Content;

    public string DeckLetter => deckCountText.Content;

    public IReadOnlyList<Button> DeckTabs => deckTabList;

    public InputField? NameInput => deckNameInput;

    public Button? CharacterChangeButton => characterChangeButton;

    public void Initialize(IViewAssetLoader loader, int setDeckId)
    {
        ArgumentNullException.ThrowIfNull(loader);
        assets = loader;
        deckList.Clear();
        setCount = setDeckId - 1;
        IsChange = false;
        isAlterName = false;
        deckSet.Initialize(loader, SetAverageCost);
        for (var i = 0; i < deckTabList.Count; i++)
        {
            var position = i;
            deckTabList[i].OnClick.AddListener(() => OnTab(position));
        }
        deckNameInput.CharacterLimit = 0;
        deckNameActiveButton.OnClick.AddListener(() =>
        {
            if (!IsChange)
            {
                deckNameInput.ActivateInputField();
            }
        });
        deckNameInput.OnEndEdit.AddListener(OnEndEditName);
        characterChangeButton.OnClick.AddListener(() =>
        {
            if (!IsChange)
            {
                characterWindow.Open();
            }
        });
    }

    /// <summary>Shows the decks at the screen's start: the deck of the context's tab, filled at once.</summary>
    public void StartDeckList(IEnumerable<Owned.Deck> decks) => ShowDecks(decks, isRotate: false);

    /// <summary>Shows another fighter's decks: the first one, turned over.</summary>
    public void ChangeDeckList(IEnumerable<Owned.Deck> decks)
    {
        setCount = 0;
        ShowDecks(decks, isRotate: true);
    }

    public IReadOnlyList<Owned.Deck> GetDeckList() => deckList;

    public DeckSet? GetDeckSet() => deckSet;

    /// <summary>The shown deck, or none when the fighter has no deck at that position.</summary>
    public Owned.Deck? ShownDeck => setCount >= 0 && setCount < deckList.Count ? deckList[setCount] : null;

    public void SetActiveDeck(Owned.Deck deck, Button? tab, bool isRotate)
    {
        ArgumentNullException.ThrowIfNull(deck);
        foreach (var other in deckTabList)
        {
            MarkTab(other, other == tab);
        }
        var cards = DeckSet.OwnedCards(deck);
        if (isRotate)
        {
            deckSet.ChangeDeckSet(deck);
            UISound.Play(SoundIDWork.SEDeckChange01);
        }
        else
        {
            deckSet.SetDeckSet(deck);
        }
        changeViewer.DisableSkillIcon(cards);
        deckNameInput.SetTextWithoutNotify(deck.DeckName ?? string.Empty);
        if (setCount >= 0 && setCount < deckLetters.Length)
        {
            deckCountText.Content = deckLetters[setCount];
        }
    }

    /// <summary>Puts a card in place of the first card of the shown deck with <paramref name="beforeSkillId"/>; 0 adds it after the deck's last card.</summary>
    public void SetSkill(int beforeSkillId, int nextSkillId, int level)
    {
        if (ShownDeck is not { } deck)
        {
            return;
        }
        var card = new Owned.Deck.Skill { SkillID = nextSkillId, Level = level };
        var index = deck.Cards.FindIndex(c => c.SkillID == beforeSkillId);
        if (index >= 0)
        {
            deck.Cards[index] = card;
        }
        else if (beforeSkillId == 0 && deck.Cards.Count < DeckRegistration.SlotCount)
        {
            deck.Cards.Add(card);
        }
    }

    /// <summary>The shown deck takes these cards, in slot order, with their levels.</summary>
    public void ChangeDeck(IEnumerable<Owned.Skill> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ShownDeck?.Cards = [.. cards.Select(card => new Owned.Deck.Skill { SkillID = card.SkillID, Level = card.Level })];
    }

    public void SetAverageCost() => deckCost.Content = AverageCostText(
        (deckSet.IconList ?? []).Where(icon => icon.Skill is not null).Select(icon => SkillBaseMaster.Manager.Get(icon.Skill!.SkillID)?.GuageCost ?? 0));

    /// <summary>The mean gauge cost taken up to the next tenth, as the default number format writes it; "0" for no card.</summary>
    public static string AverageCostText(IEnumerable<int> costs)
    {
        ArgumentNullException.ThrowIfNull(costs);
        var list = costs.ToList();
        if (list.Count == 0)
        {
            return "0";
        }
        var mean = list.Sum() / (float)list.Count;
        return (MathF.Ceiling(mean * 10f) / 10f).ToString(CultureInfo.InvariantCulture);
    }

    public void ChangeDeckIconMoveMode(bool isChange)
    {
        IsChange = isChange;
        characterWindow.SetBottonStopFlag(isChange);
        foreach (var icon in deckSet.IconList ?? [])
        {
            icon.SetIsChange(isChange);
        }
        if (!isChange)
        {
            SetAverageCost();
        }
    }

    public void OffChangeObject()
    {
        for (var i = 0; i < deckTabList.Count; i++)
        {
            deckTabList[i].GameObject.SetActive(i == setCount);
        }
        characterChangeButton.GameObject.SetActive(false);
        deckNameActiveButton.GameObject.SetActive(false);
    }

    public void OnChangeObject()
    {
        foreach (var tab in deckTabList)
        {
            tab.GameObject.SetActive(true);
        }
        characterChangeButton.GameObject.SetActive(true);
        deckNameActiveButton.GameObject.SetActive(true);
    }

    /// <summary>Sends the name in the input for the deck, under the connecting indicator; a refusal shows the server's message and restores the name.</summary>
    public IEnumerator AlterDeckName(Owned.Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var connecting = CommonModule.Exists ? CommonModule.ShowConnecting() : null;
        isAlterName = true;
        yield return null;
        var typed = deckNameInput.Text ?? string.Empty;
        if (typed.Length == 0)
        {
            deckNameInput.SetTextWithoutNotify(deck.DeckName ?? string.Empty);
        }
        else if (typed != deck.DeckName)
        {
            var player = PlayerData.Manager.Get();
            var characterId = player?.SelectedCharacterID ?? deck.CharacterID;
            var call = new RegisterDeckName { Request = { player_id = player?.PlayerID ?? 0, character_id = characterId, deck_id = deck.DeckID, deck_name = typed } };
            yield return call.Call();
            if (call.Error is null)
            {
                deck.DeckName = typed;
                Owned.Deck.Manager.Get(characterId, deck.DeckID)?.DeckName = typed;
            }
            else
            {
                if (call.Error is WebAPIException { Type: WebAPIExceptionType.ErrorAction } refused)
                {
                    DialogOpenHelper.OpenOKDialog(string.Empty, Common.Data.ErrorCode.GetErrorMessage(refused.ErrorCode), null);
                }
                else
                {
                    SceneController.OnError.Invoke(call.Error);
                }
                deckNameInput.SetTextWithoutNotify(deck.DeckName ?? string.Empty);
            }
        }
        connecting?.Dispose();
        isAlterName = false;
    }

    private void ShowDecks(IEnumerable<Owned.Deck> decks, bool isRotate)
    {
        deckList.Clear();
        deckList.AddRange(decks);
        if (PlayerData.Manager.Get() is { } player)
        {
            nameImage.Texture = assets.GetTexture(AssetPathGetting.GetCharacterName(player.SelectedCharacterID));
        }
        if (ShownDeck is { } deck)
        {
            SetActiveDeck(deck, setCount < deckTabList.Count ? deckTabList[setCount] : null, isRotate);
        }
        characterWindow.Close();
    }

    private void OnTab(int position)
    {
        if (IsChange || position >= deckList.Count)
        {
            return;
        }
        setCount = position;
        SetActiveDeck(deckList[position], deckTabList[position], true);
        UISound.Play(SoundIDWork.SEDeckChange01);
    }

    private void OnEndEditName(string typed)
    {
        if (typed == lastSetName)
        {
            return;
        }
        var edited = DeckName.Edit(typed);
        deckNameInput.SetTextWithoutNotify(edited);
        lastSetName = edited;
        if (isAlterName || IsChange || ShownDeck is not { } deck)
        {
            return;
        }
        StartCoroutine(AlterDeckName(deck));
        UISound.Play(SoundIDWork.SEOK);
    }

    private static void MarkTab(Button tab, bool shown)
    {
        if (tab.GameObject.GetComponent<Graphic>() is { } look)
        {
            look.Color = shown ? GameTheme.SwitchChosen : GameTheme.SwitchOther;
        }
    }
}
