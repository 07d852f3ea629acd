using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Common;
using Common.Tutorial;
using Data.Master;
using Engine;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using WebAPI;

namespace Navigation;

/// <summary>
/// The context of a scripted tutorial battle in "BattleScene": the environment, filled from the battle-begin answer
/// and the lent fighter, with cut-ins and effects always on and no tap offset. Its preload loads every asset of the
/// battle in one loader, adds the five layer scenes and the stage, readies the sounds and lays the battle's whole
/// talk script over the battle.
/// </summary>
public sealed class TutorialBattleSceneContext : ISceneContext
{
    public const string TutorialLayerSceneName = "BattleScene_Tutorial";

    /// <summary>The talk's camera depth over the battle.</summary>
    public const int TalkCameraDepth = 10;

        /// <summary>The layer scenes in the order they are added: the battle's four, then the tutorial's.</summary>
    public static readonly IReadOnlyList<string> LayerScenes = [.. BattleSceneContext.LayerScenes, TutorialLayerSceneName];

    public TutorialBattleSceneContext()
    {
        Environment.Option.IsCutinActive = true;
        Environment.Option.IsEffectActive = true;
        Environment.Option.TapTiming = 0;
    }

    /// <summary>The talk laid over the battle by the preload.</summary>
    public EventTalkSceneContext? EventTalkContext { get; internal set; }

    public IAssetLoader? Assets { get; private set; }

    public Battle.Interface.IBattleEnvironment Env => Environment;

    public BattleEnvironment Environment { get; } = new();

    /// <summary>The battle was started again for a battle left open; it ends on the home page instead of the fighter screen.</summary>
    public bool IsInterrupt { get; set; }

    private BattleType Type => Environment.Stage.ShareData.BattleType;

    /// <summary>Fills the environment from the lent fighter and the battle-begin answer.</summary>
    public void Extract(GetTutorialCharacter.CharacterInfo playerInfo, BeginBattle.BattleInfo data, ShareStageData shareData, bool isInterrupt)
    {
        ArgumentNullException.ThrowIfNull(playerInfo);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(shareData);
        BattleEnvironmentBuilder.BuildTutorial(Environment, data, playerInfo, shareData);
        IsInterrupt = isInterrupt;
    }

    /// <summary>The battle's talk script, one talk a segment; none for a type that is no tutorial battle.</summary>
    public static IReadOnlyList<int> GetTalkIDs(BattleType type, TutorialTalkIDs talks)
    {
        ArgumentNullException.ThrowIfNull(talks);
        return type switch
        {
            BattleType.Tutorial01 =>
            [
                talks.Battle01_Start, talks.Battle01_DemonstrationTapMarker, talks.Battle01_LectureTapMarker, talks.Battle01_FailureTap,
                talks.Battle01_LectureStepUp, talks.Battle01_FailureStepUp, talks.Battle01_DemonstrationToRush, talks.Battle01_LectureRush,
                talks.Battle01_FailureRush, talks.Battle01_End,
            ],
            BattleType.Tutorial02 =>
            [
                talks.Battle02_Start, talks.Battle02_LectureSkillIcon, talks.Battle02_LectureSkillGauge, talks.Battle02_LectureUseSkill,
                talks.Battle02_EnemyAttackStart, talks.Battle02_EnemyStepUpStart, talks.Battle02_PlayerAttackStartAfterRobTurn,
                talks.Battle02_LectureSkillCounter, talks.Battle02_LectureSkillBattle, talks.Battle02_LectureSkillStepUp,
                talks.Battle02_FreeBattleStart, talks.Battle02_ForceEnd, talks.Battle02_End,
            ],
            BattleType.Tutorial03 =>
            [
                talks.Battle03_Start, talks.Battle03_DemonstrationLongTapMarker, talks.Battle03_LectureLongTapMarker,
                talks.Battle03_FailureLongTap, talks.Battle03_End,
            ],
            BattleType.Tutorial04 =>
            [
                talks.Battle04_Start, talks.Battle04_DemonstrationSwipeMarker, talks.Battle04_LectureSwipeMarker,
                talks.Battle04_FailureSwipe, talks.Battle04_End,
            ],
            _ => [],
        };
    }

