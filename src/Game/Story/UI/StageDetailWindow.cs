/*
 * Drives the panel that presents one story stage and starts what the player picks on it.
 * Initialize has to run first: it stores the scene that the other methods reach through Loaded and
 * Context, wires the buttons and prepares the child windows. Open then fills the panel for a
 * stage, and the mission step inside it sets the quick-battle flags that the button colours, the
 * tap handler and the tutorial rely on. A fighter change travels through CharacterChangeEvent to
 * StartCharacterChange and the ChangeCharacter routine, which reloads the figure and refreshes the
 * deck. Supporter mode is the scene's UseRental flag, which Update polls for the stamina figure
 * and which ChangeCharacter and Finish clear. Closing runs Finish on the scene, which restores the
 * player's fighter if needed and hides the panel.
 */
using System.Collections;
using System.Globalization;
using Common;
using Common.BattleResult;
using Common.Data;
using Common.Story;
using Common.Tutorial;
using CommonUI;
using Data.Master;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Result.Common;
using Sound.Data;
using WebAPI;
using ItemIcon = Common.Story.ItemIcon;
using Owned = Data.Player;
using PlayerRecord = Data.PlayerData;

namespace Story.UI;

/// <summary>
/// The stage detail laid over the chapter map: the stage's name and chapter, badges, recommended level, stamina,
/// victory condition, summary, star missions, drops and first enemies, the fighter and deck that will fight, and every
/// way to act on the stage: change fighter, choose the deck, hire a supporter, start, quick-battle once or ten times,
/// replay the story, close. The stamina of every start is checked against the runs it asks for; a battle with a
/// supporter costs none.
/// </summary>
public sealed class StageDetailWindow : Component
{
    public const string QuickBattleTutorialTitle = "瞬殺ボタン";

    /// <summary>The runs of the ten-fold quick battle.</summary>
    public const int TenRuns = 10;

    /// <summary>
    /// ShowMissions walks exactly this many slots whatever the stage lists, so a missing mission
    /// counts as an unearned star.
    /// </summary>
    private const int Missions = 3;
    private const int EnemyIconCount = 3;

    public static readonly IReadOnlyList<string> QuickBattleTutorialImageName = ["TutorialSyunsatu01_01.png", "TutorialSyunsatu01_02.png"];

    public static readonly Color BaseStaminaColor = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// A yellow, set together with the text "0", so a run with a supporter reads differently from a
    /// stage whose normal cost is 0.
    /// </summary>
    public static readonly Color RentalStaminaColor = new(1f, 0.9215686f, 0.0156863f, 1f);

    [FileField] private Text nameText = null!;
    [FileField] private Text chapterNameText = null!;
    [FileField] private Text recommendLevelText = null!;
    [FileField] private Text termText = null!;
    [FileField] private Text staminaText = null!;
    [FileField] private Text summaryText = null!;
    [FileField] private Text rentalText = null!;
    /// <summary>
    /// Written by several methods, so the last writer wins: ShowFighter puts the owned fighter's
    /// level here, and SetFrindData replaces it with the level it is given.
    /// </summary>
    [FileField] private Text characterLevelText = null!;
    [FileField] private Text deckNameText = null!;
    [FileField] private GameObject bossIcon = null!;
    [FileField] private GameObject normalImage = null!;
    [FileField] private GameObject hardImage = null!;
    [FileField] private List<Text> stars = [];
    [FileField] private List<Text> missionDetailStars = [];
    [FileField] private List<Text> missionTerms = [];
    [FileField] private Button rentalButton = null!;
    [FileField] private Graphic rentalButtonImage = null!;
    /// <summary>
    /// Handed to the deck chooser in Initialize along with the deck name text, so the chooser holds
    /// references to both; the code here does not touch the image afterwards.
    /// </summary>
    [FileField] private Image deckTypeImage = null!;
    [FileField] private Text deckTypeText = null!;
    [FileField] private Button startBattleButton = null!;
    [FileField] private Button quickBattleButton = null!;
    [FileField] private Button quickBattle10Button = null!;
    [FileField] private Button storyButton = null!;
    [FileField] private Button deckButton = null!;
    [FileField] private Button changeCharacterButton = null!;
    [FileField] private Button missionDetailButton = null!;
    [FileField] private Button missionDetailClose = null!;
    [FileField] private Button closeButton = null!;
    [FileField] private RawImage characterName = null!;
    [FileField] private RawImage characterNameBG = null!;
    [FileField] private Transform dropItemParent = null!;
    /// <summary>
    /// The template that ShowDrops copies under dropItemParent; it is also passed to ClearCopies
    /// when old icons are removed.
    /// </summary>
    [FileField] private ItemIcon dropItemPrefab = null!;
    [FileField] private Transform enemyParent = null!;
    [FileField] private RawImage enemyIconPrefab = null!;
    [FileField] private GameObject missionDetail = null!;
    /// <summary>
    /// May be left unassigned, which is why Open and Finish reach it with a null check.
    /// </summary>
    [FileField] private GameObject? frontUI = null;
    [FileField] private GameObject spineCanvas = null!;
    [FileField] private FriendRentalWindow friendRentalWindow = null!;
    [FileField] private CommonUI.DeckSelect.DeckViewer deckSelectWindow = null!;
    [FileField] private UserSkillDetailViewer skillDetailViewer = null!;
    [FileField] private ChangeCharacterWindow characterWindow = null!;
    [FileField] private MenuSpineObject spineObject = null!;
    [FileField] private ItemDetail itemDetail = null!;

