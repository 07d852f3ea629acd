using System.Collections;
using Battle;
using Common;
using Common.BattleResult;
using CommonUI;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Result.Event;
using Sound.Data;
using WebAPI;
using Time = Orvik.WebAPI.Time;

namespace Result.Common;

/// <summary>
/// Starts the same stage again from the result: offered after a story, point-event or weekday-event battle fought
/// with the player's own fighter and not resumed (a weekday event while challenges are left). A press checks that
/// the event is still open and that the stamina, recounted by the server clock, covers the stage; short of it the
/// stamina window opens. Only once the server has begun the battle are a challenge taken and the resume files
/// rewritten, so a refused start leaves both as they were.
/// </summary>
public sealed class RetryButton : Component
{
    [FileField] private Button? retryButton = null;
    [FileField] private Text? buttonText = null;
    [FileField] private AddStaminaWindow? staminaWindow = null;
    [FileField] private EventEndWindow? eventEndWindow = null;

    private bool enable;
    private TimeSpan oneRecoveryTime;

    /// <summary>The retry is offered.</summary>
    public bool IsEnabled => enable;

    public Button? Button => retryButton;

    public AddStaminaWindow? StaminaWindow => staminaWindow;

    /// <summary>The battle-begin call of the last press; none before one reached the server.</summary>
    public BeginBattle? LastCall { get; private set; }

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        enable = false;
        GameObject.SetActive(true);
        ShowButton(false);
        if (!data.RetryData.IsActive || data.RetryData.BattleRetry is not { } battleRetry)
        {
            return;
        }
        oneRecoveryTime = TimeSpan.FromSeconds(SettingReader.Int(SettingKeys.ApRegenerationIntervalTime));
        if (data.Type is not (ResultType.Battle or ResultType.LimitedPointEvent or ResultType.DailyEvent) || data.IsFriendRental)
        {
            return;
        }
        enable = data.Type != ResultType.DailyEvent || battleRetry.EventRemainderCount >= 1;
        var returnScene = data.Type == ResultType.Battle ? StorySceneContext.SceneName : EventSceneContext.SceneName;
        retryButton?.OnClick.RemoveAllListeners();
        retryButton?.OnClick.AddListener(() => OnClickRetryButton(data.RetryData));
        if (staminaWindow is not null)
        {
            staminaWindow.Initialize();
            staminaWindow.SetSceneNames(returnScene, string.Empty);
            StartCoroutine(staminaWindow.LoadAndSetIcon());
        }
    }

    /// <summary>Shows the button when the retry is offered, hides it otherwise.</summary>
    public void SetActiveFromEnable() => ShowButton(enable);

    public void OnClickRetryButton(ResultRetryData retry)
    {
        ArgumentNullException.ThrowIfNull(retry);
        if (retry.BattleRetry is not { } battleRetry)
        {
            return;
        }
        retryButton?.Interactable = false;
        if (battleRetry.EventCloseTime is { } closeTime && IsEventClosed(closeTime))
        {
            eventEndWindow?.Open();
            return;
        }
        UpdateCurrentStamina();
        if (PlayerData.Manager.Get() is { } player && player.AP >= battleRetry.UsedStamina)
        {
            UISound.Play(SoundIDWork.SEOK);
            StartCoroutine(CallBattleAPI(retry));
            return;
        }
        staminaWindow?.OpenViewer(AddStaminaTextType.SelectItem, null);
        retryButton?.Interactable = true;
    }

    /// <summary>The event has closed by the server clock.</summary>
    public static bool IsEventClosed(DateTime closeTime) => (long)(closeTime - Time.Now).TotalMilliseconds <= 0;

    /// <summary>The player's stamina now, recounted from the full-recovery time by the server clock.</summary>
    public void UpdateCurrentStamina()
    {
        if (PlayerData.Manager.Get() is not { } player)
        {
            return;
        }
        player.AP = StaminaCountdown.Now(player, oneRecoveryTime).AP;
    }

    /// <summary>Begins the stage on the server and, once it has, takes a challenge, rewrites the resume files and changes to the versus screen.</summary>
    public IEnumerator CallBattleAPI(ResultRetryData retry)
    {
        ArgumentNullException.ThrowIfNull(retry);
        var battleRetry = retry.BattleRetry ?? throw new InvalidOperationException("The retry has no battle to begin again.");
        var share = retry.ShareData ?? throw new InvalidOperationException("The retry has no stage data.");
        var call = new BeginBattle
        {
            Request =
            {
                stage_id = retry.StageID,
                character_id = retry.CharacterID,
                player_id = battleRetry.PlayerID,
                stage_mst_type = retry.StageType,
                deck_id = battleRetry.DeckID,
            },
        };
        LastCall = call;
        using (CommonModule.ShowConnecting())
        {
            yield return call.Call();
        }
        if (call.Error is not null || call.Response is not { error_code: 0, battle_info: { } battle } answer)
        {
            SceneController.OnError.Invoke(call.Error ?? new WebAPIException(WebAPIExceptionType.ErrorAction, call.Response?.error_code ?? 0));
            yield break;
        }
        battleRetry.EventRemainderCount--;
        using (var files = BattleSaveFiles.Open())
        {
            files?.DeleteData();
            files?.SaveShareStageData(share);
        }
        if (PlayerData.Manager.Get() is { } player && answer.player_data is { } stamina)
        {
            player.AP = stamina.ap;
            player.MaxAP = stamina.max_ap;
            player.RecoveryTime = stamina.recovery_time;
        }
        var load = new BattleLoadSceneContext();
        load.Initialize(battle, share, battleRetry);
        SceneRoutes.Directly(BattleLoadSceneContext.SceneName, load);
    }

    private void ShowButton(bool shown)
    {
        retryButton?.GameObject.SetActive(shown);
        buttonText?.GameObject.SetActive(shown);
    }
}
