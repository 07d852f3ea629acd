using System.Collections;
using Battle.Data;
using Common;
using Common.Tutorial;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Services;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace Tutorial;

/// <summary>
/// The hub of a new player's opening road: each entry finds the first step not done and sends the player to the
/// screen that does it (the downloads, the prologue and epilogue talks, tutorial battles 1 and 2, the draw, the
/// login bonus), or shows the name input itself. After the road it offers the fighter screen while tutorial battle 3
/// or 4 is due. Once a name is registered it asks whether to skip the rest of the tutorial.
/// </summary>
public sealed class TutorialScene : Component, IScene<TutorialSceneContext>
{
    public const string SceneFile = "Tutorial/TutorialScene.scene.yaml";

    /// <summary>The attribution event of a finished name input.</summary>
    public const string NameInputEventToken = "t3bq8n";

    public const string Battle01EnemyName = "Mob_001";
    public const string Battle02EnemyName = "100003";

    private const int TutorialDeckId = 1;

    private static readonly List<string> loginKeys = ["login_bonus_info"];
    private static readonly List<string> characterKeys = ["item_info", "player_info", "character_info"];

    [FileField] private GameObject confirmationViewer = null!;
    [FileField] private Button yesButton = null!;
    [FileField] private Button skipButton = null!;
    [FileField] private NameInputViewer nameInputViewer = null!;
    [FileField] private GameObject tutorialBattleRetryViewer = null!;
    [FileField] private Button battleTutorialStartButton = null!;

    [Service] private TutorialManager tutorial = null!;

    private bool leaving;

    public NameInputViewer? NameInput => nameInputViewer;

    public GameObject? ConfirmationViewer => confirmationViewer;

    public Button? YesButton => yesButton;

    public Button? SkipButton => skipButton;

    public GameObject? RetryViewer => tutorialBattleRetryViewer;

    public Button? RetryButton => battleTutorialStartButton;

    /// <summary>The step the entry routed from, or null when it routed nowhere.</summary>
    public TutorialStatus? Routed { get; private set; }

    /// <summary>Makes "TutorialScene" a scene of its file in the running world.</summary>
    public static void RegisterScene() => SceneFiles.Register(TutorialSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(TutorialSceneContext context)
    {
        tutorial.CreateManager();
        nameInputViewer.Initialize(argTutorialFlag: true);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The tutorial needs a signed-in player.");
        Routed = TutorialRoad.RoadStep(player);
        switch (Routed)
        {
            case TutorialStatus.TutorialDownload:
            case TutorialStatus.Download:
                ChangeMainDownload();
                break;
            case TutorialStatus.Prologue:
                ChangeProlog();
                break;
            case TutorialStatus.Battle01:
                StartCoroutine(ChangeTutorialBattle01());
                break;
            case TutorialStatus.Battle02:
                StartCoroutine(ChangeTutorialBattle02());
                break;
            case TutorialStatus.Epilogue:
                ChangeEpilogue();
                break;
            case TutorialStatus.Gasha:
                ChangeGasha();
                break;
            case TutorialStatus.NameInput:
                SetNameInput();
                break;
            case TutorialStatus.Login:
                StartCoroutine(ChangeLogin());
                break;
            default:
                if (TutorialManager.CheckTutorialBattle(player))
                {
                    tutorialBattleRetryViewer.SetActive(true);
                    battleTutorialStartButton.OnClick.AddListener(() => StartCoroutine(ChangeCharacterScene()));
                }
                break;
        }
    }

    /// <summary>Shows the question whether to skip the rest of the tutorial, over the closed name input.</summary>
    public void SetTutorialConfirmation()
    {
        confirmationViewer.SetActive(true);
        nameInputViewer.Colse();
        yesButton.OnClick.AddListener(() =>
        {
            if (!Leave())
            {
                return;
            }
            ChangeMainDownload();
        });
        skipButton.OnClick.AddListener(() =>
        {
            if (!Leave())
            {
                return;
            }
            StartCoroutine(SkipTutorial());
        });
    }

    /// <summary>
    /// Reports every tutorial step in order, then creates the initial data and goes home, all under the connecting
    /// indicator. The reports are queued together: the client sends them one after another, each once the one before
    /// is answered, with no frame lost between them, and a refused one holds back none of the rest. A refusal keeps
    /// the player here at its error (the first one's).
    /// </summary>
    public IEnumerator SkipTutorial()
    {
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The tutorial needs a signed-in player.");
        using var connecting = CommonModule.Exists ? CommonModule.ShowConnecting() : null;
        var reports = Enum.GetValues<TutorialStatus>().Order()
            .Select(step => new WebAPI.UpdateTutorialStatus { Request = { player_id = player.PlayerID, tutorial_id = (int)step } })
            .Select(call => (Call: call, Answer: Queued(call.Call())))
            .ToList();
        foreach (var (_, answer) in reports)
        {
            yield return answer;
        }
        if (reports.Any(report => Failed(report.Call.Error, report.Call.Response)))
        {
            yield return StayAfterRefusal();
            yield break;
        }
        var init = new CreateInitData { Request = { player_id = player.PlayerID } };
        yield return init.Call();
        if (Failed(init.Error, init.Response))
        {
            yield return StayAfterRefusal();
            yield break;
        }
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { FromTitle = true });
        tutorial.DestoryManager();
    }

