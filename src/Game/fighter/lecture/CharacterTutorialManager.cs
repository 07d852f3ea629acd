/*
 * Runs a guided lecture as a small state machine driven by the stops of a talk scene. Initialize
 * starts the loading of the talks, and once they are loaded SetTalkCheck picks the first step
 * whose part is switched on. A step installs a counter through Watch; Update polls the talk each
 * frame and passes the counter 0, 1, 2 and so on, once per new stop. A stop holds until Resume is
 * called, either by the step itself or by a button, window or rank-up handler after the player has
 * acted. The viewers are given SetTalkCheck or this manager, which lets them move the lecture on.
 */
using System.Collections;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Utility;
using Sound.Data;
using Tutorial;

namespace CharacterScene;

/// <summary>
/// The fighter screen's first-visit lecture on fighter 100001: the lecture talks laid over the screen and stepped
/// from outside. Each step counts the talk's outside stops and at each one shows, hides or points the hand at the
/// screen's controls, hides the talk while the player acts and lets it go on when the player has done what was
/// asked: the stats, a one-point build-up, the build-up of every free point, a level-up and the closing talk. The
/// back key is off from the start to the end, and each lecture step records its tutorial step on the server.
/// </summary>
public sealed class CharacterTutorialManager : Component
{
    public const int VornID = CharacterSceneContext.LectureCharacterID;
    public const int TalkCameraDepth = 10;
    public const string LoadErrorTitle = "イベントトーク読み込みエラー";
    public const string LoadErrorMessage = "エラーが発生しました。\nタイトルに戻ります。";

    /// <summary>
    /// The three page sets go to StartDescriptionWindow: these at stop 7 of the stats step,
    /// LimitBuildupPages at stop 0 of the limit build-up step and LevelUpPages at stop 1 of the
    /// level-up step.
    /// </summary>
    public static readonly string[] ParameterPages = ["TutorialCharacter01_01.png", "TutorialCharacter01_02.png"];
    public static readonly string[] LimitBuildupPages = ["TutorialCharacter02_01.png", "TutorialCharacter02_02.png"];
    public static readonly string[] LevelUpPages = ["TutorialCharacter03_01.png", "TutorialCharacter03_02.png"];

    [FileField] private TutorialTapAttention? attention = null;
    [FileField] private BackgroundSetting? background = null;
    [FileField] private TutorialDescriptionWindow? descriptionWindow = null;
    [FileField] private CharacterButton? characterButton = null;
    [FileField] private CharacterSelectOneScroll? selectViewer = null;
    [FileField] private GameObject? loadPrefab = null;
    [FileField] private GameObject? limitUICover = null;
    [FileField] private GameObject? closingButton = null;
    [FileField] private Button? buildupButton = null;
    [FileField] private Button? levelUpButton = null;
    [FileField] private TutorialBuildupViewer? tutorialBuildupViewer = null;
    [FileField] private LimitBuildupViewer? limitBuildupViewer = null;
    [FileField] private TutorialLevelUpViewer? levelUpViewer = null;
    [FileField] private UserRankUpTutorial? rankUpTutorial = null;
    [FileField] private GameObject? rankUpViewer = null;
    [FileField] private Button? sceneBackButton = null;

    /// <summary>
    /// Handed to characterButton by CheckCharacter; raising it runs OnCharacterTap.
    /// </summary>
    private readonly UIEvent characterTapEvent = new();
    private EventTalkSceneContext? talkContext;
    private IViewAssetLoader views = new LookupAssetLoader();
    /// <summary>
    /// The step that CheckCharacter put off until the player has changed fighter; null when none is
    /// waiting.
    /// </summary>
    private Action? pendingRetry;
    /// <summary>
    /// The counter of the running step, or null while stops are not being counted.
    /// </summary>
    private Action<int>? talkCheck;
    private int talkCount;
    /// <summary>
    /// Whether the current stop has been counted already. A stop usually lasts many frames, and
    /// without this flag each frame would advance the step.
    /// </summary>
    private bool wasStopped;
    private bool attentionCheck;
    private bool? attentionShown;
    private bool rankUpCheck;
    /// <summary>
    /// True while the rank-up help owns the counter, which tells SetEndTutorial not to remove it.
    /// </summary>
    private bool rankUpWatching;
    private bool endCheck;

    /// <summary>The lecture step being run, or to be run next.</summary>
    public TutorialStatus Status { get; private set; }

