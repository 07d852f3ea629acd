/*
 * Follows the tutorial manager through creation, replacement, a scene change and destruction. The
 * manager is reached through the world's registry, and its holder is a game object among the
 * persistent ones, which the Holders helper counts. The lookups have a life of their own:
 * CreateManager makes new ones, while destroying the holder leaves them in place. Steps are run
 * between an action and the count, so that destroyed objects are gone by then.
 */
using Common.Tutorial;
using Data.Master;
using Engine;
using Engine.Scenes;

namespace Game.Tests.Tutorial;

/// <summary>The manager's holder object and the lifetime of its lookups, in a headless world.</summary>
public sealed class TutorialManagerTests : WorldTest
{
    public TutorialManagerTests()
    {
        // The one row the tests read: HOME starts switched on.
        TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = "HOME", EnableFlg = 1 });
    }

    [Fact]
    public void Before_the_first_manager_there_are_no_lookups_and_destroying_one_is_refused()
    {
        Assert.Equal((false, null, null), (World.Current.Registry.Get<TutorialManager>().Exists, World.Current.Registry.Get<TutorialManager>().PartsIDs, World.Current.Registry.Get<TutorialManager>().TalkIDs));
        // The method itself is passed, not called, so that Throws runs it and catches the
        // exception.
        Assert.Throws<InvalidOperationException>(World.Current.Registry.Get<TutorialManager>().DestoryManager);
    }

    [Fact]
    public void A_second_manager_replaces_the_first_and_its_lookups_read_the_tables_afresh()
    {
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var first = World.Current.Registry.Get<TutorialManager>().PartsIDs!;
        // This read has to come before the row changes, because it fills the first lookup's cache.
        var answered = first.HOME;
        TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = "HOME", EnableFlg = 0 });

        World.Current.Registry.Get<TutorialManager>().CreateManager();
        Host.Step();

        Assert.Single(Holders());
        Assert.NotSame(first, World.Current.Registry.Get<TutorialManager>().PartsIDs);
        // The first lookup still answers true from its cache, and the second reads the changed row
        // and answers false.
        Assert.Equal((true, true, false), (answered, first.HOME, World.Current.Registry.Get<TutorialManager>().PartsIDs!.HOME));
    }

    [Fact]
    public void The_holder_survives_a_scene_change_and_after_destroying_it_the_lookups_still_answer()
    {
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var talks = World.Current.Registry.Get<TutorialManager>().TalkIDs;
        // An empty scene will do, since only the change matters. The load is asynchronous, hence
        // the two steps before the holders are counted.
        SceneManager.Register("Next", _ => { });
        SceneManager.LoadSceneAsync("Next");
        Host.Step(2);
        var survived = Holders().Count;

        World.Current.Registry.Get<TutorialManager>().DestoryManager();
        Host.Step();

        Assert.Equal(1, survived);
        Assert.Empty(Holders());
        Assert.False(World.Current.Registry.Get<TutorialManager>().Exists);
        Assert.Same(talks, World.Current.Registry.Get<TutorialManager>().TalkIDs);
        // HOME is read here for the first time, after the holder is gone, so the answer comes from
        // the table and not from a cache.
        Assert.True(World.Current.Registry.Get<TutorialManager>().PartsIDs!.HOME);
        // A second destruction is refused just like one before any manager existed.
        Assert.Throws<InvalidOperationException>(World.Current.Registry.Get<TutorialManager>().DestoryManager);
    }

    /// <summary>The live holder objects among the kept objects, where every holder lives.</summary>
    private static List<GameObject> Holders() =>
        GameObject.Find(TutorialManager.ObjectName)?.Scene is { IsPersistent: true } kept
            ? [.. kept.GetRootGameObjects().Where(o => o.Name == TutorialManager.ObjectName && !o.IsDestroyed)]
            : [];
}
