/*
 * Drives the fighter screen from a context its preload has filled. Initialize hands the loader to
 * the panels, wires their events and starts either the lecture or the ordinary screen. A choice in
 * the strip raises changeCharacterEvent, which leads through ChangeCharacter to the LoadCharacter
 * coroutine: fetch, store, load assets, then update the panels. The context's ChangeActive event
 * hides or shows the living screen, and OnChangeActive decides how much must be reloaded on
 * return. CharacterId is the fighter on display, the player's SelectedCharacterID is the one asked
 * for, and the context's StartCharacterID is the one restored on leaving.
 */
using System.Collections;
using Common;
using Common.Tutorial;
using CommonUI;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;
using WebAPI;

namespace CharacterScene;

/// <summary>
/// The fighter screen: the shown fighter's status panel with its build-up windows, the level-up panel, the costume
/// panel and the strip of every fighter. A tap on another owned fighter fetches its build-up data and shows it; leaving writes the
/// selected fighter back to the one shown first, and nothing of the selection is sent to the server.
/// </summary>
public sealed class CharacterScene : Component, IScene<CharacterSceneContext>
{
    public const string SceneFile = "CharacterScene/CharacterScene.scene.yaml";

    [FileField] private Header header = null!;
    [FileField] private CharacterStatusViewer statusViewer = null!;
    [FileField] private LevelUpViewer levelUpViewer = null!;
    [FileField] private CharacterSelectOneScroll selectViewer = null!;
    [FileField] private ItemViewer itemViewer = null!;
    [FileField] private SkinViewer skinViewer = null!;
    [FileField] private QuickLoad quickLoad = null!;
    [FileField] private GameObject allObjectParent = null!;
    [FileField] private GameObject screen = null!;
    [FileField] private BuildupWarningViewer warningViewer = null!;
    [FileField] private ResultBuildupViewer resultBuildupViewer = null!;
    [FileField] private ResultLevelUpViewer resultLevelUpViewer = null!;
    [FileField] private CharacterTutorialManager tutorialManager = null!;

    /// <summary>
    /// Handed to the strip, which can then ask for a change of fighter without knowing this class.
    /// </summary>
    private readonly UIEvent changeCharacterEvent = new();
    private IViewAssetLoader views = new LookupAssetLoader();
    /// <summary>
    /// Flipped at each ChangeActive rather than read from the context, so it has to start equal to
    /// the context's IsActive, as Initialize sets it.
    /// </summary>
    private bool isShown;

    /// <summary>The fighter shown now.</summary>
    public int CharacterId { get; private set; }

    public CharacterSceneContext? Context { get; private set; }

    /// <summary>True while a change of fighter loads.</summary>
    public bool IsLoading { get; private set; }

    public CharacterStatusViewer? StatusViewer => statusViewer;

    public LevelUpViewer? LevelUpViewer => levelUpViewer;

    public CharacterSelectOneScroll? SelectViewer => selectViewer;

    public ResultLevelUpViewer? ResultLevelUpViewer => resultLevelUpViewer;

    public Header? Header => header;

    /// <summary>The first-visit lecture.</summary>
    public CharacterTutorialManager? Lecture => tutorialManager;

    /// <summary>Registers the screen's scene file unless a scene of its name is registered already.</summary>
    public static void RegisterScene() => SceneFiles.RegisterOnce(CharacterSceneContext.SceneName, GameFiles.Path(SceneFile));

    /// <summary>
    /// Needs the loader that the preload puts in the context and throws without it. Listeners are
    /// added and never checked for, so it should run once for each instance.
    /// </summary>
    public void Initialize(CharacterSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        var assets = context.Assets ?? throw new InvalidOperationException("The fighter screen opened without its preload.");
        views = new AssetLoaderViews(assets);
        CharacterId = context.StartCharacterID;
        changeCharacterEvent.AddListener(ChangeCharacter);
        header.BackEvent.AddListener(OnBackButton);
        header.IsAddHomeEvent = true;
        header.HomeEvent.AddListener(OnHeaderButton);
        resultBuildupViewer.UseLoader(assets);
        statusViewer.Initialize(views, context.StartCharacterID);
        levelUpViewer.Initialize(views, context.StartCharacterID);
        resultLevelUpViewer.Initialize(context);
        levelUpViewer.LevelUpEvent.AddListener(OnLevelUp);
        selectViewer.Initialize(views, changeCharacterEvent);
        itemViewer.Initialize(views);
        skinViewer.Initialize();
        warningViewer.Initialize();
        // Sets the starting state that OnChangeActive later flips; a screen that opens hidden
        // becomes visible at the first ChangeActive.
        SetShown(context.IsActive);
        if (context.IsActive)
        {
            allObjectParent.SetActive(true);
        }
        else
        {
            header.IsStaminaUp = false;
        }
        header.SetBackSceneName02(context.BeforeSceneName ?? string.Empty);
        context.ChangeActive.AddListener(OnChangeActive);
        // The lecture takes OfferDueBattle as a callback to run later, while the ordinary opening
        // calls it at once. Only the ordinary opening binds the back button here, since the
        // lecture keeps the back key.
        if (context.IsActive && context.IsTutorial)
        {
            tutorialManager.ScreenContext = context;
            tutorialManager.Initialize(assets, context.TutorialLoadList, context.Status, OfferDueBattle);
        }
        else
        {
            OfferDueBattle();
            header.BindBackButton();
        }
        selectViewer.UpdateLayout();
        // The preload tests the same flag before readying this music, so the two conditions have
        // to change together.
        if (!context.NonChangeBGMFlag)
        {
            SoundManager.Current?.BGMPlayer.Play(SoundIDWork.BGMHome);
        }
    }

