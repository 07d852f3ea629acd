using System.Collections;
using System.Numerics;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Layers;
using Common;
using Common.Data;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using R3;
using Sound.Data;

namespace Battle.UI;

/// <summary>
/// The special move as the player sees it: the attacker's pose words (with the line art of a rare card), its card's
/// cut-in over a dark cover and, when the other side counters, the receiver's pose words and the versus cut-in with the
/// clash display and its outcome. Each step holds its slot of the skill phase exactly as long as its animator state
/// or pose wait lasts, so the phase goes on the moment the step is over; nothing here decides the clash.
/// </summary>
public sealed class SkillCutinDirector : BattleComponent
{
    public const string PoseTextAnimationName = "CutinCharaTextEffect";
    public const string CutinAnimationNameN = "CutinVsStartN";
    public const string CutinAnimationNameR = "CutinVsStartR";
    public const string CutinAnimationNameSR = "CutinVsStartSR";
    public const string CutinAnimationNameSSR = "CutinVsStartSSR";
    public const string HighRarityCutinAnimationNameSR = "OneLineSR";
    public const string HighRarityCutinAnimationNameSSR = "TwoLineSSR";
    public const string CutinBattleImpact = "CutinVsBattleImpact";
    public const string CutinBattleOut = "CutinVsBattleLoopDarkOut";
    public const string CutinDrawAnimationName = "CutinVsBattleDraw";

    /// <summary>Seconds an attacker's pose words stand without line art.</summary>
    public const float PoseWaitTime = 2.5f;

    /// <summary>Seconds a counter's pose words stand without line art.</summary>
    public const float CounterPoseWaitTime = 2.0f;

    /// <summary>Seconds from a rare card's line art to its first and second sound.</summary>
    public const float HighRarityFirstSoundDelay = 1.1f;

    public const float HighRaritySecondSoundDelay = 2.2f;

    /// <summary>Seconds from the versus impact to its crash, and from the crash to the clash display.</summary>
    public const float ImpactCrashDelay = 0.1f;

    public const float CrashClashDelay = 0.4f;

    /// <summary>Where the pose words and the cost stand when the enemy plays first.</summary>
    public static readonly Vector3 RightPosition = new(125f, 0f, 0f);

    [FileField] private Transform? defaultParent = null;
    [FileField] private Transform? frontParent = null;
    [FileField] private Animator poseTextAnimator = null!;
    [FileField] private Text poseTextFirst = null!;
    [FileField] private Text poseTextLast = null!;
    [FileField] private GameObject blackCover = null!;
    [FileField] private Animator cutinAnimator = null!;
    [FileField] private RawImage cutinImage = null!;
    [FileField] private RawImage cutinTextImage = null!;
    [FileField] private RawImage enemyCutinImage = null!;
    [FileField] private RawImage enemyCutinTextImage = null!;
    [FileField] private Animator highRarityAnimator = null!;
    [FileField] private RawImage highRarityCutinImage1 = null!;
    [FileField] private RawImage highRarityCutinImage2 = null!;
    [FileField] private LetterEffect letter = null!;
    [FileField] private CostView costView = null!;
    [FileField] private SkillBattleDirector skillBattle = null!;

    private readonly CompositeDisposable timers = [];
    private Transform? behindParent;
    private BattleManager? manager;
    private int defaultSiblingIndex;

    /// <summary>Cut-ins play: always in PVP, elsewhere as the device option says.</summary>
    public bool IsCutinOn { get; private set; }

    public Animator? PoseTextAnimator => poseTextAnimator;

    public Text? PoseTextFirst => poseTextFirst;

    public Text? PoseTextLast => poseTextLast;

    public GameObject? BlackCover => blackCover;

    public Animator? CutinAnimator => cutinAnimator;

    public RawImage? CutinImage => cutinImage;

    public RawImage? EnemyCutinImage => enemyCutinImage;

    public Animator? HighRarityAnimator => highRarityAnimator;

    public RawImage? HighRarityCutinImage1 => highRarityCutinImage1;

