/*
 * Checks which pictures StoryLoader.LoadSubQuestAssets loads for a side story, and that a second
 * run loads nothing more. The context's lists of loaded backgrounds and groups are checked as the
 * record of what is already there. Run drives the routine frame by frame and samples the
 * connecting indicator on the way.
 */
using System.Collections;
using Common.Story;
using Data.Master;
using Game.Tests.CommonUI;
using Navigation;
using Orvik.AssetManagement;
using Story;

namespace Game.Tests.Story;

public sealed class SideQuestAssetTests : CommonUITest
{
    [Fact]
    public void A_side_story_loads_its_fighter_s_map_and_its_parts_titles_under_the_connecting_indicator_and_only_once()
    {
        using var loader = new ReadingAssetLoader(name => name);
        // The map's file name comes from the costume the player's fighter wears: character 100002
        // wears 1000022, whose Spine is "galrec_b".
        CharacterCostumeMaster.Manager.Add(new CharacterCostumeMaster { CostumeID = 1000022, CharacterID = 100002, Spine = "galrec_b" });
        Data.Player.Character.Manager.Add(new Data.Player.Character { CharacterID = 100002, CostumeID = 1000022 });
        var context = new StorySceneContext(null, -1, -1) { Assets = loader };
        var root = Group(1, 20101003, 7);
        // Part 2 hangs off the root and brings group 8, part 3 has no stages and brings nothing,
        // and part 4 hangs off part 2 and repeats group 7. Part 5 has the unrelated parent 99, so
        // its group 9 must not be loaded.
        context.SubStageList.AddRange([root, Group(2, 1, 8), Group(3, 1), Group(4, 2, 7), Group(5, 99, 9)]);

        var shown = new List<bool>();
        Run(StoryLoader.LoadSubQuestAssets(context, root), shown);
        var first = loader.LoadedNames.ToList();
        Run(StoryLoader.LoadSubQuestAssets(context, root), shown);

        Assert.Equal(
            [
                "StorySideBG/StorySideMapBggalrec_b.png",
                "StoryChapterNameSide/StoryChapterTitle7.png", "StoryChapterSide/StoryChapter_7.png",
                "StoryChapterNameSide/StoryChapterTitle8.png", "StoryChapterSide/StoryChapter_8.png",
            ],
            first);
        // The loader's names are the same after the second run, so nothing was requested twice.
        Assert.Equal(first, loader.LoadedNames);
        Assert.Equal(["galrec_b"], context.AlreadyLoadSideStoryBG);
        Assert.Equal([7, 8], context.AlreadyLoadGroupID);
        Assert.All(shown, Assert.True);
        Assert.False(Connecting.ActiveSelf);
    }

    private static SubStage Group(int id, int parent, params int[] groups)
    {
        var story = new SubStage { SubStageCapterID = id, ParentID = parent, CharacterID = 100002 };
        story.StageList.AddRange(groups.Select(group => new Stage { StageID = (id * 10) + group, GroupID = group }));
        return story;
    }

    /// <summary>Runs the routine to its end, noting in each frame whether the connecting indicator shows.</summary>
    private void Run(IEnumerator routine, List<bool> shown)
    {
        var done = false;
        Module.StartCoroutine(Ended());
        // At most 30 steps are allowed, so a routine that hangs fails the assertion below instead
        // of blocking the test. The first sample is taken before any Step, so the indicator has to
        // show as soon as the routine starts.
        for (var i = 0; i < 30 && !done; i++)
        {
            shown.Add(Connecting.ActiveSelf);
            Step();
        }
        Assert.True(done);

        IEnumerator Ended()
        {
            yield return routine;
            done = true;
        }
    }
}
