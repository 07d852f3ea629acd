using System.Numerics;
using Battle.Controllers;
using Battle.Interface;
using Battle.Layers;
using Battle.Phases;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using R3;
using Sound.Data;

namespace Battle.UI;

/// <summary>
/// The full-screen announcements between the phases (battle start, step-up, rush, enemy down, battle end, victory,
/// defeat, boss warning) and the black covers of the round changes and the special moves. Each reaction holds its
/// phase's task exactly as long as it lasts: an announcement until its animator state has played to its end, a fade
/// until the cover is black or clear. Fades follow the battle's game speed and stand still while it is paused.
/// </summary>
public sealed class TransitionDirector : BattleComponent
{
    public const string BattleStartName = "BattleStartEffect";
    public const string EnemyDownName = "EnemyDown";
    public const string BattleEndName = "on";
    public const string BattleWinName = "BattleWin";
    public const string BattleLoseName = "BattleLose";
    public const string BossWarningName = "on";
    public const string StepUpBgPlayerName = "StepupEffectBgPlayer";
    public const string StepUpFgPlayerName = "StepupEffectFgPlayer";
    public const string StepUpBgEnemyName = "StepupEffectBgEnemy";
    public const string StepUpFgEnemyName = "StepupEffectFgEnemy";
    public const string RushBgPlayerName = "RushEffectBgPlayer";
    public const string RushFgPlayerName = "RushEffectFgPlayer";
    public const string RushBgEnemyName = "RushEffectBgEnemy";
    public const string RushFgEnemyName = "RushEffectFgEnemy";

    /// <summary>Seconds of the fade from black that opens a round.</summary>
    public const float FadeInTime = 0.1f;

    /// <summary>Seconds of the fade to black that closes a won round.</summary>
    public const float FadeOutTime = 0.5f;

    /// <summary>The start jingle follows the start voice by this many seconds.</summary>
    public const float StartJingleDelay = 0.45f;

    /// <summary>The boss warning's glass follows its plate by this many seconds.</summary>
    public const float WarningGlassDelay = 2.1f;

    [FileField] private Animator battleStartEffect = null!;
    [FileField] private Animator rushEffectFg = null!;
    [FileField] private Animator enemyDownEffect = null!;
    [FileField] private Animator battleEndEffect = null!;
    [FileField] private Animator battleWinEffect = null!;
    [FileField] private Animator battleLoseEffect = null!;
    [FileField] private Animator bossWarningEffect = null!;
    [FileField] private Image fadeCover = null!;
    [FileField] private Image skillFadeCover = null!;

    /// <summary>Where the step-up and rush words stand after a clash of special moves: clear of the clash result's cards.</summary>
    [FileField] private Vector2 afterClashWordsPlace = Vector2.Zero;

    private readonly CompositeDisposable timers = [];
    private Animator? rushEffectBg;
    private IBattleSound sound = SilentBattleSound.Instance;

    public Image? FadeCover => fadeCover;

    public Image? SkillFadeCover => skillFadeCover;

    public Animator? RushEffectBg => rushEffectBg;