    /// <summary>Fetches the step string again, so it shows what the server kept, and lets the skip be asked for again.</summary>
    private IEnumerator StayAfterRefusal()
    {
        yield return tutorial.UpdateTutorialStatus();
        leaving = false;
    }

    /// <summary>Takes the first step of a call's wait, which puts the call in the client's queue; the rest of the wait is the caller's.</summary>
    private static IEnumerator Queued(IEnumerator answer)
    {
        answer.MoveNext();
        return answer;
    }

    private static void ChangeMainDownload() => SceneController.ChangeScene(DownloadSceneContext.SceneName, new DownloadSceneContext());

    private void ChangeProlog() => ChangeTalk(talks => talks.Prologue, EventTalkSceneContext.ExStatusType.TutorialPrologue);

    private void ChangeEpilogue() => ChangeTalk(talks => talks.Epilogue, EventTalkSceneContext.ExStatusType.TutorialEpilogue);

    private void ChangeTalk(Func<TutorialTalkIDs, int> talkId, EventTalkSceneContext.ExStatusType exStatus)
    {
        var talks = tutorial.TalkIDs ?? new TutorialTalkIDs();
        SceneRoutes.ThroughLoading(EventTalkSceneContext.SceneName, new EventTalkSceneContext
        {
            EventTalkId = talkId(talks),
            ReturnScene = EventTalkSceneContext.ReturnSceneType.Tutorial,
            ExStatus = exStatus,
            OfflineFlg = false,
            EventTalkPath = talks.FolderPath,
        });
    }

    private static void ChangeGasha() => SceneRoutes.ThroughLoading(GashaSceneContext.SceneName, new GashaSceneContext());

    private static BeginBattle BeginCall(PlayerData player, int stageId) => new()
    {
        Request = { player_id = player.PlayerID, stage_id = stageId, character_id = player.SelectedCharacterID, deck_id = TutorialDeckId },
    };

    private static IEnumerator ChangeTutorialBattle01()
    {
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The tutorial needs a signed-in player.");
        using var connecting = CommonModule.Exists ? CommonModule.ShowConnecting() : null;
        var begin = BeginCall(player, SettingValues.TutorialStage1Id);
        yield return begin.Call();
        if (FailedWithout(begin.Error, begin.Response?.battle_info, begin.Path) is not { } battle)
        {
            yield break;
        }
        var lent = new GetTutorialCharacter { Request = { player_id = player.PlayerID } };
        yield return lent.Call();
        if (FailedWithout(lent.Error, lent.Response?.character_info, lent.Path) is not { } fighter)
        {
            yield break;
        }
        var context = new TutorialBattleSceneContext();
        context.Extract(fighter, battle, new ShareStageData { BattleType = BattleType.Tutorial01, EnemyName = Battle01EnemyName }, isInterrupt: false);
        SceneRoutes.ThroughLoading(BattleSceneContext.SceneName, context);
    }