    [Service] private TutorialManager tutorial = null!;

    /// <summary>
    /// Replaced as a whole by ChangeDeckData. The order matters, because a deck's index in this
    /// list becomes its badge number.
    /// </summary>
    private List<Owned.Deck> currentDeckList = [];

    public StoryScene? Scene { get; private set; }

    public Stage? QuestData { get; private set; }

    /// <summary>
    /// Set by Open and read later by the supporter button and by the quick battle, where it decides
    /// between the side-story and main-story result type.
    /// </summary>
    public bool IsSub { get; private set; }

    /// <summary>
    /// The fighter id the opener passed, handed on to the supporter window. A later fighter change
    /// does not update it; the fighter in use is Context.MyCharacterID.
    /// </summary>
    public int CharacterID { get; private set; }

    /// <summary>A quick battle is being sent; further quick-battle taps are ignored.</summary>
    public bool CallApi { get; private set; }

    /// <summary>
    /// Recomputed from the stage's clear flag by ShowMissions during Open; until then it holds its
    /// initial true.
    /// </summary>
    public bool CanUseQuickBattle { get; private set; } = true;

    public bool CanUse10QuickBattle { get; private set; } = true;

    /// <summary>
    /// The fighter id last given to ShowFighter. ChangeCharacter compares against it to avoid
    /// rebuilding a figure that is already on show.
    /// </summary>
    public int CurrentSpineID { get; private set; }

    /// <summary>The supporter mode the stamina figure shows.</summary>
    public bool DisplayRentalMode { get; private set; }

    /// <summary>
    /// Shared with the fighter picker, which receives it in Initialize. Open also raises it for a
    /// side story, so both routes end in StartCharacterChange.
    /// </summary>
    public UIEvent CharacterChangeEvent { get; } = new();

    public IReadOnlyList<Owned.Deck> CurrentDeckList => currentDeckList;

    public Button? StartButton => startBattleButton;

    public Button? QuickBattleButton => quickBattleButton;

    public Button? QuickBattle10Button => quickBattle10Button;

    public Button? CloseButton => closeButton;

    public Button? RentalButton => rentalButton;

    public Button? ChangeCharacterButton => changeCharacterButton;

    public Button? DeckButton => deckButton;

    public Button? StoryButton => storyButton;

    public FriendRentalWindow? FriendRentalWindow => friendRentalWindow;

    public CommonUI.DeckSelect.DeckViewer? DeckSelectWindow => deckSelectWindow;

    public ChangeCharacterWindow? CharacterWindow => characterWindow;

    public MenuSpineObject? SpineObject => spineObject;

    public string StaminaText => staminaText.Content;

    public Color StaminaColor => staminaText.Color;

    public string DeckName => deckNameText.Content;

    public string CharacterLevel => characterLevelText.Content;

    /// <summary>
    /// Searched again on every read, so the result follows the icons that the latest Open created
    /// under the parent.
    /// </summary>
    public IReadOnlyList<ItemIcon> DropIcons => dropItemParent.GameObject.GetComponentsInChildren<ItemIcon>() ?? [];

    public IReadOnlyList<RawImage> EnemyIcons => enemyParent.GameObject.GetComponentsInChildren<RawImage>() ?? [];

    /// <summary>
    /// Turns use before Initialize into a clear exception instead of a null reference somewhere
    /// further on.
    /// </summary>
    private StoryScene Loaded => Scene ?? throw new InvalidOperationException("The stage detail is not initialised.");

    private StorySceneContext Context => Loaded.Context ?? throw new InvalidOperationException("The story screen has no context.");

