using System.Collections;
using System.Globalization;
using Battle.Data;
using Common;
using Common.Tutorial;
using Data;
using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;
using HeldItem = Data.Player.Item;

namespace CharacterScene;

/// <summary>
/// The level-up commit and its result: sends the level-up, reloads the fighter's build-up data, hands in the level's
/// items and raises the level in the records, and shows the level and every stat's cap before and after while the
/// clip plays; once the clip holds on its "Loop" state the rank gauge fills. Nothing changes unless both calls
/// succeed. It then asks the server whether tutorial battle 3 or 4 is due; a due battle's talk waits hidden until
/// the panel closes, and its end starts the battle.
/// </summary>
public sealed class ResultLevelUpViewer : Component
{
    public const string LoopTag = "Loop";
    public const string EnemyName = "Mob_001";
    public const int TalkCameraDepth = 10;
    public const int TutorialDeckId = 1;

    [FileField] private CharacterStatusViewer? statusViewer = null;
    [FileField] private LevelUpViewer? levelUpViewer = null;
    [FileField] private CharacterSelectOneScroll? selectViewer = null;
    [FileField] private GameObject window = null!;
    [FileField] private GameObject viewerObject = null!;
    [FileField] private Text levelText = null!;
    [FileField] private Text nextLevelText = null!;
    [FileField] private Text attackText = null!;
    [FileField] private Text nextAttackText = null!;
    [FileField] private Text speedText = null!;
    [FileField] private Text nextSpeedText = null!;
    [FileField] private Text defenseText = null!;
    [FileField] private Text nextDefenseText = null!;
    [FileField] private Text hitPointText = null!;
    [FileField] private Text nextHitPointText = null!;
    [FileField] private Text mindText = null!;
    [FileField] private Text nextMindText = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Animator levelUpAnimator = null!;
    [FileField] private UserRankControl userRankControl = null!;

    [Service] private TutorialManager tutorial = null!;

    private CharacterSceneContext? context;
    private UserRankData? userRankData;
    private Coroutine? animationCheck;
    private EventTalkSceneContext? talkContext;

    /// <summary>True from the press until the answer has been applied or refused.</summary>
    public bool IsSending { get; private set; }

    /// <summary>A tutorial battle's talk waits for the panel to close.</summary>
    public bool IsStartTutorial { get; private set; }

    /// <summary>True while the tutorial-battle check runs.</summary>
    public bool IsChecking { get; private set; }

    public EventTalkSceneContext? TalkContext => talkContext;

    /// <summary>The result's window; the component's own object stays active, so its watches outlive a close.</summary>
    public GameObject? Window => window;

    public GameObject? ViewerObject => viewerObject;

    public Animator? LevelUpAnimator => levelUpAnimator;

    public Button? OkButton => okButton;

    public UserRankControl? RankControl => userRankControl;

    /// <summary>The lecture this copy of the result serves; none on the screen's own.</summary>
    public ILectureCommit? Lecture { get; set; }

    public string LevelText => levelText.Content;

    public string NextLevelText => nextLevelText.Content;

    /// <summary>A stat's cap in points before and after, for tests and the lecture.</summary>
    public (string Before, string After) CapTexts(ItemType type) => Pair(type) switch
    {
        var (before, after) => (before?.Content ?? string.Empty, after?.Content ?? string.Empty),
    };

    /// <summary>Takes the screen's context, whose loader gives the icons the result and the panels show.</summary>
    public void Initialize(CharacterSceneContext screen)
    {
        context = screen;
        IsStartTutorial = false;
        userRankControl.Initialize(screen.Assets);
        okButton.OnClick.AddListener(OnOk);
    }

    public void OpenViewer(int characterId)
    {
        window.SetActive(true);
        viewerObject.SetActive(false);
        IsSending = true;
        StartCoroutine(LevelUpCharacter(characterId));
    }

    /// <summary>Lets the prepared talk show and run on, with the back key off until the battle.</summary>
    public void StartTalkEvent()
    {
        BuildupViewer.SetBackKey(false);
        talkContext?.SetDisplayOn();
        talkContext?.SetOutsideStopEnd();
    }

