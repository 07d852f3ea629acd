using App.SoundCheck;
using Engine.Automation;
using Orvik.Sound;
using Sound.Data;

namespace App.Tests;

/// <summary>The sound check against the stand-in server: music and effects come down as enciphered bundles.</summary>
public sealed class SoundDownloadWindowTests : IDisposable
{
    private readonly StandInProcess server = new();

    /// <summary>
    /// The server field is initialised before this body runs, and both precede the scene's opening.
    /// Setting null removes the variable from this process.
    /// </summary>
    public SoundDownloadWindowTests() => Environment.SetEnvironmentVariable(SoundCheckScreen.FolderVariable, null);

    [WindowFact]
    public void The_sound_check_plays_music_and_an_effect_downloaded_from_the_asset_server()
    {
        using var host = TestWindow.Open(SoundCheckScreen.SceneName);
        var driver = new GameDriver(host);
        // Allows 3600 frames, since the music must be downloaded before it can play.
        driver.StepUntil(() => SoundManager.Current is not null && SoundManager.BGMPlayer.Source.IsPlaying, maxFrames: 3600);

        Assert.Equal(SoundCheckScreen.MusicId, SoundManager.BGMPlayer.Source.Clip!.Name);
        Assert.True(SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEPopupAppeal));
        driver.Click($"{SoundCheckScreen.CanvasName}/PlayEffect");
        Assert.True(SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEOK));
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("sound-check-downloaded.png"));
        // The bundles are in the device cache now.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(server.Device.FullName, "cache", "cache")));
    }

    public void Dispose() => server.Dispose();
}
