using App.PresentBox;
using Engine;
using Engine.Automation;
using Present;
using Present.UI;

namespace App.Tests;

/// <summary>The present box in the window against the stand-in server: the sample box, a claim of one and of all, the box left empty, the history sorted.</summary>
public sealed class PresentBoxWindowTests : IDisposable
{
    /// <summary>
    /// Matched against the ID in a banner's data to find the one present that is claimed alone.
    /// </summary>
    private const int SmallPotion = 5102001;

    /// <summary>
    /// Made before the test body runs, so the server is there when the window opens.
    /// </summary>
    private readonly StandInProcess server = new();

    [WindowFact]
    public void The_box_claims_one_present_then_all_says_it_is_empty_and_shows_the_history_in_the_order_chosen()
    {
        using var host = TestWindow.Open(PresentBoxShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.FindObjectOfType<PresentBoxScene>()?.Context is not null, maxFrames: 7200);
        // Looked up once and kept, as the test stays in this scene to its end.
        var scene = GameObject.FindObjectOfType<PresentBoxScene>()!;
        var controller = scene.BannerController!;
        driver.Step(20);

        // The sample box holds a present about to expire: the warning comes first.
        Assert.True(driver.Find("PresentBoxScene/WarningLimitWindow").ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("present-box-warning.png"));
        // On a loaded machine the first tap can land before the window takes taps; tap until it has closed.
        var warning = driver.Find("PresentBoxScene/WarningLimitWindow");
        // Tries up to five taps with ten frames after each, and stops as soon as the window is
        // gone so that no further tap is sent. The check after the loop fails if it is still open.
        for (var tap = 0; tap < 5 && warning.ActiveSelf; tap++)
        {
            driver.Click("PresentBoxScene/WarningLimitWindow/Window/Close");
            driver.Step(10);
        }
        Assert.False(warning.ActiveSelf);
        Assert.Equal(10, controller.PresentList.Count);
        driver.SaveScreenshot(Artifacts.Screenshot("present-box.png"));

        // The small potion lies on the second page.
        driver.Click("PresentBoxScene/Area/PresentPage/Right");
        driver.Step(45);
        // Single throws unless exactly one banner has this ID, so a missing or doubled potion ends
        // the test here and not at a later count.
        var potion = driver.Find("PresentBoxScene/Area/PresentPage/Viewer/Pages").GetComponentsInChildren<PresentBanner>()
            .Single(banner => banner.MyData!.ID == SmallPotion);
        driver.Click(potion.GameObject);
        driver.StepUntil(() => driver.Find("PresentBoxScene/ConfirmWindow").ActiveSelf, maxFrames: 1800);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("present-box-claimed-one.png"));
        driver.Click("PresentBoxScene/ConfirmWindow/Window/OK");
        // OK has been tapped, but the claim counts as finished only when this flag clears.
        // Counting earlier could still find the old ten.
        driver.StepUntil(() => !controller.SendPresentProduct, maxFrames: 1800);
        Assert.Equal(9, controller.PresentList.Count);

        driver.Click("PresentBoxScene/Area/AllReceive");
        driver.StepUntil(() => driver.Find("PresentBoxScene/ConfirmWindow").ActiveSelf, maxFrames: 1200);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("present-box-claimed-all.png"));
        driver.Click("PresentBoxScene/ConfirmWindow/Window/OK");
        driver.StepUntil(() => !controller.SendPresentProduct, maxFrames: 1800);
        Assert.Empty(controller.PresentList);
        driver.Step(10);
        var empty = driver.Find<Engine.UI.Text>("PresentBoxScene/Area/PresentPage/Empty");
        // Looks at the parents too, since a label that is itself active stays unseen under a
        // hidden page.
        Assert.True(empty.GameObject.ActiveInHierarchy);
        Assert.Equal("受け取れるプレゼントはありません", empty.Content);
        driver.SaveScreenshot(Artifacts.Screenshot("present-box-empty.png"));

        driver.Click("PresentBoxScene/Area/HistoryTab");
        driver.Step(10);
        Assert.Equal(PresentWindowType.History, scene.CurrentType);
        driver.SaveScreenshot(Artifacts.Screenshot("present-box-history.png"));
        driver.Click("PresentBoxScene/Area/Sort");
        driver.Step(10);
        // Label and sort type are compared as a pair, so the button's text cannot drift from the
        // order in use.
        Assert.Equal(("入手が古い", SortType.GetDate_Down), (scene.PresentArea!.PresentSort!.Label, scene.CurrentSortType));
        driver.Click("PresentBoxScene/Area/Sort");
        driver.Step(10);
        Assert.Equal("カテゴリー", scene.PresentArea.PresentSort.Label);
        // Sorting the list again must change nothing. Only categories are compared, so the order
        // of presents within one category is left open.
        Assert.Equal(
            scene.Context!.ReceivedPresentDataList.OrderBy(p => p.Category).Select(p => p.Category),
            scene.Context.ReceivedPresentDataList.Select(p => p.Category));
        driver.SaveScreenshot(Artifacts.Screenshot("present-box-history-by-category.png"));
    }

    /// <summary>
    /// Runs after the test's own using has closed the window, so the server goes last.
    /// </summary>
    public void Dispose() => server.Dispose();
}
