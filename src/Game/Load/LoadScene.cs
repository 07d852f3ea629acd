using System.Collections;
using System.Globalization;
using Common;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.Particles;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;

namespace Load;

/// <summary>
/// The loading screen ("LoadScene"): a running figure, a tip and a bar over rising dust and flame while it adds the
/// next scene over itself; then the effects go and it fades its background out in half a second and unloads itself. The next scene's context may register its
/// asset loaders with the loading context (<see cref="LoadSceneContext.SetAssets"/>) during its preload, and the bar
/// follows their counts.
/// </summary>
public sealed class LoadScene : Component, IScene<LoadSceneContext>, ILoadingScreen
{
    public const string SceneName = SceneRoutes.LoadSceneName;
    public const string SceneFile = "Load/LoadScene.scene.yaml";
    public const float FadeSeconds = 0.5f;

    /// <summary>Seconds the dust and flame have been going when the screen opens, so it opens full of them.</summary>
    public const float EffectPrewarmSeconds = 6f;

    [FileField] private CanvasGroup splash = null!;
    [FileField] private CanvasGroup backGround = null!;
    [FileField] private UIParticle effectDustMat = null!;
    [FileField] private UIParticle effectFlameMat = null!;
    [FileField] private Image bar = null!;
    [FileField] private Text percent = null!;
    [FileField] private Animator character = null!;
    [FileField] private Graphic characterSprite = null!;
    [FileField] private TipsManager tipsManager = null!;

    private LoadSceneContext? context;
    private Coroutine? barRoutine;

    /// <summary>Registers the scene's file in the running world, once.</summary>
    public static void RegisterScene() => SceneFiles.RegisterOnce(SceneName, GameFiles.Path(SceneFile));

    /// <summary>The loading screen of the running world, while one is loaded.</summary>
    public static LoadScene? Current => GameObject.FindObjectOfType<LoadScene>();

    /// <summary>The bar's percentage text as shown.</summary>
    public string PercentText => percent.Content;

    /// <summary>The screen this loading leads to.</summary>
    public string? NextSceneName => context?.NextSceneName;

    /// <summary>The context the screen this loading leads to is opened with.</summary>
    public Orvik.SceneManagement.ISceneContext? NextContext => context?.NextContext;

    /// <summary>The loading bar follows this loader too.</summary>
    public void SetAssets(Orvik.AssetManagement.IAssetLoader loader) => context?.SetAssets(loader);

    public void Initialize(LoadSceneContext context)
    {
        this.context = context;
        SetEffectTint(Color.White);
        foreach (var effect in Effects)
        {
            effect.GetComponent<ParticleSystem>()?.Prewarm(EffectPrewarmSeconds);
        }
        tipsManager.Initialize();
        context.SetNowLoadingFlag(true);
        Common.QuickLoad.PlayAtRandom(character);
        barRoutine = StartCoroutine(BarRoutine());
        StartCoroutine(LoadRoutine());
    }

    private IEnumerator BarRoutine()
    {
        var motion = new LoadingBar();
        Show(0f);
        var loaders = context?.Loaders ?? [];
        while (motion.Shown < 1f)
        {
            var total = loaders.Sum(static loader => loader.GetTotalAssetCount());
            var loaded = loaders.Sum(static loader => loader.GetLoadedAssetCount());
            Show(motion.Step(total, loaded, Time.DeltaTime));
            yield return null;
        }
    }

    private IEnumerator LoadRoutine()
    {
        yield return Common.CommonPictures.Load();
        if (context?.LoadNextScene() is { } load)
        {
            yield return load;
        }
        if (barRoutine is not null)
        {
            StopCoroutine(barRoutine);
        }
        Show(1f);
        yield return null;
        splash.Alpha = 0f;
        characterSprite.Color = characterSprite.Color with { A = 0f };
        SetEffectTint(Color.White.WithAlpha(0f));
        for (var t = 0f; t < FadeSeconds; t += Time.DeltaTime)
        {
            backGround.Alpha = 1f - (t / FadeSeconds);
            yield return null;
        }
        backGround.Alpha = 0f;
        context?.SetNowLoadingFlag(false);
        SceneController.UnloadScene(SceneName);
        UnusedAssetRelease.Handler?.Invoke();
    }

    /// <summary>The dust and the flame, those the screen has.</summary>
    private IEnumerable<UIParticle> Effects => new[] { effectDustMat, effectFlameMat }.OfType<UIParticle>();

    /// <summary>Tints the dust and the flame through their materials' "_TintColor".</summary>
    private void SetEffectTint(Color tint)
    {
        foreach (var effect in Effects)
        {
            (effect.Material ??= new Material(effect.Name)).SetColor(Material.TintColorProperty, tint);
        }
    }

    private void Show(float shown)
    {
        bar.FillAmount = 1f - shown;
        percent.Content = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(shown * 100f));
    }
}
