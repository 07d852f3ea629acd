using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Orvik.SceneManagement;
using Orvik.Sound;

namespace Orvik.Tests.Sound;

/// <summary>
/// A headless world with the sound manager initialised over <see cref="Store"/>: downloads of the effects
/// "Sound/se_3001_kettei.wav" (0.5 s), "Sound/se_3004_popup_a.wav", "Sound/se_3005_popup_b.wav",
/// "Sound/se_3094_slidelp.wav" (1 s each) and the music "BGM/bgm_1001_title.wav" and "BGM/bgm_1002_home.wav" (4 s);
/// the effect "se_3081_button" (0.2 s) is built in under "Sound/Work". Every clip carries its sound id as its title.
/// </summary>
public abstract class SoundTest : IDisposable
{
    public const string BasePath = "Sound/Work";

    static SoundTest() => Log.SilenceConsole();

    protected SoundTest()
    {
        Host = OrvikWorld.Start(new WorldOptions { Seed = 1 });
        Log.Written += Capture;
        // Clearing the music waits for the release of unused assets, as start-up installs it.
        UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
        Store = new SoundClipStore(
            new Dictionary<string, byte[]>
            {
                ["Sound/se_3001_kettei.wav"] = Wav("se_3001_kettei", 0.5f),
                ["Sound/se_3004_popup_a.wav"] = Wav("se_3004_popup_A", 1f),
                ["Sound/se_3005_popup_b.wav"] = Wav("se_3005_popup_B", 1f),
                ["Sound/se_3094_slidelp.wav"] = Wav("se_3094_slideLP", 1f),
                ["BGM/bgm_1001_title.wav"] = Wav("bgm_1001_title", 4f),
                ["BGM/bgm_1002_home.wav"] = Wav("bgm_1002_home", 4f),
            },
            new Dictionary<string, byte[]> { [$"{BasePath}/se_3081_button"] = Wav("se_3081_button", 0.2f) });
        SoundManager.Initialize(BasePath, Store);
        Runner = new GameObject("Runner").AddComponent<Runner>();
    }

    protected HeadlessHost Host { get; }

    protected SoundClipStore Store { get; }

    protected Runner Runner { get; }

    protected List<(LogLevel Level, string Message)> Logged { get; } = [];

    protected IEnumerable<string> Warnings => Logged.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    protected void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs a routine on the test's runner and steps frames until it ends; the frames it took.</summary>
    protected int Await(IEnumerator routine)
    {
        var running = Runner.StartCoroutine(routine);
        var frames = 0;
        while (!running.IsDone)
        {
            Assert.True(frames < 600, "The routine did not end.");
            Step();
            frames++;
        }
        return frames;
    }

    /// <summary>Prepares effects and steps until they are ready.</summary>
    protected void Prepare(params string[] ids) => Await(Wait(SoundManager.Ready(ids)));

    protected static IEnumerator Wait(Coroutine coroutine)
    {
        yield return coroutine;
    }

    /// <summary>The effects' pool, in pool order.</summary>
    protected static IReadOnlyList<SoundChannel> Pool => SoundManager.SEPlayer.Channels;

    protected static byte[] Wav(string title, float seconds) => WavFormat.Write(new float[(int)(seconds * 1000)], 1, 1000, title);

    public void Dispose()
    {
        TearDown();
        Log.Written -= Capture;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Removes what a test made outside the world (files), before the world goes.</summary>
    protected virtual void TearDown()
    {
    }

    private void Capture(LogLevel level, string message) => Logged.Add((level, message));
}
