/*
 * Runs the PVP lobby from a context that PVPTopScenePreload has already filled. RegisterScene
 * makes the scene known by name, and Initialize then either shows the closed cover and stops or
 * hands the league, the loader and the slot count to the viewers and binds the buttons. From there
 * control comes back through events: the battle button leads to a matching scene, a picked fighter
 * starts a coroutine that tells the server and reloads the pictures, and an opened history entry
 * shows its log. The viewers share the context's loader, so pictures added to it later reach them
 * too.
 */
using System.Collections;
using Battle.UI;
using Common;
using Common.Data;
using Common.Tutorial;
using CommonUI;
using CommonUI.DeckSelect;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace PVPTop;

/// <summary>
/// The PVP lobby: the player panel with the PVP fighter and the league, the league list, the promotion or demotion
/// presentation, the deck pop-up with its card detail and level-up, the ranking, the battle history, the battle button (asking first when boxes or the day's skill points can no longer be won), the
/// fighter change and the way home. With PVP closed it shows its cover and the maintenance dialog, whose OK goes home.
/// </summary>
public sealed class PVPTopScene : Component, IScene<PVPTopSceneContext>
{
    public const string SceneFile = "PVPTop/PVPTopScene.scene.yaml";

    /// <summary>
    /// These fields have to be set before Initialize runs, since it uses them without a null check.
    /// </summary>
    [FileField] private Button battleButton = null!;
    [FileField] private Button closingButton = null!;
    [FileField] private PlayerViewer playerViewer = null!;
    [FileField] private LeagueChangeViewer leagueChangeViewer = null!;
    [FileField] private DeckViewer deckViewer = null!;
    [FileField] private Button characterViewerActiveButton = null!;
    [FileField] private ChangeCharacterWindow characterWindow = null!;
    [FileField] private StartConfirmationViewer startConfirmationViewer = null!;
    [FileField] private LeagueViewer leagueViewer = null!;
    [FileField] private QuickLoad quickLoad = null!;
    [FileField] private GameObject stopImage = null!;
    [FileField] private Box.BoxViewer boxViewer = null!;
    [FileField] private RankingViewer rankingViewer = null!;
    [FileField] private BattleHistoryViewer historyViewer = null!;
    [FileField] private BattleHistoryDetailViewer historyDetailViewer = null!;
    [FileField] private GetRewardViewer getRewardViewer = null!;
    [FileField] private Tutorial.PVPTopTutorialManager tutorialManger = null!;

    private IViewAssetLoader views = new NoViewAssets();

    /// <summary>
    /// Null until Initialize; OnCharacterChange ignores picks while it is null.
    /// </summary>
    public PVPTopSceneContext? Context { get; private set; }

    /// <summary>The fighter strip raises it once a fighter was picked.</summary>
    public UIEvent CharacterChangeEvent { get; } = new();

    /// <summary>The confirmation kind decided once for the visit.</summary>
    public ConfirmationType Type { get; private set; }

    /// <summary>A fighter change runs, from the pick to the new figure.</summary>
    public bool IsChangeCharacter { get; private set; }

    public Button? BattleButton => battleButton;

    public Button? ClosingButton => closingButton;

    public PlayerViewer? PlayerViewer => playerViewer;

    public LeagueViewer? LeagueViewer => leagueViewer;

    public LeagueChangeViewer? LeagueChangeViewer => leagueChangeViewer;

    public StartConfirmationViewer? StartConfirmationViewer => startConfirmationViewer;

    public ChangeCharacterWindow? CharacterWindow => characterWindow;

    public Button? CharacterViewerActiveButton => characterViewerActiveButton;

    public DeckViewer? DeckViewer => deckViewer;

    public GameObject? StopImage => stopImage;

    public Box.BoxViewer? BoxViewer => boxViewer;

    public RankingViewer? RankingViewer => rankingViewer;

    public BattleHistoryViewer? HistoryViewer => historyViewer;

    public BattleHistoryDetailViewer? HistoryDetailViewer => historyDetailViewer;

    public GetRewardViewer? RewardViewer => getRewardViewer;

    public Tutorial.PVPTopTutorialManager? Lecture => tutorialManger;

    /// <summary>Registers the lobby's scene file unless a scene of its name is registered already.</summary>
    public static void RegisterScene()
    {
        // The file is read from disk only when the name is still free, so calling this again costs
        // nothing and registers nothing twice.
        if (!Engine.Scenes.SceneManager.IsRegistered(PVPTopSceneContext.SceneName))
        {
            var path = GameFiles.Path(SceneFile);
            // The layout's pictures are tied to the scene name here; the preload later passes its
            // loader to LayoutPictures.Use under the same name, so both must keep using SceneName.
            SceneFiles.Register(PVPTopSceneContext.SceneName, path, File.ReadAllText(path), Common.LayoutPictures.Around(PVPTopSceneContext.SceneName));
        }
    }