    private IEnumerator LevelUpCharacter(int characterId)
    {
        var connecting = CommonModule.Exists ? CommonModule.ShowConnecting() : null;
        SetBackKey(false);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("A level-up needs a signed-in player.");
        var call = new LevelupCharacter { Request = { player_id = player.PlayerID, character_id = characterId } };
        yield return call.Call();
        if (call.Error is not null || call.Response is not { error_code: 0, user_rank_info: { } rankInfo })
        {
            Fail(call.Error ?? new InvalidDataException($"{call.Path} answered without the player's rank."), connecting);
            yield break;
        }
        var reload = new GetCharacterBuildupData { Request = { player_id = player.PlayerID, character_id = characterId } };
        yield return reload.Call();
        if (reload.Error is not null || reload.Response is not { error_code: 0 } data)
        {
            Fail(reload.Error ?? new InvalidDataException($"{reload.Path} came without an answer."), connecting);
            yield break;
        }
        CharacterSceneContext.Refresh(characterId, data);
        if (context?.Assets is { } assets)
        {
            context.QueueItemIcons(characterId);
            yield return assets.Load();
        }
        var (oldRow, newRow) = ApplyLevelUp(characterId);
        selectViewer?.LevelUpCharacter(characterId, newRow.Level);
        levelText.Content = Number(oldRow.Level);
        nextLevelText.Content = Number(newRow.Level);
        foreach (var stat in StatRows.Order)
        {
            var (before, after) = Pair(stat);
            before?.Content = Number(StatRows.Points(stat, StatRows.Cap(oldRow, stat)));
            after?.Content = Number(StatRows.Points(stat, StatRows.Cap(newRow, stat)));
        }
        levelUpAnimator.GameObject.SetActive(true);
        levelUpAnimator.Play(ResultBuildupViewer.ClipState, 0, 0f);
        UISound.Play(SoundIDWork.SELevelUp02);
        viewerObject.SetActive(true);
        connecting?.Dispose();
        var inputLock = CommonModule.Exists ? CommonModule.UiLockNotCover() : null;
        userRankControl.SetExpUI(player.Level, player.Exp);
        userRankData = new UserRankData(player, rankInfo);
        if (context?.Assets is { } rewards && userRankData.RewardList.Count > 0)
        {
            rewards.Add(userRankData.RewardList.Select(reward => AssetPathGetting.GetItemIcon(reward.ID)));
            yield return rewards.Load();
        }
        if (animationCheck is not null)
        {
            StopCoroutine(animationCheck);
        }
        animationCheck = StartCoroutine(WatchAnimation(inputLock));
        statusViewer?.ChangeCharacter(characterId);
        levelUpViewer?.ChangeCharacterItem(characterId);
        IsSending = false;
        if (Lecture is not null)
        {
            yield return Lecture.RecordStep();
            yield break;
        }
        yield return CheckBattleTutorial(false);
        BuildupViewer.Bind(okButton);
        BuildupViewer.SetBackKey(true);
    }

    /// <summary>
    /// Writes an accepted level-up into the records: every level-up item of the old level's row is handed in, as the
    /// server takes them, and the level rises by one. Returns the growth rows of the old and the new level.
    /// </summary>
    public static (CharacterExpPatternMaster Old, CharacterExpPatternMaster New) ApplyLevelUp(int characterId)
    {
        var fighter = BuildupRules.Fighter(characterId);
        var oldRow = Row(characterId, fighter.Level);
        foreach (var (itemId, num) in new[] { (oldRow.LevelUpItemID1, oldRow.LevelUpItemNum1), (oldRow.LevelUpItemID2, oldRow.LevelUpItemNum2), (oldRow.LevelUpItemID3, oldRow.LevelUpItemNum3) })
        {
            if (itemId != 0 && HeldItem.Manager.Get(itemId) is { } held)
            {
                held.Count -= num;
            }
        }
        fighter.Level++;
        return (oldRow, Row(characterId, fighter.Level));
    }