    public EventTalkSceneContext? TalkContext => talkContext;

    /// <summary>The screen's context, whose loader the lecture's level-up result loads its icons on.</summary>
    public CharacterSceneContext? ScreenContext { get; set; }

    public TutorialTapAttention? Attention => attention;

    public BackgroundSetting? Background => background;

    public TutorialDescriptionWindow? DescriptionWindow => descriptionWindow;

    public CharacterButton? CharacterButton => characterButton;

    public Button? BuildupButton => buildupButton;

    public Button? LevelUpButton => levelUpButton;

    public GameObject? ClosingButton => closingButton;

    public TutorialBuildupViewer? TutorialBuildupViewer => tutorialBuildupViewer;

    public LimitBuildupViewer? LimitBuildupViewer => limitBuildupViewer;

    public TutorialLevelUpViewer? LevelUpViewer => levelUpViewer;

    public UserRankUpTutorial? RankUpTutorial => rankUpTutorial;

    /// <summary>True from <see cref="Initialize"/> until the lecture has ended.</summary>
    public bool IsRunning => GameObject.ActiveSelf;

    /// <summary>Starts the lecture over the screen at <paramref name="status"/>, with the talks of the steps left.</summary>
    public void Initialize(IAssetLoader assets, List<int> loadList, TutorialStatus status)
    {
        // The status is the first step to consider, not one already done. Listeners are removed
        // before they are added, so a second call does not make one tap resume the talk twice.
        // ScreenContext should be set before the talks have loaded, because the level-up viewer is
        // initialized from it at that point and is skipped when it is null.
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(loadList);
        CommonModule.BackKey.SetEnable(false);
        views = new AssetLoaderViews(assets);
        Status = status;
        buildupButton?.OnClick.RemoveAllListeners();
        buildupButton?.OnClick.AddListener(OnBuildupButton);
        levelUpButton?.OnClick.RemoveAllListeners();
        levelUpButton?.OnClick.AddListener(OnLevelUpButton);
        characterTapEvent.RemoveAllListeners();
        characterTapEvent.AddListener(OnCharacterTap);
        GameObject.SetActive(true);
        StartCoroutine(StartTalkScene(assets, loadList));
    }

    /// <summary>The step dispatcher: runs the next step whose part is on, or ends the lecture.</summary>
    public void SetTalkCheck()
    {
        var parts = TutorialManager.PartsIDs ?? new Tutorial.Data.TutorialPartsIDs();
        while (true)
        {
            // Status moves to the following step before the chosen one starts, so the next call
            // carries on from there. With Status at CharacterBuildup, CHARACTER_START off and
            // CHARACTER_BUILDUP_02 on, the first pass falls through, and the second starts the
            // limit build-up and leaves Status at CharacterLevelUp. The closing step has no
            // successor, so Status stays at Character.
            switch (Status)
            {
                case TutorialStatus.CharacterBuildup:
                    Status = TutorialStatus.CharacterLimitBuildup;
                    if (parts.CHARACTER_START)
                    {
                        SetStartTutorial();
                        return;
                    }
                    continue;
                case TutorialStatus.CharacterLimitBuildup:
                    Status = TutorialStatus.CharacterLevelUp;
                    if (parts.CHARACTER_BUILDUP_02)
                    {
                        SetLimitBuildupTutorial();
                        return;
                    }
                    continue;
                case TutorialStatus.CharacterLevelUp:
                    Status = TutorialStatus.Character;
                    if (parts.CHARACTER_LIMIT_BREAK)
                    {
                        SetLevelUpTutorial();
                        return;
                    }
                    continue;
                case TutorialStatus.Character:
                    if (parts.CHARACTER_END)
                    {
                        SetEndTutorial();
                    }
                    else
                    {
                        End();
                    }
                    return;
                default:
                    return;
            }
        }
    }

