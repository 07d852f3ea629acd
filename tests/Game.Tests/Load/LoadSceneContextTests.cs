/*
 * Checks how LoadSceneContext works out its progress from the loaders it is given and how it links
 * itself to the context of the next scene.
 */
using Navigation;
using Orvik.AssetManagement;

namespace Game.Tests.Load;

public sealed class LoadSceneContextTests : WorldTest
{
    [Fact]
    public void The_loading_bar_follows_each_loader_once_and_is_full_when_nothing_is_queued()
    {
        using var first = new ReadingAssetLoader(name => name);
        using var second = new ReadingAssetLoader(name => name);
        var loading = new LoadSceneContext();
        Assert.Equal(1f, loading.Progress);

        first.Add(["a", "b", "c"]);
        second.Add("d");
        loading.SetAssets(first);
        loading.SetAssets(second);
        // Setting the first loader again must not count its names twice; that would make seven
        // names in all and a progress of 1/7 at the end.
        loading.SetAssets(first);
        Assert.Equal([first, second], loading.Loaders);
        Assert.Equal(0f, loading.Progress);

        // Only the second loader is run, one move of its routine for each host step, so the three
        // names of the first stay unloaded.
        var load = second.Load();
        while (load.MoveNext())
        {
            Host.Step();
        }
        // One of the four queued names is loaded: 1 / 4 = 0.25.
        Assert.Equal(0.25f, loading.Progress);
    }

    [Fact]
    public void A_context_that_wants_its_loading_screen_is_given_it_when_named_as_the_next_scene()
    {
        var loading = new LoadSceneContext();
        var story = new StorySceneContext(null, -1, -1);

        loading.SetNextScene(StorySceneContext.SceneName, story);

        Assert.Same(loading, story.LoadSceneContextData);
        Assert.Equal((StorySceneContext.SceneName, (object)story), (loading.NextSceneName, loading.NextContext));
    }
}
