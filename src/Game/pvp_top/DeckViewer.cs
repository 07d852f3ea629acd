using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace PVPTop;

/// <summary>
/// The deck chooser: one button per deck of a fighter, the fighter's current deck marked. Closing it with another
/// deck chosen stores the choice on the server (<c>alter_select_deck</c>), sets the fighter's deck, shows the deck's
/// name on the caller's badge and runs the close actions; closing with the deck unchanged only hides it.
/// </summary>
public sealed class DeckViewer : Component
{
    public const string PrefabFile = "pvp_top/DeckViewer.prefab.yaml";

    [FileField] private Button? deckButtonTemplate = null;
    [FileField] private Transform? deckButtonParent = null;
    [FileField] private Button? closeButton = null;

    private readonly List<Action> closeActions = [];
    private readonly List<(Owned.Deck Deck, Button Button)> buttons = [];
    private Text? badgeName;
    private Owned.Deck? chosen;

    /// <summary>The deck store call or its refusal is being waited for.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>The deck marked now.</summary>
    public Owned.Deck? Chosen => chosen;

    public IReadOnlyList<Button> DeckButtons => [.. buttons.Select(entry => entry.Button)];

    public Button? CloseButton => closeButton;

    /// <summary>The card detail the deck's cards open.</summary>
    public UserSkillDetailViewer? SkillDetailViewer { get; private set; }

    public void Initialize(IViewAssetLoader loader, UserSkillDetailViewer? skillDetailViewer)
    {
        ArgumentNullException.ThrowIfNull(loader);
        SkillDetailViewer = skillDetailViewer;
        closeButton?.OnClick.AddListener(Close);
    }

    /// <summary>The caller's badge: its name text follows the deck stored.</summary>
    public void SetDeckButtonData(Image? image, Text? text) => badgeName = text;

    public void AddCloseAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        closeActions.Add(action);
    }

    /// <summary>Shows the decks of one fighter, the fighter's own deck marked.</summary>
    public void ChangeDeck(IReadOnlyList<Owned.Deck> deckList)
    {
        ArgumentNullException.ThrowIfNull(deckList);
        foreach (var (_, button) in buttons)
        {
            GameObject.Destroy(button.GameObject);
        }
        buttons.Clear();
        chosen = null;
        if (deckButtonTemplate is null)
        {
            return;
        }
        var selected = deckList.Count > 0 ? Owned.Character.Manager.Get(deckList[0].CharacterID)?.DeckID : null;
        foreach (var deck in deckList)
        {
            var button = GameObject.Instantiate(deckButtonTemplate.GameObject, deckButtonParent ?? Transform, worldPositionStays: false).GetComponent<Button>()!;
            button.GameObject.SetActive(true);
            if (button.GameObject.GetComponentInChildren<Text>() is { } label)
            {
                label.Content = deck.DeckName ?? string.Empty;
            }
            button.OnClick.AddListener(() => Choose(deck));
            buttons.Add((deck, button));
            if (deck.DeckID == selected)
            {
                chosen = deck;
            }
        }
        Mark();
    }

    public void Open()
    {
        if (IsLoading)
        {
            return;
        }
        GameObject.SetActive(true);
        UISound.Play(SoundIDWork.SEPopupAppeal);
        if (closeButton is not null && CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }

    public void Choose(Owned.Deck deck)
    {
        chosen = deck;
        UISound.Play(SoundIDWork.SEPushButton);
        Mark();
    }

    /// <summary>Hides the chooser, storing the deck chosen first when it is not the fighter's.</summary>
    public void Close()
    {
        if (IsLoading)
        {
            return;
        }
        UISound.Play(SoundIDWork.SEPopupDelete);
        if (chosen is not { } deck || Owned.Character.Manager.Get(deck.CharacterID) is not { } fighter || fighter.DeckID == deck.DeckID)
        {
            GameObject.SetActive(false);
            return;
        }
        StartCoroutine(Store(fighter, deck));
    }

    private System.Collections.IEnumerator Store(Owned.Character fighter, Owned.Deck deck)
    {
        IsLoading = true;
        var call = new AlterSelectDeck
        {
            Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0, character_id = fighter.CharacterID, deck_id = deck.DeckID },
        };
        using (CommonModule.ShowConnecting())
        {
            yield return call.Call();
        }
        IsLoading = false;
        if (call.Error is not null || call.Response is not { error_code: 0 })
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} refused the deck."));
            yield break;
        }
        fighter.DeckID = deck.DeckID;
        badgeName?.Content = deck.DeckName ?? string.Empty;
        GameObject.SetActive(false);
        foreach (var action in closeActions)
        {
            action();
        }
    }

    private void Mark()
    {
        foreach (var (deck, button) in buttons)
        {
            if (button.GameObject.GetComponent<Graphic>() is { } look)
            {
                look.Color = deck == chosen ? GameTheme.SwitchChosen : GameTheme.SwitchOther;
            }
        }
    }
}
