/*
 * Runs the coroutines of PreloadSounds against a real sound manager fed from WAV data in memory.
 * StartSound builds a SoundClipStore and starts the sound with it, Step picks the coroutine by
 * name, and Run drives it through a Runner component. The store's LoaderCount shows how many loads
 * a step made. The remaining tests cover a manager that is absent or destroyed.
 */
using System.Collections;
using Boot;
using Engine;
using Engine.Audio;
using Navigation;
using Orvik.AssetManagement;
using Orvik.Sound;

namespace Game.Tests.Preloads;

/// <summary>The step the preloads ready their screens' sounds through: one load per effect, one batch, or the music; nothing without sound.</summary>
public sealed class PreloadSoundsTests : WorldTest
{
    private static readonly string[] effects = ["se_ok", "se_cancel", "se_tab"];

    /// <summary>
    /// Three effects cost three loads when readied one by one but a single load as a batch.
    /// </summary>
    public static TheoryData<string, int> Steps => new()
    {
        { "each", 3 },
        { "all", 1 },
        { "music", 1 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_readies_its_sounds_with_as_many_loads_as_it_takes(string step, int loads)
    {
        var store = StartSound();

        Run(Step(step));

        Assert.Equal(loads, store.LoaderCount);
        // The music step loads none of the effects, so only the other two steps are followed by a
        // check that each clip can be had.
        if (step != "music")
        {
            Assert.All(effects, id => Assert.NotNull(SoundManager.Current!.LoadClip(id)));
        }
    }

    [Theory]
    [InlineData("each", false)]
    [InlineData("all", false)]
    [InlineData("music", false)]
    [InlineData("each", true)]
    [InlineData("all", true)]
    [InlineData("music", true)]
    public void Without_a_sound_manager_or_once_it_is_gone_a_step_ends_at_once(string step, bool gone)
    {
        // Destroying the object and then stepping the host lets the removal take effect before the
        // coroutine is created.
        if (gone)
        {
            StartSound();
            GameObject.Destroy(SoundManager.Current!.GameObject);
            Host.Step();
        }

        // MoveNext returning false on the first call means that the coroutine waits for no frame
        // when there is no sound to ready.
        Assert.False(Step(step).MoveNext());
    }

    /// <summary>
    /// ReadyEach has to look for the manager again after each wait. One host step puts it in the
    /// middle of its work before the manager is destroyed.
    /// </summary>
    [Fact]
    public void A_sound_manager_gone_between_two_effects_ends_the_step_instead_of_failing_it()
    {
        StartSound();
        var running = new GameObject("Runner").AddComponent<Runner>().StartCoroutine(PreloadSounds.ReadyEach(effects));
        Host.Step();
        GameObject.Destroy(SoundManager.Current!.GameObject);

        Host.Step(30);

        Assert.True(running.IsDone);
        // IsDone alone would not tell a quiet end from a failure, so the exception is checked as
        // well.
        Assert.Null(running.Exception);
    }

    private static IEnumerator Step(string step) => step switch
    {
        "each" => PreloadSounds.ReadyEach(effects),
        "all" => PreloadSounds.ReadyAll(effects),
        _ => PreloadSounds.ReadyMusic("bgm_home"),
    };

    private static SoundClipStore StartSound()
    {
        // The store looks clips up by asset path, so the keys are built with the same path helpers
        // that the game uses.
        var downloads = effects.ToDictionary(AssetPathGetting.GetSE, Wav);
        downloads[AssetPathGetting.GetBGM("bgm_home")] = Wav("bgm_home");
        var store = new SoundClipStore(downloads);
        GameStartup.StartSound(store);
        return store;
    }

    private static byte[] Wav(string name) => WavFormat.Write(new float[800], 1, 8000, name);

    /// <summary>
    /// Allows 30 host steps; a coroutine still waiting after that fails the test.
    /// </summary>
    private void Run(IEnumerator routine)
    {
        var runner = new GameObject("Runner").AddComponent<Runner>();
        var running = runner.StartCoroutine(routine);
        Host.Step(30);
        Assert.True(running.IsDone);
    }

    private sealed class Runner : Component;
}