    protected override void OnDestroy() => changeCharacterEvent.RemoveAllListeners();

    /// <summary>
    /// Offers the tutorial battle the player's steps make due, as the screen opens outside its lecture and once the
    /// lecture is over (its level-up makes battle 3 due); with none due the strip comes to the selected fighter.
    /// </summary>
    private void OfferDueBattle()
    {
        // Without player data no battle can be due, and the method falls through to the strip.
        if (PlayerData.Manager.Get() is { } player && TutorialManager.CheckTutorialBattle(player))
        {
            StartCoroutine(resultLevelUpViewer.CheckBattleTutorial(true));
        }
        else if (isShown)
        {
            Focus();
        }
    }

    private void OnLevelUp()
    {
        resultLevelUpViewer.OpenViewer(levelUpViewer.CharacterId);
    }

    /// <summary>
    /// Takes the new fighter from the player's SelectedCharacterID, so whoever raises the event
    /// must write that id first. The back key goes off before the coroutine starts, and
    /// LoadCharacter turns it on again at its end.
    /// </summary>
    private void ChangeCharacter()
    {
        BuildupViewer.SetBackKey(false);
        if (PlayerData.Manager.Get() is { } player)
        {
            StartCoroutine(LoadCharacter(player.SelectedCharacterID));
        }
    }

