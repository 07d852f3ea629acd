using System.Numerics;
using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Battle.Stage;
using Common;
using Data.Master;
using Engine;
using Engine.Skeletons;
using R3;

namespace Battle.Controllers;

/// <summary>
/// One combatant: the player's fighter or a round's enemy. It carries the fighter's numbers, its motion lists, its
/// voice and skill words, and its skeleton on the stage with the motion player presentation drives. Filled once
/// from its source, initialised once by the hub or the round controller, then driven by the phases.
/// </summary>
public class Fighter : IDisposable
{
    /// <summary>The gauge holds this many gauge units.</summary>
    public const int SPMax = 8;

    /// <summary>The gauge starts a battle at this many gauge units.</summary>
    public const int BattleStartSP = 3;

    public const string HitEffectBoneName = "HitEffectPosition";
    public const string FocusBoneName = "FocusPoint";
    public const string BodyBoneName = "Body";
    public const string ShadowBoneName = "ShadowPoint";

    /// <summary>The skin worn facing right.</summary>
    public const string RightDirectionSkin = "Left";

    /// <summary>The skin worn facing left.</summary>
    public const string LeftDirectionSkin = "Right";

    private SingleAssignmentDisposable? moveToken;
    private IDisposable? autoCharge;
    private BattleManager? manager;

    /// <summary>Drawn in the second player's colours.</summary>
    public bool IsColor2P { get; private set; }

    public string SpineAssetName { get; private set; } = string.Empty;

    public string SpineAssetName2P { get; private set; } = string.Empty;

    /// <summary>The title shown with the name; empty for enemies.</summary>
    public string TitleName { get; private set; } = string.Empty;

    /// <summary>The fighter's skeleton on the stage: its object's world position is where the fighter stands.</summary>
    public SkeletonAnimation? Spine { get; private set; }

    /// <summary>Drawn mirrored, the fighter faces +x, towards the right wall.</summary>
    public bool IsFacingRight => Spine?.Skeleton?.IsMirrored == true;

    public MotionPlayer? Motion { get; private set; }

    public FighterParams Params { get; } = new();

    public FighterMotionData? ComboList { get; private set; }

    /// <summary>The fighter's special-move shouts.</summary>
    public List<SkillWordsMaster> SkillWordList { get; private set; } = [];

    public Bone? HitEffectBone { get; private set; }

    public Bone? FocusBone { get; private set; }

    public Bone? WaistBone { get; private set; }

    public Bone? ShadowBone { get; private set; }

    /// <summary>The gauge charges over time while set; a skill phase clears it while it runs.</summary>
    public bool AutoChargeEnabled { get; set; }

    /// <summary>The voices of the fighter's attacks and fall; none when the table has no row.</summary>
    public CharacterBattleVoiceMaster? VoiceMaster { get; private set; }

    /// <summary>The skeleton asset of the fighter's costume in the colours it is drawn in.</summary>
    public string SpineAssetPath => BattleCharacterPath(IsColor2P ? SpineAssetName2P : SpineAssetName);

    /// <summary>The face icon the battle header shows.</summary>
    public string IconAssetPath => Orvik.AssetManagement.AssetPathGetting.GetBattleCharacterIcon(Params.CharacterID);

    /// <summary>The name drawn as a picture in the battle header.</summary>
    public string NameAssetPath => Orvik.AssetManagement.AssetPathGetting.GetBattleCharacterName(Params.CharacterID);

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The fighter is not initialised.");

    /// <summary>The asset path of a battle skeleton.</summary>
    public static string BattleCharacterPath(string name) => $"BattleCharacter/{name}/{name}_SkeletonData.asset";

    /// <summary>The player's fighter of a story, event or resumed battle; a hired supporter's is in second colours.</summary>
    public void SetPlayerParams(PlayerFighterSource data, IBattleEnvironment env) => FillPlayer(data, env.Stage.ShareData.IsFriend);

