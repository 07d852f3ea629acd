using System.Numerics;
using Common.Talk;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace EventTalk;

/// <summary>
/// One talk text on screen, on the text object of a balloon: writes the text out character by character, lifts the
/// long dash a little, plays the balloon's entry (fade or shake) and its arrow, greys out while another speaker
/// talks, and after its wait fades or vanishes and destroys its balloon. Small kana stay where the font puts them: its
/// own metrics already sit them on the line.
/// </summary>
public sealed class EventTalkMsgBalloon : Component, ITalkMessageReveal, ITextMeshModifier
{
    public const float ConstStartWaitCnt = 0.1f;
    public const float ConstOutAnimCnt = 1.0f;
    public const float ConstShakeStartValue = 200.0f;
    public const string WaitingArrowState = "Idle2";
    public static readonly Color GrayOutColor = new(0.65f, 0.65f, 0.65f, 1f);

    public enum MOVE_FLAG
    {
        START_ANIM = 0,
        WAIT = 1,
        OUT_ANIM = 2,
        NONE = 3,
    }

    private static readonly Dictionary<char, Vector2> slideCharacters = new() { ['\u2015'] = new Vector2(0f, 2f) };

    private float releaseCountdown = -1f;
    private bool grayOut;

    public GameObject? BalloonObj { get; set; }

    public Text? TextComponent { get; set; }

    public Animator? Anim { get; set; }

    public string TalkMsgText { get; private set; } = "";

    public float TalkMsgSpeed { get; private set; }

    public float TimeCount { get; private set; }

    public int ShowMsgNum { get; private set; }

    public string Characters { get; private set; } = "";

    public IReadOnlyDictionary<char, Vector2> SlideCharacters => slideCharacters;

    public MOVE_FLAG MoveFlag { get; private set; } = MOVE_FLAG.START_ANIM;

    public MessageExAnimType AnimType { get; private set; }

    public float StartTimeMax { get; private set; }

    public bool ExAnimAfterTextFlag { get; private set; }

    public float Cnt { get; private set; }

    public bool StartAnimWaitFlag { get; private set; }

    public bool InAnimFlag { get; private set; }

    public float WaitCnt { get; private set; }

    public float WaitCntMax { get; private set; }

    public bool OutFadeFlag { get; private set; }

    public float ReleaseWaitCntMax { get; private set; } = 0.1f;

    public Color ColorData { get; private set; } = Color.White;

    public Vector3 BasePos { get; private set; }

    public bool InitFlag { get; private set; }

    public bool AnimStop { get; private set; }

    public bool ArrowDisplayOff { get; private set; }

    public MessageWindowType Style { get; private set; }

    /// <summary>The balloon's root: the object its talk command holds and that goes on release.</summary>
    public GameObject Root => Transform.Parent?.GameObject ?? GameObject;

    /// <summary>Starts writing <paramref name="message"/>; <paramref name="speed"/> is tenths of a second per character.</summary>
    public void SetMsg(string message, bool fast, float speed, bool centre, bool inAnim, bool startWait)
    {
        ArgumentNullException.ThrowIfNull(message);
        TextComponent ??= GetComponent<Text>();
        if (TextComponent is { } text)
        {
            text.HorizontalOverflow = HorizontalWrapMode.Overflow;
            text.RichText = true;
            text.Content = "";
            text.Alignment = centre ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
        }
        TalkMsgSpeed = fast ? 0f : speed / 10f;
        TimeCount = 0f;
        ShowMsgNum = 0;
        TalkMsgText = message;
        InAnimFlag = inAnim;
        Anim ??= FindAnimator();
        if (startWait)
        {
            StartAnimWaitFlag = true;
            WaitCnt = 0f;
            BalloonObj?.SetActive(false);
        }
        else if (inAnim && Anim is not null)
        {
            SetArrowAnim(EventTalkUtilData.ConstBalloonInAnimName);
        }
    }

    public void SetAnimType(MessageExAnimType type, float lengthMs, bool afterText)
    {
        AnimType = type;
        StartTimeMax = lengthMs / 1000f;
        ExAnimAfterTextFlag = afterText;
        if (type == MessageExAnimType.fade)
        {
            SetExAnimColor(ColorData.WithAlpha(0f));
        }
    }

    public void SetColor(Color colour)
    {
        ColorData = colour;
        TextComponent ??= GetComponent<Text>();
        if (TextComponent is { } text)
        {
            text.Color = colour;
        }
    }