    protected override void Update()
    {
        // Nothing is polled until the talks have loaded; after a load error the context stays null
        // and Update remains idle.
        if (talkContext is not { } talk)
        {
            return;
        }
        // The background follows the pointing hand, and is touched just when the hand appears or
        // disappears. The null that StartTalkScene stores in attentionShown differs from both true
        // and false, so the first frame always sets the background once.
        if (attentionCheck && attention is not null && attention.GameObject.ActiveSelf != attentionShown)
        {
            attentionShown = attention.GameObject.ActiveSelf;
            if (attentionShown == true)
            {
                background?.Clear();
            }
            else
            {
                background?.Reset();
            }
        }
        // Happens once at most, since the flag is cleared first. The talk is let go from the stop
        // it was held at, and the help then takes over the counting of stops.
        if (rankUpCheck && rankUpViewer is { ActiveInHierarchy: true })
        {
            rankUpCheck = false;
            TalkOn();
            Resume();
            SetRankUpViewer();
        }
        // The closing talk has to play out before the step is recorded. The back key is given back
        // to the screen here, without waiting for the server call, after which End hides the
        // lecture.
        if (endCheck && talk.IsEnd)
        {
            endCheck = false;
            StartCoroutine(CallTutorialManager(TutorialStatus.Character));
            CommonModule.BackKey.SetEnable(true);
            if (sceneBackButton is not null)
            {
                CommonModule.BackKey.Bind(sceneBackButton);
            }
        }
        // A stop counts when it begins, not while it lasts.
        var stopped = talk.GetOutsideStop();
        if (talkCheck is { } step && stopped && !wasStopped)
        {
            // The flag is set and the count raised before the step runs, because the step may call
            // Watch, which resets both. Returning at once keeps that reset, so a stop still
            // standing on the next frame is counted as stop 0 of the new watch.
            wasStopped = true;
            step(talkCount++);
            return;
        }
        wasStopped = stopped;
    }

    protected override void OnDestroy() => characterTapEvent.RemoveAllListeners();

    private IEnumerator StartTalkScene(IAssetLoader loader, List<int> loadList)
    {
        if (loadList.Count == 0)
        {
            // No talk of the steps left is switched on: nothing to lay over the screen.
            End();
            yield break;
        }
        var talk = EventTalkSceneContext.AddPathSceneList(loadList, false, TalkCameraDepth, TutorialManager.TalkIDs?.FolderPath);
        while (!talk.IsLoadEnd)
        {
            yield return null;
        }
        if (talk.IsLoadError)
        {
            var dialog = CommonModule.OpenDialog();
            dialog.SetMessage(LoadErrorTitle, LoadErrorMessage);
            var ok = dialog.AddButton("OK", true, true);
            ok.OnClick.AddListener(dialog.Close);
            dialog.OnClose.AddListener(() => SceneController.ChangeScene(Title.TitleScene.SceneName, new TitleSceneContext()));
            // The back key now stands for the OK button, so both close the dialog, and closing it
            // leads to the title screen.
            CommonModule.BackKey.SetEnable(true);
            CommonModule.BackKey.Bind(ok);
            dialog.Open();
            yield break;
        }
        // The context must be stored and the viewers initialized before SetTalkCheck at the end:
        // Resume, TalkOn and TalkOff do nothing without a context, and the steps use the viewers
        // directly.
        talkContext = talk;
        limitBuildupViewer?.Initialize(this, loader, VornID);
        tutorialBuildupViewer?.Initialize(SetTalkCheck, loader, talk, VornID);
        if (ScreenContext is { } context)
        {
            levelUpViewer?.Initialize(SetTalkCheck, talk, context, VornID);
        }
        descriptionWindow?.RemoveButtonEvent();
        descriptionWindow?.Initialize();
        // The rank-up help is armed just for a player who starts at level 1; with no player signed
        // in the comparison is false.
        rankUpCheck = PlayerData.Manager.Get()?.Level == 1;
        attentionCheck = true;
        attentionShown = null;
        SetTalkCheck();
    }

    // Each step lays its own counter over the talk's stops; only one counts at a time.
    private void Watch(Action<int> step)
    {
        // Replaces the running counter and starts again at 0. Clearing wasStopped lets a stop that
        // is already standing count as the first one.
        talkCheck = step;
        talkCount = 0;
        wasStopped = false;
    }

    private void StopWatching() => talkCheck = null;

    private void Resume() => talkContext?.SetOutsideStopEnd();

    private void TalkOn() => talkContext?.SetDisplayOn();

    private void TalkOff() => talkContext?.SetDisplayOff();

    private void PointAt(Transform? target)
    {
        // Without a target the hand stays as it was. The position is read once, so the hand does
        // not follow a control that moves later.
        if (attention is null || target is null)
        {
            return;
        }
        var position = target.Position;
        attention.SetPosition(position.X, position.Y);
        attention.GameObject.SetActive(true);
    }