    public void Initialize(PVPTopSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        // This test must come before the one for LeagueInfo: the preload stops on a closed PVP
        // before it sets the league, and the next check would throw. Returning here also leaves
        // every button of the scene unbound, so the dialog is the way out.
        if (context.IsStop)
        {
            stopImage.SetActive(true);
            DialogOpenHelper.OpenMaintenanceErrorDialog(SceneRoutes.Home);
            return;
        }
        // Assets is set at the start of the preload and LeagueInfo after the first answer, so a
        // missing one means the preload did not run or did not get that far.
        if (context.LeagueInfo is not { } league || context.Assets is not { } assets)
        {
            throw new InvalidOperationException("The PVP top's context has not been preloaded.");
        }
        stopImage.SetActive(false);
        IsChangeCharacter = false;
        // Bound before the fighter strip receives the event below; OnDestroy takes the listeners
        // off again.
        CharacterChangeEvent.AddListener(OnCharacterChange);
        // Wraps the loader itself, so a figure or name picture loaded during a later fighter
        // change is found through the same views.
        views = new AssetLoaderViews(assets);
        // During a lecture the back key is not bound to the closing button.
        if (!context.IsTutorial && CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closingButton);
        }
        playerViewer.Initialize(views, league);
        characterWindow.Initialize();
        characterWindow.GetCharacterSelectViewer()?.Initialize(views, CharacterChangeEvent);
        // Without a player record the frame is set for fighter 0.
        characterWindow.SetSelectFrame(PlayerData.Manager.Get()?.SelectedCharacterID ?? 0);
        leagueChangeViewer.Initialize(league, views);
        leagueViewer.Initialize(assets, league);
        getRewardViewer.Initialize(assets, league);
        if (context.IsTutorial)
        {
            // With a lecture the box viewer gets the slot count alone; StartLecture then passes
            // the loader and the first stored box to the tutorial manager.
            boxViewer.Initialize(context.SlotCount);
            StartLecture(context, league, assets);
        }
        else
        {
            boxViewer.Initialize(assets, context.SlotCount);
        }
        battleButton.OnClick.AddListener(OnBattle);
        closingButton.OnClick.AddListener(OnClosingButton);
        deckViewer.Initialize(views, null, assets);
        rankingViewer.Initialize(assets);
        historyViewer.Initialize(assets);
        historyDetailViewer.Initialize();
        historyViewer.LogOpener.Opened.AddListener(OpenBattleLog);
        // The preload filled this list through FillDecks for the selected fighter; a fighter
        // change refills it and calls ChangeDeck again.
        deckViewer.ChangeDeck(context.SelectDeckList);
        // Decided from the slot setting against the number of stored boxes, and the day's skill
        // points against their limit. The box store must already be filled, which the preload
        // does.
        Type = StartConfirmationViewer.KindOf(
            SettingReader.Int(SettingKeys.TreasureBoxSlot), Owned.TreasureBox.Manager.GetAll().Count, league.TodaySkillPoint, league.TodaySkillPointLimit);
        if (Type != ConfirmationType.None)
        {
            // The viewer is set up only for a kind other than None, so OnBattle may open it only
            // under the same condition. It receives OnBattleButton, not OnBattle, because OnBattle
            // would open the confirmation again.
            startConfirmationViewer.Initialize(OnBattleButton, Type);
        }
        characterViewerActiveButton.OnClick.AddListener(characterWindow.Open);
        // The pattern rejects both a missing and a destroyed manager, so the lobby opens without
        // music instead of failing.
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.BGMPlayer.Play(SoundIDWork.BGMVS);
        }
    }

    /// <summary>Starts matching: the real matching once the tutorial's PVP battle is won, else the tutorial's match against a bot.</summary>
    public void OnBattleButton()
    {
        UISound.Play(SoundIDWork.SEOK);
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.BGMPlayer.StopFadeOut();
        }
        // League 1 stands in when there is no context or no league, so the matching scene always
        // receives a league.
        var league = Context?.LeagueInfo ?? new PvpLeagueInfo { LeagueID = 1 };
        // Comparing with true sends a missing player record to the tutorial match as well.
        if (PlayerData.Manager.Get()?.IsCompleted(TutorialStatus.BattleWin) == true)
        {
            SceneRoutes.Directly(PVPMatchingSceneContext.SceneName, new PVPMatchingSceneContext { LeagueInfo = league });
        }
        else
        {
            SceneRoutes.Directly(TutorialPVPMatchingSceneContext.SceneName, new TutorialPVPMatchingSceneContext { LeagueInfo = league });
        }
    }

    // A box lecture needs a stored box; without one no lecture starts and the slots stay cleared.
    private void StartLecture(PVPTopSceneContext context, PvpLeagueInfo league, IAssetLoader assets)
    {
        // Takes the first stored box, or null when the store is empty.
        var box = Owned.TreasureBox.Manager.GetAll() is [var first, ..] ? first : null;
        // The two box cases end without a lecture when no box exists; they do not fall back to the
        // default one.
        switch (context.Status)
        {
            case TutorialStatus.BoxQuickOpen:
                if (box is not null)
                {
                    tutorialManger.BoxQuickOpenInitialize(assets, box, context.TutorialLoadPath, context.Status);
                }
                break;
            case TutorialStatus.BoxUnlock or TutorialStatus.BoxOpen:
                if (box is not null)
                {
                    tutorialManger.BoxInitialize(assets, box, context.TutorialLoadPath, context.Status);
                }
                break;
            default:
                tutorialManger.Initialize(context.TutorialLoadPath, context.Status, league);
                break;
        }
    }

    public void OnClosingButton()
    {
        UISound.Play(SoundIDWork.SECancel);
        SceneRoutes.Home();
    }

    /// <summary>
    /// Clears listeners added by others too, not just the scene's own.
    /// </summary>
    protected override void OnDestroy() => CharacterChangeEvent.RemoveAllListeners();

    private void OnBattle()
    {
        if (Type != ConfirmationType.None)
        {
            startConfirmationViewer.OpenViewer();
        }
        else
        {
            OnBattleButton();
        }
    }

    // A pick while a change runs is dropped: one change at a time, from the pick to the new figure.
    private void OnCharacterChange()
    {
        if (IsChangeCharacter || Context is null)
        {
            return;
        }
        // Set before the coroutine starts, so a second pick is dropped at once; the finally block
        // of ChangeCharacter clears it.
        IsChangeCharacter = true;
        StartCoroutine(ChangeCharacter(Context));
    }

    private IEnumerator ChangeCharacter(PVPTopSceneContext context)
    {
        // Kept in a local so that the finally block enables the same back key that was disabled
        // here.
        var backKey = CommonModule.Exists ? CommonModule.BackKey : null;
        backKey?.SetEnable(false);
        quickLoad.SetActive();
        // The finally block runs after success, after the yield break of a refused call and after
        // an exception, so the loading cover, the flag and the back key are restored in each case.
        try
        {
            var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The fighter change needs a signed-in player.");
            // The pick is read from the player record, so it must be stored there before
            // CharacterChangeEvent is raised. The local copy keeps the request, the pictures and
            // the panel on one fighter across the waits.
            var id = player.SelectedCharacterID;
            var call = new AlterSelectCharacter { Request = { player_id = player.PlayerID, character_id = id } };
            yield return call.Call();
            // Three outcomes count as failure: a call error, no response, and a response whose
            // error_code is not 0. The panel, the deck and the open window then stay as they were.
            if (call.Error is not null || call.Response is not { error_code: 0 })
            {
                SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} refused the fighter."));
                yield break;
            }
            if (context.Assets is { } assets)
            {
                // The preload enters the visit's first fighter here after requesting its name
                // picture and icon, so going back to that fighter does not request them again.
                if (!context.CharacterLoadedList.Contains(id))
                {
                    assets.Add(AssetPathGetting.GetCharacterName(id));
                    assets.Add(AssetPathGetting.GetCharacterIcon(id));
                }
                assets.Add(PVPTopSceneContext.FigurePath(id));
                context.FillDecks(id);
                // Has to finish before ChangeChracter, which reads the name picture from the
                // loader at once and does not wait for it.
                yield return assets.Load();
            }
            playerViewer.ChangeChracter(id);
            deckViewer.ChangeDeck(context.SelectDeckList);
            characterWindow.Close();
            UISound.Play(SoundIDWork.SECharacterChange);
        }
        finally
        {
            quickLoad.SetDisable();
            IsChangeCharacter = false;
            backKey?.SetEnable(true);
        }
    }

    /// <summary>Shows a past battle's log; a log that does not read shows the fighters without lines.</summary>
    private void OpenBattleLog(BattleLog log)
    {
        if (!BattleLogText.TryRead(log.Text, out var entries))
        {
            Log.Warning($"The log of past battle {log.Entry.id} does not read; its detail shows no lines.");
            entries = [];
        }
        // The fighters come from the entry and the lines from the parsed text, so an unreadable
        // text costs only the lines.
        historyDetailViewer.CreateViewer(views, log.Entry, entries);
    }
}