    /// <summary>The player's side of a PVP battle: in second colours when not hosting and both sides fight as one fighter.</summary>
    public void SetPVPPlayerParams(PlayerFighterSource player, PlayerFighterSource rival, bool isHost) =>
        FillPlayer(player, !isHost && rival.CharacterID == player.CharacterID);

    /// <summary>The rival of a PVP battle: in second colours when hosting and both sides fight as one fighter.</summary>
    public void SetPVPRivalParams(PlayerFighterSource player, PlayerFighterSource rival, bool isHost) =>
        FillPlayer(rival, isHost && rival.CharacterID == player.CharacterID);

    /// <summary>A round's enemy; in a mirror match without a supporter it is drawn in second colours.</summary>
    public void SetEnemyParams(EnemyFighterSource data, IBattleEnvironment env)
    {
        FillServerFighter(data, data.Mnd, data.Level);
        IsColor2P = !env.Stage.ShareData.IsFriend && data.CharacterID == env.Player.Params.CharacterID;
    }

    /// <summary>The tutorial's fighter: filled as an enemy, without mind or build-up.</summary>
    public void SetTutorialPlayerParams(EnemyFighterSource data)
    {
        FillServerFighter(data, mind: 0, buildUp: 0);
        IsColor2P = false;
    }

    /// <summary>Either side of a practice battle: initial stats plus the fighter's gains and the rank bonuses.</summary>
    public void SetPracticeParams(PracticeFighterSource data)
    {
        var status = Row(CharacterStatusMaster.Manager.Get(data.CharacterID), "status", data.CharacterID);
        var rank = Row(UserRankMaster.Manager.Get(data.Rank), "rank", data.Rank);
        Params.CharacterID = data.CharacterID;
        Params.CostumeID = data.CostumeID;
        Params.BaseLevel = data.Level;
        Params.BaseHP = SettingValues.CharacterBaseHitPointValue + status.InitHitPoint + data.HP + rank.HPUp;
        Params.BaseAtk = status.InitAttack + data.Atk + rank.AttackUp;
        Params.BaseDef = status.InitDefense + data.Def + rank.DeffenseUp;
        Params.BaseSpd = status.InitSpeed + data.Spd + rank.SpeedUp;
        Params.BaseMnd = status.InitMind + data.Mnd;
        FillStatusSteps(status);
        FillRank(rank);
        Params.AtkBuildUpCount = data.Atk / SettingValues.CharacterBuildupAttackValue;
        Params.SpdBuildUpCount = data.Spd / SettingValues.CharacterBuildupSpeedValue;
        FillLooks(data.CharacterID, data.CostumeID, status.AttackStepCount, status.ExtraAttackStepCount);
        IsColor2P = false;
        TitleName = string.Empty;
    }

    /// <summary>Binds the fighter to the hub: its skeleton, motion player, gauge and turn listeners.</summary>
    public void Initialize(BattleManager manager)
    {
        this.manager = manager;
        var env = manager.Env;
        var first = env.RoundData.Count > 0 ? env.RoundData[0].Enemy : null;
        if (env.Player == this || env.Stage.StageType != StageType.Boss || first == this || first?.Spine is null)
        {
            var data = manager.Assets.Get<SkeletonData>(SpineAssetPath)
                ?? throw new InvalidOperationException($"The skeleton {SpineAssetPath} is not loaded.");
            Spine = SkeletonAnimation.Create(data, parent: null, Params.SpineSize * 0.75f * 0.00001f, "Fighter_" + SpineAssetName);
            Spine.GameObject.AddComponent<SkeletonRootMotion>();
        }
        else
        {
            // Later rounds of a boss stage fight on with the first round's figure.
            Spine = first.Spine;
        }
        Motion = new MotionPlayer(Spine);

        Params.CommonAutoSkillGaugeRemainderHP = manager.Settings.AutoSkillGaugeRemainderHP;
        Params.CommonDamageSkillGaugeRemainderHP = manager.Settings.DamageSkillGaugeRemainderHP;
        Params.SP.MaxValue = SPMax * manager.Settings.BaseValueSP;
        Params.MarkerMissCount = 0;
        SetBattleStartSP();

        manager.Phase.OnStartPhase.AddListener(OnStartPhase);
        manager.Phase.OnEndPhase.AddListener(OnEndPhase);
        manager.Phase.OnEndTurn.AddListener(OnNextTurn);

        var skeleton = Spine.Skeleton;
        HitEffectBone = skeleton?.FindBone(HitEffectBoneName);
        FocusBone = skeleton?.FindBone(FocusBoneName);
        WaistBone = skeleton?.FindBone(BodyBoneName);
        ShadowBone = skeleton?.FindBone(ShadowBoneName);
        SkillWordList = [.. SkillWordsMaster.GetParams(Params.CharacterID)];
        AutoChargeEnabled = true;
    }