    private IEnumerator LoadCharacter(int characterId)
    {
        // Choosing the fighter already shown skips the whole load and goes straight to restoring
        // the back key.
        if (characterId != CharacterId && Context is { } context && PlayerData.Manager.Get() is { } player)
        {
            IsLoading = true;
            quickLoad.SetActive();
            // Moves the frame before the answer arrives, so the tap shows at once; the failure
            // branch has to move it back.
            selectViewer.SetSelectFrame(characterId);
            var call = new GetCharacterBuildupData { Request = { player_id = player.PlayerID, character_id = characterId } };
            yield return call.Call();
            // A call fails either by an error or by an answer whose error_code is not 0.
            // CharacterId has not changed yet, so it still names the fighter to return the frame
            // to.
            if (call.Error is not null || call.Response is not { error_code: 0 } answer)
            {
                quickLoad.SetDisable();
                selectViewer.SetSelectFrame(CharacterId);
                SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} came without an answer."));
            }
            else
            {
                // Item icons are queued only when Refresh returns false, whereas the portraits and
                // the figure are queued for each change.
                if (!CharacterSceneContext.Refresh(characterId, answer))
                {
                    context.QueueItemIcons(characterId);
                }
                context.QueuePortraits(characterId);
                context.QueueFigure(characterId);
                if (context.Assets is { } assets)
                {
                    // Waits for all that was queued above, because the panels updated next show
                    // those pictures and that figure.
                    yield return assets.Load();
                }
                allObjectParent.SetActive(true);
                statusViewer.ChangeCharacter(characterId);
                // Assigned only after a successful load, so during the wait and after a failure it
                // still names the fighter on display.
                CharacterId = characterId;
                levelUpViewer.ChangeCharacterItem(characterId);
                UISound.Play(SoundIDWork.SECharacterChange);
                quickLoad.SetDisable();
            }
            IsLoading = false;
        }
        // The lecture keeps the back key to itself until its last step is done.
        if (PlayerData.Manager.Get()?.IsCompleted(TutorialStatus.Character) != false)
        {
            BuildupViewer.SetBackKey(true);
        }
    }

    /// <summary>
    /// Flips between hidden and shown. On showing, it picks the lightest of three paths: load
    /// another fighter, rebuild a missing figure, or reveal what is still there.
    /// </summary>
    private void OnChangeActive()
    {
        if (Context is not { } context)
        {
            return;
        }
        // The contents are hidden first and revealed by whichever path below finishes, so an
        // outdated fighter does not appear while loading.
        allObjectParent.SetActive(false);
        SetShown(!isShown);
        if (!isShown)
        {
            RestoreSelection();
            return;
        }
        header.SetStoryData(context.ChapterID, context.StageID);
        var selected = PlayerData.Manager.Get()?.SelectedCharacterID ?? CharacterId;
        // Happens after browsing: start with fighter 3, view 5, then hide. RestoreSelection writes
        // 3 while CharacterId stays 5, so the next showing loads 3 again.
        if (selected != CharacterId)
        {
            ChangeCharacter();
            context.StartCharacterID = selected;
            // LoadCharacter fetches the build-up data anyway, so no separate refresh after a
            // battle is needed.
            context.IsQuickBattleEnd = false;
        }
        else if (statusViewer.IsSpineNull() == true)
        {
            // The flag is passed by value before the next statement clears it, so the coroutine
            // still knows that a battle ended.
            StartCoroutine(LoadSpineCharacter(context.IsQuickBattleEnd));
            context.IsQuickBattleEnd = false;
        }
        else
        {
            allObjectParent.SetActive(true);
            if (context.IsQuickBattleEnd)
            {
                StartCoroutine(UpdateBuildupData());
                context.IsQuickBattleEnd = false;
            }
            else
            {
                statusViewer.StartStatusAnimation();
            }
        }
        // The lecture resumes only if it is wanted, not completed and has a loader; in all other
        // cases the strip is focused and the back button bound.
        if (!context.IsTutorial || PlayerData.Manager.Get()?.IsCompleted(TutorialStatus.Character) != false || context.Assets is not { } assets)
        {
            Focus();
            header.BindBackButton();
        }
        else
        {
            tutorialManager.ScreenContext = context;
            tutorialManager.Initialize(assets, context.TutorialLoadList, context.Status, OfferDueBattle);
        }
    }

    private IEnumerator LoadSpineCharacter(bool isBuildupUpdate)
    {
        quickLoad.SetActive();
        Context?.QueueFigure(CharacterId);
        if (Context?.Assets is { } assets)
        {
            yield return assets.Load();
        }
        statusViewer.UpdateSpineCharacter();
        allObjectParent.SetActive(true);
        if (isBuildupUpdate)
        {
            // UpdateBuildupData removes the loading cover itself; the other branch has to remove
            // it here.
            yield return UpdateBuildupData();
        }
        else
        {
            quickLoad.SetDisable();
        }
    }

    /// <summary>
    /// Fetches the shown fighter's data anew without changing fighter. The cover goes off before
    /// the answer is judged, so success and failure both leave it removed.
    /// </summary>
    private IEnumerator UpdateBuildupData()
    {
        quickLoad.SetActive();
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The fighter screen needs a signed-in player.");
        var call = new GetCharacterBuildupData { Request = { player_id = player.PlayerID, character_id = CharacterId } };
        yield return call.Call();
        quickLoad.SetDisable();
        if (call.Error is not null || call.Response is not { error_code: 0 } answer)
        {
            selectViewer.SetSelectFrame(CharacterId);
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} came without an answer."));
            yield break;
        }
        CharacterSceneContext.Refresh(CharacterId, answer);
        statusViewer.ChangeCharacter(CharacterId);
        levelUpViewer.ChangeCharacterItem(CharacterId);
    }

    private void Focus()
    {
        if (PlayerData.Manager.Get() is { } player)
        {
            StartCoroutine(selectViewer.FocusCharacterButton(player.SelectedCharacterID));
        }
    }

    /// <summary>
    /// Switches the screen's root; allObjectParent is switched separately so the root can be
    /// visible while its contents still load.
    /// </summary>
    private void SetShown(bool shown)
    {
        isShown = shown;
        screen.SetActive(shown);
    }

    /// <summary>
    /// Puts back the id held in StartCharacterID, undoing any browsing; does nothing without a
    /// player or a context.
    /// </summary>
    private void RestoreSelection()
    {
        if (PlayerData.Manager.Get() is { } player && Context is { } context)
        {
            player.SelectedCharacterID = context.StartCharacterID;
        }
    }

    private void OnHeaderButton()
    {
        // Restored before the route starts, so the next screen finds the original selection.
        RestoreSelection();
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext());
    }

    private void OnBackButton()
    {
        if (Context?.BeforeSceneName == StorySceneContext.SceneName)
        {
            // Coming from the story, the screen is hidden through OnChangeActive, which also
            // restores the selection, instead of being left for the home page.
            Context.ChangeActive.Invoke();
            return;
        }
        OnHeaderButton();
    }
}