    public void SetWaitCntMax(float milliseconds) => WaitCntMax = milliseconds / 1000f;

    /// <summary>Colours the balloon's picture, or the text when the balloon has none.</summary>
    public void SetExAnimColor(Color colour)
    {
        if (BalloonObj?.GetComponent<Graphic>() is { } picture)
        {
            picture.Color = colour;
        }
        else if ((TextComponent ??= GetComponent<Text>()) is { } text)
        {
            text.Color = colour;
        }
    }

    /// <summary>A tap: completes the writing (true), or, once written, puts the arrow away (false). Nothing during the start wait.</summary>
    public bool SetMsgShowAll()
    {
        if (StartAnimWaitFlag)
        {
            return false;
        }
        if (TalkMsgText.Length > 0 && TextComponent is { } text && ShowMsgNum < TalkMsgText.Length)
        {
            ShowMsgNum = TalkMsgText.Length;
            text.Content = BalloonText.CheckTag(TalkMsgText, ShowMsgNum);
            TimeCount += 9999f;
            return true;
        }
        SetArrowDispOFF();
        return false;
    }

    /// <summary>Greys the balloon's background out (another speaker talks) or lights it again; the arrow goes either way.</summary>
    public void SetGrayOut(bool on)
    {
        var background = Root.GetComponentsInChildren<Graphic>(includeInactive: true).FirstOrDefault(graphic => graphic is not Text);
        if (background is null)
        {
            return;
        }
        grayOut = on;
        background.Color = on ? GrayOutColor : Color.White;
        SetArrowDispOFF();
    }

    public bool IsGrayOut() => grayOut;

