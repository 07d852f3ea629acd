/*
 * Plays generated sounds through the sound check scene, once in a window stepped frame by frame
 * and once in a child dotnet process that uses ALSA's null device. The constructor writes the
 * sounds to a temporary folder and names it in an environment variable before either test opens
 * the scene; the child is handed the same folder. Capture gathers audio log lines for the window
 * test, while the device test reads the child's output streams.
 */
using System.Diagnostics;
using App.SoundCheck;
using AssetBuilder.Sounds;
using Engine;
using Engine.Audio;
using Engine.Automation;
using Orvik.Sound;
using Sound.Data;
using TestSupport;

namespace App.Tests;

public sealed class SoundCheckWindowTests : IDisposable
{
    private const string Canvas = SoundCheckScreen.CanvasName;

    private readonly DirectoryInfo sounds = Directory.CreateTempSubdirectory("sounds");
    private readonly List<string> audioLines = [];

    public SoundCheckWindowTests()
    {
        foreach (var asset in new SoundGenerator().Generate())
        {
            var path = Path.Combine(sounds.FullName, asset.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, asset.Data);
        }
        Environment.SetEnvironmentVariable(SoundCheckScreen.FolderVariable, sounds.FullName);
        // Subscribed before a window opens, so that a line logged during audio start-up is counted
        // too.
        Log.Written += Capture;
    }

    [WindowFact]
    public void The_sound_check_loops_the_generated_home_music_and_plays_a_generated_effect_at_a_click()
    {
        using var host = TestWindow.Open(SoundCheckScreen.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => SoundManager.Current is not null && SoundManager.BGMPlayer.Source.IsPlaying, maxFrames: 300);
        var music = SoundManager.BGMPlayer.Source;
        Assert.Equal(SoundCheckScreen.MusicId, music.Clip!.Name);
        Assert.True(music.Clip.Streamed);
        // A window without an audio device runs silent after saying so once; with one, nothing is said.
        Assert.Equal(AudioListener.IsDeviceOpen ? 0 : 1, audioLines.Count);

        // This effect sounds before any click, so the click below is checked by a different id.
        Assert.True(SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEPopupAppeal));

        driver.Click($"{Canvas}/PlayEffect");
        Assert.True(SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEOK));
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("sound-check.png"));
        driver.StepUntil(() => !SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEOK), maxFrames: 120);

        // A loop shows as the playback time falling between two polls: a last of 9.9 followed by
        // 0.1 counts as wrapped. Updating last on each poll keeps the comparison between
        // neighbouring readings.
        var last = music.Time;
        driver.StepUntil(() =>
        {
            var wrapped = music.Time < last;
            last = music.Time;
            return wrapped;
        }, maxFrames: 900);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Time, 0f, 1f);
    }

    [NullSoundDeviceFact]
    public void With_a_sound_device_the_app_streams_the_music_and_plays_effects_through_it_without_a_complaint()
    {
        var configuration = Path.Combine(sounds.FullName, "asound.conf");
        // Includes the configuration the attribute names, then overrides the default PCM with
        // ALSA's null type, which discards samples, so no sound hardware is needed.
        File.WriteAllText(configuration, $"<{NullSoundDeviceFactAttribute.AlsaConfiguration}>\npcm.!default {{ type null }}\n");
        var screenshot = Artifacts.Screenshot("sound-check-device.png");
        // Removes an earlier run's picture, which could otherwise satisfy the length check at the
        // end.
        File.Delete(screenshot);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "App.dll"), "--scene", SoundCheckScreen.SceneName, "--frames", "180", "--screenshot", screenshot })
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["ALSA_CONFIG_PATH"] = configuration;
        start.Environment[SoundCheckScreen.FolderVariable] = sounds.FullName;

        using var process = Process.Start(start)!;
        // Standard error is drained while standard output is read; read one after the other, a
        // full pipe could block the child and this test with it.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the app should quit by itself after 180 frames");

        Assert.True(process.ExitCode == 0, errors.Result);
        Assert.Contains("[Audio] Playing through the default audio device.", output, StringComparison.Ordinal);
        Assert.DoesNotContain("[Audio]", errors.Result, StringComparison.Ordinal);
        Assert.True(new FileInfo(screenshot).Length > 1000);
    }

    public void Dispose()
    {
        // The event outlives this instance, so a handler left on it would go on capturing during
        // later tests.
        Log.Written -= Capture;
        Environment.SetEnvironmentVariable(SoundCheckScreen.FolderVariable, null);
        TestFolders.Delete(sounds);
    }

    private void Capture(LogLevel level, string message)
    {
        if (message.StartsWith("[Audio]", StringComparison.Ordinal))
        {
            audioLines.Add(message);
        }
    }
}
