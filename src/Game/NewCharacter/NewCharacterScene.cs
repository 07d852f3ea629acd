using System.Collections;
using System.Numerics;
using Common;
using Common.Talk;
using Common.Tutorial;
using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Sound.Data;

namespace NewCharacter;

/// <summary>
/// The welcome of a newly gained fighter: its introduction talk over the scene, or else the arrival animation and the
/// fighter's own with three jingles; then the window with the welcome text, whose button records the welcome seen
/// and goes home, where the next pending welcome, if any, sends the player here again.
/// </summary>
public sealed class NewCharacterScene : Component, IScene<NewCharacterSceneContext>
{
    public const string SceneFile = "NewCharacter/NewCharacterScene.scene.yaml";

    /// <summary>The depth of the scene's camera while a talk is shown over it.</summary>
    public const int TalkMainCameraDepth = 10;

    public const string CharacterAnimationEffect = "Effect";
    public const string CharacterAnimationWait = "Wait";

    /// <summary>Seconds into the fighter animation at which the jingle plays.</summary>
    public static readonly IReadOnlyList<float> SeInCount = [1.75f, 2.5f, 3f];

    [FileField] private Camera mainCamera = null!;
    [FileField] private Transform parentObject = null!;
    [FileField] private GameObject backGroundObject = null!;
    [FileField] private GameObject getWindow = null!;
    [FileField] private Animator animationBase = null!;
    [FileField] private Button windowButton = null!;
    [FileField] private Text windowText = null!;
    [FileField] private Button touchScreen = null!;

    [Service] private TutorialManager tutorial = null!;

    private bool isLeaving;

    /// <summary>The steps of the welcome, in order.</summary>
    public enum Move
    {
        Initialize = 0,
        TalkEvent = 1,
        GetAnimationBase = 2,
        GetAnimationCharacter = 3,
        TouchDisplay = 4,
        DisplayWindow = 5,
    }

    public NewCharacterSceneContext? Context { get; private set; }

    /// <summary>The per-frame steps may run.</summary>
    public bool InitializeEndFlag { get; private set; }

    public Move MoveFlag { get; private set; } = Move.Initialize;

    /// <summary>The fighter animation, from the talk or made from the loaded asset.</summary>
    public Animator? GetAnimationCharacterAnimator { get; private set; }

    /// <summary>Seconds since the fighter animation started.</summary>
    public float Count { get; private set; }

    /// <summary>Jingles played so far.</summary>
    public int SePlayNum { get; private set; }

    public Camera? MainCamera => mainCamera;

    public GameObject? BackGroundObject => backGroundObject;

    public GameObject? Window => getWindow;

    public Button? WindowButton => windowButton;

    public Button? TouchScreen => touchScreen;

    public string WindowText => windowText.Content;

    /// <summary>Registers the scene file unless a scene of its name is registered already.</summary>
    public static void RegisterScene() => SceneFiles.RegisterOnce(NewCharacterSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(NewCharacterSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        if (context.SkipFlag)
        {
            return;
        }
        StartCoroutine(NewCharacterTalkLoad.LoadEventTalk(context, tutorial));
        InitializeEndFlag = true;
    }

    protected override void Update()
    {
        if (!InitializeEndFlag || Context is not { } context)
        {
            return;
        }
        switch (MoveFlag)
        {
            case Move.Initialize when context.LoadEventTalkEndFlag:
                if (context.TalkContext is not null)
                {
                    mainCamera.Depth = TalkMainCameraDepth;
                    backGroundObject.SetActive(false);
                }
                MoveFlag = Move.TalkEvent;
                break;
            case Move.TalkEvent when context.TalkContext is null:
                animationBase.GameObject.SetActive(true);
                UISound.PlayOne(SoundIDWork.SETitleAppear);
                MoveFlag = Move.GetAnimationBase;
                break;
            case Move.TalkEvent when context.TalkContext is { } talk && (talk.IsEnd || talk.GetOutsideStop()):
                GetAnimationCharacterAnimator = talk.GetNewCharacterAnimator();
                AwaitTouch();
                break;
            case Move.GetAnimationBase when animationBase.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f:
                MakeCharacterAnimation(context);
                MoveFlag = Move.GetAnimationCharacter;
                break;
            case Move.GetAnimationCharacter:
                StepCharacterAnimation();
                break;
            case Move.TouchDisplay when GetAnimationCharacterAnimator is null || GetAnimationCharacterAnimator.IsDestroyed:
                touchScreen.GameObject.SetActive(false);
                SetWindow();
                break;
        }
    }

    /// <summary>Shows the window with the welcome text; its button (and the back key) records the welcome and goes home.</summary>
    public void SetWindow()
    {
        EventTalkUtil.PlayAnim(Live(GetAnimationCharacterAnimator), CharacterAnimationWait, capitalise: true);
        getWindow.SetActive(true);
        windowText.Content = SettingValues.NewCharacterGetText;
        windowButton.OnClick.RemoveAllListeners();
        windowButton.OnClick.AddListener(OnWindowButton);
        CommonModule.BackKey.Bind(windowButton);
        MoveFlag = Move.DisplayWindow;
    }

    /// <summary>Records the welcome seen under the connecting indicator, then goes home; a failed record still goes home.</summary>
    public IEnumerator SceneChangeFunction()
    {
        if (Context is not { } context)
        {
            yield break;
        }
        using (CommonModule.ShowConnecting())
        {
            yield return tutorial.SetTutorialStatus(context.GetAnimationID + TutorialManager.TutorialStatusGetCharacterTop);
        }
        NewCharacterSceneContext.GotoMyPage();
    }

    // The first press alone acts: a second one, by tap or back key, while the record is under way sends nothing more.
    private void OnWindowButton()
    {
        if (isLeaving)
        {
            return;
        }
        isLeaving = true;
        windowButton.Interactable = false;
        UISound.Play(SoundIDWork.SEOK);
        StartCoroutine(SceneChangeFunction());
    }

    private void MakeCharacterAnimation(NewCharacterSceneContext context)
    {
        if (context.AnimationTemplate is { IsDestroyed: false } template)
        {
            var copy = GameObject.Instantiate(template, parentObject, worldPositionStays: false);
            copy.SetActive(true);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.SetAsFirstSibling();
            GetAnimationCharacterAnimator = copy.GetComponent<Animator>();
            Count = 0f;
        }
    }

    private void StepCharacterAnimation()
    {
        if (GetAnimationCharacterAnimator is { IsDestroyed: false } animator)
        {
            Count += Time.DeltaTime;
            if (SePlayNum < SeInCount.Count && Count >= SeInCount[SePlayNum])
            {
                UISound.PlayOne(SoundIDWork.JingleStartGong);
                SePlayNum++;
            }
            if (!EventTalkUtil.IsAnimEnd(animator, CharacterAnimationEffect, 0))
            {
                return;
            }
        }
        AwaitTouch();
    }

    private void AwaitTouch()
    {
        touchScreen.GameObject.SetActive(true);
        touchScreen.OnClick.AddListener(() =>
        {
            touchScreen.GameObject.SetActive(false);
            SetWindow();
        });
        MoveFlag = Move.TouchDisplay;
    }

    private static Animator? Live(Animator? animator) => animator is { IsDestroyed: false } ? animator : null;
}
