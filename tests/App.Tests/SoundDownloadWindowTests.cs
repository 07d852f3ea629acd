extern alias StandInAssembly;

using App.SoundCheck;
using Engine;
using Engine.Automation;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using Orvik.Sound;
using Sound.Data;
using StandInAssembly::StandIn;

namespace App.Tests;

/// <summary>The sound check against the stand-in server: music and effects come down as enciphered bundles.</summary>
public sealed class SoundDownloadWindowTests : IDisposable
{
    private readonly DirectoryInfo state = Directory.CreateTempSubdirectory("standin-sounds");
    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("device-sounds");
    private readonly WebApplication server;

    public SoundDownloadWindowTests()
    {
        server = StandInServer.Create(
            ["--StandIn:Url=http://127.0.0.1:0", $"--StandIn:DataFolder={state.FullName}"],
            builder => builder.Logging.ClearProviders());
        // Off the test thread: the server builds its bundles on start.
        Task.Run(() => server.StartAsync()).GetAwaiter().GetResult();
        Environment.SetEnvironmentVariable("GAME_ASSET_ROOT", server.Urls.First() + "/assetbundle/android");
        Environment.SetEnvironmentVariable("GAME_DATA_ROOT", device.FullName);
        Environment.SetEnvironmentVariable(SoundCheckScreen.FolderVariable, null);
    }

    [WindowFact]
    public void The_sound_check_plays_music_and_an_effect_downloaded_from_the_asset_server()
    {
        using var host = AppLauncher.Open(Console.Error, SoundCheckScreen.SceneName) ?? throw new InvalidOperationException("No Japanese font.");
        var driver = new GameDriver(host);
        driver.StepUntil(() => SoundManager.Current is not null && SoundManager.BGMPlayer.Source.IsPlaying, maxFrames: 3600);

        Assert.Equal(SoundCheckScreen.MusicId, SoundManager.BGMPlayer.Source.Clip!.Name);
        Assert.True(SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEPopupAppeal));
        driver.Click($"{SoundCheckScreen.CanvasName}/PlayEffect");
        Assert.True(SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEOK));
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("sound-check-downloaded.png"));
        // The bundles are in the device cache now.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(device.FullName, "cache", "cache")));
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("GAME_ASSET_ROOT", null);
        Environment.SetEnvironmentVariable("GAME_DATA_ROOT", null);
        Task.Run(() => server.StopAsync()).GetAwaiter().GetResult();
        ((IDisposable)server).Dispose();
        state.Delete(recursive: true);
        device.Delete(recursive: true);
    }
}
