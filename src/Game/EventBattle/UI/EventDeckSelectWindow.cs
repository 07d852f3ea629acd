using System.Collections;
using System.Globalization;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace EventBattle.UI;

/// <summary>
/// The battle detail's deck pop-up: a button per deck of the selected fighter, the active deck's eight cards with its
/// name, place and average cost, and the half turn of every card when another deck is tapped. Closing always reports
/// the deck shown to the server and stores it as the fighter's deck once the server has taken it; a refusal leaves
/// the pop-up open and the fighter's deck as it was.
/// </summary>
public sealed class EventDeckSelectWindow : Component
{
    [FileField] private GameObject window = null!;
    [FileField] private Text deckTypeText = null!;
    [FileField] private Text deckName = null!;
    [FileField] private Text deckCost = null!;
    [FileField] private EventDeck eventDeck = null!;
    [FileField] private List<Button> deckButtonList = [];
    [FileField] private Button closeButton = null!;

    /// <summary>Raised after a deck was stored; the detail window then shows it.</summary>
    public UIEvent CloseEvent { get; } = new();

    /// <summary>The fighter's decks, filled by <see cref="Open"/> and emptied by a successful close.</summary>
    public List<Owned.Deck> CurrentDeckList { get; } = [];

    /// <summary>The card pictures are loading.</summary>
    public bool WaitLoad { get; private set; }

    /// <summary>The place of the active deck among the fighter's decks; -1 before one is shown.</summary>
    public int ActivePosition { get; private set; } = -1;

    public IEventScreen? Scene { get; private set; }

    public GameObject? Window => window;

    public EventDeck? EventDeck => eventDeck;

    public IReadOnlyList<Button> DeckButtonList => deckButtonList;

    public Button? CloseButton => closeButton;

    public Text? DeckName => deckName;

    public Text? DeckCost => deckCost;

    public Text? DeckTypeText => deckTypeText;

    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        eventDeck.Initialize(scene);
        for (var position = 0; position < deckButtonList.Count; position++)
        {
            var place = position;
            deckButtonList[position].OnClick.AddListener(() => SetRotateDeckActive(place));
        }
        closeButton.OnClick.AddListener(() => StartCoroutine(CloseProcess()));
    }

    /// <summary>Opens the pop-up on the selected fighter's decks, its own deck active; nothing while a load runs.</summary>
    public void Open()
    {
        if (WaitLoad)
        {
            return;
        }
        GameObject.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
        var fighter = Owned.Character.Manager.Get(PlayerData.Manager.Get()?.SelectedCharacterID ?? 0);
        CurrentDeckList.Clear();
        CurrentDeckList.AddRange(Owned.Deck.Manager.GetAll().Where(deck => deck.CharacterID == fighter?.CharacterID));
        ShowName(CurrentDeckList.FindIndex(deck => deck.DeckID == fighter?.DeckID));
        StartCoroutine(LoadSkill(CurrentDeckList));
    }

    /// <summary>Loads the pictures of every card of the decks, each once, then shows the fighter's deck.</summary>
    public IEnumerator LoadSkill(List<Owned.Deck> deckList)
    {
        ArgumentNullException.ThrowIfNull(deckList);
        WaitLoad = true;
        using (CommonModule.ShowConnecting())
        {
            if (Scene?.Context?.Assets is { } assets)
            {
                foreach (var skillId in deckList.SelectMany(deck => deck.Cards).Select(card => card.SkillID).Distinct())
                {
                    assets.Add(AssetPathGetting.GetSkillIcon(skillId));
                }
                yield return assets.Load();
            }
        }
        window.SetActive(true);
        ChangeDeck(deckList);
        WaitLoad = false;
    }

    /// <summary>Makes the fighter's chosen deck the active one, without turning.</summary>
    public void ChangeDeck(List<Owned.Deck> deckList)
    {
        ArgumentNullException.ThrowIfNull(deckList);
        if (deckList.Count == 0 || Owned.Character.Manager.Get(deckList[0].CharacterID) is not { } fighter)
        {
            return;
        }
        var position = deckList.FindIndex(deck => deck.DeckID == fighter.DeckID);
        if (position >= 0)
        {
            SetDeckActive(position);
        }
    }

    /// <summary>Makes the deck at <paramref name="position"/> the active one at once.</summary>
    public void SetDeckActive(int position)
    {
        if (Activate(position) is { } deck)
        {
            eventDeck.SetDeckIcon(deck);
            ShowCost();
        }
    }

    /// <summary>Makes the deck at <paramref name="position"/> the active one, every card turning over to the new deck's.</summary>
    public void SetRotateDeckActive(int position)
    {
        if (Activate(position) is { } deck)
        {
            UISound.Play(SoundIDWork.SEDeckChange01);
            eventDeck.ChangeDeckIcon(deck);
            ShowCost();
        }
    }

    /// <summary>
    /// Reports the deck shown to the server, changed or not. Only an accepted report makes it the fighter's deck; then
    /// the detail window is told, the list emptied and the pop-up closed. A refusal goes to the error event.
    /// </summary>
    public IEnumerator CloseProcess()
    {
        if (eventDeck.Deck is not { } deck || PlayerData.Manager.Get() is not { } player)
        {
            yield break;
        }
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        using (CommonModule.ShowConnecting())
        {
            var call = new AlterSelectDeck { Request = { player_id = player.PlayerID, character_id = player.SelectedCharacterID, deck_id = deck.DeckID } };
            yield return call.Call();
            if (call.Error is not null || call.Response is not { error_code: 0 })
            {
                SceneController.OnError.Invoke(call.Error ?? new WebAPIException(WebAPIExceptionType.ErrorAction, call.Response?.error_code ?? 0));
                yield break;
            }
            Owned.Character.Manager.Get(player.SelectedCharacterID)?.DeckID = deck.DeckID;
        }
        CloseEvent.Invoke();
        CurrentDeckList.Clear();
        window.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>Whether the button at <paramref name="position"/> is drawn as the active deck's.</summary>
    public bool IsActiveButton(int position) =>
        position >= 0 && position < deckButtonList.Count && deckButtonList[position].GameObject.GetComponent<Graphic>()?.Color == GameTheme.SwitchChosen;

    protected override void OnDestroy() => CloseEvent.RemoveAllListeners();

    /// <summary>Marks the button at <paramref name="position"/> alone and shows that deck's name and place.</summary>
    private Owned.Deck? Activate(int position)
    {
        if (position < 0 || position >= CurrentDeckList.Count)
        {
            return null;
        }
        ActivePosition = position;
        for (var n = 0; n < deckButtonList.Count; n++)
        {
            if (deckButtonList[n].GameObject.GetComponent<Graphic>() is { } look)
            {
                look.Color = n == position ? GameTheme.SwitchChosen : GameTheme.SwitchOther;
            }
            deckButtonList[n].GameObject.SetActive(n < CurrentDeckList.Count);
        }
        ShowName(position);
        return CurrentDeckList[position];
    }

    private void ShowName(int position)
    {
        var known = position >= 0 && position < CurrentDeckList.Count;
        deckName.Content = known ? CurrentDeckList[position].DeckName ?? string.Empty : string.Empty;
        deckTypeText.Content = known ? (position + 1).ToString(CultureInfo.InvariantCulture) : string.Empty;
    }

    private void ShowCost() => deckCost.Content = eventDeck.AvarageCost.ToString(CultureInfo.InvariantCulture);
}
