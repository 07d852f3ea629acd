/*
 * Runs the skill screen from a context that the preload has filled, sharing that context's deck
 * list, card list and asset loader with the viewers it sets up. Initialize comes first and wires
 * the viewers, the header and the events; from then on taps start coroutines. Leaving goes through
 * Leave and SaveSkillScene, while picking a fighter goes through OnCharacterChange and LoadAssets,
 * and both register the decks before the lists or the selection change. Two flags, isCall and
 * isCharacterChange, each keep their own kind of routine from being started twice. OnChangeActive
 * shows and hides the screen when it lies over another one.
 */
using System.Collections;
using Common;
using Common.Tutorial;
using CommonUI;
using CommonUI.DeckEditor;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace SkillScene;

/// <summary>
/// The skill screen: one fighter's three decks beside its cards, the card detail and change, and the fighter picker.
/// Edits stay in the deck store until the screen saves: on every leave (back, home, the header's way to the shop)
/// it registers the shown fighter's decks, sends the new marks cleared and restores the fighter and deck selected at
/// opening; picking another fighter registers the decks shown until then first. Laid over the story screen, back
/// hides it instead of leaving.
/// </summary>
public sealed class SkillScene : Component, IScene<SkillSceneContext>
{
    public const string SceneFile = "SkillScene/SkillScene.scene.yaml";

    [FileField] private ChangeViewer changeViewer = null!;
    [FileField] private DeckViewer deckViewer = null!;
    [FileField] private GameObject changeDetailObject = null!;
    [FileField] private SkillDetailViewer detailViewer = null!;
    [FileField] private AdviceDeckViewer adviceDeckViewer = null!;
    [FileField] private PracticeViewer practiceViewer = null!;
    [FileField] private SkillTutorialManager tutorialManager = null!;
    [FileField] private ChangeCharacterWindow characterWindow = null!;
    [FileField] private IconTouchControl touchControl = null!;
    [FileField] private IconDetailControl detailControl = null!;
    [FileField] private Header header = null!;
    [FileField] private QuickLoad quickLoad = null!;
    [FileField] private GameObject screen = null!;

    private readonly UIEvent characterChangeEvent = new();
    /// <summary>
    /// Placeholder until Initialize wraps the context's loader, which the viewers then share.
    /// </summary>
    private IViewAssetLoader views = new LookupAssetLoader();
    private bool isCall;
    private bool isCharacterChange;

    public SkillSceneContext? Context { get; private set; }

    /// <summary>The fighter whose cards and decks the screen shows.</summary>
    public int ApeealCharacterId { get; private set; }

    /// <summary>A leave routine runs; further back and home taps are ignored.</summary>
    public bool IsCall => isCall;

    /// <summary>A change of fighter loads.</summary>
    public bool IsCharacterChange => isCharacterChange;

    public bool IsShown => screen.ActiveSelf;

    public DeckViewer? DeckViewer => deckViewer;

    public ChangeViewer? ChangeViewer => changeViewer;

    public SkillDetailViewer? DetailViewer => detailViewer;

    public AdviceDeckViewer? AdviceDeckViewer => adviceDeckViewer;

    public PracticeViewer? PracticeViewer => practiceViewer;

    public SkillTutorialManager? TutorialManager => tutorialManager;

    public ChangeCharacterWindow? CharacterWindow => characterWindow;

    public IconTouchControl? TouchControl => touchControl;

    public IconDetailControl? DetailControl => detailControl;

    public Header? Header => header;

    /// <summary>Registers the screen's scene file unless a scene of its name is registered already.</summary>
    public static void RegisterScene() => SceneFiles.RegisterOnce(SkillSceneContext.SceneName, GameFiles.Path(SceneFile));

    /// <summary>
    /// Needs a context whose Assets the preload has set, and throws without them. Call it once per
    /// instance, because each call adds the header and context listeners again.
    /// </summary>
    public void Initialize(SkillSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        var assets = context.Assets ?? throw new InvalidOperationException("The skill screen opened without its preload.");
        views = new AssetLoaderViews(assets);
        isCall = false;
        ApeealCharacterId = context.StartCharacterID;
        characterChangeEvent.AddListener(OnCharacterChange);
        changeViewer.Initialize(views);
        changeViewer.ChangeSkillList(context.CharacterSkillList);
        deckViewer.Initialize(views, context.DeckID);
        deckViewer.StartDeckList(context.DeckList);
        detailViewer.Initialize(views, ChangeOffAction, ChangeOnAction);
        detailViewer.LevelUpViewer?.Initialize(views, assets);
        adviceDeckViewer.Initialize(views);
        practiceViewer.Initialize(SaveSkillScene);
        characterWindow.Initialize();
        characterWindow.GetCharacterSelectViewer()?.Initialize(views, characterChangeEvent);
        detailControl.Initialize();
        touchControl.Initialize(ChangeOnAction);
        header.IsAddHomeEvent = true;
        // OnBackButton() only builds the iterator here; its body does not run until Leave starts
        // it, so an ignored tap saves nothing.
        header.BackEvent.AddListener(() => Leave(OnBackButton()));
        header.HomeEvent.AddListener(() => Leave(OnHomeButton()));
        header.SetBackSceneName02(context.BeforeSceneName ?? string.Empty);
        header.SetChangeEvent(SaveSkillScene);
        // A context that opens inactive leaves the screen hidden until ChageActive first fires and
        // OnChangeActive flips it.
        screen.SetActive(context.IsActive);
        context.ChageActive.AddListener(OnChangeActive);
        StartLectureOrBindBack();
        if (!context.NonChangeBGMFlag)
        {
            SoundManager.Current?.BGMPlayer.Play(SoundIDWork.BGMHome);
        }
    }

