/*
 * Prepares the context that the fighter screen opens with. Preload runs as one coroutine: it
 * fetches and stores the records, queues each picture on a new loader, chooses the lecture step
 * and finally waits for the loader and the sounds. Records come before pictures, because the
 * queues depend on which fighters are owned and on their build-up data. A failed call throws and
 * ends the coroutine before the screen can open.
 */
using System.Collections;
using Common.Data;
using Common.Tutorial;
using Data;
using Data.Master;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;

namespace CharacterScene;

/// <summary>
/// The fighter screen's preload: fetches the first fighter's build-up data, queues the fighter's pictures and figure,
/// the build-up and level-up item icons and every fighter's strip picture (the lock picture for one not owned),
/// decides the lecture, and readies the screen's sounds.
/// </summary>
public sealed class CharacterScenePreload : IScenePreload<CharacterSceneContext>
{
    [Service] private TutorialManager tutorial = null!;

    /// <summary>
    /// Order matters: the first step not completed becomes the lecture. With CharacterBuildup done
    /// and CharacterLimitBuildup open, the lecture starts at CharacterLimitBuildup.
    /// </summary>
    private static readonly TutorialStatus[] lectureSteps =
        [TutorialStatus.CharacterBuildup, TutorialStatus.CharacterLimitBuildup, TutorialStatus.CharacterLevelUp, TutorialStatus.Character];

    public IEnumerator Preload(CharacterSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The fighter screen needs a signed-in player.");
        // The context may have been used before, so the flag is cleared here and set again only if
        // a step is still open.
        context.IsTutorial = false;
        var start = context.StartCharacterID = player.SelectedCharacterID;
        // Releases the loader of an earlier preload before its reference is overwritten.
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        if (global::Data.Player.Character.Manager.Get(start) is null)
        {
            // Reached before the home page has filled the fighter records, as from the tutorial's third battle.
            var fighters = new GetCharacterList { Request = { player_id = player.PlayerID } };
            yield return fighters.Call();
            fighters.ThrowIfError(Orvik.WebAPI.WebAPIExceptionType.NoError);
            global::Data.Player.RecordTables.Replace(global::Data.Player.Character.Manager, global::Data.Player.RecordKey.Entries(fighters.Response?.character_list)
                .Select(entry => global::Data.Player.Character.CreateFrom(entry.Id, entry.Data)));
        }
        var first = new GetCharacterBuildupData { Request = { player_id = player.PlayerID, character_id = start } };
        yield return first.Call();
        // A refused or failed call stops the screen here rather than opening it on records it never had.
        first.ThrowIfError(Orvik.WebAPI.WebAPIExceptionType.NoError);
        var answer = first.Response ?? throw new InvalidDataException($"{first.Path} came without an answer.");
        // Old records are cleared only once a new answer is in hand, so a failed call leaves them
        // as they were.
        CharacterBuildupData.Manager.Clear();
        CharacterLevelUpData.Manager.Clear();
        CharacterSceneContext.Store(start, answer);
        context.QueuePortraits(start);
        context.QueueFigure(start);
        context.QueueItemIcons(start);
        foreach (var owned in global::Data.Player.Character.Manager.GetAll())
        {
            assets.Add(AssetPathGetting.GetCharacterSelectIcon(owned.CharacterID));
            assets.Add(AssetPathGetting.GetCharacterSelectIconName(owned.CharacterID));
        }
        // Walks the master rows rather than the player's records, since a fighter not owned
        // appears only there.
        foreach (var row in CharacterStatusMaster.Manager.GetAll().Where(row => global::Data.Player.Character.Manager.Get(row.CharacterID) is null))
        {
            assets.Add(AssetPathGetting.GetCharacterSelectLockIcon(row.CharacterID));
        }
        context.TutorialLoadList.Clear();
        foreach (var step in lectureSteps)
        {
            if (!player.IsCompleted(step))
            {
                (context.Status, context.IsTutorial) = (step, true);
                break;
            }
        }
        if (context.IsTutorial)
        {
            // Without these ids the talk list stays empty, but the lecture itself stays on.
            if (tutorial.PartsIDs is { } parts && tutorial.TalkIDs is { } talks)
            {
                context.TutorialLoadList.AddRange(CharacterLectureTalks.Create(player, start, parts, talks));
            }
            // The lecture uses its own fighter, whose data is fetched besides the selected one's.
            // Refresh adds it without the clearing done above, so the first fighter's records
            // stay.
            var lecture = new GetCharacterBuildupData { Request = { player_id = player.PlayerID, character_id = CharacterSceneContext.LectureCharacterID } };
            yield return lecture.Call();
            lecture.ThrowIfError(Orvik.WebAPI.WebAPIExceptionType.NoError);
            if (lecture.Response is { } lent)
            {
                if (!CharacterSceneContext.Refresh(CharacterSceneContext.LectureCharacterID, lent))
                {
                    context.QueueItemIcons(CharacterSceneContext.LectureCharacterID);
                }
                context.QueuePortraits(CharacterSceneContext.LectureCharacterID);
            }
        }
        context.LoadSceneContextData?.SetAssets(assets);
        // Loads everything queued so far in one wait; a picture added after this line would not be
        // covered by it.
        yield return assets.Load();
        // Music is readied only when the screen will play it on opening.
        if (!context.NonChangeBGMFlag)
        {
            yield return PreloadSounds.ReadyMusic(SoundIDWork.BGMHome);
        }
        yield return PreloadSounds.ReadyEach([SoundIDWork.SELevelUp01, SoundIDWork.SELevelUp02, SoundIDWork.SEItemPlus, SoundIDWork.SEItemMinus, SoundIDWork.SECharacterChange, SoundIDWork.SEPushNGButton]);
    }
}
