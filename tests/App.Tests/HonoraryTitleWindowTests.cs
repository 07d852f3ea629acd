/*
 * Drives one signed-in player through the title screen, checking what the window shows and, for
 * the new mark and the title worn, what the server's database holds as well. The titles are
 * inserted after sign-in, which supplies the player id, and before the screen opens, so they are
 * in place when it does. All later steps share one window, its detail dialog and the same
 * database, and build on each other: title 2 must lose its mark before a second opening can be
 * shown to send nothing. Waits on the screen also end when a scene error is recorded, so the check
 * after them reports that error.
 */
extern alias StandInAssembly;
using BattleHarness.Stubs;
using Common;
using Engine;
using Engine.Automation;
using HonoraryTitle;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The honorary-title screen in the window against the stand-in: sixteen titles on two pages, their order, rarity
/// backgrounds and new marks, the detail window and the choice of the title worn; each step saved as a screenshot.
/// </summary>
public sealed class HonoraryTitleWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void Sixteen_titles_make_two_pages_in_id_order_a_new_one_is_marked_seen_once_and_a_choice_is_worn()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        var database = standIn.Services.GetRequiredService<PlayerDatabase>();
        // Fifteen titles received in falling id order; with the starting title 1 the player holds sixteen.
        database.InTransaction(connection =>
        {
            // Counting down makes the insertion order the reverse of the order expected on screen,
            // so the check for ids 1 to 16 cannot pass by showing rows as they were added.
            for (var id = 16; id >= 2; id--)
            {
                // Every row gets the same received date, so the date cannot settle the order
                // either. The insert leaves new_flg out, yet titles 2 and 3 must show as new
                // below, so the test relies on what the column holds when it is not given.
                PlayerDatabase.Execute(
                    connection, "INSERT INTO player_titles (player_id, title_id, title_name, received_date) VALUES ($p, $t, $n, '2026-06-01 12:00:00')",
                    ("$p", playerId), ("$t", id), ("$n", id switch { 2 => "皆勤賞", 3 => "闘技場の顔", 4 => "百戦錬磨", 5 => "伝説の拳", _ => $"称号{id}" }));
            }
            return 0;
        });
        var errors = SceneErrors.Listen();
        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);

        SceneRoutes.ThroughLoading(HonoraryTitleSceneContext.SceneName, new HonoraryTitleSceneContext { BeforeSceneName = MenuSceneContext.SceneName });
        // Having a context is not enough: the loading scene must be gone too, or the clicks and
        // screenshots that follow could meet it instead of the title screen.
        driver.StepUntil(() => (GameObject.FindObjectOfType<HonoraryTitleScene>()?.Context is not null && !Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(20);
        var window = GameObject.FindObjectOfType<HonoraryTitleScene>()!.Window!;
        Assert.Equal(2, window.Pages.Count);
        Assert.Equal(1280f, window.Pages[1].AnchoredPosition.X - window.Pages[0].AnchoredPosition.X);
        // A page takes fifteen banners, so the sixteenth title alone opens the second page.
        Assert.Equal([15, 1], window.Pages.Select(page => page.Children.Count));
        // Banners run from id 1 without gaps, so a banner's index is its title id less one:
        // Banners[1] is title 2 and Banners[2] is title 3 in the steps below.
        Assert.Equal(Enumerable.Range(1, 16), window.Banners.Select(banner => banner.MyData!.TitleID));
        Assert.Equal(["N", "R", "SR", "SSR", "N"], window.Banners.Take(5).Select(banner => banner.Plate!.Background));
        // Title 1, the one worn from the start, carries no mark, while the inserted titles 2 and 3
        // do.
        Assert.Equal([false, true, true], window.Banners.Take(3).Select(banner => banner.IsNewShown));
        Assert.Equal(("駆け出し格闘士", "N"), (window.CurrentTitle!.TitleName, window.CurrentTitle.Background));
        driver.SaveScreenshot(Artifacts.Screenshot("title-page-1.png"));

        // A new title: one new-mark call, its NEW gone once the server took it; a second opening sends none.
        var detail = window.DetailWindow!;
        driver.Click(window.Banners[1].GameObject);
        // Checked before any wait, because once the call has finished this opening would look the
        // same as one that sent nothing.
        Assert.True(detail.IsSending);
        driver.StepUntil(() => !detail.IsSending, maxFrames: 1800);
        driver.Step(10);
        Assert.False(window.Banners[1].IsNewShown);
        // The banner could drop its mark on the device alone; the stored 0 proves the server took
        // the call.
        Assert.Equal(0L, NewMark(database, playerId, 2));
        Assert.Equal("30日ログインした者の称号\n毎日の鍛錬を欠かさない", detail.DetailText);
        driver.SaveScreenshot(Artifacts.Screenshot("title-detail.png"));
        driver.Click(detail.CancelButton!.GameObject);
        driver.Step(5);
        driver.Click(window.Banners[1].GameObject);
        Assert.False(detail.IsSending);
        driver.Click(detail.CancelButton.GameObject);
        driver.Step(5);

        // OK on the title worn sends nothing and closes.
        driver.Click(window.Banners[0].GameObject);
        driver.Click(detail.OkButton!.GameObject);
        Assert.Equal((false, false), (detail.IsSending, detail.GameObject.ActiveSelf));

        // Choosing title 3 wears it on the server and on the device.
        driver.Click(window.Banners[2].GameObject);
        // Title 3 is still new, so opening it sends its own new-mark call; that has to end before
        // OK is pressed, so that the next wait follows the choice and not the mark.
        driver.StepUntil(() => !detail.IsSending, maxFrames: 1800);
        driver.Click(detail.OkButton.GameObject);
        driver.StepUntil(() => !detail.IsSending && !detail.GameObject.ActiveSelf, maxFrames: 1800);
        driver.Step(10);
        Assert.Equal((3, "闘技場の顔"), (Data.PlayerData.Manager.Get()!.Title.TitleID, Data.PlayerData.Manager.Get()!.Title.TitleName));
        // The expected value is a long because the scalar comes back as an object, and a boxed
        // long does not equal an int 3.
        Assert.Equal(3L, database.InTransaction(connection => PlayerDatabase.Scalar(connection, "SELECT title_id FROM player_state WHERE player_id = $p", ("$p", playerId))));
        Assert.Equal(("闘技場の顔", "SR"), (window.CurrentTitle.TitleName, window.CurrentTitle.Background));
        driver.SaveScreenshot(Artifacts.Screenshot("title-worn.png"));

        window.Scroll!.SetSelectPage(2);
        driver.Step(60);
        driver.SaveScreenshot(Artifacts.Screenshot("title-page-2.png"));
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>
    /// Reads the stored mark for one title of one player. The cast unboxes a long, so a null result
    /// throws here instead of passing as 0.
    /// </summary>
    private static long NewMark(PlayerDatabase database, int playerId, int titleId) => database.InTransaction(connection => (long)PlayerDatabase.Scalar(
        connection, "SELECT new_flg FROM player_titles WHERE player_id = $p AND title_id = $t", ("$p", playerId), ("$t", titleId))!);
}
