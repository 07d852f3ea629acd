using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Common;
using Data.Master;
using Engine;
using Engine.Audio;
using Engine.UI;
using Orvik.AssetManagement;
using R3;

namespace Battle.Stage;

/// <summary>
/// Turns one attack turn into motions on the two fighters: the attacker's blows, throws and finishing moves, the
/// receiver's guard, damage, knock-down, throw damage, blowing away, stun and recovery, with the attack voices and
/// hit sounds. It only queues motions; its nine events mark the moments that matter, and the attack, extra attack and
/// rush phases pass them on as their own.
/// </summary>
public sealed class AttackMotionHelper : IDisposable
{
    public const string HeavyHitSound = "se_3059_damageH";
    public const string LightHitSound = "se_3060_damageL";
    public const string GuardHitSound = "se_3061_guard";

    /// <summary>How long after a thrown fighter's fall starts it touches the ground.</summary>
    public const float ThrowDownDelay = 0.3f;

    /// <summary>How long after the finisher's after-motion starts a blown fighter gets up, or lies beaten.</summary>
    public const float RecoveryDelay = 0.5f;

    private readonly BattleManager manager;
    private readonly bool isAttackTurn;

    public AttackMotionHelper(BattleManager manager, bool isAttackTurn)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        this.isAttackTurn = isAttackTurn;
    }

    /// <summary>The player's fighter on the attack turn, else the round's enemy.</summary>
    public Fighter Attacker => isAttackTurn ? manager.Env.Player : Enemy;

    public Fighter Receiver => isAttackTurn ? Enemy : manager.Env.Player;

    /// <summary>The battle rules' random source, for the phases' picks among a fighter's motions.</summary>
    public RandomSource Random => manager.Random;

    /// <summary>An attack, throw or finishing motion of the attacker has started.</summary>
    public UIEvent<MotionMaster> OnAriseAttack { get; } = new();

    /// <summary>An ordinary attack hits, or a throw motion ends.</summary>
    public UIEvent<MotionMaster> OnHitAttack { get; } = new();

    /// <summary>A finishing attack hits, or a finishing throw ends.</summary>
    public UIEvent<MotionMaster> OnHitFinishAttack { get; } = new();

    /// <summary>The receiver's reaction to an ordinary hit has started.</summary>
    public UIEvent<ReceiveWeight> OnStartReceive { get; } = new();

    /// <summary>The finisher's pose has started.</summary>
    public UIEvent OnStartFinishMotion { get; } = new();

    /// <summary>The finisher's after-motion has started.</summary>
    public FighterEvent OnStartAfterMotion { get; } = new();

    public UIEvent<MotionType> OnStartThrowMotion { get; } = new();

    /// <summary>The thrown fighter hits the ground.</summary>
    public UIEvent<MotionType> OnDownThrowMotion { get; } = new();

    /// <summary>The thrower has stepped back after the throw.</summary>
    public UIEvent<MotionType> OnEndThrowMotion { get; } = new();

    private Fighter Enemy => manager.Env.Enemy ?? throw new InvalidOperationException("No enemy is current.");

    /// <summary>One combo motion; a throw-type row plays as a throw with the throw's own weight.</summary>
    public AttackMotion PlayAttack(MotionMaster master, ReceiveWeight weight, Action? onStart)
    {
        ArgumentNullException.ThrowIfNull(master);
        if (master.MotionType != MotionType.Normal)
        {
            return PlayThrow(master, onStart);
        }
        var attacker = Attacker;
        var motion = Motions(attacker).GetMotion(master.Asset);
        var attack = new AttackMotion(motion);
        motion.OnStart.AddListener(_ =>
        {
            OnAriseAttack.Invoke(master);
            PlayAttackVoice(attacker, weight);
            onStart?.Invoke();
        });
        attack.OnHit.AddListener(() =>
        {
            OnHitAttack.Invoke(master);
            PlayHitSound(weight);
            PlayReceiveAttack(Receiver, weight);
        });
        Motions(attacker).Play(motion);
        return attack;
    }

    /// <summary>A throw: the receiver is seized as it starts and falls when it ends, and the thrower steps back.</summary>
    public AttackMotion PlayThrow(MotionMaster master, Action? onStart)
    {
        ArgumentNullException.ThrowIfNull(master);
        var attacker = Attacker;
        var after = FinishMotionParamsMaster.Manager.Get(master.CharacterID, master.MotionID)?.After ?? string.Empty;
        var type = master.MotionType;
        var weight = type switch
        {
            MotionType.Sweep => ReceiveWeight.Sweep,
            MotionType.KoteGaeshi => ReceiveWeight.KoteGaeshi,
            _ => ReceiveWeight.Throw,
        };
        var motion = Motions(attacker).GetMotion(master.Asset);
        var attack = new AttackMotion(motion);
        motion.OnStart.AddListener(_ =>
        {
            OnAriseAttack.Invoke(master);
            PlayAttackVoice(attacker, weight);
            OnStartThrowMotion.Invoke(type);
            onStart?.Invoke();
            Seize(type);
        });
        motion.OnEnd.AddListener(_ =>
        {
            OnHitAttack.Invoke(master);
            OnDownThrowMotion.Invoke(type);
            PlayHitSound(weight);
            Motions(attacker).Play(after);
            StepBack(attacker, type);
            PlayReceiveAttack(Receiver, weight);
        });
        Motions(attacker).Play(motion);
        return attack;
    }

    /// <summary>A finishing move; a throw-type finishing motion plays as a finishing throw.</summary>
    public AttackMotion PlayFinishAttack(FinishMotionParamsMaster finishParams, ReceiveFinishWeight weight, Action? onStart)
    {
        ArgumentNullException.ThrowIfNull(finishParams);
        var row = FinishRow(finishParams);
        if (row.MotionType != MotionType.Normal)
        {
            return PlayFinishThrow(finishParams, onStart);
        }
        var attacker = Attacker;
        var motion = Motions(attacker).GetMotion(row.Asset);
        motion.OnStart.AddListener(_ =>
        {
            OnAriseAttack.Invoke(row);
            PlayVoice(attacker.VoiceMaster?.AttackFinish);
            onStart?.Invoke();
        });
        var attack = new AttackMotion(motion);
        attack.OnHit.AddListener(() =>
        {
            OnHitFinishAttack.Invoke(row);
            manager.Sound.PlaySE(HeavyHitSound);
            Motions(attacker).ClearTracks();
            PlayReceiveFinish(Receiver, weight);
        });
        Motions(attacker).Play(motion);
        PlayFinish(attacker, finishParams);
        return attack;
    }

    /// <summary>A finishing throw: the receiver is seized, thrown and blown down, and the finisher poses and steps back.</summary>
    public AttackMotion PlayFinishThrow(FinishMotionParamsMaster finishParams, Action? onStart)
    {
        ArgumentNullException.ThrowIfNull(finishParams);
        var row = FinishRow(finishParams);
        var attacker = Attacker;
        var type = row.MotionType;
        var weight = type switch
        {
            MotionType.Sweep => ReceiveFinishWeight.Sweep,
            MotionType.KoteGaeshi => ReceiveFinishWeight.KoteGaeshi,
            _ => ReceiveFinishWeight.Throw,
        };
        var motion = Motions(attacker).GetMotion(row.Asset);
        motion.OnStart.AddListener(_ =>
        {
            OnAriseAttack.Invoke(row);
            PlayVoice(attacker.VoiceMaster?.AttackFinish);
            OnStartThrowMotion.Invoke(type);
            onStart?.Invoke();
            Seize(type);
        });
        motion.OnEnd.AddListener(_ =>
        {
            OnHitFinishAttack.Invoke(row);
            manager.Sound.PlaySE(HeavyHitSound);
            Motions(attacker).ClearTracks();
            PlayReceiveFinish(Receiver, weight);
            PlayFinish(attacker, finishParams);
            StepBack(attacker, type);
        });
        var attack = new AttackMotion(motion);
        Motions(attacker).Play(motion);
        return attack;
    }

    /// <summary>The finisher's pose (its own for the player's fighter, the enemy's for the enemy), then its after-motion.</summary>
    public void PlayFinish(Fighter fighter, FinishMotionParamsMaster finishData)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        ArgumentNullException.ThrowIfNull(finishData);
        var motions = Motions(fighter);
        var pose = motions.GetMotion(fighter == manager.Env.Player ? finishData.Finish : finishData.FinishEnemy);
        pose.OnStart.AddListener(_ => OnStartFinishMotion.Invoke());
        pose.OnEnd.AddListener(_ => motions.ClearTracks());
        var after = motions.GetMotion(finishData.After);
        after.OnStart.AddListener(_ => OnStartAfterMotion.Invoke(fighter));
        motions.Play(pose);
        motions.Play(after);
    }

    /// <summary>The receiver's reaction to an ordinary hit; it cuts short whatever reaction plays.</summary>
    public void PlayReceiveAttack(Fighter fighter, ReceiveWeight weight)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        var (reaction, isDown) = weight switch
        {
            ReceiveWeight.Guard => (MotionName.Defense, false),
            ReceiveWeight.Light => (MotionName.Damage1, false),
            ReceiveWeight.Heavy => (MotionName.Damage2, false),
            ReceiveWeight.DownResist => (MotionName.DownResist, false),
            ReceiveWeight.Throw => (MotionName.DownThrow, true),
            ReceiveWeight.Sweep => (MotionName.DownSweep, true),
            ReceiveWeight.KoteGaeshi => (MotionName.DownKoteGaeshi, true),
            _ => (string.Empty, false),
        };
        if (reaction.Length == 0 || fighter.Motion is not { } motions)
        {
            return;
        }
        var motion = motions.GetMotion(reaction);
        motion.IsCancelable = !isDown;
        motion.OnStart.AddListener(_ => OnStartReceive.Invoke(weight));
        motions.ClearTracks();
        motions.Play(motion);
        if (isDown)
        {
            motions.Play(motions.GetMotion(MotionName.Recover));
        }
    }

    /// <summary>
    /// The receiver of a finishing move: struck as the finisher's pose starts, then, as the after-motion starts, blown
    /// down and held, and half a second later up again or lying beaten with its fall's voice. A super blow is the
    /// rush phase's to carry out.
    /// </summary>
    public void PlayReceiveFinish(Fighter fighter, ReceiveFinishWeight weight)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        var motions = Motions(fighter);
        var struck = motions.GetMotion(fighter == manager.Env.Player ? MotionName.FinishDamagePlayer : MotionName.FinishDamageEnemy);
        struck.IsCancelable = true;
        Once(OnStartFinishMotion, () =>
        {
            motions.SetBaseMotion(string.Empty);
            motions.ClearTracks();
            motions.Play(struck);
        });
        if (weight == ReceiveFinishWeight.SuperBlown)
        {
            Once(OnStartAfterMotion, motions.ClearTracks);
            return;
        }
        var (blownName, recoveryName, down) = weight switch
        {
            ReceiveFinishWeight.Throw => (MotionName.DownThrow, MotionName.Recover, MotionType.Throw),
            ReceiveFinishWeight.Sweep => (MotionName.DownSweep, MotionName.Recover, MotionType.Sweep),
            ReceiveFinishWeight.KoteGaeshi => (MotionName.DownKoteGaeshi, MotionName.Recover, MotionType.KoteGaeshi),
            _ => (MotionName.Blown, MotionName.StunRecover, MotionType.Normal),
        };
        Once(OnStartAfterMotion, () =>
        {
            var blown = motions.GetMotion(blownName);
            var landing = new BlownMotion(blown);
            landing.OnEmitSmoke.AddListener(() => PlaySound(manager.Env.Stage.BackgroundMaster?.DownSoundID));
            blown.OnStart.AddListener(_ =>
            {
                if (down == MotionType.Throw)
                {
                    After(ThrowDownDelay, () => OnDownThrowMotion.Invoke(down));
                }
                else if (down != MotionType.Normal)
                {
                    OnDownThrowMotion.Invoke(down);
                }
            });
            motions.ClearTracks();
            motions.Play(blown);
            motions.Play(MotionName.DownHold);
            After(RecoveryDelay, () => GetUpOrLie(fighter, recoveryName));
        });
    }

    /// <summary>The hit sound of a blow of that weight; a weight outside the known ones plays none.</summary>
    public void PlayHitSound(ReceiveWeight weight)
    {
        var sound = weight switch
        {
            ReceiveWeight.Guard => GuardHitSound,
            ReceiveWeight.None or ReceiveWeight.Light => LightHitSound,
            ReceiveWeight.Heavy or ReceiveWeight.DownResist or ReceiveWeight.Throw or ReceiveWeight.Sweep or ReceiveWeight.KoteGaeshi => HeavyHitSound,
            _ => null,
        };
        PlaySound(sound);
    }

    /// <summary>The attacker's voice for a blow of that weight: none for a guarded one, light or heavy at random for none.</summary>
    public void PlayAttackVoice(ReceiveWeight weight) => PlayAttackVoice(Attacker, weight);

    public void Dispose()
    {
        OnAriseAttack.RemoveAllListeners();
        OnHitAttack.RemoveAllListeners();
        OnHitFinishAttack.RemoveAllListeners();
        OnStartReceive.RemoveAllListeners();
        OnStartFinishMotion.RemoveAllListeners();
        OnStartAfterMotion.RemoveAllListeners();
        OnStartThrowMotion.RemoveAllListeners();
        OnDownThrowMotion.RemoveAllListeners();
        OnEndThrowMotion.RemoveAllListeners();
    }

    private static MotionPlayer Motions(Fighter fighter) =>
        fighter.Motion ?? throw new InvalidOperationException("The fighter has no motion player.");

    private static MotionMaster FinishRow(FinishMotionParamsMaster finishParams) =>
        MotionMaster.Manager.Get(finishParams.MotionID)
        ?? throw new InvalidDataException($"The finishing motion {finishParams.MotionID} has no motion row.");

    /// <summary>Calls <paramref name="action"/> at the event's next raising only.</summary>
    private static void Once(UIEvent raised, Action action)
    {
        void Handler()
        {
            raised.RemoveListener(Handler);
            action();
        }
        raised.AddListener(Handler);
    }

    private static void Once(FighterEvent raised, Action action)
    {
        void Handler(Fighter fighter)
        {
            raised.RemoveListener(Handler);
            action();
        }
        raised.AddListener(Handler);
    }

    private void PlayAttackVoice(Fighter attacker, ReceiveWeight weight)
    {
        var voices = attacker.VoiceMaster;
        var voice = weight switch
        {
            ReceiveWeight.Guard => null,
            // The coin comes from the world's source: presentation never draws from the rules' one.
            ReceiveWeight.None => World.Current.Random.Range(0, 2) == 0 ? voices?.AttackLight : voices?.AttackHeavy,
            ReceiveWeight.Light => voices?.AttackLight,
            _ => voices?.AttackHeavy,
        };
        PlayVoice(voice);
    }

    /// <summary>Seizes the receiver with the motion of being thrown so, cutting whatever it plays.</summary>
    private void Seize(MotionType type)
    {
        var motions = Motions(Receiver);
        motions.ClearTracks();
        motions.Play(type switch
        {
            MotionType.Sweep => MotionName.DamageSweep,
            MotionType.KoteGaeshi => MotionName.DamageKoteGaeshi,
            _ => MotionName.DamageThrow,
        });
    }

    /// <summary>The thrower dashes back; its end closes the throw.</summary>
    private void StepBack(Fighter attacker, MotionType type)
    {
        var back = Motions(attacker).GetMotion(MotionName.MoveBack2);
        back.OnEnd.AddListener(_ => OnEndThrowMotion.Invoke(type));
        Motions(attacker).Play(back);
    }

    /// <summary>A fighter with HP left gets up and waits; a beaten one lies, calling out unless a boss has rounds to go.</summary>
    private void GetUpOrLie(Fighter fighter, string recoveryName)
    {
        if (fighter.Motion is not { } motions)
        {
            return;
        }
        if (fighter.Params.CurrentHP.Value > 0f)
        {
            motions.Play(recoveryName);
            motions.SetBaseMotion(MotionName.Wait);
            return;
        }
        if (manager.Env.Stage.StageType != StageType.Boss || manager.Round.IsFinalRound)
        {
            PlayVoice(fighter.VoiceMaster?.LoseDown);
        }
    }

    private void After(float seconds, Action action) =>
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => action()).AddTo(manager.Disposables);

    private void PlaySound(string? soundID)
    {
        if (!string.IsNullOrEmpty(soundID))
        {
            manager.Sound.PlaySE(soundID);
        }
    }

    /// <summary>A voice is the battle's loaded clip of that id, played on a channel of its own.</summary>
    private void PlayVoice(string? voiceID)
    {
        if (string.IsNullOrEmpty(voiceID))
        {
            return;
        }
        if (manager.Assets.Get<AudioClip>(AssetPathGetting.GetBattleSound(voiceID)) is { } clip)
        {
            manager.Sound.PlayAbsolutely(clip);
        }
        else
        {
            Log.Warning($"sound {voiceID} is null");
        }
    }
}