    public void SetArrowAnim(string state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!ArrowDisplayOff)
        {
            EventTalkUtil.PlayAnim(Anim, state, true);
        }
    }

    public void SetArrowDispOFF()
    {
        SetArrowAnim(EventTalkUtilData.ConstBalloonArrowOutAnimName);
        ArrowDisplayOff = true;
    }

    /// <summary>
    /// Gives the balloon's picture the size (the arrow then goes); nothing without one. The picture and the text are
    /// laid over the balloon's root, so the root takes the size and the text stays inside the picture. Sending the
    /// arrow away cuts the entry short, so the picture stands at its full scale at once.
    /// </summary>
    public void SetBallonScale(float width, float height)
    {
        if (BalloonObj is { RectTransform: not null } picture && Root.RectTransform is { } balloon)
        {
            balloon.SetSizeWithCurrentAnchors(0, width);
            balloon.SetSizeWithCurrentAnchors(1, height);
            SetArrowDispOFF();
            picture.Transform.LocalScale = Vector3.One;
        }
    }

    public void StopAnim(bool stop)
    {
        AnimStop = stop;
        if (Anim is not null)
        {
            Anim.Speed = stop ? 0f : 1f;
        }
    }

    /// <summary>Stops the balloon where it is; its root goes after <see cref="ReleaseWaitCntMax"/> seconds.</summary>
    public void Delete()
    {
        MoveFlag = MOVE_FLAG.NONE;
        if (releaseCountdown >= 0f)
        {
            return;
        }
        releaseCountdown = ReleaseWaitCntMax;
        if (releaseCountdown <= 0f)
        {
            GameObject.Destroy(Root);
        }
    }

    public void SetStyle(MessageWindowType style) => Style = style;

    public MessageWindowType GetStyle() => Style;

    public void SetOutFadeFlag(bool fade) => OutFadeFlag = fade;

    public void SetReleaseWaitCntMax(float seconds) => ReleaseWaitCntMax = seconds;

    /// <summary>Nudges the long dash up; quad i is character i of the text shown, tags included.</summary>
    public void ModifyMesh(Text text, Span<TextQuad> quads)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!IsActiveAndEnabled || text.Content.Length == 0 || quads.Length < 1)
        {
            return;
        }
        Characters = text.Content;
        for (var i = 0; i < quads.Length && i < Characters.Length; i++)
        {
            if (slideCharacters.TryGetValue(Characters[i], out var offset))
            {
                quads[i].Translate(offset);
            }
        }
    }

    /// <summary>One frame of the balloon.</summary>
    public void MsgUpdate(float deltaTime)
    {
        if (!InitFlag)
        {
            BasePos = ShakeTarget.LocalPosition;
            InitFlag = true;
        }
        if (AnimStop)
        {
            return;
        }
        switch (MoveFlag)
        {
            case MOVE_FLAG.START_ANIM:
                StartAnim(deltaTime);
                break;
            case MOVE_FLAG.WAIT:
                if (WaitCntMax > 0f)
                {
                    WaitCnt += deltaTime;
                    if (WaitCnt >= WaitCntMax)
                    {
                        if (OutFadeFlag)
                        {
                            Cnt = 0f;
                            MoveFlag = MOVE_FLAG.OUT_ANIM;
                        }
                        else
                        {
                            Delete();
                        }
                    }
                }
                break;
            case MOVE_FLAG.OUT_ANIM:
                Cnt += deltaTime;
                if (TextComponent is { } text)
                {
                    text.Color = ColorData.WithAlpha(MathUtil.Clamp01(1f - Cnt / ConstOutAnimCnt));
                }
                if (Cnt >= ConstOutAnimCnt)
                {
                    Delete();
                }
                break;
            default:
                break;
        }
    }

    protected override void Start() => Anim ??= FindAnimator();

    protected override void Update()
    {
        if (releaseCountdown >= 0f)
        {
            releaseCountdown -= Time.DeltaTime;
            if (releaseCountdown <= 0f)
            {
                GameObject.Destroy(Root);
            }
            return;
        }
        MsgUpdate(Time.DeltaTime);
    }

    private Transform ShakeTarget => (BalloonObj ?? GameObject).Transform;

    private Animator? FindAnimator() => Transform.Parent?.GameObject.GetComponent<Animator>();

    private void StartAnim(float deltaTime)
    {
        var entered = Enter(deltaTime);
        var revealing = false;
        if (!entered && ExAnimAfterTextFlag)
        {
            revealing = true;
        }
        else
        {
            TimeCount += deltaTime;
            if (ShowMsgNum < TalkMsgText.Length)
            {
                ShowMsgNum = TalkMsgSpeed > 0f ? (int)MathF.Floor(TimeCount / TalkMsgSpeed) : TalkMsgText.Length;
                ShowMsgNum = Math.Min(ShowMsgNum, TalkMsgText.Length);
                if (TextComponent is { } text)
                {
                    text.Content = BalloonText.CheckTag(TalkMsgText, ShowMsgNum);
                }
                revealing = ShowMsgNum < TalkMsgText.Length;
            }
        }
        var inDone = Anim is null || !Anim.GetCurrentAnimatorStateInfo(0).IsName(EventTalkUtilData.ConstBalloonInAnimName)
            || EventTalkUtil.IsAnimEnd(Anim, EventTalkUtilData.ConstBalloonInAnimName, 0);
        if (!revealing && entered && inDone)
        {
            SetArrowAnim(WaitingArrowState);
            WaitCnt = 0f;
            MoveFlag = MOVE_FLAG.WAIT;
        }
    }

    /// <summary>The entry's frame; true once it has finished.</summary>
    private bool Enter(float deltaTime)
    {
        if (StartAnimWaitFlag)
        {
            WaitCnt += deltaTime;
            if (WaitCnt >= ConstStartWaitCnt)
            {
                StartAnimWaitFlag = false;
                BalloonObj?.SetActive(true);
                if (InAnimFlag && Anim is not null)
                {
                    SetArrowAnim(EventTalkUtilData.ConstBalloonInAnimName);
                }
            }
            return false;
        }
        switch (AnimType)
        {
            case MessageExAnimType.fade:
                Cnt += deltaTime;
                SetExAnimColor(ColorData.WithAlpha(StartTimeMax <= 0f ? 1f : MathUtil.Clamp01(Cnt / StartTimeMax)));
                return Cnt >= StartTimeMax;
            case MessageExAnimType.shake:
                var p = Cnt;
                Cnt += deltaTime;
                var amplitude = MathUtil.Lerp(ConstShakeStartValue, 0f, StartTimeMax <= 0f ? 1f : MathUtil.Clamp01(Cnt / StartTimeMax));
                var a = PerlinNoise.Sample(10f * Cnt, 10f * p);
                var b = PerlinNoise.Sample(-10f * p, -10f * Cnt);
                ShakeTarget.LocalPosition = BasePos + new Vector3((amplitude * a) - (amplitude / 2f), (amplitude * b) - (amplitude / 2f), 0f);
                return Cnt >= StartTimeMax;
            default:
                return true;
        }
    }
}
