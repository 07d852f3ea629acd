using System.Collections;
using Common;
using Common.Story;
using Data.Master;
using Navigation;
using Orvik.AssetManagement;
using WebAPI;
using DataPlayer = Data.Player;

namespace Story;

/// <summary>
/// The story screen's later loads onto its one loader: a boss button's pictures and a side story's, each queued only
/// once, as the bookkeeping lists of the context record.
/// </summary>
public static class StoryLoader
{
    /// <summary>Loads a boss button's two pictures unless they are queued already.</summary>
    public static IEnumerator LoadBossIcon(StorySceneContext context, string? name)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.QueueBossIcon(name))
        {
            yield return Loader(context).Load();
        }
    }

    /// <summary>Side stories stay closed: nothing fetches their chapters.</summary>
    public static IEnumerator CallSubChapter(StorySceneContext context, int chapterID, bool isContext)
    {
        yield break;
    }

    /// <summary>Side stories stay closed: nothing fetches their stages.</summary>
    public static IEnumerator CallSubAllStage(StorySceneContext context, int chapterID, GetUserStageList.ResponseParams? userStageList)
    {
        yield break;
    }

    /// <summary>Loads the pictures of one side story under the connecting indicator: its background and its parts' titles.</summary>
    public static IEnumerator LoadSubQuestAssets(StorySceneContext context, SubStage data)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(data);
        var loader = Loader(context);
        using var connecting = CommonModule.ShowConnecting();
        var costume = DataPlayer.Character.Manager.Get(data.CharacterID) is { } owned ? CharacterCostumeMaster.Manager.Get(owned.CostumeID) : null;
        if (costume is not null && !context.AlreadyLoadSideStoryBG.Contains(costume.Spine))
        {
            loader.Add(AssetPathGetting.GetSideStoryBG(costume.Spine));
            yield return loader.Load();
            context.AlreadyLoadSideStoryBG.Add(costume.Spine);
        }
        foreach (var group in context.GetSubStageChild(data).Where(group => group.StageList.Count > 0).Select(group => group.StageList[0].GroupID))
        {
            if (!context.AlreadyLoadGroupID.Contains(group))
            {
                context.AlreadyLoadGroupID.Add(group);
                loader.Add(AssetPathGetting.GetStoryChapterNameSide(group));
                loader.Add(AssetPathGetting.GetStoryChapterSide(group));
            }
        }
        yield return loader.Load();
    }

    private static IAssetLoader Loader(StorySceneContext context) =>
        context.Assets ?? throw new InvalidOperationException("The story screen's assets are taken by its preload.");
}