    public void SetBattleStartSP() => Params.SP.Value = BattleStartSP * Manager.Settings.BaseValueSP;

    /// <summary>Whether the damage would put the fighter down; a negative damage counts as 0.</summary>
    public bool IsDied(float damage) => Params.CurrentHP.Value - Math.Max(damage, 0f) <= 0f;

    /// <summary>Faces right (mirrored, skin "Left") or left (skin "Right"); a skin the skeleton lacks is not worn.</summary>
    public void SetDirection(bool isRight)
    {
        var spine = Skeleton;
        if (spine.Skeleton is { } skeleton)
        {
            var skin = isRight ? RightDirectionSkin : LeftDirectionSkin;
            if (skeleton.HasSkin(skin))
            {
                skeleton.SetSkin(skin);
            }
            skeleton.ScaleX = isRight ? -1f : 1f;
        }
        spine.Update(0f);
    }

    /// <summary>
    /// Starts the round's gauge charge: every frame outside round-start and continue phases, while enabled, the
    /// gauge grows by the automatic step; it stops for good once an end or round-end phase is current.
    /// </summary>
    public void SetAutoCharge()
    {
        autoCharge?.Dispose();
        var phases = Manager.Phase;
        autoCharge = Observable.EveryUpdate()
            .Where(_ => AutoChargeEnabled && phases.CurrentPhase is not (IRoundStartPhase or ContinuePhase))
            .Subscribe(_ => Params.SP.Value += Params.GetSPStepAuto() * Time.DeltaTime)
            .AddTo(Manager.Disposables);
    }

    /// <summary>
    /// Steps the distance towards the facing side with the short step motion, at least as fast as the distance per
    /// second, then waits; a distance of 0 or less does nothing.
    /// </summary>
    public void MoveForward(float distance, float stepSpeed)
    {
        if (distance <= 0)
        {
            return;
        }
        var spine = Skeleton;
        var motion = Motion ?? throw new InvalidOperationException("The fighter has no motion player.");
        motion.SetBaseMotion(MotionName.MoveAhead1);
        var speed = Math.Max(stepSpeed, distance);
        var remaining = distance;
        moveToken?.Dispose();
        var step = new SingleAssignmentDisposable();
        moveToken = step;
        step.Disposable = Observable.EveryUpdate()
            .TakeWhile(_ => !spine.IsDestroyed)
            .Subscribe(_ =>
            {
                var move = Math.Min(remaining, Time.DeltaTime * speed);
                spine.Transform.Position += new Vector3(IsFacingRight ? move : -move, 0, 0);
                remaining -= move;
                if (remaining <= 1e-6f)
                {
                    motion.SetBaseMotion(MotionName.Wait);
                    step.Dispose();
                }
            })
            .AddTo(Manager.Disposables);
    }

