using System.Collections;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Scenes;

/// <summary>
/// What a screen's code makes is the screen's: a root object made by a component of a scene loaded beside the active
/// base scene, in any of its callbacks, routines or event handlers, or by the code the scene is initialised with,
/// goes when that scene is unloaded, with its cameras; code of the objects kept across scene changes still makes
/// its objects in the active scene.
/// </summary>
public sealed class SceneOwnershipTests : EngineTest
{
    private const string Made = "made";

    public SceneOwnershipTests()
    {
        SceneManager.CreateScene("empty");
        SceneManager.Register("Screen", _ => new GameObject("Screen").AddComponent<Maker>());
    }

    public enum Hook
    {
        Awake,
        Start,
        Update,
        LateUpdate,
        Routine,
        Handler,
        Initialize,
        Destroy,
    }

    public static TheoryData<Hook> Hooks => [.. Enum.GetValues<Hook>()];

    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_root_object_and_camera_made_by_a_screen_s_code_go_when_the_screen_is_unloaded(Hook hook)
    {
        Maker.When = hook;
        var screen = Load();
        var maker = GameObject.Find("Screen")!.GetComponent<Maker>()!;
        switch (hook)
        {
            case Hook.Handler:
                EventSystem.Execute<IPoke>(maker.GameObject, static poke => poke.Poke());
                break;
            case Hook.Initialize:
                SceneManager.RunAsScene(screen, Maker.Make);
                break;
        }
        Step(3);
        if (hook != Hook.Destroy)
        {
            Assert.Same(screen, GameObject.Find(Made)?.Scene);
        }

        SceneManager.UnloadScene(screen);

        Assert.DoesNotContain(Host.World.RootObjects(), static root => root.Name == Made);
        Assert.Empty(Camera.AllCameras);
        Assert.Empty(Host.World.RunningRoutines);
    }

    [Fact]
    public void An_object_made_by_the_code_of_a_kept_object_goes_to_the_active_scene_and_stays()
    {
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);
        Maker.When = Hook.Awake;
        kept.AddComponent<Maker>();
        var screen = Load();

        SceneManager.UnloadScene(screen);

        Assert.Equal("empty", GameObject.Find(Made)?.Scene?.Name);
    }

    private Scene Load()
    {
        var load = SceneManager.LoadSceneAsync("Screen", LoadSceneMode.Additive);
        Step();
        return load.Scene!;
    }

    public interface IPoke : IEventSystemHandler
    {
        void Poke();
    }

    /// <summary>Makes one root object with a camera at the moment asked for.</summary>
    private sealed class Maker : Component, IPoke
    {
        public static Hook When { get; set; }

        public static void Make() => new GameObject(Made).AddComponent<Camera>();

        public void Poke() => Make();

        protected override void Awake() => MakeAt(Hook.Awake);

        protected override void Start()
        {
            MakeAt(Hook.Start);
            if (When == Hook.Routine)
            {
                StartCoroutine(Later());
            }
        }

        protected override void Update() => MakeAt(Hook.Update);

        protected override void LateUpdate() => MakeAt(Hook.LateUpdate);

        protected override void OnDestroy() => MakeAt(Hook.Destroy);

        private static IEnumerator Later()
        {
            yield return null;
            Make();
            // Waits on for ever: the routine goes with its object.
            while (true)
            {
                yield return null;
            }
        }

        private static void MakeAt(Hook hook)
        {
            if (When == hook && GameObject.Find(Made) is null)
            {
                Make();
            }
        }
    }
}
