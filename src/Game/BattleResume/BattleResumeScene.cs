using System.Collections;
using Battle;
using Battle.Data;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Device;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using PVPBase.Data;
using WebAPI;

namespace BattleResume;

/// <summary>
/// The screen at start-up after a battle was left unfinished. A single-player battle is offered to resume (1.5 s
/// after the screen opens) from the server's record and the resume files, or retired on the server; without a
/// stage file, or with one saved while a continue was offered, it is retired without asking. A PVP battle shows a
/// notice and, on its OK, is settled (<see cref="BattleResumePVPSettlement"/>).
/// </summary>
public sealed class BattleResumeScene : Component, IScene<BattleResumeSceneContext>
{
    public const string SceneFile = "BattleResume/BattleResumeScene.scene.yaml";

    /// <summary>The wait before the question or the notice shows.</summary>
    public const float OpenDelay = 1.5f;

    public const string DecideSound = "se_3001_kettei";

    public const string PVPTextKey = "RESUME_PVP_TEXT";

    [FileField] private GameObject confirmationViewer = null!;
    [FileField] private Button yesButton = null!;
    [FileField] private Button noButton = null!;
    [FileField] private GameObject infomationViewer = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Text infomationText = null!;

    [Service] private Preferences preferences = null!;
    private bool decided;

    /// <summary>What the unfinished-battle check answers.</summary>
    public enum InterruptType
    {
        NormalBattle = 1,
        PVPBattle = 2,
    }

    public BattleResumeSceneContext? Context { get; private set; }

    public Button? YesButton => yesButton;

    public Button? NoButton => noButton;

    public Button? OkButton => okButton;

    public bool IsQuestionShown => confirmationViewer.ActiveSelf == true;

    public bool IsNoticeShown => infomationViewer.ActiveSelf == true;

    public string NoticeText => infomationText.Content;

    public static void RegisterScene() => SceneFiles.RegisterOnce(BattleResumeSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(BattleResumeSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        confirmationViewer.SetActive(false);
        infomationViewer.SetActive(false);
        if (context.InterruptType == (int)InterruptType.NormalBattle)
        {
            var share = ReadShareStageData();
            if (share is not { IsInterruptEnable: true })
            {
                StartCoroutine(RetireBattleScene());
                return;
            }
            yesButton.OnClick.AddListener(() => Decide(ResumeBattleScene(share)));
            noButton.OnClick.AddListener(() => Decide(RetireBattleScene()));
            StartCoroutine(After(OpenDelay, OpenConfirmationViewer));
            return;
        }
        infomationText.Content = SettingReader.Lines(PVPTextKey, string.Empty);
        okButton.OnClick.AddListener(() => Decide(SettlePVP()));
        StartCoroutine(After(OpenDelay, OpenInfomationViewer));
    }

    public void OpenConfirmationViewer()
    {
        confirmationViewer.SetActive(true);
        CommonModule.BackKey.Bind(noButton);
    }

    public void OpenInfomationViewer()
    {
        infomationViewer.SetActive(true);
        CommonModule.BackKey.Bind(okButton);
    }

    /// <summary>Rebuilds the battle from the server's record and enters it through the loading screen; no versus screen.</summary>
    public static IEnumerator ResumeBattleScene(ShareStageData shareData)
    {
        var call = new GetUnfinishedBattle { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0 } };
        using (CommonModule.ShowConnecting())
        {
            yield return call.Call();
        }
        if (call.Error is not null || call.Response?.battle_info is not { } info)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} answered without battle_info."));
            yield break;
        }
        var context = new BattleSceneContext();
        context.Extract(info, shareData);
        SceneRoutes.ThroughLoading(BattleSceneContext.SceneName, context);
    }

    /// <summary>Retires the server's open battle, deletes the resume files and goes home.</summary>
    public static IEnumerator RetireBattleScene()
    {
        var playerId = PlayerData.Manager.Get()?.PlayerID ?? 0;
        var connecting = CommonModule.ShowConnecting();
        try
        {
            var unfinished = new GetUnfinishedBattle { Request = { player_id = playerId } };
            yield return unfinished.Call();
            if (unfinished.Error is not null || unfinished.Response?.battle_info is not { } info)
            {
                SceneController.OnError.Invoke(unfinished.Error ?? new InvalidDataException($"{unfinished.Path} answered without battle_info."));
                yield break;
            }
            var retire = new RetireBattle { Request = { player_id = playerId, stage_id = info.stage_id } };
            yield return retire.Call();
            if (retire.Error is { } error)
            {
                SceneController.OnError.Invoke(error);
                yield break;
            }
            using (var files = BattleSaveFiles.Open())
            {
                files?.DeleteData();
            }
        }
        finally
        {
            connecting.Dispose();
        }
        ChangeMypageScene();
    }

    /// <summary>A fresh home page, as after the title, through the loading screen.</summary>
    public static void ChangeMypageScene() => SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { FromTitle = true });

    /// <summary>The PVP settlement over the device's saved result; without a save-file key there is none, so the battle is given up.</summary>
    private IEnumerator SettlePVP()
    {
        using var saved = PVPResultFile.ForDevice();
        yield return BattleResumePVPSettlement.CallPVPResult((IPVPResultCache?)saved ?? NoPVPResultCache.Instance, preferences,
            (assets, result) => BattleResumePVPSettlement.ShowResult(assets, result, ChangeMypageScene));
    }

    private static ShareStageData? ReadShareStageData()
    {
        using var files = BattleSaveFiles.Open();
        return files?.LoadShareStageData();
    }

    /// <summary>
    /// The first choice wins: the buttons go off, so neither a second tap nor the back key starts another road, and the
    /// question or notice closes, so nothing of it stays over the screen the road opens (a PVP result, the battle).
    /// </summary>
    private void Decide(IEnumerator road)
    {
        if (decided)
        {
            return;
        }
        decided = true;
        UISound.Play(DecideSound);
        foreach (var button in new[] { yesButton, noButton, okButton })
        {
            if (button is not null)
            {
                button.Interactable = false;
            }
        }
        confirmationViewer.SetActive(false);
        infomationViewer.SetActive(false);
        StartCoroutine(road);
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
