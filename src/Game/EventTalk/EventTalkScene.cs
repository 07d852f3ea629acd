using System.Globalization;
using Common;
using Common.Talk;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.Rendering;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;

namespace EventTalk;

/// <summary>
/// The talk screen: plays its context's command list one command after another until one makes it wait, goes on at
/// the player's taps, offers fast display and a skip question, follows the requests of a screen that laid it over
/// itself, and at the end reports the talk and goes back. Every timed change is an entry of <see cref="EffectValList"/>,
/// advanced once a frame on scaled time.
/// </summary>
public sealed partial class EventTalkScene : Component, IScene<EventTalkSceneContext>
{
    public const string SceneFile = "EventTalk/EventTalkScene.scene.yaml";
    public const string SkipQuestionText = "スキップしますか？";
    private const string OpenSound = "se_3004_popup_A";
    private const string CloseSound = "se_3005_popup_B";

    /// <summary>How long a tap wait lasts before the talk waits for the tap, in milliseconds.</summary>
    private const float TapWaitMs = 0.1f;

    /// <summary>In fast mode, how long the talk rests at a tap wait, its lines shown whole, before it goes on by itself.</summary>
    public const float FastModeRestSeconds = 0.4f;

    [FileField]
    private Camera? mainCamera = null;
    [FileField]
    private Camera? notBlurCamera = null;
    // The talk keeps its back, restart and version buttons hidden; the shipped layout goes without them.
    [FileField]
    private Button? backButton = null;
    [FileField]
    private Button? skipButton = null;
    [FileField]
    private Button? fastButton = null;
    [FileField]
    private Button? restartButton = null;
    [FileField]
    private Button? versionButton = null;
    [FileField]
    private Graphic? bgImage = null;
    [FileField]
    private GameObject? charaImageRoot = null;
    [FileField]
    private GameObject? balloonImageRoot = null;
    [FileField]
    private GameObject? centerTextParentObj = null;
    [FileField]
    private List<Sprite?> fastButtonImage = [];
    [FileField]
    private GameObject? systemMessage = null;
    [FileField]
    private GameObject? uiBaseObj = null;
    [FileField]
    private GameObject? fadeImageObj = null;
    [FileField]
    private GameObject? centerText = null;

    [Service] private TutorialManager tutorial = null!;

    private readonly TalkCommandDispatcher dispatcher = new();
    private readonly EventTalkSounds sounds = new();
    private TalkEffectList? effectValList;
    private float fastModeRest;

    public EventTalkSceneContext? Context { get; private set; }

    /// <summary>The index of the command carried out last; the list's length once past its end.</summary>
    public int TalkCount { get; private set; } = -1;

    public int EventTalkId { get; private set; }

    public bool Waiting { get; private set; }

    public bool WaitEndFlag { get; private set; }

    public bool WaitAfterAutoFlag { get; private set; }

    /// <summary>Animations, effects and waits stand still.</summary>
    public bool AnimStop { get; private set; }

    /// <summary>The interface is hidden.</summary>
    public bool DisplayOffFlag { get; private set; }

    /// <summary>"TalkId:", the talk and its script version, for a development overlay.</summary>
    public string GUITEXT { get; private set; } = "";

    /// <summary>Where the talk's commands go; each part of the presentation registers the commands it carries out.</summary>
    public TalkCommandDispatcher Dispatcher => dispatcher;

    /// <summary>The message commands shown so far.</summary>
    public List<TalkData> MsgDataList { get; } = [];

    /// <summary>The talk's music and sound effects with their fades.</summary>
    public EventTalkSounds Sounds => sounds;

    /// <summary>The one list of animated effect values.</summary>
    public TalkEffectList EffectValList
    {
        get => effectValList ??= new TalkEffectList();
        set => effectValList = value;
    }

    public Camera? MainCamera => mainCamera;

    public Camera? NotBlurCamera => notBlurCamera;

    public Button? SkipButton => skipButton;

    public Button? FastButton => fastButton;

    public Graphic? BgImage => bgImage;

    public GameObject? UIBaseObj => uiBaseObj;

    public GameObject? SystemMessage => systemMessage;

    public GameObject? FadeImageObj => fadeImageObj;

