/*
 * Prepares a tutorial battle as a coroutine that leaves its results in the context. Preload stores
 * a loader there and hands it the paths from GatherAssetPaths along with the layer scenes and the
 * stage's background, then readies the battle's sounds. It then starts the talk scene with the ids
 * GetTalkIDs picks for the battle type, waits for that scene to load and readies the stage's
 * music. GatherAssetPaths and GetTalkIDs are static and use no state of a running preload.
 */
using System.Collections;
using Battle;
using Battle.Controllers;
using Battle.Data;
using Common;
using Common.Tutorial;
using Data.Master;
using Engine;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;

namespace TutorialBattle;

/// <summary>
/// The tutorial battle's preload: loads every asset of the battle in one loader, adds the five layer scenes and the
/// stage, readies the sounds and lays the battle's whole talk script over the battle.
/// </summary>
public sealed class TutorialBattleScenePreload : IScenePreload<TutorialBattleSceneContext>
{
    [Service] private TutorialManager tutorial = null!;

    public IEnumerator Preload(TutorialBattleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Input.MultiTouchEnabled = true;
        // The loader goes into the context before the first yield, so the context already holds it
        // while the loading is still under way.
        var assets = context.Assets = AssetManager.GetLoader();
        var environment = context.Environment;
        yield return BattleSceneLoading.Build(assets, GatherAssetPaths(environment), TutorialBattleSceneContext.LayerScenes, environment.Stage.BackgroundMaster);
        yield return SoundManager.Ready(BattleSoundID.GetBattleSoundIDs());
        yield return SoundManager.Ready(TutorialBattleSounds.PopupOpen);
        yield return SoundManager.Ready(TutorialBattleSounds.PopupClose);
        // With no talk ids set, a fresh TutorialTalkIDs stands in, because GetTalkIDs throws on
        // null and FolderPath is read from the same object below.
        var talks = tutorial.TalkIDs ?? new TutorialTalkIDs();
        var type = environment.Stage.ShareData.BattleType;
        var talk = context.EventTalkContext = EventTalkSceneContext.AddPathSceneList(GetTalkIDs(type, talks), offline: false, TutorialBattleSceneContext.TalkCameraDepth, talks.FolderPath);
        talk.OverBattle = true;
        // Hidden while it waits at its first stop; the battle's talk manager shows each segment it plays.
        talk.SetDisplayOff();
        // Checks again each time the coroutine is resumed, so the preload cannot finish, nor the
        // stage's music be readied, before the talk has loaded.
        while (!talk.IsLoadEnd)
        {
            yield return null;
        }
        yield return SoundManager.BGMPlayer.Ready([environment.Stage.StageBGM]);
    }

    /// <summary>The battle's talk script, one talk a segment; none for a type that is no tutorial battle.</summary>
    public static IReadOnlyList<int> GetTalkIDs(BattleType type, TutorialTalkIDs talks)
    {
        ArgumentNullException.ThrowIfNull(talks);
        // The place in the list is the order of the segments, so adding or dropping an id shifts
        // those after it: Battle02_LectureUseSkill stands at index 3 of thirteen. The default case
        // gives an empty list rather than throwing, and Preload passes that on like any other.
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
        // The callback accepts null as well as a path, and repeats are dropped: two rounds with
        // the same enemy ask for its spine twice, and the result lists it once.
        return BattleAssetPaths.Distinct(add =>
        {
            var player = env.Player;
            BattleAssetPaths.AddFighter(player, add);
            AddMotionSounds(player, add);
            foreach (var card in env.Deck.Cards)
            {
                add(AssetPathGetting.GetSkillIcon(card.SkillID));
                AddCutins(card, add);
                // A card without a motion row passes a null sound id on instead of throwing here.
                add(BattleAssetPaths.BattleSound(card.MotionMaster?.SoundID));
                // The two ids are tested separately, so a card with just one of them adds one
                // picture and a card with neither adds none.
                if (!string.IsNullOrEmpty(card.HighRarityCutinID1))
                {
                    add(AssetPathGetting.GetHighRaritySkillCutin(card.HighRarityCutinID1));
                }
                if (!string.IsNullOrEmpty(card.HighRarityCutinID2))
                {
                    add(AssetPathGetting.GetHighRaritySkillCutin(card.HighRarityCutinID2));
                }
            }
            BattleAssetPaths.AddVoices(player, add);
            var rounds = env.RoundData;
            // The rounds are walked once per kind of asset, which groups the list by kind: rounds
            // A and B give spine A, spine B, icon A, icon B and so on. Merging the loops would
            // change the returned order.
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
                // Enemy cards get the cut-in, its name and the motion sound, each in a pass of its
                // own; unlike for the player's deck, no skill icon or high-rarity cut-in is
                // gathered here.
                round.EnemyAI.Skills.ForEach(card => add(AssetPathGetting.GetSkillCutin(card.SkillID)));
            }
            foreach (var round in rounds)
            {
                round.EnemyAI.Skills.ForEach(card => add(AssetPathGetting.GetSkillCutinName(card.SkillID)));
            }
            foreach (var round in rounds)
            {
                round.EnemyAI.Skills.ForEach(card => add(BattleAssetPaths.BattleSound(card.MotionMaster?.SoundID)));
            }
            foreach (var round in rounds)
            {
                BattleAssetPaths.AddVoices(round.Enemy, add);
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
            BattleAssetPaths.AddInterfacePictures(add);
        });
    }

    /// <summary>
    /// Looks the motions up by character id, so a fighter gets the sounds of all the motions listed
    /// for its character.
    /// </summary>
    private static void AddMotionSounds(Fighter fighter, Action<string?> add)
    {
        foreach (var motion in MotionMaster.GetMotions(fighter.Params.CharacterID))
        {
            add(BattleAssetPaths.BattleSound(motion.SoundID));
        }
    }

    private static void AddCutins(CardData card, Action<string?> add)
    {
        add(AssetPathGetting.GetSkillCutin(card.SkillID));
        add(AssetPathGetting.GetSkillCutinName(card.SkillID));
    }
}
