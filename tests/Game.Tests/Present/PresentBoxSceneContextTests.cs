/*
 * Checks PresentBoxLoader.Reload, the coroutine that rebuilds the waiting and received lists of a
 * PresentBoxSceneContext from a receive answer and loads the icons they need. Run drives the
 * coroutine on a Runner component. The loader given to the context records the names it is asked
 * for, which shows which icons were requested.
 */
using Common.Data;
using Data.Master;
using Navigation;
using Orvik.AssetManagement;
using Present;
using WebAPI;

namespace Game.Tests.Present;

/// <summary>The present box's context rebuilding its lists from a receive answer.</summary>
public sealed class PresentBoxSceneContextTests : WorldTest
{
    private readonly ReadingAssetLoader loader = new(name => name);

    /// <summary>
    /// Both lists start filled and the answer has neither, so null lists have to be read as empty
    /// ones and not as "keep what is there".
    /// </summary>
    [Fact]
    public void An_answer_without_lists_empties_both_and_ends_the_loading()
    {
        var context = new PresentBoxSceneContext { Assets = loader };
        context.PresentDataList.Add(new PresentData { PresentID = 1 });
        context.ReceivedPresentDataList.Add(new ReceivedPresentData { PresentID = 2 });

        Run(PresentBoxLoader.Reload(context, new ReceivePresent.ResponseParams()));

        Assert.Empty(context.PresentDataList);
        Assert.Empty(context.ReceivedPresentDataList);
        // The loading state has to end even when there is no icon to wait for.
        Assert.False(context.CheckNowLoading());
    }

    [Fact]
    public void Only_rewards_with_an_icon_queue_one_and_both_lists_keep_the_answers_order()
    {
        // Only this item is in the master. The waiting present with id 7777777 has no entry there,
        // so it stays in the list but asks for no icon.
        ItemMaster.Manager.Add(new ItemMaster { ItemID = 5102001, Name = "回復薬" });
        var context = new PresentBoxSceneContext { Assets = loader };
        var answer = new ReceivePresent.ResponseParams
        {
            present_list = new()
            {
                ["9"] = new() { category = 8, id = 5102001, num = 1, received_limit_date = "2099-01-01 00:00:00" },
                ["3"] = new() { category = 8, id = 7777777, num = 1, received_limit_date = "2099-01-01 00:00:00" },
            },
            received_present_list = new() { ["5"] = new() { category = 4, id = 100002, num = 1 } },
        };

        Run(PresentBoxLoader.Reload(context, answer));

        // Keys 9 and 3 come back in that order, so Reload neither sorts by id nor drops the
        // present without an icon.
        Assert.Equal([9, 3], context.PresentDataList.Select(p => p.PresentID));
        Assert.Equal([5], context.ReceivedPresentDataList.Select(p => p.PresentID));
        Assert.Equal([AssetPathGetting.GetItemIcon(5102001)], loader.LoadedNames);
    }

    /// <summary>
    /// Steps the host ten times and does not check that the coroutine has ended, so a longer Reload
    /// shows up only through the assertions that follow.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine)
    {
        var runner = new Engine.GameObject("Runner").AddComponent<Runner>();
        runner.StartCoroutine(routine);
        Host.Step(10);
    }

    private sealed class Runner : Engine.Component;
}
