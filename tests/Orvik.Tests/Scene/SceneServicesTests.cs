/*
 * Checks that components of a loaded scene receive services from the world's registry before the
 * scene is initialised. "Served" holds one component on its root and one on an inactive child, so
 * the filling must reach both. A missing service must stop the load with an error naming the field
 * and the type.
 */
using Engine;
using Engine.Scenes;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

public sealed class SceneServicesTests : SceneTest
{
    // "Served": a root scene component over an inactive view and a template copied after the load.
    private static void RegisterServed() => SceneManager.Register("Served", _ =>
    {
        var root = new GameObject("ServedRoot");
        root.AddComponent<ServedScene>();
        var view = new GameObject("View");
        view.Transform.SetParent(root.Transform);
        view.AddComponent<ServedScene>();
        view.SetActive(false);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_component_of_a_loaded_scene_holds_the_world_s_service_and_a_copy_keeps_it(bool withContext)
    {
        // Registered before the load, because components are given their services while the scene
        // loads.
        var ledger = World.Current.Registry.Add(new Ledger());
        RegisterServed();

        Await(withContext ? SceneController.AddScene("Served", new ProbeContext()) : SceneController.AddScene("Served"));

        var root = GameObject.Find("ServedRoot")!;
        var view = root.Transform.Children[0].GameObject;
        // Made after the load, so it can hold the ledger only by copying it from the view.
        var copy = GameObject.Instantiate(view);
        Assert.Empty(Errors);
        Assert.All(new[] { root, view, copy }, served => Assert.Same(ledger, served.GetComponent<ServedScene>()!.Ledger));
        // With a context the service was already there when Initialize ran; without one Initialize
        // is not called, and the value stays null.
        Assert.Same(withContext ? ledger : null, root.GetComponent<ServedScene>()!.LedgerAtInitialize);
    }

    [Fact]
    public void A_scene_asking_for_a_service_the_world_lacks_fails_its_load_by_name_and_is_not_initialised()
    {
        RegisterServed();
        var context = new ProbeContext();

        Await(SceneController.AddScene("Served", context));

        var error = Assert.IsType<InvalidOperationException>(Assert.Single(Errors));
        Assert.Equal("ServedScene.ledger needs a Ledger, and none is registered in this world.", error.Message);
        Assert.Null(GameObject.Find("ServedRoot")!.GetComponent<ServedScene>()!.LedgerAtInitialize);
        Assert.Equal(1, context.DisposeCount);
    }
}
