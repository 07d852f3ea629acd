/*
 * Compares a census taken before a screen exists with one taken while it is open and one after it
 * is gone, so whatever the world already holds cancels out. Helper methods build the objects, so
 * no reference to them lingers in a test's own stack frame. A second test keeps a destroyed object
 * reachable on purpose and expects the census to report its name.
 */
using System.Runtime.CompilerServices;
using Engine.Census;
using Engine.Drawing;
using Engine.Rendering;
using Engine.Scenes;
using R3;

namespace Engine.Tests.Core;

/// <summary>
/// The census counts what a world holds: the objects of its scenes, the pictures still reachable, the reactive
/// streams' per-frame work and timers; a screen unloaded takes its counts with it, and a destroyed object something
/// still reaches is named.
/// </summary>
public sealed class ResourceCensusTests : EngineTest
{
    [Fact]
    public void A_screen_s_objects_pictures_streams_and_timers_are_counted_and_go_with_it()
    {
        SceneManager.CreateScene("empty");
        var before = ResourceCensus.Take();
        var (screen, subscriptions) = Screen();
        Step();

        var open = ResourceCensus.Take();
        // The screen adds two objects (root and its child), one texture, one per-frame
        // subscription and one timer.
        Assert.Equal(
            (before.SceneObjects + 2, before.Textures + 1, before.Subscriptions + 1, before.Timers + 1),
            (open.SceneObjects, open.Textures, open.Subscriptions, open.Timers));

        SceneManager.UnloadScene(screen);
        // The streams are not tied to the scene here, so they have to be disposed separately. The
        // comparison leaves out the heap figure, which need not repeat between two censuses.
        subscriptions.Dispose();
        Step();
        Assert.Equal(before.WithoutHeap, ResourceCensus.Take().WithoutHeap);
    }

    [Fact]
    public void A_destroyed_object_a_kept_closure_reaches_is_named()
    {
        SceneManager.CreateScene("empty");
        var kept = new List<Action>();
        Hold(kept);
        Step();

        Assert.Equal(["held screen"], ResourceCensus.HeldAfterDestroy());
        // Keeps the list, and through it the closure, reachable until the census is done;
        // otherwise the runtime may treat kept as dead after its last use.
        GC.KeepAlive(kept);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Scene Screen, IDisposable Subscriptions) Screen()
    {
        var screen = SceneManager.CreateScene("screen");
        var root = new GameObject("root");
        SceneManager.MoveGameObjectToScene(root, screen);
        var child = new GameObject("picture");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<SpriteRenderer>().Sprite = new Sprite(Texture.Solid(4, 4, Color.White));
        var subscriptions = new CompositeDisposable(
            Observable.EveryUpdate().Subscribe(static _ => { }),
            Observable.Timer(TimeSpan.FromMinutes(1)).Subscribe(static _ => { }));
        return (screen, subscriptions);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Hold(List<Action> kept)
    {
        var held = new GameObject("held screen");
        // The lambda captures held, and this is the only link that outlives the method.
        kept.Add(() => held.SetActive(false));
        GameObject.Destroy(held);
    }
}