    /// <summary>Registers the decks, sends the new marks cleared on this visit and restores the fighter and deck selected at opening.</summary>
    public IEnumerator SaveSkillScene()
    {
        if (Context is not { } context)
        {
            yield break;
        }
        // Both lists are paired by index. If the viewer has no list, the empty one makes
        // RegisterDeck fall back to the cards in the context's decks.
        yield return RegisterDeck(context.DeckList, deckViewer.GetDeckList() ?? []);
        // No call goes out when no new card was opened. Clearing the list after the call keeps a
        // second save on the same visit from sending the same ids again.
        if (touchControl.OpenNewSkillList.Count > 0 && PlayerData.Manager.Get() is { } player)
        {
            var call = new AlterSkillNewFlg { Request = { player_id = player.PlayerID, skill_id_list = [.. touchControl.OpenNewSkillList.Cast<object>()] } };
            yield return call.Call();
            touchControl.ClearOpenNewSkillList();
        }
        RestoreSelection();
    }

    /// <summary>
    /// Sends the decks of one fighter, each with the cards its slots hold, after writing those cards into the deck
    /// store; a fighter without decks sends nothing.
    /// </summary>
    public static IEnumerator RegisterDeck(IReadOnlyList<Owned.Deck> deckList, IReadOnlyList<Owned.Deck> deckSetList)
    {
        // As this is an iterator, the null checks throw when the routine first steps, not when
        // RegisterDeck is called.
        ArgumentNullException.ThrowIfNull(deckList);
        ArgumentNullException.ThrowIfNull(deckSetList);
        if (deckList.Count == 0)
        {
            yield break;
        }
        var sent = new List<Owned.Deck>();
        for (var i = 0; i < deckList.Count; i++)
        {
            // Edited cards win where the viewer has a deck at this index. With three decks and two
            // edited ones, decks 0 and 1 take the edited cards and deck 2 keeps its own.
            var cards = i < deckSetList.Count ? deckSetList[i].Cards : deckList[i].Cards;
            var copy = new Owned.Deck { CharacterID = deckList[i].CharacterID, DeckID = deckList[i].DeckID, DeckName = deckList[i].DeckName, Cards = [.. cards] };
            // The store is written before the request goes out, so it holds the new cards without
            // waiting for the answer. A deck missing from the store is still sent. Stored deck and
            // sent copy each get their own card collection.
            if (Owned.Deck.Manager.Get(copy.CharacterID, copy.DeckID) is { } stored)
            {
                stored.Cards = [.. cards];
            }
            sent.Add(copy);
        }
        var request = DeckRegistration.Create(sent);
        var call = new RegisterDeck
        {
            Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0, character_id = request.character_id, deck_list = request.deck_list },
        };
        yield return call.Call();
        PersistentAssetHolder.NotifyChangeDeck();
    }

    /// <summary>
    /// Given to the detail viewer as its counterpart to ChangeOnAction: the deck's change objects
    /// and the advice and practice buttons must switch together.
    /// </summary>
    public void ChangeOffAction()
    {
        deckViewer.OffChangeObject();
        adviceDeckViewer.SetActiveButton(false);
        practiceViewer.SetActiveButton(false);
    }

    /// <summary>
    /// Undoes ChangeOffAction. The touch control holds it as well as the detail viewer, so either
    /// can give the buttons back.
    /// </summary>
    public void ChangeOnAction()
    {
        deckViewer.OnChangeObject();
        adviceDeckViewer.SetActiveButton(true);
        practiceViewer.SetActiveButton(true);
    }

    protected override void OnDestroy() => characterChangeEvent.RemoveAllListeners();

    // A due lecture takes the back key until its end; otherwise the header's back button answers it.
    private void StartLectureOrBindBack()
    {
        // The preload may mark a lecture due for an earlier step, but it starts only while the
        // Skill step is still open. Without a player the comparison is null == false, which is
        // false, so the back button is bound instead.
        if (Context is { IsTutorial: true, Assets: { } assets, TutorialLoadList: { } talks } context
            && PlayerData.Manager.Get()?.IsCompleted(TutorialStatus.Skill) == false && context.IsActive)
        {
            tutorialManager.Initialize(assets, talks, context.Status);
            return;
        }
        header.BindBackButton();
    }

    private void Leave(IEnumerator routine)
    {
        if (!isCall)
        {
            StartCoroutine(routine);
        }
    }

    /// <summary>
    /// Saves before anything else shows. Over the story screen, ChageActive reaches OnChangeActive,
    /// which hides this screen; isCall is then cleared so that the screen can be left again after
    /// it is reopened.
    /// </summary>
    private IEnumerator OnBackButton()
    {
        isCall = true;
        yield return SaveSkillScene();
        if (Context?.BeforeSceneName == StorySceneContext.SceneName)
        {
            Context.ChageActive.Invoke();
        }
        else
        {
            SceneRoutes.Home();
        }
        isCall = false;
    }

    /// <summary>
    /// Goes home even when the screen lies over the story, where back would only hide it.
    /// </summary>
    private IEnumerator OnHomeButton()
    {
        isCall = true;
        yield return SaveSkillScene();
        SceneRoutes.Home();
        isCall = false;
    }

    /// <summary>
    /// Does nothing without a context or player; a fighter missing from the store only skips the
    /// deck part.
    /// </summary>
    private void RestoreSelection()
    {
        if (Context is not { } context || PlayerData.Manager.Get() is not { } player)
        {
            return;
        }
        player.SelectedCharacterID = context.StartCharacterID;
        Owned.Character.Manager.Get(context.StartCharacterID)?.DeckID = context.StartDeckID;
    }

    /// <summary>
    /// A pick made while another fighter loads starts no second load.
    /// </summary>
    private void OnCharacterChange()
    {
        if (!isCharacterChange)
        {
            StartCoroutine(LoadAssets());
        }
    }

    /// <summary>
    /// Expects SelectedCharacterID to name the new fighter already, while the context's lists still
    /// belong to the old one. The early exit comes before the back key and the flag are touched, so
    /// it leaves nothing locked.
    /// </summary>
    private IEnumerator LoadAssets()
    {
        if (Context is not { } context || PlayerData.Manager.Get() is not { } player)
        {
            yield break;
        }
        SkillBackKey.Off();
        isCharacterChange = true;
        quickLoad.SetActive();
        // Must finish before the lists are cleared, since they still hold the previous fighter's
        // decks and this is where their edits are registered.
        yield return RegisterDeck(context.DeckList, deckViewer.GetDeckList() ?? []);
        context.DeckList.Clear();
        context.CharacterSkillList.Clear();
        ApeealCharacterId = player.SelectedCharacterID;
        context.QueueFighter(ApeealCharacterId);
        context.Gather(ApeealCharacterId);
        if (context.Assets is { } assets)
        {
            // The viewers take their pictures from this same loader, so they get the new lists
            // only after it has loaded.
            yield return assets.Load();
        }
        ChangeCharacterEvent();
        if (deckViewer.ShownDeck is null)
        {
            // No deck turns over to give the back key back.
            SkillBackKey.Restore();
        }
        quickLoad.SetDisable();
        isCharacterChange = false;
    }

    private void ChangeCharacterEvent()
    {
        if (Context is not { } context)
        {
            return;
        }
        changeViewer.ChangeSkillList(context.CharacterSkillList);
        deckViewer.ChangeDeckList(context.DeckList);
        detailControl.SetCurrentStatus();
    }

    private void OnChangeActive()
    {
        if (Context is not { } context)
        {
            return;
        }
        // Each ChageActive flips the screen: the part down to the return handles hiding, the rest
        // handles showing.
        screen.SetActive(!screen.ActiveSelf);
        if (!screen.ActiveSelf)
        {
            if (PlayerData.Manager.Get() is { } player)
            {
                player.SelectedCharacterID = context.StartCharacterID;
            }
            if (changeDetailObject.ActiveSelf)
            {
                // Cancels an open change detail, so that it is not left pending on the hidden
                // screen.
                touchControl.OnChangeDetailCancelButton();
            }
            return;
        }
        header.SetStoryData(context.ChapterID, context.StageID);
        // IsEndActive is false on the first showing, when the preloaded fighter is already right.
        // Later, if 100002 was picked here and hiding put the selection back to 100001, the two
        // ids differ and 100001 is loaded again.
        if (context.IsEndActive && PlayerData.Manager.Get() is { } selected && ApeealCharacterId != selected.SelectedCharacterID)
        {
            characterChangeEvent.Invoke();
            // Moves the restore point, so that later hiding or saving returns to the fighter
            // selected now.
            context.StartCharacterID = selected.SelectedCharacterID;
            characterWindow.SetSelectFrame(selected.SelectedCharacterID);
        }
        // A lecture still running from an earlier showing goes on and is not started again.
        if (tutorialManager is not { IsRunning: true })
        {
            StartLectureOrBindBack();
        }
        context.IsEndActive = true;
    }
}
