using System.Collections;
using App.MetaViews;
using BattleHarness.Stubs;
using Common;
using Engine;
using Engine.Automation;
using Engine.Particles;
using Engine.Scenes;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;

namespace App.Tests;

/// <summary>
/// The loading screen in a window, held on a next scene whose preload waits for the test: it opens with its dust and
/// flame already rising over the backdrop inside its canvas, and they go as soon as the next scene is in.
/// </summary>
public sealed class LoadScreenWindowTests
{
    private const string HeldSceneName = "HeldScene";

    [WindowFact]
    public void The_loading_screen_shows_its_dust_and_flame_while_it_loads_and_lets_them_go_as_it_fades()
    {
        using var host = TestWindow.Open(MetaViewShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        StubScenes.Register();
        SceneManager.Register(HeldSceneName, _ => new GameObject(HeldSceneName).AddComponent<StubScene<HeldContext>>());
        var next = new HeldContext();

        SceneRoutes.ThroughLoading(HeldSceneName, next);
        driver.StepUntil(() => Load.LoadScene.Current is not null);
        driver.Step(2);

        var effects = Load.LoadScene.Current!.GameObject.GetComponentsInChildren<UIParticle>();
        Assert.Equal(["Dust", "Flame"], effects.Select(effect => effect.Name));
        Assert.All(effects, effect => Assert.True(effect.GetComponent<ParticleSystem>()!.ParticleCount > 10, effect.Name));
        Assert.All(effects, effect => Assert.Equal(Color.White, effect.Material!.TintColor));
        driver.SaveScreenshot(Artifacts.Screenshot("loading-effects.png"));

        next.IsReleased = true;
        driver.StepUntil(() => SceneManager.IsLoaded(HeldSceneName));
        driver.Step(3);
        Assert.All(effects, effect => Assert.Equal(0f, effect.Material!.TintColor.A));
    }

    /// <summary>A next scene's context whose preload lasts until the test releases it.</summary>
    private sealed class HeldContext : ISceneContext
    {
        public bool IsReleased { get; set; }

        public IEnumerator Preload()
        {
            while (!IsReleased)
            {
                yield return null;
            }
        }

        public void Dispose()
        {
        }
    }
}