    /// <summary>
    /// The first stop is passed straight through, and counting starts afresh for the stats step.
    /// </summary>
    private void SetStartTutorial() => Watch(_ =>
    {
        Resume();
        StopWatching();
        SetParametorTutorial();
    });

    private void SetParametorTutorial()
    {
        if (!CheckCharacter(SetParametorTutorial))
        {
            return;
        }
        // Stop 0 shows the build-up button and lets the talk go on; stop 1 holds it, hidden, until
        // OnBuildupButton resumes it. Stops 2 to 6 enable viewer items 0 to 4, so stop 4 enables
        // item 2. Stop 7 is resumed when the description window ends.
        Watch(n =>
        {
            switch (n)
            {
                case 0:
                    buildupButton?.GameObject.SetActive(true);
                    PointAt(buildupButton?.Transform);
                    Resume();
                    break;
                case 1:
                    TalkOff();
                    break;
                case >= 2 and <= 6:
                    tutorialBuildupViewer?.OnEnableItem(n - 2);
                    Resume();
                    break;
                case 7:
                    StartCoroutine(StartDescriptionWindow(ParameterPages));
                    TalkOff();
                    break;
                case 8:
                    // There is no Resume here on purpose: the stop stays standing and becomes stop
                    // 0 of the build-up step, which resumes it.
                    StopWatching();
                    SetBuildupTutorial();
                    break;
            }
        });
    }

    private void SetBuildupTutorial()
    {
        if (!CheckCharacter(SetBuildupTutorial))
        {
            return;
        }
        // At the second stop the talk is held and hidden while the player builds up. Counting ends
        // here, and the next step comes through the SetTalkCheck callback given to the viewer in
        // StartTalkScene.
        Watch(n =>
        {
            if (n == 0)
            {
                Resume();
                return;
            }
            TalkOff();
            tutorialBuildupViewer?.OnEnableItem(-1);
            tutorialBuildupViewer?.SetBuildupCover();
            StopWatching();
        });
    }

    private void SetLimitBuildupTutorial()
    {
        if (!CheckCharacter(SetLimitBuildupTutorial))
        {
            return;
        }
        limitBuildupViewer?.GameObject.SetActive(true);
        limitBuildupViewer?.ChangeCharacter(VornID);
        // Stop 0 opens the pages, whose end resumes the talk. At stop 1 the cover comes off and
        // the talk stays held while the player acts; the viewer was given this manager in
        // Initialize and can continue the lecture from there.
        Watch(n =>
        {
            if (n == 0)
            {
                StartCoroutine(StartDescriptionWindow(LimitBuildupPages));
                TalkOff();
                return;
            }
            limitBuildupViewer?.GameObject.SetActive(true);
            limitUICover?.SetActive(false);
            TalkOff();
            StopWatching();
        });
    }

    private void SetLevelUpTutorial()
    {
        if (!CheckCharacter(SetLevelUpTutorial))
        {
            return;
        }
        levelUpViewer?.ChangeCharacterItem(VornID);
        Watch(n =>
        {
            switch (n)
            {
                case 0:
                    // The limit build-up window is open when that step ran just before, and has to
                    // be closed first. If the lecture started at the level-up step, the window may
                    // never have been shown, so the hand goes to the level-up button directly.
                    if (limitBuildupViewer is { GameObject.ActiveSelf: true })
                    {
                        closingButton?.SetActive(true);
                        PointAt(closingButton?.Transform);
                        attention?.SetHandIconRotation(false);
                    }
                    else
                    {
                        levelUpButton?.GameObject.SetActive(true);
                        PointAt(levelUpButton?.Transform);
                    }
                    TalkOff();
                    break;
                case 1:
                    StartCoroutine(StartDescriptionWindow(LevelUpPages));
                    TalkOff();
                    break;
                case 2:
                    // The talk waits, hidden, during the level-up itself. The counter is left in
                    // place for SetEndTutorial to remove.
                    TalkOff();
                    break;
            }
        });
    }

    // The rank-up window can open before the level-up's last step hands on to the end; its help then still needs
    // the talk's next stop, so the end leaves that watch running.
    private void SetEndTutorial()
    {
        if (!rankUpWatching)
        {
            StopWatching();
        }
        // From here Update waits for the talk to end and then records the closing step.
        endCheck = true;
    }

