extern alias StandInAssembly;
using System.Diagnostics;
using Battle;
using Battle.Data;
using BattleResume;
using Boot;
using Common;
using Engine;
using Engine.Automation;
using Engine.Device;
using Engine.Hosting;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using Orvik.MsgPackEasy;
using StandInAssembly::StandIn.Players;
using Title;

namespace App.Tests;

/// <summary>
/// The App killed by its process id in the second round of a story battle, then started again in the window: the
/// title, the download passed by, the resume question after 1.5 s, and the battle back in its second round with the
/// state its files held when it was killed.
/// </summary>
public sealed class BattleResumeKillWindowTests : IDisposable
{
    /// <summary>Where the resume question's yes button lies in the 1280 × 720 window, from its top left; a tap there also starts the title.</summary>
    private const int YesX = 776;
    private const int YesY = 496;

    private static readonly TimeSpan childLimit = TimeSpan.FromMinutes(3);

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void A_game_killed_in_round_two_asks_after_the_title_at_its_next_start_and_resumes_in_round_two_with_its_saved_state()
    {
        Assert.True(XDoTool.IsInstalled, "xdotool taps the killed game's window; .ci/run installs it");
        var deviceId = Guid.NewGuid().ToString();
        int playerId;
        string interrupt;
        // A player of this device gets into the second round; the battle's files and the server's open battle stay.
        using (var host = new HeadlessHost())
        {
            using var road = BattleRoad.Start(host, standIn, builtUp: true, out _, deviceId);
            road.PlayIntoRoundTwo(host);
            playerId = road.PlayerId;
            using (var files = BattleSaveFiles.Open()!)
            {
                interrupt = files.InterruptFile;
            }
            var preferences = World.Current.Registry.Get<Preferences>();
            preferences.SetString(DeviceId.Key, deviceId);
            preferences.SetInt(TitleSceneContext.PlayerIdKey, playerId);
            preferences.SetString(DownloadSceneContext.DeclinedKey, BuildParams.AppVersion);
            preferences.Save();
        }
        FinishTutorial(playerId);
        var written = File.GetLastWriteTimeUtc(interrupt);

        // The App, a process of its own, is taken from the title into the resumed battle, which saves its second round
        // again as it starts; there it is killed.
        KillInRoundTwo(interrupt, written);

        using var app = TestWindow.Open();
        var driver = new GameDriver(app);
        var saved = SavedSnapshot(interrupt);
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<TitleScene>() is { NowMoveFlag: TitleScene.NowMove.Wait }, maxFrames: 60 * 240);
        driver.Click("TitleScene/Background");
        BattleResumeScene? screen = null;
        StandInProcess.StepUntil(driver, () => (screen = GameObject.FindObjectOfType<BattleResumeScene>()) is { Context: not null }, maxFrames: 60 * 120);
        Assert.True(SceneManager.IsLoaded(BattleResumeSceneContext.SceneName));
        var opened = Time.CurrentTime;
        StandInProcess.StepUntil(driver, () => screen!.IsQuestionShown, maxFrames: 60 * 5);
        Assert.InRange(Time.CurrentTime - opened, BattleResumeScene.OpenDelay - 0.05f, BattleResumeScene.OpenDelay + 0.2f);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("battle-resume-after-kill.png"));

        driver.Click(screen!.YesButton!.GameObject);
        StandInProcess.StepUntil(driver, () => BattleRoad.Battle?.Manager is not null, maxFrames: 60 * 120);
        var resumed = BattleRoad.Battle!.Manager!;
        Assert.Equal(1, resumed.Round.CurrentRound);
        Assert.Equal(MsgPack.Serialize(saved), MsgPack.Serialize(BattleInterruptData.Take(resumed)));
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>Starts the App with the test's server and data folder, taps where the title and then the resume question take a tap, and kills it once the resumed battle has saved.</summary>
    private static void KillInRoundTwo(string interrupt, DateTime written)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "App.dll"));
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        try
        {
            while (File.GetLastWriteTimeUtc(interrupt) == written)
            {
                Assert.False(game.HasExited, "The game ended by itself.");
                Assert.True(clock.Elapsed < childLimit, "The killed game never resumed its battle.");
                Thread.Sleep(500);
                try
                {
                    XDoTool.ClickAt(AppLauncher.Title, YesX, YesY, () => Thread.Sleep(30));
                }
                catch (InvalidOperationException)
                {
                    // The window is not open yet.
                }
            }
            Thread.Sleep(200);
        }
        finally
        {
            game.Kill();
            Assert.True(game.WaitForExit(childLimit), "The game outlived SIGKILL.");
        }
    }

    private void FinishTutorial(int playerId) => standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET tutorial_status = $done || substr(tutorial_status, 46) WHERE player_id = $p",
            ("$done", new string('1', 45)), ("$p", playerId)));

    private static BattleInterruptData SavedSnapshot(string interrupt)
    {
        using var files = new SealedRecordFile(World.Current.Registry.Get<GameSettings>().SaveKey!, BattleInterruptManager.MaxFileBytes);
        return files.Decode<BattleInterruptData>(interrupt);
    }
}