    /// <summary>Every asset the battle shows or plays, each once, in the order they are gathered.</summary>
    public static IReadOnlyList<string> GatherAssetPaths(BattleEnvironment env)
    {
        ArgumentNullException.ThrowIfNull(env);
        return BattleSceneContext.Distinct(add =>
        {
            var player = env.Player;
            BattleSceneContext.AddFighter(player, add);
            AddMotionSounds(player, add);
            foreach (var card in env.Deck.Cards)
            {
                add(AssetPathGetting.GetSkillIcon(card.SkillID));
                AddCutins(card, add);
                add(BattleSceneContext.BattleSound(card.MotionMaster?.SoundID));
                if (!string.IsNullOrEmpty(card.HighRarityCutinID1))
                {
                    add(AssetPathGetting.GetHighRaritySkillCutin(card.HighRarityCutinID1));
                }
                if (!string.IsNullOrEmpty(card.HighRarityCutinID2))
                {
                    add(AssetPathGetting.GetHighRaritySkillCutin(card.HighRarityCutinID2));
                }
            }
            BattleSceneContext.AddVoices(player, add);
            var rounds = env.RoundData;
            foreach (var round in rounds)
            {
                add(round.Enemy.SpineAssetPath);
            }
            foreach (var round in rounds)
            {
                add(AssetPathGetting.GetBattleCharacterIcon(round.Enemy.Params.CharacterID));
            }
            foreach (var round in rounds)
            {
                add(AssetPathGetting.GetBattleCharacterName(round.Enemy.Params.CharacterID));
            }
            foreach (var round in rounds)
            {
                AddMotionSounds(round.Enemy, add);
            }
            foreach (var round in rounds)
            {
                round.EnemyAI.Skills.ForEach(card => add(AssetPathGetting.GetSkillCutin(card.SkillID)));
            }
            foreach (var round in rounds)
            {
                round.EnemyAI.Skills.ForEach(card => add(AssetPathGetting.GetSkillCutinName(card.SkillID)));
            }
            foreach (var round in rounds)
            {
                round.EnemyAI.Skills.ForEach(card => add(BattleSceneContext.BattleSound(card.MotionMaster?.SoundID)));
            }
            foreach (var round in rounds)
            {
                BattleSceneContext.AddVoices(round.Enemy, add);
            }
            if (env.Stage.BackgroundMaster is { } background)
            {
                add(AssetPathGetting.GetBattleStage(background.Name));
            }
            if (env.Stage.ShareData.BattleType == BattleType.Tutorial02)
            {
                foreach (var picture in TutorialBattleDescriptionData.GetLecturePictures())
                {
                    add(AssetPathGetting.GetTutorialDecription(picture));
                }
            }
            BattleSceneContext.AddInterfacePictures(add);
        });
    }

    public IEnumerator Preload()
    {
        Input.MultiTouchEnabled = true;
        var assets = Assets = AssetManager.GetLoader();
        assets.Add(GatherAssetPaths(Environment));
        var stage = Environment.Stage.BackgroundMaster;
        yield return BattleSceneContext.LoadWithStagePictures(assets, stage);
        yield return BattleSceneContext.AddLayerScenes(LayerScenes, assets);
        if (stage is not null)
        {
            yield return BattleSceneContext.AddStageScene(stage, assets);
            yield return SoundManager.Ready(stage.DownSoundID);
        }
        yield return SoundManager.Ready(BattleSoundID.GetBattleSoundIDs());
        yield return SoundManager.Ready(TutorialBattleSounds.PopupOpen);
        yield return SoundManager.Ready(TutorialBattleSounds.PopupClose);
        var talks = World.Current.Registry.Get<TutorialManager>().TalkIDs ?? new TutorialTalkIDs();
        var talk = EventTalkContext = EventTalkSceneContext.AddPathSceneList(GetTalkIDs(Type, talks), offline: false, TalkCameraDepth, talks.FolderPath);
        talk.OverBattle = true;
        // Hidden while it waits at its first stop; the battle's talk manager shows each segment it plays.
        talk.SetDisplayOff();
        while (!talk.IsLoadEnd)
        {
            yield return null;
        }
        yield return SoundManager.BGMPlayer.Ready([Environment.Stage.StageBGM]);
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }

    private static void AddMotionSounds(Fighter fighter, Action<string?> add)
    {
        foreach (var motion in MotionMaster.GetMotions(fighter.Params.CharacterID))
        {
            add(BattleSceneContext.BattleSound(motion.SoundID));
        }
    }

    private static void AddCutins(CardData card, Action<string?> add)
    {
        add(AssetPathGetting.GetSkillCutin(card.SkillID));
        add(AssetPathGetting.GetSkillCutinName(card.SkillID));
    }
}