    public GameObject? CenterText => centerText;

    public BlurEffect? BGBlur { get; private set; }

    /// <summary>Registers the talk screen's scene file in the running world, once.</summary>
    public static void RegisterScene() => SceneFiles.RegisterOnce(EventTalkSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(EventTalkSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        skipButton?.OnClick.AddListener(OpenSkipQuestion);
        fastButton?.OnClick.AddListener(OnClickFastButton);
        backButton?.GameObject.SetActive(false);
        restartButton?.GameObject.SetActive(false);
        versionButton?.GameObject.SetActive(false);
        FindReferences();
        NameTag = EventTalkNameTag.SetInit(GameObject);
        BindSystemMessage();
        RegisterOwnCommands();
        sounds.Initialize(context, this);
        sounds.Register(dispatcher);
        fadeImageObj?.SetActive(false);
        bgImage.AddOnClickListener(OnClickNextButton);
        BGBlur ??= mainCamera?.GetComponent<BlurEffect>();
        if (BGBlur is not null)
        {
            BGBlur.Enabled = false;
        }
        if (skipButton is not null)
        {
            skipButton.Interactable = true;
        }
        if (context.IsAddScene)
        {
            if (bgImage is not null)
            {
                bgImage.Color = Color.Clear;
            }
            if (mainCamera is not null)
            {
                mainCamera.GameObject.Tag = "Untagged";
            }
            SetChangeCameraData();
        }
        if (context.OverBattle)
        {
            ToBottomEdge(skipButton);
            ToBottomEdge(fastButton);
            PlaceBalloonsOverBattle();
        }
        EventTalkId = context.EventTalkId;
        TalkCount = -1;
        AnimStop = false;
        CallNextTalk();
        Log.Info("[EventTalkScene] TalkID : " + EventTalkId.ToString(CultureInfo.InvariantCulture));
        GUITEXT = "TalkId:" + EventTalkId.ToString(CultureInfo.InvariantCulture) + "\n" + context.Version;
    }

    /// <summary>Runs commands until one makes the talk wait.</summary>
    public void CallNextTalk()
    {
        var commands = Context?.TalkDataList ?? [];
        while (!Waiting)
        {
            TalkCount++;
            if (TalkCount >= commands.Count)
            {
                TalkCount = commands.Count;
                Log.Info("talk script finished..");
                return;
            }
            dispatcher.NextTalk(TalkCount, commands[TalkCount]);
        }
    }

    /// <summary>A tap on the background: completes a message being written, else goes on unless the talk waits.</summary>
    public void OnClickNextButton()
    {
        if (SetMessageShowAll())
        {
            return;
        }
        CallNextTalk();
    }

    /// <summary>Completes the messages being written, the balloons first, then the centre texts; true when one was.</summary>
    public bool SetMessageShowAll()
    {
        var balloons = Reveal(balloonImageRoot);
        var centre = Reveal(centerTextParentObj);
        return balloons || centre;
    }

    public void OnClickFastButton()
    {
        if (Context is not { } context)
        {
            return;
        }
        context.FastMode = !context.FastMode;
        if (fastButton?.GetComponent<Image>() is { } image && fastButtonImage.Count >= 2)
        {
            image.Sprite = fastButtonImage[context.FastMode ? 1 : 0];
        }
        else if (fastButton?.GetComponent<Common.ThemedPanel>() is { } panel)
        {
            // Without the button's two pictures, the game's two button looks tell normal from fast.
            panel.Style = context.FastMode ? Common.PanelStyle.PrimaryButton : Common.PanelStyle.SecondaryButton;
        }
        if (context.FastMode)
        {
            SetMessageShowAll();
        }
    }

    /// <summary>Skips to the end at once, without the question the skip button asks first.</summary>
    public void OnClickSkipButton() => SetCommandSkip(false);

    /// <summary>Development: leaves the talk without a report.</summary>
    public void OnClickBackButton()
    {
        if (Context is { } context)
        {
            SetEndSceneFunc(false);
            SetNextSceneChange(context);
        }
    }

    /// <summary>Development: plays the same talk again from its start, without the loading screen.</summary>
    public void OnClickRestartButton()
    {
        if (Context is { } context)
        {
            var again = new EventTalkSceneContext { EventTalkId = EventTalkId, OfflineFlg = context.OfflineFlg };
            SetEndSceneFunc(false);
            SceneController.ChangeScene(EventTalkSceneContext.SceneName, again);
        }
    }

    /// <summary>
    /// Passes over the commands after the current one without carrying them out, up to the end of the talk, whose
    /// end road starts at once, or, when <paramref name="stopAtSegmentEnd"/>, up to the next segment marker.
    /// </summary>
    public void SetCommandSkip(bool stopAtSegmentEnd)
    {
        var commands = Context?.TalkDataList ?? [];
        while (TalkCount < commands.Count - 1)
        {
            TalkCount++;
            var command = commands[TalkCount].Command;
            if (command == TalkCommandType.EndScene)
            {
                dispatcher.NextTalk(TalkCount, commands[TalkCount]);
                return;
            }
            if (stopAtSegmentEnd && command == TalkCommandType.OutsideSkipEnd)
            {
                CallNextTalk();
                return;
            }
        }
    }

    /// <summary>Walks back past the marker that closed the segment just played to the asked one before it, then plays on.</summary>
    public void SetCommandRewindSkip()
    {
        var commands = Context?.TalkDataList ?? [];
        var wanted = Context?.OutsideRewindSkipNum ?? 1;
        if (TalkCount >= 0)
        {
            TalkCount--;
            var met = 0;
            while (TalkCount >= 0)
            {
                TalkCount--;
                if (TalkCount >= 0 && commands[TalkCount].Command == TalkCommandType.OutsideSkipEnd && ++met == wanted)
                {
                    break;
                }
            }
            TalkCount = Math.Max(TalkCount, -1);
        }
        CallNextTalk();
    }

    /// <summary>Starts the timed, tap or outside wait of <paramref name="data"/>.</summary>
    public void SetWait(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Waiting = true;
        WaitEndFlag = false;
        WaitAfterAutoFlag = false;
        var autoAfter = data.Command != TalkCommandType.WaitTap;
        var lengthMs = data.Command == TalkCommandType.WaitTap ? TapWaitMs : EventTalkUtil.GetOptionsInt(data, 0) ?? 0;
        var entry = new EffectVal(GameObject, TalkEffectType.wait, default(System.Numerics.Vector3), default, lengthMs, () =>
        {
            WaitEndFlag = true;
            WaitAfterAutoFlag = autoAfter;
        });
        if (data.Command == TalkCommandType.WaitForOutside && Context is { } context)
        {
            entry.Context = context;
            context.SetOutsideStop(true, string.Equals(EventTalkUtil.GetOptionsString(data, 0), "true", StringComparison.Ordinal));
        }
        EffectValList.SetAddEffectValList(entry, true);
    }

    /// <summary>Pauses or resumes every animation, effect and wait of the talk.</summary>
    public void StopAnim(bool stop)
    {
        AnimStop = stop;
        StopBalloons(stop);
        if (stop)
        {
            EffectTaskManager?.StopEffect();
        }
        else
        {
            EffectTaskManager?.ResumeEffect();
        }
    }

    /// <summary>
    /// Hides the interface (clearing the messages shown) or shows it again. A hidden talk lets the touches through
    /// its backdrop to the screen below, so a laid-over talk at rest leaves that screen playable.
    /// </summary>
    public void SetUIDisp(bool displayOff)
    {
        DisplayOffFlag = displayOff;
        if (displayOff)
        {
            ClearMessageBalloonAll();
        }
        uiBaseObj?.SetActive(!displayOff);
        if (bgImage is not null)
        {
            bgImage.RaycastTarget = !displayOff;
        }
    }

    /// <summary>Both cameras take the context's depth and viewport.</summary>
    public void SetChangeCameraData()
    {
        if (Context is not { } context)
        {
            return;
        }
        foreach (var camera in new[] { mainCamera, notBlurCamera })
        {
            if (camera is not null)
            {
                camera.Depth = context.CameraDepth;
                camera.Rect = context.CameraViewportRect;
            }
        }
        context.SetChangeCameraViewportRectFlagOff();
    }

    /// <summary>The per-frame step: outside requests first, then the sound fades, then the effect pass with the wait completion.</summary>
    protected override void Update()
    {
        if (Context is not { } context)
        {
            return;
        }
        if ((DisplayOffFlag || context.GetOutsideStop()) && context.DisplayOffFlag != DisplayOffFlag)
        {
            SetUIDisp(context.DisplayOffFlag);
        }
        if (context.OutsideSkipFlag)
        {
            context.SetSkipOff();
            context.SetRewindSkipOff();
            SetCommandSkip(true);
        }
        if (context.OutsideRewindSkipNum is not null)
        {
            SetCommandRewindSkip();
            context.SetSkipOff();
            context.SetRewindSkipOff();
        }
        if (context.ChangeCameraViewportRectFlag)
        {
            SetChangeCameraData();
        }
        sounds.SoundUpdate();
        EffectUpdate();
        FastModeUpdate(context);
    }

    /// <summary>
    /// Fast mode carries the talk on by itself: where it would wait for a tap it rests a moment and then goes on as a
    /// tap would. Nothing moves while the talk is paused, hidden, held by a wait or its end road, or past its end.
    /// </summary>
    private void FastModeUpdate(EventTalkSceneContext context)
    {
        if (!context.FastMode || Waiting || AnimStop || DisplayOffFlag || TalkCount >= (context.TalkDataList?.Count ?? 0))
        {
            fastModeRest = 0f;
            return;
        }
        fastModeRest += Time.DeltaTime;
        if (fastModeRest >= FastModeRestSeconds)
        {
            fastModeRest = 0f;
            OnClickNextButton();
        }
    }

    /// <summary>One frame of the effect list, then the end of a wait that just completed.</summary>
    public void EffectUpdate()
    {
        if (AnimStop || EffectValList.Count == 0)
        {
            return;
        }
        SetBlurEnvironment(EffectValList.EffectUpdate(Time.DeltaTime));
        if (WaitEndFlag)
        {
            Waiting = false;
            var goOn = WaitAfterAutoFlag;
            WaitEndFlag = false;
            WaitAfterAutoFlag = false;
            if (goOn)
            {
                CallNextTalk();
            }
        }
    }

    private static bool Reveal(GameObject? root)
    {
        if (root is null)
        {
            return false;
        }
        foreach (var message in root.GetComponentsInChildren<ITalkMessageReveal>())
        {
            if (message.SetMsgShowAll())
            {
                return true;
            }
        }
        return false;
    }

    private void RegisterOwnCommands()
    {
        dispatcher.Register(TalkCommandType.EndScene, _ => StartCoroutine(ChangeScene()));
        dispatcher.Register(TalkCommandType.Wait, SetWait);
        dispatcher.Register(TalkCommandType.WaitTap, SetWait);
        dispatcher.Register(TalkCommandType.WaitForOutside, SetWait);
        dispatcher.Register(TalkCommandType.DisableSkip, _ => skipButton?.GameObject.SetActive(false));
        dispatcher.Register(TalkCommandType.EnableSkip, _ => skipButton?.GameObject.SetActive(true));
        dispatcher.Register(TalkCommandType.ShowChara, ShowCharacter);
        dispatcher.Register(TalkCommandType.ClearCharaToonDown, _ => ClearCharaToonDown());
        dispatcher.Register(TalkCommandType.TalkMessage, ShowMessage);
        dispatcher.Register(TalkCommandType.TalkMessageWindowAnim, ShowMessageWindowAnim);
        dispatcher.Register(TalkCommandType.ClearMessageToonDown, _ => ClearMessageToonDown());
        dispatcher.Register(TalkCommandType.SetMessageBalloonPosition, SetMessageBalloonPosition);
        dispatcher.Register(TalkCommandType.SetMessageBalloonScale, SetMessageBalloonScale);
        dispatcher.Register(TalkCommandType.SystemMessage, data => ShowSystemMessage(data, false));
        dispatcher.Register(TalkCommandType.ClearMessage, _ => ClearMessageBalloonAll());
        RegisterCharaCommands();
        RegisterCenterTextCommands();
        RegisterCutInCommands();
        RegisterScreenCommands();
    }
}