    private void SetRankUpViewer()
    {
        rankUpWatching = true;
        // This replaces the level-up step's counter, which does not continue afterwards. The first
        // stop opens the help and the second closes it, so the count is independent of how far the
        // level-up step had come.
        Watch(n =>
        {
            TalkOff();
            if (n == 0)
            {
                if (talkContext is not null)
                {
                    rankUpTutorial?.Initialize(talkContext);
                }
                rankUpTutorial?.OpenDescriptionViewer();
                return;
            }
            rankUpTutorial?.GameObject.SetActive(false);
            rankUpWatching = false;
            StopWatching();
        });
    }

    // The lecture works on fighter 100001: on another one, the hand points at its button first and the step is
    // run again once the player has changed to it and its data has loaded.
    private bool CheckCharacter(Action retryAction)
    {
        // True means the caller may go on, which includes the case of no signed-in player. On
        // false the caller must return at once, because its step will be run again from the start
        // through pendingRetry.
        if (PlayerData.Manager.Get() is not { } player || player.SelectedCharacterID == VornID)
        {
            return true;
        }
        if (characterButton is not null)
        {
            characterButton.Initialize(VornID, views.GetTexture(AssetPathGetting.GetCharacterSelectIcon(VornID)), views.GetTexture(AssetPathGetting.GetCharacterSelectIconName(VornID)), characterTapEvent);
            characterButton.GameObject.SetActive(true);
        }
        PointAt(characterButton?.Transform);
        // The talk goes on to its next stop, where it is hidden and held until the player has
        // changed fighter; CheckLoadEnd then shows and resumes it.
        Resume();
        pendingRetry = retryAction;
        Watch(_ =>
        {
            TalkOff();
            StopWatching();
        });
        return false;
    }

    private void OnCharacterTap()
    {
        selectViewer?.SelectCharacter(VornID);
        if (pendingRetry is { } retry)
        {
            // Cleared before the coroutine starts, so a second tap during loading cannot run the
            // step twice.
            pendingRetry = null;
            StartCoroutine(CheckLoadEnd(retry));
        }
    }

    private IEnumerator CheckLoadEnd(Action retryAction)
    {
        attention?.GameObject.SetActive(false);
        characterButton?.GameObject.SetActive(false);
        // One frame passes before the first look at the loading display, so that one which comes
        // up in the meantime is still waited for.
        yield return null;
        while (loadPrefab is { ActiveInHierarchy: true })
        {
            yield return null;
        }
        TalkOn();
        Resume();
        retryAction();
    }

    private void OnBuildupButton()
    {
        // The viewer is opened fully covered, and the talk is released from stop 1 of the stats
        // step; the following stops then enable the items one by one.
        tutorialBuildupViewer?.GameObject.SetActive(true);
        tutorialBuildupViewer?.SetAllCover();
        TalkOn();
        Resume();
        attention?.GameObject.SetActive(false);
        buildupButton?.GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }

    private void OnLevelUpButton()
    {
        // Opens the level-up window and releases the talk from stop 0 of the level-up step, so
        // that the next stop can show the pages.
        levelUpViewer?.LevelUp?.Window?.SetActive(true);
        TalkOn();
        Resume();
        levelUpButton?.GameObject.SetActive(false);
        attention?.GameObject.SetActive(false);
    }

    private IEnumerator StartDescriptionWindow(string[] loadName)
    {
        // With no window to show, the ending runs at once; otherwise the talk would stay held at
        // this stop for good.
        if (descriptionWindow is null)
        {
            EndDescriptionWindow();
            yield break;
        }
        // The lock is held until Open has finished, and released even if the opening fails.
        using (CommonModule.UILock())
        {
            descriptionWindow.Setup(loadName, EndDescriptionWindow);
            yield return descriptionWindow.Open(true);
        }
    }

    private void EndDescriptionWindow()
    {
        // The back key is switched off again after the window, since the lecture keeps it off
        // until its end.
        CommonModule.BackKey.SetEnable(false);
        TalkOn();
        Resume();
    }

    private IEnumerator CallTutorialManager(TutorialStatus status)
    {
        // The lecture stays active until the server call has finished, so IsRunning is still true
        // while the step is being recorded.
        yield return TutorialManager.SetTutorialStatus(status);
        End();
    }

    // However the lecture ends, the back key works again for the screen.
    private void End()
    {
        attentionCheck = false;
        GameObject.SetActive(false);
        CommonModule.BackKey.SetEnable(true);
    }
}