    /// <summary>
    /// Flies back, away from the facing side, by a step per frame fixed now from this frame's time (clamped to
    /// 1/60 … 0.05 s), until the phase raises its wall hit; a skeleton that goes, or the battle's end, stops it too.
    /// </summary>
    public void Blow(ISuperBlownPhase phase, float blownSpeed)
    {
        var spine = Skeleton;
        var step = Math.Clamp(Time.DeltaTime, 1f / 60f, 0.05f) * blownSpeed;
        var flight = new SingleAssignmentDisposable();
        void Landed(Fighter fighter) => flight.Dispose();
        phase.OnHitWall.AddListener(Landed);
        flight.Disposable = Observable.EveryUpdate()
            .TakeWhile(_ => !spine.IsDestroyed)
            .Subscribe(_ => spine.Transform.Position += new Vector3(IsFacingRight ? -step : step, 0, 0))
            .AddTo(Manager.Disposables);
    }

    /// <summary>Runs <paramref name="action"/> once, right after the skeleton's next animation update has posed it.</summary>
    public void AfterNextPose(Action action)
    {
        var spine = Skeleton;
        void Once(SkeletonAnimation posed)
        {
            posed.UpdateComplete -= Once;
            action();
        }
        spine.UpdateComplete += Once;
    }

    public Vector3 GetHitEffectPosition() => BonePosition(HitEffectBone, HitEffectBoneName);

    public Vector3 GetFocusPosition() => BonePosition(FocusBone, FocusBoneName);

    public Vector3 GetBodyPosition() => BonePosition(WaistBone, BodyBoneName);

    public Vector3 GetShadowPosition() => BonePosition(ShadowBone, ShadowBoneName);

    /// <summary>Ends the step and the charge, drops the skeleton and its bones, and disposes the numbers and motions.</summary>
    public virtual void Dispose()
    {
        moveToken?.Dispose();
        autoCharge?.Dispose();
        Spine = null;
        HitEffectBone = FocusBone = WaistBone = ShadowBone = null;
        Params.Dispose();
        Motion?.Dispose();
        GC.SuppressFinalize(this);
    }

    private SkeletonAnimation Skeleton => Spine ?? throw new InvalidOperationException("The fighter has no skeleton.");

    private static T Row<T>(T? row, string table, int key)
        where T : class => row ?? throw new InvalidDataException($"The character {table} table has no row {key}.");

    private Vector3 BonePosition(Bone? bone, string name) =>
        (bone ?? throw new InvalidOperationException($"The skeleton has no bone {name}.")).GetWorldPosition(Skeleton.Transform);

    private void FillPlayer(PlayerFighterSource data, bool isColor2P)
    {
        var status = Row(CharacterStatusMaster.Manager.Get(data.CharacterID), "status", data.CharacterID);
        var rank = Row(UserRankMaster.Manager.Get(data.Rank), "rank", data.Rank);
        var attackValue = SettingValues.CharacterBuildupAttackValue;
        var speedValue = SettingValues.CharacterBuildupSpeedValue;
        Params.CharacterID = data.CharacterID;
        Params.CostumeID = data.CostumeID;
        Params.BaseLevel = data.Level;
        Params.BaseHP = SettingValues.CharacterBaseHitPointValue + data.HitPoint * SettingValues.CharacterBuildupHitPointValue + rank.HPUp;
        Params.BaseAtk = rank.AttackUp + data.Attack * attackValue;
        Params.BaseDef = rank.DeffenseUp + data.Defense * SettingValues.CharacterBuildupDefenseValue;
        Params.BaseSpd = rank.SpeedUp + data.Speed * speedValue;
        Params.BaseMnd = data.Mind * SettingValues.CharacterBuildupMindValue;
        FillStatusSteps(status);
        FillRank(rank);
        Params.AtkBuildUpCount = data.Attack - status.InitAttack / attackValue;
        Params.SpdBuildUpCount = data.Speed - status.InitSpeed / speedValue;
        FillLooks(data.CharacterID, data.CostumeID, status.AttackStepCount, status.ExtraAttackStepCount);
        TitleName = data.TitleName;
        IsColor2P = isColor2P;
    }