    public Animator? RushEffectFg => rushEffectFg;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        Initialize(manager, manager.Scene.BehindUI?.RushEffectBg);
    }

    /// <summary>As <see cref="Initialize(BattleManager)"/>, with the rush background drawn behind the interface given.</summary>
    public void Initialize(BattleManager manager, Animator? rushBackground)
    {
        ArgumentNullException.ThrowIfNull(manager);
        rushEffectBg = rushBackground;
        sound = manager.Sound;
        var phases = manager.Phase;
        phases.AddObserver<IStartPhase>(phase => phase.StartEffectTask.AddAction(BattleStart));
        phases.AddObserver<IAttackPhase>(phase => phase.StepUpTextEffect.AddAction(token => StepUp(token, phase.IsAttackTurn, Vector2.Zero)));
        phases.AddObserver<IExtraAttackPhase>(phase => phase.StepUpTextEffect.AddAction(token => Rush(token, phase.IsAttackTurn, Vector2.Zero)));
        phases.AddObserver<ISkillPhase>(SkillPhaseObserver);
        phases.AddObserver<IRushPhase>(phase =>
        {
            phase.OnHitFinishAttack.AddListener(_ => HideRushBackground());
            phase.OnEndRush.AddListener(HideRushBackground);
        });
        phases.AddObserver<ContinuePhase>(phase =>
        {
            phase.BattleEndEffectTask.AddAction(token => Announce(token, battleEndEffect, BattleEndName, SoundIDWork.VoiceAnnounceBattleEndC));
            phase.LoseEffectTask.AddAction(token => Announce(token, battleLoseEffect, BattleLoseName, SoundIDWork.VoiceAnnounceEndPoseB));
        });
        phases.AddObserver<IEndPhase>(phase =>
        {
            phase.BattleEndEffectTask.AddAction(token => Announce(token, battleEndEffect, BattleEndName, SoundIDWork.VoiceAnnounceBattleEndC));
            phase.WinEffectTask.AddAction(token => Announce(token, battleWinEffect, BattleWinName, SoundIDWork.VoiceAnnounceEndPoseB));
            phase.LoseEffectTask.AddAction(token => Announce(token, battleLoseEffect, BattleLoseName, SoundIDWork.VoiceAnnounceEndPoseB));
        });
        phases.AddObserver<IRoundStartPhase>(phase =>
        {
            phase.FadeInTask.AddAction(token => FadeIn(token, FadeInTime));
            phase.RoundStartEffectTask.AddAction(BattleStart);
        });
        phases.AddObserver<IRoundEndPhase>(phase => phase.FadeOutTask.AddAction(token => FadeOut(token, FadeOutTime)));
        phases.AddObserver<BossStartPhase>(phase =>
        {
            ShowCover(fadeCover, Color.Black);
            phase.BossWarningTask.AddAction(BossWarning);
        });
        phases.AddObserver<BossRoundEndPhase>(phase => phase.DownTextTask.AddAction(token =>
            Announce(token, enemyDownEffect, EnemyDownName, SoundIDWork.VoiceAnnounceDownB)));
    }

    /// <summary>Turns the round cover from clear to black over <paramref name="time"/> seconds; the cover stays shown.</summary>
    public void FadeOut(IDisposable token, float time)
    {
        ArgumentNullException.ThrowIfNull(token);
        if (fadeCover is not { } cover)
        {
            token.Dispose();
            return;
        }
        ShowCover(cover, Color.Clear);
        Fade(token, cover, time, toward: 1f, () => cover.Color = Color.Black);
    }

    /// <summary>Turns the round cover from black to clear over <paramref name="time"/> seconds, then hides it.</summary>
    public void FadeIn(IDisposable token, float time)
    {
        ArgumentNullException.ThrowIfNull(token);
        if (fadeCover is not { } cover)
        {
            token.Dispose();
            return;
        }
        cover.Color = Color.Black;
        Fade(token, cover, time, toward: 0f, () => cover.GameObject.SetActive(false));
    }

    protected override void OnDestroy() => timers.Dispose();

    private void SkillPhaseObserver(ISkillPhase phase)
    {
        ShowCover(skillFadeCover, Color.Black);
        rushEffectBg?.GameObject.SetActive(false);
        rushEffectFg.GameObject.SetActive(false);
        phase.PoseTextTask.AddAction(token =>
        {
            skillFadeCover.GameObject.SetActive(false);
            token.Dispose();
        });
        phase.OnEndCutin.AddListener(() =>
        {
            phase.StepUpTextEffect.AddAction(token => StepUp(token, phase.IsPlayerWin, afterClashWordsPlace));
            phase.RushTextEffect.AddAction(token => Rush(token, phase.IsPlayerWin, afterClashWordsPlace));
        });
    }

    private void BattleStart(IDisposable token)
    {
        Announce(token, battleStartEffect, BattleStartName, SoundIDWork.VoiceAnnounceBattleStartC);
        After(StartJingleDelay, () => sound.PlaySE(SoundIDWork.JingleStartGong));
    }

    private void BossWarning(IDisposable token)
    {
        fadeCover.GameObject.SetActive(false);
        Play(token, bossWarningEffect, BossWarningName, hide: [bossWarningEffect]);
        sound.PlaySE(SoundIDWork.SEBossAppearance);
        After(WarningGlassDelay, () => sound.PlaySE(SoundIDWork.SEGlassBreak));
    }

    /// <summary>The step-up at <paramref name="place"/> over the rush background; its end hides both, so a rush background left shown goes too.</summary>
    private void StepUp(IDisposable token, bool isPlayer, Vector2 place)
    {
        PlaceWords(place);
        Background(isPlayer ? StepUpBgPlayerName : StepUpBgEnemyName);
        Play(token, rushEffectFg, isPlayer ? StepUpFgPlayerName : StepUpFgEnemyName, hide: [rushEffectFg, rushEffectBg]);
        sound.PlaySE(SoundIDWork.SEStepUpStartText);
    }

    /// <summary>The rush at <paramref name="place"/> over the rush background; its end hides the words only, the background stays until the rush is over.</summary>
    private void Rush(IDisposable token, bool isPlayer, Vector2 place)
    {
        PlaceWords(place);
        Background(isPlayer ? RushBgPlayerName : RushBgEnemyName);
        Play(token, rushEffectFg, isPlayer ? RushFgPlayerName : RushFgEnemyName, hide: [rushEffectFg]);
        sound.PlaySE(SoundIDWork.SERushStartText);
    }

    private void PlaceWords(Vector2 place)
    {
        if (rushEffectFg.GameObject.RectTransform is { } words)
        {
            words.AnchoredPosition = place;
        }
    }

    private void Background(string state)
    {
        if (rushEffectBg is { } background)
        {
            background.GameObject.SetActive(true);
            background.Play(state, 0, 0f);
        }
    }

    private void HideRushBackground() => rushEffectBg?.GameObject.SetActive(false);

    /// <summary>An announcement with its voice on a channel nothing cuts.</summary>
    private void Announce(IDisposable token, Animator? animator, string state, string voice)
    {
        Play(token, animator, state, hide: [animator]);
        sound.PlayAbsolutely(voice);
    }

    /// <summary>Shows and plays the state; once it has played to its end, hides <paramref name="hide"/> and releases the phase.</summary>
    private void Play(IDisposable token, Animator? animator, string state, Animator?[] hide)
    {
        if (animator is null)
        {
            token.Dispose();
            return;
        }
        animator.GameObject.SetActive(true);
        animator.Play(state, 0, 0f);
        animator.OnComplete(() =>
        {
            foreach (var shown in hide)
            {
                shown?.GameObject.SetActive(false);
            }
            token.Dispose();
        }).AddTo(timers);
    }

    private void After(float seconds, Action action) =>
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => action()).AddTo(timers);

    private static void ShowCover(Image? cover, Color color)
    {
        if (cover is not null)
        {
            cover.Color = color;
            cover.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Moves the cover's alpha toward <paramref name="toward"/> by the scaled frame time over <paramref name="time"/>
    /// seconds, a time of 0 or less reaching it on the first frame; then runs <paramref name="end"/> and releases the phase.
    /// </summary>
    private void Fade(IDisposable token, Image cover, float time, float toward, Action end)
    {
        var alpha = cover.Color.A;
        var sign = toward > 0f ? 1f : -1f;
        IDisposable? running = null;
        running = Observable.EveryUpdate().TakeWhile(_ => !cover.IsDestroyed).Subscribe(_ =>
        {
            alpha += sign * (time > 0f ? Time.DeltaTime / time : 1f);
            if (sign > 0f ? alpha < 1f : alpha > 0f)
            {
                cover.Color = cover.Color with { A = alpha };
                return;
            }
            end();
            token.Dispose();
            running?.Dispose();
        });
        running.AddTo(timers);
    }
}