    private static IEnumerator ChangeTutorialBattle02()
    {
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The tutorial needs a signed-in player.");
        var begin = BeginCall(player, SettingValues.TutorialStage2Id);
        using (CommonModule.Exists ? CommonModule.ShowConnecting() : null)
        {
            yield return begin.Call();
        }
        if (FailedWithout(begin.Error, begin.Response?.battle_info, begin.Path) is not { } battle)
        {
            yield break;
        }
        var versus = new TutorialBattleLoadSceneContext();
        versus.Initialize(battle, new ShareStageData { BattleType = BattleType.Tutorial02, EnemyName = Battle02EnemyName }, isInterrupt: false);
        SceneController.ChangeScene(TutorialBattleLoadSceneContext.SceneName, versus);
    }

    private void SetNameInput()
    {
        confirmationViewer.SetActive(false);
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.BGMPlayer.Play(SoundIDWork.BGMTitle);
        }
        nameInputViewer.Open(() => StartCoroutine(CallRegisterEndPlayerName()));
    }

    /// <summary>Reports the name step; only once the server took it do the events go out and the skip question come.</summary>
    private IEnumerator CallRegisterEndPlayerName()
    {
        yield return tutorial.SetTutorialStatus(TutorialStatus.NameInput);
        if (PlayerData.Manager.Get() is not { } player || !player.IsCompleted(TutorialStatus.NameInput))
        {
            // The error event told the player; the name input stays for another try.
            yield break;
        }
        DeviceServices.Attribution.TrackEvent(NameInputEventToken);
        NotificationManager.SendTutorialEvent();
        SetTutorialConfirmation();
    }

    private static IEnumerator ChangeLogin()
    {
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The tutorial needs a signed-in player.");
        var call = new GetMypageUpdateInfo { Request = { player_id = player.PlayerID, mypage_key_list = loginKeys } };
        yield return call.Call();
        if (Failed(call.Error, call.Response))
        {
            yield break;
        }
        if (call.Response?.mypage_info?.login_bonus_info?.login_bonus_info is { } bonus)
        {
            SceneRoutes.ThroughLoading(LoginBonusSceneContext.SceneName, new LoginBonusSceneContext { APIData = bonus });
        }
        else
        {
            SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { FromTitle = true });
        }
    }

    private IEnumerator ChangeCharacterScene()
    {
        if (!Leave())
        {
            yield break;
        }
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The tutorial needs a signed-in player.");
        var call = new GetMypageInfo { Request = { player_id = player.PlayerID, mypage_key_list = characterKeys } };
        yield return call.Call();
        if (Failed(call.Error, call.Response))
        {
            leaving = false;
            yield break;
        }
        var page = call.Response?.mypage_info;
        if (page?.player_info?.player_data is { } data)
        {
            player.SetData(data);
        }
        Owned.RecordTables.Replace(
            Owned.Character.Manager, Owned.RecordKey.Entries(page?.character_info?.character_list).Select(entry => Owned.Character.CreateFrom(entry.Id, entry.Data)));
        Owned.Item.StoreFrom(page?.item_info?.item_list);
        SceneRoutes.ThroughLoading(CharacterSceneContext.SceneName, new CharacterSceneContext());
    }

    /// <summary>True the first time the scene is left by a button; later presses do nothing.</summary>
    private bool Leave()
    {
        if (leaving)
        {
            return false;
        }
        leaving = true;
        return true;
    }

    /// <summary>True when the call failed, after raising its error once.</summary>
    private static bool Failed(Exception? error, Orvik.WebAPI.ResponseBase? response)
    {
        if (error is null && response is { error_code: 0 })
        {
            return false;
        }
        SceneController.OnError.Invoke(error ?? new Orvik.WebAPI.WebAPIException(Orvik.WebAPI.WebAPIExceptionType.ErrorAction, response?.error_code ?? 0));
        return true;
    }

    /// <summary>The answer's part, or null after raising the call's error (or a missing part) once.</summary>
    private static T? FailedWithout<T>(Exception? error, T? part, string path)
        where T : class
    {
        if (error is not null)
        {
            SceneController.OnError.Invoke(error);
            return null;
        }
        if (part is null)
        {
            SceneController.OnError.Invoke(new InvalidDataException($"{path} answered without the part the tutorial needs."));
        }
        return part;
    }
}