    public RawImage? HighRarityCutinImage2 => highRarityCutinImage2;

    public LetterEffect? Letter => letter;

    public CostView? CostView => costView;

    public SkillBattleDirector? SkillBattle => skillBattle;

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The cut-in director is not initialised.");

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        behindParent = manager.Scene.BehindUI?.SkillCutinParent;
        defaultSiblingIndex = Transform.GetSiblingIndex();
        skillBattle.Initialize();
        this.manager = manager;
        manager.Phase.AddObserver<ISkillPhase>(SkillPhaseObserver);
        IsCutinOn = manager.Env.Stage.ShareData.BattleType == BattleType.PVP || manager.Env.Option.IsCutinActive;
        highRarityAnimator.GameObject.SetActive(false);
        letter.Initialize();
    }

    public void SkillPhaseObserver(ISkillPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        SetPair(cutinImage, cutinTextImage, phase.CalcData.Skill);
        phase.PoseTextTask.AddAction(token => Hold(token, PoseText(phase)));
        phase.CutinTask.AddAction(token => Hold(token, Cutin(phase)));
        phase.CounterPoseTextTask.AddAction(token => Hold(token, CounterPoseText(phase)));
        phase.CounterCutinTask.AddAction(token => Hold(token, CounterCutin(phase)));
        phase.OnEndCutin.AddListener(EndCutin);
    }

    /// <summary>Shows a fighter's pose words: a line of its own kind (counter or not) at random, else the last words again.</summary>
    public void PlayPoseText(Fighter fighter, bool isCounter)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        poseTextAnimator.GameObject.SetActive(true);
        var words = fighter.SkillWordList.Where(word => word.IsCounter == isCounter).ToList();
        if (words.Count > 0)
        {
            var picked = words.AtRandom();
            poseTextFirst.Content = picked.WordsFirst;
            poseTextLast.Content = picked.WordsLast;
        }
        poseTextAnimator.Play(PoseTextAnimationName, 0, 0f);
    }

    /// <summary>Shows a rare card's line art (two for SSR) with its sounds at 1.1 and 2.2 seconds.</summary>
    public void PlayHighRarityCutin(CardData skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        ShowPicture(highRarityCutinImage1, CardArtPaths.HighRarityCutin1(skill));
        After(HighRarityFirstSoundDelay, () => PlaySE(SoundIDWork.SESkillHighRarityCutin1));
        if (skill.Rarity == SkillRarityType.SSR)
        {
            ShowPicture(highRarityCutinImage2, CardArtPaths.HighRarityCutin2(skill));
            After(HighRaritySecondSoundDelay, () => PlaySE(SoundIDWork.SESkillHighRarityCutin2));
        }
        highRarityAnimator.GameObject.SetActive(true);
        highRarityAnimator.Play(GetHighRarityCutinAnimationName(skill), 0, 0f);
    }

    /// <summary>The versus cut-in: the counter's start, the impact and crash, the clash display, the dark-out and the outcome.</summary>
    public IEnumerator CutinVsRoutine(ISkillPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        var counter = phase.CounterCalcData.Skill;
        var opening = phase.CalcData.Skill;
        var (attackerArt, attackerName) = phase.IsPlayerFirst ? (cutinImage, cutinTextImage) : (enemyCutinImage, enemyCutinTextImage);
        var (receiverArt, receiverName) = phase.IsPlayerFirst ? (enemyCutinImage, enemyCutinTextImage) : (cutinImage, cutinTextImage);
        SetPair(receiverArt, receiverName, counter);
        var result = phase.IsDraw || phase.WinSkill.Skill is not { } winner
            ? CutinDrawAnimationName
            : GetCutinResultAnimationName(winner, phase.IsPlayerWin);
        cutinAnimator.Speed = 1f;
        if (IsCutinOn)
        {
            SetPair(attackerArt, attackerName, counter);
            PlayCutin(counter is null ? CutinAnimationNameN : GetCutinAnimationName(counter));
            PlayCutinSound(opening);
            yield return WaitComplete(cutinAnimator);
        }
        else
        {
            cutinAnimator.GameObject.SetActive(true);
        }
        SetPair(attackerArt, attackerName, opening);
        PlayCutin(CutinBattleImpact);
        yield return new WaitForSeconds(ImpactCrashDelay);
        PlaySE(SoundIDWork.SESkillBattleStart);
        yield return new WaitForSeconds(CrashClashDelay);
        yield return skillBattle.Play();
        PlayCutin(CutinBattleOut);
        yield return WaitComplete(cutinAnimator);
        PlayCutin(result);
        if (!phase.IsDraw)
        {
            PlaySE(phase.IsPlayerWin ? SoundIDWork.SESkillBattleWin : SoundIDWork.SESkillBattleLose);
        }
        yield return WaitComplete(cutinAnimator);
    }

    public static string GetCutinAnimationName(CardData skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        return skill.Rarity switch
        {
            SkillRarityType.R => CutinAnimationNameR,
            SkillRarityType.SR => CutinAnimationNameSR,
            SkillRarityType.SSR => CutinAnimationNameSSR,
            _ => CutinAnimationNameN,
        };
    }

    public static string GetCutinResultAnimationName(CardData skill, bool isPlayerWin)
    {
        ArgumentNullException.ThrowIfNull(skill);
        return (isPlayerWin ? "CutinVsResultPlayerWin" : "CutinVsResultEnemyWin") + RarityName(skill.Rarity);
    }

    /// <summary>The line-art state of an SR or SSR card; empty for the others.</summary>
    public static string GetHighRarityCutinAnimationName(CardData skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        return skill.Rarity switch
        {
            SkillRarityType.SR => HighRarityCutinAnimationNameSR,
            SkillRarityType.SSR => HighRarityCutinAnimationNameSSR,
            _ => string.Empty,
        };
    }

    /// <summary>Draws the cut-in beneath its siblings.</summary>
    public void ReplaceCutinIndexFirst() => cutinAnimator.Transform.SetAsFirstSibling();

    /// <summary>Draws the black cover beneath its siblings.</summary>
    public void ReplaceBlackIndexFirst() => blackCover.Transform.SetAsFirstSibling();

    protected override void OnDestroy()
    {
        timers.Dispose();
        base.OnDestroy();
    }

    private static bool IsHighRarity(CardData? card) => card?.Rarity is SkillRarityType.SR or SkillRarityType.SSR;

    private static string RarityName(SkillRarityType rarity) => rarity switch
    {
        SkillRarityType.R => "R",
        SkillRarityType.SR => "SR",
        SkillRarityType.SSR => "SSR",
        _ => "N",
    };

    /// <summary>The attacker's pose words, with the enemy's cost beside them while the player sees costs.</summary>
    private IEnumerator PoseText(ISkillPhase phase)
    {
        PlaySE(SoundIDWork.SESkillPremotion);
        if (phase.IsPlayerFirst)
        {
            SetPoseTextPosition(Vector3.Zero);
        }
        else
        {
            SetPoseTextPosition(RightPosition);
            if (Manager.Env.Player.Params.Status.CostOpen.IsActive && phase.CalcData.Skill is { } card)
            {
                costView.SetCost(card.Cost);
                costView.GameObject.SetActive(true);
            }
        }
        PlayPoseText(phase.Attacker, isCounter: false);
        yield return PoseWait(phase.CalcData.Skill, PoseWaitTime);
    }

    private IEnumerator Cutin(ISkillPhase phase)
    {
        costView.GameObject.SetActive(false);
        highRarityAnimator.GameObject.SetActive(false);
        if (!IsCutinOn)
        {
            yield break;
        }
        blackCover.SetActive(true);
        var opening = phase.CalcData.Skill;
        PlayCutin(opening is null ? CutinAnimationNameN : GetCutinAnimationName(opening));
        var countered = phase.CounterCalcData.Skill is not null;
        if (!countered)
        {
            letter.PlayOnCutin();
        }
        PlayCutinSound(opening);
        yield return WaitComplete(cutinAnimator);
        if (!countered)
        {
            cutinAnimator.GameObject.SetActive(false);
        }
    }

    /// <summary>The receiver's pose words, drawn behind the fighters so the countering fighter stands over the cover.</summary>
    private IEnumerator CounterPoseText(ISkillPhase phase)
    {
        MoveUnder(behindParent);
        PlaySE(SoundIDWork.SESkillPremotion);
        ReplaceCutinIndexFirst();
        blackCover.SetActive(true);
        SetPoseTextPosition(Vector3.Zero);
        PlayPoseText(phase.Receiver, isCounter: true);
        yield return PoseWait(phase.CounterCalcData.Skill, CounterPoseWaitTime);
    }

    private IEnumerator CounterCutin(ISkillPhase phase)
    {
        highRarityAnimator.GameObject.SetActive(false);
        skillBattle.Setup(phase);
        MoveUnder(frontParent);
        ReplaceBlackIndexFirst();
        blackCover.SetActive(true);
        yield return CutinVsRoutine(phase);
    }

    private void EndCutin()
    {
        cutinAnimator.GameObject.SetActive(false);
        ReplaceBlackIndexFirst();
        if (defaultParent is not null && Transform.Parent != defaultParent)
        {
            MoveUnder(defaultParent);
            // Back in its place among the interface's pieces, beneath the header and the windows.
            Transform.SetSiblingIndex(defaultSiblingIndex);
        }
        blackCover.SetActive(false);
    }

    /// <summary>A rare card's pose lasts as long as its line art plays; any other card's the given seconds. Then the words go.</summary>
    private IEnumerator PoseWait(CardData? card, float seconds)
    {
        if (card is not null && IsHighRarity(card))
        {
            PlayHighRarityCutin(card);
            yield return WaitComplete(highRarityAnimator);
        }
        else
        {
            yield return new WaitForSeconds(seconds);
        }
        poseTextAnimator.GameObject.SetActive(false);
    }

    /// <summary>Runs the step as a routine of the director and releases the phase's token when it is over.</summary>
    private void Hold(IDisposable token, IEnumerator step) => StartCoroutine(Release(token, step));

    private static IEnumerator Release(IDisposable token, IEnumerator step)
    {
        try
        {
            yield return step;
        }
        finally
        {
            token.Dispose();
        }
    }

    /// <summary>Waits until the animator's current state has played to its end; at once without an animator.</summary>
    private static IEnumerator WaitComplete(Animator? animator)
    {
        if (animator is null)
        {
            yield break;
        }
        var done = false;
        using var watch = animator.OnComplete(() => done = true);
        while (!done && !animator.IsDestroyed)
        {
            yield return null;
        }
    }

    private void PlayCutin(string state)
    {
        cutinAnimator.GameObject.SetActive(true);
        cutinAnimator.Play(state, 0, 0f);
    }

    private void PlayCutinSound(CardData? card)
    {
        switch (card?.Type)
        {
            case SkillType.Attack:
                PlaySE(SoundIDWork.SESkillCutinAttack);
                break;
            case SkillType.Buff:
                PlaySE(SoundIDWork.SESkillCutinBuff);
                break;
            default:
                break;
        }
    }

    private void SetPoseTextPosition(Vector3 position)
    {
        poseTextAnimator.Transform.LocalPosition = position;
    }

    private void SetPair(RawImage? art, RawImage? name, CardData? card)
    {
        ShowPicture(art, card is null ? null : CardArtPaths.Cutin(card));
        ShowPicture(name, card is null ? null : CardArtPaths.CutinName(card));
    }

    private void ShowPicture(RawImage? image, string? path) => BattlePictures.Show(image, Manager.Assets, path);

    private void MoveUnder(Transform? parent)
    {
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    private void PlaySE(string id) => Manager.Sound.PlaySE(id);

    private void After(float seconds, Action action) =>
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => action()).AddTo(timers);
}
