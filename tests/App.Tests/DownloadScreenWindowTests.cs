extern alias StandInAssembly;

using Engine;
using Engine.Automation;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The optional download in the window, for a player past the tutorial with nothing cached: the question over the
/// screen, then the download with its heading and every tip paged through, each step saved as a screenshot.
/// </summary>
public sealed class DownloadScreenWindowTests : IDisposable
{
    private const string Scene = DownloadSceneContext.SceneName;

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_question_stands_alone_and_the_running_download_shows_its_heading_and_each_tip_s_sentences_unbroken()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(Common.CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET tutorial_status = $steps WHERE player_id = $p", ("$steps", new string('1', 45)), ("$p", playerId)));
        WindowPlayer.StorePlayer(driver, playerId);
        WindowPlayer.RunRoutine(driver, AssetManager.GetAssetBundleManager().GetManifestLoader().Load());
        var errors = SceneErrors.Listen();

        WindowPlayer.RunRoutine(driver, SceneController.ChangeScene(Scene, new DownloadSceneContext()));
        StandInProcess.StepUntil(driver, () => GameObject.Find($"{Scene}/Confirmation") is { ActiveInHierarchy: true } || errors.Count > 0, maxFrames: 60 * 120);
        Assert.Empty(errors);
        var heading = driver.Find($"{Scene}/Heading");
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("download-question.png"));
        Assert.False(heading.ActiveInHierarchy);

        // Every tip's sentences each keep one line: no word is cut and no few characters are left alone below.
        var pages = driver.Find($"{Scene}/Tips/Viewport/Pages").Transform.Children
            .Select(child => child.GameObject)
            .Where(page => page.ActiveSelf)
            .Select(page => page.Transform.Find("Text")!.GameObject.GetComponent<Engine.UI.Text>()!)
            .ToList();
        Assert.Equal(Data.Master.TipsMaster.OfSceneType(Data.Master.TipsMaster.SceneDownload).Count(), pages.Count);
        Assert.All(pages, text => Assert.True(
            text.LineCount == text.Content.Split('\n').Length,
            $"「{text.Content}」 wraps as: {string.Join(" / ", text.Lines.Select(line => text.Content[line.Start..line.End].TrimEnd('\n')))}"));

        driver.Click($"{Scene}/Confirmation/Window/Yes");
        // Once the tap's sparks are gone.
        driver.Step(30);
        Assert.True(heading.ActiveInHierarchy);
        driver.SaveScreenshot(Artifacts.Screenshot("download-tip-1.png"));
        for (var page = 2; page <= pages.Count; page++)
        {
            driver.Click($"{Scene}/Tips/Right");
            driver.Step(40);
            driver.SaveScreenshot(Artifacts.Screenshot($"download-tip-{page}.png"));
        }
        Assert.True(GameObject.Find(Scene) is not null, "The download ended before every tip was seen.");
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();
}