    /// <summary>An enemy or the tutorial fighter: stats as sent, fixed marker times and no rank bonus.</summary>
    private void FillServerFighter(EnemyFighterSource data, int mind, int buildUp)
    {
        Params.CharacterID = data.CharacterID;
        Params.CostumeID = data.CostumeID;
        Params.BaseLevel = 1;
        Params.BaseHP = data.HP;
        Params.BaseAtk = data.Atk;
        Params.BaseDef = data.Def;
        Params.BaseSpd = data.Spd;
        Params.BaseMnd = mind;
        Params.BaseSPStep = Params.BaseSPStepDying = data.BasicSkillGaugeGain;
        Params.BaseSPStepAuto = Params.BaseSPStepAutoDying = data.AutoSkillGaugeGain;
        Params.MarkerBefore = 0.8f;
        Params.MarkerAfter = 0.7f;
        Params.RankDamageUpRemainderHP = 0;
        Params.RankDamageUpRate = 100;
        Params.RankSkillGaugeRemainderHP = 0;
        Params.RankSkillGaugeUpValue = 0;
        Params.AtkBuildUpCount = Params.SpdBuildUpCount = buildUp;
        FillLooks(data.CharacterID, data.CostumeID, data.NormalAttackNum, data.AddAttackNum);
        TitleName = string.Empty;
    }

    private void FillStatusSteps(CharacterStatusMaster status)
    {
        Params.BaseSPStep = status.SkillGaugeGainBase;
        Params.BaseSPStepAuto = status.SkillGaugeGainAuto;
        Params.BaseSPStepDying = status.DyingSkillGaugeGainBase;
        Params.BaseSPStepAutoDying = status.DyingSkillGaugeGainAuto;
        Params.MarkerBefore = status.MarkerSpeedBefore / 1000f;
        Params.MarkerAfter = status.MarkerSpeedAfter / 1000f;
    }

    private void FillRank(UserRankMaster rank)
    {
        Params.RankDamageUpRemainderHP = rank.DamageUpRemainderHP;
        Params.RankDamageUpRate = rank.DamageUpRate;
        Params.RankSkillGaugeRemainderHP = rank.SkillGaugeRemainderHP;
        Params.RankSkillGaugeUpValue = rank.SkillGaugeUpValue;
    }

    /// <summary>Size, HP gauge, blow time, skeleton names, motions and voice, common to every source.</summary>
    private void FillLooks(int characterID, int costumeID, int attackCount, int extraCount)
    {
        var info = Row(CharacterInfoMaster.Manager.Get(characterID), "info", characterID);
        var costume = CharacterCostumeMaster.Manager.Get(costumeID)
            ?? throw new InvalidDataException($"The costume table has no row {costumeID}.");
        Params.Height = info.Height;
        Params.Weight = info.Weight;
        Params.SpineSize = costume.SpineSize;
        Params.CurrentHP.MaxValue = Params.BaseHP;
        Params.CurrentHP.Value = Params.BaseHP;
        Params.BlowMotionStopTime = info.BlowMotionTime / 1000f;
        SpineAssetName = costume.Spine;
        SpineAssetName2P = costume.Spine2P;
        ComboList = new FighterMotionData(characterID, attackCount, extraCount);
        VoiceMaster = CharacterBattleVoiceMaster.Manager.Get(characterID);
    }

    /// <summary>The round's charge ends for good when an end or round-end phase begins.</summary>
    private void OnStartPhase(Phase phase)
    {
        if (phase is IEndPhase or IRoundEndPhase)
        {
            autoCharge?.Dispose();
        }
    }

    /// <summary>A forward step still running when a phase ends is cut off, and the fighter waits.</summary>
    private void OnEndPhase(Phase phase)
    {
        if (moveToken is { IsDisposed: false } step)
        {
            step.Dispose();
            Motion?.SetBaseMotion(MotionName.Wait);
        }
    }

    /// <summary>A turn end: slip damage, then every status effect counts one turn down.</summary>
    private void OnNextTurn()
    {
        Params.DecreaseSlipDamage();
        Params.Status.NextTurnAll();
    }
}
