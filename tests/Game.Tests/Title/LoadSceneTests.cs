/*
 * Runs the loading screen between two scenes and checks its percentage, its flag and the order in
 * which scenes come and go. SetNextScene names the target on a LoadSceneContext, and ChangeScene
 * opens the loading screen with it. The target's context may then hand over a loader from its
 * Preload, whose counts feed the bar. The private scenes and contexts below stand for both cases:
 * NextContext has a loader that advances slowly enough to observe, and PlainContext has none.
 */
using System.Collections;
using Engine;
using Engine.Scenes;
using Game.Tests.CommonUI;
using Load;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Game.Tests.Title;

public sealed class LoadSceneTests : CommonUITest
{
    private const string NextSceneName = "NextForLoading";

    [Fact]
    public void A_next_scene_loading_four_assets_drives_the_bar_through_each_quarter_then_the_screen_fades_and_unloads()
    {
        LoadScene.RegisterScene();
        SceneManager.Register(NextSceneName, _ => new GameObject(NextSceneName).AddComponent<NextScene>());
        var next = new NextContext();
        var loading = new LoadSceneContext();
        loading.SetNextScene(NextSceneName, next);

        SceneController.ChangeScene(LoadScene.SceneName, loading);
        var shown = new List<string>();
        var loadingSeen = false;
        Driver.StepUntil(() =>
        {
            // The condition runs as the frames are stepped, so it doubles as a recorder; a text is
            // added only when it differs from the last one, which leaves one entry for each
            // change.
            if (LoadScene.Current is { } screen && (shown.Count == 0 || shown[^1] != screen.PercentText))
            {
                shown.Add(screen.PercentText);
            }
            // The flag is down again by the end, so having seen it up once must be remembered.
            loadingSeen |= loading.IsNowLoading();
            return SceneManager.IsLoaded(NextSceneName) && !SceneManager.IsLoaded(LoadScene.SceneName);
        }, maxFrames: 600);

        Assert.Same(loading, next.LoadSceneContextData);
        Assert.True(loadingSeen);
        Assert.False(loading.IsNowLoading());
        // IndexOf gives -1 for a text that was never shown, so presence is checked before the
        // order; the failure message lists what the bar did show.
        var quarters = new[] { "25%", "50%", "75%", "100%" }.Select(text => shown.IndexOf(text)).ToArray();
        Assert.All(quarters, index => Assert.True(index >= 0, string.Join(" ", shown)));
        Assert.Equal(quarters.Order(), quarters);
        // Beyond the four quarters, no value in between may step back either.
        var values = shown.Select(static text => int.Parse(text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(values.Order(), values);
    }

    [Fact]
    public void A_next_scene_without_a_loader_shows_nothing_done_until_it_is_in_and_a_second_naming_keeps_only_the_last()
    {
        LoadScene.RegisterScene();
        SceneManager.Register(NextSceneName, _ => new GameObject(NextSceneName).AddComponent<PlainScene>());
        // The factory throws when the scene is built, so loading the replaced name could not go
        // unnoticed.
        SceneManager.Register("Forgotten", _ => throw new InvalidOperationException("the first named scene is never loaded"));
        var loading = new LoadSceneContext();
        loading.SetNextScene("Forgotten", new PlainContext());
        loading.SetNextScene(NextSceneName, new PlainContext());

        SceneController.ChangeScene(LoadScene.SceneName, loading);
        Step(2);
        // With no loader there is nothing to count, so the text stays at zero while the scene
        // loads.
        Assert.Equal("0%", LoadScene.Current!.PercentText);
        Driver.StepUntil(() => !SceneManager.IsLoaded(LoadScene.SceneName), maxFrames: 120);

        Assert.True(SceneManager.IsLoaded(NextSceneName));
        Assert.False(SceneManager.IsLoaded("Forgotten"));
    }

    private sealed class NextContext : ISceneContext, ISceneHaveLoadContext
    {
        /// <summary>
        /// Must be set before Preload runs, which uses it without a null check.
        /// </summary>
        public LoadSceneContext? LoadSceneContextData { get; set; }

        public IEnumerator Preload()
        {
            var loader = new CountingLoader(4);
            // The loader is handed over before its loading starts, so that the screen can read the
            // counts from the first asset on.
            LoadSceneContextData!.SetAssets(loader);
            yield return loader.Load();
        }

        public void Dispose()
        {
        }
    }

    private sealed class NextScene : Component, IScene<NextContext>
    {
        public void Initialize(NextContext context)
        {
        }
    }

    private sealed class PlainContext : ISceneContext
    {
        public IEnumerator? Preload() => null;

        public void Dispose()
        {
        }
    }

    private sealed class PlainScene : Component, IScene<PlainContext>
    {
        public void Initialize(PlainContext context)
        {
        }
    }

    /// <summary>A loader whose assets come in one every 40 frames.</summary>
    private sealed class CountingLoader(int total) : IAssetLoader
    {
        private int loaded;

        public Exception? Error => null;

        public void Add(string? assetName)
        {
        }

        public void Add(IEnumerable<string?> assetNames)
        {
        }

        public void UnLoad(string? assetName)
        {
        }

        public int GetTotalAssetCount() => total;

        public int GetLoadedAssetCount() => loaded;

        public object? Get(string assetName) => null;

        public T? Get<T>(string assetName) where T : class => null;

        /// <summary>
        /// Each asset takes 40 yielded frames, so four need about 160, well within the 600 the test
        /// allows. The count rises after the wait, giving 1 of 4, or 25%, first.
        /// </summary>
        public IEnumerator Load()
        {
            while (loaded < total)
            {
                for (var frame = 0; frame < 40; frame++)
                {
                    yield return null;
                }
                loaded++;
            }
        }

        public void Dispose()
        {
        }
    }
}
