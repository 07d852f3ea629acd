extern alias StandInAssembly;
using System.Globalization;
using BattleHarness.Stubs;
using Common;
using Engine;
using Engine.Automation;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The friends screen in the window against the stand-in server with the sample art: the follow and follower tabs,
/// a search by id, the suggestions and a profile with its stat chart and deck; each step saved as a screenshot.
/// </summary>
public sealed class FriendWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_screen_shows_both_tabs_a_search_and_a_profile_with_its_chart_and_deck()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        var database = standIn.Services.GetRequiredService<PlayerDatabase>();
        var samples = database.InTransaction(SamplePlayers.Ids);
        database.InTransaction(connection =>
        {
            // Each pair reads "from follows to". The player follows samples 59 and 40 and is
            // followed by 59, 12 and 25, hence the counts 2 and 3 below; 59 is the only mutual
            // one.
            foreach (var (from, to) in new[] { (playerId, samples[59]), (samples[59], playerId), (playerId, samples[40]), (samples[12], playerId), (samples[25], playerId) })
            {
                PlayerDatabase.Execute(connection, "INSERT INTO player_follows VALUES ($a, $b)", ("$a", from), ("$b", to));
            }
            // The transaction's delegate has to return a value; nothing uses this one.
            return 0;
        });
        var errors = SceneErrors.Listen();
        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);

        SceneRoutes.ThroughLoading(FriendSceneContext.SceneName, new FriendSceneContext());
        // A context alone isn't enough: the loading scene must also be gone, or it could still
        // cover the screen and take the clicks.
        driver.StepUntil(() => (GameObject.FindObjectOfType<FriendScene.FriendScene>()?.Context is not null && !Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(20);
        var scene = GameObject.FindObjectOfType<FriendScene.FriendScene>()!;
        Assert.Equal(2, scene.FollowViewer!.FriendIconList.Count);
        driver.SaveScreenshot(Artifacts.Screenshot("friend-follow.png"));

        driver.Click(scene.TabControl!.FollowerTab!.GameObject);
        driver.Step(10);
        Assert.Equal(3, scene.FollowerViewer!.FriendIconList.Count);
        driver.SaveScreenshot(Artifacts.Screenshot("friend-follower.png"));

        driver.Click(scene.TabControl.SearchTab!.GameObject);
        driver.Step(10);
        // Taken before any search is entered, while the tab still shows its suggestions.
        driver.SaveScreenshot(Artifacts.Screenshot("friend-suggestions.png"));
        var search = scene.SearchViewer!;
        search.InputField!.Text = samples[7].ToString(CultureInfo.InvariantCulture);
        driver.Click(search.SearchButton!.GameObject);
        // Waits for both signs, since the list may still hold the suggestions while the request
        // runs; exactly one icon means the id search has replaced them.
        driver.StepUntil(() => (!search.IsLoad && search.FriendIconList.Count == 1) || errors.Count > 0, maxFrames: 1800);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("friend-search.png"));
        // The confirmation popup belongs to the detail viewer, though the follow button that opens
        // it sits in the search list.
        var popup = scene.FriendDetailViewer!.GetFollowViewer()!;
        driver.Click(search.FriendIconList.Single().FollowButton!.GameObject);
        driver.StepUntil(() => popup.IsOpen || errors.Count > 0, maxFrames: 600);
        driver.Click(popup.OkButton!.GameObject);
        // The popup closing isn't proof that the follow went through, so the confirmation text is
        // awaited too.
        driver.StepUntil(() => (!popup.IsOpen && search.FollowedText.Length > 0) || errors.Count > 0, maxFrames: 1800);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("friend-followed.png"));

        driver.Click(scene.TabControl.FollowTab!.GameObject);
        driver.Step(5);
        // The two seeded follows plus sample 7, just followed from the search tab.
        Assert.Equal(3, scene.FollowViewer.FriendIconList.Count);
        var mutual = scene.FollowViewer.FriendIconList.Single(icon => icon.Friend.FriendID == samples[59]);
        driver.Click(mutual.IconButton!.GameObject);
        var viewer = scene.FriendDetailViewer!;
        driver.StepUntil(() => viewer.IsPanelShown || errors.Count > 0, maxFrames: 1800);
        driver.Step(10);
        // The tags and brackets are part of the name and must come through unchanged.
        Assert.Equal("<b>ナナシ</b>[n]", viewer.ShownName);
        Assert.InRange(viewer.SkillIcons.Count(icon => icon.GameObject.ActiveSelf), 5, 8);
        driver.SaveScreenshot(Artifacts.Screenshot("friend-profile.png"));
        // Catches errors that ended one of the later waits early.
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();
}