    /// <summary>
    /// Fetches the player record afresh and, when tutorial battle 3 (else 4) is due with its lecture on, opens its
    /// talk hidden at its first outside stop and watches for its end to start the battle. Started by the screen's
    /// opening (<paramref name="isStart"/>, the talk then shows at once) and after a level-up.
    /// </summary>
    public IEnumerator CheckBattleTutorial(bool isStart)
    {
        IsChecking = true;
        var inputLock = CommonModule.Exists ? CommonModule.UiLockNotCover() : null;
        try
        {
            var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The tutorial check needs a signed-in player.");
            var call = new GetPlayerData { Request = { player_id = player.PlayerID } };
            yield return call.Call();
            if (call.Error is not null || call.Response is not { error_code: 0, player_data: not null } answer)
            {
                SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} answered without player_data."));
                yield break;
            }
            var fresh = PlayerData.StoreFrom(answer);
            if (DueBattle(fresh, tutorial.PartsIDs ?? new TutorialPartsIDs()) is not { } battle)
            {
                yield break;
            }
            var talks = tutorial.TalkIDs ?? new TutorialTalkIDs();
            IsStartTutorial = true;
            var talk = talkContext = EventTalkSceneContext.AddPathScene(
                battle == BattleType.Tutorial03 ? talks.Character_TutorialBattle03Start : talks.Character_TutorialBattle04Start, false, TalkCameraDepth, talks.FolderPath);
            while (!talk.IsLoadEnd)
            {
                yield return null;
            }
            if (talk.IsLoadError)
            {
                // No lecture to show: the battle stays due, and the next visit of the screen offers it again.
                IsStartTutorial = false;
                talkContext = null;
                yield break;
            }
            while (!talk.GetOutsideStop() && !talk.IsEnd)
            {
                yield return null;
            }
            talk.SetDisplayOff();
            StartCoroutine(StartBattleAtTalkEnd(talk, battle, isStart));
            if (isStart)
            {
                StartTalkEvent();
            }
        }
        finally
        {
            inputLock?.Dispose();
            IsChecking = false;
        }
    }

    /// <summary>
    /// The tutorial battle the player's steps make due and whose lecture is on: battle 3 when its ready step is done
    /// and its end step is not, else battle 4 likewise; a due battle 3 whose lecture is off stops the search.
    /// </summary>
    public static BattleType? DueBattle(PlayerData player, TutorialPartsIDs parts)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(parts);
        if (player.IsCompleted(TutorialStatus.Battle03Ready) && !player.IsCompleted(TutorialStatus.Battle03End))
        {
            return parts.BATTLE_03 ? BattleType.Tutorial03 : null;
        }
        if (player.IsCompleted(TutorialStatus.Battle04Ready) && !player.IsCompleted(TutorialStatus.Battle04End))
        {
            return parts.BATTLE_04 ? BattleType.Tutorial04 : null;
        }
        return null;
    }

    private static IEnumerator StartBattleAtTalkEnd(EventTalkSceneContext talk, BattleType battle, bool isStart)
    {
        while (!talk.IsEnd)
        {
            yield return null;
        }
        var connecting = CommonModule.Exists ? CommonModule.ShowConnecting() : null;
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("A tutorial battle needs a signed-in player.");
        var call = new BeginBattle
        {
            Request = { player_id = player.PlayerID, stage_id = SettingValues.TutorialStage1Id, character_id = player.SelectedCharacterID, deck_id = TutorialDeckId },
        };
        yield return call.Call();
        connecting?.Dispose();
        if (call.Error is not null || call.Response is not { error_code: 0, battle_info: { } info })
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} answered without battle_info."));
            yield break;
        }
        BuildupViewer.SetBackKey(true);
        var versus = new TutorialBattleLoadSceneContext();
        versus.Initialize(info, new ShareStageData { BattleType = battle, EnemyName = EnemyName }, isStart);
        SceneController.ChangeScene(TutorialBattleLoadSceneContext.SceneName, versus);
    }

    private IEnumerator WatchAnimation(IDisposable? inputLock)
    {
        while (!levelUpAnimator.GetCurrentAnimatorStateInfo(0).IsTag(LoopTag))
        {
            yield return null;
        }
        if (userRankData is not null)
        {
            userRankControl.AddExp(userRankData);
        }
        inputLock?.Dispose();
        levelUpAnimator.GameObject.SetActive(false);
        animationCheck = null;
    }

    private void OnOk()
    {
        if (userRankData is not null && userRankControl.GetIsAnimation())
        {
            userRankControl.SkipExpGauge(userRankData);
            if (Lecture is null)
            {
                BuildupViewer.Bind(okButton);
            }
            return;
        }
        window.SetActive(false);
        levelUpAnimator.GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
        Lecture?.Closed();
        if (IsStartTutorial)
        {
            StartTalkEvent();
        }
    }

    private void Fail(Exception error, IDisposable? connecting)
    {
        SceneController.OnError.Invoke(error);
        SetBackKey(true);
        connecting?.Dispose();
        IsSending = false;
    }

    // The lecture keeps the back key off from its start to its end.
    private void SetBackKey(bool enable)
    {
        if (Lecture is null)
        {
            BuildupViewer.SetBackKey(enable);
        }
    }

    private (Text? Before, Text? After) Pair(ItemType type) => type switch
    {
        ItemType.Attack => (attackText, nextAttackText),
        ItemType.Speed => (speedText, nextSpeedText),
        ItemType.Defense => (defenseText, nextDefenseText),
        ItemType.HitPoint => (hitPointText, nextHitPointText),
        _ => (mindText, nextMindText),
    };

    private static CharacterExpPatternMaster Row(int characterId, int level) =>
        CharacterExpPatternMaster.Manager.Get(characterId, level)
            ?? throw new InvalidDataException($"MstCharacterExpPattern has no row for fighter {characterId} at level {level}.");

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
