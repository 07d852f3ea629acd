/*
 * Fills the context that the skill screen opens with, in one coroutine that must finish before the
 * screen initializes. It settles the fighter first, because the gathered lists and queued pictures
 * depend on that choice, then loads all pictures together, then the sounds. The lecture comes
 * last, from the steps the player has not completed.
 */
using System.Collections;
using Common.Tutorial;
using Data;
using Data.Master;
using DataUtility;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;
using Owned = Data.Player;

namespace SkillScene;

/// <summary>
/// The skill screen's preload: picks the fighter shown (the one a practice battle returns with, else the selected one
/// and its deck), gathers that fighter's cards and decks from the stores, loads every picture the screen shows,
/// readies the music and sounds and decides the lecture; it sends nothing.
/// </summary>
public sealed class SkillScenePreload : IScenePreload<SkillSceneContext>
{
    [Service] private TutorialManager tutorial = null!;

    private static readonly string[] sounds =
    [
        SoundIDWork.SEOK, SoundIDWork.SECancel, SoundIDWork.SETabPush, SoundIDWork.SEPopupDelete,
        SoundIDWork.SEDeckChange01, SoundIDWork.SEDeckChange02, SoundIDWork.SELevelUp01, SoundIDWork.SEGaugeUp,
    ];

    public IEnumerator Preload(SkillSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The skill screen needs a signed-in player.");
        context.IsTutorial = false;
        context.IsEndActive = false;
        // Taken before the selection may be overwritten below. With 100001 selected and a context
        // asking for 100002, the screen shows 100002 and leaving restores 100001. A fighter
        // missing from the store counts as deck 1.
        context.StartCharacterID = player.SelectedCharacterID;
        context.StartDeckID = Owned.Character.Manager.Get(context.StartCharacterID)?.DeckID ?? 1;
        if (context.CharacterID != 0)
        {
            player.SelectedCharacterID = context.CharacterID;
        }
        else
        {
            context.CharacterID = player.SelectedCharacterID;
            context.DeckID = context.StartDeckID;
        }
        // A context used again still holds its last loader, which is released before being
        // replaced.
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        context.CharacterSkillList.Clear();
        context.DeckList.Clear();
        context.Gather(context.CharacterID);
        // The picker offers other fighters too, so icons are queued for every row, not just the
        // fighter shown.
        foreach (var row in CharacterStatusMaster.Manager.GetAll())
        {
            assets.Add(AssetPathGetting.GetCharacterSelectIcon(row.CharacterID));
            assets.Add(AssetPathGetting.GetCharacterSelectIconName(row.CharacterID));
            assets.Add(AssetPathGetting.GetCharacterSelectLockIcon(row.CharacterID));
        }
        context.QueueFighter(context.CharacterID);
        context.LoadSceneContextData?.SetAssets(assets);
        assets.Add(AssetPathGetting.GetItemIcon(RewardData.GetCommonData(RewardData.CategoryType.SkillPoint, null, null).IconID));
        yield return assets.Load();
        // The same flag decides in the scene whether this music plays.
        if (!context.NonChangeBGMFlag)
        {
            yield return PreloadSounds.ReadyMusic(SoundIDWork.BGMHome);
        }
        yield return PreloadSounds.ReadyEach(sounds);
        // The first open step wins: with SkillLevelUp done and SkillChange open, the lecture
        // starts at SkillChange. With all three done, IsTutorial stays false.
        foreach (var step in new[] { TutorialStatus.SkillLevelUp, TutorialStatus.SkillChange, TutorialStatus.Skill })
        {
            if (!player.IsCompleted(step))
            {
                (context.IsTutorial, context.Status) = (true, step);
                break;
            }
        }
        if (context.IsTutorial)
        {
            context.TutorialLoadList = [];
            context.CreateTutorialLoadList(tutorial);
        }
    }
}