    /// <summary>
    /// Adds listeners without removing earlier ones, so a second call would make one tap run its
    /// action twice. Scene is stored before Context is read, because Context goes through Loaded
    /// and would throw otherwise.
    /// </summary>
    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        var context = Context;
        var views = Views();
        itemDetail.Initialize();
        startBattleButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEOK);
            OnClickStartBattleButton();
        });
        quickBattleButton.OnClick.AddListener(() => OnClickQuickBattleButton(false));
        quickBattle10Button.OnClick.AddListener(() => OnClickQuickBattleButton(true));
        storyButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEOK);
            OnClickStoryButton();
        });
        friendRentalWindow.Initialize(scene);
        characterWindow.Initialize();
        characterWindow.GetCharacterSelectViewer()?.Initialize(views, CharacterChangeEvent);
        changeCharacterButton.OnClick.AddListener(OpenCharacterWindow);
        // StartCharacterChange has to be listening before the first Open, since a side story
        // raises this event from there to bring in its fighter.
        CharacterChangeEvent.AddListener(StartCharacterChange);
        ShowFighter(context.MyCharacterID, isColor2P: false);
        deckButton.OnClick.AddListener(() =>
        {
            // With a supporter chosen, the deck shown is not the player's, so the chooser stays
            // shut until UseRental is cleared.
            if (!Loaded.UseRental)
            {
                deckSelectWindow.Open();
            }
        });
        // With a count of 0 the button is greyed and gets no listener, so a tap on it does
        // nothing; with 1 or more it opens the supporter window. IsSub and CharacterID are read at
        // the tap, so they are those of the stage then open.
        if (context.RemainRentalNum < 1)
        {
            rentalButtonImage.Color = GameTheme.Unavailable;
        }
        else
        {
            rentalButtonImage.Color = GameTheme.Plain;
            rentalButton.OnClick.AddListener(() => friendRentalWindow.Open(IsSub, CharacterID));
        }
        skillDetailViewer.Initialize(views);
        deckSelectWindow.Initialize(views, skillDetailViewer);
        deckSelectWindow.SetDeckButtonData(deckTypeImage, deckNameText);
        deckSelectWindow.AddCloseAction(ChangeDeckData);
        // Comes after the chooser is initialised and has its badge and name targets, because this
        // call passes it the deck list. It is also registered as the close action, so the panel
        // picks up a changed deck when the chooser closes.
        ChangeDeckData();
        missionDetailButton.OnClick.AddListener(() =>
        {
            missionDetail.SetActive(true);
            if (CommonModule.Exists)
            {
                // While the mission list is open, the back key closes that list; its close handler
                // binds the key to the panel's own button again.
                CommonModule.BackKey.Bind(missionDetailClose);
            }
        });
        missionDetailClose.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            missionDetail.SetActive(false);
            BindCloseButton();
        });
        closeButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            // Has to be read before Finish runs, because Finish clears the flag. For a side story
            // this brings back the fighter-change button that Open hid.
            if (Loaded.SubQuestDetailOpen)
            {
                CloseWindow();
            }
            // The window hides itself on the way, so the routine runs on the screen.
            Loaded.StartCoroutine(Finish());
        });
    }

    /// <summary>Shows the window for one stage; the opener has loaded its drop and enemy icons.</summary>
    public void Open(Stage questData, int characterID, bool isSub)
    {
        ArgumentNullException.ThrowIfNull(questData);
        var scene = Loaded;
        var context = Context;
        // Activated before the rest, because the steps below can start routines on this component:
        // the fighter change of a side story and the tutorial status.
        GameObject.SetActive(true);
        spineCanvas.SetActive(true);
        frontUI?.SetActive(true);
        // Stored before SetStaminaDisplay, which reads the cost from it; the other order would
        // show the previous stage's cost.
        QuestData = questData;
        nameText.Content = questData.Name ?? string.Empty;
        if (context.GetChapterData(scene.SelectChapterID, isSub) is { } chapter)
        {
            chapterNameText.Content = chapter.Name ?? string.Empty;
        }
        SetStaminaDisplay();
        termText.Content = questData.VictoryCond ?? string.Empty;
        rentalText.Content = context.RemainRentalNum.ToString(CultureInfo.InvariantCulture);
        IsSub = isSub;
        CharacterID = characterID;
        characterLevelText.Content = LevelOf(context.MyCharacterID);
        ShowBadges(scene, questData, isSub);
        recommendLevelText.Content = questData.RecommendLevel?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        // A side story fixes its fighter. The player's selected fighter is overwritten first and
        // the event raised after, because StartCharacterChange copies that selection into the
        // context and then sends it to the server. SelectDeckID is set at once, without waiting
        // for the reply, and is 0 when the player does not own the fighter.
        if (isSub)
        {
            scene.SubQuestDetailOpen = true;
            changeCharacterButton.GameObject.SetActive(false);
            if (PlayerRecord.Manager.Get() is { } player)
            {
                player.SelectedCharacterID = characterID;
            }
            scene.SelectDeckID = Owned.Character.Manager.Get(characterID)?.DeckID ?? 0;
            CharacterChangeEvent.Invoke();
        }
        summaryText.Content = questData.Text ?? string.Empty;
        ShowMissions(questData);
        // Needs the flags that ShowMissions has just set, as does StartQuickBattleLecture below;
        // moved above it, both would use the previous stage's result.
        ShowQuickBattleButtons();
        ShowDrops(scene, questData);
        ShowEnemies(scene, questData);
        // A stage not yet cleared offers no supporter. This accepts any non-zero clear flag, while
        // the quick battle asks for exactly 1.
        rentalButton.GameObject.SetActive(questData.ClearFlag != 0);
        StartQuickBattleLecture();
        BindCloseButton();
        if (!scene.CheckDefaultStageDetailOpen())
        {
            UISound.Play(SoundIDWork.SEPopupAppeal);
        }
    }

    /// <summary>Shows the fighter-change button again, as a side-story detail's close does.</summary>
    public void CloseWindow() => changeCharacterButton.GameObject.SetActive(true);

    /// <summary>Shows a deck badge, deck name and fighter level that are not the player's own (a supporter's).</summary>
    public void SetFrindData(int type, string? name, int level)
    {
        // The badge shows the value plus one, so a type of 0 appears as "1". Call this after
        // ShowFighter, which would otherwise overwrite the level set below.
        ShowDeckBadge(type);
        deckNameText.Content = name ?? string.Empty;
        characterLevelText.Content = level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the stamina covers one run of the stage; a stage without a cost always passes.</summary>
    public bool ConfStamina() => ConfStamina(1);

    /// <summary>Whether the stamina covers <paramref name="runs"/> runs of the stage; a stage without a cost always passes.</summary>
    public bool ConfStamina(int runs) =>
        QuestData?.ActionPoint is not { } cost || (PlayerRecord.Manager.Get()?.AP ?? 0) - (cost * runs) >= 0;

    /// <summary>
    /// Follows DisplayRentalMode, not the scene's flag directly; Update copies the flag over before
    /// calling this. A stage without a cost shows empty text.
    /// </summary>
    public void SetStaminaDisplay()
    {
        if (DisplayRentalMode)
        {
            staminaText.Content = "0";
            staminaText.Color = RentalStaminaColor;
        }
        else
        {
            staminaText.Content = QuestData?.ActionPoint?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
            staminaText.Color = BaseStaminaColor;
        }
    }

    /// <summary>The deck shown follows the selected fighter's deck; the chooser gets that fighter's decks.</summary>
    public void ChangeDeckData()
    {
        // Without a player record nothing is touched, neither the badge nor the chooser's list.
        if (PlayerRecord.Manager.Get() is not { } player)
        {
            return;
        }
        var fighter = Owned.Character.Manager.Get(player.SelectedCharacterID);
        if (fighter is not null)
        {
            // When the fighter is not owned, the scene keeps the deck id it had.
            Loaded.SelectDeckID = fighter.DeckID;
        }
        currentDeckList = [.. Owned.Deck.Manager.GetAll().Where(deck => deck.CharacterID == player.SelectedCharacterID)];
        // Finds the fighter's deck among that fighter's own decks. With deck ids 11, 12 and 13 and
        // a fighter on deck 12, the position is 1 and the badge reads "2". If nothing matches, the
        // position is -1 and the badge and name stay as they were, yet the chooser still receives
        // the list below.
        var position = currentDeckList.FindIndex(deck => deck.DeckID == fighter?.DeckID);
        if (position >= 0)
        {
            ShowDeckBadge(position);
            deckNameText.Content = currentDeckList[position].DeckName ?? string.Empty;
        }
        deckSelectWindow.ChangeDeck(currentDeckList);
    }

    /// <summary>The fighter picker changed the selected fighter: the story's fighter follows, then the server.</summary>
    public void StartCharacterChange()
    {
        if (PlayerRecord.Manager.Get() is not { } player)
        {
            return;
        }
        // Set before the routine starts, because ChangeCharacter looks up the costume, level and
        // deck by this id while it sends the player's selected id.
        Context.MyCharacterID = player.SelectedCharacterID;
        StartCoroutine(ChangeCharacter());
    }

    /// <summary>
    /// Called by the result screen as the player leaves it, once it has read the player record again: it goes, and the
    /// header shows the fresh record's stamina.
    /// </summary>
    public void ChangeScene()
    {
        // Undoes the AddScene of CallQuickBattleAPI, which hands this method to the result context
        // as its callback.
        SceneController.UnloadScene(ResultSceneContext.SceneName);
        Loaded.CommonHeader?.UpdateData();
    }

    public void OnClickStartBattleButton()
    {
        var scene = Loaded;
        // Supporter mode overrides a failed stamina check, matching the cost of "0" on show.
        // Otherwise too little stamina opens the stamina window and the battle does not start.
        if (!ConfStamina() && !scene.UseRental)
        {
            scene.SetStaminaWindow();
            return;
        }
        if (SoundManager.Current is { IsDestroyed: false })
        {
            // Guarded because the sound manager may be absent or already destroyed when the button
            // is tapped.
            SoundManager.BGMPlayer.StopFadeOut();
        }
        scene.StartQuest();
    }

    /// <summary>
    /// Runs the quick battle once or ten times: ignored while one is being sent, refused with its sound when the stage
    /// does not allow the form, and checked against the stamina of every run it asks for.
    /// </summary>
    public void OnClickQuickBattleButton(bool isQuickBattle10)
    {
        // Tested before anything else, so a second tap during a request is dropped without a
        // sound, while a form the stage does not allow gets the refusal sound.
        if (CallApi)
        {
            return;
        }
        if (!(isQuickBattle10 ? CanUse10QuickBattle : CanUseQuickBattle))
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        UISound.Play(SoundIDWork.SEOK);
        // With 45 stamina and a cost of 5, ten runs leave 45 - 50 = -5 and the stamina window
        // opens, though a single run would pass with 40 left. With 50 the remainder is 0, which is
        // enough. A missing player record counts as 0 stamina.
        if (ConfStamina(isQuickBattle10 ? TenRuns : 1))
        {
            StartCoroutine(CallQuickBattleAPI(isQuickBattle10));
        }
        else
        {
            Loaded.SetStaminaWindow();
        }
    }

    public void OnClickStoryButton() => Loaded.GoToEventTalk();

    /// <summary>
    /// Sends the quick battle under the connecting indicator. A refusal goes to the error event and opens nothing; a
    /// settled one opens the result screen over the map with its drops, and the stamina it took shows in the header.
    /// </summary>
    public IEnumerator CallQuickBattleAPI(bool isQuickBattle10)
    {
        var stage = QuestData ?? throw new InvalidOperationException("No stage is shown.");
        var scene = Loaded;
        var context = Context;
        // Raised before the first wait and lowered in the finally block, so a refusal or an
        // exception also lets the buttons work again and removes the indicator.
        CallApi = true;
        var connecting = CommonModule.ShowConnecting();
        try
        {
            var data = new StoryResultData { StageID = stage.StageID, BattleCount = isQuickBattle10 ? TenRuns : 1, StageMasterType = StoryResultData.StoryStage };
            var assets = new ResultAssetsData();
            var result = new ResultData();
            var won = false;
            // The callback is the sign of success: if the hand-off ends without calling it, won
            // stays false and the routine stops before any result screen is prepared.
            yield return QuickBattleHandOff.Run(result, assets, data, () => won = true);
            if (!won)
            {
                yield break;
            }
            // Falls back to 0 when the fighter is not owned. The figure's name then comes from the
            // costume row if there is one, next from the context's character name, and last is
            // empty.
            var costume = Owned.Character.Manager.Get(context.MyCharacterID)?.CostumeID ?? 0;
            // The result's figure is the costume's, so the skeleton it loads is named by the same row.
            assets.PlayerCharacterName = CharacterCostumeMaster.Manager.Get(costume)?.Spine ?? context.MyCharacterName ?? string.Empty;
            result.CharacterData.PlayerCostumeID = costume;
            result.CharacterData.IsPlayerColor2P = false;
            result.StageData.IsBossStage = stage.Type == StageType.Boss;
            result.StageData.IsHard = scene.StageData.IsHard;
            // Chapter name and stage name joined by a space, for example "Chapter 2" and "Bridge"
            // give "Chapter 2 Bridge".
            result.StageData.InfoText = string.Format(CultureInfo.InvariantCulture, "{0} {1}", scene.StageData.ChapterName, stage.Name);
            result.StageData.StoryType = IsSub ? StoryType.SubStory : StoryType.MainStory;
            var resultContext = new ResultSceneContext();
            resultContext.Initialize(assets, result, ChangeScene);
            yield return SceneController.AddScene(ResultSceneContext.SceneName, resultContext);
            // Runs once the result scene has been added; ChangeScene refreshes the header a second
            // time when the result is left.
            scene.CommonHeader?.UpdateData();
            context.CharacterSceneContext?.IsQuickBattleEnd = true;
        }
        finally
        {
            connecting.Dispose();
            CallApi = false;
        }
    }

    /// <summary>Stores the selected fighter on the server, loads its figure and shows it with its deck.</summary>
    public IEnumerator ChangeCharacter()
    {
        var scene = Loaded;
        var context = Context;
        var player = PlayerRecord.Manager.Get() ?? throw new InvalidOperationException("No player is signed in.");
        using (CommonModule.ShowConnecting())
        {
            var call = new AlterSelectCharacter { Request = { player_id = player.PlayerID, character_id = player.SelectedCharacterID } };
            yield return call.Call();
            // Either a transport error or a reply whose error_code is not 0 counts as refusal. The
            // routine then ends before the figure, the deck and the supporter mode are changed,
            // and the picker is not closed; leaving the using block still removes the indicator.
            if (call.Error is not null || call.Response is not { error_code: 0 })
            {
                SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} refused the fighter."));
                yield break;
            }
            var fighter = Owned.Character.Manager.Get(context.MyCharacterID);
            if (fighter is not null && CharacterCostumeMaster.Manager.Get(fighter.CostumeID) is { } costume)
            {
                context.MyCharacterName = costume.Spine;
                // AlreadyLoadCharacter keeps the name background from being requested again for a
                // fighter picked earlier. The battle figure is requested on each change, since it
                // depends on the costume and not just on the fighter.
                if (!context.AlreadyLoadCharacter.Contains(context.MyCharacterID))
                {
                    context.Assets?.Add(AssetPathGetting.GetCharacterBgName(context.MyCharacterID));
                    context.AlreadyLoadCharacter.Add(context.MyCharacterID);
                }
                context.Assets?.Add(AssetPathGetting.GetBattleCharacter(costume.Spine));
                if (context.Assets is { } assets)
                {
                    // Has to finish before ShowFighter, which builds the figure only if its
                    // skeleton can be found.
                    yield return assets.Load();
                }
            }
            // Comparing ids is not enough in supporter mode: a supporter may use the same fighter
            // as the player in another costume or in second colours, so the figure is redrawn
            // regardless.
            if (scene.UseRental || CurrentSpineID != context.MyCharacterID)
            {
                ShowFighter(context.MyCharacterID, isColor2P: false);
            }
            characterLevelText.Content = LevelOf(context.MyCharacterID);
            scene.SelectDeckID = fighter?.DeckID ?? 0;
            ChangeDeckData();
            if (scene.UseRental)
            {
                // Choosing an own fighter ends supporter mode, and Update then restores the normal
                // stamina figure. The quick-battle buttons hidden for the supporter return if the
                // stage allows a quick battle, still in the colours Open gave them.
                scene.UseRental = false;
                if (CanUseQuickBattle)
                {
                    quickBattleButton.GameObject.SetActive(true);
                    quickBattle10Button.GameObject.SetActive(true);
                }
            }
        }
        UISound.PlayOne(SoundIDWork.SECharacterChange);
        characterWindow.Close();
    }

    /// <summary>The close: a supporter gives the player's own fighter and deck back first, then the window hides.</summary>
    public IEnumerator Finish()
    {
        var scene = Loaded;
        // The player's fighter is restored before the panel hides. UseRental is cleared ahead of
        // the wait, so supporter mode is already over while the figure loads.
        if (scene.UseRental)
        {
            scene.UseRental = false;
            yield return ResetCharacter();
        }
        GameObject.SetActive(false);
        scene.SubQuestDetailOpen = false;
        spineCanvas.SetActive(false);
        frontUI?.SetActive(false);
        // Marks that no stage is selected, ahead of the header update that follows.
        scene.SelectQuestID = -1;
        scene.UpdateHeaderStoryData();
        scene.CommonHeader?.BindBackButton();
    }

    /// <summary>Shows the player's own fighter, level and deck again after a supporter.</summary>
    public IEnumerator ResetCharacter()
    {
        // Works on local data alone: unlike ChangeCharacter it sends no request, because it goes
        // back to the fighter already held in MyCharacterID. If the costume or the asset loader is
        // missing, loading is skipped but name, level and deck are still refreshed.
        var scene = Loaded;
        var context = Context;
        using (CommonModule.ShowConnecting())
        {
            var fighter = Owned.Character.Manager.Get(context.MyCharacterID);
            if (fighter is not null && CharacterCostumeMaster.Manager.Get(fighter.CostumeID) is { } costume && context.Assets is { } assets)
            {
                assets.Add(AssetPathGetting.GetBattleCharacter(costume.Spine));
                yield return assets.Load();
            }
            ShowFighter(context.MyCharacterID, isColor2P: false);
            characterLevelText.Content = LevelOf(context.MyCharacterID);
            scene.SelectDeckID = fighter?.DeckID ?? 0;
            ChangeDeckData();
        }
    }

    /// <summary>Shows a fighter's name picture, its figure in first or second colours and its name background.</summary>
    public void ShowFighter(int characterId, bool isColor2P, int? costumeId = null)
    {
        var scene = Loaded;
        ViewParts.ShowPicture(characterName, scene.GetCharacterNameTexture(characterId));
        ViewParts.ShowPicture(characterNameBG, scene.GetCharacterNameBG(characterId));
        characterLevelText.Content = LevelOf(characterId);
        // A given costume id takes precedence, which allows a costume the player does not have.
        // Without one the owned fighter's costume is used, and with neither the figure is left
        // alone.
        var costume = costumeId ?? Owned.Character.Manager.Get(characterId)?.CostumeID;
        // The figure is replaced only when its costume row exists and its skeleton is available;
        // otherwise the former figure stays while the name pictures and level have already
        // changed.
        if (costume is { } id && CharacterCostumeMaster.Manager.Get(id) is { } row
            && Views().GetSkeleton(AssetPathGetting.GetBattleCharacter(isColor2P ? row.Spine2P : row.Spine)) is not null)
        {
            spineObject.Create(Views(), id, true, StageFigure.Animation, isColor2P, StageFigure.Fallback);
            spineObject.SetScale(new System.Numerics.Vector3(StageFigure.Scale));
        }
        // Records the fighter asked for, whether or not a new figure was built above.
        CurrentSpineID = characterId;
    }

    /// <summary>Hides both quick-battle buttons, as a supporter's choice does.</summary>
    public void HideQuickBattleButtons()
    {
        quickBattleButton.GameObject.SetActive(false);
        quickBattle10Button.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        // Compares the scene's flag with the mode last drawn, so the text is rewritten on a change
        // and not in every frame. Before Initialize there is no scene and nothing happens.
        if (Scene is { } scene && scene.UseRental != DisplayRentalMode)
        {
            DisplayRentalMode = scene.UseRental;
            SetStaminaDisplay();
        }
    }

    protected override void OnDestroy() => CharacterChangeEvent.RemoveAllListeners();

    /// <summary>
    /// Gives empty text for a fighter the player does not own.
    /// </summary>
    private static string LevelOf(int characterId) =>
        Owned.Character.Manager.Get(characterId)?.Level.ToString(CultureInfo.InvariantCulture) ?? string.Empty;

    private IViewAssetLoader Views() => Context.Assets is { } assets ? new AssetLoaderViews(assets) : new NoViewAssets();

    private void OpenCharacterWindow()
    {
        characterWindow.SetSelectFrame(Context.MyCharacterID);
        characterWindow.Open();
    }

    private void BindCloseButton()
    {
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }

    private void ShowBadges(StoryScene scene, Stage stage, bool isSub)
    {
        // Both level badges are switched off before the early return, so none is left over from
        // the stage shown before. A side story then shows the hard badge or nothing, while a main
        // stage shows exactly one of the two.
        bossIcon.SetActive(stage.Type == StageType.Boss);
        normalImage.SetActive(false);
        hardImage.SetActive(false);
        if (!scene.ActiveLevelDisplayFlag)
        {
            return;
        }
        if (isSub)
        {
            hardImage.SetActive(scene.SelectSubQuestLevel == Common.Story.Level.Hard);
        }
        else
        {
            var hard = scene.SelectQuestLevel == Common.Story.Level.Hard;
            hardImage.SetActive(hard);
            normalImage.SetActive(!hard);
        }
    }

    private void ShowMissions(Stage stage)
    {
        // With a clear flag of 1 and mission states 1, 1 and 0, a single run is allowed but ten
        // are not, because one unearned mission clears the ten-run flag. A stage listing just two
        // missions also ends with ten runs off, as its third slot is empty.
        CanUseQuickBattle = stage.ClearFlag == 1;
        // Ten runs need the clear as well as the three stars, as the server asks.
        CanUse10QuickBattle = CanUseQuickBattle;
        for (var n = 0; n < Missions; n++)
        {
            var mission = n < stage.ValueCondList.Count ? stage.ValueCondList[n] : null;
            var shown = mission is not null;
            var earned = mission?.Status == 1;
            // The same star appears on the panel and in the mission list, so both are updated
            // together. Either list may be shorter than the slots, in which case At gives null and
            // the step is skipped.
            foreach (var star in (Text?[])[At(stars, n), At(missionDetailStars, n)])
            {
                star?.GameObject.SetActive(shown);
                star?.Color = earned ? GameTheme.Accent : GameTheme.Unavailable;
            }
            At(missionTerms, n)?.GameObject.SetActive(shown);
            At(missionTerms, n)?.Content = mission?.Text ?? string.Empty;
            if (!earned)
            {
                CanUse10QuickBattle = false;
            }
        }
    }

    private void ShowQuickBattleButtons()
    {
        // Both are shown even when not allowed, which also undoes HideQuickBattleButtons. Tint
        // changes just the colour, so a greyed button still reacts and OnClickQuickBattleButton
        // refuses the tap.
        quickBattleButton.GameObject.SetActive(true);
        quickBattle10Button.GameObject.SetActive(true);
        Tint(quickBattleButton, CanUseQuickBattle);
        Tint(quickBattle10Button, CanUse10QuickBattle);
    }

    private void ShowDrops(StoryScene scene, Stage stage)
    {
        // Icons from the previous stage are cleared first; otherwise they would pile up with each
        // Open.
        ViewParts.ClearCopies(dropItemParent, dropItemPrefab.GameObject);
        foreach (var drop in stage.DropItemList)
        {
            var icon = GameObject.Instantiate(dropItemPrefab.GameObject, dropItemParent, worldPositionStays: false).GetComponent<ItemIcon>()!;
            icon.GameObject.SetActive(true);
            // The reward's type and id are turned into an icon id here, and the scene supplies the
            // texture for it.
            var common = RewardData.GetCommonData((RewardData.CategoryType)drop.item_type, drop.item_id, null);
            icon.SetItem(scene.GetItemTexture(common.IconID), drop);
        }
    }

    private void ShowEnemies(StoryScene scene, Stage stage)
    {
        ViewParts.ClearCopies(enemyParent, enemyIconPrefab.GameObject);
        // A stage with five enemy ids shows the first three in list order; one with two shows two.
        foreach (var enemy in stage.EnemyID.Take(EnemyIconCount))
        {
            var icon = GameObject.Instantiate(enemyIconPrefab.GameObject, enemyParent, worldPositionStays: false).GetComponent<RawImage>()!;
            icon.GameObject.SetActive(true);
            ViewParts.ShowPicture(icon, scene.GetCharacterIcon(enemy));
        }
    }

    private void StartQuickBattleLecture()
    {
        // Explains the feature when a stage first allows it. It is skipped if the player has
        // completed this step, or if the tutorial is absent or has this part switched off. The
        // status is sent right after the window is requested, without waiting for it to be closed.
        if (CanUseQuickBattle && PlayerRecord.Manager.Get() is { } player && !player.IsCompleted(TutorialStatus.QuickBattle)
            && tutorial.Exists && tutorial.PartsIDs?.QUICK_BATTLE == true)
        {
            Loaded.SetTutorialDescriptionWindow([.. QuickBattleTutorialImageName]);
            StartCoroutine(tutorial.SetTutorialStatus(TutorialStatus.QuickBattle));
        }
    }

    private void ShowDeckBadge(int position)
    {
        // Takes a zero-based position and shows it counted from one.
        deckTypeText.Content = (position + 1).ToString(CultureInfo.InvariantCulture);
    }

    private static void Tint(Button? button, bool usable)
    {
        // A button without a graphic on its own object is left unchanged.
        if (button?.GameObject.GetComponent<Graphic>() is { } look)
        {
            look.Color = usable ? CommonUtility.PushButtonColor : CommonUtility.NonPushButtonColor;
        }
    }

    /// <summary>
    /// Covers an index past the end, so lists with fewer entries than mission slots are accepted; a
    /// negative index is not handled.
    /// </summary>
    private static T? At<T>(List<T> list, int index)
        where T : class => index < list.Count ? list[index] : null;
}
