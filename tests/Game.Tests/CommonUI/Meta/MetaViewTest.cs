using Common;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Orvik.SceneManagement;

namespace Game.Tests.CommonUI.Meta;

/// <summary>The common module on a device clock standing at <see cref="MetaWorld.Noon"/>, with views placed in named screens.</summary>
public abstract class MetaViewTest : CommonUITest
{
    private readonly List<Prefab> prefabs = [];

    protected MetaViewTest()
        : this(new ManualClock(MetaWorld.Noon))
    {
    }

    private MetaViewTest(ManualClock clock)
        : base(clock)
    {
        Clock = clock;
        Orvik.WebAPI.Time.UpdateServerTime(DeviceNow);
    }

    internal ManualClock Clock { get; }

    protected DateTime DeviceNow => Clock.GetLocalNow().DateTime;

    /// <summary>A copy of the game's prefab, given the world's services, on a 1280 × 720 canvas of a new scene named <paramref name="sceneName"/>, made active.</summary>
    protected T Place<T>(string prefabFile, string sceneName = "TestScreen")
        where T : Component
    {
        var scene = SceneManager.GetSceneByName(sceneName) ?? SceneManager.CreateScene(sceneName);
        SceneManager.SetActiveScene(scene);
        var canvas = GameObject.Find($"{sceneName}Canvas") ?? NewCanvas(sceneName);
        var prefab = Prefab.Load(GameFiles.Path(prefabFile));
        prefabs.Add(prefab);
        var placed = prefab.Instantiate(canvas.Transform);
        SceneServices.GiveAll([placed]);
        placed.SetActive(true);
        return placed.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"{prefabFile} has no {typeof(T).Name}.");
    }

    protected override void Release()
    {
        foreach (var prefab in prefabs)
        {
            prefab.Dispose();
        }
    }

    private static GameObject NewCanvas(string sceneName)
    {
        var canvas = GameObject.CreateUI($"{sceneName}Canvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.SizeDelta = new System.Numerics.Vector2(1280, 720);
        return canvas;
    }
}
